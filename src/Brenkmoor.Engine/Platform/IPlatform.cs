using System.Security.Cryptography.X509Certificates;

namespace Brenkmoor.Engine.Platform;

public enum Haptic
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
}

/// <summary>Everything that the game asks of the device it runs on.</summary>
public interface IPlatform
{
    /// <summary>The folder in which the game keeps its files. It exists.</summary>
    string DataDirectory { get; }

    Preferences Preferences { get; }

    /// <summary>Stays the same from run to run. Never logged.</summary>
    string DeviceId { get; }

    /// <summary>Whether the server can be reached at all; always so for one on loopback.</summary>
    bool IsNetworkReachable { get; }

    /// <summary>A server certificate to accept besides those that the system trusts.</summary>
    X509Certificate2? TrustedCertificate { get; }

    string Clipboard { get; set; }

    /// <summary>In pixels; 0 where there is no soft keyboard.</summary>
    int SoftKeyboardHeight { get; }

    void Vibrate(Haptic haptic);

    /// <summary>Begins to deliver typed text, with an input method's window beside the given screen area.</summary>
    void StartTextInput(Rect screenArea);

    void StopTextInput();

    /// <summary>Draws the user's eye to the game while it is in the background.</summary>
    void RequestAttention();

    /// <summary>Hands an address to the system. Game code goes through <see cref="LinkOpener"/>.</summary>
    void Open(Uri address);
}
