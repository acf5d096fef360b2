using Brenkmoor.Client.Screens.Social;
using Brenkmoor.Client.World;
using Brenkmoor.Engine.UI;

namespace Brenkmoor.Client.Tests.Hud;

/// <summary>
/// A popup that blocks touches while it waits for a list lets go of its own block when the server answers, whether with
/// the list or with a refusal, and of no other tap's.
/// </summary>
public sealed class ListBlockTests : HudGame
{
    [Theory]
    [InlineData("the build shop", "its list", false)]
    [InlineData("the build shop", "a toast", false)]
    [InlineData("the build shop", "a redraw", true)]
    [InlineData("the quests", "its list", false)]
    [InlineData("the quests", "a toast", false)]
    [InlineData("the quests", "a redraw", true)]
    [InlineData("the mailbox", "its list", false)]
    [InlineData("the mailbox", "a toast", false)]
    [InlineData("the mailbox", "a redraw", true)]
    public void A_tab_waits_for_its_list_until_that_or_a_refusal_comes(string popup, string answer, bool waits)
    {
        var (tab, list, redraw) = Open(popup);
        Tap(tab);
        Assert.True(Popups.IsBlockTouch());

        switch (answer)
        {
            case "its list":
                Wired.Receive(list.Cmd, list.Data);
                break;
            case "a toast":
                Wired.Receive(CommandKey.SHOW_TOAST, Replies.Toast("Not now"));
                break;
            case "a redraw":
                redraw();
                break;
        }

        Test.Step(3);
        Assert.Equal(waits, Popups.IsBlockTouch());

        // The watchdog ends a session whose awaited answer never comes.
        Test.Run(31);
        Assert.Equal(!waits, NetworkManager.Instance.IsConnected());
    }

    [Fact]
    public void A_list_for_the_shop_keeps_the_block_of_a_tap_whose_popup_is_still_to_come()
    {
        var (tab, list, _) = Open("the build shop");
        Tap(tab);
        Wired.Receive(list.Cmd, list.Data);
        Assert.False(Popups.IsBlockTouch());

        TouchBlock.HoldForPopup();
        Wired.Receive(list.Cmd, list.Data);
        Assert.True(Popups.IsBlockTouch());
    }

    [Fact]
    public void A_claimed_quest_keeps_the_block_of_a_tap_whose_popup_is_still_to_come()
    {
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.ShowPopupDailyQuest);
        MessageSystem.TriggerEvent(MessageKey.Quest.ReceiveDataSuccess, [], 0L);
        Settle();
        Assert.True(Find<PopupDailyQuest>().IsOpen);

        TouchBlock.HoldForPopup();
        MessageSystem.TriggerEvent(MessageKey.Quest.ClaimReward, QuestData.QUESTTYPE.DAILY_QUEST, new QuestData());
        Assert.True(Popups.IsBlockTouch());
    }

    /// <summary>A popup's list for a tab, as the server sends it.</summary>
    private static XGameMessage List(string popup, int tab) => popup switch
    {
        "the build shop" => Payload.Sub(2).WithInt(DataKey.INT_TYPE, tab).WithObjects(DataKey.LIST_OBJ)
            .ToMessage(CommandKey.BUILDING),
        "the quests" => Payload.Sub(1).WithInt(DataKey.INT_TYPE, tab).WithObjects(DataKey.LIST_INFO)
            .ToMessage(CommandKey.QUEST),
        _ => Payload.Sub(1).WithInt(DataKey.INT_TYPE_DATA, tab).WithObjects(DataKey.LIST_OBJ).ToMessage(CommandKey.MAIL),
    };

    /// <summary>Opens a popup that lists by tab, as its button and the server's reply do.</summary>
    /// <returns>Another tab, the server's list for it, and a drawing of the popup that no request asked for.</returns>
    private (Widget Tab, XGameMessage List, Action Redraw) Open(string popup)
    {
        MessageSystem.TriggerEvent(popup switch
        {
            "the build shop" => MessageKey.PopupMessage.ShowPopupBuildingItem,
            "the quests" => MessageKey.PopupMessage.ShowPopupDailyQuest,
            _ => MessageKey.PopupMessage.ShowPopupMailBox,
        });
        var opening = List(popup, 1);
        Wired.Receive(opening.Cmd, opening.Data);
        Settle();
        return popup switch
        {
            "the build shop" => (
                Find<PopupBuildingItem>().MachineTab,
                List(popup, 2),
                () => MessageSystem.TriggerEvent(MessageKey.Building.ReceiveBuildingData, new() { [2] = [] })),
            "the quests" => (
                Shown("Achievements")!,
                List(popup, 2),
                () => MessageSystem.TriggerEvent(
                    MessageKey.Quest.ClaimReward, QuestData.QUESTTYPE.ACHIEVEMENT, new QuestData())),
            _ => (
                Shown("News")!,
                List(popup, 2),
                () => MessageSystem.TriggerEvent(MessageKey.Mail.MailList, Wired.Data.Mail.DictMailData)),
        };
    }
}
