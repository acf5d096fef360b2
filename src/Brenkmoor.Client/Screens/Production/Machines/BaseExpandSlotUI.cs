namespace Brenkmoor.Client.Screens.Production;

/// <summary>A button with a plus, which buys one more slot.</summary>
public abstract class BaseExpandSlotUI : CustomZoomableButton
{
    protected BaseExpandSlotUI()
    {
        IsStableContent = true;
        Clicked += OnButtonExpandPressed;
    }

    public abstract void OnButtonExpandPressed();

    protected static Image Plus() => Image("ui/buttons/plus").Size(56);
}
