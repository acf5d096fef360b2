/*
 * These tests send order boards with command -122 and storage contents with command -6 to a
 * TestFarm, and check the resulting orders, slots, events and notification dots. The two sides
 * meet when a change of stock makes the client judge again which orders can be delivered. The
 * private builders at the end fill in complete payloads, so that each test states only the values
 * that matter to it.
 */
using static Brenkmoor.Client.Tests.Handlers.TestFarm;

namespace Brenkmoor.Client.Tests.Handlers;

public sealed class StorageAndOrderHandlerTests
{
    /// <summary>
    /// Five pieces are needed each time. Part type 1 is a crop and may not be used up, so 5 owned
    /// is refused and 6 is enough; for part type 2, 5 is enough and 4 is not.
    /// </summary>
    [Theory]
    [InlineData(1, 6, "")]
    [InlineData(2, 5, "")]
    [InlineData(1, 5, "Error_Farm_Animal_Cannot_Use_All_Crop")]
    [InlineData(2, 4, "Error_Order_Cannot_Finish_Order")]
    public void An_order_says_why_it_cannot_be_delivered(int partType, int owned, string reason)
    {
        using var farm = new TestFarm();
        // The second material is covered, 5 owned of 5, so the outcome depends on the first one
        // alone.
        farm.Receive(-122, 1, Board(Order(0, Material(partType, 9, owned), Material(4, 2, owned: 5))));

        var order = farm.Heard(MessageKey.Orders.ReceiveData).Datas.Single();
        Assert.Equal(LocalizationManager.GetString(reason), order.DeliveryErrorMsg);
        // Each material is written as part type, id and needed amount, and materials are joined by
        // a bar, as in 1,9,5|4,2,5. The owned amount is not part of it.
        Assert.Equal($"{partType},9,5|4,2,5", order.Detail);
        Assert.Equivalent(new { ID = 70, Type = OrderType.Vip, ExpGain = 12, mKVXGain = 34, FieldID = 14 }, order);
    }

    [Theory]
    [InlineData(2, "Tracking.Order_Finish UI.ShowNotificationDot Tracking.Order_New Orders.FinishOrder")]
    [InlineData(3, "Tracking.Order_Reload UI.ShowNotificationDot Orders.ReloadOrder")]
    public void Analytics_sees_the_board_before_an_order_is_replaced(int subCommand, string events)
    {
        using var farm = new TestFarm();
        farm.Receive(-122, 1, Board(Order(0)));
        // Keeps the list as it is before the reply, to compare it with what the tracking event
        // carries.
        var before = farm.Data.Order.Datas;
        var reloading = Order(2);
        // Gives this order 30 under key 115, where the others have 0. It then does not count as
        // deliverable, so of the three orders only the middle one reaches the dot.
        reloading.MapInt[115] = 30;
        // The entry for index 0 carries nothing but its index, which makes it an empty order. The
        // 61 on the outer payload is the index that the tracking event reports.
        farm.Receive(-122, subCommand, Board(Obj((61, 0)), Order(1), reloading).WithInt(61, 0));

        Assert.Equal((events, "ORDER=1"), (farm.Events, farm.Dots));
        var key = subCommand == 2 ? MessageKey.Tracking.Order_Finish : MessageKey.Tracking.Order_Reload;
        Assert.Equal((before, 0), farm.Heard(key));
        Assert.Equal([true, false, false], farm.Data.Order.Datas.Select(order => order.IsEmpty));
    }

    [Fact]
    public void The_storage_is_rebuilt_and_counts_only_its_filled_slots()
    {
        using var farm = new TestFarm();
        farm.Receive(-6, 0, Bag(open: true, Stack(WheatID, 1, 1), Stack(WheatID, 1, 1), Stack(WheatID, 1, 1)));
        Assert.Equal("PopupMessage.ShowPopupStorage", farm.Events);

        // An item id of -1 marks an empty slot. The three wheat slots from the first message must
        // be gone, since the storage is rebuilt and not extended.
        farm.Receive(-6, 6, Bag(open: false, Obj((62, -1)), Stack(BreadID, 2, 95)));
        var bag = farm.Data.PlayerBagData;
        Assert.Equal("PlayerPocket.UpdateData PlayerPocket.Sort", farm.Events);
        Assert.Equal([("", -1), ("Bread", 95)], bag.SlotDatas.Select(slot => (slot.CodeName, slot.Quantity)));
        // PocketCur is summed from the slots. The empty slot has a quantity of -1, and counting it
        // would give 94 where 95 is right.
        Assert.Equivalent(new { PocketCur = 95, PocketMax = 100, NumberSlotUpgrade = 25, StorageLevel = 2 }, bag);
        // A requirement of type -1 is paid in money and has no item, so it gets item id -1 and
        // quantity 0. The other one asks for 4 wheat and no money.
        Assert.Equal(
            [(-1, 300L, 0), (WheatID, 0L, 4)],
            bag.UpgradeRequirementDatas.Select(cost => (cost.ItemID, cost.Money, cost.Quantity)));
        // With 95 of 100 places taken, 5 more fill the storage exactly and are allowed, while 6
        // would make 101.
        Assert.Equal((false, true), (bag.IsOverStorageCap(5), bag.IsOverStorageCap(6)));

        farm.Receive(-6, 3, Obj((121, 3)));
        Assert.Equal(("PlayerPocket.Upgrade Tracking.Storage_Upgrade", 3), (farm.Events, bag.StorageLevel));
    }

    [Fact]
    public void A_change_of_stock_judges_each_order_itself_whatever_its_index()
    {
        using var farm = new TestFarm();
        // The indexes 4 and 0 differ from the positions 0 and 1 in the list, so code that used an
        // index as a position would judge the wrong order or run out of range.
        farm.Receive(-122, 1, Board(Order(4, Material(1, WheatID, 0)), Order(0, Material(2, BreadID, 9))));

        farm.Receive(-6, 8, Stack(WheatID, 1, 6));
        Assert.Equal("PlayerPocket.Update UI.ShowNotificationDot Orders.ReceiveData", farm.Events);
        Assert.Equal((WheatID, 900L, 6), farm.Heard(MessageKey.PlayerPocket.Update));
        // Six wheat cover the 5 needed with one to spare. The bread order fails although its
        // payload said 9 owned, because the storage holds no bread.
        Assert.Equal([true, false], farm.Data.Order.Datas.Select(order => order.CanDelivery));

        // A quantity of 0 keeps the slot and does not remove it, and no order can be delivered any
        // more.
        farm.Receive(-6, 8, Stack(WheatID, 1, 0));
        Assert.Equal(("ORDER=0", 0), (farm.Dots, farm.Data.PlayerBagData.SlotDatas.Single().Quantity));
    }

    [Fact]
    public void Asking_twice_for_a_missing_order_adds_it_once()
    {
        var board = new OrderJobData();
        // The first call adds the missing order, and the second must return that same object.
        Assert.Same(board.GetOrderData(4), board.GetOrderData(4));
        Assert.Single(board.Datas);
    }

    private static XGameObject Board(params XGameObject[] orders) => At(14, (91, orders));

    /// <summary>
    /// Every order has the id 70, so tests can tell orders apart only by their index. Without
    /// materials, an order lacks nothing and can be delivered.
    /// </summary>
    private static XGameObject Order(int index, params XGameObject[] materials) =>
        Obj((61, index), (62, 70), (67, true), (96, 2), (68, true), (115, 0), (93, 12), (111, 34L), (44, materials));

    private static XGameObject Material(int partType, int id, int owned) =>
        Obj((90, id), (96, partType), (64, 5), (93, owned));

    private static XGameObject Bag(bool open, params XGameObject[] slots) => Obj(
        (21, 0), (20, 100), (64, 25), (121, 2), (148, true), (44, slots), (68, open),
        (91, Many(Obj((63, -1), (19, 300L)), Obj((63, 1), (62, WheatID), (64, 4)))));

    private static XGameObject Stack(int id, int partType, int quantity) =>
        Obj((62, id), (112, 900L), (63, partType), (64, quantity), (65, 0), (66, -1), (67, false));
}
