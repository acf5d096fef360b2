using System.Text.Json;
using TextTable = System.Collections.Generic.Dictionary<string, System.Collections.Generic.Dictionary<string, string>>;

namespace Brenkmoor.Client.Services;

/// <summary>
/// Looks texts up in the current language, in the packaged table until the server's replaces it. A missing text shows
/// as a marker, so that somebody notices.
/// </summary>
public static class LocalizationManager
{
    /// <summary>The language codes, in the same order as <see cref="SupportedLanguageNames"/>.</summary>
    public static IReadOnlyList<string> SupportedLanguages => Current.Languages;

    public static IReadOnlyList<string> SupportedLanguageNames => Current.LanguageNames;

    private static Tables Current => Game.Current.Shared<Tables>();

    /// <summary>Loads the packaged table, which is spread over the files of <c>content/texts</c>.</summary>
    public static void InitLocalData()
    {
        var content = Game.Current.Content;
        UpdateData(content.List("texts")
            .SelectMany(path => JsonSerializer.Deserialize<TextTable>(content.TryReadText(path)!)!)
            .ToDictionary());
    }

    /// <summary>Asks the server for its table.</summary>
    public static void InitData() => NetworkSender.GetLanguageData();

    /// <summary>Replaces the table of key, language code and text. The lists of languages only grow.</summary>
    public static void UpdateData(TextTable table)
    {
        Current.Texts = table;
        AddNew(Current.Languages, table.Values.FirstOrDefault()?.Keys);
        AddNew(Current.LanguageNames, table.GetValueOrDefault(LocalizeKey.Language_Name)?.Values);
    }

    public static string GetString(string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            return "";
        }

        if (!Current.Texts.TryGetValue(key, out var texts))
        {
            return $"KeyNotFound: {key}";
        }

        if (!texts.TryGetValue(GameDataManager.Instance.Data.Settings.CurrentLanguageCode, out var text))
        {
            return $"GetValue Fail: {key}";
        }

        return string.IsNullOrEmpty(text) ? $"Null or Empty: {key}" : text;
    }

    /// <summary>
    /// The text with its placeholders {0}, {1}... filled in. A text whose placeholders don't fit the arguments, as a
    /// server's table may hold, shows as it is.
    /// </summary>
    public static string GetStringFormat(string key, params ReadOnlySpan<object?> arguments)
    {
        var pattern = GetString(key);
        try
        {
            return string.Format(pattern, arguments);
        }
        catch (FormatException)
        {
            return pattern;
        }
    }

    private static void AddNew(List<string> list, IEnumerable<string>? entries) =>
        list.AddRange([.. (entries ?? []).Where(entry => !string.IsNullOrEmpty(entry)).Except(list)]);

    private sealed class Tables
    {
        public TextTable Texts { get; set; } = [];
        public List<string> Languages { get; } = [];
        public List<string> LanguageNames { get; } = [];
    }
}
