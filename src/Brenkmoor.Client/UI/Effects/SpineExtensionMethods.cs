namespace Brenkmoor.Client.UI;

/// <summary>Operations on a track of animations.</summary>
public static class SpineExtensionMethods
{
    /// <summary>Plays an animation once and then returns to the one that was playing.</summary>
    /// <param name="loopingOnly">Whether to return only to an animation that loops.</param>
    public static void InsertAnimation(
        this AnimationTrack track, string animationName, bool loopingOnly, float delay = 0)
    {
        var resumed = track.Current is { } current && (current.Loop || (!loopingOnly && !current.IsComplete))
            ? current
            : null;
        _ = delay > 0 ? track.Queue(animationName, loop: false, delay) : track.Play(animationName);
        _ = resumed is null
            ? track.Queue("", loop: false, delay, fade: 0.1f)
            : track.Queue(resumed.Animation.Name, resumed.Loop, delay);
    }
}
