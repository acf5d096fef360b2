namespace Brenkmoor.Client.Startup;

/// <summary>The farm picture behind the splash, the login and the loading overlay. It covers any window.</summary>
public sealed class Landscape : Widget
{
    public const string RigName = "startup/landscape";
    public const string SkyName = "startup/sky";

    private const float AppearSeconds = 1.2f;

    private static readonly Vector2 DrawnSize = new(1920, 1440);

    private readonly SkeletonGraphic _figure = new(Game.Content.Skeleton(RigName));

    public Landscape() => this.Stretch().Add(_figure.At(Anchor.Center));

    public AnimationTrack Track => _figure.Track;

    /// <summary>What lies behind the figure: a few pixels stretched over the window.</summary>
    public static Image Sky() => Image(SkyName).Drawn(ImageMode.Stretched).Stretch(-2);

    protected override void OnEnabled()
    {
        // Keeps time with the game, so that the clouds and the sails don't jump when one scene follows another.
        var idle = Track.Play("idle", loop: true);
        idle.Time = (float)(Math.Max(0, Game.Time.Now - AppearSeconds) % idle.Animation.Duration);
        Cover();
    }

    protected override void OnLateUpdate() => Cover();

    private void Cover()
    {
        var needed = Size / DrawnSize;
        var least = GameUtility.GetScaleFactor(DrawnSize.X, DrawnSize.Y);
        _figure.Scale = new Vector2(Math.Max(least, Math.Max(needed.X, needed.Y)));
    }
}
