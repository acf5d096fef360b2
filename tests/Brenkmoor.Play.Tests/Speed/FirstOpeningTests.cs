using Brenkmoor.Client.Screens.Production;
using Brenkmoor.Client.Screens.Social;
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
    /// What is known to be compiled as a popup first opens, by a part of the name of its type or method, with why. A
    /// generic method's name doesn't tell its type arguments.
    /// </summary>
    private static readonly Dictionary<Type, (string Part, string Why)[]> Known = new()
    {
        [typeof(PopupBuildingItem)] =
        [
            ("List`1[Brenkmoor.Engine.World.ParticleCloud+Particle]", "the stars of the first touch, the tap that opens it"),
        ],
        [typeof(PopupSetting)] =
        [
            ("[Brenkmoor.Client.State.GameConstants+SocialType]", "which social links were opened, kept by their kind"),
            ("RuntimeHelpers::EnumEquals", "the same"),
        ],
        [typeof(PopupResources)] =
        [
            ("[Brenkmoor.Client.State.PeopleData+PeopleEffect]", "the miner's effects, looked up by their kind"),
            ("RuntimeHelpers::EnumEquals", "the same"),
        ],
        [typeof(PopupCultivationJob)] =
        [
            ("MemoryMarshal::GetArrayDataReference", "a copy of an array of values, as the pen's popup opens"),
            ("Buffer::Memmove", "the same"),
        ],
        [typeof(PopupMachine)] =
        [
            ("ValueTuple`3[System.__Canon,System.Boolean,System.Boolean]", "a tuple of an object and two flags, as it opens"),
        ],
        [typeof(PopupLevelUp)] =
        [
            ("RuntimeHelpers::EnumEquals", "the local server's level-up, which the tour has this thread run"),
            ("RuntimeHelpers::EnumCompareTo", "the same"),
            ("MemoryMarshal::GetArrayDataReference", "the same"),
            ("MemoryExtensions::Sort", "the same"),
            ("Enumerable::Empty", "the same"),
        ],
    };

    [Fact]
    public async Task A_popup_compiles_no_generic_code_of_the_base_library_on_its_first_opening()
    {
        // In a process of its own, as other tests of this one have opened the popups before.
        var (exitCode, output, error) =
            await DotnetProcess.RunAsync(["exec", typeof(FirstOpeningTests).Assembly.Location, Argument]);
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

        // What the farm does of itself in its first seconds, such as its people's first walks, is not of any popup.
        player.Wait(15);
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
}
