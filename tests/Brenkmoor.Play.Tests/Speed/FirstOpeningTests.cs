using System.Diagnostics;
using System.Reflection;
using Brenkmoor.Client.World;

namespace Brenkmoor.Play.Tests.Speed;

/// <summary>
/// What the runtime compiles on the frame loop while each popup first opens, of what ahead-of-time compilation can't
/// cover: the base library's generic code over types for which the base library holds none compiled, such as a query
/// over an enum of the game's own or the copy of a dictionary's values keyed by number. Each makes the frame in which
/// the popup opens wait for the compiler, however fast the machine. Unlike the time, the count doesn't depend on the
/// machine, so it is a test; the stutter itself is the popups benchmark's.
/// </summary>
public sealed class FirstOpeningTests
{
    private const string Argument = "first-openings";
    private const string Opened = "opened";
    private const string Compiled = "compiled";

    /// <summary>What arrives this soon after a popup has come to rest is part of its opening.</summary>
    private const int LateFrames = 20;

    /// <summary>
    /// The runtime's settings of the program that matter here: each method is compiled once, with optimisations, so
    /// that much of the base library's small generic code is compiled into its callers.
    /// </summary>
    private static readonly Dictionary<string, string> AsTheProgramRuns = new()
    {
        ["DOTNET_TieredCompilation"] = "0",
        ["DOTNET_TieredPGO"] = "0",
    };

    /// <summary>What is known to be compiled as a popup first opens, by a part of its name, with why.</summary>
    private static readonly Dictionary<Type, (string Part, string Why)[]> Known = new()
    {
        [typeof(PopupBuildingItem)] =
        [
            ("List`1[Brenkmoor.Engine.World.ParticleCloud+Particle]", "the stars of the first touch, the tap that opens it"),
        ],
    };

    [OptimizedFact]
    public async Task A_popup_compiles_no_generic_code_of_the_base_library_on_its_first_opening()
    {
        // In a process of its own, as other tests of this one have opened the popups before.
        var (exitCode, output, error) =
            await DotnetProcess.RunAsync(["exec", typeof(FirstOpeningTests).Assembly.Location, Argument], AsTheProgramRuns);
        Assert.True(exitCode == 0, error);

        var lines = output.Split('\n').Select(line => line.Split('\t')).ToList();
        var compiled = lines.Where(fields => fields is [Compiled, _, _]).ToLookup(fields => fields[1], fields => fields[2]);
        Assert.Equal(
            PopupTour.Stops.Select(stop => stop.Popup.Name),
            lines.Where(fields => fields is [Opened, _]).Select(fields => fields[1]));
        List<string> unknown = [.. PopupTour.Stops.SelectMany(stop => compiled[stop.Popup.Name]
            .Where(method => IsBaseLibraryGeneric(method) && !IsKnown(stop.Popup, method))
            .Select(method => $"{stop.Popup.Name}: {method}"))];
        Assert.True(unknown.Count == 0, string.Join('\n', ["Compiled as a popup first opened:", .. unknown]));
    }

    /// <summary>Tours the popups of a grand farm, and tells for each what the frame loop compiled as it opened.</summary>
    internal static void Run(string[] args)
    {
        if (args is not [Argument])
        {
            return;
        }

        using var player = Player.SignedIn(FarmKind.Grand);

        // What the farm does of itself in its first seconds, such as its people's first walks, is not of any popup. What
        // other threads compile ahead is left to end, so that the count doesn't depend on how fast they are.
        player.Wait(15);
        if (!SpinWait.SpinUntil(() => Precompiler.IsDone, TimeSpan.FromMinutes(5)))
        {
            throw new TimeoutException("The compiling ahead went on for five minutes.");
        }

        using var watch = new CompileWatch();
        foreach (var stop in PopupTour.Stops)
        {
            watch.Take();
            stop.Open(player);
            player.Game.Step(LateFrames);
            var methods = watch.Take();
            Console.WriteLine($"{Opened}\t{stop.Popup.Name}");
            foreach (var method in methods)
            {
                Console.WriteLine($"{Compiled}\t{stop.Popup.Name}\t{method}");
            }

            PopupTour.CloseAll(player);
        }
    }

    /// <summary>
    /// Whether the method is an instance of the base library's generic code, which the runtime compiles only where the
    /// base library brings no code of that instance, or a generic method, whose type arguments the runtime's event
    /// doesn't name. What serves only the local server or the tests is left out.
    /// </summary>
    private static bool IsBaseLibraryGeneric(string method)
    {
        var owner = method[..method.IndexOf("::", StringComparison.Ordinal)];
        var isGeneric = owner.Contains('[') || method.Contains(" generic ", StringComparison.Ordinal);
        return owner.StartsWith("System.", StringComparison.Ordinal) && isGeneric
            && !owner.Contains("Brenkmoor.LocalServer", StringComparison.Ordinal)
            && !owner.Contains("Brenkmoor.Play", StringComparison.Ordinal);
    }

    private static bool IsKnown(Type popup, string method) => Known.TryGetValue(popup, out var known)
        && known.Any(entry => method.Contains(entry.Part, StringComparison.Ordinal));

    /// <summary>
    /// A fact of the game's code compiled with optimisations, as the program's is. A debug build's is compiled without,
    /// and then the small methods that would be compiled into their callers are compiled each on its own.
    /// </summary>
    private sealed class OptimizedFactAttribute : FactAttribute
    {
        public OptimizedFactAttribute()
        {
            if (typeof(GameData).Assembly.GetCustomAttribute<DebuggableAttribute>() is { IsJITOptimizerDisabled: true })
            {
                Skip = "The game's code is compiled without optimisations.";
            }
        }
    }
}
