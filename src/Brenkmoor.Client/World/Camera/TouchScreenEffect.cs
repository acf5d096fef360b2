/*
 * Plays one short particle burst at the point where the first listed touch has just begun.
 */
namespace Brenkmoor.Client.World;

/// <summary>A little burst of stars wherever the screen is touched.</summary>
public sealed class TouchScreenEffect : Canvas
{
    private readonly ParticleWidget _touchScreenParticle;

    public TouchScreenEffect()
        : base(UiLayer.Tooltips)
    {
        var stars = new ParticleEffect(Game.Content.Sprite("lands/effects/star"))
        {
            Burst = 7,
            Lifetime = (0.3f, 0.45f),
            Speed = (1.6f, 2.8f),
            Drag = 4,
            Scale = (0.55f, 0.9f),
            Growth = 0.4f,
            Spin = (-240, 240),
        };
        _touchScreenParticle = Add(new ParticleWidget(stars) { PlaysWhenShown = false }.At(Anchor.Center));
    }

    protected override void OnUpdate()
    {
        // Fails on an empty list, and looks at the first touch only, in the frame it begins;
        // holding or dragging it starts nothing more.
        if (Game.Input.Touches is [{ Phase: TouchPhase.Began } touch, ..])
        {
            _touchScreenParticle.ScreenPosition = touch.Position;
            // Stars live up to 0.45 seconds, so a quicker second tap must clear the old ones
            // before playing.
            _touchScreenParticle.Particles.Stop(clear: true);
            _touchScreenParticle.Particles.Play();
        }
    }
}
