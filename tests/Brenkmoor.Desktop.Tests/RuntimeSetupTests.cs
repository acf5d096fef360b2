using System.Reflection;
using System.Reflection.PortableExecutable;
using Brenkmoor.Testing;

namespace Brenkmoor.Desktop.Tests;

/// <summary>
/// The runtime's settings of the built program, as its runtime reads them: a setting under a name that the runtime
/// doesn't know is taken without a word, and so is an assembly left out of those compiled ahead.
/// </summary>
public sealed class RuntimeSetupTests
{
    /// <summary>What every frame runs, which is compiled as it runs rather than ahead.</summary>
    private static readonly string[] CompiledAsItRuns = ["Brenkmoor.Engine", "SkiaSharp", "SDL3-CS"];

    private static readonly string ProgramFolder = Built("ProgramFolder");

    [Fact]
    public async Task The_program_collects_after_6_MB_and_compiles_each_method_once()
    {
        var settings = await ReadSettingsAsync();

        Assert.Equal("6291456", settings.GetValueOrDefault("GCGen0MaxBudget"));
        Assert.Equal("7", settings.GetValueOrDefault("GCConserveMem"));
        Assert.Equal("false", settings.GetValueOrDefault("System.Runtime.TieredCompilation"));
        Assert.Equal("false", settings.GetValueOrDefault("System.Runtime.TieredPGO"));
    }

    [Fact]
    public void A_release_build_has_all_but_what_every_frame_runs_compiled_ahead()
    {
        var assemblies = Directory.GetFiles(ProgramFolder, "*.dll")
            .Where(IsManaged)
            .ToDictionary(path => Path.GetFileNameWithoutExtension(path), IsCompiledAhead);
        Assert.Contains("Brenkmoor.Client", assemblies.Keys);
        Assert.All(CompiledAsItRuns, name => Assert.Contains(name, assemblies.Keys));

        // A debug build compiles nothing ahead.
        string[] expected = Built("Configuration") == "Release" ? [.. assemblies.Keys.Except(CompiledAsItRuns).Order()] : [];
        Assert.Equal(expected, assemblies.Where(assembly => assembly.Value).Select(assembly => assembly.Key).Order());
    }

    /// <summary>Runs the program with a hook of ours that tells its runtime's settings before it begins.</summary>
    private static async Task<Dictionary<string, string>> ReadSettingsAsync()
    {
        var (exitCode, output, error) = await DotnetProcess.RunAsync(
            [Path.Combine(ProgramFolder, "Brenkmoor.Desktop.dll")],
            new Dictionary<string, string> { ["DOTNET_STARTUP_HOOKS"] = typeof(StartupHook).Assembly.Location });
        Assert.True(exitCode == 0, error);
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair[^1]);
    }

    private static bool IsManaged(string path)
    {
        using var reader = new PEReader(File.OpenRead(path));
        return reader.PEHeaders.CorHeader is not null;
    }

    /// <summary>Whether an assembly holds machine code besides its IL, under the header of such code.</summary>
    private static bool IsCompiledAhead(string path)
    {
        const int Signature = 0x00525452;
        using var reader = new PEReader(File.OpenRead(path));
        var native = reader.PEHeaders.CorHeader!.ManagedNativeHeaderDirectory;
        return native.Size > 0 && reader.GetSectionData(native.RelativeVirtualAddress).GetReader().ReadInt32() == Signature;
    }

    private static string Built(string name) => typeof(RuntimeSetupTests).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(attribute => attribute.Key == name).Value!;
}
