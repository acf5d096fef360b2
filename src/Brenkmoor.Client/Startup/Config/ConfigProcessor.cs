using System.Text.Json;

namespace Brenkmoor.Client.Startup;

/// <summary>Finds the server and its content, from the remote configuration or the build settings.</summary>
public static class ConfigProcessor
{
    private const int TimeoutSeconds = 15;

    private static readonly string[] BuiltInIPv4s =
    [
        "https://api.ipify.org",
        "https://ipv4.icanhazip.com",
        "https://v4.ident.me",
        "https://checkip.amazonaws.com",
        "https://ipinfo.io/ip",
    ];

    private static readonly string[] BuiltInIPv6s = ["https://api6.ipify.org", "https://ipv6.icanhazip.com"];

    /// <summary>Services that answer with the caller's public address.</summary>
    public static IReadOnlyList<string> IPv4s => Current.Data.IPv4s ?? [];

    /// <inheritdoc cref="IPv4s"/>
    public static IReadOnlyList<string> IPv6s => Current.Data.IPv6s ?? [];

    public static IReadOnlyList<string> SupportedLangCodes => Current.Data.SupportedLangCodes ?? [];

    public static string Domain => Current.Data.Domain?.Android ?? "";

    /// <summary>0 with the remote configuration, whose domain is the whole address.</summary>
    public static int Port => Current.Port;

    /// <summary>The base address of the characters' pictures.</summary>
    public static string SkinPath => Current.Data.Skin?.Android ?? "";

    /// <summary>The base address of the bundles.</summary>
    public static string RemoteLoadPath => Current.Data.RemoteLoadPath?.Android ?? "";

    public static ConfigData.CheckVersionData? CheckVersion => Current.Data.CheckVersionAndroid;

    /// <summary>Whether the build settings last given asked for the remote configuration, and so for its gate.</summary>
    public static bool AllowUseConfig => Current.AllowUseConfig;

    private static Values Current => Game.Current.Shared<Values>();

    /// <summary>Replaces the values. After a failure they are as they were.</summary>
    public static async Task<ConfigResult> Process(CustomAddressableSetting setting)
    {
        Current.AllowUseConfig = setting.AllowUseConfig;
        if (!setting.AllowUseConfig)
        {
            (Current.Data, Current.Port) = (BuiltIn(setting), setting.Port);
            return new(IsSuccess: true);
        }

        try
        {
            (Current.Data, Current.Port) = (Parse(await FetchAsync(setting.ConfigLink)), 0);
        }
        catch (Exception failure)
        {
            // Whatever went wrong, the player is told and can try again.
            Log.Error($"ConfigProcessor - Error:{failure.Message}");
            return new(IsSuccess: false, failure.Message);
        }

        Log.Info("ConfigProcessor - Success");
        Log.Info(GetLog());
        return new(IsSuccess: true);
    }

    public static string GetLog() =>
        $"IPv4:\n {string.Join('\t', IPv4s)}\n"
        + $"IPv6:\n {string.Join('\t', IPv6s)}\n"
        + $"Supported Languages: {string.Join(',', SupportedLangCodes)}\n"
        + $"Domain: {Domain}\n"
        + $"Skin: {SkinPath}\n"
        + $"RemoteLoadPath: {RemoteLoadPath}\n"
        + $"CheckVersion: CurrentVersion:{CheckVersion?.CurrentVersion} - LinkDownload:{CheckVersion?.LinkDownload}"
        + $" - Content:{CheckVersion?.MsgContent}\n";

    private static ConfigData BuiltIn(CustomAddressableSetting setting) => new()
    {
        IPv4s = BuiltInIPv4s,
        IPv6s = BuiltInIPv6s,
        SupportedLangCodes = ["en", "vi"],
        Domain = new() { Android = setting.IP },
        Skin = new() { Android = setting.SkinLink },
        RemoteLoadPath = new() { Android = setting.AALink },
        CheckVersionAndroid = CheckVersion,
    };

    /// <summary>
    /// Asks for the document at once, so that the <see cref="Process"/> that follows for the same address finds it
    /// on its way or arrived. Only that one takes it: one after a failure asks again.
    /// </summary>
    public static void FetchEarly(string link) => Current.Early = Begin(link);

    private static Fetch Begin(string link)
    {
        var game = Game.Current;
        var http = game.Http;
        var patience = new CancellationTokenSource();
        var token = patience.Token;
        return new(link, game.Background.Run(() => http.GetStringAsync(link, token)), patience);
    }

    private static async Task<string> FetchAsync(string link)
    {
        var game = Game.Current;
        var (_, fetch, patience) = Current.Early is { } early && early.Link == link ? early : Begin(link);
        Current.Early = null;
        using (patience)
        {
            // A document asked for early has often arrived, and is read without waiting for another frame.
            var deadline = game.Time.UnscaledNow + TimeoutSeconds;
            if (!fetch.IsCompleted)
            {
                await Wait.Until(() => fetch.IsCompleted || game.Time.UnscaledNow >= deadline);
            }

            if (!fetch.IsCompleted)
            {
                patience.Cancel();
                throw new TimeoutException(LocalizationManager.GetString(LocalizeKey.Login_Text_Config_Timeout));
            }

            return await fetch;
        }
    }

    private static ConfigData Parse(string json)
    {
        try
        {
            if (JsonSerializer.Deserialize<ConfigData>(json) is { Domain.Android.Length: > 0 } data)
            {
                return data;
            }
        }
        catch (JsonException exception)
        {
            Log.Warning(exception.Message);
        }

        throw new InvalidDataException(LocalizationManager.GetString(LocalizeKey.Login_Text_Config_Unreadable));
    }

    /// <param name="Message">What went wrong, if anything did.</param>
    public sealed record ConfigResult(bool IsSuccess, string Message = "");

    /// <summary>The remote document. Of each platform's links and versions, this client takes Android's.</summary>
    public sealed class ConfigData
    {
        public IReadOnlyList<string>? IPv4s { get; init; }
        public IReadOnlyList<string>? IPv6s { get; init; }
        public IReadOnlyList<string>? SupportedLangCodes { get; init; }
        public PlatformLink? Domain { get; init; }
        public PlatformLink? Skin { get; init; }
        public PlatformLink? RemoteLoadPath { get; init; }
        public CheckVersionData? CheckVersionAndroid { get; init; }
        public CheckVersionData? CheckVersioniOS { get; init; }

        public sealed record PlatformLink(
            string? Android = null,
            string? Ios = null,
            string? WebGL = null,
            string? Windows = null,
            string? Macos = null);

        /// <param name="CurrentVersion">The lowest version that may run.</param>
        /// <param name="MsgContent">A localisation key.</param>
        public sealed record CheckVersionData(string? CurrentVersion, string? LinkDownload, string? MsgContent);
    }

    private sealed record Fetch(string Link, Task<string> Text, CancellationTokenSource Patience);

    private sealed class Values
    {
        public ConfigData Data { get; set; } = new();
        public int Port { get; set; }
        public bool AllowUseConfig { get; set; }

        public Fetch? Early { get; set; }
    }
}
