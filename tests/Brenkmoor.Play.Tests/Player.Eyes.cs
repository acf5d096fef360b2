using System.Text.RegularExpressions;
using Brenkmoor.Engine.Drawing;
using Brenkmoor.Engine.Text;

namespace Brenkmoor.Play.Tests;

// What the player finds on screen. A dimmed thing behind a popup still shows; nothing does behind the loading overlay.
internal sealed partial class Player
{
    /// <summary>Every text that shows, in the UI and on the map, without its tags.</summary>
    public IReadOnlyList<string> Texts => TextsIn(null);

    public bool IsLoading => Game.Game.Scenes.Persistent.FindAll<LoadingScene>().Any();

    private Rect Window => new(default, Game.Game.Screen.Size);

    /// <summary>The text of a localisation key, as it reads in the player's language.</summary>
    public string Text(string key, params ReadOnlySpan<object?> arguments)
    {
        _game.Game.MakeCurrent();
        return RichText.Plain(LocalizationManager.GetStringFormat(key, arguments)).Trim();
    }

    public IReadOnlyList<string> TextsIn(Node? within) => [.. Captions(within).Select(caption => caption.Text)];

    /// <summary>The nodes of a type that show right now, in drawing order within each canvas.</summary>
    public IReadOnlyList<T> All<T>(Node? within = null)
        where T : Node
    {
        var isLoading = IsLoading;
        return [.. (within ?? Game.Game.Scenes.Root).FindAll<T>().Where(node => Shows(node, isLoading))];
    }

    /// <summary>Waits for a node of a type to show, and gives the first.</summary>
    public T Find<T>(Func<T, bool>? where = null, Node? within = null)
        where T : Node => Await(() => All<T>(within).FirstOrDefault(where ?? (_ => true)), $"a {typeof(T).Name} shows");

    public Node Named(string name, Node? within = null) =>
        Await(() => All<Node>(within).FirstOrDefault(node => node.Name == name), $"a node named {name} shows");

    /// <summary>Waits for a label that reads exactly so, and gives it.</summary>
    public Node Label(string text, Node? within = null) =>
        Await(() => Captions(within).FirstOrDefault(caption => caption.Text == text).Node, $"\"{text}\" shows");

    /// <summary>Whether some text on screen contains these words right now.</summary>
    public bool CanSee(string words, Node? within = null) =>
        TextsIn(within).Any(text => text.Contains(words, StringComparison.Ordinal));

    /// <summary>Allows a moment for the words to show.</summary>
    public void Sees(string words, Node? within = null) => WaitFor(words, Moment, within);

    /// <summary>Allows a moment for the words to go.</summary>
    public void DoesNotSee(string words, Node? within = null) =>
        WaitUntil(() => !CanSee(words, within), seconds: 0.5, $"\"{words}\" is gone");

    public void WaitFor(string words, double seconds = 30, Node? within = null)
    {
        WaitUntil(() => CanSee(words, within), seconds, $"\"{words}\" shows");
        AssertNoTextIsMissing();
    }

    /// <summary>Lets things come to rest and writes artifacts/screens/NAME.png.</summary>
    public void Picture(string name)
    {
        Wait(0.3);
        Game.Picture(name);
    }

    /// <summary>The middle of a widget or a picture on the map, or else the node's origin.</summary>
    public Vector2 PointOf(Node node) => AreaOf(node).Center;

    private static IEnumerable<Node> Lineage(Node node)
    {
        for (var each = node; each is not null; each = each is Canvas ? null : each.Parent)
        {
            yield return each;
        }
    }

    [GeneratedRegex("(KeyNotFound|GetValue Fail|Null or Empty): ")]
    private static partial Regex MissingText();

    private void AssertNoTextIsMissing() => Assert.DoesNotContain(Texts, MissingText().IsMatch);

    private T Await<T>(Func<T?> find, string what)
        where T : Node
    {
        T? found = null;
        WaitUntil(() => (found = find()) is not null, Moment, what);
        return found!;
    }

    private IEnumerable<(Node Node, string Text)> Captions(Node? within) =>
        All<Label>(within).Select(label => (Node: (Node)label, Text: label.PlainText.Trim()))
            .Concat(All<WorldText>(within).Select(text =>
                (Node: (Node)text, Text: (text.IsRich ? RichText.Plain(text.Text) : text.Text).Trim())))
            .Where(caption => caption.Text.Length > 0);

    private Rect AreaOf(Node node) => node is Widget widget
        ? widget.ScreenRect
        : (node is Visual visual ? visual.Bounds : default)
            .Transform(node.WorldMatrix * Game.Game.Camera.WorldToScreenMatrix);

    private bool Shows(Node node, bool isLoading)
    {
        if (!node.ActiveInHierarchy || node.WorldMatrix.GetDeterminant() == 0)
        {
            return false;
        }

        var canvas = node.FindAbove<Canvas>();
        if (canvas is { Enabled: false } || (isLoading && (canvas?.SortingOrder ?? 0) < UiLayer.Loading))
        {
            return false;
        }

        // A loop rather than a query whose closure holds the area, as this runs for every node in each frame of a wait,
        // and its garbage would otherwise set off collections in the frames that the benchmarks time.
        var area = AreaOf(node);
        if (!Window.Overlaps(area))
        {
            return false;
        }

        foreach (var each in Lineage(node))
        {
            if (each is Widget widget && (widget.Alpha <= 0 || (widget.ClipsChildren && !widget.ScreenRect.Overlaps(area))))
            {
                return false;
            }
        }

        return true;
    }
}
