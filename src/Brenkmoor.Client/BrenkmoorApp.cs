using Brenkmoor.Engine;

namespace Brenkmoor.Client;

/// <summary>The game's entry point: a host makes a <see cref="Game"/>, calls <see cref="Start"/> and runs frames.</summary>
public sealed class BrenkmoorApp
{
    private LaunchOptions _options = new();

    public static LaunchOptions Options => Game.Current.Shared<BrenkmoorApp>()._options;

    public static void Start(LaunchOptions options)
    {
        Game.Current.Shared<BrenkmoorApp>()._options = options;
    }
}
