namespace Brenkmoor.Client.Screens.Production;

/// <summary>One thing that a recipe or a machine's upgrade takes.</summary>
public sealed class MachineRequireItemUI : RequirementCell
{
    /// <param name="isLarge">For an upgrade's cost.</param>
    public MachineRequireItemUI(bool isLarge = false)
        : base(new(isLarge ? 88 : 42), isLarge ? Theme.Title : Theme.Tally) =>
        Add(Row(gap: 2, Icon, Amount));

    /// <param name="defaultColor">Empty writes a need that is met in ink, for paper; anything else in cream.</param>
    public void UpdateRequireData(RequirementItemData data, string defaultColor) =>
        Show(data, $"{data.Quantity}/{data.RequireQuantity}", defaultColor);

    /// <summary>Gives whether the need is met.</summary>
    /// <inheritdoc cref="UpdateRequireData"/>
    public bool UpdateRequireDataWithoutCurrentQuantity(RequirementItemData data, string defaultColor) =>
        Show(data, $"{data.RequireQuantity}", defaultColor);

    private bool Show(RequirementItemData data, string itemAmount, string defaultColor) => Show(
        data, itemAmount, data.Quantity >= data.RequireQuantity, defaultColor.Length == 0 ? Theme.Ink : Theme.Cream);
}
