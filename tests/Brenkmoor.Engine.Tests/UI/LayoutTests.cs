/*
 * Checks where layout puts widgets by comparing their rectangles on the screen with worked-out
 * numbers. Columns, rows and grids are built with fixed and filling children and then changed, by
 * hiding, adding or rewording a child or resizing a parent, to show that the layout follows. The
 * last tests cover how a canvas scales with the window and how widget positions relate to the
 * screen and the world. Rectangles count down from the top left, while offsets in y point up.
 */
using System.Numerics;
using Brenkmoor.Engine.UI;
using static Brenkmoor.Engine.UI.Widgets;

namespace Brenkmoor.Engine.Tests.UI;

public sealed class LayoutTests : UiTest
{
    [Fact]
    public void A_column_gives_what_is_left_to_the_children_that_fill()
    {
        Widget head, first, second, badge;
        Show(Column(gap: 10,
            head = Box(100, 50),
            first = Overlay().Fill(),
            second = Overlay().Fill(3),
            badge = Box(30, 30).At(Anchor.TopRight, 5, 5)).Padded(20).Size(400, 510));

        // The padding leaves 360 by 470. The head and two gaps take 70 of the height, and the
        // other 400 are shared 1 to 3, as 100 and 300.
        AssertOnScreen(head, 150, 20, 100, 50);
        AssertOnScreen(first, 20, 80, 360, 100);
        AssertOnScreen(second, 20, 190, 360, 300);
        // The anchored badge takes no part in the column: it uses up neither height nor gap and is
        // placed against the full 400 without the padding, moved 5 to the right and 5 up.
        AssertOnScreen(badge, 375, -5, 30, 30);

        head.Active = false;
        // A hidden child gives up its gap along with its height: (470 - 10) / 4 = 115.
        AssertOnScreen(first, 20, 20, 360, 115);
    }

    [Fact]
    public void Containers_without_a_size_follow_their_content()
    {
        var grid = Grid(columns: 2, cell: new(50, 40), gap: 10, Overlay(), Overlay());
        var row = Show(Row(gap: 8, Box(100, 20), grid).Padded(4));
        // Across: 4 + 100 + 8 + 110 + 4 = 226, where 110 is two cells and their gap. Down: 40 with
        // padding.
        AssertOnScreen(row, 0, 0, 226, 48);

        var third = grid.Add(Overlay());
        // Setting the position by hand right after adding must not keep the grid from placing the
        // widget in its cell.
        third.Position = Vector2.Zero;

        AssertOnScreen(row, 0, 0, 226, 98);
        // The third cell starts a second line, at 4 + 40 + 10 = 54, and makes the grid 90 high.
        AssertOnScreen(third, 112, 54, 50, 40);
    }

    [Fact]
    public void A_long_text_gives_way_in_a_row_and_makes_it_taller()
    {
        var label = Label("Bread", Body);
        var icon = Box(60, 20);
        var row = Show(Row(label, icon).Width(300));
        // Read before the text changes, as the measure for one line.
        var oneLine = row.Height;

        label.Text = "Bread from the stone oven";

        // The icon keeps its 60 and stays at the right end, so the label has 240 and must break
        // into three lines.
        Assert.Equal(300, icon.ScreenRect.MaxX, 0.1);
        Assert.Equal(3 * oneLine, row.Height, 0.1);
    }

    [Theory]
    [InlineData(1280, 720, null, 1920, 1080)]
    [InlineData(2520, 1080, null, 2520, 1080)]
    [InlineData(960, 720, null, 1920, 1440)]
    [InlineData(960, 720, 1f, 1440, 1080)]
    public void A_canvas_follows_the_window(int width, int height, float? match, float across, float down)
    {
        var corner = Box(10, 10).At(Anchor.BottomRight);
        var canvas = Game.Add(new Canvas(0, corner) { Match = match });

        // The canvas is laid out for 1920 by 1080. Without a match the smaller of the two scales
        // counts: 960 by 720 gives 0.5 across and 0.67 down, hence 1920 by 1440. A match of 1 goes
        // by the height, hence 1440 by 1080.
        Game.Resize(width, height);

        Assert.Equal(across, canvas.Width, 0.1);
        Assert.Equal(down, canvas.Height, 0.1);
        Assert.Equal(0, Vector2.Distance(new(width, height), corner.ScreenPosition), 0.1);
    }

    [Fact]
    public void A_moved_widget_keeps_its_offset_and_has_a_place_in_the_world()
    {
        var moved = Box(20, 20).At(Anchor.BottomRight);
        var parent = Show(Overlay(moved).Size(200));
        moved.Position += new Vector2(-30, 10);
        // The offset from the corner stays when the parent grows: 400 - 20 - 30 = 350 across and
        // 400 - 20 - 10 = 370 down.
        parent.Size = new Vector2(400);
        AssertOnScreen(moved, 350, 370, 20, 20);

        (Game.Game.Camera.Position, Game.Game.Camera.Size) = (new Vector2(7, 3), 9);
        moved.WorldPosition = new Vector2(7, 3);
        // The camera's own position appears in the middle of the screen, at (960, 540). The
        // widget's bottom right corner goes there, as that is where it is anchored.
        AssertOnScreen(moved, 940, 520, 20, 20);
    }
}
