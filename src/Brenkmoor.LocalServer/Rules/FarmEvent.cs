using Brenkmoor.LocalServer.Data;

namespace Brenkmoor.LocalServer.Rules;

/// <summary>Something that happened on a farm, for those who tell the client or count deeds.</summary>
public abstract record FarmEvent;

/// <summary>Why and where something was gained or spent, in the words of the tracking pushes.</summary>
public sealed record Cause(string Purpose, string Place)
{
    public Cause(string purpose, Building place)
        : this(purpose, place.Type.ToString())
    {
    }
}

public enum Asset
{
    Tokens,
    Exp,
    Energy,
}

public sealed record AssetChanged(Asset Asset, long Before, long Change, Cause Cause) : FarmEvent;

public sealed record ItemChanged(Item Item, int Before, int Change, Cause Cause) : FarmEvent;

public sealed record LevelReached(int Level) : FarmEvent;

/// <summary>A plot was sown, an animal fed, a job queued or a dig begun.</summary>
public sealed record WorkOrdered(Workplace Place, Item Product) : FarmEvent;

/// <summary>A plot was harvested, or the product of an animal, a job or a dig was taken.</summary>
public sealed record Collected(Workplace Place, Item Item, int Count) : FarmEvent;

public sealed record OrderDelivered : FarmEvent;

public sealed record StorageUpgraded : FarmEvent;

public sealed record TutorialFinished : FarmEvent;
