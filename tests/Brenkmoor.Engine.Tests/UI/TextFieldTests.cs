/*
 * Exercises a focused text field through typed text, keys, mouse, clipboard and composed input.
 * The constructor shows the field, records each reported change in _heard and taps the field, so
 * every test starts with the keyboard already directed at it. Tests then compare three things that
 * can differ: the committed Text, the text Shown on screen, and the changes heard.
 */
using Brenkmoor.Engine.Input;
using Brenkmoor.Engine.UI;

namespace Brenkmoor.Engine.Tests.UI;

public sealed class TextFieldTests : UiTest
{
    private readonly TextField _field;
    private readonly List<string> _heard = [];

    public TextFieldTests()
    {
        _field = Show(new TextField(Body).Size(400, 80));
        _field.Changed += _heard.Add;
        Game.Tap(Middle(_field));
    }

    /// <summary>
    /// Composed or masked text makes this differ from the field's Text.
    /// </summary>
    private string Shown => _field.FindAll<Label>().Last().Text;

    /// <summary>
    /// In the key names ^ stands for Control and + for Shift. After "Home ^Right +End" the caret
    /// has gone to the end of the first word and the rest is selected, so the final bar replaces "
    /// trại" and leaves "nông|".
    /// </summary>
    [Theory]
    [InlineData("nông trại", "Backspace", "nông trạ|")]
    [InlineData("a👩‍🌾e\u0302", "Backspace Backspace", "a|")]
    [InlineData("nông trại", "^Backspace", "nông |")]
    [InlineData("nông trại", "Home Right Delete", "n|ng trại")]
    [InlineData("nông trại", "Home ^Right +End", "nông|")]
    [InlineData("nông trại", "+Left +Left Left", "nông tr|ại")]
    [InlineData("nông trại", "^+Left ^X Home ^V", "trại|nông ")]
    [InlineData("ab", "^A ^C End ^V", "abab|")]
    [InlineData("", "Backspace Delete Left Right", "|")]
    public void Keys_edit_the_text(string typed, string keys, string expected)
    {
        Game.Type(typed);
        foreach (var key in keys.Split(' '))
        {
            var modifiers = (key.Contains('^') ? KeyModifiers.Control : 0)
                | (key.Contains('+') ? KeyModifiers.Shift : 0);
            Game.PressKey(Enum.Parse<Key>(key.TrimStart('^', '+')), modifiers);
        }

        // The typed bar marks where the caret is, and replaces whatever is still selected.
        Game.Type("|");

        Assert.Equal(expected, _field.Text);
    }

    [Fact]
    public void A_listener_that_fails_is_logged_and_the_game_goes_on()
    {
        _field.Changed += _ => throw new InvalidOperationException("typed");
        _field.EditEnded += _ => throw new InvalidOperationException("left");

        var failures = Game.TakeExceptions(() =>
        {
            Game.Type("a");
            Game.Tap(new(900, 600));
        });

        Assert.Equal(["typed", "left"], failures.Select(failure => failure.Message));
        Assert.False(_field.IsFocused);
    }

    [Fact]
    public void The_mouse_selects()
    {
        Game.Type("0123456789");

        // A digit is 23 pixels wide.
        Game.Drag(new(48, 40), new(160, 40));
        Game.Type("-");

        Assert.Equal("01-789", _field.Text);
    }

    [Fact]
    public void Composed_text_shows_at_once_and_counts_when_it_is_committed()
    {
        Game.Send(new TextComposing("no"));
        // Enter belongs to the composition here: it neither commits the text nor ends the edit.
        Game.PressKey(Key.Enter);
        Assert.Equal(("no", "", true), (Shown, _field.Text, _field.IsFocused));

        Game.Type("nô");

        Assert.Equal("nô", Shown);
        Assert.Equal(["nô"], _heard);
    }

    [Fact]
    public void Pasted_text_is_filtered_and_cut_at_the_limit_and_a_password_stays_hidden()
    {
        (_field.Limit, _field.Filter, _field.IsPassword) = (4, char.IsDigit, true);
        Game.Platform.Clipboard = "1a2\n345";

        Game.PressKey(Key.V, KeyModifiers.Control);
        Game.PressKey(Key.A, KeyModifiers.Control);
        Game.PressKey(Key.C, KeyModifiers.Control);

        // Filtering comes before the limit: the digits 12345 are cut to 1234, whereas cutting
        // first would leave only 12. Copying from a password field leaves the clipboard as it was.
        Assert.Equal(("1234", "••••", "1a2\n345"), (_field.Text, Shown, Game.Platform.Clipboard));
    }

    [Fact]
    public void A_handler_may_rewrite_the_text_and_only_differences_are_reported()
    {
        _field.Changed += text => _field.Text = text.Replace(" ", "");
        _field.Text = "ac";
        Game.PressKey(Key.Left);

        Game.Type(" ");
        Game.Type("b");

        // The constructor's listener was added first, so it hears "a c" before the handler's
        // rewrite reports "ac". Rewriting "ac" to itself reports nothing.
        Assert.Equal(["ac", "a c", "ac", "abc"], _heard);
    }

    [Theory]
    [InlineData("enter", "submitted ended")]
    [InlineData("tap elsewhere", "ended")]
    [InlineData("hide", "ended")]
    public void The_edit_ends_and_gives_the_keyboard_back(string how, string expected)
    {
        _field.Submitted += _ => _heard.Add("submitted");
        _field.EditEnded += _ => _heard.Add("ended");
        Assert.True(Game.Platform.IsTakingText);

        Action end = how switch
        {
            "enter" => () => Game.PressKey(Key.Enter),
            "hide" => () => _field.Active = false,
            _ => () => Game.Tap(new(900, 900)),
        };
        end();
        // Had the field kept the keyboard, this would add a further entry to _heard.
        Game.Type("lost");

        Assert.Equal(expected, string.Join(' ', _heard));
        Assert.False(Game.Platform.IsTakingText);
    }
}
