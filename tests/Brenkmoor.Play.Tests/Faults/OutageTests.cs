/*
 * Breaks the connection, the server's answers, its disk or the device's files, and checks that the
 * player is told or the farm still shows. Bad answers are made through a Wiretap, whose Tamper
 * decides what reaches the game in place of each message; it is set back to null before the player
 * signs in again. Where a notice is due, ComeBack ends the test: it reads the notice, confirms it,
 * signs in and compares the farm with the server's.
 */
using Brenkmoor.Client.Characters;
using Brenkmoor.Engine.Bundles;
using Brenkmoor.Engine.World;
using Brenkmoor.Protocol;
using com.game.qv.protogen;

namespace Brenkmoor.Play.Tests.Faults;

/// <summary>Servers that die, freeze or talk nonsense, and disks that fail.</summary>
public sealed class OutageTests
{
    private const string NoResponse = "The server stopped answering.";

    [Fact]
    public void A_server_that_dies_or_freezes_brings_a_notice_and_loses_nothing_that_it_had_answered()
    {
        using var player = Player.SignedIn();
        player.OpenField();
        player.Sow("Wheat");
        player.DropConnection();
        ComeBack(player, player.Text(LocalizeKey.Error_Text_Disconnect));
        // The sowing had been answered before the line broke, so exactly this one plot must come
        // back.
        Assert.Equal(1, SownPlots(player));

        player.HoldingReplies(() => player.WaitFor(NoResponse, seconds: 65));
        ComeBack(player, NoResponse);
        Assert.Equal(1, SownPlots(player));
    }

    [Fact]
    public void A_reply_that_never_comes_blocks_touches_only_until_the_game_gives_up()
    {
        using var player = Player.SignedIn();
        // An empty list swallows a message. Only replies to orders vanish, so the rest of the
        // connection stays alive while the game waits.
        var line = new Wiretap(player.Game) { Tamper = message => message.Cmd == CommandKey.ORDER ? [] : [message] };
        player.PressKey(Key.F2);
        player.WaitFor(NoResponse, seconds: 35);
        line.Tamper = null;
        ComeBack(player, NoResponse);
    }

    /// <summary>
    /// The three cases are a side of zero, a product that overflows, and plain numbers that
    /// multiply to 100 * 100 * 1000 = 10 million cells. In 32 bits, int.MaxValue squared wraps
    /// round to 1, so a check of the product alone could miss it.
    /// </summary>
    [Theory]
    [InlineData(0, 16, 1)]
    [InlineData(int.MaxValue, int.MaxValue, 1)]
    [InlineData(100, 100, 1000)]
    public void A_garden_of_absurd_size_leads_from_the_loading_overlay_to_a_notice(int rows, int columns, int lands)
    {
        // Launched without signing in, as the Wiretap must be on the line before the login brings
        // the garden.
        using var player = Player.Launch();
        player.Server.AddAccount(player.Name, Player.Password, FarmKind.Starter);
        var garden = new XGameObject().WithInt(DataKey.INT_ROW, rows).WithInt(DataKey.INT_COLUMN, columns).WithObjects(
            DataKey.LIST_LAND,
            Enumerable.Range(1, lands).Select(id => new XGameObject()
                .WithInt(DataKey.INT_ID, id).WithInt(DataKey.INT_TYPE, 1).WithObjects(DataKey.LIST_OBJ)));
        var line = new Wiretap(player.Game)
        {
            Tamper = message => [message.Cmd == CommandKey.GET_GARDEN_DATA ? garden.ToMessage(message.Cmd) : message],
        };

        var faults = player.Game.TakeExceptions(() =>
        {
            player.SubmitLogin();
            player.WaitFor(NoResponse, seconds: 35);
        });
        // Only the first exception is pinned down; others may follow from it.
        Assert.IsType<InvalidDataException>(faults[0]);
        line.Tamper = null;
        ComeBack(player, NoResponse);
    }

    [Fact]
    public void A_garden_without_lands_shows_the_sea_and_the_buttons()
    {
        using var player = Player.Launch();
        player.Server.AddAccount(player.Name, Player.Password, FarmKind.Starter);
        var garden = new XGameObject().WithInt(DataKey.INT_ROW, 10).WithInt(DataKey.INT_COLUMN, 16)
            .WithObjects(DataKey.LIST_LAND);
        var line = new Wiretap(player.Game)
        {
            Tamper = message => [message.Cmd == CommandKey.GET_GARDEN_DATA ? garden.ToMessage(message.Cmd) : message],
        };

        player.SubmitLogin();
        player.WaitUntil(() => player.IsOnTheFarm);
        // Longer than the 35 seconds in which other tests expect the game to give up, so a late
        // notice would still be caught here.
        player.Wait(40);
        player.Picture("garden-without-lands");
        Assert.True(player.IsOnTheFarm);
        Assert.NotEmpty(player.Game.Game.Scenes.Root.FindAll<TileLayer>().SelectMany(map => map.Tiles));
        Assert.Empty(player.Game.Game.Scenes.Root.FindAll<BasePeopleController>());
        player.AssertTheFarmIsFree();

        line.Tamper = null;
        player.Relaunch();
        player.SignIn();
        player.AssertFarmIsTheServers();
    }

    /// <summary>
    /// One case floods by number, 30,000 messages of 10 bytes, the other by volume, 100 messages of
    /// 1 MiB.
    /// </summary>
    [Theory]
    [InlineData(30_000, 10)]
    [InlineData(100, 1 << 20)]
    public void A_server_that_floods_the_game_is_dropped(int messages, int bytes)
    {
        using var player = Player.SignedIn();
        var socket = NetworkManager.Instance.Socket!;
        var message = socket.Read(new byte[bytes]);
        // The game takes no step inside this loop, so the messages pile up before it can work any
        // off.
        for (var i = 0; i < messages; i++)
        {
            socket.ReceiveMessage?.Invoke(message);
        }

        ComeBack(player, player.Text(LocalizeKey.Error_Text_Disconnect));
    }

    [Fact]
    public void When_the_servers_disk_is_full_the_player_is_told_and_the_deed_is_undone()
    {
        using var player = Player.SignedIn();
        player.OpenField();
        player.Sow("Wheat");
        player.Server.WithDiskFull(() =>
        {
            // The second sowing can't be saved and must be undone, so one plot is left at the end.
            // The login below fails to save as well, which brings up the notice that ComeBack
            // reads.
            player.Sow("Wheat");
            player.Sees("could not be saved");
            player.Tap("OK");

            // The first login of a day is a change too.
            player.Server.Clock.Advance(TimeSpan.FromDays(1));
            player.SubmitLogin();
        });
        ComeBack(player, "could not be saved");
        Assert.Equal(1, SownPlots(player));
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("scrambled")]
    [InlineData("unwritable")]
    public void With_every_file_on_the_device_spoilt_the_farm_still_shows(string harm)
    {
        using var player = Player.SignedIn(FarmKind.Grand);
        // Waits for the first such file, or there would be none of this kind to spoil.
        player.WaitUntil(() => Files("*.bin").Count > 0);
        player.Relaunch(meanwhile: () => Files("*").ForEach(file => Spoil(file, harm)));

        player.SignIn();
        player.AssertFarmIsTheServers();
        var icon = AssetLoaderExtension.ConvertAddressNameInBag(PartType.TREE, "Wheat");
        Assert.NotNull(player.Game.Await(BundleStore.Current.LoadAsync(icon)));
        var figure = player.Game.Game.Scenes.Root.FindAll<NFTPeopleController>().First();
        player.WaitUntil(() => figure.IsInitialize);

        // The list is complete before the first file is harmed, so the companions that Spoil
        // creates aren't spoilt in turn.
        List<string> Files(string pattern) =>
            [.. Directory.GetFiles(player.DataDirectory, pattern, SearchOption.AllDirectories)];
    }

    [Fact]
    public void A_saved_language_without_texts_gives_way_to_English()
    {
        // The code is also a path that leads out of its folder, so it must not be used as it
        // stands to find a file.
        using var player = Player.Launch(language: "../xx");
        player.Relaunch();
        player.WaitForLoginForm();
        Assert.Equal("en", GameDataManager.Instance.Data.Settings.CurrentLanguageCode);
    }

    private static void Spoil(string file, string harm)
    {
        var bytes = File.ReadAllBytes(file);
        if (harm == "scrambled")
        {
            // The first third stays as it was and the length is unchanged: of 90 bytes, the last
            // 60 are mixed. The fixed seed mixes them alike on each run.
            new Random(1).Shuffle(bytes.AsSpan(bytes.Length / 3));
            File.WriteAllBytes(file, bytes);
            return;
        }

        // As a game leaves it that is killed while it writes, be it aside or in place.
        File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
        if (harm == "cut short")
        {
            File.Copy(file, file + ".new");
            return;
        }

        // Folders refuse even a user who may write anything.
        Directory.CreateDirectory(file + ".new");
        Directory.CreateDirectory(file + RecordFile.UnreadableSuffix);
        // For these kinds the file itself becomes a folder, so it can be neither read nor written.
        // Other files stay cut in half, with folders in the way of their companions.
        if (Path.GetExtension(file) is ".bin" or ".jsonl")
        {
            File.Delete(file);
            Directory.CreateDirectory(file);
        }
    }

    /// <summary>
    /// A plot with the ID -1 has nothing growing on it.
    /// </summary>
    private static int SownPlots(Player player) =>
        player.Data.Garden.AllAreas.OfType<FieldAreaData>().Sum(field => field.Plants.Count(plot => plot.ID != -1));

    /// <summary>
    /// Expects the line to be sound again, since it signs in and compares the whole farm.
    /// </summary>
    private static void ComeBack(Player player, string notice)
    {
        player.Sees(notice);
        player.Tap("OK");
        player.SignIn();
        player.AssertFarmIsTheServers();
    }
}
