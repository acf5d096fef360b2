namespace Brenkmoor.ContentBuilder;

/// <summary>The game's fonts, which the builder's own project takes from their package.</summary>
public static class Fonts
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "fonts");

    public static string SemiBold => Path.Combine(Folder, "OpenSans-SemiBold.ttf");

    public static IEnumerable<string> All => Directory.EnumerateFiles(Folder, "*.ttf");
}
