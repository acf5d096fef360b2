/*
 * Adds a price to the plus button: SetMoneyRequire keeps and shows it, and a press asks for the
 * slot.
 */
namespace Brenkmoor.Client.Screens.Production;

/// <summary>Buys a machine one more job slot, and shows the price.</summary>
public sealed class ExpandQueueSlotItemUI : BaseExpandSlotUI
{
    private readonly Label _txtMoney = Label(Theme.Number).SingleLine();
    /// <summary>
    /// Stays 0 until SetMoneyRequire is called.
    /// </summary>
    private long _price;

    public ExpandQueueSlotItemUI() => Add(Theme.Paper(Column(
        Plus(),
        Theme.Text(LocalizeKey.Machine_Button_Add_Slot, Theme.Caption).SingleLine(),
        _txtMoney)).Padded(new Insets(12, 8, 12, 16)));

    public void SetMoneyRequire(long money)
    {
        _price = money;
        _txtMoney.Text = Formats.Tokens(money);
        // The colour is set only here, so a changed balance shows after the next call.
        _txtMoney.Color = Purse.ColorOf(money);
    }

    public override void OnButtonExpandPressed()
    {
        Sounds.Click();
        // The event carries no price; the kept one serves only the check that follows.
        MessageSystem.TriggerEvent(MessageKey.Machine.OpenNewWorkingSlot);
        Purse.ReportIfShort(_price);
    }
}
