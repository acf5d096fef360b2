/*
 * Checks how replies about buildings change the shop list, the count of new buildings and the
 * lands. Each test opens its own `TestFarm`, feeds it replies through `Receive` and then reads the
 * farm's data, the last value heard for a message, or `Events`, which names the messages set off
 * by the latest reply.
 */
using Brenkmoor.Client.Tests.Net;
using static Brenkmoor.Client.Tests.Handlers.TestFarm;

namespace Brenkmoor.Client.Tests.Handlers;

public sealed class BuildingHandlerTests
{
    /// <summary>
    /// Two plots side by side in row 1, in columns 3 and 4.
    /// </summary>
    private static XGameObject[] Cells => Many(Obj((103, 3), (104, 1)), Obj((103, 4), (104, 1)));

    [Fact]
    public void A_shop_tab_starts_with_the_land_link_and_is_updated_in_place()
    {
        using var farm = new TestFarm();
        // The second of the three links is the one that the tab's first entry must carry.
        farm.Receive(-117, 0, Obj((169, "https://a"), (170, "https://land"), (171, "https://c")));
        farm.Receive(-124, 2, Shop(price: 10));
        // The same building with another price: the entry changes to 20 and the list does not
        // grow.
        farm.Receive(-124, 2, Shop(price: 20));

        Assert.Equal(
            ["-1 EMPTY Get more 0 0  https://land", "4 TYPE_MACHINE_BAKERY Bakery 20 2 Bread "],
            farm.Heard(MessageKey.Building.ReceiveBuildingData)[2].Select(
                e => $"{e.IdBuilding} {e.Type} {e.Name} {e.Price} {e.LevelRequire} {e.CodeName} {e.Url}"));
    }

    [Fact]
    public void Seeing_a_building_twice_lowers_the_count_of_new_ones_once()
    {
        using var farm = new TestFarm();
        farm.Receive(-26, 0, Obj((93, 3), (94, Many())));
        farm.Receive(-124, 2, Shop(price: 10));
        farm.Receive(-124, 4, Obj((63, 11)));
        // The count falls from 3 to 2 with the first of these replies. The second finds the
        // building already seen and must not lower it to 1.
        farm.Receive(-124, 4, Obj((63, 11)));

        Assert.Equal("NEW_BUILDING=2", farm.Dots);
        Assert.False(farm.Data.BuildingUiData.Datas[2].Single().IsNew);
    }

    [Theory]
    [InlineData(7, 1)]
    [InlineData(8, 0)]
    public void What_one_account_leaves_behind_does_not_show_in_another(int nextUserID, int entriesKept)
    {
        using var farm = new TestFarm();
        // Each collection gets one entry, some merely by being asked for it. A login with the same
        // user ID, 7, keeps them all, so every count stays 1; user 8 finds every count at 0.
        farm.Receive(-124, 2, Shop(price: 10));
        farm.Data.Quest.GetQuestData(QuestData.QUESTTYPE.ACHIEVEMENT, 1);
        farm.Data.Mail.GetMailData(MailType.GENERAL, "m");
        farm.Data.ChatData.GetChannelData(9);
        farm.Data.PlayerBagData.CreateNewSlot();
        farm.Data.Order.GetOrderData(0);
        farm.Hire(31);
        farm.Receive(-1, Replies.Login(nextUserID));

        var data = farm.Data;
        int[] counts =
        [
            data.BuildingUiData.Datas.Count, data.Quest.GetListQuestData(QuestData.QUESTTYPE.ACHIEVEMENT)!.Count,
            data.Mail.CountUnread(MailType.GENERAL), data.ChatData.ChatChannels.Count, data.Order.Datas.Count,
            data.PlayerBagData.SlotDatas.Count, data.PeopleDataMgr.Count, data.Garden.Lands.Count,
        ];
        Assert.All(counts, count => Assert.Equal(entriesKept, count));
    }

    [Fact]
    public void A_bought_field_joins_the_land_with_empty_plots()
    {
        using var farm = new TestFarm();
        // A refused purchase is announced with false and nothing more.
        farm.Receive(-124, 1, Obj((68, false)));
        Assert.Equal(new(false), farm.Heard(MessageKey.Building.ReceiveBuildingAdd));

        farm.Receive(-124, 1, At(20, (68, true), (111, 50L), (63, 0), (100, Cells)));
        Assert.Equal(new(true, 1, 20), farm.Heard(MessageKey.Building.ReceiveBuildingAdd));
        Assert.Equal((LandData.LandType.FORESTLAND, 50L), farm.Heard(MessageKey.Tracking.Building_Buy_New_Field));
        Assert.EndsWith("Tracking.Building_Buy_Second_Building", farm.Events);
        // Plots are numbered in the order of their cells and start without a crop, which is ID -1
        // and phase `NONE`.
        Assert.Equal(
            ["0 3,1 -1 NONE", "1 4,1 -1 NONE"],
            farm.Area<FieldAreaData>(20).Plants.Select(p => $"{p.Index} {p.Col},{p.Row} {p.ID} {p.Phase}"));

        // The same purchase again, with a new ID: the tracking event for the second building is
        // not repeated.
        farm.Receive(-124, 1, At(21, (68, true), (111, 50L), (63, 0), (100, Cells)));
        Assert.DoesNotContain("Second_Building", farm.Events);
    }

    [Fact]
    public void A_field_moves_to_another_land_with_its_crops_unless_its_new_id_is_taken()
    {
        using var farm = new TestFarm();
        // Land 2 already has an area 8, so the first move throws. The field must then still be
        // found at its old cell, which means that nothing was removed before the check.
        farm.Data.Garden.Lands[2] = new() { ID = 2, Areas = { [8] = new() } };
        Assert.Throws<ArgumentException>(() => farm.Receive(-124, 3, At(FieldID, (138, 2), (139, 8), (100, Cells))));
        Assert.Equal(FieldID, GameController.Instance.GetFieldID(1, row: 2, col: 5));

        farm.Receive(-124, 3, At(FieldID, (138, 2), (139, 9), (100, Cells)));
        Assert.Equal(new(1, FieldID, 2, 9), farm.Heard(MessageKey.Building.ReceiveBuildingMove));
        Assert.Equal(9, GameController.Instance.GetFieldID(2, row: 1, col: 4));
        // Row and column swapped find nothing, so a mix-up of the two would show here.
        Assert.Equal(-1, GameController.Instance.GetFieldID(2, row: 4, col: 1));
        Assert.Equal(WheatID, GameController.Instance.GetPlantData(2, 9, row: 1, col: 4)?.ID);
        Assert.Null(GameController.Instance.GetArea(1, FieldID));
        // The lookup of the field under its old ID gives null and logs an error as well.
        Assert.Contains("field don't have ID: 10", farm.Errors);
    }

    private static XGameObject Shop(long price) => Obj(
        (63, 2),
        (44, Obj((62, 4), (87, "Bakery"), (63, 11), (19, price), (121, 2), (68, true), (96, 2), (90, BreadID))));
}
