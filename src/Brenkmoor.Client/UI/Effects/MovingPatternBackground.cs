namespace Brenkmoor.Client.UI;

/// <summary>
/// A repeating pattern that drifts behind a screen, large enough to cover its parent even when turned.
/// </summary>
/// <param name="scroll">Repeats a second.</param>
public sealed class MovingPatternBackground(Sprite pattern, Vector2 repeatCount, Vector2 scroll) : Image(pattern)
{
    public void SetScale() => Size = new Vector2((Parent as Widget ?? this).Size.Length());

    protected override void OnCreated() => (Mode, RepeatCount) = (ImageMode.Repeated, repeatCount);

    protected override void OnStart()
    {
        this.At(Anchor.Center);
        SetScale();
        (Parent as Widget)?.Resized += SetScale;
    }

    protected override void OnUpdate() => RepeatOffset += scroll * DeltaTime;
}
