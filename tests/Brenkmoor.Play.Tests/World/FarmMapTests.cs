/*
 * Plays on the farm map: what the first view shows, how buildings are bought, moved and refused,
 * how far the camera goes, and what a frame at rest costs. The placement tests drag a building on
 * the client and then compare it with the anchor that the server holds, read through AnchorOf. The
 * tests of the grand farm deal with scale: its edges, the bounds of its nodes, and the managed
 * memory allocated by a frame and by a second. Those of bounds and memory first wait until the
 * characters have their looks.
 */
using Brenkmoor.Client.World;
using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Rules;
using SkiaSharp;

namespace Brenkmoor.Play.Tests.World;

public class FarmMapTests
{
    /// <summary>A few strings of countdowns that change, not an iterator or a tween for each building.</summary>
    private const long MostBytesOfASecondAtRest = 8 << 10;

    [Theory]
    [InlineData(1280, 720, "farm")]
    [InlineData(1024, 768, "farm-4x3")]
    [InlineData(2520, 1080, "farm-21x9")]
    public void The_first_view_shows_every_cell_of_every_building_uncovered(int width, int height, string picture)
    {
        using var player = Player.SignedIn(width: width, height: height);
        player.Wait(1);
        player.Picture(picture);

        var game = player.Game.Game;
        Assert.Equal(8, player.All<BaseBuilding>().Count);
        Assert.All(player.All<BaseLandCell>(), cell =>
        {
            Assert.True(game.Camera.View.Contains(cell.WorldPosition));
            // No hit means that no control of the interface lies over the cell.
            Assert.Null(game.UI.HitTest(player.PointOf(cell)));
        });
    }

    [Fact]
    public void A_pen_is_bought_dragged_over_red_and_green_cells_put_down_and_unboxed()
    {
        using var player = Player.SignedIn(prepare: farm => farm.Grant(new("test", ""), tokens: 5000, exp: 150));
        player.TapNamed("build");
        player.Tap("Chicken Coop");
        // A FieldId of -1 tells the newly bought pen from the buildings that already stand on the
        // farm.
        var pen = player.Find<BaseBuilding>(building => building.FieldId == -1);
        player.Wait(1);

        // This place overlaps another building by two cells, so "put" must leave the player in
        // edit mode.
        player.DragTo(pen, row: 3, col: 12);
        player.Sees(player.Text(LocalizeKey.Error_Not_Build_On_Another_Building));
        Assert.Equal(2, player.Game.Game.Scenes.Find<HighlightCellController>()!.TakenCells);
        player.Picture("edit-mode");
        player.TapNamed("put");
        Assert.True(player.IsEditing);

        player.DragTo(pen, row: 4, col: 13);
        player.TapNamed("put");
        Assert.False(player.IsEditing || pen.Active);
        // The pen stays hidden after it is put down. The two waits enclose the moment it appears:
        // not yet after 4.2 seconds, but by 5.2, when it must also take taps.
        player.Wait(4.2);
        Assert.False(pen.Active);
        player.Wait(1);
        Assert.True(pen is { Active: true, IsInteractive: true });
        // Anchors are written column first, and here lie one cell below the dragged position on
        // both axes: row 4, column 13 becomes (12, 3).
        Assert.Equal(new(12, 3), AnchorOf(player, BuildingType.ChickenPen));
    }

    [Fact]
    public void A_held_field_moves_with_its_plots_and_a_cancelled_move_changes_nothing()
    {
        using var player = Player.SignedIn();
        var field = player.Find<FarmBuilding>();
        var home = field.WorldPosition;

        player.Hold(field);
        player.Sees(player.Text(LocalizeKey.Notice_Edit_Field_Info));
        player.DragTo(field, row: 4, col: 5);
        player.Picture("edit-mode-field");
        player.TapNamed("cancel");
        Assert.Equal((home, false), (field.WorldPosition, player.IsEditing));

        player.Hold(field);
        player.DragTo(field, row: 4, col: 5);
        player.TapNamed("put");
        Assert.Equal(new(4, 3), AnchorOf(player, BuildingType.Field));

        // Sowing in the moved field, with exactly one plot showing a plant, proves that the plots
        // still work at the new place.
        player.OpenField();
        player.Sow("Wheat");
        Assert.Single(field.FarmLandCells, plot => plot.FindAll<Engine.Skeletons.SkeletonView>().Any());
    }

    [Fact]
    public void A_move_that_the_server_refuses_is_undone_and_the_farm_takes_taps_again()
    {
        using var player = Player.SignedIn();
        var field = player.Find<FarmBuilding>();
        var home = field.WorldPosition;
        // The field would be anchored at (4, 3), as in the test above. Moving the name tag to (4,
        // 4) on the server puts it in the way, so the server refuses what the player puts down.
        player.OnServer(farm => farm.Buildings.Single(each => each.Type == BuildingType.NameTag).Anchor = new(4, 4));

        player.Hold(field);
        player.DragTo(field, row: 4, col: 5);
        player.TapNamed("put");

        // The refusal is a toast, which undoes the move at once.
        Assert.False(PopupManager.Instance.IsBlockTouch());
        Assert.Equal((home, false), (field.WorldPosition, player.IsEditing));
        player.OpenField();
    }

    [Fact]
    public void A_pen_confirmed_after_its_placement_was_given_up_stands_and_the_shop_closes_as_for_any_placement()
    {
        using var player = Player.SignedIn(prepare: farm => farm.Grant(new("test", ""), tokens: 5000, exp: 150));
        var line = new Faults.Wiretap(player.Game);
        player.TapNamed("build");
        player.Tap("Chicken Coop");
        var pen = player.Find<BaseBuilding>(building => building.FieldId == -1);
        player.Wait(1);
        player.DragTo(pen, row: 4, col: 13);

        // The answer takes one second longer than the client waits: a timeout of 8000 ms would
        // give 9 seconds. The confirmation thus arrives after the placement was given up.
        line.Latency = (LandManager.PlacementTimeoutMs / 1000.0) + 1;
        player.TapNamed("put");
        // The shop is looked up while still open, so that the same popup can be checked at the
        // end.
        var shop = player.Find<PopupBuildingItem>(popup => popup.IsOpen);
        player.WaitUntil(() => !player.IsEditing, what: "the placement is given up");
        player.WaitUntil(() => line.IsQuiet, what: "the late confirmation arrives");
        line.Latency = 0;
        player.Wait(1);

        Assert.Equal(new(12, 3), AnchorOf(player, BuildingType.ChickenPen));
        // Exactly one coop may stand: the late confirmation must bring the pen back, and must not
        // leave a second one beside it.
        Assert.Single(player.All<BaseBuilding>(), building => building.AreaType == AreaData.Type.TYPE_CHICKEN_FARM);
        Assert.False(shop.IsOpen);
        player.AssertTheFarmIsFree();
    }

    [Fact]
    public void The_grand_farm_can_be_seen_from_end_to_end()
    {
        using var player = Player.SignedIn(FarmKind.Grand);
        Assert.Equal(25, player.Game.Game.Scenes.Root.FindAll<LandView>().Count());

        player.Game.Wheel(new(640, 360), -12);
        player.Wait(1);
        player.Picture("grand-farm");
        for (var flings = 0; flings < 3; flings++)
        {
            player.Drag(new(900, 200), new(300, 550));
            player.Wait(0.5);
        }

        player.Picture("grand-farm-shore");
        var map = player.Game.Game.Scenes.Find<TileManager>()!.GroundMap.WorldBounds;
        // The view must end at the map's edge to within 0.01, so this fails both when the drags
        // stop short and when they go past it.
        Assert.Equal(map.MaxX, player.Game.Game.Camera.View.MaxX, 0.01);
        Assert.Equal(map.MaxY, player.Game.Game.Camera.View.MaxY, 0.01);
    }

    [Fact]
    public void All_that_a_building_a_plot_or_a_stretch_of_shore_draws_lies_in_the_bounds_by_which_the_map_passes_over_it()
    {
        using var player = Player.SignedIn(FarmKind.Grand);
        player.WaitUntil(() => player.IsEveryoneDressed);
        var bounded = player.Game.Game.Scenes.Root.FindAll<Node>()
            .Where(node => node is not LandView && node.SubtreeBounds is not null)
            .ToList();

        // Assert.All passes on an empty list, so these three lines make sure that plots, buildings
        // and shore are among the nodes checked.
        Assert.Contains(bounded, node => node is FarmLandCell);
        Assert.Contains(bounded, node => node is BaseBuilding { StatusUI: not null });
        Assert.Contains(bounded, node => node.Children.FirstOrDefault() is WaterCoast);
        Assert.All(bounded, node =>
        {
            // SubtreeBounds is in the node's own space and has to be brought into the world before
            // it is compared.
            var bounds = node.SubtreeBounds!.Value.Transform(node.WorldMatrix);
            // A visual lies inside when joining it to the bounds changes nothing. With bounds from
            // 0 to 4 and a visual from 1 to 5 the joined maximum is 5, not 4, and the failure
            // shows both boxes. Inactive visuals count too.
            Assert.All(node.FindAll<Engine.Drawing.Visual>(includeInactive: true), visual =>
                Assert.Equal((bounds.Min, bounds.Max), (Vector2.Min(bounds.Min, visual.WorldBounds.Min),
                    Vector2.Max(bounds.Max, visual.WorldBounds.Max))));
        });
    }

    [Fact]
    public void A_frame_of_the_grand_farm_at_rest_allocates_nothing()
    {
        using var player = Player.SignedIn(FarmKind.Grand);

        // The looks of the characters come over HTTP, and a figure that waits for its look isn't at rest.
        player.WaitUntil(() => player.IsEveryoneDressed);
        player.Wait(2);
        var game = player.Game.Game;
        // This canvas takes the drawing calls without painting pixels, so the drawing code runs in
        // full. The counter below covers managed memory of this thread alone.
        using var canvas = new SKNoDrawCanvas(1280, 720);

        // The least of several, half a second apart, since a frame with a tick or an answer in it is not at rest, and
        // neither are those of a walk that is being planned.
        Assert.Equal(0, Enumerable.Range(0, 10).Min(_ =>
        {
            player.Wait(0.5);
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Step(TestGame.FrameSeconds);
            game.Draw(canvas);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }));
    }

    [Fact]
    public void A_second_of_the_grand_farm_at_rest_allocates_little()
    {
        using var player = Player.SignedIn(FarmKind.Grand);
        player.WaitUntil(() => player.IsEveryoneDressed);
        player.Wait(2);
        var allocated = 0L;
        // Counts just the game's step in each frame that Wait runs, leaving out what the waiting
        // itself allocates. Nothing is drawn here.
        player.Game.RunFrame = game =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Step(TestGame.FrameSeconds);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        };

        // Each second the clock's tick runs the countdowns of every building. The least of several seconds, since in
        // one of them a crop may grow or work end, and the server be asked about it.
        Assert.InRange(Enumerable.Range(0, 6).Min(_ =>
        {
            // Reset for each second, or the sum would grow from one to the next and the least
            // would be the first. The limit, 8 << 10, is 8192 bytes.
            allocated = 0;
            player.Wait(1);
            return allocated;
        }), 0, MostBytesOfASecondAtRest);
    }

    /// <summary>
    /// Reads the anchor from the server's farm, not from what the client draws. Single throws when
    /// there is no building of the type or more than one, so callers need exactly one.
    /// </summary>
    private static Cell AnchorOf(Player player, BuildingType type)
    {
        var anchor = default(Cell);
        player.OnServer(farm => anchor = farm.Buildings.Single(building => building.Type == type).Anchor);
        return anchor;
    }
}
