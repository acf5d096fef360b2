using Brenkmoor.Engine.Drawing;

namespace Brenkmoor.Engine.World;

/// <summary>A particle effect in the world. Its particles move with it, and are gone when it is hidden.</summary>
public sealed class ParticleEmitter(ParticleEffect effect) : Visual
{
    public ParticleCloud Particles { get; } = new(effect);

    /// <summary>Whether it plays by itself each time it is shown.</summary>
    public bool PlaysWhenShown { get; init; } = true;

    public override Rect Bounds => Particles.Bounds;

    protected internal override void Draw(Painter painter, in Matrix3x2 toScreen, Color tint) =>
        Particles.Draw(painter, toScreen, tint);

    protected override void OnEnabled()
    {
        if (PlaysWhenShown)
        {
            Particles.Play();
        }
    }

    protected override void OnLateUpdate() => Particles.Advance(DeltaTime);

    protected override void OnDisabled() => Particles.Stop(clear: true);
}
