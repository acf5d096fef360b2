/// <summary>
/// Run by the runtime in the built program's own process before its start, when the tests ask for it: tells how the
/// runtime was set up there, and ends the program.
/// </summary>
internal static class StartupHook
{
    public static void Initialize()
    {
        foreach (var (name, value) in GC.GetConfigurationVariables())
        {
            Console.WriteLine($"{name}={value}");
        }

        foreach (var name in new[] { "System.Runtime.TieredCompilation", "System.Runtime.TieredPGO" })
        {
            Console.WriteLine($"{name}={AppContext.GetData(name)}");
        }

        Console.Out.Flush();
        Environment.Exit(0);
    }
}
