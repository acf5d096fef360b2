using System.Globalization;

namespace Brenkmoor.Engine.UI;

/// <summary>
/// A line of text with a caret and a selection, which move by whole characters as a reader sees them.
/// </summary>
internal sealed class TextEditor
{
    private int _selectionOrigin;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public int SelectionStart => Math.Min(Caret, _selectionOrigin);

    public int SelectionEnd => Math.Max(Caret, _selectionOrigin);

    public bool HasSelection => Caret != _selectionOrigin;

    public string Selection => Text[SelectionStart..SelectionEnd];

    /// <summary>
    /// Replaces the text. The caret keeps its distance from the end, so a rewrite while typing feels right.
    /// </summary>
    public void SetText(string text)
    {
        var fromEnd = Text.Length - Caret;
        Text = text;
        MoveTo(NextStop(text.Length - fromEnd - 1), extend: false);
    }

    public void MoveTo(int index, bool extend)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        if (!extend)
        {
            _selectionOrigin = Caret;
        }
    }

    public void SelectAll()
    {
        MoveTo(0, extend: false);
        MoveTo(Text.Length, extend: true);
    }

    public void MoveLeft(bool byWord, bool extend) =>
        MoveTo(HasSelection && !extend ? SelectionStart : byWord ? PreviousWord() : PreviousStop(Caret), extend);

    public void MoveRight(bool byWord, bool extend) =>
        MoveTo(HasSelection && !extend ? SelectionEnd : byWord ? NextWord() : NextStop(Caret), extend);

    public void DeleteLeft(bool byWord)
    {
        if (!HasSelection)
        {
            MoveLeft(byWord, extend: true);
        }

        Insert("");
    }

    public void DeleteRight(bool byWord)
    {
        if (!HasSelection)
        {
            MoveRight(byWord, extend: true);
        }

        Insert("");
    }

    /// <summary>Puts as much of <paramref name="text"/> as the limit allows in place of the selection.</summary>
    public void Insert(string text, int limit = int.MaxValue)
    {
        var start = SelectionStart;
        var rest = Text.Remove(start, SelectionEnd - start);
        var kept = Truncate(text, limit - rest.Length);
        Text = rest.Insert(start, kept);
        MoveTo(start + kept.Length, extend: false);
    }

    public static string Truncate(string text, int length) =>
        text.Length <= length ? text : text[..LastStopUpTo(text, length)];

    /// <summary>The first place after <paramref name="index"/> where the caret may stand, or the end.</summary>
    private int NextStop(int index)
    {
        var stop = 0;
        while (stop <= index && stop < Text.Length)
        {
            stop += StringInfo.GetNextTextElementLength(Text, stop);
        }

        return stop;
    }

    private static int LastStopUpTo(string text, int index) =>
        StringInfo.ParseCombiningCharacters(text).LastOrDefault(stop => stop <= index);

    private int PreviousStop(int index) => LastStopUpTo(Text, index - 1);

    private int PreviousWord() => Text.AsSpan(0, Caret).TrimEnd(' ').LastIndexOf(' ') + 1;

    private int NextWord()
    {
        var word = Text.AsSpan(Caret).TrimStart(' ');
        return Text.Length - word.Length + (word.IndexOf(' ') is >= 0 and var end ? end : word.Length);
    }
}
