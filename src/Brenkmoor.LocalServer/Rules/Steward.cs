using Brenkmoor.LocalServer.Data;

namespace Brenkmoor.LocalServer.Rules;

/// <summary>The one neighbour who is always there, so that a lone player has mail and someone to talk to.</summary>
public static class Steward
{
    /// <summary>The first id after those of the chat channels.</summary>
    public const int UserId = 3;

    public static Text Name => Texts.Get("Steward_Name");

    public static void Welcome(Farm farm)
    {
        farm.Post(Letter.Growing);
        farm.Post(Letter.Welcome);
    }

    /// <summary>Only once, and not before the tutorial is over.</summary>
    public static Text? Greeting(Farm farm)
    {
        if (!farm.IsPastTutorial() || farm.State.IsGreeted)
        {
            return null;
        }

        farm.State.IsGreeted = true;
        return Texts.Get("Steward_Greeting").With(farm.State.Name);
    }

    public static Text NextTip(Farm farm) => Texts.Get($"Steward_Tip_{farm.State.TipsHeard++ % Catalogue.Social.Tips}");
}
