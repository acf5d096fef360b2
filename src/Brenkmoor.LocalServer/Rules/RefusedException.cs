using System.Diagnostics.CodeAnalysis;
using Brenkmoor.LocalServer.Data;

namespace Brenkmoor.LocalServer.Rules;

/// <summary>Why a farm can't do as asked. Each has a text named "Refusal_" and its name.</summary>
public enum Refusal
{
    NoSuchThing,
    LevelTooLow,
    NotEnoughTokens,
    NotEnoughEnergy,
    NotEnoughItems,
    LastCrop,
    StorageFull,
    NotReady,
    FieldFull,
    NotHungry,
    NeedsBreeder,
    QueueFull,
    AtItsBest,
    OwnsAll,
    NoRoom,
    WrongJob,
    WorkerBusy,
    SiteBusy,
}

/// <summary>The rules say no. Whatever the request had changed is dropped, and the player reads the reason.</summary>
public sealed class RefusedException(Text reason) : Exception(reason.En)
{
    public RefusedException(Refusal refusal, params object[] details)
        : this(Texts.Get($"Refusal_{refusal}").With(details))
    {
    }

    public Text Reason { get; } = reason;

    public static void Unless([DoesNotReturnIf(false)] bool allowed, Refusal refusal, params object[] details)
    {
        if (!allowed)
        {
            throw new RefusedException(refusal, details);
        }
    }
}
