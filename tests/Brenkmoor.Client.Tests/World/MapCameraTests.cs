/*
 * Checks what the map camera shows after a resize, a move, a fling, a zoom, a popup or a focus,
 * and that weather effects start only in the farm scene. The tests send input or messages, let
 * game time run so that glides and springs can settle, then compare the camera's view with the
 * bounds of the land, island or map. Sizes are often divided by LandGrid.CellSize to count in
 * cells.
 */
using System.Numerics;
using Brenkmoor.Client.World;
using static Brenkmoor.Client.State.MessageKey;

namespace Brenkmoor.Client.Tests.World;

public class MapCameraTests
{
    private static readonly Vector2 Middle = new(640, 360);

    /// <summary>
    /// The fitted view is 17.8 cells wide and about 10.01 high at 16:9, just over the ten rows of a
    /// land. A narrower window keeps the width and gains height; a wider one keeps the height, so
    /// 10.0125 * 2520 / 1080 = 23.3625 cells across.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 17.8)]
    [InlineData(1024, 768, 17.8)]
    [InlineData(2520, 1080, 23.3625)]
    public void Any_window_shows_the_whole_land_and_nothing_beyond_the_map(int width, int height, float cells)
    {
        using var map = new MapGame();

        map.Game.Resize(width, height);

        Assert.Equal(cells, map.Camera.View.Width / LandGrid.CellSize, 0.01);
        Assert.True(map.Camera.View.Contains(map.Cell(0, 0)) && map.Camera.View.Contains(map.Cell(9, 15)));

        // Where the view is no wider than the land and its road, it ends on the road and not at a neighbour's rim.
        var landEdge = map.Cell(0, 15).X + (LandGrid.CellSize / 2);
        // Centred on 16 columns, a view of 17.8 cells reaches (17.8 - 16) / 2 = 0.9 cells past the
        // rim, within the 0.95 allowed.
        Assert.True(cells > 18 || map.Camera.View.MaxX < landEdge + (0.95f * LandGrid.CellSize));
        map.Game.Wheel(Middle, -30);
        map.Game.Run(1);
        Assert.InRange(map.Camera.View.Width / LandGrid.CellSize, cells - 0.01, 24);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2520, 1080)]
    [InlineData(900, 860)]
    public void A_move_to_a_thing_by_the_shore_shows_no_more_water_than_the_island_leaves(int width, int height)
    {
        using var map = new MapGame();
        map.Game.Resize(width, height);
        var island = map.Find<Client.World.TileManager>().GroundRoad.WorldBounds;

        MessageSystem.TriggerEvent(DetectInput.MoveCameraToLand, map.Cell(0, 15));

        var view = map.Camera.View;
        Assert.True(view.Contains(map.Cell(0, 15)));
        // The axes are judged separately: a view smaller than the island stops flush with its
        // edge, a larger one is centred on it, so the water is split evenly.
        Assert.Equal(view.Height < island.Height ? island.Y : island.Center.Y - (view.Height / 2), view.Y, 0.001);
        Assert.Equal(view.Width < island.Width ? island.MaxX : island.Center.X + (view.Width / 2), view.MaxX, 0.001);
    }

    [Fact]
    public void A_fling_glides_on_ever_slower_and_stops_at_the_edge()
    {
        using var map = new MapGame(lands: 25);
        map.Game.Drag(new(900, 360), new(600, 360));

        var first = Step();
        map.Game.Step(59);
        // This step comes 60 steps after the first, so the speed falls to about 0.967 of itself
        // per step. Decay alone would never reach the exact 0 asserted below; the glide has to be
        // cut off.
        Assert.Equal(0.135, Step() / first, 0.005);
        map.Game.Run(2);
        Assert.Equal(0, Step());

        MessageSystem.TriggerEvent(DetectInput.MoveCameraToLand, new Vector2(36, 0));
        map.Game.Drag(new(900, 360), new(600, 360));
        map.Game.Run(2);
        Assert.Equal(map.Find<Client.World.TileManager>().GroundMap.WorldBounds.MaxX, map.Camera.View.MaxX, 0.001);

        float Step()
        {
            var before = map.Camera.Position.X;
            map.Game.Step();
            return map.Camera.Position.X - before;
        }
    }

    [Fact]
    public void The_wheel_zooms_by_small_steps_and_springs_back_from_the_end()
    {
        using var map = new MapGame();
        var fitted = map.Camera.Size;

        map.Game.Wheel(Middle, 1);
        map.Game.Run(0.5);
        Assert.InRange(map.Camera.Size / fitted, 0.85, 0.92);

        map.Game.Wheel(Middle, 30);
        map.Game.Step(5);
        // A smaller size is a closer view. The zoom may overshoot the limit by DeltaZoom, however
        // far the wheel turns, and then springs back to MinZoom.
        Assert.Equal(MapCamera.MinZoom - MapCamera.DeltaZoom, map.Camera.Size);
        map.Game.Run(1);
        Assert.Equal(MapCamera.MinZoom, map.Camera.Size);
    }

    [Fact]
    public void A_popup_freezes_the_camera_and_ends_its_glide()
    {
        using var map = new MapGame(lands: 25);
        map.Game.Drag(new(900, 360), new(600, 360));
        // Taken before the glide has run, so any leftover motion, or input saved up while the
        // camera was inactive, would show as a difference at the end.
        var view = map.Camera.View;

        MessageSystem.TriggerEvent(DragZoomCamera.Active, false);
        map.Game.Drag(new(900, 360), new(600, 360));
        map.Game.Wheel(Middle, 1);
        map.Game.Run(1);
        MessageSystem.TriggerEvent(DragZoomCamera.Active, true);
        map.Game.Run(1);

        Assert.Equal(view, map.Camera.View);
    }

    [Fact]
    public void Losing_the_focus_restores_the_view_however_the_focus_came_and_went()
    {
        using var map = new MapGame();
        var view = map.Camera.View;
        MessageSystem.TriggerEvent(DetectInput.LoseFocusBuilding);

        // Focus 2 arrives while 1 is still held, and focus 3 only three steps into the return from
        // 2. Saving the current view at either moment would store a close-up or a half-way view,
        // and the final restore would miss the first one.
        foreach (var x in new[] { 1, 2, 3 })
        {
            MessageSystem.TriggerEvent(DetectInput.FocusBuilding, new Vector2(x, 1));
            map.Game.Run(0.3);
            Assert.Equal((new Vector2(x, 1 - 0.8f), 3.6f), (map.Camera.Position, map.Camera.Size));
            if (x > 1)
            {
                MessageSystem.TriggerEvent(DetectInput.LoseFocusBuilding);
                map.Game.Step(3);
            }
        }

        map.Game.Run(0.3);
        Assert.Equal(view, map.Camera.View);
    }

    [Theory]
    [InlineData("BrenkFarmScene", GameTimeData.WEATHER.RAINY, 1)]
    [InlineData("BrenkFarmScene", GameTimeData.WEATHER.SNOWY, 2)]
    [InlineData("BrenkFarmScene", GameTimeData.WEATHER.NORMAL, 0)]
    [InlineData("HouseScene", GameTimeData.WEATHER.RAINY, 0)]
    public void Weather_falls_only_out_of_doors(string scene, GameTimeData.WEATHER weather, int emitters)
    {
        using var map = new MapGame();
        map.Wire.Data.TimeData.Weather = weather;
        var sky = map.Find<EnviromentEffect>();

        sky.OnSceneLoaded(scene);
        // Emitters count only once they hold particles, so they need time to produce some.
        map.Game.Run(3);

        Assert.Equal(emitters, sky.FindAll<Engine.World.ParticleEmitter>().Count(each => each.Particles.Count > 0));
    }
}
