using Brenkmoor.LocalServer.Data;

namespace Brenkmoor.LocalServer.Rules;

public enum Gender
{
    Male = 1,
    Female = 2,
}

/// <summary>The numbers of the part sets that a character is drawn from.</summary>
public sealed record Look(int Body, int Head, int Eyes, int Mouth, int Clothes, int Shoes);

/// <summary>A farm hand.</summary>
public sealed class Character
{
    /// <summary>Unique among all players, because a client caches looks by code alone.</summary>
    public required int Code { get; init; }

    public required Job Job { get; init; }

    public required Rarity Rarity { get; init; }

    public required Gender Gender { get; set; }

    public required Look Look { get; init; }

    public Dictionary<Effect, int> Effects { get; init; } = [];

    public int Bonus(Effect effect) => Effects.GetValueOrDefault(effect);
}
