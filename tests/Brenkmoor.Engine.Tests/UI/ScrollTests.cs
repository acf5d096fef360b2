/*
 * Drives scroll views and recycled lists with simulated fingers, wheel turns and frames, then
 * checks where their content comes to rest. Each test puts its view on screen with Show, which
 * also runs a first step, so offsets and screen rectangles can be read at once. Gestures go
 * through Game, and Game.Run then lets glides, springs and snaps play out before the next check.
 * One canvas unit is one pixel, so the expected numbers follow from item sizes, gaps and finger
 * travel.
 */
using System.Numerics;
using Brenkmoor.Engine.Drawing;
using Brenkmoor.Engine.UI;
using SkiaSharp;
using static Brenkmoor.Engine.UI.Widgets;

namespace Brenkmoor.Engine.Tests.UI;

public sealed class ScrollTests : UiTest
{
    /// <summary>Screen y runs down: a vertical bar runs along the right, a horizontal one along the bottom.</summary>
    [Theory]
    [InlineData(Axis.Vertical, false)]
    [InlineData(Axis.Vertical, true)]
    [InlineData(Axis.Horizontal, false)]
    [InlineData(Axis.Horizontal, true)]
    public void The_bar_lies_over_the_edge_of_the_content_or_beside_it(Axis axis, bool isOutside)
    {
        var isVertical = axis == Axis.Vertical;
        var content = new Image(new Color(1, 0, 0)).Size(isVertical ? new Vector2(200, 5000) : new Vector2(5000, 200));
        Show(new ScrollView(axis, content) { BarOutside = isOutside }.Size(200));

        using var bitmap = Game.Render();

        // The view ends at pixel 200, so 194 lies just inside its edge and 205 just beyond. A bar
        // over the content hides the red at 194; a bar outside leaves that red and paints 205.
        var (edge, beside) = isVertical ? ((194, 20), (205, 20)) : ((20, 194), (20, 205));
        Assert.Equal(isOutside, bitmap.GetPixel(edge.Item1, edge.Item2) == SKColors.Red);
        Assert.Equal(isOutside, bitmap.GetPixel(beside.Item1, beside.Item2) != SKColors.Black);
    }

    [Fact]
    public void A_fling_glides_on_and_a_held_finger_does_not()
    {
        var view = Show(VerticalScroll(Box(200, 5000)).Size(200, 400));

        Game.Press(new(100, 350));
        Game.Move(new(100, 150));
        // Resting for half a second before lifting uses up the finger's speed, so the offset stays
        // at the 200 pixels dragged.
        Game.Run(0.5);
        Game.Release(new(100, 150));
        Game.Run(2);
        Assert.Equal(200, view.Offset, 1.0);

        Game.Drag(new(100, 350), new(100, 150));
        Game.Run(3);
        // The second drag alone brings the offset to 400; the remaining 200 to 300 are the glide.
        Assert.InRange(view.Offset, 600, 700);
    }

    [Fact]
    public void The_ends_give_a_little_and_spring_back()
    {
        var view = Show(HorizontalScroll(Box(600, 200)).Size(400, 200));

        Game.Drag(new(50, 100), new(350, 100));
        // The finger pulls 300 pixels past the start, yet the content may give at most half of
        // that.
        Assert.InRange(view.Offset, -150, -30);
        Game.Run(1.5);
        Assert.Equal(0, view.Offset, 0.01);

        Game.Drag(new(350, 100), new(200, 100), frames: 3);
        Game.Run(1.5);
        Assert.Equal(1, view.NormalizedPosition, 0.001);
    }

    [Fact]
    public void The_wheel_scrolls_and_a_drag_goes_to_the_view_of_its_axis()
    {
        var inner = HorizontalScroll(Box(2000, 300)).Height(300);
        var last = Box(200, 100);
        var outer = Show(VerticalScroll(Column(inner, Box(200, 2000), last)).Size(400));

        Game.Wheel(new(200, 350), -1);
        Game.Run(1);
        Assert.Equal(140, outer.Offset, 0.01);

        // At offset 140 the inner view still reaches down to y 160, so the drag starts on it. The
        // finger moves 10 across and 100 up, so the outer view takes it: 140 + 100 = 240.
        Game.Drag(new(200, 150), new(210, 50));
        Assert.Equal((0, 240), (inner.Offset, MathF.Round(outer.Offset)));

        outer.Reveal(last);
        Game.Run(1.5);
        // The column is 2400 high and the view 400, so the offset ends at 2000 and the last box,
        // which starts at 2300, shows at 300.
        AssertOnScreen(last, 100, 300, 200, 100);
    }

    [Fact]
    public void A_long_list_reuses_a_few_items_of_differing_heights()
    {
        var made = 0;
        var list = Show(VerticalList(gap: 10).Size(200, 400).WithItems(
            () => Overlay().Named($"{++made}"), (item, index) => item.Height = index % 2 == 0 ? 50 : 130));
        list.SetCount(1000);
        // Item 2 starts after 50 + 10 + 130 + 10 = 200.
        AssertOnScreen(list.ShownItems[2], 0, 200, 200, 50);

        list.MoveTo(500);
        AssertOnScreen(list.ShownItems[501], 0, 60, 200, 130);

        // Items that come in above with their true heights leave the others under the finger.
        Game.Press(new(100, 20));
        for (var y = 40; y <= 320; y += 20)
        {
            Game.Move(new(100, y));
        }

        AssertOnScreen(list.ShownItems[500], 0, 300, 200, 50);
        Assert.InRange(made, 4, 16);
    }

    [Fact]
    public void A_refresh_fills_the_same_widgets_and_a_smaller_count_drops_the_rest()
    {
        var word = "old";
        var list = Show(HorizontalList().Size(350, 100)
            .WithTemplate("Word", () => Label(Body).Size(100))
            .WithTemplate("Gap", () => Box(40, 100)));
        list.SetUp(20, index => index == 1
            ? list.Take<Widget>("Gap")
            : list.Take<Label>("Word").With(label => label.Text = $"{word} {index}"));
        var third = (Label)list.ShownItems[2];

        word = "new";
        list.Refresh();
        Assert.Equal("new 2", third.Text);
        AssertOnScreen(third, 140, 0, 100, 100);

        list.NormalizedPosition = 1;
        list.SetCount(1, keepPosition: true);
        Assert.Equal(["new 0"], list.FindAll<Label>().Select(label => label.Text));
    }

    [Fact]
    public void A_snapping_list_rests_on_an_item_and_reports_it()
    {
        var reported = new List<int>();
        var list = Show(HorizontalList(gap: 20).Size(400, 100).WithItems(() => Box(100, 100), (_, _) => { }));
        list.Snaps = true;
        list.SetCount(30);
        list.SnappedIndexChanged += reported.Add;

        list.SnapTo(8);
        Game.Run(1);
        Assert.Equal([8], reported);
        // Eight items of 100, each with its gap of 20, make 960.
        Assert.Equal(960, list.Offset, 0.01);

        Game.Drag(new(100, 50), new(190, 50));
        Game.Run(3);
        // The drag takes the offset back to 870, between items 7 and 8, and the glide carries it
        // further before it snaps.
        Assert.InRange(reported[^1], 5, 7);
        AssertOnScreen(list.ShownItems[reported[^1]], 0, 0, 100, 100);
    }
}
