/*
 * Checks how replies about machines (-121) and animal pens (-28), and pushes covering several
 * areas (-26), change the farm's areas and which events follow. Each test makes its own TestFarm,
 * sends messages through Receive and then reads Events, Heard and the area's data. Events covers
 * just the latest message, so a test can send a setup message and still expect an empty string
 * after the next one. The Recipe and Machine helpers build the payloads as numbered fields, and
 * the expected values below are those numbers after decoding.
 */
using static Brenkmoor.Client.Tests.Handlers.TestFarm;

namespace Brenkmoor.Client.Tests.Handlers;

public sealed class ProductionHandlerTests
{
    /// <summary>
    /// Bread needs 3 wheat, of which 8 are in stock, and requires level 4. Each use builds a new
    /// object.
    /// </summary>
    private static XGameObject Recipe => Obj(
        (62, BreadID), (63, 2), (64, 1), (10, 4), (72, 2), (94, Obj((62, WheatID), (63, 1), (64, 3), (93, 8))));

    [Theory]
    [InlineData(0, "PopupMessage.ShowPopupMachine")]
    [InlineData(2, "Machine.ResponseUpgradeMachine Tracking.Machine_Upgrade")]
    [InlineData(4, "Machine.ResponseCollectItem UI.ShowStorageButton")]
    [InlineData(5, "Machine.ResponseCompleteWorking")]
    [InlineData(6, "Machine.UpdateData")]
    public void A_machine_reply_replaces_its_whole_state(int subCommand, string events)
    {
        using var farm = new TestFarm();
        // The machine reply names worker 31, who is hired first so that the reply refers to
        // someone the farm knows.
        farm.Hire(31);
        farm.Receive(-121, subCommand, Machine(BakeryID));

        Assert.Equal($"People.CheckAction {events}", farm.Events);
        // Equivalent compares only the members named here and ignores others on the real object.
        // In a list it looks for a match to each expected element, so extra elements do not fail
        // the test.
        Assert.Equivalent(
            new
            {
                Level = 2,
                IsPeopleWorking = true,
                FieldData = new { AreaType = AreaData.Type.TYPE_MACHINE_BAKERY, PeopleItemCode = 31 },
                MachineWorkingDatas = new[] { new { RemainTime = -1, PriceNew = 500 } },
                MachineFinishDatas = new[] { new { CodeName = "Bread" } },
                MachineQueueDatas = new[]
                {
                    new
                    {
                        IsSpecial = true,
                        ProductData = new { CodeName = "Bread", Quantity = 1, LevelRequire = 4 },
                        RequireItemDatas = new[] { new { CodeName = "Wheat", RequireQuantity = 3, Quantity = 8 } },
                    },
                },
            },
            farm.Area<MachineAreaData>(BakeryID).MachineData);
        var offer = farm.Area<MachineAreaData>(BakeryID).MachineData!.UpgradeData!;
        Assert.Equal(
            "True 2 Time now next exp slot time",
            $"{offer.CanUpgrade} {offer.CurrentLevel} {offer.EffectType} {offer.DescCurrentEffect} "
            + $"{offer.DescNextEffect} {offer.DescExp} {offer.DescSlot} {offer.DescTime}");
        // The first requirement is sent with type -1 and is a price, 70. The second is an item, of
        // which 2 are needed and 8 are in stock.
        Assert.Equal(
            ["NONE 70 1 0", "TREE 0 2 8"],
            offer.RequirementItemDatas.Select(e => $"{e.PartType} {e.Money} {e.RequireQuantity} {e.Quantity}"));
    }

    /// <summary>
    /// Unlike a pen reply for an unknown area, which raises nothing, a machine reply for area 99
    /// still opens the popup.
    /// </summary>
    [Fact]
    public void A_machine_that_the_garden_lacks_is_still_shown()
    {
        using var farm = new TestFarm();
        farm.Receive(-121, 0, Machine(99));
        Assert.Equal(99, farm.Heard(MessageKey.PopupMessage.ShowPopupMachine).FieldID);
    }

    [Fact]
    public void Started_work_takes_its_slot_and_keeps_the_price_of_the_next_one()
    {
        using var farm = new TestFarm();
        // Ignored, because no machine reply has yet given this bakery any state.
        farm.Receive(-121, 1, Start(slot: 0));
        Assert.Empty(farm.Events);
        farm.Receive(-121, 0, Machine(BakeryID));
        // Ignored as well, since the machine reply brought a single slot, number 0.
        farm.Receive(-121, 1, Start(slot: 1));
        Assert.Empty(farm.Events);

        farm.Receive(-121, 1, Start(slot: 0));
        var machine = farm.Area<MachineAreaData>(BakeryID).MachineData!;
        var (slot, added) = farm.Heard(MessageKey.Machine.ResponseAddItem);
        var work = added.WorkingData;
        // The price of 500 is not part of the start message; it is carried over from the idle slot
        // that the work replaces.
        Assert.Equal((0, "Bread", 3600L, 500L), (slot, work.CodeName, work.RemainTime, work.PriceNew));
        Assert.Same(work, machine.MachineCurrentWorking);
        // The machine reply had marked this same recipe as special; starting work leaves it in the
        // queue without the mark.
        Assert.False(machine.MachineQueueDatas.Single().IsSpecial);
        // The work takes 3600 seconds, or 60 minutes, and the highest completion time lies one
        // minute beyond that.
        Assert.Equal(
            farm.Game.Clock.GetUtcNow().AddMinutes(61),
            GameController.Instance.GetHighestTimeToCompleteAllJob());

        // Opening a slot adds an idle one at index 1, with -1 for item and time and the new price
        // of 900.
        farm.Receive(-121, 3, At(BakeryID, (119, 900L)));
        Assert.Equal("Machine.ResponseOpenWorkSlot Tracking.Machine_Buy_Slot", farm.Events);
        Assert.Equivalent(new { ItemID = -1, RemainTime = -1, PriceNew = 900 }, machine.MachineWorkingDatas[1]);

        static XGameObject Start(int slot) =>
            At(BakeryID, (61, slot), (62, BreadID), (63, 2), (66, 3600L), (116, Recipe));
    }

    [Theory]
    [InlineData(20, "PopupMessage.ShowPopupCultivationJob", 0)]
    [InlineData(21, "CultivationJob.UpdateData CultivationJob.BoughtSlot Tracking.Animal_Farm_Slot", 0)]
    [InlineData(22, "CultivationJob.Feed CultivationJob.UpdateData", 1)]
    [InlineData(23, "CultivationJob.Harvest CultivationJob.UpdateData UI.ShowStorageButton", 1)]
    [InlineData(27, "CultivationJob.UpdateData", 0)]
    public void A_pen_reply_replaces_its_whole_state(int subCommand, string events, int requests)
    {
        using var farm = new TestFarm();
        // A pen without animals raises nothing, and neither does the next reply, whose area 99 is
        // not in the garden.
        farm.Receive(-28, subCommand, Pen(CoopID));
        Assert.Empty(farm.Events);
        farm.Receive(-28, subCommand, Pen(99, Hen(0)));
        Assert.Empty(farm.Events);

        // Three hens arrive, and the expected list below names just the locked one at index 2.
        farm.Receive(-28, subCommand, Pen(CoopID, Hen(0), Hen(1), Hen(2, isOpen: false)));
        Assert.Equal(events, farm.Events);
        Assert.Equivalent(
            new
            {
                CodeName = "Bread",
                PriceNewSlot = 40,
                CanFeed = true,
                AreaData = new { AreaType = AreaData.Type.TYPE_CHICKEN_FARM, PeopleItemCode = 31 },
                FoodData = new { CodeName = "Wheat", CurrentQuantity = 9, RequiredQuantity = 2 },
                Animals = new[] { new { Index = 2, IsLocked = true, TimeHungry = 30, State = AnimalState.FEEDING } },
            },
            farm.Area<AnimalAreaData>(CoopID).JobData);
        if (subCommand == 21)
        {
            Assert.Equal((2, 1), farm.Heard(MessageKey.CultivationJob.BoughtSlot));
        }

        // Feeding (22) and harvesting (23) make the client send one request of its own; the other
        // replies send none.
        Assert.Equal(requests, farm.TakeRequests().Length);
    }

    [Fact]
    public void A_push_applies_each_area_that_the_garden_has()
    {
        using var farm = new TestFarm();
        var work = Obj((62, BreadID), (63, 2), (66, 20L), (119, -1L));
        // Field 93 inside each entry selects how it is read: 0 for orders, 1 for a pen, 2 for a
        // machine. The unknown area 99 comes first, so giving up at a missing area would lose the
        // entries behind it.
        farm.Receive(-26, 0, Obj((93, 2), (94, Many(
            At(99, (93, 1), (90, BreadID), (96, 2), (91, Hen(0))),
            At(BakeryID, (93, 2), (63, 11), (44, work), (118, Many())),
            At(14, (93, 0), (91, Obj((61, 4)))),
            At(MineID, (93, 3)),
            At(CoopID, (93, 1), (90, BreadID), (96, 2), (91, Hen(0)))))));

        Assert.Equal("UI.ShowNotificationDot Tracking.Order_New", farm.Events);
        Assert.Equal(4, farm.Data.Order.Datas.Single().Index);
        Assert.Equal(20, farm.Area<MachineAreaData>(BakeryID).MachineData?.MachineCurrentWorking?.RemainTime);
        // The pen entry carries no food, so FoodData stays null while the product and the one hen
        // are still filled in.
        Assert.True(farm.Area<AnimalAreaData>(CoopID).JobData is { CodeName: "Bread", FoodData: null, Animals: [_] });
    }

    /// <summary>
    /// A field number gets its meaning from its level: 63 is the effect type at the top, but the
    /// kind of requirement inside 91, where -1 means money. The object in 117 is an idle slot, with
    /// -1 for item, type and time and a price of 500.
    /// </summary>
    private static XGameObject Machine(int fieldID) => At(
        fieldID,
        (112, 31L), (67, true), (121, 2), (96, 11), (44, Many()), (116, Recipe),
        (117, Obj((62, -1), (63, -1), (66, -1L), (119, 500L))),
        (118, Obj((62, BreadID), (63, 2))),
        (148, true), (125, "now"), (126, "next"), (122, "exp"), (123, "slot"), (124, "time"), (63, 2),
        (91, Many(Obj((63, -1), (64, 1), (19, 70L)), Obj((63, 1), (64, 2), (93, 8), (62, WheatID)))));
}
