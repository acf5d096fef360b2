/*
 * Climbs from the test binaries' folder to the nearest one that holds Brenkmoor.slnx, once per
 * process, and places the tests' pictures below it.
 */
namespace Brenkmoor.Testing;

/// <summary>Places in the checkout that the tests were built from.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    public static string Screens => Directory.CreateDirectory(Path.Combine(Root, "artifacts", "screens")).FullName;

    /// <summary>
    /// Parent is null at the top of the drive, which ends the climb.
    /// </summary>
    private static string FindRoot(DirectoryInfo folder) =>
        File.Exists(Path.Combine(folder.FullName, "Brenkmoor.slnx"))
            ? folder.FullName
            : FindRoot(folder.Parent ?? throw new DirectoryNotFoundException("The tests run outside the checkout."));
}
