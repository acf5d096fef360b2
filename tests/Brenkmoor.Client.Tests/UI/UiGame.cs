/*
 * Gives UI tests a connected game with the popup, toast and tooltip layers in place, and an empty
 * Screen canvas for their own widgets. Wired is a property initializer, so it is connected before
 * the constructor body uses Test.
 */
using Brenkmoor.Engine.UI;

namespace Brenkmoor.Client.Tests.UI;

/// <summary>The base of tests that need the long-lived UI layers, but no scene.</summary>
public abstract class UiGame : IDisposable
{
    protected UiGame()
    {
        SoundManager.Instance.Load().Forget();
        // PopupManager is a static instance, so whatever an earlier test left on its stack has to
        // go before the new canvas comes.
        Popups.ResetView();
        Test.Add(new PopupCanvas());
        Test.Add(new ToastManager());
        Test.Add(new ToolTipController());
        Screen = Test.Add(new Canvas(UiLayer.Popups));
    }

    protected WiredGame Wired { get; } = WiredGame.Connected();

    protected TestGame Test => Wired.Game;

    protected Canvas Screen { get; }

    protected static PopupManager Popups => PopupManager.Instance;

    public void Dispose()
    {
        Wired.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Compares the whole plain text and gives null where no label has it.
    /// </summary>
    protected Label? Shown(string text) =>
        Test.Game.Scenes.Root.FindAll<Label>().FirstOrDefault(label => label.PlainText == text);

    protected void Tap(Widget widget) => Test.Tap(widget.ScreenRect.Center);

    protected void Tap(string text) =>
        Tap(Shown(text) ?? throw new InvalidOperationException($"\"{text}\" is not shown."));

    /// <summary>Lets a popup's animation end.</summary>
    protected void Settle() => Test.Run(0.7);
}
