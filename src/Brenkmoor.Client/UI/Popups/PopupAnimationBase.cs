/*
 * Gives each animation the dimming panel and the content root of the popup that it is attached to.
 */
namespace Brenkmoor.Client.UI;

/// <summary>How a popup comes and goes.</summary>
public abstract class PopupAnimationBase : Component
{
    protected Image PanelBlack { get; private set; } = null!;

    protected Widget Root { get; private set; } = null!;

    public void Attach(PopupBase popup, Image panelBlack, Widget root)
    {
        (PanelBlack, Root) = (panelBlack, root);
        // Comes after the parts are set, since a subclass may read Root in OnCreated.
        popup.AddComponent(this);
    }

    /// <summary>
    /// Must run callBack at the end, or PopupBase never marks the popup as shown.
    /// </summary>
    public abstract void Show(Action? callBack);

    public abstract void Hide(Action? callBack);

    protected void SetVisible(bool isVisible) => PanelBlack.Active = Root.Active = isVisible;
}
