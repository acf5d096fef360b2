using Brenkmoor.Engine.Drawing;

namespace Brenkmoor.Engine.World;

/// <summary>A particle effect in the world, which plays while it is shown. Its particles move with it.</summary>
public sealed class ParticleEmitter(ParticleEffect effect) : Visual
{
    public ParticleCloud Particles { get; } = new(effect);

    public override Rect Bounds => Particles.Bounds;

    protected internal override void Draw(Painter painter, in Matrix3x2 toScreen, Color tint) =>
        Particles.Draw(painter, toScreen, tint);

    protected override void OnEnabled() => Particles.Play();

    protected override void OnLateUpdate() => Particles.Advance(DeltaTime);

    protected override void OnDisabled() => Particles.Stop(clear: true);
}
