namespace Brenkmoor.Engine.Input;

/// <summary>The keys that the game and its text fields act on. Letters arrive as typed text too.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    A,
    C,
    V,
    X,
    F1,
    F2,
    F3,
}

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>The shortcut key of the system: Control, or Command.</summary>
    Control = 2,
}

/// <summary>Something that came from the keyboard. Their order within a frame matters to a text field.</summary>
public abstract record KeyboardEvent;

public sealed record KeyPressed(Key Key, KeyModifiers Modifiers = KeyModifiers.None, bool IsRepeat = false)
    : KeyboardEvent;

/// <summary>Finished text, typed directly or committed by an input method.</summary>
public sealed record TextTyped(string Text) : KeyboardEvent;

/// <summary>What an input method is still composing; empty when it has stopped.</summary>
public sealed record TextComposing(string Text) : KeyboardEvent;
