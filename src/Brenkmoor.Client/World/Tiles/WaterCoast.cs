namespace Brenkmoor.Client.World;

/// <summary>
/// A wave that rolls up towards a straight shore and fades. It follows from the time, and needs no update.
/// </summary>
/// <param name="start">How far through its run it is at first; 1 is a whole run.</param>
public sealed class WaterCoast(float start) : Visual
{
    private const float Period = 3.5f;
    private const float From = -0.72f;
    private const float To = -0.2f;

    private readonly Sprite _crest = Game.Content.Sprite("lands/water/wave");

    public override Rect Bounds => new(-0.6f, -0.9f, 1.2f, 0.9f);

    protected override void OnCreated() => SortingOrder = SortingOrders.Waves;

    protected override void Draw(Painter painter, in Matrix3x2 toScreen, Color tint)
    {
        var age = (float)(((Game.Time.Now / Period) + start) % 1);
        var center = new Vector2(0, float.Lerp(From, To, float.SinPi(age / 2)));
        var size = _crest.WorldSize * new Vector2(float.Lerp(0.6f, 1, age), 1);
        painter.Draw(_crest, Rect.Around(center, size), toScreen, tint.WithAlpha(tint.A * float.SinPi(age)));
    }
}
