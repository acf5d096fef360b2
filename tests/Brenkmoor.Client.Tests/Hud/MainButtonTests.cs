/*
 * Drives the main screen's buttons with MessageSystem events and key presses, then reads the
 * visible text or the popup events that follow. Two tests hide the buttons through edit mode or a
 * notice and wait for them to return. The other two start listening with WiredGame.Hear before any
 * key is pressed, since an event raised earlier would be missed.
 */
using Brenkmoor.Engine.Input;
using Brenkmoor.Engine.UI;

namespace Brenkmoor.Client.Tests.Hud;

public sealed class MainButtonTests : HudGame
{
    [Fact]
    public void The_offers_button_shows_only_while_there_are_offers()
    {
        MessageSystem.TriggerEvent(MessageKey.DetectInput.ActiveEditModeBuilding, true);
        DoesNotSee("Build");
        MessageSystem.TriggerEvent(MessageKey.DetectInput.ActiveEditModeBuilding, false);
        Sees("Build");
        DoesNotSee("Offers");

        MessageSystem.TriggerEvent(MessageKey.UI.ShowNotificationDot, NotificationDotType.OFFER, 2);
        Sees("Offers");
    }

    [Fact]
    public void Buttons_that_were_due_back_under_a_notice_return_when_it_closes()
    {
        MessageSystem.TriggerEvent(MessageKey.DetectInput.ActiveEditModeBuilding, true);
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.ShowPopupNotice, new PopupNotice.NoticeData());
        MessageSystem.TriggerEvent(MessageKey.DetectInput.ActiveEditModeBuilding, false);
        // A full second under the open notice shows that the end of edit mode alone does not bring
        // the button back.
        Test.Run(1);
        DoesNotSee("Build");

        PopupManager.Instance.HidePopup();
        Test.Run(1);
        Sees("Build");
    }

    [Fact]
    public void Each_key_presses_its_button_and_then_rests_for_a_second()
    {
        var orders = WiredGame.Hear(MessageKey.PopupMessage.ShowPopupOrders);
        var quests = WiredGame.Hear(MessageKey.PopupMessage.ShowPopupDailyQuest);

        Test.PressKey(Key.F2);
        // With the touch block released, the rest that F2 began is what holds F3 back, so the keys
        // share one rest.
        TouchBlock.Release();
        Test.PressKey(Key.F3);
        Assert.Equal((1, 0), (orders.Count, quests.Count));

        Test.Run(1);
        Test.PressKey(Key.F3);
        Assert.Equal((1, 1), (orders.Count, quests.Count));
    }

    [Theory]
    [InlineData("edit mode")]
    [InlineData("touch block")]
    [InlineData("tutorial")]
    public void A_key_does_nothing_where_its_button_could_not_be_pressed(string obstacle)
    {
        var asked = WiredGame.Hear(MessageKey.PopupMessage.ShowPopupSocial);
        // Each case sets all three obstacles, two of them to false, so that one obstacle is tested
        // by itself.
        MessageSystem.TriggerEvent(MessageKey.DetectInput.ActiveEditModeBuilding, obstacle == "edit mode");
        MessageSystem.TriggerEvent(MessageKey.UI.BlockTouch, obstacle == "touch block");
        Test.Add(new Canvas(UiLayer.Tutorial).Blocking()).Active = obstacle == "tutorial";

        Test.PressKey(Key.F1);

        Assert.Empty(asked);
    }
}
