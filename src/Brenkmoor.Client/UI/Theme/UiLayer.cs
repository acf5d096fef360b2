namespace Brenkmoor.Client.UI;

/// <summary>The sorting orders of the game's canvases, from back to front.</summary>
public static class UiLayer
{
    public const int Scene = 0;
    public const int Hud = 10;
    public const int Popups = 20;
    public const int TopBar = 30;
    public const int Effects = 40;
    public const int Tutorial = 50;
    public const int Loading = 60;
    public const int TouchBlocker = 70;

    /// <summary>Above everything that can block, so that a notice can always be answered.</summary>
    public const int Dialogs = 80;

    public const int Toasts = 90;
    public const int Tooltips = 95;
    public const int Developer = 100;
}
