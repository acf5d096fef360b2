/*
 * Holds the values a build is configured with and works out the server address and port from them.
 * ConfigProcessor looks at AllowUseConfig first: when on, it downloads the document at ConfigLink
 * and takes the addresses from there; when off, it takes IP, Port, SkinLink and AALink from here.
 * IP and Port both come from Server, so they follow the same choice. Configs separately remembers
 * the three links for each target and environment, and the methods named for a changed link copy
 * the current one into it.
 */
namespace Brenkmoor.Client.Startup;

/// <summary>The build settings: which server this build talks to, what it calls itself, and how it was made.</summary>
public sealed class CustomAddressableSetting : SettingAsset<CustomAddressableSetting>
{
    // For the build tools.
    public const string _MC_USE_WEBSOCKET = "USE_WEBSOCKET";
    public const string _DEVELOP = "DEVELOP";
    public const string _STAGING = "STAGING";
    public const string _PRODUCTION = "PRODUCTION";
    public const string RemoteLoadPath = "https://staging.brenkmoor.example/bundles";

    public enum PlatformTarget
    {
        ANDROID = 0,
        IOS = 1,
        WEBGL = 2,
        WINDOWS = 3,
        MACOS = 4,
    }

    public enum AndroidExportType
    {
        APK = 0,
        AAB = 1,
    }

    public enum Environment
    {
        DEVELOP = 0,
        STAGING = 1,
        PRODUCTION = 2,
        GD = 3,
    }

    public enum CompressMethod
    {
        /// <summary>
        /// Numbering starts at 1, so a Compress that was never set holds 0, which is neither
        /// member.
        /// </summary>
        LZ4 = 1,
        LZ4HC = 2,
    }

    public Environment EnvironmentBuild { get; set; }
    public bool ShowLog { get; set; }
    public string BuildName { get; set; } = "";
    public string TrackingDate { get; set; } = "";

    /// <summary>Fetch the configuration and heed its version gate. When off, the addresses below hold.</summary>
    public bool AllowUseConfig { get; set; }

    public string ConfigLink { get; set; } = "";
    public string AALink { get; set; } = "";
    public string SkinLink { get; set; } = "";

    public bool UseWebsocket { get; set; } = true;
    public string DevelopIP { get; set; } = "";
    public string StagingIP { get; set; } = "";
    public string ProductionIP { get; set; } = "";
    public string GDIP { get; set; } = "";
    public int DevelopWSPort { get; set; }
    public int StagingWSPort { get; set; }
    public int ProductionWSPort { get; set; }
    public int GDWSPort { get; set; }
    public string SocketIP { get; set; } = "";
    public int SocketPort { get; set; }

    // Carried for the build tools; the game reads none of these.
    public PlatformTarget Target { get; set; }
    public AndroidExportType ExportType { get; set; }
    public string Version { get; set; } = "";
    public int BundleVersionCode { get; set; }
    public string BuildNumber { get; set; } = "";
    public string Platform { get; set; } = "";
    public int TrackingBuild { get; set; }
    public bool Development { get; set; }
    public CompressMethod Compress { get; set; }
    public string DevelopProfileID { get; set; } = "";
    public string StagingProfileID { get; set; } = "";
    public string ProductionProfileID { get; set; } = "";
    public string LastAnalyticsBuild { get; set; } = "";
    public string LastAndroidBundleBuild { get; set; } = "";
    public Dictionary<PlatformTarget, Dictionary<Environment, Config>> Configs { get; set; } = [];

    public string IP => Server.Address.Trim();

    public int Port => Server.Port;

    /// <summary>
    /// The arms are tried in order, so with UseWebsocket off the first one wins whatever the
    /// environment. With it on, EnvironmentBuild picks the pair: STAGING gives StagingIP with
    /// StagingWSPort. A value outside the enum ends with port 0.
    /// </summary>
    private (string Address, int Port) Server => EnvironmentBuild switch
    {
        _ when !UseWebsocket => (SocketIP, SocketPort),
        Environment.DEVELOP => (DevelopIP, DevelopWSPort),
        Environment.STAGING => (StagingIP, StagingWSPort),
        Environment.PRODUCTION => (ProductionIP, ProductionWSPort),
        Environment.GD => (GDIP, GDWSPort),
        _ => ("", 0),
    };

    /// <summary>
    /// Missing entries are created and stored on the way, so even a first read makes Configs grow.
    /// The result is the stored object itself, which is why the methods below can write straight to
    /// it. Target and EnvironmentBuild must be set beforehand, since they choose the entry.
    /// </summary>
    public Config GetCurrentConfig() => Configs.GetOrAdd(Target, () => []).GetOrAdd(EnvironmentBuild, () => new());

    public void OnAALinkChanged() => GetCurrentConfig().AALink = AALink;

    public void OnSkinLinkChanged() => GetCurrentConfig().SkinLink = SkinLink;

    public void OnConfigLinkChanged() => GetCurrentConfig().ConfigLink = ConfigLink;

    /// <summary>The links that are remembered for one platform and environment.</summary>
    public sealed class Config
    {
        public string AALink { get; set; } = "";
        public string SkinLink { get; set; } = "";
        public string ConfigLink { get; set; } = "";
    }
}
