/*
 * Shows a SeedData and passes clicks on to ClickCallback, which decides what they do. UpdateData
 * keeps the seed and fills the labels from it, and State is worked out from that same seed at each
 * reading. SetDelayClick sets both the pause between clicks and the time that the shade takes to
 * drain. A cell must be given its seed before a click has any effect.
 */
namespace Brenkmoor.Client.Screens.Production;

/// <summary>One seed in the tray: how many the player has, or the level that unlocks it.</summary>
public sealed class SeedJobCell : CustomZoomableButton
{
    public enum Status
    {
        BUY = 0,
        OUT_OF_CROP = 1,
        LOCK_BY_LEVEL = 2,
    }

    private readonly ItemIcon _icon = new(104);
    private readonly Label _nameText = Label(Theme.Strong.Sized(26)).SingleLine();
    private readonly Label _quantityText = Label(Theme.Tally).SingleLine();
    private readonly Label _levelText = Label(Theme.Strong.Sized(26)).SingleLine();
    /// <summary>
    /// Lies over the whole card, so it has to be untouchable for the button to get the clicks.
    /// </summary>
    private readonly Image _cooldown = Theme.Patch(Theme.Ink.WithAlpha(0.22f)).Stretch(4).Untouchable();
    private readonly Image _lock = Theme.Icon("lock", 52).At(Anchor.BottomRight, -12);
    private SeedData? _seed;
    private int _delayClick;

    public SeedJobCell()
    {
        Width = 164;
        IsStableContent = IsZoomIn = StaysPressedWhileResting = true;
        (_cooldown.FillDirection, _cooldown.FillAmount) = (FillDirection.Upward, 0);
        Add(Theme.Card(Column(
            _nameText.Height(32),
            Overlay(_icon, _lock).Fill(),
            Overlay(_quantityText, _levelText).Height(40))).Padded(new Insets(12, 8, 12, 8)));
        Add(_cooldown);
        Clicked += OnClick;
    }

    /// <summary>Gets the seed's item code, its id and the cell's state.</summary>
    public Action<long, int, Status>? ClickCallback { get; set; }

    public string CodeName => _icon.CodeName;

    /// <summary>
    /// A cell without a seed counts as BUY too, as does a status other than the two named.
    /// </summary>
    public Status State => _seed?.Stt switch
    {
        SeedData.Status.OUT_OF_LEVEL => Status.LOCK_BY_LEVEL,
        SeedData.Status.OUT_OF_QUANTITY => Status.OUT_OF_CROP,
        _ => Status.BUY,
    };

    public void UpdateData(SeedData seed)
    {
        _seed = seed;
        // State reads _seed, so the seed has to be stored first.
        var isLocked = State == Status.LOCK_BY_LEVEL;
        _nameText.Text = KSVDUtils.GetLocalizedItemName(seed.CodeName);
        _levelText.Text = Formats.Level(seed.LevelRequire);
        // Any state but BUY writes a red 0, though for a locked seed the level is shown in its
        // place.
        _quantityText.Text = State == Status.BUY ? $"{seed.Quantity}" : "0".Colored(Theme.Shortage);
        _lock.Active = _levelText.Active = isLocked;
        _quantityText.Active = !isLocked;
        _icon.Alpha = isLocked ? 0.45f : 1;
        _icon.Show(seed.CodeName, PartType.TREE);
    }

    /// <summary>
    /// Kept as well as passed on, so that the shade lasts as long as the pause: 1000 gives one
    /// second.
    /// </summary>
    public void SetDelayClick(int milliseconds) => SetDelayClickInterval(_delayClick = milliseconds);

    public void ResetButtonState() => ResetState();

    public void OnClick()
    {
        if (_seed is null)
        {
            return;
        }

        // A shade drains from the card while it takes no click, so that a dropped one doesn't look like a miss.
        _cooldown.TweenValue(1, 0, _delayClick / 1000f, left => _cooldown.FillAmount = left).SetEase(Ease.Linear);
        // The callback is called for a locked or used-up seed too, and gets the state to tell them
        // by.
        ClickCallback?.Invoke(_seed.ItemCode, _seed.ID, State);
    }
}
