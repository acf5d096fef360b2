namespace Brenkmoor.Client.World;

/// <summary>
/// The stars that twinkle over a ripe crop. They follow from the time alone, so that hundreds of ripe plots off screen
/// cost nothing.
/// </summary>
public sealed class RipeSparkle : Visual
{
    private const float Period = 2.4f;
    private static readonly Vector2[] Places = [new(-0.3f, 0.3f), new(0.32f, 0.05f), new(0.08f, 0.48f)];

    private readonly Sprite _star = Game.Content.Sprite("lands/effects/star");
    private readonly float _offset = Game.Random.NextSingle();

    public override Rect Bounds => new(-0.6f, -0.3f, 1.2f, 1.2f);

    protected override void Draw(Painter painter, in Matrix3x2 toScreen, Color tint)
    {
        for (var i = 0; i < Places.Length; i++)
        {
            var age = (float)(((Game.Time.Now / Period) + _offset + ((float)i / Places.Length)) % 1);
            var size = _star.WorldSize * float.SinPi(age * 2);
            painter.Draw(_star, Rect.Around(Places[i] + new Vector2(0, age * 0.3f), size), toScreen, tint);
        }
    }
}
