namespace Brenkmoor.Play.Tests.Tour;

/// <summary>Looks over a player's shoulder, and notes each unreadable text and each unusable button.</summary>
/// <param name="pictureSuffix">Ends the name of each screen's picture; null takes none.</param>
internal sealed class Inspector(Player player, string? pictureSuffix)
{
    private readonly List<string> _faults = [];

    /// <param name="front">The panel whose buttons are checked; by default, the popup on top.</param>
    public void Inspect(string screen, Node? front = null)
    {
        // Rewards and cards take a moment to pop in.
        player.Wait(0.5);
        InspectAtOnce(screen, front);
    }

    /// <summary>For a screen that doesn't stay.</summary>
    public void InspectAtOnce(string screen, Node? front = null)
    {
        var buttons = player.All<Button>(front ?? PopupManager.Instance.CurrentPopupShowing());
        Note(screen, player.All<Label>().Select(FaultOf).Concat(buttons.Select(FaultOf)));
        if (pictureSuffix is not null)
        {
            player.Game.Picture($"tour/{screen}-{pictureSuffix}");
        }
    }

    /// <summary>Tries every name in the label of a card that shows one of them.</summary>
    public void TryNames<TCard>(IEnumerable<string> names)
        where TCard : Node
    {
        var label = player.All<TCard>().SelectMany(player.All<Label>).First(each => names.Contains(each.Text));
        foreach (var name in names.Append(label.Text))
        {
            label.Text = name;
            Note(typeof(TCard).Name, FaultOf(label));
        }
    }

    public void AssertAllIsWell() => Assert.True(_faults.Count == 0, string.Join('\n', _faults));

    private void Note(string screen, params IEnumerable<string?> faults) =>
        _faults.AddRange(faults.OfType<string>().Distinct().Select(fault => $"{screen}: {fault}"));

    private string? FaultOf(Label label)
    {
        if (label.PlainText.Trim().Length == 0 || label.FindAbove<TextField>() is not null)
        {
            return null;
        }

        var size = label.Fit.Size * label.WorldMatrix.M22 / label.FindAbove<Canvas>()!.WorldMatrix.M22;
        var fault = !label.Fit.IsWhole ? "is cut short"
            : Math.Abs(size) < Theme.SmallestText - 0.5f ? $"is only {size:0} high"
            : !Scrolls(label) && !IsOnScreen(label) ? "leaves the screen"
            : null;
        return fault is null ? null : $"\"{label.PlainText}\" {fault}";
    }

    private string? FaultOf(Button button)
    {
        if (button.Name == "Shield" || Scrolls(button))
        {
            return null;
        }

        var fault = !IsOnScreen(button) ? "leaves the screen" : !player.CanReach(button) ? "is covered" : null;
        var caption = string.Join(' ', player.TextsIn(button));
        return fault is null ? null : $"the button {button.Name} \"{caption}\" {fault}";
    }

    private static bool Scrolls(Widget widget) => widget.FindAbove<ScrollView>() is not null;

    private bool IsOnScreen(Widget widget) => widget.ScreenRect is { X: > -1, Y: > -1 } rect
        && rect.MaxX < player.Game.Game.Screen.Width + 1 && rect.MaxY < player.Game.Game.Screen.Height + 1;
}
