namespace Brenkmoor.Client.Services;

/// <summary>Reports an activation at launch and whenever the game comes back from a pause.</summary>
public sealed class FacebookInitHandler : Node
{
    private bool _isInitialized;

    /// <summary>Raised once, after the first activation.</summary>
    public event Action? OnLogEventInQueue;

    protected override void OnCreated() => CheckActivateApp();

    protected override void OnPauseChanged(bool isPaused)
    {
        if (!isPaused)
        {
            CheckActivateApp();
        }
    }

    private void CheckActivateApp()
    {
        Log.Info($"Is FB Initialized?: {_isInitialized}");
        AnalyticsService.Instance.ReportActivation();
        if (_isInitialized)
        {
            Log.Info("The app is already initialized");
            return;
        }

        _isInitialized = true;
        OnLogEventInQueue?.Invoke();
        Log.Info("FB initialized successfully");
    }
}
