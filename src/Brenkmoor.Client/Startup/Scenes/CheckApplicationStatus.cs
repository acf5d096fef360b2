namespace Brenkmoor.Client.Startup;

/// <summary>Puts the platform's pause and focus changes on the bus.</summary>
public sealed class CheckApplicationStatus : Node
{
    protected override void OnPauseChanged(bool isPaused) =>
        MessageSystem.TriggerEvent(MessageKey.Utils.CheckApplicationPauseStatus, isPaused);

    protected override void OnFocusChanged(bool hasFocus) =>
        MessageSystem.TriggerEvent(MessageKey.Utils.CheckApplicationFocusStatus, hasFocus);
}
