using System.Runtime.CompilerServices;
using Brenkmoor.Client;
using Brenkmoor.Protocol;
using com.game.qv.protogen;
using Farm = Brenkmoor.LocalServer.Rules.Farm;

namespace Brenkmoor.Play.Tests;

/// <summary>
/// Plays the whole game against a local server on a virtual clock, through the pointer and the keys alone. An
/// exception, a dropped message, a fault of the server or a missing-text marker on screen fails the test.
/// </summary>
internal sealed partial class Player : IDisposable
{
    public const string DefaultName = "Marigold";
    public const string Password = "barley-and-rye";

    private readonly TempFolder _folder = new();
    private readonly LaunchOptions _options;
    private readonly bool _ownsServer;
    private TestGame _game;

    private Player(PlayServer server, bool ownsServer, LaunchOptions options, Vector2Int size, string language)
    {
        (Server, _ownsServer, _options) = (server, ownsServer, options);
        _game = StartGame(size);
        GameDataManager.Instance.SetCurrentLanguage(language);
    }

    /// <summary>The account that this player signs in to.</summary>
    public string Name { get; private set; } = DefaultName;

    public string Language => Game.Game.Shared<GameDataManager>().Data.Settings.CurrentLanguageCode;

    public PlayServer Server { get; }

    /// <summary>Lies deep in a folder of its own, so that a file which escapes from it can be found.</summary>
    public string DataDirectory => Path.Combine(_folder.Path, "home", "games", "data");

    /// <summary>The running game. Asking for it makes it the current one, which matters with two players.</summary>
    public TestGame Game
    {
        get
        {
            _game.Game.MakeCurrent();
            return _game;
        }
    }

    /// <summary>What the client believes. Prefer what is on screen.</summary>
    public GameData Data => Game.Game.Shared<GameController>().Data;

    /// <summary>How many requests the present connection has carried.</summary>
    public int RequestsSent => Network.Socket?.SentCount ?? 0;

    private NetworkManager Network
    {
        get
        {
            _game.Game.MakeCurrent();
            return NetworkManager.Instance;
        }
    }

    /// <summary>Starts the game from an empty data folder, with a server of its own. No frame has run yet.</summary>
    /// <param name="configLink">Another start-up configuration than that server's.</param>
    public static Player Launch(
        int width = 1280, int height = 720, string language = "en", bool dev = false, string? configLink = null)
    {
        var server = new PlayServer(dev);
        var options = new LaunchOptions(configLink ?? server.ConfigUrl.AbsoluteUri, dev);
        return new Player(server, ownsServer: true, options, new(width, height), language);
    }

    /// <summary>Launches, signs in through the form, and waits until the farm shows.</summary>
    /// <param name="prepare">Sets the farm up on the server before the login.</param>
    /// <param name="loginPopups">Keeps the offers, the payback and the gift that greet a grand farm's owner.</param>
    public static Player SignedIn(
        FarmKind farm = FarmKind.Starter, int width = 1280, int height = 720, string language = "en", bool dev = false,
        Action<Farm>? prepare = null, bool loginPopups = false) =>
        Launch(width, height, language, dev).EnterNewAccount(farm, prepare, loginPopups);

    /// <summary>A second player on the same server. Each game runs only while its player acts or waits.</summary>
    public Player Neighbour(string name, FarmKind farm = FarmKind.Starter) =>
        new Player(Server, ownsServer: false, _options, new(1280, 720), "en") { Name = name }
            .EnterNewAccount(farm, prepare: null, loginPopups: false);

    /// <summary>Quits and starts again on the same data folder and server, as far as the first frame.</summary>
    public void Relaunch(Action? meanwhile = null)
    {
        var screen = Game.Game.Screen;
        Game.Dispose();
        meanwhile?.Invoke();
        _game = StartGame(new(screen.Width, screen.Height));
    }

    /// <summary>Reads or changes the farm on the server, and lets the client hear of it.</summary>
    public void OnServer(Action<Farm> visit)
    {
        Server.Visit(Name, visit);
        Settle();
    }

    /// <summary>Breaks every connection, by a restart of the server.</summary>
    public void DropConnection()
    {
        Server.Stop();
        Server.Start();
        Settle();
    }

    /// <summary>Keeps what the server says from the game while the player acts, and then lets it through.</summary>
    public void HoldingReplies(Action act)
    {
        var socket = Network.Socket!;
        var deliver = socket.ReceiveMessage!;
        List<Received> held = [];
        Action<Received> hold = held.Add;
        socket.ReceiveMessage = hold;
        act();

        // What was meant for a connection that has gone since is lost with it.
        if (socket.ReceiveMessage == hold && socket.IsConnected())
        {
            socket.ReceiveMessage = deliver;
            held.ForEach(deliver);
        }

        Settle();
    }

    /// <summary>A refusal as a server sends it, which names nothing of what it refuses.</summary>
    public static XGameMessage Toast(string text) => new XGameObject()
        .WithText(DataKey.STR_MSG, text).WithInt(DataKey.INT_POSITION, 1)
        .ToMessage(CommandKey.SHOW_TOAST);

    /// <summary>
    /// Answers as another server might while the player acts: each message that the game is given goes through
    /// <paramref name="instead"/>, which may keep it, put another in its place or drop it (null).
    /// </summary>
    public void Rewriting(Func<XGameMessage, XGameMessage?> instead, Action act)
    {
        var socket = Network.Socket!;
        var deliver = socket.ReceiveMessage!;
        Action<Received> rewrite = received =>
        {
            if (received.Message is not XGameMessage message)
            {
                deliver(received);
            }
            else if (instead(message) is { } other)
            {
                deliver(received with { Message = other });
            }
        };
        socket.ReceiveMessage = rewrite;
        act();
        if (socket.ReceiveMessage == rewrite)
        {
            socket.ReceiveMessage = deliver;
        }

        Settle();
    }

    /// <summary>Moves the wall clock on at once, as a suspension would, and plays until the game catches up.</summary>
    public void SkipTime(TimeSpan time)
    {
        Server.Clock.Advance(time);
        Wait(1.1);
    }

    /// <summary>Plays on for so many seconds, frame by frame.</summary>
    public void Wait(double seconds)
    {
        Game.Run(seconds);
        Settle();
    }

    public void WaitUntil(
        Func<bool> condition, double seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        try
        {
            Game.RunUntil(condition, seconds, what);
        }
        catch (TimeoutException timeout)
        {
            Assert.Fail($"{timeout.Message}\nOn screen: {string.Join(" | ", Texts)}");
        }
    }

    /// <summary>Plays until the answers are handled, popups are at rest, and buttons take a new press.</summary>
    public void Settle()
    {
        const int QuietFrames = 8;
        const int MostFrames = 600;
        for (int quiet = 0, frames = 0; quiet < QuietFrames && frames < MostFrames; frames++)
        {
            Game.Step();
            quiet = Network.HasQueuedMessages || (quiet == QuietFrames - 1 && IsAPopupMoving()) ? 0 : quiet + 1;
        }

        Server.AssertNoFaults();
        AssertNoTextIsMissing();
    }

    public void Dispose()
    {
        using (_folder)
        using (_ownsServer ? Server : null)
        {
            Game.Dispose();
        }
    }

    private TestGame StartGame(Vector2Int size)
    {
        var game = new TestGame(size.X, size.Y, DataDirectory, Server.Clock);
        game.Game.MakeCurrent();
        BrenkmoorApp.Start(_options);
        Server.Join(game);
        return game;
    }

    private bool IsAPopupMoving() => Game.Game.Scenes.Root.FindAll<PopupBase>()
        .Any(popup => popup.IsOpen ? !popup.isShowComplete : popup.GetRoot() is { Active: true, IgnoresPointer: true });
}
