/*
 * Builds the quest popup's widgets and fits them to tablets. Build creates the tab bar, the daily
 * page and the achievement list, which ShowTab later fills and toggles, so it has to run before
 * those fields are used. Show calls RelocateContentIpadResolution just before opening.
 */
namespace Brenkmoor.Client.Screens.Social;

public sealed partial class PopupDailyQuest
{
    private const float RowGap = 8;
    private const float TabletScale = 0.85f;

    private readonly Column _transformDailyQuest = Column(gap: RowGap);
    private readonly Label _txtResetTime = Label(Theme.Heading.OnWell().Sized(32)).SingleLine();
    private readonly Image _imgEmblem = Image().Size(300, 380);
    private TabBar _tabs = null!;
    private ListView _loopViewAchievementQuest = null!;
    private Widget _dailyPage = null!;
    private Widget _background = null!;

    protected override Widget Build()
    {
        // Tabs are numbered in this order, so it has to match DailyTab = 0 and AchievementTab = 1.
        _tabs = Theme.Tabs([LocalizeKey.Quest_Toogle_DailyQuest, LocalizeKey.Quest_Toogle_Achievement], OnTabChanged);
        _tabs[DailyTab].Add(Theme.Dot(NotificationDotType.QUEST));
        _tabs[AchievementTab].Add(Theme.Dot(NotificationDotType.ACHIEVEMENT));
        _dailyPage = Column(gap: RowGap,
            VerticalScroll(_transformDailyQuest).BarBeside().Fill(),
            Row(gap: 8, Theme.Icon("clock", 48), _txtResetTime));
        // The lambda reads the field each time a row is filled, so a replaced list is picked up
        // without a rebuild; ShowTab only has to set the new count.
        _loopViewAchievementQuest =
            VerticalList(gap: RowGap).BarBeside()
                .WithItems(NewRow, (row, index) => row.SetData(_listAchievementData[index]));

        // The opening animation scales the root, so the device's scale goes on the dialog inside it.
        return Overlay(_background = Theme.Dialog(LocalizeKey.Main_Button_Quests, size: new(1720, 900),
            Row(gap: 16,
                Column(gap: 32,
                    Overlay(Theme.Rays(360).At(Anchor.Center), _imgEmblem),
                    Theme.RoundButton("info", ShowRules, size: 88)).Width(320),
                Theme.Tabbed(_tabs, _dailyPage, _loopViewAchievementQuest)))).At(Anchor.Center);
    }

    private void RelocateContentIpadResolution()
    {
        _background.Scaled(GameUtility.GetDeviceType() == DeviceType.Tablet ? TabletScale : 1);
        // Reads the scale set just above: a 1720 by 900 dialog at 0.85 gives a root of 1462 by
        // 765.
        GetRoot().Size = _background.Size * _background.Scale;
    }
}
