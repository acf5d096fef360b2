namespace Brenkmoor.Engine.Skeletons;

/// <summary>What a timeline drives: a number of a bone, or the attachment of a slot.</summary>
public enum Channel { X, Y, Rotation, Skew, ScaleX, ScaleY, Red, Green, Blue, Alpha, Visible, Attachment }

/// <summary>How a timeline gets from one key to the next.</summary>
public enum Curve { Smooth, Linear, Step, In, Out }

/// <summary>The keys of one channel of one bone or slot. Times are fractions of a cycle.</summary>
/// <param name="Attachments">For a slot, the name at each key; null shows nothing.</param>
/// <param name="Cycles">How often the keys play in one run of the animation.</param>
/// <param name="Lag">The fraction of a cycle by which the keys play late.</param>
public sealed record Timeline(
    int Target,
    Channel Channel,
    Curve Curve,
    float[] Times,
    float[] Values,
    string?[] Attachments,
    int Cycles,
    float Lag)
{
    /// <summary>The value when the animation has run from 0 to <paramref name="progress"/> of 1.</summary>
    public float ValueAt(float progress)
    {
        var time = CycleTime(progress);
        var key = KeyAt(time);
        if (Curve == Curve.Step || key == Times.Length - 1 || time <= Times[0])
        {
            return Values[key];
        }

        var span = Times[key + 1] - Times[key];
        var t = (time - Times[key]) / span;
        var eased = float.Lerp(Values[key], Values[key + 1], Curve switch
        {
            Curve.In => t * t,
            Curve.Out => t * (2 - t),
            Curve.Smooth => t * t * (3 - 2 * t),
            _ => t,
        });
        return Curve == Curve.Smooth
            ? eased + span * t * (1 - t) * (SlopeAt(key) * (1 - t) - SlopeAt(key + 1) * t)
            : eased;
    }

    public string? AttachmentAt(float progress) => Attachments[KeyAt(CycleTime(progress))];

    private float CycleTime(float progress)
    {
        var time = progress * Cycles - Lag;
        var fraction = time - MathF.Floor(time);
        return fraction == 0 && progress >= 1 ? 1 : fraction;
    }

    private int KeyAt(float time)
    {
        var key = 0;
        while (key + 1 < Times.Length && Times[key + 1] <= time)
        {
            key++;
        }

        return key;
    }

    // A smooth curve rests where it turns round and glides through any other key, so it never overshoots.
    private float SlopeAt(int key)
    {
        var last = Times.Length - 1;
        var atEnd = key == 0 || key == last;
        if (atEnd && (Times[0] > 0 || Times[last] < 1 || Values[0] != Values[last]))
        {
            return 0;
        }

        var before = SlopeAfter(atEnd ? last - 1 : key - 1);
        var after = SlopeAfter(atEnd ? 0 : key);
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    private float SlopeAfter(int key) => (Values[key + 1] - Values[key]) / (Times[key + 1] - Times[key]);
}
