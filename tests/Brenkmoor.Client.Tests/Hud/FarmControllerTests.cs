/*
 * These tests cover what the farm scene does on entry and how it reacts to events: music, the
 * order board, offers and the level-up popup. HudGame has already built the scene and entered it,
 * so the tests raise further events, call Settle to let popups open or close, and look at what is
 * shown. Sound, popups and settings are reached through shared instances.
 */
using Brenkmoor.Client.Screens.Production;
using Brenkmoor.Client.World;
using Brenkmoor.Engine.Audio;

namespace Brenkmoor.Client.Tests.Hud;

public sealed class FarmControllerTests : HudGame
{
    [Fact]
    public void Entering_the_farm_asks_for_notifications_payback_and_gifts()
    {
        // Only the last three requests matter here, as entering may send others before them.
        Assert.Equal(["-44 29=0", "-127 29=0", "-118 29=1"], EntryRequests.TakeLast(3));

        // The same event for another scene must not send the requests again.
        MessageSystem.TriggerEvent(MessageKey.SceneManager.LoadSceneComplete, "TownScene");
        Assert.Empty(Requests());
    }

    [Fact]
    public void Music_plays_only_while_it_is_switched_on()
    {
        Test.Run(1);
        foreach (var isOn in new[] { true, false, true })
        {
            GameDataManager.Instance.Data.Settings.IsBGMEnabled = isOn;
            // Pausing first means that music heard afterwards was started by the check below. The
            // final true shows that switching off is not permanent.
            SoundManager.Instance.PauseBGM();
            MessageSystem.TriggerEvent(MessageKey.Utils.CheckBGM);

            Assert.Equal(isOn, SoundManager.Instance.FindAll<AudioSource>().Any(source => source.IsPlaying));
        }
    }

    [Fact]
    public void Orders_that_arrive_while_the_board_is_open_do_not_open_it_again_later()
    {
        // The second round asks for the board while it is already open. That request must be used
        // up as well, or the later reply, which nobody asked for, would open the board again.
        for (var request = 0; request < 2; request++)
        {
            MessageSystem.TriggerEvent(MessageKey.PopupMessage.ShowPopupOrders);
            MessageSystem.TriggerEvent(MessageKey.Orders.ReceiveData, Wired.Data.Order);
            Settle();
        }

        Find<PopupOrders>().TryClose();
        Settle();
        MessageSystem.TriggerEvent(MessageKey.Orders.ReceiveData, Wired.Data.Order);

        Assert.Null(Popups.CurrentPopupShowing());
    }

    [Fact]
    public void Offers_that_have_run_out_leave_no_touch_block_behind()
    {
        var blocks = WiredGame.Hear(MessageKey.UI.BlockTouch);

        Find<InGameMainScene>().ListenerClickBtnOffer();
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.ShowPopupOffer);

        // The tap blocks touches while it waits for the popup. With no offers to show, the block
        // has to be lifted without a popup.
        Assert.Equal([true, false], blocks);
        Assert.Null(Popups.CurrentPopupShowing());
    }

    [Fact]
    public void A_popup_that_comes_unasked_waits_for_as_long_as_it_must()
    {
        // Holds back the level-up popup alone. Once the condition is lifted it must appear without
        // a second event, so it has been kept and not dropped.
        UnaskedPopups.Instance.MustWait = type => type == typeof(PopupLevelUp);
        LevelUp(4, exp: 0, maxExp: 150);
        Settle();
        Assert.Null(Popups.CurrentPopupShowing());

        UnaskedPopups.Instance.MustWait = _ => false;
        Settle();
        Sees("Level 4");
    }

    [Fact]
    public void A_second_level_replaces_what_the_open_level_up_popup_shows()
    {
        var corn = new ItemUnlockData { Name = "Corn", CodeName = "Corn", PartType = PartType.TREE, Quantity = 7 };
        LevelUp(4, exp: 0, maxExp: 120, new() { ListTree = [corn] });
        Settle();
        Sees("Level 4", "Corn", "7");

        // Arrives while the popup for level 4 is open. The unlocks now hold a building and no
        // crop, so Corn and its quantity 7 must vanish, and the stack count of 1 shows that no
        // second popup was put on top.
        LevelUp(5, exp: 20, maxExp: 150, new() { ListBuilding = [new() { Name = "Field" }] });

        Sees("Level 5", "6", "20 / 150", "Field");
        DoesNotSee("Corn", "7");
        Assert.Equal(1, Popups.GetStackCount());
    }
}
