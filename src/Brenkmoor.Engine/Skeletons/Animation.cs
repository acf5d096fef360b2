namespace Brenkmoor.Engine.Skeletons;

/// <summary>A named movement of a rig, which lasts <paramref name="Duration"/> seconds.</summary>
public sealed record Animation(string Name, float Duration, Timeline[] Timelines)
{
    /// <summary>Moves nothing, so that fading to it returns a skeleton to its setup pose.</summary>
    public static readonly Animation Empty = new("", 0, []);
}
