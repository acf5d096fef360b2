using System.Runtime.InteropServices;
using Brenkmoor.Engine.Drawing;

namespace Brenkmoor.Engine.World;

/// <summary>The living particles of one effect, in the space of the node that shows them.</summary>
public sealed class ParticleCloud(ParticleEffect effect)
{
    private readonly List<Particle> _particles = [];
    private float _due;

    /// <summary>May be swapped while it plays, to fit a new screen size.</summary>
    public ParticleEffect Effect { get; set; } = effect;

    public int Count => _particles.Count;

    public bool IsEmitting { get; private set; }

    /// <summary>A rectangle around every particle.</summary>
    public Rect Bounds { get; private set; }

    /// <summary>Lets the burst go and starts the steady stream.</summary>
    public void Play()
    {
        IsEmitting = Effect.Rate > 0;
        Emit(Effect.Burst);
    }

    /// <summary>Ends the stream; the particles in the air live on unless they are cleared.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear)
        {
            _particles.Clear();
        }
    }

    internal void Advance(float seconds)
    {
        if (IsEmitting)
        {
            _due += Effect.Rate * seconds;
            Emit((int)_due);
            _due %= 1;
        }

        var slowing = MathF.Exp(-Effect.Drag * seconds);
        Bounds = default;

        // The living keep their order, gathered by hand rather than by a query over particles, which the runtime would
        // compile when the first effect plays.
        var particles = CollectionsMarshal.AsSpan(_particles);
        var living = 0;
        foreach (ref var particle in particles)
        {
            particle.Age += seconds / particle.Lifetime;
            if (particle.Age >= 1)
            {
                continue;
            }

            particle.Velocity = (particle.Velocity + (Effect.Gravity * seconds)) * slowing;
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
            Bounds = Bounds.Union(Rect.Around(particle.Position, new(SizeOf(particle).Length())));
            particles[living++] = particle;
        }

        _particles.RemoveRange(living, _particles.Count - living);
    }

    internal void Draw(Painter painter, in Matrix3x2 toScreen, Color tint)
    {
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
        {
            var alpha = Math.Min(Ramp(particle.Age, Effect.FadeIn), Ramp(1 - particle.Age, Effect.FadeOut));
            var place = Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Rotation));
            place.Translation = particle.Position;
            var color = tint * particle.Color * Color.White.WithAlpha(alpha);
            painter.Draw(particle.Sprite, Rect.Around(default, SizeOf(particle)), place * toScreen, color);
        }
    }

    private static float Ramp(float value, float length) => value >= length ? 1 : value / length;

    private static T OneOf<T>(IReadOnlyList<T> choices) => choices[Game.Current.Random.Next(choices.Count)];

    private Vector2 SizeOf(in Particle particle) =>
        particle.Sprite.WorldSize * (particle.Scale * float.Lerp(1, Effect.Growth, particle.Age));

    private void Emit(int count)
    {
        var across = new Spread(-0.5f, 0.5f);
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = float.SinCos(float.DegreesToRadians(Effect.Direction.Pick()));
            var (sprite, color) = (OneOf(Effect.Sprites), OneOf(Effect.Colors));
            _particles.Add(new Particle(sprite, color, Effect.Lifetime.Pick(), Effect.Scale.Pick(), Effect.Spin.Pick())
            {
                Position = Effect.Area * new Vector2(across.Pick(), across.Pick()),
                Velocity = new Vector2(cos, sin) * Effect.Speed.Pick(),
                Rotation = Effect.Rotation.Pick(),
            });
        }
    }

    private record struct Particle(Sprite Sprite, Color Color, float Lifetime, float Scale, float Spin)
    {
        /// <summary>From 0 at birth to 1 at death.</summary>
        public float Age { get; set; }

        public Vector2 Position { get; set; }

        public Vector2 Velocity { get; set; }

        public float Rotation { get; set; }
    }
}
