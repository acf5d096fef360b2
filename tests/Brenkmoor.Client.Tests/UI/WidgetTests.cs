/*
 * Checks the shared controls, toasts, tooltips, badges, flying tokens and node effects by real
 * taps and simulated time. A test puts a widget on the Screen canvas of its base class, acts on
 * it, and lets time pass with Test.Run in seconds or Test.Step in frames before it looks at the
 * result. Many of the times lie just before and just after a limit, so a changed duration in the
 * client needs both sides changed here. The _count field collects clicks and callbacks.
 */
using System.Numerics;
using Brenkmoor.Client.Screens.Production;
using Brenkmoor.Engine.UI;
using External.UI;
using static Brenkmoor.Engine.UI.Widgets;

namespace Brenkmoor.Client.Tests.UI;

/// <summary>
/// Derives from UiGame because toasts and tooltips need the long-lived layers that its constructor
/// adds.
/// </summary>
public sealed class WidgetTests : UiGame
{
    private int _count;

    [Fact]
    public void The_theme_shows_its_panels_and_controls()
    {
        // Without the packaged bundles the item icons would have no sprites, and the check at the
        // end wants one in each.
        Test.UsePackagedBundles();
        Test.Game.Camera.Background = Color.FromRgb(0x92D05A);
        string[] goods = ["Milk", "Bread", "Cheese", "Strawberry_Jam", "Egg", "Pizza", "Honey"];
        string[] tabs =
            [LocalizeKey.Storage_Toggle_All, LocalizeKey.Storage_Toggle_Crop, LocalizeKey.Storage_Toggle_Good];
        var grid = Grid(columns: 5, cell: new(140, 168), gap: 12);
        grid.ShowEach(goods, () => Theme.Card(Column(new ItemIcon(108), Label("12", Theme.Number))), (card, code) =>
            card.FindAll<ItemIcon>().Single().Show(code, PartType.DISH));
        grid.Holding(Theme.Slot(), Theme.Slot(), Theme.Slot());
        grid.Children[1].Holding(Theme.Highlight(), Theme.Dot(NotificationDotType.MAIL));
        Screen.Add(Theme.Dialog(LocalizeKey.Setting_Title, new(1640, 860), Row(gap: 32,
            Column(gap: 24,
                Theme.Tabbed(Theme.Tabs(tabs, _ => { }), grid),
                Theme.Meter().With(meter => meter.SetValue(65, 100)),
                Theme.PrimaryButton(LocalizeKey.Quest_Button_Collect, () => { })).Width(800),
            Column(gap: 20,
                Label("Nông trại của bạn", Theme.Heading),
                Label($"An order pays {Formats.Tokens(12500)}, {Formats.Exp(40)} and {Formats.Energy(2)}", Theme.Body),
                Theme.Field(LocalizeKey.Login_Label_Username),
                Row(gap: 24, Theme.Switch(_ => { }).With(on => on.IsOn = true), Theme.Switch(_ => { }),
                    Theme.RoundButton("plus", () => { }), Theme.RoundButton("info", () => { }),
                    Theme.RoundButton("next", () => { }), Theme.IconButton("bin", () => { })),
                Row(gap: 16, [.. "token energy exp lock check clock arrow gift spinner".Split()
                    .Select(name => Theme.Icon(name, 60))]),
                Theme.Meter(MeterColor.Blue).With(meter => meter.SetValue(3, 100)),
                Row(gap: 16,
                    Theme.SecondaryButton(LocalizeKey.Confirm_Button_No, () => { }).Small(),
                    Theme.SecondaryButton(LocalizeKey.Confirm_Button_Yes, () => { }, ButtonColor.Blue).Small(),
                    Theme.PrimaryButton(LocalizeKey.Order_Button_Do, () => { })
                        .With(off => off.SetInteractable(false))),
                Theme.Paper(Label("2".Colored(Theme.Shortage) + "/5", Theme.Number))).Fill())));
        Test.Run(0.5);
        // The dot was put into the grid before this, so it is there to take the number, and the
        // label "3" is its proof.
        MessageSystem.TriggerEvent(MessageKey.UI.ShowNotificationDot, NotificationDotType.MAIL, 3);

        Test.Picture("theme");

        Assert.All(grid.FindAll<ItemIcon>(), icon => Assert.NotNull(icon.Sprite));
        Assert.NotNull(Shown("3"));
    }

    /// <summary>
    /// With no gap the second tap falls into the rest after the first and is lost, giving 1. After
    /// 0.15 seconds both count, giving 2, and a disabled button counts neither.
    /// </summary>
    [Theory]
    [InlineData(0, true, 1)]
    [InlineData(0.15, true, 2)]
    [InlineData(0.15, false, 0)]
    public void A_button_rests_after_a_click_and_a_disabled_one_does_nothing(double gap, bool isEnabled, int clicks)
    {
        var button = Screen.Add(Theme.PrimaryButton(LocalizeKey.Confirm_Button_Yes, () => _count++));
        button.SetInteractable(isEnabled);

        Tap(button);
        Test.Run(gap);
        Tap(button);
        // Lets the press animation end, since the button must be back at its full size below.
        Test.Run(0.3);

        Assert.Equal(clicks, _count);
        Assert.Equal(Vector2.One, button.Scale);
    }

    [Theory]
    [InlineData("seed")]
    [InlineData("recipe")]
    public void A_cell_that_rests_a_second_after_a_tap_looks_pressed_until_it_takes_a_tap_again(string kind)
    {
        CustomZoomableButton cell = kind == "seed" ? new SeedJobCell() : new MachineItemUI();
        Screen.Add(cell.Size(260, 300));
        // The interval is in milliseconds, while Run takes seconds. The cell is looked at 0.5, 0.9
        // and 1.1 seconds after the first tap, so only the last look falls after the rest.
        cell.SetDelayClickInterval(1000);
        cell.Callback += () => _count++;
        var pressed = new Vector2(0.95f);

        Tap(cell);
        Test.Run(0.5);
        Assert.Equal(pressed, cell.Scale);
        // This tap comes during the rest; it must neither count nor start the rest anew, or the
        // cell would still look pressed at 1.1 seconds.
        Tap(cell);
        Test.Run(0.4);
        Assert.Equal((1, pressed), (_count, cell.Scale));

        Test.Run(0.2);
        Assert.Equal(Vector2.One, cell.Scale);
        Tap(cell);
        // The size and the readiness come back together: as soon as the cell looks released, it
        // takes a tap.
        Assert.Equal(2, _count);
    }

    [Fact]
    public void A_tab_bar_and_a_switch_report_changes_and_not_repeats()
    {
        var selected = new List<int>();
        var tabs = Theme.Tabs([LocalizeKey.Confirm_Button_Yes, LocalizeKey.Confirm_Button_No], selected.Add);
        var toggle = Theme.Switch(_ => _count++);
        Screen.Add(Column(tabs, toggle));

        Tap(tabs[1]);
        // The tab is already selected, so this tap reports nothing and the list keeps its single
        // 1.
        Tap(tabs[1]);
        // Moves the bar back to the first tab without a call, which is why the index ends at 0
        // although no 0 was reported.
        tabs.SelectQuietly(0);
        Tap(toggle);
        // The tap has already turned the switch on, so setting the same value is no change and the
        // count stays 1.
        toggle.IsOn = true;

        Assert.Equal([1], selected);
        Assert.Equal((0, 1), (tabs.SelectedIndex, _count));
    }

    [Fact]
    public void A_plain_click_component_obeys_its_flag_and_drops_its_listeners()
    {
        var widget = Screen.Add(Theme.Icon("gift", 200));
        var button = widget.AddComponent(new XButton());
        button.OnClicked += _ => _count++;

        Tap(widget);
        button.Enable = false;
        Tap(widget);
        // The component is enabled again before its listeners go, so the last tap tests only their
        // removal and not the flag.
        button.Enable = true;
        button.RemoveAllListeners();
        Tap(widget);

        Assert.Equal(1, _count);
    }

    [Fact]
    public void A_toast_stays_two_seconds_on_the_screen_and_its_box_is_reused()
    {
        // The toasts follow one another, so a box that was free again has to serve the next
        // position.
        foreach (var position in Enum.GetValues<ToastPosition>())
        {
            MessageSystem.TriggerEvent(MessageKey.PopupMessage.ReceiveToastInfo, position, "Storage is full");
            Test.Run(1.9);
            var box = Shown("Storage is full")!.FindAbove<ToastMessageUI>()!;
            // The window is 720 pixels high, so 240 is a third of it, and the values of the enum
            // number the thirds. A centre at 360, for example, gives 1.
            Assert.Equal((1, (int)position), (box.Alpha, (int)(box.ScreenRect.Center.Y / 240)));
            Test.Run(0.3);
            // At 1.9 seconds the toast was still opaque, and at 2.2 it has to be gone.
            Assert.Null(Shown("Storage is full"));
        }

        // Inactive boxes are searched too, because a finished toast leaves its box hidden, and a
        // second box would be found here.
        Assert.Single(Test.Game.Scenes.Root.FindAll<ToastMessageUI>(includeInactive: true));
    }

    [Theory]
    [InlineData(Anchor.BottomRight)]
    [InlineData(Anchor.TopLeft)]
    [InlineData(Anchor.Left)]
    public void A_tooltip_shows_after_half_a_second_beside_its_item_inside_the_window_and_lingers(Anchor place)
    {
        var icon = Screen.Add(new ItemIcon(120, hasToolTip: true).At(place));
        icon.Show("Wheat", PartType.TREE);

        // The pointer stays down until the release below; the tooltip must be missing at 0.4
        // seconds and present at 0.6.
        Test.Press(icon.ScreenRect.Center);
        Test.Run(0.4);
        Assert.Null(Shown("Wheat"));

        Test.Run(0.2);
        var (panel, item) = (Shown("Wheat")!.FindAbove<ToolTipUi>()!.ScreenRect, icon.ScreenRect);

        // The margin is 24 design pixels, 16 in this window of 1280 × 720.
        var window = new Rect(default, Test.Game.Screen.Size).Shrink(15.9f);
        Assert.True(window.Contains(panel.Min) && window.Contains(panel.Max), $"{panel} leaves {window}");
        Assert.False(panel.Overlaps(item));
        // One of the two differences is negative, depending on whether the panel lies above or
        // below, so the larger is the real gap. An item from 100 to 180 and a panel from 190 to
        // 250 give -150 and 10, so the gap is 10.
        Assert.InRange(Math.Max(item.Y - panel.MaxY, panel.Y - item.MaxY), 0, 16);

        Test.Release(icon.ScreenRect.Center);
        // The panel lingers after the release: it is still there at 0.2 seconds and gone at 0.3.
        Test.Run(0.2);
        Assert.NotNull(Shown("Wheat"));
        Test.Run(0.1);
        Assert.Null(Shown("Wheat"));
    }

    [Fact]
    public void A_tooltip_keeps_off_the_title_of_the_popup_that_holds_its_item()
    {
        var icon = new ItemIcon(120, hasToolTip: true);
        // The spacer fills the rest of the column and keeps the icon at the top, close under the
        // title, where a panel is most likely to cover it.
        var dialog = Screen.Add(Theme.Dialog(LocalizeKey.Storage_Title, new(1200, 800), Column(icon, Spacer(0).Fill())));
        icon.Show("Wheat", PartType.TREE);

        Test.Press(icon.ScreenRect.Center);
        Test.Run(0.6);
        var panel = Shown("Wheat")!.FindAbove<ToolTipUi>()!.ScreenRect;

        Assert.False(panel.Overlaps(dialog.Title.ScreenRect), $"{panel} covers the title at {dialog.Title.ScreenRect}");
        // Keeping off the title must not push the panel onto the item it describes.
        Assert.False(panel.Overlaps(icon.ScreenRect));
        Test.Release(icon.ScreenRect.Center);
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("a pad")]
    public void A_hold_after_a_tooltip_shows_the_tooltip_only_of_what_it_holds_and_keeps_its_click(string held)
    {
        var icon = Screen.Add(new ItemIcon(120, hasToolTip: true).At(Anchor.Left));
        icon.Show("Wheat", PartType.TREE);
        var pad = Screen.Add(new Pad(() => _count++).Size(200, 200).At(Anchor.Right));
        // A first full hold shows a tooltip and lets it go, so that a remembered item could
        // wrongly come back during the second hold.
        Test.Press(icon.ScreenRect.Center);
        Test.Run(0.6);
        Test.Release(icon.ScreenRect.Center);
        Test.Run(0.5);
        Assert.Null(Shown("Wheat"));

        // The icon is at the left and the pad at the right, so the middle of the window holds
        // neither.
        var point = held == "nothing" ? Test.Game.Screen.Size / 2 : pad.ScreenRect.Center;
        Test.Press(point);
        Test.Run(1);
        Assert.Null(Shown("Wheat"));
        Test.Release(point);

        // A long hold still ends in a click on the pad, because no tooltip of its own has taken
        // the press.
        Assert.Equal(held == "nothing" ? 0 : 1, _count);
    }

    [Fact]
    public void A_ribbon_widens_to_its_title_as_far_as_the_close_button_lets_it_before_it_shrinks()
    {
        // Both dialogs have the same width and title and differ only in the close button, so the
        // difference in title size comes from that button alone.
        var (closable, answerable) = (Theme.Dialog(null, new(700, 0)), Theme.Dialog(null, new(700, 0)).WithoutClose());
        Screen.Holding(closable, answerable);
        closable.Title.Text = answerable.Title.Text = "Didn't get a code?";
        Test.Step();

        // Without a close button the ribbon has room to widen, and the title keeps the size of the
        // theme.
        Assert.Equal(Theme.Title.Size, answerable.Title.Fit.Size);
        Assert.True(closable.Title.Fit.Size < Theme.Title.Size);
    }

    [Fact]
    public void A_badge_starts_from_the_state_and_comes_back_after_hiding()
    {
        // These calls are made for what they add: one system mail and one general mail, which the
        // dot sums to 2 when it starts.
        Wired.Data.Mail.GetMailData(MailType.SYSTEM, "a");
        Wired.Data.Mail.GetMailData(MailType.GENERAL, "b");
        var dot = Screen.Add(Theme.Dot(NotificationDotType.MAIL));
        Test.Step();
        Assert.NotNull(Shown("2"));

        MessageSystem.TriggerEvent(MessageKey.UI.ShowNotificationDot, NotificationDotType.MAIL, 0);
        // A number for another type must not wake the hidden mail dot.
        MessageSystem.TriggerEvent(MessageKey.UI.ShowNotificationDot, NotificationDotType.OFFER, 9);
        Assert.False(dot.Active);

        // The dot has to go on listening while it is inactive, or it could not come back here.
        MessageSystem.TriggerEvent(MessageKey.UI.ShowNotificationDot, NotificationDotType.MAIL, 4);
        Assert.NotNull(Shown("4"));
    }

    [Fact]
    public void Page_arrows_show_where_there_is_more_and_turn_a_page()
    {
        var list = HorizontalList().Size(700, 200).WithItems(() => Theme.Card().Size(200), (_, _) => { });
        var pager = Screen.Add(new ScrollViewNavigationArrowController(list).At(Anchor.Center));
        // Searches anew at each call and finds active buttons only, so it tells which arrows show
        // at that moment.
        IEnumerable<string> Arrows() => pager.FindAll<Button>().Select(arrow => arrow.Name);
        list.SetCount(10);
        pager.InitPageView(10);
        Test.Step(3);
        Assert.Equal(["next"], Arrows());

        Tap(pager.FindAll<Button>().Single());
        Test.Run(1);
        // A turn moves by four cells of 200, although the list is only 700 wide. Of ten cells
        // there are then some on both sides, so both arrows show.
        Assert.Equal(800, list.Offset, 1f);
        Assert.Equal(["previous", "next"], Arrows());

        // Three cells take 600 of the 700, so there is nothing to turn to. The pager has to be
        // told the new count as well as the list.
        list.SetCount(3);
        pager.InitPageView(3);
        Test.Step(3);
        Assert.Empty(Arrows());
    }

    [Fact]
    public void Tokens_fly_to_the_bar_and_call_back_once_when_the_first_lands()
    {
        var flights = FlyingObjectManager.Instance;
        flights.CoinBar = Screen.Add(Theme.Icon("token", 80).At(Anchor.Top));
        flights.Load().Forget();

        // Ten tokens fly but share one callback, which must come between 0.95 and 1.05 seconds,
        // with the first landing.
        flights.FlymKVX(Vector2.Zero, 10, 0.5f, () => _count++);
        Test.Run(0.95);
        Assert.Equal(0, _count);
        Test.Run(0.1);
        Assert.Equal(1, _count);
        // Gives the remaining tokens time to land, to show that they don't call back again.
        Test.Run(0.5);

        var tokens = flights.FindAll<Image>(includeInactive: true).ToList();
        // There is one haptic pulse for each of the ten tokens, against a single callback.
        Assert.Equal((1, 10, 10), (_count, tokens.Count, Test.Platform.Haptics.Count));
        // The tokens are hidden when they land but keep their place, so their position still shows
        // that they reached the bar.
        Assert.All(tokens, token => Assert.True(
            !token.Active && Vector2.Distance(token.WorldPosition, flights.CoinBar.WorldPosition) < 0.01f));
    }

    [Fact]
    public void Looping_effects_move_their_node_and_leave_it_at_rest()
    {
        var hopper = Test.Add(new Node().With(new JumpAndShakeAction()).With(new BubbleEffect()));
        // The two children are the points of the path, and the follower has to end on the second.
        var path = Test.Add(new Node().Holding(new Node { Position = new(2, 0) }, new Node { Position = new(2, 1) }));
        var follower = Test.Add(new Node().With(new PathFollower(path, movementSpeed: 2)));

        Test.Run(0.4);
        Assert.InRange(hopper.Position.Y, 9.5f, 10);
        Assert.True(hopper.Scale.X > 1 && hopper.Scale.Y < 1);
        Test.Run(3.35);
        // Switching the node off in the middle of its loop must put its scale and rotation back.
        hopper.Active = false;

        Assert.Equal((Vector2.One, 0), (hopper.Scale, hopper.Rotation));
        Assert.Equal(new Vector2(2, 1), follower.Position);
    }

    [Fact]
    public void A_node_that_loses_its_hop_mid_air_comes_down_upright()
    {
        // Starts at 5 rather than at the origin, so that coming down to its own place differs from
        // a reset to zero.
        var hopper = Test.Add(new Node { Position = new(5, 0) });
        var hop = hopper.AddComponent(new JumpAndShakeAction());
        Test.Run(0.3);
        Assert.True(hopper.Position.Y > 1 && hopper.Rotation != 0);

        // The component that moved the node is gone, so the fall has to go on without it.
        hop.Destroy();
        Test.Run(1);
        Assert.Equal((new Vector2(5, 0), 0), (hopper.Position, hopper.Rotation));
    }

    [Fact]
    public void An_icon_is_loaded_once_for_all_who_wait_and_a_late_one_is_not_shown()
    {
        Test.UsePackagedBundles();
        var icon = Screen.Add(new ItemIcon(100));
        var answers = new List<string?>();

        icon.Show("Milk", PartType.DISH);
        // The icon asks for another sprite before the first has come, so the milk that arrives
        // late must not be shown on it.
        icon.Show("Cow", PartType.ANIMAL);
        AssetLoader.Instance.GetAsset("G_Icon[Milk]", sprite => answers.Add(sprite?.Name));
        // No such icon exists, and the caller still gets an answer, which is null.
        AssetLoader.Instance.GetAsset("G_Icon[Moon]", sprite => answers.Add(sprite?.Name));
        Test.RunUntil(() => answers.Count == 2);
        // The sprite is loaded by now, so the answer comes within the call; no frame passes before
        // the check.
        AssetLoader.Instance.GetAsset("G_Icon[Milk]", sprite => answers.Add(sprite?.Name));

        // The answers are sorted, null first, because the order in which they arrive is not part
        // of the rule.
        Assert.Equal([null, "G_Icon[Milk]", "G_Icon[Milk]"], answers.Order());
        Assert.Null(icon.Sprite);
    }

    /// <summary>
    /// Below an hour the text has minutes and seconds, from an hour on hours and minutes. 90,060
    /// seconds are 25 hours and 1 minute, and the hours don't start again at 24. A negative time
    /// gives no text.
    /// </summary>
    [Theory]
    [InlineData(-1, "")]
    [InlineData(75, "01m 15sec")]
    [InlineData(3600, "01h 00min")]
    [InlineData(90_060, "25h 01min")]
    public void A_countdown_keeps_its_whole_days(long seconds, string text) =>
        Assert.Equal(text, Formats.Countdown(seconds));

    /// <summary>Takes clicks without being selectable, as a plot or a shield does.</summary>
    private sealed class Pad(Action clicked) : Widget, IPointerClickHandler
    {
        public void OnPointerClick(PointerEvent pointer) => clicked();
    }
}
