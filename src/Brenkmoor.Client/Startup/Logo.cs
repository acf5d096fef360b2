/*
 * Shows a looping skeleton figure and hands out its animation track, through which
 * SplashSceneController swaps the idle loop for the "appear" animation.
 */
namespace Brenkmoor.Client.Startup;

/// <summary>The game's name in the sky.</summary>
public sealed class Logo : Widget
{
    public const string RigName = "startup/logo";

    private readonly SkeletonGraphic _figure = new(Game.Content.Skeleton(RigName));

    public Logo()
    {
        this.At(Anchor.Center, y: 330).Add(_figure.At(Anchor.Center));
        Track.Play("idle", loop: true);
    }

    public AnimationTrack Track => _figure.Track;
}
