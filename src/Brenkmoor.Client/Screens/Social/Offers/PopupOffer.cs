/*
 * Presents the offers in GameData.Offer and opens the chosen one's link. TryShow opens the popup,
 * and RefreshUI then hides the tabs that have no offer and selects one. _offerType holds the
 * selection, and ShownOffer looks its offer up anew at each use, so the caption and the link
 * follow that one field. Accepting and declining send their tracking only once TryClose has
 * succeeded.
 */
namespace Brenkmoor.Client.Screens.Social;

/// <summary>The server's web offers, a tab for each, with a button that opens the offer in the browser.</summary>
public sealed partial class PopupOffer : FarmPopup
{
    private OfferType _offerType = OfferType.NONE;

    public PopupOffer() => HaveShield = true;

    protected override TopBarCanvas.TopBarType? TopBar => null;

    protected override string HideSound => SoundKey.sfx_sound_deselect;

    private OfferData? ShownOffer => OfferOf(_offerType);

    /// <summary>False when there are no offers or they are showing already.</summary>
    public bool TryShow()
    {
        if (GameData.Offer.ListOffer.Count == 0 || IsOpen)
        {
            return false;
        }

        ShowPopup();
        RefreshUI();
        return true;
    }

    public void OnTabSelected(OfferType type, bool isOn)
    {
        Log.Info($">>> OnTabSelected: {type} - isOn: {isOn} - currentTab: {_offerType}");
        _offerType = type;
        // Exactly the pages of the given type show. With isOn false they are all hidden, though
        // the type is still recorded.
        _offerContents.ForEach(content => content.Content.Active = isOn && content.Type == type);
        _btnAction.Caption.Text = ShownOffer?.ButtonName;
    }

    public void OnButtonAcceptPressed()
    {
        Sounds.Click();
        if (ShownOffer is { } offer && TryClose())
        {
            SendTracking(isAccept: true);
            LinkOpener.Open(offer.LinkUrl);
        }
    }

    public void OnButtonDeclinePressed()
    {
        if (TryClose())
        {
            SendTracking(isAccept: false);
        }
    }

    /// <summary>
    /// Gives null if the type has no offer, which hides its tab. Where two offers share a type, the
    /// first in the list is used.
    /// </summary>
    private static OfferData? OfferOf(OfferType type) => GameData.Offer.ListOffer.Find(offer => offer.Type == type);

    private void RefreshUI()
    {
        foreach (var (tab, content) in _tabs.Tabs.Zip(_offerContents))
        {
            tab.Active = OfferOf(content.Type) is not null;
        }

        // Keeps the last selection while its offer is still listed, and otherwise takes the first
        // offer. Index 0 exists because TryShow turns an empty list away.
        OnTabSelected((ShownOffer ?? GameData.Offer.ListOffer[0]).Type, isOn: true);
        // An offer whose type has no page gives -1, and the tab bar is then left as it is.
        if (_offerContents.FindIndex(content => content.Type == _offerType) is >= 0 and var index)
        {
            _tabs.SelectQuietly(index);
        }
    }

    private void SendTracking(bool isAccept)
    {
        var button = _offerType switch
        {
            OfferType.CONNECT_WALLET => "offer_connect_wallet",
            OfferType.SPECIAL => "offer_special",
            OfferType.UPGRADE_VIP => "offer_upgrade_vip",
            _ => "",
        };
        MessageSystem.TriggerEvent(MessageKey.Tracking.Button_Access, button, isAccept ? "go" : "dismiss");
    }

    private sealed record OfferContent(OfferType Type, Widget Content);
}
