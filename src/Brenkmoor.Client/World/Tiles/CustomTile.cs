namespace Brenkmoor.Client.World;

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
