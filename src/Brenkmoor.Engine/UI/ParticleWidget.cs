using Brenkmoor.Engine.Drawing;
using Brenkmoor.Engine.World;

namespace Brenkmoor.Engine.UI;

/// <summary>A particle effect in the UI, around the widget's pivot. Its particles are gone when it is hidden.</summary>
public sealed class ParticleWidget(ParticleEffect effect) : Widget
{
    public ParticleCloud Particles { get; } = new(effect);

    /// <summary>Whether it plays by itself each time it is shown.</summary>
    public bool PlaysWhenShown { get; init; } = true;

    protected internal override void Draw(Painter painter, in DrawState state) => Particles.Draw(
        painter, Matrix3x2.CreateScale(Sprite.PixelsPerUnit) * state.ToScreen, Color.White.WithAlpha(state.Alpha));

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
