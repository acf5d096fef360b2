/*
 * Lists the buildings with the tokens paid back for them. Show opens the popup if needed and draws
 * the data, and while it is open Payback.ReceiveData redraws through the same OnReceiveData. The
 * claim button only sends a request; Payback.Claim then starts the token flight, which ends in
 * closing.
 */
namespace Brenkmoor.Client.Screens.Social;

/// <summary>The tokens paid back for buildings that the player no longer has.</summary>
public sealed class PopupPayBack : RewardPopup
{
    private readonly Row _container = Row(gap: 16).Padded(8).AtLeast(width: 960);

    public void Show(PaybackData data)
    {
        // Unlike PopupGift, an open popup accepts new data, so a repeated call refreshes it in
        // place.
        if (!IsOpen)
        {
            ShowPopup();
        }

        OnReceiveData(data);
    }

    public override void OnButtonClaimPressed()
    {
        Sounds.Click();
        NetworkSender.RequestClaimPayback();
    }

    protected override Widget Build() => Layout(LocalizeKey.Payback_Title_Payback, width: 1100,
        Theme.Text(LocalizeKey.Payback_Content_Unstake, Theme.Body),
        Theme.Well(HorizontalScroll(_container).BarBeside()));

    protected override void Subscribe(Subscriptions whileOpen)
    {
        whileOpen.Listen(MessageKey.Payback.ReceiveData, OnReceiveData);
        whileOpen.Listen(MessageKey.Payback.Claim, OnClaimed);
    }

    private void OnReceiveData(PaybackData data)
    {
        Amount.Text = Formats.PlainTokens(data.mKVX);
        _container.ShowEach(data.ListBuilding, () => new ItemUnlockUI(), (cell, building) =>
            cell.UpdateData(building.Name, building.Type, building.Quantity));
    }

    private void OnClaimed(long amount)
    {
        Log.Info("Payback Claimed");
        // The flight shows a fixed quantity of 10, whatever amount was claimed.
        FlyAndClose();
    }
}
