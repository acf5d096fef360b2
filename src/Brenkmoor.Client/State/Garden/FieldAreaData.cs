namespace Brenkmoor.Client.State;

/// <summary>A crop field, with one plot for each of its cells.</summary>
public sealed class FieldAreaData : AreaData
{
    public override GeneralType GeneralAreaType => GeneralType.FIELD;
    public List<PlantData> Plants { get; } = [];
    public bool IsGrowing => Plants.Any(plant => plant.TimeRemain > 0);
}
