/*
 * Checks which widget hears a pointer and in what order its events arrive. Buttons, toggles and a
 * listening component all write to one list, so that a single comparison covers both the events
 * and their order across them. The game's helpers press, move, release, drag or tap at a point on
 * the screen, and widgets of size 100 shown without an anchor cover the inner point but not the
 * outer one.
 */
using System.Numerics;
using Brenkmoor.Engine.UI;
using static Brenkmoor.Engine.UI.Widgets;

namespace Brenkmoor.Engine.Tests.UI;

public sealed class PointerTests : UiTest
{
    private static readonly Vector2 Inside = new(50, 50);
    private static readonly Vector2 Outside = new(900, 900);

    private readonly List<string> _heard = [];

    [Theory]
    [InlineData(0, "enter down exit enter up clicked click")]
    [InlineData(1, "enter down exit enter up clicked click exit")]
    public void A_press_on_a_child_reaches_the_button_and_its_components(int finger, string expected)
    {
        var button = Show(NewButton("clicked").Holding(Image(Color.White)).With(new Listener(_heard)));

        Game.Press(Inside, finger);
        Game.Move(Outside, finger);
        Game.Move(Inside, finger);
        Game.Release(Inside, finger);
        Game.Step();

        // "clicked" comes from the button's own action and is heard before the component's
        // "click". Leaving during the press does not spoil the click as long as the release is
        // inside again.
        Assert.Equal(expected, string.Join(' ', _heard));
        // The image was hit, but the button above it in the tree is what gets selected.
        Assert.Same(button, Game.Game.UI.Selected);
    }

    [Fact]
    public void A_release_outside_or_a_button_that_is_off_gives_no_click()
    {
        var button = Show(NewButton("clicked"));
        Game.Drag(Inside, Outside);
        Assert.False(Game.Game.UI.IsPointerOverUi());

        button.Interactable = false;
        // A button that is off still covers what lies behind it, so the pointer counts as over the
        // UI although no click is heard.
        Game.Tap(Inside);

        Assert.Empty(_heard);
        Assert.True(Game.Game.UI.IsPointerOverUi());
    }

    [Fact]
    public void The_frontmost_thing_that_can_be_touched_gets_the_click()
    {
        var front = Show(NewButton("front"), sortingOrder: 1);
        Show(NewButton("back"));
        // These three lie in front of both buttons but must let the tap through: a text, a button
        // whose part at (50, 50) is clipped away, and one in a group that cannot be touched.
        Show(Label("Words let the pointer through", Body).Size(100), sortingOrder: 2);
        Show(Overlay(NewButton("clipped").At(Anchor.TopLeft)).Size(10).Clipped(), sortingOrder: 2);
        Show(Overlay(NewButton("untouchable")).Untouchable(), sortingOrder: 2);

        Game.Tap(Inside);
        // With its canvas off, the front button no longer takes part and the next tap reaches the
        // one behind.
        front.FindAbove<Canvas>()!.Enabled = false;
        Game.Tap(Inside);
        // An image without visible colour still catches the pointer. It is shown last at the same
        // order as the back button, so the third tap adds nothing.
        Show(Image(Color.Clear).Size(100));
        Game.Tap(Inside);

        Assert.Equal(["front", "back"], _heard);
    }

    [Fact]
    public void A_drag_in_a_scroll_view_ends_the_press_without_a_click()
    {
        Show(VerticalScroll(Column(NewButton("clicked").With(new Listener(_heard)), Box(100, 900))).Size(100, 300));

        // The content is 1000 high in a view of 300, so it can scroll. The drag takes the press
        // over: the button hears "up" without a click, although the pointer does not leave the
        // view.
        Game.Drag(new(50, 90), new(50, 20));

        Assert.Equal(["enter", "down", "up"], _heard);
    }

    [Fact]
    public void In_a_group_the_old_toggle_goes_off_before_the_new_one_goes_on()
    {
        var a = Toggle(isOn => _heard.Add($"a {isOn}")).Size(100);
        var b = Toggle(isOn => _heard.Add($"b {isOn}")).Size(100);
        var group = new ToggleGroup(a, b);
        Show(Row(a, b));

        // Switching on from code is reported just like a tap.
        a.IsOn = true;
        Game.Tap(Middle(b));
        // A tap on the toggle that is already on neither turns it off nor reports anything, so the
        // group keeps a current one.
        Game.Tap(Middle(b));

        Assert.Equal(["a True", "a False", "b True"], _heard);
        Assert.Same(b, group.Current);
    }

    private Button NewButton(string says) => Button(() => _heard.Add(says)).Size(100);

    /// <summary>
    /// Writes to the list it is given, the same one that the buttons' actions use.
    /// </summary>
    private sealed class Listener(List<string> heard) : Component,
        IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public void OnPointerEnter(PointerEvent pointer) => heard.Add("enter");

        public void OnPointerExit(PointerEvent pointer) => heard.Add("exit");

        public void OnPointerDown(PointerEvent pointer) => heard.Add("down");

        public void OnPointerUp(PointerEvent pointer) => heard.Add("up");

        public void OnPointerClick(PointerEvent pointer) => heard.Add("click");
    }
}
