/*
 * Sets up a logged-in game with known content and lets tests hand server messages to the client
 * without a network round trip. The constructor fills the catalogue, receives a garden with a
 * field, a bakery, a coop and a mine, and only then starts to listen to the events declared in
 * MessageKey. From there on a test calls Receive, which clears the record and delivers the message
 * at once, and reads the outcome through Events, Heard, Dots or Data. Obj and its helpers build
 * the payloads.
 */
using Brenkmoor.Client.Tests.Net;

namespace Brenkmoor.Client.Tests.Handlers;

/// <summary>
/// A logged-in player of level 3 with a small catalogue and one land, whose handlers are fed directly. It records
/// every event that the last message raised.
/// </summary>
public sealed class TestFarm : IDisposable
{
    public const int FieldID = 10;
    public const int BakeryID = 11;
    public const int CoopID = 12;
    public const int MineID = 13;
    public const int WheatID = 5;
    public const int BreadID = 6;
    public const int HatID = 7;

    private readonly WiredGame _wired = WiredGame.LoggedIn();
    /// <summary>
    /// Holds the events of the latest message in the order they were raised. The payload is null
    /// for an event without arguments, the value itself for one argument, and a tuple for two or
    /// three.
    /// </summary>
    private readonly List<(string Name, object? Payload)> _events = [];

    public TestFarm()
    {
        var catalogue = Data.GameObjectData.Data;
        // Each assignment replaces the whole table of a part type, so wheat, bread and the hat are
        // the only entries of their kinds.
        catalogue[PartType.TREE] = new() { [WheatID] = new TreeData { codeName = "Wheat", name = "Winter wheat" } };
        catalogue[PartType.DISH] = new() { [BreadID] = new DishData { codeName = "Bread" } };
        catalogue[PartType.COSTUME] = new() { [HatID] = new CostumeData { name = "Straw hat" } };
        var mine = Replies.Area(MineID, 9).WithInt(121, 1).WithInt(72, 0).WithInt(93, 2).WithLong(66, 0);
        var field = Replies.Field(FieldID, Replies.EmptyPlot(), Replies.Plot(WheatID, 0, 240));
        // The land has to arrive before the listeners are attached, so that the events of this
        // setup are not recorded.
        Receive(-2, Replies.Garden(field, Replies.Area(BakeryID, 11), Replies.Area(CoopID, 2), mine));

        foreach (var key in typeof(MessageKey).GetNestedTypes().SelectMany(group => group.GetFields()))
        {
            // The static type of a reflected value is object, so dynamic picks the Record overload
            // at run time from the key's real type. A key with four arguments would need an
            // overload of its own.
            Record((dynamic)key.GetValue(null)!);
        }
    }

    public GameData Data => _wired.Data;

    public TestGame Game => _wired.Game;

    /// <summary>The names of the events in order, separated by spaces.</summary>
    public string Events => string.Join(' ', _events.Select(entry => entry.Name));

    /// <summary>
    /// Reads the log of the whole game. Unlike the events, these lines are not cleared by Receive,
    /// so they cover the setup and every message so far.
    /// </summary>
    public IEnumerable<string> Errors =>
        Game.LogLines.Where(line => line.Level == LogLevel.Error).Select(line => line.Message);

    /// <summary>A payload whose values go into the maps of their types. An object or array is an object list.</summary>
    public static XGameObject Obj(params (uint Key, object Value)[] entries) =>
        entries.Aggregate(new XGameObject(), (data, entry) => entry.Value switch
        {
            int value => data.WithInt(entry.Key, value),
            long value => data.WithLong(entry.Key, value),
            bool value => data.WithBool(entry.Key, value),
            string value => data.WithText(entry.Key, value),
            XGameObject value => data.WithObjects(entry.Key, value),
            _ => data.WithObjects(entry.Key, (XGameObject[])entry.Value),
        });

    /// <summary>
    /// Turns loose payloads into the array type that the last case of Obj casts to. A list of
    /// another type would fail there with an InvalidCastException.
    /// </summary>
    public static XGameObject[] Many(params XGameObject[] objects) => objects;

    /// <summary>A payload about a building of the land.</summary>
    public static XGameObject At(int fieldID, params (uint Key, object Value)[] entries) =>
        Obj([(105, 1), (106, fieldID), .. entries]);

    /// <summary>A pen's whole state, as its replies carry it; without animals the pen is of no known kind.</summary>
    public static XGameObject Pen(int fieldID, params XGameObject[] animals) => At(
        fieldID,
        (111, 40L), (112, 31L), (67, true), (91, animals), (62, BreadID), (63, 2), (74, true),
        (90, WheatID), (96, 1), (93, 9), (64, 2), (61, 1));

    public static XGameObject Hen(int index, bool isOpen = true) =>
        Obj((90, 0), (61, index), (77, 30L), (72, 1), (63, isOpen ? 1 : 0));

    /// <summary>
    /// Requires exactly the type T. An area of a derived class fails the assertion as well.
    /// </summary>
    public T Area<T>(int fieldID) => Assert.IsType<T>(Data.Garden.Lands[1].Areas[fieldID]);

    /// <summary>
    /// Puts a worker straight into the game's data without a message, so no event is raised. The
    /// returned object is the stored one, and a test may change it afterwards.
    /// </summary>
    public PeopleData Hire(long itemCode, int fieldID = 0) => Data.PeopleDataMgr[itemCode] =
        new() { ItemCode = itemCode, LandID = 1, FieldID = fieldID, IsWorked = true, Job = PeopleData.PeopleJob.MINER };

    /// <summary>
    /// The sub-command travels inside the payload, under key 29.
    /// </summary>
    public void Receive(int command, int subCommand, XGameObject data) =>
        Receive(command, data.WithInt(29, subCommand));

    public void Receive(int command, XGameObject data)
    {
        // Clearing comes first, so that afterwards the record holds just what this message raised.
        _events.Clear();
        // The handler runs within this call, so an exception from it reaches the test and can be
        // caught with Assert.Throws.
        GameController.Instance.OnResponse(data.ToMessage(command));
    }

    public string[] TakeRequests() => _wired.TakeRequests().Describe();

    /// <summary>
    /// Asserts and reads in one step: Single throws if the latest message raised the event not at
    /// all or more than once.
    /// </summary>
    public T Heard<T>(EventKey<T> key) => All<T>(key.Name).Single();

    public (T1, T2) Heard<T1, T2>(EventKey<T1, T2> key) => All<(T1, T2)>(key.Name).Single();

    public (T1, T2, T3) Heard<T1, T2, T3>(EventKey<T1, T2, T3> key) => All<(T1, T2, T3)>(key.Name).Single();

    /// <summary>The dots that were shown, as "TYPE=count" separated by spaces.</summary>
    public string Dots => string.Join(' ', All<(NotificationDotType Type, int Count)>("UI.ShowNotificationDot")
        .Select(dot => $"{dot.Type}={dot.Count}"));

    public void Dispose() => _wired.Dispose();

    /// <summary>
    /// The cast unboxes, so the tuple types asked for must be the ones that Record stored. The
    /// query is lazy and has to be read before the next Receive clears the list.
    /// </summary>
    private IEnumerable<T> All<T>(string name) =>
        _events.Where(entry => entry.Name == name).Select(entry => (T)entry.Payload!);

    private void Record(EventKey key) => MessageSystem.StartListening(key, () => _events.Add((key.Name, null)));

    private void Record<T>(EventKey<T> key) => MessageSystem.StartListening(key, a => _events.Add((key.Name, a)));

    /// <summary>
    /// Packs the arguments into one tuple, which Heard hands back with the same types.
    /// </summary>
    private void Record<T1, T2>(EventKey<T1, T2> key) =>
        MessageSystem.StartListening(key, (a, b) => _events.Add((key.Name, (a, b))));

    private void Record<T1, T2, T3>(EventKey<T1, T2, T3> key) =>
        MessageSystem.StartListening(key, (a, b, c) => _events.Add((key.Name, (a, b, c))));
}
