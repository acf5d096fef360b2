/*
 * Builds the collection dialog: a tab bar above an area shared by a horizontal list of cards and a
 * coming-soon notice. The list has one template for characters and one for the buying slot, both
 * made by NewCard, so OnGetItemByIndex can handle their rows alike. Build assigns the arrow
 * controller and the notice, which ShowItems then uses.
 */
namespace Brenkmoor.Client.Screens.Social;

public sealed partial class PopupSocial
{
    private const string CharacterTemplate = "SocialCharacterUI";
    private const string BuyTemplate = "AddSlotUI";
    private const float CardScale = 1.3f;

    private readonly ListView _loopListView =
        HorizontalList(gap: 12).BarBeside().WithTemplate(CharacterTemplate, NewCard).WithTemplate(BuyTemplate, NewCard);

    private ScrollViewNavigationArrowController _nvgController = null!;
    private Widget _comingSoonObj = null!;

    protected override Widget Build() => Theme.Dialog(LocalizeKey.Main_Button_Collection, size: new(1720, 640),
        Column(Theme.Tabbed(Tabs(),
            Overlay(_nvgController = new(_loopListView)).Padded(40, 0),
            _comingSoonObj = Row(gap: 48,
                Theme.Figure("characters/default_male_1", "work_farm").Size(320, 280),
                Theme.Text(LocalizeKey.Notice_Coming_Soon, Theme.Title)))));

    /// <summary>
    /// The card must stay the overlay's first child, because OnGetItemByIndex casts Children[0] to
    /// it. The width is multiplied by the same 1.3 as the card, so the slot matches the scaled
    /// card.
    /// </summary>
    private static Widget NewCard() =>
        Overlay(new BrenkanCharacterUI().Scaled(CardScale)).Width(BrenkanCharacterUI.CardSize.X * CardScale);

    private TabBar Tabs() => Theme.Tabs(
        (LocalizeKey.Social_Toogle_Character, OnTabCharacterChanged),
        (LocalizeKey.Social_Toogle_Friend, OnTabFriendChanged),
        (LocalizeKey.Social_Toogle_Request, OnTabRequestChanged));
}
