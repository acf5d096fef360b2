namespace Brenkmoor.Engine.Platform;

/// <summary>The one way out to the browser. Links come from the server, so only web addresses are opened.</summary>
public static class LinkOpener
{
    /// <summary>Opens an absolute http or https address; anything else is logged and ignored.</summary>
    public static bool Open(string? link)
    {
        if (!Uri.TryCreate(link, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            Log.Warning($"Ignored a link that is not a web address: {link}");
            return false;
        }

        Game.Current.Platform.Open(address);
        return true;
    }

    /// <summary>Starts a mail in the user's mail program. No character of the texts can add a field to it.</summary>
    public static void Mail(string recipient, string subject, string body)
    {
        var to = Uri.EscapeDataString(recipient).Replace("%40", "@");
        var fields = $"subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}";
        if (Uri.TryCreate($"mailto:{to}?{fields}", UriKind.Absolute, out var address))
        {
            Game.Current.Platform.Open(address);
        }
        else
        {
            Log.Warning($"Can't write a mail to \"{recipient}\".");
        }
    }
}
