using System.Net.NetworkInformation;
using System.Security.Cryptography.X509Certificates;
using Brenkmoor.Engine;
using Brenkmoor.Engine.Platform;
using SDL;
using static SDL.SDL3;

namespace Brenkmoor.Desktop;

/// <summary>The desktop as the game's device. It has no soft keyboard and doesn't vibrate.</summary>
public sealed unsafe class DesktopPlatform(DataFolder folder) : IPlatform
{
    public string DataDirectory => folder.FullPath;

    public Preferences Preferences { get; } = new(folder["preferences.json"]);

    public string DeviceId => folder.DeviceId;

    public bool IsServerOnLoopback { get; init; }

    /// <summary>Given once the window is open, which is before the game's first frame.</summary>
    public GameWindow Window
    {
        get => field ?? throw new InvalidOperationException("The window is not open yet.");
        set;
    }

    public bool IsNetworkReachable => IsServerOnLoopback || NetworkInterface.GetIsNetworkAvailable();

    /// <summary>Taken when the game first goes online, by when a local server has long started.</summary>
    public Lazy<X509Certificate2?> Trust { get; init; } = new((X509Certificate2?)null);

    public X509Certificate2? TrustedCertificate => Trust.Value;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public int SoftKeyboardHeight => 0;

    public void Vibrate(Haptic haptic)
    {
    }

    public void StartTextInput(Rect screenArea)
    {
        var (corner, size) = (screenArea.Min / Window.PixelDensity, screenArea.Size / Window.PixelDensity);
        var area = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(Window.Handle, &area, cursor: 0);
        SDL_StartTextInput(Window.Handle);
    }

    public void StopTextInput() => SDL_StopTextInput(Window.Handle);

    public void RequestAttention() => SDL_FlashWindow(Window.Handle, SDL_FlashOperation.SDL_FLASH_UNTIL_FOCUSED);

    public void Open(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
        {
            Log.Warning($"The system could not open a link: {SDL_GetError()}");
        }
    }
}
