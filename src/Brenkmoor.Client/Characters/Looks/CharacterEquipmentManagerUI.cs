namespace Brenkmoor.Client.Characters;

/// <summary>A character's portrait: its figure idling in the UI, with its feet on the pivot.</summary>
public sealed class CharacterEquipmentManagerUI : Widget
{
    private readonly CharacterEquipmentManager _equipment;

    public CharacterEquipmentManagerUI()
    {
        _equipment = AddComponent(new CharacterEquipmentManager(Skeleton));
        Add(SkeletonGraphic);
        IgnoresPointer = true;
    }

    public SkeletonGraphic SkeletonGraphic { get; } = new();

    /// <summary>Whether there is something to show.</summary>
    public bool IsDownloadCompleted { get; private set; }

    private Skeleton Skeleton => SkeletonGraphic.Skeleton;

    /// <param name="look">Null for a skeleton that is dressed already.</param>
    public void Init(SkeletonData? data, DownloadCharSet.CharPartSetDownloadData? look)
    {
        Skeleton.Data = data;
        if (look is not null)
        {
            _equipment.SetupSkin();
            _equipment.EquipAll(look);
        }

        Skeleton.Track.Play("idle", loop: true);
        IsDownloadCompleted = true;
    }

    /// <summary>Wears the very skin of a figure, which spares a second repack and a second texture.</summary>
    public void InitFrom(Skeleton figure)
    {
        Init(figure.Data, look: null);
        Skeleton.Skin = figure.Skin;
    }

    public void Equip(EquipAsset asset) => _equipment.Equip(asset);

    public void OptimizeSkin() => _equipment.OptimizeSkin();
}
