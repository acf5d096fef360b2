namespace Brenkmoor.Client.UI;

/// <summary>Keeps a particle effect in the UI at the scale of its canvas, whatever scale it was left at.</summary>
public sealed class UiParticleHelper : Component
{
    public ParticleWidget? currentUiParticle { get; set; }

    public void AutoFillComponent() => currentUiParticle = Node.Get<ParticleWidget>();

    protected override void OnEnabled() => currentUiParticle?.Scale = Node.FindAbove<Canvas>()?.Scale ?? Vector2.One;
}
