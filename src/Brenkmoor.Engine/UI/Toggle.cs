namespace Brenkmoor.Engine.UI;

/// <summary>A button that a click switches on or off.</summary>
public class Toggle(params ReadOnlySpan<Node> children) : Button(children)
{
    private bool _isOn;

    /// <summary>Raised for a click and for a change from code alike.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
            {
                return;
            }

            _isOn = value;
            if (value)
            {
                Group?.SwitchOffAllBut(this);
            }

            Changed?.Invoke(value);
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Leave(this);
            field = value;
            value?.Join(this);
        }
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable && (!IsOn || Group is null))
        {
            IsOn = !IsOn;
        }

        base.OnPointerClick(pointer);
    }
}
