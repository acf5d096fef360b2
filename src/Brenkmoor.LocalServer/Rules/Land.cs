using Brenkmoor.LocalServer.Data;

namespace Brenkmoor.LocalServer.Rules;

/// <summary>A cell of a land, counted from its bottom left.</summary>
public readonly record struct Cell(int Column, int Row);

/// <summary>One land of a farm, with the buildings on its grid.</summary>
public sealed class Land
{
    public const int Rows = 10;
    public const int Columns = 16;

    public required int Id { get; init; }

    public required LandKind Kind { get; init; }

    public List<Building> Buildings { get; init; } = [];

    /// <summary>Whether the building could stand there. Its own present place counts as free.</summary>
    public bool HasRoom(Building building, Cell anchor)
    {
        var (columns, rows) = building.Size;
        return anchor is { Column: >= 0, Row: >= 0 }
            && anchor.Column <= Columns - columns
            && anchor.Row <= Rows - rows
            && !Buildings.Where(other => other != building)
                .SelectMany(other => other.Cells())
                .Intersect(building.CellsAt(anchor))
                .Any();
    }

    /// <summary>The first free place, row by row from the bottom left, as the client proposes it.</summary>
    public Cell? FirstRoom(Building building) => Enumerable.Range(0, Rows * Columns)
        .Select(index => (Cell?)new Cell(index % Columns, index / Columns))
        .FirstOrDefault(anchor => HasRoom(building, anchor!.Value));
}
