/*
 * Turns the farm that the server stores and the farm that the client holds into lists of plain
 * sentences, and compares the two as sets. Each side has its own FactsOf, and both pass their
 * buildings through Fact; the lines on tokens, stock and pens are worded in each, so a change to
 * one must be made in the other. A separate check looks at where files were written.
 */
using Brenkmoor.LocalServer.Rules;

namespace Brenkmoor.Play.Tests;

// What the client believes, held against what the server has stored.
internal sealed partial class Player
{
    /// <summary>Fails with just the facts that only one side has.</summary>
    public static void AssertSame(IEnumerable<string> expected, IEnumerable<string> actual)
    {
        // Set differences ignore order and repeats: a, b against b, c leaves a missing and c
        // extra.
        var (missing, extra) = (expected.Except(actual).ToList(), actual.Except(expected).ToList());
        Assert.True(
            missing.Count + extra.Count == 0,
            $"Expected: {string.Join("; ", missing)}\nActual: {string.Join("; ", extra)}");
    }

    public void AssertFarmIsTheServers()
    {
        List<string> stored = [];
        // The facts become text during the visit, so the comparison needs nothing of the farm
        // afterwards.
        Server.Visit(Name, farm => stored.AddRange(FactsOf(farm.State)));
        AssertSame(stored, FactsOf(Data));
    }

    /// <summary>
    /// The closing separator keeps a sibling folder such as "data2" from passing as "data".
    /// </summary>
    public void AssertOnlyOwnFilesWereWritten() => Assert.All(
        Directory.GetFiles(_folder.Path, "*", SearchOption.AllDirectories),
        file => Assert.StartsWith(DataDirectory + Path.DirectorySeparatorChar, file));

    /// <summary>
    /// No worker counts as 0 and an empty plot as -1, which the client's values have to match.
    /// </summary>
    private static IEnumerable<string> FactsOf(PlayerState state) =>
    [
        $"{state.Tokens} tokens, level {state.Level}, {state.Exp} experience",
        .. state.Stock.Select(stack => $"{stack.Value} {stack.Key.CodeName}"),
        .. state.Lands.SelectMany(land => land.Buildings.Select(building => Fact(
            land.Id,
            building.Id,
            (int)building.Type,
            building.Cells().Select(cell => new Vector2Int(cell.Column, cell.Row)),
            (building as Workplace)?.Worker ?? 0,
            (building as Field)?.Plots.Select(plot => plot?.Item.Id ?? -1)))),
        .. state.Lands.SelectMany(land => land.Buildings).OfType<Pen>().Select(pen =>
            $"pen {pen.Id} has {pen.AllWork().Count()} of {pen.Animals.Count} animals fed"),
    ];

    /// <summary>
    /// Locked animals are left out: three unlocked, one of them hungry, read "2 of 3". A pen
    /// without job data reads "0 of 0".
    /// </summary>
    private static IEnumerable<string> FactsOf(GameData data) =>
    [
        $"{data.MainPlayer.mKVX} tokens, level {data.MainPlayer.Level}, {data.MainPlayer.Exp} experience",
        .. data.PlayerBagData.SlotDatas.Where(slot => slot.Quantity > 0)
            .Select(slot => $"{slot.Quantity} {slot.CodeName}"),
        .. data.Garden.Lands.Values.SelectMany(land => land.Areas.Values.Select(area => Fact(
            land.ID,
            area.FieldId,
            (int)area.AreaType,
            area.Coordinates,
            data.PeopleDataMgr.Values.FirstOrDefault(each => each.IsAssignedTo(land.ID, area.FieldId))?.ItemCode ?? 0,
            (area as FieldAreaData)?.Plants.Select(plot => plot.ID)))),
        .. from pen in data.Garden.AllAreas.OfType<AnimalAreaData>()
           let animals = pen.JobData?.Animals.FindAll(animal => !animal.IsLocked) ?? []
           let fed = animals.Count(animal => animal.State != AnimalState.HUNGRY)
           select $"pen {pen.FieldId} has {fed} of {animals.Count} animals fed",
    ];

    /// <summary>
    /// Needs at least one cell, and the same cell order from both sides, as just the first and last
    /// are named.
    /// </summary>
    private static string Fact(
        int land, int id, int type, IEnumerable<Vector2Int> cells, long worker, IEnumerable<int>? crops) =>
        $"{(AreaData.Type)type} {id} on land {land} from {cells.First()} to {cells.Last()}, " +
        $"worker {worker}, crops [{string.Join(',', crops ?? [])}]";
}
