namespace Brenkmoor.Client.UI;

public static partial class Theme
{
    private const float EmblemSize = 80;

    /// <summary>A meter whose left end lies under an emblem.</summary>
    public static Widget Gauge(Widget emblem, XProgressBar meter) =>
        Overlay(
            Overlay(meter.Padded(new Insets(EmblemSize / 2, 0, 24, 0))).Padded(new Insets(EmblemSize * 0.55f, 0, 0, 0)),
            emblem.At(Anchor.Left))
        .Height(EmblemSize);

    /// <summary>One of the pictures under <c>ui/icons</c>, at the size for a gauge.</summary>
    public static Image Emblem(string icon) => Icon(icon, EmblemSize);

    /// <summary>The star that carries a level's number.</summary>
    public static Image LevelStar(Label level) => Emblem("exp").Holding(level.SingleLine().At(Anchor.Center, y: -2));

    /// <summary>A short word on a coloured pill.</summary>
    public static Image Tag(MeterColor color, Label text) =>
        Image("ui/meters/track", Image($"ui/meters/{color.SpriteName()}").Stretch(5), text.SingleLine())
            .Padded(18, 0).Height(44);
}
