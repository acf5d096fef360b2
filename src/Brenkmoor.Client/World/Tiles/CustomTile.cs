namespace Brenkmoor.Client.World;

/// <summary>How a <see cref="CustomTile"/> looks, and the object that stands on it.</summary>
public sealed class TileDataSetting
{
    public string ID { get; init; } = "";

    public Sprite? DisplaySprite { get; init; }

    public Func<BaseTileUI>? Template { get; init; }

    public bool IsAnimateSprite { get; init; }

    public IReadOnlyList<Sprite> AnimateSprites { get; init; } = [];

    /// <summary>Frames a second.</summary>
    public float AnimateSpeed { get; init; } = 1;

    public float AnimateStartTime { get; init; }
}

/// <summary>A tile that takes its picture, its animation and its object from a setting.</summary>
public sealed class CustomTile(TileDataSetting? setting) : Tile(setting?.DisplaySprite)
{
    private readonly AnimatedTile? _animation = setting is { IsAnimateSprite: true, AnimateSprites.Count: > 0 }
        ? new(setting.AnimateSprites, setting.AnimateSpeed, setting.AnimateStartTime)
        : null;

    public string LoadPath { get; init; } = "";

    public string Key { get; init; } = "";

    public bool AllowReplacePrefabWhenPlaying { get; init; }

    public TileDataSetting? Setting { get; } = setting;

    public override Sprite? SpriteAt(TileLayer layer, Vector2Int cell) =>
        _animation?.SpriteAt(layer, cell) ?? base.SpriteAt(layer, cell);

    /// <summary>Stands the tile's object on a cell, with a collider as large as the tile's picture.</summary>
    public BaseTileUI? CreateObject(TileLayer layer, Vector2Int cell)
    {
        if (Setting?.Template is not { } template)
        {
            return null;
        }

        var tileObject = layer.Add(template());
        tileObject.WorldPosition = layer.CellToWorld(cell);
        tileObject.AddComponent(new BoxCollider(Rect.Around(default, Setting.DisplaySprite?.WorldSize ?? default)));
        return tileObject;
    }
}
