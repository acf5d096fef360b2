/*
 * Draws one selectable tab and restyles it when its toggle state changes. OnValueChange does the
 * restyling: it is reached through the Changed event, from OnCreated for the first look, and from
 * SetSelected and SetUnselected, which change the look but leave IsOn alone. _isSelecting
 * remembers the look last applied, so a repeated call does nothing.
 */
namespace Brenkmoor.Client.UI;

/// <summary>One tab of a tab bar. The selected one is lighter and a tenth longer than the others.</summary>
public class TabButton : Toggle
{
    private static readonly Color UnselectedTitle = Color.FromRgb(0xFFE4C4);

    private readonly Image _imgTab;
    private readonly Image _imgIcon;
    /// <summary>
    /// Null until a look has been applied, so the first call gets past the check in OnValueChange
    /// even when the tab is off.
    /// </summary>
    private bool? _isSelecting;

    /// <param name="title">A localisation key; null where the screen sets the title itself.</param>
    public TabButton(string? title)
    {
        _imgTab = Add(Image().Stretch());
        Add(Row(gap: 8, _imgIcon = Image().Hidden(), Title).Padded(new Insets(12, 12, 12, 4)));
        Changed += OnValueChange;
        if (title is not null)
        {
            Title.Localized(title);
        }
    }

    public Label Title { get; } = Label(Theme.Strong).SingleLine();

    /// <summary>The tab stands in a column and grows in height.</summary>
    public bool IsVertical { get; init; }

    public (Sprite Selected, Sprite Unselected)? Icon { get; init; }

    public (string Selected, string Unselected) Background { get; init; } = ("ui/panels/tab_on", "ui/panels/tab_off");

    public void SetTabTitle(string content) => Title.Text = content;

    public void OnValueChange(bool isOn)
    {
        if (_isSelecting == isOn)
        {
            return;
        }

        _isSelecting = isOn;
        _imgTab.Sprite = Game.Content.Sprite(isOn ? Background.Selected : Background.Unselected);
        Title.Color = isOn ? Theme.DeepInk : UnselectedTitle;
        Flex = isOn ? 1.1f : 1;
        _imgIcon.Active = Icon is not null;
        _imgIcon.Sprite = isOn ? Icon?.Selected : Icon?.Unselected;
        // A tab selected before it runs takes its look without moving.
        if (isOn && IsRunning)
        {
            // Finishing the old tween first lets the shake start from the resting pose, not from a
            // half-turned one.
            _imgIcon.KillTweens(complete: true);
            _imgIcon.TweenShakeRotation(25, 0.25f, vibrato: 10, randomness: 180);
            _imgTab.KillTweens(complete: true);
            _imgTab.TweenPunchScale(IsVertical ? new(0, 0.15f) : new(0.15f, 0), 0.15f, vibrato: 1, elasticity: 1)
                .SetEase(Ease.OutBack);
        }
    }

    public void SetSelected() => OnValueChange(true);

    public void SetUnselected() => OnValueChange(false);

    protected override void OnCreated() => OnValueChange(IsOn);
}
