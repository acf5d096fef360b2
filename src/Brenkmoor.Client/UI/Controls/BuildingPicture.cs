namespace Brenkmoor.Client.UI;

/// <summary>A kind of building as large as fits: its moving figure, or the picture of a crop field.</summary>
public sealed class BuildingPicture : Widget
{
    private readonly Image _imgField = Image("ui/hud/field").Stretch().Hidden();
    private readonly SkeletonGraphic _figure = new SkeletonGraphic { FitToRect = true }.Hidden();

    public BuildingPicture() => this.Holding(_imgField, _figure);

    public void Show(AreaData.Type type)
    {
        Active = true;
        _imgField.Active = type == AreaData.Type.TYPE_FIELD;
        _figure.Active = false;
        if (!_imgField.Active)
        {
            BuildingSpineManager.Instance.UpgradeBuildingSpine(_figure, type);
        }
    }
}
