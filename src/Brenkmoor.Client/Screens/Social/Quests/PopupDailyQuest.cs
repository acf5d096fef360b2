using static Brenkmoor.Client.State.QuestData;

namespace Brenkmoor.Client.Screens.Social;

/// <summary>The daily quests and the achievements, in two tabs. It reopens on the tab that was shown last.</summary>
public sealed partial class PopupDailyQuest : FarmPopup
{
    private const int DailyTab = 0;
    private const int AchievementTab = 1;

    private readonly ListWait _listWait = new();
    private List<QuestData> _listDailyQuestData = [];
    private List<QuestData> _listAchievementData = [];
    private long _resetTime;

    public Button BackButton => ButtonBack()!;

    /// <summary>The daily quests, with the time until the next.</summary>
    public Widget DailyQuests => _dailyPage;

    public int LastTootleIndex { get; private set; } = DailyTab;

    /// <summary>What the current tab lists.</summary>
    public QUESTTYPE QuestType => LastTootleIndex == AchievementTab ? QUESTTYPE.ACHIEVEMENT : QUESTTYPE.DAILY_QUEST;

    protected override TopBarCanvas.TopBarType? TopBar => TopBarCanvas.TopBarType.Gold;

    /// <summary>The two largest units, with hours counted past a day. A time that has passed reads as zero.</summary>
    public static string FormatResetTime(TimeSpan left) => left switch
    {
        { TotalHours: >= 1 } => $"{(long)left.TotalHours:D2}h {left.Minutes:D2}m",
        { TotalMinutes: >= 1 } => $"{left.Minutes:D2}m {left.Seconds:D2}s",
        _ => $"{(int)Math.Max(0, left.TotalSeconds):D2}s",
    };

    public void Show(List<QuestData>? listData, long resetTime)
    {
        UpdateData(listData, resetTime);
        if (!IsOpen)
        {
            RelocateContentIpadResolution();
            ShowPopup();
            _loopViewAchievementQuest.Offset = 0;
            MessageSystem.TriggerEvent(MessageKey.Tutorial.Step6_GetDailyQuestPopup, this);
        }
    }

    public void UpdateData(List<QuestData>? listData, long resetTime)
    {
        // The server also sends a list unasked when one of its quests is finished, whichever tab is showing.
        if ((listData?.FirstOrDefault()?.QuestType ?? QuestType) == QUESTTYPE.ACHIEVEMENT)
        {
            _listAchievementData = listData ?? [];
        }
        else
        {
            _listDailyQuestData = listData ?? [];
        }

        _resetTime = resetTime;
        ShowTab();
    }

    public void SwitchTab(int index, bool isOn)
    {
        if (isOn && index != LastTootleIndex)
        {
            _listWait.Hold();
            LastTootleIndex = index;
            _tabs.SelectQuietly(index);
            _loopViewAchievementQuest.Offset = 0;
            NetworkSender.GetListQuest(QuestType);
        }
    }

    protected override void Subscribe(Subscriptions whileOpen)
    {
        whileOpen.Listen(MessageKey.GameTime.Tick, _ => SetTimeView());
        whileOpen.Listen(MessageKey.Quest.ClaimReward, (_, _) => ShowTab());
    }

    private static DailyQuestViewItem NewRow() => new() { OnClaimQuest = OnBtnClaimQuestPressed };

    private static void OnBtnClaimQuestPressed(int id, QUESTTYPE questType)
    {
        Sounds.Click();
        NetworkSender.ClaimQuest(questType, id);
    }

    private static void ShowRules()
    {
        Sounds.Click();
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.ShowPopupNotice, new PopupNotice.NoticeData
        {
            Title = LocalizationManager.GetString(LocalizeKey.Quest_Rules_Title),
            Content = LocalizationManager.GetString(LocalizeKey.Quest_Rules_Content),
        });
    }

    private void OnTabChanged(int index)
    {
        Sounds.Click();
        SwitchTab(index, isOn: true);
    }

    private void ShowTab()
    {
        var isDaily = LastTootleIndex == DailyTab;
        _dailyPage.Active = isDaily;
        _loopViewAchievementQuest.Active = !isDaily;
        _imgEmblem.Sprite = Game.Content.Sprite(isDaily ? "ui/quests/board" : "ui/quests/trophy");
        if (isDaily)
        {
            _transformDailyQuest.ShowEach(_listDailyQuestData, NewRow, (row, quest) => row.SetData(quest));
            SetTimeView();
        }
        else
        {
            // A claim redraws the list, which must not jump away under the player's finger.
            _loopViewAchievementQuest.SetCount(_listAchievementData.Count, keepPosition: true);
        }
    }

    private void SetTimeView()
    {
        var left = FormatResetTime(GameUtility.TimeUntil(_resetTime));
        _txtResetTime.Text = LocalizationManager.GetStringFormat(LocalizeKey.Quest_Reset_In, left);
    }
}
