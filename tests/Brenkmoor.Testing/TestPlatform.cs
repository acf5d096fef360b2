/*
 * Plays the device for a game under test. What the game asks for is only recorded in lists, a
 * counter and a flag for the test to read back, while the settable properties let the test change
 * the device's state, such as losing the network.
 */
using System.Security.Cryptography.X509Certificates;
using Brenkmoor.Engine;
using Brenkmoor.Engine.Platform;

namespace Brenkmoor.Testing;

/// <summary>A device that writes down what is asked of it.</summary>
public sealed class TestPlatform(string dataDirectory) : IPlatform
{
    /// <summary>
    /// Initializers run from top to bottom, so the folder exists before Preferences gets a path
    /// inside it.
    /// </summary>
    public string DataDirectory { get; } = Directory.CreateDirectory(dataDirectory).FullName;

    public Preferences Preferences { get; } = new(Path.Combine(dataDirectory, "preferences.json"));

    public string DeviceId { get; } = "test-device-7f3a";

    public bool IsNetworkReachable { get; set; } = true;

    public X509Certificate2? TrustedCertificate { get; set; }

    public string Clipboard { get; set; } = "";

    public int SoftKeyboardHeight { get; set; }

    public bool IsTakingText { get; private set; }

    public int AttentionRequests { get; private set; }

    public List<Haptic> Haptics { get; } = [];

    public List<Uri> OpenedLinks { get; } = [];

    public void Vibrate(Haptic haptic) => Haptics.Add(haptic);

    public void StartTextInput(Rect screenArea) => IsTakingText = true;

    public void StopTextInput() => IsTakingText = false;

    public void RequestAttention() => AttentionRequests++;

    public void Open(Uri address) => OpenedLinks.Add(address);
}
