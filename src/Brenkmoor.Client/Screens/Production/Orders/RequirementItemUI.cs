/*
 * Fills an icon and an amount through the inherited Show, as a have/need pair or from a
 * requirement's data.
 */
namespace Brenkmoor.Client.Screens.Production;

/// <summary>One thing that an order asks for.</summary>
public sealed class RequirementItemUI : RequirementCell
{
    public RequirementItemUI()
        : base(new(104), Theme.Count) => Add(Column(Icon, Amount));

    /// <summary>
    /// 3 of 5 reads 3/5 in the shortage colour; 5 of 5 is enough.
    /// </summary>
    public void UpdateData(long current, long required, string codeName, PartType partType) =>
        Show(codeName, partType, $"{current}/{required}", current >= required ? Theme.Ink : Theme.Shortage);

    public void UpdateData(RequirementItemData data) => Show(data, $"{data.Quantity}", IsInStorage(data), Theme.Ink);
}
