/*
 * Lays out the offers dialog: tabs, a page of pictured steps for each type of offer, and two
 * buttons below. The pages lie over one another, and OnTabSelected activates the one that fits the
 * chosen type. Tabs and pages are matched by position alone, both in the tab callback and in
 * RefreshUI. The pages have fixed texts, but the accept button takes its caption from the offer's
 * data, so it is built without one.
 */
namespace Brenkmoor.Client.Screens.Social;

public sealed partial class PopupOffer
{
    /// <summary>
    /// Must keep the order and length of _offerContents. The title at index 1 belongs to the
    /// UPGRADE_VIP page at index 1 there; if one list were reordered alone, a tab would open
    /// another offer's page and link.
    /// </summary>
    private static readonly string[] TabTitles =
    [
        LocalizeKey.Offer_Text_Tab_Special_Offer, LocalizeKey.Offer_Text_Tab_Upgrade_Brenkan,
        LocalizeKey.Offer_Text_Tab_How_To_Earn,
    ];

    /// <summary>In the order of the tabs.</summary>
    private readonly List<OfferContent> _offerContents =
    [
        new(OfferType.SPECIAL, Page(
            LocalizeKey.Offer_Text_Title_Special_Offer, LocalizeKey.Offer_Text_Content_Special_Offer,
            Step(Theme.Figure("characters/farmer_female"), LocalizeKey.Offer_Text_Buy_Land_And_Farmer),
            Step(Theme.Figure("buildings/cow_farm"), LocalizeKey.Offer_Text_Buy_Land_And_Machine))),
        new(OfferType.UPGRADE_VIP, Page(
            LocalizeKey.Offer_Text_Title_Upgrade_Brenkan, LocalizeKey.Offer_Text_Content_Upgrade_Brenkan,
            Step(Theme.Figure("characters/miner_male"), LocalizeKey.Offer_Text_Buy_Character),
            Theme.Icon("arrow", 72),
            Step(
                Overlay(Theme.Rays(280).At(Anchor.Center), Image("ui/offers/crown").Size(200)),
                LocalizeKey.Offer_Text_Tab_Upgrade_Brenkan))),
        new(OfferType.CONNECT_WALLET, Page(
            LocalizeKey.Offer_Text_Title_How_To_Earn, LocalizeKey.Offer_Text_Content_How_To_Earn,
            Step(Image("ui/offers/wallet").Size(200), LocalizeKey.Offer_Text_Connect_Wallet),
            Theme.Icon("arrow", 72),
            Step(Theme.Figure("buildings/bakery"), LocalizeKey.Offer_Text_Buy_Land_And_Machine),
            Theme.Icon("arrow", 72),
            Step(Image("ui/offers/purse").Size(200), LocalizeKey.Offer_Text_Play_And_Earn_Money))),
    ];

    private TabBar _tabs = null!;
    private TextButton _btnAction = null!;

    protected override Widget Build() => Theme.Dialog(LocalizeKey.Offer_Text_Offers, size: new(1400, 860), Content());

    /// <summary>
    /// Arrows are passed as steps like the cards, so the caller decides where one goes: the special
    /// offer has two cards and no arrow, the wallet page three cards with two arrows between them.
    /// </summary>
    private static Column Page(string title, string text, params ReadOnlySpan<Node> steps) => Column(gap: 8,
        Theme.Text(title, Theme.Title).SingleLine(),
        Theme.Text(text, Theme.Body.OnWell()),
        Row(gap: 24, steps).Padded(8).Fill());

    /// <summary>
    /// The caption has a fixed height and the picture takes the rest, so captions of different
    /// lengths still line up across the cards.
    /// </summary>
    private static Widget Step(Widget picture, string caption) =>
        Theme.Card(Column(gap: 8, picture.Fill(), Theme.Text(caption, Theme.Strong).Height(76))).Padded(16).Width(300);

    private Column Content() => Column(gap: 24,
        Theme.Tabbed(
            _tabs = Theme.Tabs(TabTitles, index =>
            {
                // The click belongs to the press and not to OnTabSelected, which RefreshUI also
                // calls when the popup opens.
                Sounds.Click();
                OnTabSelected(_offerContents[index].Type, isOn: true);
            }),
            Overlay().Holding(_offerContents.Select(content => content.Content))),
        Row(gap: 32,
            Theme.SecondaryButton(LocalizeKey.Offer_Button_Later, OnButtonDeclinePressed),
            _btnAction = Theme.PrimaryButton(null, OnButtonAcceptPressed)));
}
