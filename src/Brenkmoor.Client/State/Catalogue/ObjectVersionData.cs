namespace Brenkmoor.Client.State;

/// <summary>The version of each catalogue table on the device.</summary>
public sealed class ObjectVersionData : BaseStoreData
{
    /// <summary>A table's position in the server's list of versions.</summary>
    public enum Type
    {
        COSTUME = 0,
        TREE = 1,
        DISH = 2,
        ITEM = 3,
        ANIMAL = 4,
        FISH = 5,
        DECO = 6,
    }

    public Dictionary<Type, int> Versions { get; set; } = Enum.GetValues<Type>().ToDictionary(type => type, _ => 0);
}
