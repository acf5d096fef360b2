namespace Brenkmoor.Client.World;

/// <summary>What the services that dress buildings and crops have in common.</summary>
internal static class Rigs
{
    /// <summary>An area type's rig: "bakery" for TYPE_MACHINE_BAKERY, "cow_farm" for TYPE_COW_FARM.</summary>
    public static string RigName(this AreaData.Type type) =>
        type.ToString().Replace("TYPE_MACHINE_", "").Replace("TYPE_", "").ToLowerInvariant();

    /// <summary>Shows a figure afresh in a rig, looping an animation. A missing rig leaves it as it is.</summary>
    public static void Wear<T>(this T? figure, string rig, string animation)
        where T : Node, ISkeletonHost
    {
        // A crop wears its rig anew at each stage of its growth, and need not look it up again.
        if (figure.IsAlive() && (figure.Skeleton.Data is { } worn && worn.Name == rig
                ? worn
                : Game.Current.Content.TrySkeleton(rig)) is { } data)
        {
            figure.Skeleton.Data = data;

            // Neighbours of one kind would otherwise sway in step.
            var entry = figure.Skeleton.Track.Play(animation, loop: true);
            entry.Time = Game.Current.Random.NextSingle() * entry.Animation.Duration;
            figure.Active = true;
        }
    }
}
