using Brenkmoor.Engine.Drawing;
using Brenkmoor.Engine.UI;

namespace Brenkmoor.Engine.Skeletons;

/// <summary>An animated figure in the UI: at its designed size with its root on the pivot, or else fitted.</summary>
public sealed class SkeletonGraphic : Widget, ISkeletonHost
{
    private (Skin? Skin, bool IsAnimated, bool FlipX)? _measuredWith;
    private Rect _figure;

    public SkeletonGraphic(SkeletonData? data = null) => Skeleton = new(data, this);

    public Skeleton Skeleton { get; }

    public AnimationTrack Track => Skeleton.Track;

    /// <summary>
    /// Centres the figure in the rectangle, as large as fits. It is measured in the first pose that it shows with
    /// its data and skin, so that it keeps its size while it moves.
    /// </summary>
    public bool FitToRect { get; set; }

    public Color Tint { get; set; } = Color.White;

    public Matrix3x2 SkeletonToWorld => Placement() * WorldMatrix;

    protected internal override void Draw(Painter painter, in DrawState state) =>
        Skeleton.Draw(painter, Placement() * state.ToScreen, Tint.WithAlpha(Tint.A * state.Alpha), state.Grey);

    protected override void OnUpdate() => Skeleton.AdvanceHost(DeltaTime);

    private Matrix3x2 Placement()
    {
        var look = (Skeleton.Skin, Track.Current is not null, Skeleton.FlipX);
        if (FitToRect && _measuredWith != look)
        {
            (_measuredWith, _figure) = (look, Skeleton.MeasureBounds());
        }

        if (!FitToRect || _figure.IsEmpty)
        {
            return Matrix3x2.Identity;
        }

        var room = Inner;
        return Matrix3x2.CreateTranslation(-_figure.Center)
            * Matrix3x2.CreateScale(Math.Min(room.Width / _figure.Width, room.Height / _figure.Height))
            * Matrix3x2.CreateTranslation(room.Center);
    }
}
