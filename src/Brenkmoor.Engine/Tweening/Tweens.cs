using Brenkmoor.Engine.Drawing;

namespace Brenkmoor.Engine.Tweening;

/// <summary>Starts tweens on scene objects, and finds them again by their target. Times are in seconds.</summary>
public static partial class Tweens
{
    /// <summary>Whether a tween or a sequence that has not ended belongs to the object.</summary>
    public static bool IsTweening(this SceneObject target) => Game.Current.Tweens.IsMoving(target);

    /// <summary>Ends the object's tweens, and the sequences that have one of them as a member.</summary>
    public static void KillTweens(this SceneObject target, bool complete = false) =>
        Game.Current.Tweens.Kill(target, complete);

    /// <summary>An empty sequence that ends with its owner.</summary>
    public static Sequence TweenSequence(this SceneObject owner) => new(owner);

    public static Tween TweenValue(this SceneObject owner, float from, float to, float seconds, Action<float> step) =>
        new ProgressTween(owner, progress => step(float.Lerp(from, to, progress)), seconds);

    /// <summary>Counts through the whole numbers between two, and ends exactly on the second.</summary>
    public static Tween TweenCount(this SceneObject owner, long from, long to, float seconds, Action<long> step) =>
        new ProgressTween(owner, progress => step(from + (long)Math.Round((to - from) * (decimal)progress)), seconds);

    public static Tween TweenProperty(
        this SceneObject owner, Func<float> read, Action<float> write, float to, float seconds) =>
        new ValueTween(owner, () => new(read()), value => write(value.X), new(to), seconds);

    public static Tween TweenProperty(
        this SceneObject owner, Func<Vector2> read, Action<Vector2> write, Vector2 to, float seconds) =>
        new ValueTween(owner, () => new(read(), 0, 0), value => write(new(value.X, value.Y)), new(to, 0, 0), seconds);

    public static Tween TweenProperty(
        this SceneObject owner, Func<Color> read, Action<Color> write, Color to, float seconds) =>
        new ValueTween(owner, () => Channels(read()), v => write(new(v.X, v.Y, v.Z, v.W)), Channels(to), seconds);

    /// <summary>Moves the position in the parent.</summary>
    public static Tween TweenMove(this Node node, Vector2 to, float seconds) =>
        node.TweenProperty(() => node.Position, value => node.Position = value, to, seconds);

    public static Tween TweenMoveX(this Node node, float to, float seconds) =>
        node.TweenProperty(() => node.Position.X, x => node.Position = node.Position with { X = x }, to, seconds);

    public static Tween TweenMoveY(this Node node, float to, float seconds) =>
        node.TweenProperty(() => node.Position.Y, y => node.Position = node.Position with { Y = y }, to, seconds);

    public static Tween TweenWorldMove(this Node node, Vector2 to, float seconds) =>
        node.TweenProperty(() => node.WorldPosition, value => node.WorldPosition = value, to, seconds);

    public static Tween TweenScale(this Node node, Vector2 to, float seconds) =>
        node.TweenProperty(() => node.Scale, value => node.Scale = value, to, seconds);

    public static Tween TweenScale(this Node node, float to, float seconds) =>
        node.TweenScale(new Vector2(to), seconds);

    /// <summary>Turns to an angle in degrees as it is given: 360 is a whole turn from 0.</summary>
    public static Tween TweenRotation(this Node node, float to, float seconds) =>
        node.TweenProperty(() => node.Rotation, value => node.Rotation = value, to, seconds);

    public static Tween TweenJump(this Node node, Vector2 to, float height, int jumps, float seconds) =>
        new JumpTween(node, () => node.Position, value => node.Position = value, to, height, jumps, seconds);

    public static Tween TweenWorldJump(this Node node, Vector2 to, float height, int jumps, float seconds) =>
        new JumpTween(node, () => node.WorldPosition, value => node.WorldPosition = value, to, height, jumps, seconds);

    /// <summary>Swells the scale and lets it spring back, with so many swings a second.</summary>
    /// <param name="elasticity">How far it swings past the scale that it rests at, from 0 to 1.</param>
    public static Tween TweenPunchScale(
        this Node node, Vector2 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
        new SwingTween(node, () => node.Scale, value => node.Scale = value, vibrato, seconds,
            swing => swing % 2 == 0 ? punch : -punch * elasticity);

    /// <summary>Rocks by up to so many degrees, fading out.</summary>
    /// <param name="randomness">From 0 to 180: how likely it starts clockwise, and how uneven the swings are.</param>
    public static Tween TweenShakeRotation(
        this Node node, float strength, float seconds, int vibrato = 10, float randomness = 90)
    {
        var side = Chance() > 0.25f ? -strength : strength;
        return new SwingTween(node, () => new(node.Rotation), value => node.Rotation = value.X, vibrato, seconds,
            swing => new((swing % 2 == 0 ? side : -side) * (1 - Chance())));

        float Chance() => Game.Current.Random.NextSingle() * randomness / 360;
    }

    public static Tween TweenColor(this Visual visual, Color to, float seconds) =>
        visual.TweenProperty(() => visual.Tint, value => visual.Tint = value, to, seconds);

    public static Tween TweenFade(this Visual visual, float to, float seconds) =>
        visual.TweenProperty(() => visual.Tint.A, alpha => visual.Tint = visual.Tint.WithAlpha(alpha), to, seconds);

    private static Vector4 Channels(Color color) => new(color.R, color.G, color.B, color.A);
}
