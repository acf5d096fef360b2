/*
 * Lays out the worker panel in two trees. The panel itself holds the current worker's card above
 * the choose button, while ListPanel holds the scrolling list, the text for an empty list and the
 * close button, and is left for the popup to place. Build makes both once, from the constructor,
 * and the other half of the class then only fills, shows and hides them.
 */
namespace Brenkmoor.Client.Characters;

public sealed partial class PeopleListItemUI
{
    public const float ListHeight = 328;

    public static readonly Vector2 PanelSize = new(220, 364);

    private readonly BrenkanCharacterUI _currentBrenkanCharacter = new();
    private readonly Label _txtNobody = Theme.Text(LocalizeKey.People_Text_Nobody_Free, Theme.Strong);
    /// <summary>
    /// GetCell takes its cells from these two templates by the same nameof keys, so a template and
    /// the Take call for it have to change together.
    /// </summary>
    private readonly ListView _listView = HorizontalList(gap: 12)
        .WithTemplate(nameof(BrenkanCharacterUI), () => new BrenkanCharacterUI())
        .WithTemplate(nameof(BuyNewBrenkanCharacterUI), () => new BuyNewBrenkanCharacterUI());

    /// <summary>
    /// Null only until Build assigns it, which the constructor does before ShowList can ask it to
    /// page through the cards.
    /// </summary>
    private ScrollViewNavigationArrowController _scrollViewNavigationArrowController = null!;

    public Button ChooseBrenkanButton { get; private set; } = null!;

    /// <summary>As wide as the popup makes it. It belongs last in the popup's layout, over what it may cover.</summary>
    public Widget ListPanel { get; private set; } = null!;

    /// <summary>
    /// Needs _isBlockOpenList to be set already, because the close button's visibility is decided
    /// here once and not looked at again.
    /// </summary>
    private void Build()
    {
        this.Size(PanelSize).Holding(Theme.Plank(Column(gap: 6,
            _currentBrenkanCharacter,
            ChooseBrenkanButton = Theme.SecondaryButton(LocalizeKey.People_Button_Choose, OnButtonOpenListPressed)
                .Small().Width(BrenkanCharacterUI.CardSize.X))).Padded(12));

        _listView.Content.Padding = 8;
        ListPanel = Theme.Plank(
            Theme.Well(_scrollViewNavigationArrowController = new(_listView), _txtNobody).Padded(40, 8),
            Theme.RoundButton("close", OnButtonOpenListPressed, 64).At(Anchor.TopRight, 8, 16)
                .With(close => close.Active = !_isBlockOpenList))
            .Height(ListHeight).Named("Character list").Hidden();
    }
}
