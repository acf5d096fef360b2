/*
 * Fills a row from a quest's data and reports a claim. SetData stores the quest in Data first,
 * because the icon, the unlock text and the claim all read it from there, and then passes the
 * status to one method for achievements or another for the other quests. Both of these set the
 * visibility of the same four widgets, so a row can take another quest without keeping the state
 * of the last. A claim leaves the row unchanged and goes out through OnClaimQuest.
 */
using static Brenkmoor.Client.State.QuestData;

namespace Brenkmoor.Client.Screens.Social;

/// <summary>The row of one daily quest or achievement.</summary>
public sealed partial class DailyQuestViewItem : Widget
{
    private const string OrdersIcon = "ui/hud/orders";
    private const string HarvestIcon = "ui/quests/harvest";

    public DailyQuestViewItem() => Build();

    public QuestData Data { get; private set; } = new();

    /// <summary>Called with the quest's id and type when a finished quest's button is pressed.</summary>
    public Action<int, QUESTTYPE>? OnClaimQuest { get; init; }

    public string GetContentInfor() => Data.Content;

    public void SetData(QuestData data)
    {
        Data = data;
        _xProgressBar.SetValue(data.CurrentProgress, data.MaxProgress);
        _xBtnClaim.Caption.Text = LocalizationManager.GetStringFormat(LocalizeKey.Quest_Button_Collect, data.RewardmKVX)
            + " <sprite name=gold>";
        // Grey is only the look of an unfinished quest; the press itself is stopped in
        // ListenerClickButtonCollect.
        _xBtnClaim.Face.Grey = data.Status == STATUSQUESTTYPE.PROGRESSING ? 1 : 0;
        _txtTitle.Text = data.Content;
        foreach (var (index, star) in _arrIconStar.Index())
        {
            // With two stars, indexes 0 and 1 are on and 2 is off. A count above three just fills
            // them all.
            star.Active = index < data.Star;
        }

        SetIconQuest();
        if (data.QuestType == QUESTTYPE.ACHIEVEMENT)
        {
            ShowStateAchievement(data.Status);
        }
        else
        {
            ShowStateDailyQuest(data.Status);
        }
    }

    /// <summary>The picture of a deed that is about no item in particular.</summary>
    private static string? IconOfAction(ACTIONTYPE action) => action switch
    {
        ACTIONTYPE.COMPLETE_ORDER => OrdersIcon,
        ACTIONTYPE.MAKE_SOME_CROP => HarvestIcon,
        ACTIONTYPE.MAKE_SOME_GOODS => "ui/quests/goods",
        ACTIONTYPE.PLANT_SOME_CROP => "ui/quests/sowing",
        _ => null,
    };

    private void ListenerClickButtonCollect()
    {
        // The button also shows while the quest is in progress, so a press has to be checked
        // against the status.
        if (Data.Status == STATUSQUESTTYPE.DONE)
        {
            OnClaimQuest?.Invoke(Data.Id, Data.QuestType);
        }
    }

    private void ShowStateDailyQuest(STATUSQUESTTYPE status)
    {
        // In these two states the bar and the button show, and in the others a text takes their
        // place: the VIP level needed if the quest is locked, or else that it is complete.
        var isOpen = status is STATUSQUESTTYPE.PROGRESSING or STATUSQUESTTYPE.DONE;
        _objDone.Active = false;
        _xProgressBar.Active = _xBtnClaim.Active = isOpen;
        _txtStatusQuest.Active = !isOpen;
        (_txtStatusQuest.Text, _txtStatusQuest.Color) = status == STATUSQUESTTYPE.LOCKED
            ? (LocalizationManager.GetStringFormat(LocalizeKey.Quest_Require_Unlock_Vip, Data.VipLevelRequire),
                Theme.Shortage)
            : (LocalizationManager.GetString(LocalizeKey.Quest_DailyQuest_State_Complete), Theme.Good);
    }

    private void ShowStateAchievement(STATUSQUESTTYPE status)
    {
        _txtStatusQuest.Active = false;
        _xProgressBar.Active = true;
        _objDone.Active = status == STATUSQUESTTYPE.RECEIVED_REWARD;
        _xBtnClaim.Active = !_objDone.Active;
    }

    private void SetIconQuest()
    {
        // A picture for the action wins even if the quest lists items. Without one, the first
        // required item gives the icon, and a null or empty list goes on to the error below.
        if (IconOfAction(Data.ActionType) is { } icon)
        {
            ShowPicture(icon);
        }
        else if (Data.ListRequireData is [var item, ..])
        {
            _icon.Show(item.CodeName, item.ItemType);
            // Removes the source that ShowPicture may have set for an earlier quest, so the
            // quest's text does not stay on an item's icon.
            _icon.Get<ToolTip>()!.ContentSource = null;
        }
        else
        {
            Log.Error($"{Data.QuestType}: ID {Data.Id} dont have require item");
            // Two daily quests still get a picture after the error is logged: orders for id 1 and
            // harvest for id 2.
            if (Data is { QuestType: QUESTTYPE.DAILY_QUEST, Id: 1 or 2 })
            {
                ShowPicture(Data.Id == 1 ? OrdersIcon : HarvestIcon);
            }
        }
    }

    private void ShowPicture(string sprite)
    {
        _icon.Clear();
        _icon.Sprite = Game.Content.Sprite(sprite);
        // The method itself is handed over, not its result, so the text is read from Data when it
        // is asked for.
        _icon.Get<ToolTip>()!.ContentSource = GetContentInfor;
    }
}
