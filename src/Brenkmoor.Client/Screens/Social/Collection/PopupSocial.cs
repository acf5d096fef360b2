namespace Brenkmoor.Client.Screens.Social;

/// <summary>The collection of the player's characters. Its other two tabs are still to come.</summary>
public sealed class PopupSocial : FarmPopup
{
    private const string CharacterTemplate = "SocialCharacterUI";
    private const string BuyTemplate = "AddSlotUI";
    private const float CardScale = 1.3f;

    private static readonly string[] TabTitles =
        [LocalizeKey.Social_Toogle_Character, LocalizeKey.Social_Toogle_Friend, LocalizeKey.Social_Toogle_Request];

    private readonly ListView _loopListView =
        HorizontalList(gap: 12).WithTemplate(CharacterTemplate, NewCard).WithTemplate(BuyTemplate, NewCard);

    /// <summary>Null stands for the place where another can be bought.</summary>
    private List<PeopleData?> _listShownPeople = [];
    private ScrollViewNavigationArrowController _nvgController = null!;
    private Widget _comingSoonObj = null!;
    private SocialTabType _currentTab = SocialTabType.CHARACTER;

    public PopupSocial() => HaveShield = true;

    public enum SocialTabType
    {
        NONE = -1,
        CHARACTER = 0,
        FRIEND = 1,
        REQUEST = 2,
    }

    private static string BuyLink => GameData.IngameConfigData.GetIngameLinkWithType(IngameLinkType.BUY_CHAR);

    public void Show()
    {
        if (!IsOpen)
        {
            ShowPopup();
            ShowItems();
        }
    }

    protected override Widget Build() => Theme.Dialog(LocalizeKey.Main_Button_Collection, size: new(1720, 640),
        Column(Theme.Tabbed(Theme.Tabs(TabTitles, OnTabChanged),
            Overlay(_nvgController = new(_loopListView)).Padded(40, 0),
            _comingSoonObj = Row(gap: 48,
                Theme.Figure("characters/default_male_1", "work_farm").Size(320, 280),
                Theme.Text(LocalizeKey.Notice_Coming_Soon, Theme.Title)))));

    private static Widget NewCard() =>
        Overlay(new BrenkanCharacterUI().Scaled(CardScale)).Width(BrenkanCharacterUI.CardSize.X * CardScale);

    private void OnTabChanged(int index)
    {
        Sounds.Click();
        _currentTab = (SocialTabType)index;
        ShowItems();
    }

    private void ShowItems()
    {
        var showsPeople = _currentTab == SocialTabType.CHARACTER;
        _listShownPeople = showsPeople ? [.. GameData.PeopleDataMgr.Values] : [];
        if (showsPeople && BuyLink.Length > 0)
        {
            _listShownPeople.Insert(0, null);
        }

        _comingSoonObj.Active = !showsPeople;
        _loopListView.Active = _listShownPeople.Count > 0;
        _loopListView.SetUp(_listShownPeople.Count, OnGetItemByIndex);
        _nvgController.InitPageView(_listShownPeople.Count);
    }

    private Widget OnGetItemByIndex(int index)
    {
        var person = _listShownPeople[index];
        var row = _loopListView.Take<Widget>(person is null ? BuyTemplate : CharacterTemplate);
        var card = (BrenkanCharacterUI)row.Children[0];
        card.ResetUI();
        if (person is null)
        {
            card.ShowBuyOption();
            card.BuyCallback = () => LinkOpener.Open(BuyLink);
        }
        else
        {
            card.UpdateData(person);
        }

        return row;
    }
}
