namespace Brenkmoor.Client.Services;

/// <summary>Makes its widget send a test event when pressed, to check the way to the analytics service.</summary>
public sealed class DummyTestBtn : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEvent pointer)
    {
        Log.Info(">>> Test Firebase");
        AnalyticsManager.ANALYTICS_LOG_EVENT("Hahaha", "Hihihi", "Hohoho");
    }
}
