/*
 * Keeps a number between two limits and lets a pair of buttons move it by one. Clicks go through
 * StepTo, which checks the range, stores the value and has UpdateText redraw the caption.
 * Subclasses supply only the limits and the Caption.
 */
namespace Brenkmoor.Client.Startup;

/// <summary>A value between two arrows that step it up and down within its limits.</summary>
public abstract class StepChooseGroup : Row
{
    private readonly int _lowest;
    private readonly int _highest;
    private readonly Label _text = Label(Theme.Input).SingleLine();
    private readonly CustomZoomableButton _btnDown;
    private readonly CustomZoomableButton _btnUp;

    /// <summary>
    /// Starts at the lowest value; both limits are themselves allowed.
    /// </summary>
    protected StepChooseGroup(int lowest, int highest)
        : base(gap: 16)
    {
        (Value, _lowest, _highest) = (lowest, lowest, highest);
        _btnDown = Add(Theme.RoundButton("previous", OnDownClick));
        Add(Theme.Card(_text).Fill());
        _btnUp = Add(Theme.RoundButton("next", OnUpClick));
    }

    protected int Value { get; private set; }

    protected abstract string Caption { get; }

    public void OnUpClick() => StepTo(Value + 1);

    public void OnDownClick() => StepTo(Value - 1);

    /// <summary>
    /// The first caption waits for the start, when the subclass behind Caption is fully
    /// constructed.
    /// </summary>
    protected override void OnStart() => UpdateText();

    protected void UpdateText()
    {
        _text.Text = Caption;
        _btnDown.SetInteractable(Value > _lowest);
        _btnUp.SetInteractable(Value < _highest);
    }

    private void StepTo(int value)
    {
        // With limits 1 and 30, a step from 30 asks for 31 and is dropped without a sound or
        // redraw.
        if (value >= _lowest && value <= _highest)
        {
            Value = value;
            Sounds.Click();
            UpdateText();
        }
    }
}
