using Brenkmoor.Client.Screens.Social;
using Brenkmoor.Client.World;

namespace Brenkmoor.Client.Tests.Hud;

/// <summary>A popup that blocks touches while it waits for a list lets go of its own block, and of no other tap's.</summary>
public sealed class ListBlockTests : HudGame
{
    [Fact]
    public void A_list_for_the_shop_keeps_the_block_of_a_tap_whose_popup_is_still_to_come()
    {
        OpenShop();
        Tap(Find<PopupBuildingItem>().MachineTab);
        Assert.True(Popups.IsBlockTouch());
        MessageSystem.TriggerEvent(MessageKey.Building.ReceiveBuildingData, new() { [2] = [] });
        Assert.False(Popups.IsBlockTouch());

        TouchBlock.HoldForPopup();
        MessageSystem.TriggerEvent(MessageKey.Building.ReceiveBuildingData, new() { [2] = [] });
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
}
