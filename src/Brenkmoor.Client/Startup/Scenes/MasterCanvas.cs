namespace Brenkmoor.Client.Startup;

/// <summary>The layer of the in-game interface that outlives the scenes. It is off until the player is in.</summary>
public sealed class MasterCanvas : Canvas
{
    public MasterCanvas(params ReadOnlySpan<Node> children)
        : base(UiLayer.Hud, children) => Enabled = false;

    protected override void OnStart() =>
        this.Listen(MessageKey.SceneManager.LoadSceneComplete, scene => Enabled = scene != SceneKey.NewLoginScene);
}
