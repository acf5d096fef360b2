using Brenkmoor.LocalServer.Data;

namespace Brenkmoor.LocalServer.Rules;

/// <summary>Tokens that wait for a player who entered a friend's code, or whose code a friend entered.</summary>
/// <param name="Id">Travels as the reward's type, so that a claim sent twice can't take the next gift.</param>
public sealed record ReferralGift(int Id, string Friend, bool IsForReferrer)
{
    public long Tokens => IsForReferrer ? Catalogue.Social.ReferrerTokens : Catalogue.Social.ReferredTokens;
}

/// <summary>Tokens that are owed for buildings which were given back.</summary>
public sealed record Payback(long Tokens, Dictionary<BuildingType, int> Buildings);

/// <summary>Referral gifts and payback. Each claim leaves a receipt in the mailbox.</summary>
public static class GiftRules
{
    /// <summary>A code brings its owner a gift for at most this many friends in any 24 hours.</summary>
    public const int MostReferralsADay = 3;

    /// <summary>Returns why not, or null once both players' gifts are waiting.</summary>
    public static Text? AcceptReferrer(this Farm farm, Farm? referrer)
    {
        if (farm.State.ReferrerName.Length > 0)
        {
            return Texts.Get("Referral_Used");
        }

        if (referrer is null || referrer == farm)
        {
            return Texts.Get(referrer is null ? "Referral_Unknown" : "Referral_Own");
        }

        var referrals = referrer.State.ReferredAt;
        referrals.RemoveAll(time => farm.Now - time >= TimeSpan.FromDays(1));
        if (referrals.Count >= MostReferralsADay)
        {
            return Texts.Get("Referral_Spent");
        }

        referrals.Add(farm.Now);
        farm.State.ReferrerName = referrer.State.Name;
        farm.State.ReferralGifts.Add(new(farm.NewId(), referrer.State.Name, IsForReferrer: false));
        referrer.State.ReferralGifts.Add(new(referrer.NewId(), farm.State.Name, IsForReferrer: true));
        return null;
    }

    public static bool ClaimReferralGift(this Farm farm, int id)
    {
        if (farm.State.ReferralGifts.Find(gift => gift.Id == id) is not { } gift)
        {
            return false;
        }

        farm.State.ReferralGifts.Remove(gift);
        farm.PayWithReceipt(Letter.Referral, gift.Tokens);
        return true;
    }

    /// <summary>Returns what was paid, or null when nothing was owed.</summary>
    public static long? ClaimPayback(this Farm farm)
    {
        if (farm.State.Payback is not { } payback)
        {
            return null;
        }

        farm.State.Payback = null;
        farm.PayWithReceipt(Letter.Payback, payback.Tokens);
        return payback.Tokens;
    }

    private static void PayWithReceipt(this Farm farm, Letter receipt, long tokens)
    {
        farm.Grant(new Cause("gift", receipt.ToString()), tokens);
        farm.Post(receipt, tokens);
    }
}
