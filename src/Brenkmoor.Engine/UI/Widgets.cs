using Brenkmoor.Engine.Drawing;
using Brenkmoor.Engine.Text;

namespace Brenkmoor.Engine.UI;

/// <summary>With <c>using static</c>, these let a layout read as the tree that it builds.</summary>
public static class Widgets
{
    /// <summary>Children that lie over each other, the first at the back.</summary>
    public static Widget Overlay(params ReadOnlySpan<Node> children) => new(children);

    public static Row Row(float gap, params ReadOnlySpan<Node> children) => new(gap, children);

    public static Row Row(params ReadOnlySpan<Node> children) => new(0, children);

    public static Column Column(float gap, params ReadOnlySpan<Node> children) => new(gap, children);

    public static Column Column(params ReadOnlySpan<Node> children) => new(0, children);

    /// <param name="columns">0 for as many as fit the width.</param>
    public static Grid Grid(int columns, Vector2 cell, float gap = 0, params ReadOnlySpan<Node> children) =>
        new(columns, cell, gap, children);

    /// <summary>Takes the room that is left in a row or column.</summary>
    public static Widget Spacer() => new Widget().Fill();

    public static Widget Spacer(float length) => new Widget().Size(length);

    public static Label Label(string? text, TextStyle style) => new(text, style);

    public static Label Label(TextStyle style) => new("", style);

    /// <summary>A sprite of the game's content, by name.</summary>
    public static Image Image(string sprite, params ReadOnlySpan<Node> children) =>
        new(Game.Current.Content.Sprite(sprite), children);

    public static Image Image(Sprite? sprite, params ReadOnlySpan<Node> children) => new(sprite, children);

    public static Image Image(Color color, params ReadOnlySpan<Node> children) => new(color, children);

    /// <summary>An image that gets its sprite later.</summary>
    public static Image Image() => new(sprite: null);

    public static Button Button(Action onClick, params ReadOnlySpan<Node> children) =>
        new Button(children).With(button => button.Clicked += onClick);

    public static Toggle Toggle(Action<bool> onChange, params ReadOnlySpan<Node> children) =>
        new Toggle(children).With(toggle => toggle.Changed += onChange);

    public static ScrollView VerticalScroll(Widget content) => new(Axis.Vertical, content);

    public static ScrollView HorizontalScroll(Widget content) => new(Axis.Horizontal, content);

    public static ListView VerticalList(float gap = 0) => new(Axis.Vertical, gap);

    public static ListView HorizontalList(float gap = 0) => new(Axis.Horizontal, gap);
}
