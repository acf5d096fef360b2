/*
 * These tests tap entries of the build shop and check purchases, refusals, links and requests, and
 * how the popup behaves while a building is being placed. HudGame supplies a player of level 3
 * with 5000 to spend, and OpenShop delivers the entries as a server reply would. The placement
 * itself is only simulated, by raising the events that cancel or complete it.
 */
using Brenkmoor.Client.World;
using Brenkmoor.Engine.Input;

namespace Brenkmoor.Client.Tests.Hud;

public sealed class BuildShopTests : HudGame
{
    /// <summary>
    /// The player's 5000 buys an entry at exactly 5000 but not at 5001. At level 4 the price is too
    /// high as well, yet only the level is reported. A sold-out entry does nothing and shows no
    /// toast.
    /// </summary>
    [Theory]
    [InlineData(3, 5000, null, false)]
    [InlineData(3, 5001, LocalizeKey.Error_Money_Not_Enough_Money, false)]
    [InlineData(4, 9000, LocalizeKey.Error_Not_Enough_Level_Building, false)]
    [InlineData(3, 10, null, true)]
    public void An_entry_is_bought_only_with_its_level_and_its_price_until_it_is_sold_out(
        int level, long price, string? refusal, bool isSoldOut)
    {
        var bought = WiredGame.Hear(MessageKey.Building.InitBuilding);
        var toasts = WiredGame.Hear(MessageKey.PopupMessage.ReceiveToastInfo);
        var alerts = WiredGame.Hear(MessageKey.Tracking.Alert_KVX);
        var bakery = Bakery(level, price);
        bakery.IsSoldOut = isSoldOut;
        OpenShop(bakery);

        Tap("Bakery");

        Assert.Equal(refusal is null && !isSoldOut ? 1 : 0, bought.Count);
        Assert.Equal(refusal is null ? [] : [(ToastPosition.Mid, LocalizationManager.GetString(refusal))], toasts);
        Assert.Equal(refusal == LocalizeKey.Error_Money_Not_Enough_Money ? 1 : 0, alerts.Count);
    }

    [Fact]
    public void The_land_entry_opens_its_link_and_a_new_building_is_reported_as_seen()
    {
        Wired.Data.IngameConfigData.SetIngameLink(IngameLinkType.BUY_LAND, "https://example.com/land");
        var bakery = Bakery();
        bakery.IsNew = true;
        // The type EMPTY makes an entry the land offer, which leads to a link and not to a
        // placement. Field and bakery are both new, but the request below reports only type 11,
        // the bakery.
        OpenShop(new() { Name = "Land", Type = AreaData.Type.EMPTY }, new() { Name = "Field", IsNew = true }, bakery);

        Tap("Land");

        Assert.Equal([new Uri("https://example.com/land")], Test.Platform.OpenedLinks);
        Assert.Equal(["-124 29=4 63=11"], Requests());
    }

    [Fact]
    public void The_shop_cannot_be_closed_during_a_placement_and_is_whole_again_afterwards()
    {
        OpenShop(Bakery());
        // Remembers where the cell is drawn, to show later that the shop returns to its full
        // layout.
        var place = Find<BuildingCell>().ScreenRect;
        Tap("Bakery");
        // Escape must have no effect during the placement. If it closed the shop, the cell could
        // not be found after the cancellation.
        Test.PressKey(Key.Escape);
        MessageSystem.TriggerEvent(MessageKey.Building.CanceBuilding);
        Settle();
        Assert.Equal(place, Find<BuildingCell>().ScreenRect);

        Tap("Bakery");
        Settle();
        MessageSystem.TriggerEvent(MessageKey.Building.PlaceBuilding);
        // Completing a placement closes the popup at once, whereas cancelling one brings the shop
        // back.
        Assert.Null(Popups.CurrentPopupShowing());
        Settle();

        // A reopened shop must not keep the layout of the placement, and Escape must close it
        // again.
        OpenShop(Bakery());
        Assert.Equal(place, Find<BuildingCell>().ScreenRect);
        Test.PressKey(Key.Escape);
        Assert.Null(Popups.CurrentPopupShowing());
    }

    /// <summary>
    /// By default an entry is within reach of the player's level and money, so a tap starts a
    /// placement.
    /// </summary>
    private static BuildingItemData Bakery(int level = 1, long price = 10) =>
        new() { Name = "Bakery", Type = AreaData.Type.TYPE_MACHINE_BAKERY, LevelRequire = level, Price = price };
}
