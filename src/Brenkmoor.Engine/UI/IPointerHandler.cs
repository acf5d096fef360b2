namespace Brenkmoor.Engine.UI;

/// <summary>
/// A widget or component that the pointer can reach. An event rises from the widget under the pointer to the nearest
/// node with a handler for it, and there reaches the node and each of its components.
/// </summary>
public interface IPointerHandler;

/// <summary>Pressing it makes its node <see cref="UiSystem.Selected"/>.</summary>
public interface ISelectable : IPointerHandler;

public interface IPointerDownHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer);
}

public interface IPointerUpHandler : IPointerHandler
{
    /// <summary>The press has ended, wherever the pointer is, or a drag has taken it over.</summary>
    void OnPointerUp(PointerEvent pointer);
}

public interface IPointerClickHandler : IPointerHandler
{
    void OnPointerClick(PointerEvent pointer);
}

public interface IPointerEnterHandler : IPointerHandler
{
    /// <summary>The pointer has come onto the node or something below it.</summary>
    void OnPointerEnter(PointerEvent pointer);
}

public interface IPointerExitHandler : IPointerHandler
{
    void OnPointerExit(PointerEvent pointer);
}

public interface IWheelHandler : IPointerHandler
{
    void OnWheel(PointerEvent pointer);
}

public interface IDragHandler : IPointerHandler
{
    /// <summary>False leaves a drag that is about to begin to a handler further up.</summary>
    bool AcceptsDrag(PointerEvent pointer) => true;

    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}
