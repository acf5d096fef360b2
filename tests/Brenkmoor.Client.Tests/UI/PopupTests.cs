/*
 * Drives popups through taps, keys and messages, and checks which ones stay open and whose
 * callbacks run. Open shows a Sample with a shield and Notice sends the message for a notice; both
 * only start an animation, which Settle from the base class lets end. Some tests act before Settle
 * on purpose, so moving that call changes what they check. The callbacks write to _calls, whose
 * order and length tell who answered and how often.
 */
using System.Numerics;
using Brenkmoor.Engine.Input;
using Brenkmoor.Engine.UI;
using static Brenkmoor.Client.State.GameConstants;

namespace Brenkmoor.Client.Tests.UI;

public sealed class PopupTests : UiGame
{
    /// <summary>
    /// Lies outside the sample dialog, so a tap here meets the shield and not the popup's own
    /// content.
    /// </summary>
    private static readonly Vector2 Corner = new(20, 700);

    private readonly List<string> _calls = [];

    [Fact]
    public void Popups_close_from_the_top_by_shield_back_key_and_button_but_not_while_coming_in()
    {
        Sample[] popups = [Open(), Open(), Open()];
        // The popups are still coming in, so this tap closes nothing.
        Test.Tap(Corner);
        Assert.Equal(3, Popups.GetStackCount());

        Settle();
        // A tap on the popup itself must not count as one on its shield.
        Test.Tap(popups[2].GetRoot().ScreenRect.Center);
        Assert.Equal(3, Popups.GetStackCount());

        Test.Tap(Corner);
        // The second tap comes while the top popup is still going out and must not fall through to
        // the next one.
        Test.Tap(Corner);
        Assert.Same(popups[1], Popups.CurrentPopupShowing());

        Settle();
        Test.PressKey(Key.Escape);
        Settle();
        Tap(popups[0].ButtonBack()!);
        Settle();

        Assert.All(popups, popup => Assert.True(popup.isHideComplete));
        // No shield may be left behind to swallow taps once the popups are gone.
        Assert.Null(Test.Game.UI.HitTest(Corner));
    }

    [Fact]
    public void A_block_is_counted_keeps_out_taps_and_the_back_key_and_shows_its_spinner_after_a_second()
    {
        var popup = Open();
        Settle();
        var blocker = Popups.FindAll<Canvas>(includeInactive: true).Single();
        // A release without a hold must not take the count below zero. From 0, two holds and one
        // release leave 1, which still blocks; from -1 they would leave 0.
        TouchBlock.Release();
        TouchBlock.Hold();
        TouchBlock.Hold();
        TouchBlock.Release();

        Test.Tap(Corner);
        Test.PressKey(Key.Escape);
        // The block already works while its canvas is transparent; only the spinner waits for the
        // second to pass.
        Assert.Equal((true, 0), (popup.IsOpen, blocker.Alpha));

        Test.Run(1);
        Assert.Equal(1, blocker.Alpha);

        // Opening a popup ends the block, whatever the count still was.
        Open();
        Assert.Equal((false, false), (Popups.IsBlockTouch(), blocker.Active));
    }

    [Fact]
    public void Notices_show_one_by_one_each_with_its_own_callback_and_a_waiting_twin_is_dropped()
    {
        Notice(PopupID.NOTICE, "first");
        Notice(PopupID.NOTICE, "second");
        // It has the ID of "second", which is still waiting, and is dropped although its text
        // differs. "second" itself was kept because "first", with the same ID, was already on
        // show.
        Notice(PopupID.NOTICE, "twin");
        Notice(PopupID.CONFIRM, "third");

        foreach (var text in new[] { "first", "second", "third" })
        {
            Settle();
            Assert.NotNull(Shown(text));
            Tap("OK");
            Settle();
            Assert.Equal(text, _calls[^1]);
        }

        Assert.Equal((3, 0), (_calls.Count, Popups.GetStackCount()));
    }

    [Fact]
    public void A_notice_stays_closable_through_a_scene_change_and_under_a_later_popup()
    {
        Open();
        Notice(PopupID.NOTICE, "still here");
        // This takes the first popup off the stack but keeps the notice, so only the later popup
        // is counted at the end.
        Popups.ResetView();
        var later = Open();
        Settle();

        Tap("OK");
        Settle();

        Assert.Equal(["still here"], _calls);
        Assert.Equal((1, true), (Popups.GetStackCount(), later.IsOpen));
    }

    [Fact]
    public void A_confirmation_acts_once_and_only_on_itself()
    {
        var beneath = Open();
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.ShowPopupConfirm, new PopupConfirm.ConfirmData
        {
            CallbackAccept = () => _calls.Add("yes"),
            CallbackDecline = () => _calls.Add("no"),
        });
        var confirm = (PopupConfirm)Popups.CurrentPopupShowing()!;
        // The confirmation is still coming in and ignores this press. Had it closed, the Escape
        // below would have closed the popup beneath.
        confirm.OnButtonAcceptPressed();
        Settle();
        Test.PressKey(Key.Escape);

        confirm.OnButtonAcceptPressed();
        confirm.OnButtonAcceptPressed();
        confirm.OnButtonDeclinePressed();

        Assert.Equal(["yes"], _calls);
        Assert.True(beneath.IsOpen);
    }

    [Fact]
    public void The_servers_dialogs_open_and_are_answered()
    {
        static XGameObject Question(int id) =>
            new XGameObject().WithInt(DataKey.INT_ID, id).WithText(DataKey.STR_MSG, "How many?");

        Wired.Receive(CommandKey.OPEN_DLG, Question(4).WithInt(DataKey.INT_IDX, 1));
        Settle();
        Test.Type("1234567");
        // The digits are grouped anew with each entry, so 1,234,567 becomes 12,345,678, while the
        // answer carries the plain digits.
        Test.Type("8");
        Assert.NotNull(Shown("12,345,678"));
        Test.Picture("input-dialog");
        Test.PressKey(Key.Enter);
        Settle();
        Wired.Receive(CommandKey.OPEN_YES_NO_DLG, Question(5));
        Settle();
        Tap(LocalizationManager.GetString(LocalizeKey.Confirm_Btn_Accept));

        var answers = Wired.TakeRequests();
        // An answer goes out under the command that opened the dialog and repeats its ID, which
        // tells the server what was answered.
        Assert.Equal(
            [(CommandKey.OPEN_DLG, 4), (CommandKey.OPEN_YES_NO_DLG, 5)],
            answers.Select(answer => (answer.Cmd, answer.Data.Int(DataKey.INT_ID))));
        Assert.Equal("12345678", answers[0].Data.Text(DataKey.STR_MSG));
    }

    [Fact]
    public void A_dialog_under_another_shows_neither_its_ribbon_nor_its_close_button_until_it_is_on_top_again()
    {
        var beneath = (Dialog)Open().GetRoot();
        var above = Open();
        Settle();
        Assert.Equal((false, false), (IsSeen(beneath.Title), IsSeen(beneath.CloseButton)));
        Assert.True(IsSeen(((Dialog)above.GetRoot()).CloseButton));

        above.TryClose();
        Settle();
        Assert.Equal((true, true), (IsSeen(beneath.Title), IsSeen(beneath.CloseButton)));
    }

    [Fact]
    public void A_popup_that_opens_under_a_notice_waits_beneath_it_on_the_stack_too()
    {
        Notice(PopupID.NOTICE, "on top");
        Settle();
        var notice = Popups.CurrentPopupShowing()!;
        var beneath = Open();
        Settle();

        Assert.Same(notice, Popups.CurrentPopupShowing());
        Assert.Equal((false, true), (notice.IsCovered, beneath.IsCovered));
        // Both the key and the tap go to the notice, which yields to neither, so the popup beneath
        // it stays open too.
        Test.PressKey(Key.Escape);
        Test.Tap(Corner);
        Settle();
        Assert.True(beneath.IsOpen);

        Tap("OK");
        Settle();
        Assert.Equal(["on top"], _calls);
        Assert.False(beneath.IsCovered);
        Test.PressKey(Key.Escape);
        Settle();
        Assert.False(beneath.IsOpen);
    }

    private static bool IsSeen(Widget widget)
    {
        // A widget can be active and opaque itself and still be hidden by a parent, so the walk
        // goes up to the root and stops at the first transparent widget or inactive node.
        for (Node? node = widget; node is not null; node = node.Parent)
        {
            if (node is Widget { Alpha: 0 } or { Active: false })
            {
                return false;
            }
        }

        return true;
    }

    private Sample Open() => Screen.Add(new Sample { HaveShield = true }).With(popup => popup.ShowPopup());

    /// <summary>
    /// The callback records the notice's own text, so a mixed-up callback shows in _calls.
    /// </summary>
    private void Notice(PopupID id, string text) => MessageSystem.TriggerEvent(
        MessageKey.PopupMessage.ShowPopupNotice,
        new PopupNotice.NoticeData { ID = id, Content = text, Callback = () => _calls.Add(text) });

    private sealed class Sample : PopupBase
    {
        protected override Widget Build() => Theme.Dialog(LocalizeKey.Setting_Title, new(800, 600));
    }
}
