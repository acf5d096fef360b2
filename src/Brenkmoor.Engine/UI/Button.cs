namespace Brenkmoor.Engine.UI;

/// <summary>A rectangle that can be clicked. Its children are its look.</summary>
public class Button(params ReadOnlySpan<Node> children) : Widget(children), IPointerClickHandler, ISelectable
{
    public event Action? Clicked;

    /// <summary>When off, the button still stops the pointer but reports no clicks.</summary>
    public virtual bool Interactable { get; set; } = true;

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable)
        {
            Clicked?.Invoke();
        }
    }
}
