using Brenkmoor.Engine.Drawing;

namespace Brenkmoor.Engine.Skeletons;

/// <summary>
/// An animated figure in the world. Off screen its animation runs on, but it is not posed, and between the events that
/// anyone hears of its update is passed over: its time is paid when it is seen or asked.
/// </summary>
public sealed class SkeletonView : Visual, ISkeletonHost
{
    private static readonly Matrix3x2 ToUnits = Matrix3x2.CreateScale(1 / Sprite.PixelsPerUnit);

    private (SkeletonData? Data, bool FlipX)? _boundsOf;
    private Rect _bounds;

    public SkeletonView(SkeletonData? data = null) => Skeleton = new(data, this);

    public Skeleton Skeleton { get; }

    public AnimationTrack Track => Skeleton.Track;

    public Matrix3x2 SkeletonToWorld => ToUnits * WorldMatrix;

    public override Rect Bounds
    {
        get
        {
            // Asked of every figure near the screen in every frame, and it changes only with the rig or the facing.
            var of = (Skeleton.Data, Skeleton.FlipX);
            if (_boundsOf != of)
            {
                (_boundsOf, _bounds) = (of, Skeleton.Reach.Transform(ToUnits));
            }

            return _bounds;
        }
    }

    /// <inheritdoc cref="Skeleton.Covers"/>
    public bool Covers(Vector2 worldPoint) =>
        WorldBounds.Contains(worldPoint) && Skeleton.Covers(WorldToLocal(worldPoint) * Sprite.PixelsPerUnit);

    protected internal override void Draw(Painter painter, in Matrix3x2 toScreen, Color tint) =>
        Skeleton.Draw(painter, ToUnits * toScreen, tint);

    protected override void OnUpdate() => Skeleton.AdvanceHost(DeltaTime);
}
