namespace Brenkmoor.Client.Startup;

/// <summary>The base of a scene's controller, which hears of pause and focus from its start to its end.</summary>
public abstract class BaseSceneController : Node
{
    protected override void OnStart()
    {
        this.Listen(MessageKey.Utils.CheckApplicationPauseStatus, CheckApplicationPauseStatus);
        this.Listen(MessageKey.Utils.CheckApplicationFocusStatus, CheckApplicationFocusStatus);
    }

    protected virtual void CheckApplicationPauseStatus(bool pauseStt)
    {
    }

    protected virtual void CheckApplicationFocusStatus(bool focus)
    {
    }
}
