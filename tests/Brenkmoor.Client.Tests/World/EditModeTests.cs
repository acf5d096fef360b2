/*
 * Drives the map's edit mode from pick-up to outcome: a building is created or dragged, sent to
 * the server, then settled by a reply, a refusal or a timeout. The tests act through MessageSystem
 * events and LandManager's handlers, and judge by the requests sent, the messages heard and the
 * buildings left. The order matters: InitBuilding or Drag, then PutBuildingAt, then a Receive
 * message. A garden passed to MapGame's constructor exists before the scene is built, while a
 * later Put changes the data alone. WiredGame.Hear has to be called before the action whose
 * messages it collects.
 */
using System.Numerics;
using Brenkmoor.Client.World;
using Brenkmoor.Engine.Drawing;
using static Brenkmoor.Client.State.AreaData.Type;
using static Brenkmoor.Client.State.MessageKey;

namespace Brenkmoor.Client.Tests.World;

public class EditModeTests
{
    /// <summary>
    /// The field covers rows and columns 0 to 2 of land 2, so the first free square starts at
    /// column 3, row 0, sent as X and Y. Land 1 is empty, yet the land the camera looks at wins.
    /// </summary>
    [Fact]
    public void A_new_building_takes_the_first_free_square_of_a_land_on_screen()
    {
        using var map = new MapGame(lands: 2, map => map.Put(TYPE_FIELD, 0, 0, land: 2));
        MessageSystem.TriggerEvent(DetectInput.MoveCameraToLand, map.Cell(5, 8, land: 2));

        MessageSystem.TriggerEvent(Building.InitBuilding, new() { Type = TYPE_COW_FARM, IdBuilding = 4 });
        map.Lands.PutBuildingAt();
        // A second put while the first awaits its answer must send nothing more; Single below
        // fails on a duplicate.
        map.Lands.PutBuildingAt();

        var request = map.Wire.TakeRequests().Single(message => message.Cmd == CommandKey.BUILDING).Data;
        Assert.Equal(
            (2, 4, 3, 0),
            (request.Int(DataKey.INT_LAND_ID), request.Int(DataKey.INT_ITEM_ID), request.Int(DataKey.INT_X),
                request.Int(DataKey.INT_Y)));

        var cancellations = WiredGame.Hear(Building.CanceBuilding);
        MessageSystem.TriggerEvent(Building.ReceiveBuildingAdd, new(IsSuccess: false));
        Assert.Single(cancellations);
        Assert.Empty(map.Scene.FindAll<BaseAnimalBuilding>());
    }

    [Theory]
    [InlineData(TYPE_COW_FARM, 15)]
    [InlineData(TYPE_TREE, 0)]
    public void Without_room_or_a_kind_to_build_the_shop_takes_over_again(AreaData.Type type, int homes)
    {
        // Fifteen homes stand in three rows of five; the last, i = 14, starts at row 6, column 12.
        // That leaves row 9 and column 15 free, too narrow for three by three cells. The tree has
        // an empty land and is turned down for its type.
        using var map = new MapGame(prepare: map =>
            Enumerable.Range(0, homes).ToList().ForEach(i => map.Put(TYPE_HOME, row: i / 5 * 3, col: i % 5 * 3)));
        var toasts = WiredGame.Hear(PopupMessage.ReceiveToastInfo);
        var cancellations = WiredGame.Hear(Building.CanceBuilding);

        MessageSystem.TriggerEvent(Building.InitBuilding, new() { Type = type });

        Assert.Equal([(ToastPosition.Mid, LocalizationManager.GetString("Error_Out_Of_Space_All_Land"))], toasts);
        Assert.Single(cancellations);
        Assert.False(map.Find<EditModePanel>().Active);
    }

    [Theory]
    [InlineData(TYPE_COW_FARM, 2)]
    [InlineData(TYPE_FIELD, 1)]
    public void A_pen_can_be_dragged_to_another_land_and_a_field_cannot(AreaData.Type type, int landReached)
    {
        using var map = new MapGame(lands: 2, map => map.Put(type, 0, 0));

        // The extra 0.3 on both axes drops the building off the middle of the cell, so the
        // position expected below also proves that it snaps to the grid.
        var building = Drag(map, map.Cell(1, 1), map.Cell(4, 4, land: 2) + new Vector2(0.3f));

        var expected = landReached == 2 ? map.Cell(4, 4, land: 2) : map.Cell(1, 1);
        Assert.Equal(0, Vector2.Distance(expected, building.WorldPosition), 0.001);
        Assert.Same(building, map.Lands.DetectInteractBuilding(expected));
        Assert.Equal(landReached == 2, map.Lands.DetectInteractBuilding(map.Cell(0, 0)) is null);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    public void A_building_that_moves_leaves_nothing_behind_under_its_old_cells_or_number(int newLand)
    {
        using var map = new MapGame(lands: 2, map => map.Put(TYPE_COW_FARM, 0, 0));
        var pen = Drag(map, map.Cell(1, 1), map.Cell(4, 6, land: newLand));

        map.Lands.PutBuildingAt();
        // The first two numbers are the pen's old land and number. Its new middle at 4, 6 gives a
        // footprint of rows 3 to 5 and columns 5 to 7, whose opposite corners are looked up below.
        // With newLand 1, from and to are the same land, so key 1 must have given way to key 9.
        MessageSystem.TriggerEvent(Building.ReceiveBuildingMove, new(1, 1, NewLandId: newLand, NewFieldId: 9));

        var (from, to) = (map.Lands.GetLandByIndex(1)!, map.Lands.GetLandByIndex(newLand)!);
        Assert.Equal(newLand == 1 ? [9] : [], from.Buildings.Keys);
        Assert.Null(from.GetBaseCell(0, 0));
        Assert.Same(pen, to.Buildings[9]);
        Assert.Equal((newLand, 9), (to.GetBaseCell(3, 5)?.LandID, to.GetBaseCell(5, 7)?.FieldID));
    }

    /// <summary>
    /// Land 7 does not exist here, so neither reply can be carried out: the move has to end with
    /// the pen on its old cells, and the add with a cancellation and no new building.
    /// </summary>
    [Fact]
    public void A_reply_that_names_a_land_the_map_lacks_leaves_the_buildings_where_they_were()
    {
        using var map = new MapGame(prepare: map => map.Put(TYPE_COW_FARM, 0, 0));
        var pen = Drag(map, map.Cell(1, 1), map.Cell(4, 6));
        map.Lands.PutBuildingAt();
        MessageSystem.TriggerEvent(Building.ReceiveBuildingMove, new(1, 1, NewLandId: 7, NewFieldId: 9));

        Assert.Equal(0, Vector2.Distance(map.Cell(1, 1), pen.WorldPosition), 0.001);
        Assert.False(map.Find<EditModePanel>().Active);

        var cancellations = WiredGame.Hear(Building.CanceBuilding);
        MessageSystem.TriggerEvent(Building.InitBuilding, new() { Type = TYPE_CHICKEN_FARM, IdBuilding = 4 });
        map.Lands.PutBuildingAt();
        MessageSystem.TriggerEvent(Building.ReceiveBuildingAdd, new(IsSuccess: true, 7, 9));

        Assert.Single(cancellations);
        Assert.Equal([pen], map.Scene.FindAll<BaseAnimalBuilding>());
    }

    [Fact]
    public void A_move_that_is_confirmed_after_it_was_given_up_still_happens()
    {
        using var map = new MapGame(lands: 2, map => map.Put(TYPE_COW_FARM, 0, 0));
        var pen = Drag(map, map.Cell(1, 1), map.Cell(4, 6, land: 2));
        map.Lands.PutBuildingAt();
        // The limit is in milliseconds and Run takes seconds; the extra 0.1 carries the clock past
        // it.
        map.Game.Run((LandManager.PlacementTimeoutMs / 1000.0) + 0.1);
        Assert.Same(pen, map.Lands.DetectInteractBuilding(map.Cell(0, 0)));

        // The reply names ids but no cells, so the garden gets the area first. Starting at row 3,
        // column 5, its middle is 4, 6, where the drag ended; its number is 2, the count of areas
        // plus one.
        var moved = map.Put(TYPE_COW_FARM, 3, 5, land: 2);
        MessageSystem.TriggerEvent(Building.ReceiveBuildingMove, new(1, 1, NewLandId: 2, moved.FieldId));

        Assert.Null(map.Lands.DetectInteractBuilding(map.Cell(0, 0)));
        Assert.Equal(0, Vector2.Distance(map.Cell(4, 6, land: 2), pen.WorldPosition), 0.001);
        Assert.True(pen.IsAt(2, moved.FieldId));
    }

    [Fact]
    public void An_add_that_is_not_answered_is_given_up_and_still_happens_if_confirmed_late()
    {
        using var map = new MapGame();
        var cancellations = WiredGame.Hear(Building.CanceBuilding);
        MessageSystem.TriggerEvent(Building.InitBuilding, new() { Type = TYPE_COW_FARM, IdBuilding = 4 });
        map.Lands.PutBuildingAt();
        map.Game.Run((LandManager.PlacementTimeoutMs / 1000.0) + 0.1);

        Assert.Single(cancellations);
        Assert.False(PopupManager.Instance.IsBlockTouch());
        Assert.Empty(map.Scene.FindAll<BaseAnimalBuilding>());

        // The provisional building is gone by now, so a late confirmation has to create the pen
        // anew, under the number of this area.
        var added = map.Put(TYPE_COW_FARM, 0, 0);
        MessageSystem.TriggerEvent(Building.ReceiveBuildingAdd, new(IsSuccess: true, 1, added.FieldId));

        var pen = Assert.Single(map.Scene.FindAll<BaseAnimalBuilding>());
        Assert.Same(pen, map.Lands.DetectInteractBuilding(map.Cell(1, 1)));
        Assert.True(pen.IsAt(1, added.FieldId));
    }

    [Fact]
    public void A_new_building_while_another_is_under_edit_gives_the_shop_back()
    {
        using var map = new MapGame(prepare: map => map.Put(TYPE_COW_FARM, 0, 0));
        map.Lands.HandlePressInput(map.Cell(1, 1));
        var cancellations = WiredGame.Hear(Building.CanceBuilding);

        MessageSystem.TriggerEvent(Building.InitBuilding, new() { Type = TYPE_CHICKEN_FARM, IdBuilding = 4 });

        Assert.Single(cancellations);
        Assert.Single(map.Scene.FindAll<BaseAnimalBuilding>());
    }

    [Fact]
    public void Picking_up_a_second_building_puts_the_first_back()
    {
        using var map = new MapGame(prepare: map =>
        {
            map.Put(TYPE_COW_FARM, 0, 0);
            map.Put(TYPE_FIELD, 0, 6);
            map.Put(TYPE_HOME, 6, 0);
        });
        // Moved by one cell, the pen covers rows and columns 1 to 3 and overlaps its own old
        // place. TakenCells stays 0 because a building's own cells do not count against it.
        var pen = Drag(map, map.Cell(1, 1), map.Cell(2, 2));
        Assert.Equal(0, map.Find<HighlightCellController>().TakenCells);

        // A home refuses to be picked up and a field accepts, without a press first. The pen's
        // move was never sent, so it is dropped.
        Assert.False(map.Lands.HandleBeginDrag(map.Cell(7, 1)));
        Assert.True(map.Lands.HandleBeginDrag(map.Cell(1, 7)));

        Assert.Equal(0, Vector2.Distance(map.Cell(1, 1), pen.WorldPosition), 0.001);
        Assert.True(map.Find<EditModePanel>().NoticeFieldInfo.Active);
    }

    [Fact]
    public void A_reply_that_nothing_waits_for_changes_nothing()
    {
        using var map = new MapGame(prepare: map => map.Put(TYPE_COW_FARM, 0, 0));
        var blocks = WiredGame.Hear(MessageKey.UI.BlockTouch);
        var edits = WiredGame.Hear(DetectInput.ActiveEditModeBuilding);

        MessageSystem.TriggerEvent(Building.ReceiveBuildingAdd, new(IsSuccess: true, 1, 2));
        MessageSystem.TriggerEvent(Building.ReceiveBuildingMove, new(1, 1, 1, 1));

        Assert.Empty(blocks);
        Assert.Empty(edits);
        Assert.Single(map.Lands.GetLandByIndex(1)!.Buildings);
    }

    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1024, 768, true)]
    [InlineData(2520, 1080, false)]
    public void The_arrows_and_buttons_of_a_building_at_the_edge_come_into_view_apart(
        int width, int height, bool isDragged)
    {
        using var map = new MapGame(lands: 2, map => map.Put(TYPE_COW_FARM, 0, 0, land: 2));
        map.Game.Resize(width, height);
        var pen = map.Cell(1, 1, land: 2);
        var corner = new Vector2(map.Camera.View.Width, map.Camera.View.Height) / 2;
        // Centring the camera half a view less half a cell beyond the pen asks for a view with the
        // pen's middle cell in its lowest corner and the outer cells cut off. The half second run
        // below gives the view time to adjust.
        MessageSystem.TriggerEvent(DetectInput.MoveCameraToLand, pen + corner - new Vector2(LandGrid.CellSize / 2));

        if (isDragged)
        {
            Drag(map, pen, pen + new Vector2(0, LandGrid.CellSize));
        }
        else
        {
            map.Lands.HandlePressInput(pen);
        }

        map.Game.Run(0.5);
        var panel = map.Find<EditModePanel>();
        var arrows = map.Find<HighlightCellController>().Children.OfType<SpriteView>()
            .Select(arrow => arrow.WorldBounds.Transform(map.Camera.WorldToScreenMatrix)).ToList();
        var buttons = new[] { panel.CancelButton.ScreenRect, panel.PutButton.ScreenRect };
        var screen = new Rect(default, map.Game.Game.Screen.Size);
        Assert.Equal(4, arrows.Count);
        Assert.All(arrows.Concat(buttons), part => Assert.True(
            screen.Contains(part.Min) && screen.Contains(part.Max), $"{part} is cut off by the edge of {screen}"));
        Assert.All(arrows.Append(buttons[1]), part => Assert.False(buttons[0].Overlaps(part), $"{part} is covered"));
        Assert.All(arrows, arrow => Assert.False(buttons[1].Overlaps(arrow), $"{arrow} is covered"));
    }

    /// <summary>
    /// From 3600 on, the results fit whole minutes plus one: 3600 / 60 + 1 = 61 reads 01h 01m, and
    /// 7199 gives 119 + 1 = 120, so 02h 00m. Negative time reads as zero.
    /// </summary>
    [Theory]
    [InlineData(59, "00m 59s")]
    [InlineData(3599, "59m 59s")]
    [InlineData(3600, "01h 01m")]
    [InlineData(7199, "02h 00m")]
    [InlineData(-5, "00m 00s")]
    public void A_plot_tells_its_time(long seconds, string text) =>
        Assert.Equal(text, FarmLandCell.FormatTime(seconds));

    /// <summary>
    /// Leaves the move unsent, for PutBuildingAt to send. The building is looked up before it
    /// leaves from, which must lie on one. True from the handlers does not mean that it arrived: a
    /// field dragged to another land passes here and stays where it was.
    /// </summary>
    private static BaseBuilding Drag(MapGame map, Vector2 from, Vector2 to)
    {
        var building = map.Lands.DetectInteractBuilding(from)!;
        map.Lands.HandlePressInput(from);
        Assert.True(map.Lands.HandleBeginDrag(from) && map.Lands.HandleDrag(to) && map.Lands.HandleEndDrag(to));
        return building;
    }
}
