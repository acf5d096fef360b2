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
