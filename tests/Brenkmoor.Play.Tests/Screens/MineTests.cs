/*
 * Sends miners to the resource sites of a grand farm and checks the popup, the camera and the
 * yield. `LeaveSitesIdle` runs before sign-in so that each site opens ready for a new miner. The
 * first test follows one site from choosing a miner to the collected goods, with `Dimming` reading
 * the state of the map's shade. The second opens every site in turn and compares its name and
 * product.
 */
using Brenkmoor.Client.Characters;
using Brenkmoor.Client.Screens.Production;
using Brenkmoor.Client.World;
using Brenkmoor.Engine.Drawing;
using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Rules;
using Farm = Brenkmoor.LocalServer.Rules.Farm;

namespace Brenkmoor.Play.Tests.Screens;

public sealed class MineTests
{
    /// <summary>
    /// Each row gives a window size, a language and a suffix that keeps the pictures of the two
    /// runs apart.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "en", "")]
    [InlineData(1024, 768, "vi", "-vi-narrow")]
    public void A_miner_works_a_site_and_is_then_offered_again(int width, int height, string language, string suffix)
    {
        using var player = Player.SignedIn(FarmKind.Grand, width, height, language, prepare: farm =>
        {
            LeaveSitesIdle(farm);
            // With empty stock, the count at the end is exactly what one dig brought in.
            farm.State.Stock.Clear();
            var miner = farm.State.Characters.First(character => character.Job == Job.Miner);
            // Only one miner stays, so as soon as he works at the first site the second has nobody
            // to offer.
            farm.State.Characters.RemoveAll(character => character.Job == Job.Miner && character != miner);
        });
        var sites = player.Buildings<ResourcesBuilding>();
        // The camera's size before any visit. It is compared again after the miner is chosen, to
        // see that the view returns to where it was.
        var view = player.Game.Game.Camera.Size;

        player.Visit(sites[0]);
        var popup = player.Find<PopupResources>();
        player.Picture($"mine{suffix}");
        Assert.Equal((true, true), Dimming(player, sites[0]));
        player.Tap<BrenkanCharacterUI>(popup);
        Assert.False(popup.IsOpen);
        // Both values must drop: the shade goes, and the site is no longer drawn above it. A site
        // left raised would go on covering its neighbours.
        player.WaitUntil(() => Dimming(player, sites[0]) == (false, false));
        player.Find<TimePanel>(within: sites[0]);
        player.WaitUntil(() => player.Game.Game.Camera.Size == view);

        player.Visit(sites[1]);
        player.Sees(player.Text(LocalizeKey.People_Text_Nobody_Free));
        // The popup stays open while the dig runs out, so the miner has to reappear in it without
        // a new visit.
        player.SkipTime(TimeSpan.FromMinutes(10));
        player.Find<BrenkanCharacterUI>(within: popup);
        // A point in the upper middle of the window, outside the popup, closes it.
        player.TapAt(new(width / 2, height / 4));
        Assert.False(popup.IsOpen);

        player.Wait(1);
        // Visiting a site whose dig is done collects the goods, and the server is then asked for
        // the result.
        player.Visit(sites[0]);
        player.OnServer(farm =>
        {
            var site = farm.Buildings.OfType<Site>().Single(site => site.Id == sites[0].FieldId);
            // Yields are listed from level 1, so level 1 reads index 0.
            Assert.Equal(site.Data.YieldByLevel[site.Level - 1], farm.Count(site.Data.Product));
        });
    }

    /// <summary>Whether the map is dimmed, and whether the site is drawn above the shade.</summary>
    private static (bool IsDimmed, bool IsRaised) Dimming(Player player, ResourcesBuilding site) => (
        player.Game.Game.Scenes.Root.FindAll<SpriteView>().Any(shade => shade.Name == "Dimming" && shade.Tint.A > 0),
        site.Get<SortingGroup>() is { Enabled: true, SortingOrder: > SortingOrders.Dimming });

    [Fact]
    public void Every_site_of_the_grand_farm_opens_with_its_name_and_product()
    {
        using var player = Player.SignedIn(FarmKind.Grand, prepare: LeaveSitesIdle);
        var titles = new Dictionary<AreaData.Type, string>
        {
            [AreaData.Type.TYPE_TREE] = "Woodlot",
            [AreaData.Type.TYPE_CLAY] = "Clay Pit",
            [AreaData.Type.TYPE_BRONZE] = "Bronze Mine",
            [AreaData.Type.TYPE_SILVER] = "Silver Mine",
            [AreaData.Type.TYPE_GOLD] = "Gold Mine",
        };
        var sites = player.Buildings<ResourcesBuilding>();
        // Every kind named in the table must exist on the farm. A kind missing from the table
        // would fail too, at the lookup in the loop.
        Assert.Equal(titles.Count, sites.DistinctBy(site => site.AreaType).Count());

        foreach (var site in sites)
        {
            player.Visit(site);
            var popup = player.Find<PopupResources>();
            player.Label(titles[site.AreaType], popup);
            // Both enums use the same numbers for a building, so the client's area type can be
            // cast to find the catalogue entry.
            var product = Catalogue.FindSite((BuildingType)site.AreaType)!.Product;
            player.Label(KSVDUtils.GetLocalizedItemName(product.CodeName), popup);
            player.Tap<CloseButton>();
            player.Wait(1);
        }
    }

    /// <summary>
    /// Clears the dig, the rest time and the worker together; a value left in any of them would
    /// keep the site from being idle. Only the sites are changed, not the characters.
    /// </summary>
    private static void LeaveSitesIdle(Farm farm)
    {
        foreach (var site in farm.Buildings.OfType<Site>())
        {
            (site.Dig, site.RestsUntil, site.Worker) = (null, null, 0);
        }
    }
}
