/*
 * Joins a TextEditor, which holds the text, caret and selection, to a label, a caret image and a
 * mark that show them. Keyboard events arrive through Handle, while the pointer places the caret
 * by way of IndexAt. ShowText then rebuilds the look from the editor, with any unfinished
 * composition put in at the caret. Code that changes the editor must call ShowText afterwards,
 * directly or through Report, which also raises Changed.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Brenkmoor.Engine.Input;
using Brenkmoor.Engine.Text;

namespace Brenkmoor.Engine.UI;

/// <summary>One line of text that the player edits. Its children are its look, and lie beneath the text.</summary>
public class TextField : Widget, IPointerDownHandler, IDragHandler, ISelectable
{
    private const float CaretWidth = 3;
    private const double BlinkSeconds = 1.06;

    private readonly TextEditor _editor = new();
    private readonly Widget _window;
    private readonly Label _label;
    private readonly Image _caret;
    private readonly Image _mark;
    private string _composition = "";
    private double _lastEditTime;
    /// <summary>
    /// How far the text is shifted left. It is kept between calls so that the text moves only when
    /// the caret would leave the window or a gap would open at the end.
    /// </summary>
    private float _scroll;

    public TextField(TextStyle style, params ReadOnlySpan<Node> children)
        : base(children)
    {
        var faint = style.Color.WithAlpha(0.5f);
        // The order here is the drawing order: the mark lies beneath the text and the caret on top
        // of it.
        _window = Add(new Widget(
            _mark = new Image(style.Color.WithAlpha(0.25f)).At(Anchor.Left).Height(style.Size * style.LineHeight),
            Placeholder = new Label("", style with { Color = faint }).SingleLine().Aligned(Anchor.Left).Stretch(),
            _label = new Label("", style).Literal().SingleLine().Aligned(Anchor.Left).At(Anchor.Left),
            _caret = new Image(style.Color).At(Anchor.Left).Size(CaretWidth, style.Size * 1.15f)));
        // In multiples of the font size: a size of 20 gives at least 120 by 32.
        _window.Clipped().MinSize = new Vector2(6, 1.6f) * style.Size;
        _label.Overflow = TextOverflow.Spill;
        ShowText();
    }

    /// <summary>Raised for each edit, and for a text set from code that differs from the one before.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised for the Enter key, before the field lets go of the keyboard.</summary>
    public event Action<string>? Submitted;

    public event Action<string>? EditBegan;

    /// <summary>Raised whenever the field has lost the keyboard.</summary>
    public event Action<string>? EditEnded;

    [AllowNull]
    public string Text
    {
        get => _editor.Text;
        set
        {
            // Kept so that Report can tell whether anything changed. Null becomes an empty text,
            // and the limit cuts between whole characters; Filter is not consulted here.
            var before = Text;
            _editor.SetText(TextEditor.Truncate(value ?? "", Limit));
            Report(before);
        }
    }

    /// <summary>What shows while the field is empty.</summary>
    public Label Placeholder { get; }

    /// <summary>The greatest length of the text.</summary>
    public int Limit { get; set; } = int.MaxValue;

    /// <summary>Which characters may be typed or pasted; null for all.</summary>
    public Func<char, bool>? Filter { get; set; }

    /// <summary>Shows dots for the characters and keeps them from the clipboard.</summary>
    public bool IsPassword
    {
        get;
        set
        {
            field = value;
            ShowText();
        }
    }

    public bool IsFocused => Game.UI.Focused == this;

    /// <summary>Takes the keyboard, with the caret at the end. A hidden field can't.</summary>
    public void Focus()
    {
        if (IsFocused || !ActiveInHierarchy)
        {
            return;
        }

        // The other field must let go first: its Unfocus clears Game.UI.Focused and stops the text
        // input, which would undo the next two lines if it ran after them.
        Game.UI.Focused?.Unfocus();
        Game.UI.Focused = this;
        Game.Platform.StartTextInput(ScreenRect);
        _editor.MoveTo(Text.Length, extend: false);
        ShowText();
        EditBegan?.Invoke(Text);
    }

    public void Unfocus()
    {
        if (IsFocused)
        {
            // Cleared before the rest, so that ShowText draws the unfocused look and an EditEnded
            // handler that calls Unfocus again does nothing. A composition still open is dropped,
            // not inserted.
            Game.UI.Focused = null;
            Game.Platform.StopTextInput();
            _composition = "";
            ShowText();
            EditEnded?.Invoke(Text);
        }
    }

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer)
    {
        // Found before the focus scrolls the text to its end.
        var index = IndexAt(pointer.Position);
        Focus();
        // Without extending, this also sets the selection's origin, from which OnDrag then
        // stretches the selection.
        MoveCaret(index, extend: false);
    }

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
    }

    void IDragHandler.OnDrag(PointerEvent pointer) => MoveCaret(IndexAt(pointer.Position), extend: true);

    void IDragHandler.OnEndDrag(PointerEvent pointer)
    {
    }

    internal void Handle(KeyboardEvent keyboardEvent)
    {
        var before = Text;
        switch (keyboardEvent)
        {
            case TextComposing composing:
                // Replaces the previous composition and leaves Text alone, so Report redraws
                // without raising Changed.
                _composition = composing.Text;
                break;
            case TextTyped typed:
                _composition = "";
                Insert(typed.Text);
                break;

            // While an input method composes, the keys are its own.
            case KeyPressed { Key: Key.Enter } when _composition.Length == 0:
                Submitted?.Invoke(Text);
                Unfocus();
                return;
            case KeyPressed { Key: Key.Escape } when _composition.Length == 0:
                Unfocus();
                return;
            case KeyPressed pressed when _composition.Length == 0:
                Edit(pressed.Key, pressed.Modifiers);
                break;
        }

        Report(before);
    }

    protected override void OnDisabled() => Unfocus();

    protected override void OnLateUpdate()
    {
        // Counted from the last ShowText, so the caret stays lit during typing: 0.7 seconds later
        // it is dark, and at 1.3 seconds, 0.24 into the next period, lit again.
        var isLit = (Game.Time.UnscaledNow - _lastEditTime) % BlinkSeconds < BlinkSeconds / 2;
        _caret.Alpha = IsFocused && isLit ? 1 : 0;
    }

    private void Edit(Key key, KeyModifiers modifiers)
    {
        var control = modifiers.HasFlag(KeyModifiers.Control);
        var shift = modifiers.HasFlag(KeyModifiers.Shift);
        switch (key)
        {
            case Key.Left:
                _editor.MoveLeft(byWord: control, extend: shift);
                break;
            case Key.Right:
                _editor.MoveRight(byWord: control, extend: shift);
                break;
            case Key.Home or Key.End:
                _editor.MoveTo(key == Key.Home ? 0 : Text.Length, extend: shift);
                break;
            case Key.Backspace:
                _editor.DeleteLeft(byWord: control);
                break;
            case Key.Delete:
                _editor.DeleteRight(byWord: control);
                break;
            case Key.A when control:
                _editor.SelectAll();
                break;
            case Key.C or Key.X when control && _editor.HasSelection && !IsPassword:
                Game.Platform.Clipboard = _editor.Selection;
                if (key == Key.X)
                {
                    _editor.Insert("");
                }

                break;
            case Key.V when control:
                // Line breaks at the ends go first, or they would turn into spaces. Those inside
                // must become spaces before Insert drops control characters, or words would run
                // together: "a\r\nb\r\n" becomes "a b".
                Insert(Game.Platform.Clipboard.Trim('\r', '\n').ReplaceLineEndings(" "));
                break;
        }
    }

    private void Insert(string text)
    {
        var allowed = string.Concat(text.Where(each => !char.IsControl(each) && Filter?.Invoke(each) != false));
        // When nothing is allowed through, the selection stays instead of being replaced by
        // nothing.
        if (allowed.Length > 0)
        {
            _editor.Insert(allowed, Limit);
        }
    }

    /// <summary>
    /// Compares the texts themselves, so caret moves and edits that end in the same text raise
    /// nothing. The look is up to date before handlers run.
    /// </summary>
    private void Report(string before)
    {
        ShowText();
        if (Text != before)
        {
            Changed?.Invoke(Text);
        }
    }

    private void MoveCaret(int index, bool extend)
    {
        _editor.MoveTo(index, extend);
        ShowText();
    }

    private int IndexAt(Vector2 screenPoint)
    {
        var x = _label.ScreenToLocal(screenPoint).X;
        // The places where the caret may stand: the start of each whole character, and the end. An
        // empty text gives just 0, and the search below is skipped.
        int[] stops = [.. StringInfo.ParseCombiningCharacters(Text), Text.Length];
        var (low, high) = (0, stops.Length - 1);
        while (low < high)
        {
            var middle = (low + high) / 2;
            // Halves the range by comparing with the midpoint between neighbouring stops, which
            // finds the nearest one. With stops at offsets 0, 10 and 20 and x at 12, 12 < 15 keeps
            // the first two, then 12 >= 5 picks the second.
            var isBefore = x < (_label.OffsetOf(stops[middle]) + _label.OffsetOf(stops[middle + 1])) / 2;
            (low, high) = isBefore ? (low, middle) : (middle + 1, high);
        }

        return stops[low];
    }

    private void ShowText()
    {
        var shown = Text.Insert(_editor.Caret, _composition);
        // One dot for each char, not for each visible character, so that the editor's indices
        // remain valid in OffsetOf.
        _label.Text = IsPassword ? new string('•', shown.Length) : shown;
        Placeholder.Active = shown.Length == 0;
        _mark.Active = IsFocused;
        _caret.Alpha = IsFocused ? 1 : 0;
        _lastEditTime = Game.Time.UnscaledNow;
        if (IsFocused)
        {
            ShowCaret(shown.Length);
        }
        else
        {
            _scroll = 0;
        }

        _label.AnchoredPosition = new Vector2(-_scroll, 0);
    }

    /// <summary>Scrolls the caret into view, and marks the selection or what is being composed.</summary>
    private void ShowCaret(int length)
    {
        var caret = _label.OffsetOf(_editor.Caret + _composition.Length);
        var room = Math.Max(0, _window.Width - CaretWidth);
        // The inner Min closes a gap at the end after a deletion; the clamp then keeps the caret
        // in view. With room 97, text 150 wide, the caret at 120 and no scroll, the result is 23,
        // which draws the caret at 97.
        _scroll = Math.Clamp(Math.Min(_scroll, _label.OffsetOf(length) - room), Math.Max(0, caret - room), caret);
        _caret.AnchoredPosition = new Vector2(caret - _scroll, 0);

        // A composition takes the mark over from the selection. With neither, both offsets are
        // equal and the mark has no width.
        var (from, to) = _composition.Length > 0
            ? (_label.OffsetOf(_editor.Caret), caret)
            : (_label.OffsetOf(_editor.SelectionStart), _label.OffsetOf(_editor.SelectionEnd));
        _mark.AnchoredPosition = new Vector2(from - _scroll, 0);
        _mark.Width = to - from;
    }
}
