using AreaType = Brenkmoor.Client.State.AreaData.Type;

namespace Brenkmoor.Client.Services;

/// <summary>The names that items and buildings go by, on screen and in analytics.</summary>
public static class KSVDUtils
{
    public static string GetLocalizedItemName(string codeName) =>
        LocalizationManager.GetString("Tool_Tip_Title_Item_" + codeName);

    /// <summary>The localised name of a field, pen or machine; empty for any other building.</summary>
    public static string GetBuildingName(AreaType type)
    {
        if (AreaData.IsMachine(type))
        {
            return LocalizationManager.GetString($"BuildingName_Text_Machine_{Capitalise(MachineName(type))}");
        }

        if (AnimalName(type) is { } animal)
        {
            return LocalizationManager.GetString($"BuildingName_Text_{Capitalise(animal)}");
        }

        return type == AreaType.TYPE_FIELD ? LocalizationManager.GetString(LocalizeKey.BuildingName_Text_Field) : "";
    }

    public static string GetMachineTrackingName(AreaType type) =>
        AreaData.IsMachine(type) ? $"B_machine_{MachineName(type)}" : "";

    public static string GetAnimalTrackingLocationName(AreaType type) =>
        AnimalName(type) is { } animal ? $"{animal}_farm" : "";

    public static AreaType ConvertAnimaIdToAreaType(GameConstants.AnimalType type) => type switch
    {
        GameConstants.AnimalType.CHICKEN => AreaType.TYPE_CHICKEN_FARM,
        GameConstants.AnimalType.COW => AreaType.TYPE_COW_FARM,
        GameConstants.AnimalType.SHEEP => AreaType.TYPE_SHEEP_FARM,
        GameConstants.AnimalType.BEE => AreaType.TYPE_BEE_FARM,
        GameConstants.AnimalType.PIG => AreaType.TYPE_PIG_FARM,
        GameConstants.AnimalType.DUCK => AreaType.TYPE_DUCK_FARM,
        GameConstants.AnimalType.FISH => AreaType.TYPE_FISH_FARM,
        GameConstants.AnimalType.CRAB => AreaType.TYPE_CRAB_FARM,
        GameConstants.AnimalType.LOBSTER => AreaType.TYPE_LOBSTER_FARM,
        _ => AreaType.EMPTY,
    };

    private static string MachineName(AreaType type) => type.ToString()["TYPE_MACHINE_".Length..].ToLowerInvariant();

    private static string? AnimalName(AreaType type)
    {
        // A loop, as a query over the animals would be compiled in the frame in which a pen's popup first opens.
        foreach (var animal in Enum.GetValues<GameConstants.AnimalType>())
        {
            if (ConvertAnimaIdToAreaType(animal) == type)
            {
                return animal.ToString().ToLowerInvariant();
            }
        }

        return null;
    }

    private static string Capitalise(string word) => char.ToUpperInvariant(word[0]) + word[1..];
}
