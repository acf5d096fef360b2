/*
 * Checks how text keys become texts: from the packaged data, from data that a server adds, and in
 * a label on screen. Each test calls Start, which loads the packaged texts into a new game, and
 * then changes the language or the texts through the shared managers. The game must live until the
 * test ends, as those managers work with it.
 */
using Brenkmoor.Engine.Text;
using Brenkmoor.Engine.UI;

namespace Brenkmoor.Client.Tests.Services;

public sealed class LocalizationTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("vi")]
    public void Every_key_and_building_has_a_packaged_text(string language)
    {
        using var game = Start();
        GameDataManager.Instance.SetCurrentLanguage(language);
        // Reads the keys by reflection and the buildings from the enum, so a new one without a
        // text fails here with no change to the test.
        var texts = typeof(LocalizeKey).GetFields()
            .Select(key => LocalizationManager.GetString((string?)key.GetValue(null)))
            .Concat(Enum.GetValues<AreaData.Type>().Select(KSVDUtils.GetBuildingName));

        Assert.All(texts, text => Assert.DoesNotMatch("^(KeyNotFound|GetValue Fail|Null or Empty): ", text));
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("Greeting", "Hello, Ada")]
    [InlineData("Unknown", "KeyNotFound: Unknown")]
    [InlineData("Foreign", "GetValue Fail: Foreign")]
    [InlineData("Blank", "Null or Empty: Blank")]
    [InlineData("TooMany", "Hello, {0} and {1}")]
    [InlineData("Unclosed", "Hello, {0")]
    public void A_missing_text_shows_as_a_marker_and_one_that_does_not_fit_as_it_is(string key, string expected)
    {
        using var game = Start();
        // The test formats with one argument, "Ada". "TooMany" needs two and "Unclosed" lacks a
        // brace, so neither can be formatted, and the raw text comes back in place of an
        // exception.
        LocalizationManager.UpdateData(new()
        {
            ["Greeting"] = new() { ["en"] = "Hello, {0}" },
            ["Foreign"] = new() { ["vi"] = "Chào" },
            ["Blank"] = new() { ["en"] = "" },
            ["TooMany"] = new() { ["en"] = "Hello, {0} and {1}" },
            ["Unclosed"] = new() { ["en"] = "Hello, {0" },
        });
        Assert.Equal(expected, LocalizationManager.GetStringFormat(key, "Ada"));
    }

    [Fact]
    public void The_server_can_add_a_language()
    {
        using var game = Start();
        LocalizationManager.UpdateData(new() { ["Language_Name"] = new() { ["fr"] = "Français", ["en"] = "English" } });

        Assert.Equal(["en", "vi", "fr"], LocalizationManager.SupportedLanguages);
        // The update names no Vietnamese text, yet "Tiếng Việt" is still there: new entries are
        // merged into the packaged ones. Added languages come last, and the names keep the order
        // of the codes.
        Assert.Equal(["English", "Tiếng Việt", "Français"], LocalizationManager.SupportedLanguageNames);
    }

    [Fact]
    public void A_label_follows_the_language_even_while_hidden_and_takes_a_new_key_when_shown()
    {
        using var game = Start();
        var label = game.Add(new Label("", new TextStyle(32, Color.White)));
        var localized = label.AddComponent(new LocalizedText(LocalizeKey.Days, label));
        game.Step();
        Assert.Equal("days", label.Text);

        label.Active = false;
        GameDataManager.Instance.SetCurrentLanguage("vi");
        // A hidden label takes the new language at once but not the new key: it shows "ngày", for
        // days, until it is active again.
        localized.Key = LocalizeKey.Hours;
        Assert.Equal("ngày", label.Text);
        label.Active = true;
        Assert.Equal("giờ", label.Text);
    }

    private static TestGame Start()
    {
        var game = new TestGame();
        GameDataManager.Instance.Initialize();
        LocalizationManager.InitLocalData();
        return game;
    }
}
