/*
 * Plays the storage and orders popups through a signed-in player: a test taps its way to a popup,
 * then checks the texts on screen, the client's data and the server's farm. The prepare callback
 * sets up stock and orders, and OnServer reads or changes the farm later. Some tests bypass play,
 * sending the client's own messages or updating a card directly, to put the screen in a state of
 * their choosing.
 */
using Brenkmoor.Client.Screens.Production;
using Brenkmoor.Client.World;
using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Rules;

namespace Brenkmoor.Play.Tests.Screens;

public sealed class StorageAndOrderTests
{
    [Fact]
    public void The_storage_sorts_its_items_into_tabs_and_grows_when_it_is_paid_for()
    {
        using var player = Player.SignedIn(prepare: farm =>
        {
            farm.State.Tokens = 200;
            // The amounts run from 5 to 11 by position, which makes the sum 56, the fill that the
            // popup has to show.
            farm.State.Stock = new[] { "Wheat", "Corn", "Carrot", "Milk", "Bread", "Egg", "clay_ore" }
                .Index().ToDictionary(each => Catalogue.Item(each.Item), each => 5 + each.Index);
        });
        // Sorted, so that the order of the cells doesn't matter. A cell without an item gives
        // null, which sorts first and joins as an empty string, and Trim takes off the spaces this
        // leaves in front.
        string Shown() =>
            string.Join(' ', player.All<StorageItemUI>().Select(cell => cell.ItemData?.CodeName).Order()).Trim();

        player.Tap(player.Find<StorageBuilding>());
        player.Sees("56/150");
        player.Tap("Crops");
        Assert.Equal("Carrot Corn Wheat", Shown());
        player.Tap("Materials");
        Assert.Equal("clay_ore", Shown());
        player.Tap("All");
        player.Hold(player.Find<ItemIcon>(icon => icon.CodeName == "Milk"), meanwhile: () => player.Sees("Milk"));

        player.Tap("Upgrade +75");
        player.Sees("56/225");
        // The first upgrade took 60 of the 200 tokens. The 140 left don't reach the next price,
        // 150, so that price has the colour for a shortage.
        Assert.Equal(Theme.Shortage, ((Label)player.Label("150", player.Find<PopupStorage>())).Color);
        player.Picture("storage");

        // This upgrade can't be paid for: it brings a toast, and the tokens and the room stay as
        // they were.
        player.Tap("Upgrade +75");
        player.Find<ToastMessageUI>();
        Assert.Equal((140, 225), (player.Data.MainPlayer.mKVX, player.Data.PlayerBagData.PocketMax));
        player.PressKey(Key.Escape);
        player.TapNamed("orders");
    }

    [Fact]
    public void A_tab_that_holds_nothing_says_so()
    {
        using var player = Player.SignedIn(prepare: farm =>
            farm.State.Stock = new() { [Catalogue.Item("Wheat")] = 5 });
        var empty = player.Text(LocalizeKey.Storage_Text_Empty);
        player.Tap(player.Find<StorageBuilding>());
        player.DoesNotSee(empty);

        player.Tap("Materials");
        player.Sees(empty);
        Assert.Empty(player.All<StorageItemUI>());
        player.Picture("storage-materials-empty");

        // Going back must both take the text away and fill the cells again.
        player.Tap("Crops");
        player.DoesNotSee(empty);
        Assert.Contains(player.All<StorageItemUI>(), cell => cell.ItemData?.CodeName == "Wheat");
    }

    [Fact]
    public void A_full_storage_has_places_only_for_the_lines_in_view_and_shows_every_item_as_it_is_scrolled()
    {
        LocalServer.Data.Item[] stocked = [.. Catalogue.Crops, .. Catalogue.Goods.Take(40)];
        using var player = Player.SignedIn(prepare: farm => farm.State.Stock = stocked.ToDictionary(item => item, _ => 1));
        player.Tap(player.Find<StorageBuilding>());
        var list = player.Find<PopupStorage>().FindAll<ListView>().Single();

        HashSet<string> seen = [];
        // The turns are bounded, so that a list that stops scrolling fails the comparison below
        // instead of looping for ever. With 60 items, for example, there are at most 2 * 60 / 5 =
        // 24 turns, and fewer once each item has been seen.
        for (var turn = 0; turn < 2 * stocked.Length / 5 && seen.Count < stocked.Length; turn++)
        {
            var places = player.All<StorageItemUI>();
            // The number of cells must stay in this range at each scroll position, however many
            // items are stocked.
            Assert.InRange(places.Count, 15, 30);
            seen.UnionWith(places.Select(place => place.ItemData?.CodeName).OfType<string>());
            player.Scroll(list, -1);
        }

        Assert.Equal(stocked.Select(item => item.CodeName).Order(), seen.Order());
    }

    [Fact]
    public void One_order_is_delivered_and_another_discarded_whose_countdown_follows_the_clock()
    {
        using var player = Player.SignedIn(prepare: farm =>
        {
            farm.State.Stock[Catalogue.Item("Wheat")] = 9;
            farm.State.Orders[0] = Wanting(farm, "Wheat", 4);
            farm.State.Orders[1] = Wanting(farm, "Bread", 50);
        });
        var tokens = player.Data.MainPlayer.mKVX;
        player.Tap(player.Find<OrderBuilding>());
        var cards = player.Find<PopupOrders>().OrderItemUIs;

        player.TapNamed("bin");
        player.Sees(player.Text(LocalizeKey.Warning_Select_Order_To_Delete));
        player.Tap(cards[1].ButtonDo);
        // One toast is the bin's, as no card was selected, and the other is the refusal to deliver
        // 50 Bread that the farm doesn't have.
        Assert.Equal(2, player.All<ToastMessageUI>().Count);
        player.Wait(2);
        player.Tap(cards[2]);
        // The later tap moves the selection from the third card to this one, so the bin must
        // discard this order.
        player.Tap(cards[1]);
        player.Picture("orders");

        player.TapNamed("bin");
        player.Sees("00m 30sec", cards[1]);
        player.Wait(10);
        // The taps and checks take time too, so a second more than the ten may have passed.
        Assert.True(player.CanSee("00m 20sec", cards[1]) || player.CanSee("00m 19sec", cards[1]));
        Assert.InRange(player.Data.Order.Datas[1].ReloadingTime, 19, 20);
        player.WaitFor("Deliver", seconds: 23, cards[1]);

        player.Tap(cards[0].ButtonDo);
        // Only the delivery pays: the 20 tokens come from Wanting, and the discarded order adds
        // nothing. Of the 9 Wheat, 4 are gone and 5 remain.
        Assert.Equal(tokens + 20, player.Data.MainPlayer.mKVX);
        player.OnServer(farm => Assert.Equal(5, farm.Count(Catalogue.Item("Wheat"))));

        player.Tap<CloseButton>();
        // With the popup closed, a change of the stock must not bring any popup back.
        player.OnServer(farm => farm.Grant(new("test", ""), items: [new(Catalogue.Item("Wheat"), 1)]));
        Assert.Equal(0, PopupManager.Instance.GetStackCount());
    }

    [Fact]
    public void A_card_that_comes_back_empty_is_no_longer_selected_and_stops_asking()
    {
        using var player = Player.SignedIn();
        player.TapNamed("orders");
        var cards = player.Find<PopupOrders>().OrderItemUIs;
        player.Tap(cards[0]);
        player.TapNamed("bin");
        player.Tap(cards[1]);

        // The assignment is evaluated before the event is sent, so listeners find the same new
        // orders in the player's data as in the message.
        MessageSystem.TriggerEvent(MessageKey.Orders.ReceiveData, player.Data.Order = new OrderJobData
        {
            Datas = [new() { Index = 0, IsEmpty = true }, new() { Index = 1, IsEmpty = true }],
        });
        var sent = player.RequestsSent;
        MessageSystem.TriggerEvent(MessageKey.GameTime.Tick, 60);
        player.TapNamed("bin");

        player.Sees(player.Text(LocalizeKey.Warning_Select_Order_To_Delete));
        Assert.InRange(player.RequestsSent - sent, 0, 1); // The tick makes a keep-alive due.
    }

    [Fact]
    public void A_wait_of_over_an_hour_keeps_all_its_minutes()
    {
        using var player = Player.SignedIn();
        player.TapNamed("orders");

        // 3725 seconds are 62 * 60 + 5, and the minutes must not wrap at 60.
        player.Find<OrderItemUI>().UpdateData(new() { IsEmpty = false, ReloadingTime = 3725 });

        player.Sees("62m 05sec");
    }

    [Fact]
    public void The_storage_badge_counts_up_and_leaves_three_seconds_after_the_last_collection()
    {
        using var player = Player.SignedIn();
        var bag = player.Data.PlayerBagData;
        var fill = $"{bag.PocketCur + 3} / {bag.PocketMax}";

        player.OnServer(farm => farm.Grant(new("test", ""), items: [new(Catalogue.Item("Corn"), 3)]));
        MessageSystem.TriggerEvent(MessageKey.UI.ShowStorageButton);
        player.Wait(1.5);
        // The second collection starts the three seconds again. The check below comes 4.2 seconds
        // after the first and 2.7 after this one, so the badge is still there, and at 4.0 seconds
        // it is gone.
        MessageSystem.TriggerEvent(MessageKey.UI.ShowStorageButton);
        player.Wait(2.7);
        Assert.True(player.CanSee(fill));

        player.Wait(1.3);
        Assert.False(player.CanSee(fill));
    }

    private static Order Wanting(Farm farm, string item, int count) =>
        new(farm.NewId(), OrderKind.Daily, [new(Catalogue.Item(item), count)], Tokens: 20, Exp: 1, farm.Now);
}
