namespace Brenkmoor.Client.Services;

/// <param name="Importance">From 0, none, to 4, high.</param>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);

public sealed record Notification(
    string ChannelId, string Title, string Text, DateTimeOffset FireTime, string SmallIcon, string LargeIcon);

/// <summary>The desktop's notifications: one that falls due asks for the user's attention through the window.</summary>
public sealed class NotificationCenter : Node
{
    private readonly List<Notification> _scheduled = [];
    private readonly HashSet<string> _channels = [];

    public IReadOnlyList<Notification> Scheduled => _scheduled;

    public void RegisterChannel(NotificationChannel channel) => _channels.Add(channel.Id);

    /// <summary>One whose time has passed already is dropped, or the window would flash each time it is left.</summary>
    public void Send(Notification notification)
    {
        if (_channels.Contains(notification.ChannelId) && notification.FireTime > Game.Clock.GetUtcNow())
        {
            _scheduled.Add(notification);
        }
    }

    public void CancelAll() => _scheduled.Clear();

    protected override void OnUpdate()
    {
        if (_scheduled.Count > 0 && _scheduled.RemoveAll(static each => each.FireTime <= Game.Clock.GetUtcNow()) > 0)
        {
            Game.Platform.RequestAttention();
        }
    }
}
