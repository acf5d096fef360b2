/*
 * Compares the keys that the code asks for with the JSON tables that define them, and the two
 * languages with each other. Read loads the tables from the repository's folders once for the
 * class. Keys come from three sources: declared constants, string literals found by searching the
 * source code, and names built from enums and catalogue entries in the way the program builds
 * them. AssertDefined then reports those without a text.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Rules;

namespace Brenkmoor.Play.Tests.Content;

/// <summary>The client's and the server's tables of texts, against every key that either of them asks for.</summary>
public sealed partial class TextContentTests
{
    private static readonly List<Entry> ClientTexts = Read("content/texts");
    private static readonly List<Entry> ServerTexts = Read("src/Brenkmoor.LocalServer/Data/Texts");
    /// <summary>
    /// Must stay below the two lists it joins, since static fields are initialised in the order of
    /// the text and would still be null here otherwise.
    /// </summary>
    private static readonly List<Entry> AllTexts = [.. ClientTexts, .. ServerTexts];

    private sealed record Entry(string Key, string En, string Vi);

    /// <summary>
    /// The lists built from the catalogue must follow the formats used by the client. For a site,
    /// the prefix TYPE_ is cut off and the rest put in lower case, so TYPE_TREE would become
    /// Resources_Title_tree. Effects with SPECIAL in their name are left out of the general list,
    /// and their keys come from the specialities of the recipes instead.
    /// </summary>
    [Fact]
    public void Every_key_that_the_client_declares_or_builds_has_a_text() => AssertDefined(ClientTexts,
    [
        .. typeof(LocalizeKey).GetFields().Select(key => (string)key.GetValue(null)!),
        .. KeysSpeltOutIn("src/Brenkmoor.Client"),
        .. Catalogue.Items.Select(item => $"Tool_Tip_Title_Item_{item.CodeName}"),
        .. Catalogue.Items.Select(item => $"Tool_Tip_Content_Item_{item.CodeName}"),
        .. Catalogue.Sites.Select(site => $"{(AreaData.Type)site.Type}"["TYPE_".Length..].ToLowerInvariant())
            .Select(site => $"Resources_Title_{site}"),
        .. Catalogue.Social.Reminders.SelectMany(reminder => (string[])[reminder.Key, $"{reminder.Key}_Title"]),
        .. Named<PeopleData.PeopleEffect>("Tool_Tip_Content_Effect_{0}").Where(key => !key.Contains("SPECIAL")),
        .. Catalogue.Machines.SelectMany(machine => machine.Recipes).Select(recipe => recipe.Speciality).OfType<int>()
            .Select(speciality => $"Tool_Tip_Content_Effect_SPECIAL_GOODS_{speciality}"),
    ]);

    /// <summary>
    /// Looks in both tables, so a key that the server names may be defined on either side.
    /// </summary>
    [Fact]
    public void Every_key_that_the_server_names_or_builds_has_a_text() => AssertDefined(AllTexts,
    [
        .. KeysSpeltOutIn("src/Brenkmoor.LocalServer"),
        .. Named<Refusal>("Refusal_{0}"),
        .. Named<Letter>("Letter_{0}"),
        .. Named<Letter>("Letter_{0}_Title"),
        .. Named<Deed>("Quest_{0}"),
        .. Named<UpgradeEffect>("Upgrade_{0}"),
        .. Enumerable.Range(0, Catalogue.Social.Tips).Select(tip => $"Steward_Tip_{tip}"),
    ]);

    [Fact]
    public void No_key_is_defined_twice() =>
        Assert.Empty(AllTexts.CountBy(text => text.Key).Where(key => key.Value > 1).Select(key => key.Key).ToList());

    [Fact]
    public void Both_languages_have_every_text_with_the_same_placeholders_and_tags() => Assert.All(AllTexts, text =>
    {
        Assert.False(string.IsNullOrWhiteSpace(text.En) || string.IsNullOrWhiteSpace(text.Vi));
        // Sorted because a translation may put its placeholders in another order. Repeats still
        // count: {0} twice in one language and once in the other fails.
        Assert.Equal(Found(Placeholder(), text.En).Order(), Found(Placeholder(), text.Vi).Order());

        // The fonts place a tone mark well only on a precomposed letter.
        Assert.True(text.Vi.IsNormalized());
    });

    /// <summary>
    /// Asserting on the list of missing keys, not on a yes or no, makes the failure name them.
    /// </summary>
    private static void AssertDefined(List<Entry> table, IEnumerable<string> keys) =>
        Assert.Empty(keys.Except(table.Select(text => text.Key)).ToList());

    private static IEnumerable<string> Named<T>(string format)
        where T : struct, Enum => Enum.GetNames<T>().Select(name => string.Format(format, name));

    /// <summary>The string literals that begin with the same word as some key does.</summary>
    private static IEnumerable<string> KeysSpeltOutIn(string project)
    {
        // Other literals can have the form of a key too, so the first word decides: Quest_Harvest
        // is kept if any key in either table starts with Quest, and dropped otherwise.
        var firstWords = AllTexts.Select(text => text.Key.Split('_')[0]).ToHashSet();
        return Contents(project, "*.cs").SelectMany(code => Found(KeyLiteral(), code))
            .Where(literal => firstWords.Contains(literal.Split('_')[0]));
    }

    // Not through a dictionary, which would hide a key that one file has twice.
    private static List<Entry> Read(string folder) =>
    [
        .. from json in Contents(folder, "*.json")
           from entry in JsonSerializer.Deserialize<JsonElement>(json).EnumerateObject()
           select new Entry(entry.Name, $"{entry.Value.GetProperty("en")}", $"{entry.Value.GetProperty("vi")}"),
    ];

    private static IEnumerable<string> Contents(string folder, string pattern) => Directory
        .EnumerateFiles(Path.Combine(Repository.Root, folder), pattern, SearchOption.AllDirectories)
        .Select(File.ReadAllText);

    private static IEnumerable<string> Found(Regex pattern, string text) =>
        pattern.Matches(text).Select(match => match.Value);

    /// <summary>
    /// Matches numbered placeholders, with or without a format, such as {0} and {1:N0}, and tags
    /// such as &lt;b&gt; and &lt;/b&gt;.
    /// </summary>
    [GeneratedRegex(@"\{\d+[^}]*\}|<[^>]+>")]
    private static partial Regex Placeholder();

    /// <summary>
    /// The quotes on both sides make it match whole literals only. One with a brace in it, as in an
    /// interpolated string, is passed over, which is why built keys are listed separately in the
    /// tests.
    /// </summary>
    [GeneratedRegex("""(?<=")[A-Z][A-Za-z]+(_[A-Za-z\d.]+)+(?=")""")]
    private static partial Regex KeyLiteral();
}
