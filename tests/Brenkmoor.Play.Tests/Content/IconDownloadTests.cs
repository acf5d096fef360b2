/*
 * Checks that the bundles offered by a local server hold exactly the icons that the catalogue's
 * items and the workers' effects call for, and that each of them loads. The game has to trust the
 * server's certificate before it fetches the list of bundles.
 */
using Brenkmoor.Engine.Bundles;
using Brenkmoor.LocalServer;
using Brenkmoor.LocalServer.Data;

namespace Brenkmoor.Play.Tests.Content;

public sealed class IconDownloadTests
{
    [Fact]
    public void Every_icon_in_the_catalogue_comes_from_the_local_server()
    {
        using var folder = new TempFolder();
        using var server = GameServer.Start(new ServerOptions(folder.Path) { Port = 0 });
        using var game = new TestGame();
        game.Platform.TrustedCertificate = server.Certificate;

        var remote = new Uri(server.ConfigUrl, "/remote/bundles");
        var locations = game.Await(BundleStore.Current.InitializeAsync(remote.ToString()));
        // Keeps only addresses whose first location depends on something else.
        var addresses = locations!.Where(key => key.Value[0].Dependencies.Count > 0).Select(key => key.Key).ToList();

        var items = Catalogue.Items.Select(item =>
            AssetLoaderExtension.ConvertAddressNameInBag((PartType)item.Kind, item.CodeName));
        var effects =
            from effect in Enum.GetValues<PeopleData.PeopleEffect>()
            from rarity in Enum.GetValues<PeopleData.PeopleRarity>()
            select $"PE_Icon[{AssetLoaderExtension.ConvertAddressNamePeopleEffect(effect, (int)rarity)}]";
        // Both sides are sorted but not made distinct, so a missing, surplus or doubled address
        // fails.
        Assert.Equal(items.Concat(effects).Order(), addresses.Order());
        Assert.All(game.Await(Task.WhenAll(addresses.Select(BundleStore.Current.LoadAsync))), Assert.NotNull);
    }
}
