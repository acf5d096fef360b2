/*
 * Shows the player's characters as cards, led by a card for buying another when the config holds a
 * link for it. Show opens the popup and fills it, while a tab change records the tab and fills it
 * again. Both go through ShowItems, which rebuilds _listShownPeople and then sets up the list,
 * whose callback reads the same entries by index. On the other two tabs the entries stay empty and
 * the notice shows instead.
 */
using System.Runtime.CompilerServices;

namespace Brenkmoor.Client.Screens.Social;

/// <summary>The collection of the player's characters. Its other two tabs are still to come.</summary>
public sealed partial class PopupSocial : FarmPopup
{
    /// <summary>Null stands for the place where another can be bought.</summary>
    private List<PeopleData?> _listShownPeople = [];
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

    public void OnTabCharacterChanged(bool isOn) => OnTabChanged(SocialTabType.CHARACTER, isOn);

    public void OnTabFriendChanged(bool isOn) => OnTabChanged(SocialTabType.FRIEND, isOn);

    public void OnTabRequestChanged(bool isOn) => OnTabChanged(SocialTabType.REQUEST, isOn);

    /// <summary>
    /// The compiler fills in handler with the caller's name, so the log tells which tab's handler
    /// ran. A call with isOn false is logged but changes nothing.
    /// </summary>
    private void OnTabChanged(SocialTabType tab, bool isOn, [CallerMemberName] string handler = "")
    {
        if (tab == _currentTab)
        {
            return;
        }

        Log.Info($"{handler} {isOn}");
        if (isOn)
        {
            Sounds.Click();
            _currentTab = tab;
            ShowItems();
        }
    }

    private void ShowItems()
    {
        var showsPeople = _currentTab == SocialTabType.CHARACTER;
        // By index: copying the values of a dictionary keyed by number is compiled on its first use, as this opens.
        _listShownPeople = [];
        for (var i = 0; showsPeople && i < GameData.PeopleDataMgr.Count; i++)
        {
            _listShownPeople.Add(GameData.PeopleDataMgr.GetAt(i).Value);
        }

        // With three characters and a link the list gets four entries: null at index 0, and the
        // characters at 1 to 3.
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
            // The link is read again at the press, so it is the one the config holds at that
            // moment.
            card.BuyCallback = () => LinkOpener.Open(BuyLink);
        }
        else
        {
            card.UpdateData(person);
        }

        return row;
    }
}
