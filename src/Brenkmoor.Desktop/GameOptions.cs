/*
 * Turns the command line into one GameOptions record. Parse declares the options, lets
 * System.CommandLine match the arguments, and then invokes the result, whose action builds the
 * record. The Read methods check each value as the record is built, and turn an unfit one into a
 * StartupException that names the option.
 */
using System.CommandLine;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Brenkmoor.Engine;
using Brenkmoor.Engine.Platform;

namespace Brenkmoor.Desktop;

/// <summary>What the command line asks for.</summary>
/// <param name="Config">The start-up configuration of another server; null to run the local one.</param>
public sealed record GameOptions(
    string DataDirectory, Vector2Int Window, Uri? Config, X509Certificate2? Trust, bool Dev)
{
    private const int LargestWindowSide = 16384;

    /// <summary>Null when the arguments only asked for the help or the version, which has then been printed.</summary>
    /// <exception cref="StartupException">An option is unknown or its value is unfit.</exception>
    public static GameOptions? Parse(params string[] args)
    {
        var dataDirectory = Text("--data-dir", "DIR", "Where everything is kept; by default in your data folder.");
        var window = Text("--window", "WxH", "The size that the window opens in; 1280x720 by default.");
        var config = Text("--config", "URL", "Use the server that this start-up configuration names.");
        var trust = Text("--trust", "FILE", "Also accept this one PEM certificate.");
        var dev = new Option<bool>("--dev") { Description = "Offer the developer tools." };
        var command = new RootCommand("Brenkmoor, a farming game.") { dataDirectory, window, config, trust, dev };

        GameOptions? options = null;
        // Runs only within Invoke below, so options stays null when help or the version is what
        // gets invoked.
        command.SetAction(line => options = new GameOptions(
            line.GetValue(dataDirectory) ?? DefaultDataDirectory(),
            ReadWindow(line.GetValue(window) ?? "1280x720"),
            line.GetValue(config) is { } address ? ReadAddress(address) : null,
            line.GetValue(trust) is { } file ? ReadCertificate(file) : null,
            line.GetValue(dev)));

        var parsed = command.Parse(args);
        // Checked before Invoke, so that the action never reads a faulty line. Only the first
        // error is told, its full stop trimmed because the sentence goes on.
        if (parsed.Errors is [var error, ..])
        {
            throw new StartupException($"{error.Message.TrimEnd('.')}; --help lists the options.");
        }

        // With the library's own handler on, a StartupException from the action would be printed
        // there and not reach the caller.
        parsed.Invoke(new() { EnableDefaultExceptionHandler = false });
        return options;
    }

    /// <summary>
    /// An option left out reads as null, on which the defaults in Parse rely.
    /// </summary>
    private static Option<string> Text(string name, string value, string description) =>
        new(name) { HelpName = value, Description = description };

    /// <summary>
    /// DoNotVerify yields the path even where the folder doesn't exist yet; DataFolder creates it.
    /// </summary>
    private static string DefaultDataDirectory() => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Brenkmoor");

    /// <summary>
    /// Both limits are inclusive: 640x360 passes, 640x359 doesn't, and 1280x720x2 fails because it
    /// splits into three parts.
    /// </summary>
    private static Vector2Int ReadWindow(string text)
    {
        var (width, height) = GameWindow.SmallestSize;
        return text.Split('x', 'X') is [var first, var second]
            && int.TryParse(first, out var x) && x >= width && x <= LargestWindowSide
            && int.TryParse(second, out var y) && y >= height && y <= LargestWindowSide
                ? new(x, y)
                : throw new StartupException(
                    $"--window takes a size such as 1280x720, at least {width}x{height}, not \"{text}\".");
    }

    /// <summary>
    /// The scheme is tested too, since an absolute address may also be, say, a file's.
    /// </summary>
    private static Uri ReadAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? address
            : throw new StartupException($"--config takes an http or https address, not \"{text}\".");

    private static X509Certificate2 ReadCertificate(string file)
    {
        try
        {
            // Reads the first certificate in the file, without a private key.
            return X509Certificate2.CreateFromPem(File.ReadAllText(file));
        }
        catch (Exception error) when (error is CryptographicException or ArgumentException || error.IsFileError())
        {
            throw new StartupException($"--trust takes a readable PEM certificate, which \"{file}\" is not.");
        }
    }
}
