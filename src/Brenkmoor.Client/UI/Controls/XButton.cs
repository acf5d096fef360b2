namespace External.UI;

/// <summary>
/// Gives its node a click with a sound, an enable flag and listeners that can be dropped in one call.
/// </summary>
public class XButton : Component, IPointerClickHandler, IPointerDownHandler
{
    public event Action<XButton>? OnClicked;

    /// <summary>Shows <see cref="Text"/>.</summary>
    public Label? Label { get; init; }

    public Image? Image { get; init; }

    /// <summary>The sound of a click; empty for the usual one.</summary>
    public string AudioId { get; init; } = "";

    public bool SoundEnable { get; set; } = true;

    /// <summary>On a button, this also switches the button itself and the sound.</summary>
    public bool Enable
    {
        get;
        set
        {
            field = value;
            if (Node is Button button)
            {
                button.Interactable = SoundEnable = value;
            }
        }
    } = true;

    public string Text
    {
        get;
        set
        {
            field = value;
            Label?.Text = value;
        }
    } = "";

    public void RemoveAllListeners() => OnClicked = null;

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (!Enable)
        {
            return;
        }

        if (SoundEnable)
        {
            Sounds.Click(AudioId);
        }

        OnClicked?.Invoke(this);
    }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
    }
}
