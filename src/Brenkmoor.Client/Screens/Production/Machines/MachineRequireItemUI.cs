namespace Brenkmoor.Client.Screens.Production;

/// <summary>One thing that a recipe or an upgrade takes, its amount red while the player has too little.</summary>
public sealed class MachineRequireItemUI : Row
{
    private readonly ItemIcon _imgMaterial;
    private readonly Label _txtNumberMaterial;

    /// <param name="isLarge">For an upgrade's cost, whose icon also has a tooltip.</param>
    public MachineRequireItemUI(bool isLarge = false)
        : base(gap: 2)
    {
        _imgMaterial = Add(new ItemIcon(isLarge ? 88 : 42, hasToolTip: isLarge));
        _txtNumberMaterial = Add(Label(isLarge ? Theme.Title : Theme.Number).SingleLine());
    }

    /// <param name="defaultColor">Empty writes a need that is met in sand, anything else in cream.</param>
    public void UpdateRequireData(RequirementItemData data, string defaultColor) =>
        Show(data, $"{data.Quantity}/{data.RequireQuantity}", defaultColor);

    /// <summary>Gives whether the need is met.</summary>
    /// <inheritdoc cref="UpdateRequireData"/>
    public bool UpdateRequireDataWithoutCurrentQuantity(RequirementItemData data, string defaultColor) =>
        Show(data, $"{data.RequireQuantity}", defaultColor);

    private bool Show(RequirementItemData data, string itemAmount, string defaultColor)
    {
        var isTokens = data.PartType == PartType.NONE;
        var isMet = isTokens
            ? GameController.Instance.Data.MainPlayer.mKVX >= data.Money
            : data.Quantity >= data.RequireQuantity;

        _txtNumberMaterial.Text = isTokens ? $"{data.Money}<sprite name=gold>" : itemAmount;
        _txtNumberMaterial.Color = !isMet ? Theme.Shortage : defaultColor.Length == 0 ? Theme.Sand : Theme.Cream;
        _imgMaterial.Active = !isTokens;
        _imgMaterial.Show(isTokens ? "" : data.CodeName, data.PartType);
        return isMet;
    }
}
