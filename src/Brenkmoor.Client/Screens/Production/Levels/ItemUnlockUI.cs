/*
 * Draws a reward card whose picture is either an item's icon or a building's skeleton, both laid
 * in the same place. Each UpdateData first calls Describe, which clears the earlier picture
 * through ResetUI and sets the name and the badge, and then draws its own. A card can therefore be
 * filled again with the other kind.
 */
namespace Brenkmoor.Client.Screens.Production;

/// <summary>A card with an item or a building that the player gets, and how many if any come as a gift.</summary>
public sealed class ItemUnlockUI : Widget
{
    public static readonly Vector2 CardSize = new(196, 196);

    private const float PictureSize = 100;

    private readonly ItemIcon _imgIcon = new(PictureSize);
    private readonly SkeletonGraphic _building = new() { FitToRect = true };
    private readonly Label _txtBonus = Label(Theme.Badge);
    private readonly Label _txtName = Label(Theme.Caption);
    private readonly Widget _badge;
    private readonly bool _canShowNameText;

    public ItemUnlockUI(bool canShowNameText = true)
    {
        // Fixed for the life of the card: without a name the label is off, and Describe leaves its
        // text empty.
        _txtName.Active = _canShowNameText = canShowNameText;
        Size = CardSize;
        Add(Theme.Card(Column(Overlay(_imgIcon, _building).Height(PictureSize), _txtName.Fill()))
            .Padded(new Insets(16, 12, 16, 16)));
        _badge = Add(Theme.Tag(MeterColor.Green, _txtBonus).At(Anchor.TopRight, 4, 4));
    }

    /// <summary>
    /// Leaves the badge alone, which Describe sets after calling this.
    /// </summary>
    public void ResetUI()
    {
        _imgIcon.Clear();
        _building.Active = false;
        _txtName.Text = "";
    }

    public void UpdateData(string name, string codeName, PartType partType, int bonusQuantity)
    {
        // Has to come before the picture is drawn, since it clears the icon and hides the
        // building.
        Describe(name, bonusQuantity);
        _imgIcon.Show(codeName, partType);
    }

    public void UpdateData(string name, AreaData.Type type, int bonusQuantity)
    {
        Describe(name, bonusQuantity);
        if (AreaData.IsResource(type))
        {
            // A woodlot or a mine has no building of its own: it shows as it stands on a new land.
            var rig = type == AreaData.Type.TYPE_TREE
                ? TreeSpineManager.RigOf(LandData.LandType.CROPLAND)
                : ResourcesSpineManager.RigOf(type);
            _building.Wear(rig, ResourcesSpineManager.AnimationOf(1, ResourceAreaData.ResourcesPhase.NONE));
        }
        else
        {
            BuildingSpineManager.Instance.UpgradeBuildingSpine(_building, type);
        }
    }

    private void Describe(string name, int bonusQuantity)
    {
        // Clears both kinds of picture, as the card may have shown the other kind before.
        ResetUI();
        _txtName.Text = _canShowNameText ? name : "";
        _txtBonus.Text = bonusQuantity > 0 ? $"{bonusQuantity}" : "";
        // A bonus of 3 shows a badge with "3"; zero or less hides it.
        _badge.Active = bonusQuantity > 0;
    }
}
