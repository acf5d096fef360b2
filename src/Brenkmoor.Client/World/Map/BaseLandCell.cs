namespace Brenkmoor.Client.World;

/// <summary>One cell of a building's footprint. It is a child of the building and moves with it.</summary>
public class BaseLandCell : Node
{
    public int Row { get; set; }

    public int Col { get; set; }

    public int LandID { get; set; }

    public int FieldID { get; set; }

    public AreaData.Type AreaType { get; set; }

    /// <summary>Its key in the land's table of cells.</summary>
    public Vector2Int Key => new(Row, Col);

    /// <param name="plant">What grows on it; only a plot of a crop field has one.</param>
    public virtual void UpdateData(Data data, PlantData? plant = null) => (Row, Col, LandID, FieldID, AreaType) = data;

    public sealed record Data(int Row, int Col, int LandID, int FieldID, AreaData.Type AreaType);
}

public sealed class FowlLandCell : BaseLandCell;

public sealed class MachineLandCell : BaseLandCell;

public sealed class PoultryLandCell : BaseLandCell;
