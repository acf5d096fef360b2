namespace Brenkmoor.Client.State;

public sealed partial class GameController
{
    /// <summary>The building with these ids. One that the garden lacks is logged as an error.</summary>
    public AreaData? GetArea(int landID, int fieldID)
    {
        var area = Data.Garden.FindArea(landID, fieldID);
        if (area is null)
        {
            Log.Error(Data.Garden.Lands.ContainsKey(landID)
                ? $"field don't have ID: {fieldID}"
                : $"Lands don't have ID: {landID}");
        }

        return area;
    }

    /// <summary>The field id of the building that covers a cell, or -1.</summary>
    public int GetFieldID(int landID, int row, int col) => Data.Garden.Lands.GetValueOrDefault(landID)?.Areas.Values
        .FirstOrDefault(area => area.Coordinates.Contains(new(col, row)))?.FieldId ?? -1;

    public PlantData? GetPlantData(int landID, int fieldID, int row, int col) =>
        (Data.Garden.FindArea(landID, fieldID) as FieldAreaData)?.Plants
            .Find(plant => plant.Row == row && plant.Col == col);

    /// <summary>The local time one minute after the last running job of the farm has finished.</summary>
    public DateTimeOffset GetHighestTimeToCompleteAllJob()
    {
        var clock = Game.Current.Clock;
        var now = clock.GetUtcNow();
        var latest = Data.Garden.AllAreas.SelectMany(area => FinishTimes(area, now)).Append(now).Max();
        return TimeZoneInfo.ConvertTime(latest.AddMinutes(1), clock.LocalTimeZone);
    }

    private static IEnumerable<DateTimeOffset> FinishTimes(AreaData area, DateTimeOffset now) => area switch
    {
        FieldAreaData field => field.Plants.Select(plant => plant.HarvestTime),
        AnimalAreaData { JobData: { } pen } => pen.Animals.Select(animal => now.AddSeconds(animal.TimeHungry)),
        MachineAreaData { MachineData: { } machine } =>
            machine.MachineWorkingDatas.Select(work => now.AddSeconds(work.RemainTime)),
        ResourceAreaData { CurrentPhase: ResourceAreaData.ResourcesPhase.INPROGRESS } site =>
            [DateTimeOffset.FromUnixTimeMilliseconds(site.CompleteTime)],
        _ => [],
    };
}
