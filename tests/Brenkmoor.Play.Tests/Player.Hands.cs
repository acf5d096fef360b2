namespace Brenkmoor.Play.Tests;

// What the player does. Each deed is followed by the frames that its answers and animations need.
internal sealed partial class Player
{
    /// <summary>The seconds that a thing may take to appear or to come within reach.</summary>
    private const double Moment = 3;

    /// <summary>Taps the label that reads exactly so. Of several, one that is uncovered and on a button wins.</summary>
    public void Tap(string text, Node? within = null) => TapAt(Reach(
        () => Captions(within).Where(caption => caption.Text == text).Select(caption => caption.Node)
            .OrderBy(label => label.FindAbove<IPointerClickHandler>() is null),
        $"\"{text}\""));

    /// <summary>Taps the middle of a widget or a thing on the map; fails if that is covered or off screen.</summary>
    public void Tap(Node target) => TapAt(Reach(target));

    /// <summary>Taps the first node of a type that is within reach, such as the top popup's close button.</summary>
    public void Tap<T>(Node? within = null)
        where T : Node => TapAt(Reach(() => All<T>(within), $"a {typeof(T).Name}"));

    public void TapNamed(string name, Node? within = null) =>
        TapAt(Reach(() => All<Node>(within).Where(node => node.Name == name), name));

    /// <summary>Taps a screen point, whatever lies there.</summary>
    public void TapAt(Vector2 point)
    {
        Game.Tap(point);
        Settle();
    }

    /// <summary>Presses and holds, looks at what that shows, and lets go.</summary>
    public void Hold(Node target, double seconds = 1, Action? meanwhile = null)
    {
        var point = Reach(target);
        Game.Move(point);
        Game.Press(point);
        Game.Run(seconds);
        meanwhile?.Invoke();
        Game.Release(point);
        Settle();
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        Game.Drag(from, to);
        Settle();
    }

    /// <summary>Turns the wheel over a widget; negative notches scroll down.</summary>
    public void Scroll(Node over, float notches)
    {
        Game.Wheel(Reach(over), notches);
        Wait(0.5);
    }

    public void Type(string text)
    {
        Game.Type(text);
        Settle();
    }

    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Game.PressKey(key, modifiers);
        Settle();
    }

    /// <summary>Clicks into a field and types over what it holds.</summary>
    public void Fill(TextField field, string text)
    {
        Game.Tap(Reach(field));
        Game.PressKey(Key.A, KeyModifiers.Control);
        Game.PressKey(Key.Backspace);
        Game.Type(text);
    }

    /// <summary>Whether a tap on the middle of the node would get to it right now.</summary>
    public bool CanReach(Node target)
    {
        var point = PointOf(target);
        if (!Shows(target, IsLoading) || !Window.Contains(point))
        {
            return false;
        }

        var receiver = Lineage(target).FirstOrDefault(node => node.Get<IPointerHandler>() is not null);
        return Game.Game.UI.HitTest(point) is { } hit
            ? hit.IsBelow(receiver ?? target) || target.IsBelow(hit)
            : receiver is not Widget;
    }

    private Vector2 Reach(Node target) => Reach(() => [target], target.ToString());

    /// <summary>Waits until one of the candidates is uncovered and nearly at rest, and gives its point.</summary>
    private Vector2 Reach(Func<IEnumerable<Node>> candidates, string what)
    {
        Vector2? point = null;
        WaitUntil(
            () =>
            {
                var before = point;
                var target = IsAPopupMoving() ? null : candidates().FirstOrDefault(CanReach);
                point = target is null ? null : PointOf(target);
                return (point - before)?.Length() < 1;
            },
            Moment,
            $"{what} is on screen and uncovered");
        return point!.Value;
    }
}
