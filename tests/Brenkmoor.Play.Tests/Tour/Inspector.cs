namespace Brenkmoor.Play.Tests.Tour;

/// <summary>Looks over a player's shoulder, and notes every text that can't be read and button that can't be used.</summary>
/// <param name="pictureSuffix">Ends the name of each screen's picture; null takes none.</param>
internal sealed class Inspector(Player player, string? pictureSuffix)
{
    private readonly List<string> _faults = [];

    public void Inspect(string screen)
    {
        // Rewards and cards take a moment to pop in.
        player.Wait(0.5);
        InspectAtOnce(screen);
    }

    /// <summary>For a screen that doesn't stay.</summary>
    /// <param name="isGuided">The tutorial covers buttons on purpose.</param>
    public void InspectAtOnce(string screen, bool isGuided = false)
    {
        var buttons = isGuided ? [] : player.All<Button>(PopupManager.Instance.CurrentPopupShowing());
        _faults.AddRange(player.All<Label>().Select(FaultOf).Concat(buttons.Select(FaultOf))
            .OfType<string>().Distinct().Select(fault => $"{screen}: {fault}"));
        if (pictureSuffix is not null)
        {
            player.Game.Picture($"tour/{screen}-{pictureSuffix}");
        }
    }

    public void AssertAllIsWell() => Assert.True(_faults.Count == 0, string.Join('\n', _faults));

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
        return fault is null ? null : $"the button {button.Name} \"{string.Join(' ', player.TextsIn(button))}\" {fault}";
    }

    private static bool Scrolls(Widget widget) => widget.FindAbove<ScrollView>() is not null;

    private bool IsOnScreen(Widget widget) => widget.ScreenRect is { X: > -1, Y: > -1 } rect
        && rect.MaxX < player.Game.Game.Screen.Width + 1 && rect.MaxY < player.Game.Game.Screen.Height + 1;
}
