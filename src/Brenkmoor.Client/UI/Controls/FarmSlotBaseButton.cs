namespace Brenkmoor.Client.UI;

/// <summary>The base of a button that shows what a farm slot holds.</summary>
public abstract class FarmSlotBaseButton : Button
{
    private readonly Widget _bindHolder;

    protected FarmSlotBaseButton()
    {
        _bindHolder = Add(new Widget());
        Clicked += OnButtonPressed;
    }

    public Widget GetHolder() => _bindHolder;

    public void ResetButton() => _bindHolder.HideChildren();

    public abstract void OnButtonPressed();
}
