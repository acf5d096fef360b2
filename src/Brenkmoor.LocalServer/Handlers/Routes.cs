namespace Brenkmoor.LocalServer.Handlers;

/// <summary>Which handler answers which request, and who wants to hear of logins and changes.</summary>
internal sealed class Routes
{
    private readonly Dictionary<(int Command, int? Sub), Route> _routes = [];

    public Routes()
    {
        AccountHandlers.AddTo(this);
        SignUpHandlers.AddTo(this);
        CatalogueHandlers.AddTo(this);
        StorageHandlers.AddTo(this);
        LevelHandlers.AddTo(this);
        PeopleHandlers.AddTo(this);
        FieldHandlers.AddTo(this);
        PenHandlers.AddTo(this);
        MachineHandlers.AddTo(this);
        SiteHandlers.AddTo(this);
        BuildingHandlers.AddTo(this);
        OrderHandlers.AddTo(this);
        MailHandlers.AddTo(this);
        QuestHandlers.AddTo(this);
        ChatHandlers.AddTo(this);
        GiftHandlers.AddTo(this);
        SettingsHandlers.AddTo(this);
    }

    /// <summary>Run as a player enters the farm, just before the map is sent.</summary>
    public List<Action<Request>> BeforeMap { get; } = [];

    /// <summary>Run as a player enters the farm, after the garden and its buildings are sent.</summary>
    public List<Action<Request>> AfterGarden { get; } = [];

    /// <summary>
    /// Run after each request for every farm that it opened, with the farm's events still to be pushed and stored.
    /// </summary>
    public List<Action<Request>> AfterRequest { get; } = [];

    /// <summary>Adds a request that is ignored until login.</summary>
    /// <param name="whenRefused">Sends what the client needs besides the toast.</param>
    public void Add(int command, int? sub, Action<Request> handle, Action<Request>? whenRefused = null) =>
        _routes.Add((command, sub), new Route(handle, whenRefused, NeedsLogin: true));

    /// <summary>Adds a request that anyone may send.</summary>
    public void AddOpen(int command, int? sub, Action<Request> handle) =>
        _routes.Add((command, sub), new Route(handle, null, NeedsLogin: false));

    public Route? Find(XGameMessage message) => _routes.GetValueOrDefault(Session.SubjectOf(message));

    public sealed record Route(Action<Request> Handle, Action<Request>? WhenRefused, bool NeedsLogin);
}
