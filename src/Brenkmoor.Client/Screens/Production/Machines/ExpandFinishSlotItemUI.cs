namespace Brenkmoor.Client.Screens.Production;

/// <summary>The button for one more place on a machine's shelves. The server sells none, so it only clicks.</summary>
public sealed class ExpandFinishSlotItemUI : BaseExpandSlotUI
{
    public ExpandFinishSlotItemUI() => Add(Plus());

    public override void OnButtonExpandPressed() => Sounds.Click();
}
