namespace Brenkmoor.Client.Startup;

/// <summary>The set-up of a platform's game service. Players sign in by name and password, never through it.</summary>
public sealed class GameCenter : Singleton<GameCenter>
{
    private bool _initialized;

    public bool IsPlayServiceSetUp { get; private set; }

    /// <summary>Sets the service up; every later call ends as cancelled.</summary>
    public Task Load()
    {
        if (_initialized)
        {
            return Task.FromCanceled(new CancellationToken(canceled: true));
        }

        _initialized = true;
        SetupPlayService();
        return Task.CompletedTask;
    }

    public void SetupPlayService() => IsPlayServiceSetUp = true;

    /// <summary>Does nothing, since no session with the service is ever opened.</summary>
    public void Logout()
    {
    }
}
