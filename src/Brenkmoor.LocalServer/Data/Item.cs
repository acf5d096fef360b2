namespace Brenkmoor.LocalServer.Data;

/// <summary>The categories that have icons. The values are the part types of the wire.</summary>
public enum ItemKind
{
    Crop = 1,
    Good = 2,
    Material = 4,
}

/// <summary>A crop, good or material. Each has one source, so what it takes to make one is stated here.</summary>
/// <param name="Level">The player level from which it can be made.</param>
/// <param name="Seconds">One growing, feeding, machine job or dig, before any bonus.</param>
/// <param name="Exp">Earned when that work is collected.</param>
/// <param name="Energy">Spent when that work is started.</param>
/// <param name="Value">The tokens that an ordinary order pays for one.</param>
/// <param name="Yield">How many that work gives.</param>
public sealed record Item(
    int Id, string CodeName, int Level, int Seconds, int Exp, int Energy, int Value, int Yield = 1)
{
    public ItemKind Kind { get; init; }

    public Text Name => Texts.Get("Tool_Tip_Title_Item_" + CodeName);

    /// <summary>The name as a sentence uses it: Vietnamese writes the name of a thing there in small letters.</summary>
    public Text Noun => Name with { Vi = string.Concat(Name.Vi[..1].ToLowerInvariant(), Name.Vi.AsSpan(1)) };

    public override string ToString() => CodeName;
}

/// <summary>A number of one item.</summary>
public readonly record struct ItemStack(Item Item, int Count);
