/*
 * Feeds raw pointer input to DetectInputController and checks which gestures it announces. The
 * constructor puts a strip of UI beside the open map and subscribes to the messages, which add one
 * word apiece to a shared list; Heard joins them so that a test can compare both kind and order.
 * xUnit builds a new instance per case, so the list starts empty.
 */
using System.Numerics;
using Brenkmoor.Client.World;
using Brenkmoor.Engine.Input;
using Brenkmoor.Engine.UI;
using static Brenkmoor.Client.State.MessageKey;

namespace Brenkmoor.Client.Tests.World;

public sealed class GestureTests : IDisposable
{
    private static readonly Vector2 OnMap = new(900, 300);
    private static readonly Vector2 OnUi = new(40, 300);

    private readonly TestGame _game = new();
    private readonly List<string> _heard = [];

    public GestureTests()
    {
        // The strip at the left edge lies under OnUi and leaves OnMap free.
        _game.Add(new Canvas(0, Widgets.Image(Color.White).Size(200, 1080).At(Anchor.Left)));
        var detector = _game.Add(new DetectInputController());
        detector.Listen(DetectInput.Click, _ => _heard.Add("tap"));
        detector.Listen(DetectInput.Press, _ => _heard.Add("press"));
        detector.Listen(DetectInput.BeginDrag, _ => _heard.Add("begin"));
        detector.Listen(DetectInput.EndDrag, _ => _heard.Add("end"));
        detector.Listen(DetectInput.EndZoom, () => _heard.Add("zoomed"));
        _game.Step();
        MessageSystem.TriggerEvent(DetectInput.ActiveDetectInput, true);
    }

    private string Heard => string.Join(' ', _heard);

    /// <summary>
    /// A movement of 20 pixels is still a tap, 40 is a drag. Without movement, 0.5 seconds is too
    /// long for a quick tap and too short for a press; 0.8 gives the press and still a tap on
    /// release, while 2.0 gives the press alone.
    /// </summary>
    [Theory]
    [InlineData(0.2, 20, "tap")]
    [InlineData(0.5, 0, "")]
    [InlineData(0.8, 0, "press tap")]
    [InlineData(2.0, 0, "press")]
    [InlineData(0.1, 40, "begin end")]
    [InlineData(0.8, 40, "press begin end")]
    public void Time_and_distance_tell_the_gestures_apart(double seconds, float pixels, string gestures)
    {
        foreach (var finger in new[] { Touch.MouseId, 1 })
        {
            _heard.Clear();
            _game.Press(OnMap, finger);
            _game.Run(seconds);
            _game.Move(OnMap + new Vector2(pixels, 0), finger);
            _game.Release(OnMap + new Vector2(pixels, 0), finger);

            Assert.Equal(gestures, Heard);
        }
    }

    [Theory]
    [InlineData(TouchPhase.Ended, true, "begin end tap")]
    [InlineData(TouchPhase.Canceled, true, "begin end tap")]
    [InlineData(TouchPhase.Ended, false, "tap")]
    [InlineData(TouchPhase.Canceled, false, "tap")]
    public void A_gesture_that_is_cancelled_or_ends_over_the_ui_costs_no_later_tap(
        TouchPhase end, bool drags, string gestures)
    {
        _game.Press(OnMap, finger: 1);
        _game.Move(drags ? OnMap / 2 : OnMap, finger: 1);
        // The interrupted touch yields no tap of its own, but a drag already begun still gets its
        // end. The last tap in the expected text comes from the fresh Tap below.
        _game.Game.Input.QueuePointer(1, end, end == TouchPhase.Ended ? OnUi : OnMap);
        _game.Step(2);
        _game.Tap(OnMap);

        Assert.Equal(gestures, Heard);
    }

    [Fact]
    public void What_begins_on_the_ui_never_reaches_the_map()
    {
        _game.Tap(OnUi);
        _game.Drag(OnUi, OnMap);
        _game.Wheel(OnUi, 1);
        _game.Run(1);

        Assert.Empty(_heard);
    }

    /// <summary>
    /// The gap grows from 50 to 150 pixels, and the steps are summed because the zoom may arrive in
    /// portions. Finger 1 stays down and must not turn into a press or drag.
    /// </summary>
    [Fact]
    public void Spreading_two_fingers_by_a_hundred_pixels_zooms_by_one()
    {
        var steps = WiredGame.Hear(DetectInput.Zoom);
        _game.Press(OnMap, finger: 1);
        _game.Press(OnMap + new Vector2(50, 0), finger: 2);
        _game.Move(OnMap + new Vector2(150, 0), finger: 2);
        _game.Release(OnMap + new Vector2(150, 0), finger: 2);
        _game.Step();

        Assert.Equal(1, steps.Sum(), 0.001);
        Assert.Equal("zoomed", Heard);
    }

    public void Dispose() => _game.Dispose();
}
