using Brenkmoor.LocalServer.Data;

namespace Brenkmoor.LocalServer.Rules;

/// <summary>A letter in a mailbox. Its words are not stored, so that they can follow the player's language.</summary>
/// <param name="Amount">The tokens that a receipt speaks of.</param>
public sealed record Mail(string Id, Letter Letter, DateTimeOffset SentAt, long Amount)
{
    public bool IsRead { get; set; }

    /// <summary>True from the start without a gift, because a client offers to delete only what is claimed.</summary>
    public bool IsClaimed { get; set; }

    public LetterData Data => Catalogue.Social.Letters[Letter];

    public DateTimeOffset? ExpiresAt => Data.Days is { } days ? SentAt.AddDays(days) : null;
}

public sealed record MailArrived(Mail Mail) : FarmEvent;

/// <summary>The mailbox.</summary>
public static class MailRules
{
    /// <summary>Newest first, and without what has expired.</summary>
    public static List<Mail> Mailbox(this Farm farm)
    {
        farm.State.Mail.RemoveAll(mail => mail.ExpiresAt <= farm.Soon);
        return farm.State.Mail;
    }

    public static void Post(this Farm farm, Letter letter, long amount = 0)
    {
        var mail = new Mail($"mail-{farm.NewId()}", letter, farm.Now, amount);
        mail.IsClaimed = !mail.Data.HasGift;
        farm.State.Mail.Insert(0, mail);
        farm.Record(new MailArrived(mail));
    }

    public static void ClaimMail(this Farm farm, Mail mail)
    {
        if (!mail.IsClaimed)
        {
            mail.IsClaimed = mail.IsRead = true;
            farm.Grant(new Cause("mail", mail.Letter.ToString()), mail.Data.Tokens, mail.Data.Exp, 0, mail.Data.Items);
        }
    }

    /// <summary>A letter stays for as long as its gift has not been taken.</summary>
    public static bool DeleteMail(this Farm farm, Mail mail) => mail.IsClaimed && farm.State.Mail.Remove(mail);
}
