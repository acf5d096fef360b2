namespace External.UI;

/// <summary>A switch whose knob slides between its ends, with a sound on a tap.</summary>
public class XToggle : Toggle
{
    private const float KnobTravel = 32;

    private readonly Widget _onObj;
    private readonly Widget _knob;

    /// <param name="onObj">What fills the track while the switch is on.</param>
    public XToggle(Widget track, Widget onObj, Widget knob)
        : base(track.Stretch(), onObj.Stretch(6), knob.Size(68).At(Anchor.Center, -KnobTravel))
    {
        (_onObj, _knob) = (onObj, knob);
        Size = new Vector2(120, 52);
        Changed += OnToggleChange;
    }

    public delegate void ChangeHandler(bool isOn);

    public event ChangeHandler? OnChange;

    /// <summary>The sound of a tap; empty for the usual one.</summary>
    public string AudioId { get; init; } = "";

    /// <summary>Off makes the knob jump.</summary>
    public bool HasAnimation { get; init; } = true;

    private float KnobX => IsOn ? KnobTravel : -KnobTravel;

    public void RemoveAllListeners() => OnChange = null;

    public override void OnPointerClick(PointerEvent pointer)
    {
        Sounds.Click(AudioId);
        base.OnPointerClick(pointer);
    }

    public void OnToggleChange(bool isOn)
    {
        SetStatus();
        OnChange?.Invoke(isOn);
    }

    public void SetStatus()
    {
        _onObj.Active = IsOn;
        _knob.KillTweens();
        if (HasAnimation && IsRunning)
        {
            AnimationToggle();
        }
        else
        {
            _knob.AnchoredPosition = new Vector2(KnobX, 0);
        }
    }

    protected override void OnCreated() => SetStatus();

    private void AnimationToggle() => _knob.TweenAnchoredMoveX(KnobX, 0.2f);
}
