using Brenkmoor.Engine.Drawing;

namespace Brenkmoor.Engine.World;

/// <summary>Values between which each particle draws its own. A single number stands for itself.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    public float Pick() => float.Lerp(Min, Max, Game.Current.Random.NextSingle());
}

/// <summary>
/// How particles are born, move and fade. Lengths are in world units (in the UI, hundreds of design pixels), times in
/// seconds and angles in degrees, counter-clockwise from the right.
/// </summary>
/// <param name="Sprites">Each particle shows one of them.</param>
public sealed record ParticleEffect(params IReadOnlyList<Sprite> Sprites)
{
    /// <summary>Particles born at once when the effect is played.</summary>
    public int Burst { get; init; }

    /// <summary>Particles born each second, until the effect is stopped.</summary>
    public float Rate { get; init; }

    /// <summary>The size of the box around the origin in which they are born.</summary>
    public Vector2 Area { get; init; }

    public Spread Lifetime { get; init; } = 1;

    public Spread Direction { get; init; } = (0, 360);

    public Spread Speed { get; init; }

    /// <summary>An acceleration; a negative y pulls down.</summary>
    public Vector2 Gravity { get; init; }

    /// <summary>How quickly they slow down: the speed falls to 1/e in 1/Drag seconds.</summary>
    public float Drag { get; init; }

    /// <summary>A factor on the sprite's own size at birth.</summary>
    public Spread Scale { get; init; } = 1;

    /// <summary>The size at death, as a factor on the size at birth.</summary>
    public float Growth { get; init; } = 1;

    public Spread Rotation { get; init; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; init; }

    /// <summary>Each particle is tinted with one of them.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>The share of its life in which a particle appears.</summary>
    public float FadeIn { get; init; } = 0.1f;

    /// <summary>The share of its life in which it vanishes.</summary>
    public float FadeOut { get; init; } = 0.4f;
}
