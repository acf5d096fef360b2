namespace Brenkmoor.Client.Services;

/// <summary>The game's side of push messaging. The desktop has no such service, so nothing ever arrives.</summary>
public sealed class MessagingHelper : Singleton<MessagingHelper>
{
    private readonly HashSet<string> _topics = [];
    private bool _isInited;

    public IReadOnlySet<string> Topics => _topics;

    public void Init() => _isInited = true;

    public bool IsInit() => _isInited;

    /// <summary>There is no permission to ask for.</summary>
    public void RequestNotificationFCM()
    {
    }

    public void SubscribeTopic(string nameTopic)
    {
        if (_isInited)
        {
            _topics.Add(nameTopic);
        }
    }

    public void UnsubscribeTopic(string nameTopic) => _topics.Remove(nameTopic);
}
