namespace Brenkmoor.Client.World;

/// <summary>Lets the tutorial hold back the popups that come unasked: offers, payback, gifts, level-ups.</summary>
public sealed class UnaskedPopups : Singleton<UnaskedPopups>
{
    /// <summary>Asked with a popup's class before it opens, and then every frame for as long as it says yes.</summary>
    public Predicate<Type> MustWait { get; set; } = _ => false;
}
