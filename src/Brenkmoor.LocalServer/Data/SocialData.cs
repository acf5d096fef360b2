namespace Brenkmoor.LocalServer.Data;

/// <summary>The tabs of the mailbox. The values are the wire's.</summary>
public enum MailType
{
    General = 1,
    News = 2,
    System = 3,
    Receipt = 4,
}

/// <summary>What the steward can send. Each has the texts "Letter_" and its name, with and without "_Title".</summary>
public enum Letter
{
    Welcome,
    Growing,
    Fair,
    Repairs,
    Payback,
    Referral,
}

/// <summary>The figures of mail, referrals, chat, offers and reminders.</summary>
/// <param name="Tips">How many tips the steward knows.</param>
/// <param name="WebShop">Where offers lead. No shop exists, so this is an address reserved for examples.</param>
public sealed record SocialData(
    long ReferrerTokens,
    long ReferredTokens,
    int Tips,
    string WebShop,
    IReadOnlyDictionary<Letter, LetterData> Letters,
    IReadOnlyList<Reminder> Reminders);

/// <summary>What a letter holds, and for how many <paramref name="Days"/> it is kept, if not for ever.</summary>
public sealed record LetterData(MailType Type, long Tokens, int Exp, IReadOnlyList<ItemStack> Items, int? Days = null)
{
    public bool HasGift => Tokens > 0 || Exp > 0 || Items.Count > 0;
}

/// <summary>A notification that the client shows while the player is away.</summary>
/// <param name="Key">The client's key of its text; the title's has "_Title" added.</param>
/// <param name="Seconds">Counted from leaving the game or, with <paramref name="FromMorning"/>, from 07:00.</param>
public sealed record Reminder(int Id, string Key, int Seconds, bool FromMorning = false);
