using System.Numerics;
using Brenkmoor.Client.World;
using Brenkmoor.Engine.Drawing;

namespace Brenkmoor.Client.Tests.World;

/// <summary>
/// The farm scene over a garden that the test lays out, with lands of 10 by 16 whose ids count from 1.
/// </summary>
public sealed class MapGame : IDisposable
{
    public MapGame(int lands = 1, Action<MapGame>? prepare = null)
    {
        Game.UsePackagedBundles();
        (Garden.Row, Garden.Col) = (10, 16);
        foreach (var id in Enumerable.Range(1, lands))
        {
            Garden.Lands[id] = new() { ID = id, Type = (LandData.LandType)((id % 7) + 1) };
        }

        prepare?.Invoke(this);
        Garden.IsLandUpdated = true;
        Scene = Game.Add(new BrenkFarmScene());
        Game.Step(3);
    }

    public WiredGame Wire { get; } = WiredGame.LoggedIn();

    public TestGame Game => Wire.Game;

    public Camera Camera => Game.Game.Camera;

    public GardenData Garden => Wire.Data.Garden;

    public BrenkFarmScene Scene { get; }

    public LandManager Lands => Find<LandManager>();

    public T Find<T>()
        where T : class => Scene.FindAll<T>(includeInactive: true).First();

    /// <summary>Adds a building of three by three cells to the garden.</summary>
    public AreaData Put(AreaData.Type type, int row, int col, int land = 1)
    {
        var area = AreaData.Create(type, Garden.AllAreas.Count() + 1);
        area.Coordinates = [.. Enumerable.Range(0, 9).Select(i => new Vector2Int(col + (i % 3), row + (i / 3)))];
        (area as FieldAreaData)?.Plants.AddRange(area.Coordinates.Select(cell =>
            new PlantData { Row = cell.Y, Col = cell.X, ID = -1, Phase = PlantData.PlantPhase.NONE }));
        return Garden.Lands[land].Areas[area.FieldId] = area;
    }

    /// <summary>The world point in the middle of a cell.</summary>
    public Vector2 Cell(int row, int col, int land = 1) => Lands.GetLandByIndex(land)!.GetCellWorldPosition(row, col);

    public void Dispose() => Wire.Dispose();
}
