using System.Collections.Frozen;
using System.Globalization;

namespace Brenkmoor.LocalServer.Data;

/// <summary>A text in each language that the game speaks.</summary>
public sealed record Text(string En, string Vi)
{
    public string In(string language) => language == "vi" ? Vi : En;

    /// <summary>Fills the placeholders; an argument that is itself a text follows the language.</summary>
    public Text With(params object[] arguments)
    {
        return new(Fill("en"), Fill("vi"));

        string Fill(string language) => string.Format(
            CultureInfo.InvariantCulture,
            In(language),
            [.. arguments.Select(argument => argument is Text text ? text.In(language) : argument)]);
    }
}

/// <summary>The texts of every embedded table whose resource name starts with "Texts.".</summary>
public static class Texts
{
    private static readonly FrozenDictionary<string, Text> Table = DataFile.Names("Texts.")
        .SelectMany(name => DataFile.Read<Dictionary<string, Text>>(name))
        .ToDictionary()
        .ToFrozenDictionary();

    public static Text Get(string key) => Table[key];

    /// <summary>
    /// A player's words as the client shows them inside one of these texts, which it reads as markup: "&lt;lt&gt;" is its
    /// "&lt;", and a tag can't begin without one.
    /// </summary>
    public static string Literal(string words) => words.Replace("<", "<lt>", StringComparison.Ordinal);
}
