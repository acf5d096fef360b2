namespace Brenkmoor.Client.Screens.Production;

/// <summary>One thing that the storage's upgrade takes.</summary>
public sealed class StorageRequirementItemUI : RequirementCell
{
    public StorageRequirementItemUI()
        : base(new(80), Theme.Tally) =>
        Add(Theme.Card(Column(Icon, Amount)).Height(144).AtLeast(width: 128));

    /// <summary>Gives whether the player has enough.</summary>
    public bool UpdateRequireData(RequirementItemData data)
    {
        Amount.Style = data.IsTokens ? Theme.Heading : Theme.Tally;
        return Show(data, $"{data.Quantity}", IsInStorage(data), data.IsTokens ? Theme.Ink : Theme.GoodInk);
    }
}
