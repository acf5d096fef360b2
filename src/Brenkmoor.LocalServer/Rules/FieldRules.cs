using Brenkmoor.LocalServer.Data;

namespace Brenkmoor.LocalServer.Rules;

/// <summary>Sowing and harvest. A seed can go in without a farmer, and then waits for one.</summary>
public static class FieldRules
{
    public static void Sow(this Farm farm, Field field, int plot, Item crop)
    {
        RefusedException.Unless(plot >= 0 && plot < field.Plots.Length && field.Plots[plot] is null, Refusal.FieldFull);
        farm.RequireLevel(crop.Level);
        var cause = new Cause("sow", field);
        farm.SpendSeed(crop, cause);
        farm.SpendEnergy(crop, farm.WorkerAt(field), cause);
        field.Plots[plot] = Work.On(crop);
        farm.Record(new WorkOrdered(field, crop));
        farm.Tend(field);
    }

    public static void Harvest(this Farm farm, Field field, int plot)
    {
        farm.Collect(field, field.Plots.ElementAtOrDefault(plot));
        field.Plots[plot] = null;
    }

    /// <summary>Starts the seeds that were waiting for a farmer.</summary>
    internal static void Tend(this Farm farm, Field field)
    {
        if (farm.WorkerAt(field) is not { } farmer)
        {
            return;
        }

        foreach (var plant in field.AllWork().Where(plant => plant.DueAt is null))
        {
            plant.Start(farmer, farm.Now);
            plant.Count += farm.Chance(farmer.Bonus(Effect.BonusCrop)) ? 1 : 0;
        }
    }
}
