namespace Brenkmoor.Play.Tests.Headless;

/// <summary>
/// The client's connection, handlers and state without any screen, in lock-step with a local server on one virtual
/// clock. A message that the client drops, a fault of the server and a refusal that nobody expected fail the test.
/// </summary>
internal sealed class HeadlessPlayer : IDisposable
{
    public const string Name = "Marigold";
    public const string Password = "barley-and-rye";

    private readonly NetworkManager _network;

    /// <summary>Connects, and fetches the catalogue.</summary>
    public HeadlessPlayer()
    {
        Game = new TestGame(clock: Server.Clock);
        Server.Join(Game);
        GameDataManager.Instance.Initialize();
        LocalizationManager.InitLocalData();
        SaveDataManager.Instance.Init();
        _network = NetworkManager.Instance;
        _network.Init($"{Server.ConfigUrl.Authority}/game", 0, useWebSocket: true);
        GameController.Instance.Init();
        Data = GameController.Instance.Data;
        MessageSystem.StartListening(MessageKey.PopupMessage.ReceiveToastInfo, (_, text) => Toasts.Enqueue(text));
        MessageSystem.StartListening(MessageKey.PopupMessage.ShowPopupNotice, notice => Notices.Add(notice.Content));
        _network.Connect();
        Game.RunUntil(() => Data.GameObjectData is not null);
    }

    public TestGame Game { get; }

    public PlayServer Server { get; } = new(dev: true);

    public GameData Data { get; }

    /// <summary>A test takes out those that it expects.</summary>
    public Queue<string> Toasts { get; } = [];

    public List<string> Notices { get; } = [];

    public static HeadlessPlayer SignedIn(FarmKind farm)
    {
        var player = new HeadlessPlayer();
        player.Server.AddAccount(Name, Password, farm);
        player.LogIn();
        return player;
    }

    public void LogIn(string password = Password) => Do(() => NetworkSender.LoginWithUserNamePassWord(
        Name, password.ToMD5(), "device", 2, "1.0.0", "test", "", "", "en"));

    /// <summary>Sends, and runs frames until the answers and all that they led to have been handled.</summary>
    public void Do(Action send)
    {
        send();
        for (var quietFrames = 0; quietFrames < 3; quietFrames = _network.HasQueuedMessages ? 0 : quietFrames + 1)
        {
            Game.Step();
        }

        Server.AssertNoFaults();
    }

    /// <summary>Sends, and gives the payload of the event that the answer must raise.</summary>
    public T Ask<T>(EventKey<T> answer, Action send)
    {
        List<T> heard = [];
        Action<T> hear = heard.Add;
        MessageSystem.StartListening(answer, hear);
        Do(send);
        MessageSystem.StopListening(answer, hear);
        Assert.True(heard.Count > 0, $"No {answer} came. Toasts: {string.Join(" | ", Toasts)}");
        return heard[0];
    }

    /// <summary>Lets time pass until the client, by its own countdowns, sees the condition hold.</summary>
    public void WaitUntil(Func<bool> condition) => Do(() => Game.RunUntil(condition, seconds: 600));

    public int Count(string codeName) =>
        Data.PlayerBagData.SlotDatas.Where(slot => slot.CodeName == codeName).Sum(slot => slot.Quantity);

    /// <summary>The first building of a type, and the land that it stands on.</summary>
    public (int Land, T Area) Find<T>(AreaData.Type type)
        where T : AreaData => Data.Garden.Lands.Values
        .SelectMany(land => land.Areas.Values, (land, area) => (land.ID, area))
        .Where(place => place.area.AreaType == type)
        .Select(place => (place.ID, (T)place.area))
        .First();

    public PeopleData FreeHand(PeopleData.PeopleJob job) =>
        Data.PeopleDataMgr.Values.First(hand => hand.Job == job && !hand.IsWorked);

    public void Dispose()
    {
        using (Server)
        {
            Game.Dispose();
        }

        Assert.Empty(Toasts);
    }
}
