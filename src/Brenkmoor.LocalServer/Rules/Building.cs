using System.Text.Json.Serialization;
using Brenkmoor.LocalServer.Data;

namespace Brenkmoor.LocalServer.Rules;

/// <summary>Something that stands on a land. By itself it is one of the fixed buildings, such as the home.</summary>
[JsonDerivedType(typeof(Field), "field")]
[JsonDerivedType(typeof(Pen), "pen")]
[JsonDerivedType(typeof(Machine), "machine")]
[JsonDerivedType(typeof(Site), "site")]
public class Building
{
    /// <summary>Unique in the farm, so it stays the same when the building moves to another land.</summary>
    public int Id { get; set; }

    public required BuildingType Type { get; init; }

    /// <summary>The bottom-left cell.</summary>
    public Cell Anchor { get; set; }

    public (int Columns, int Rows) Size => this switch
    {
        { Type: BuildingType.NameTag } => (2, 1),
        Site or { Type: BuildingType.OrderBoard } => (2, 2),
        _ => (3, 3),
    };

    public IEnumerable<Cell> Cells() => CellsAt(Anchor);

    /// <summary>Row by row from the bottom left.</summary>
    public IEnumerable<Cell> CellsAt(Cell anchor) =>
        from row in Enumerable.Range(anchor.Row, Size.Rows)
        from column in Enumerable.Range(anchor.Column, Size.Columns)
        select new Cell(column, row);
}
