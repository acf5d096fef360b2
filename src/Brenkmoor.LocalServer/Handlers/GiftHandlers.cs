/*
 * Handles referral codes with the gifts they bring, and a separate payback of tokens and
 * buildings. An accepted code is answered first and then followed by the offer of a waiting gift,
 * which the client can also ask for by itself. Offering only reads the farm's state; a gift or
 * payback is taken by its own claim request. The farm decides whether a code or a claim is valid,
 * and these handlers turn its result into an answer or into silence.
 */
using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Rules;
using static Brenkmoor.Protocol.CommandKey;
using static Brenkmoor.Protocol.CommandKey.REFERRAL_CODE_SUB;

namespace Brenkmoor.LocalServer.Handlers;

/// <summary>
/// Referral codes and payback. Any answer about what is due opens a popup, so there is none when nothing is, or while
/// the tutorial runs.
/// </summary>
internal static class GiftHandlers
{
    public static void AddTo(Routes routes)
    {
        routes.Add(REFERRAL_CODE, REFERRAL_CODE_SUBMIT, SubmitCode);
        routes.Add(REFERRAL_CODE, REFERRAL_CODE_REWARD, OfferReferralGift);
        // Unlike a payback claim, this one is answered even when it fails, with false as its
        // value.
        routes.Add(REFERRAL_CODE, REFERRAL_CODE_REWARD_CLAIM, request => request.Reply(Payload
            .Sub(REFERRAL_CODE_REWARD_CLAIM)
            .WithBool(DataKey.BOOL_VALUE, request.Farm.ClaimReferralGift(request.Int(DataKey.INT_TYPE)))));
        routes.Add(PAYBACK, PAYBACK_SUB.PAYBACK_DATA, OfferPayback);
        routes.Add(PAYBACK, PAYBACK_SUB.PAYBACK_CLAIM, ClaimPayback);
    }

    private static void SubmitCode(Request request)
    {
        // Typed codes are normalised before the lookup, so " ab12 " is searched as "AB12".
        var code = request.Text(DataKey.STR_REFERRAL_CODE).Trim().ToUpperInvariant();
        var owner = request.Exchange.Accounts.IdWhere(nameof(PlayerState.ReferralCode), code);
        // A code without an owner reaches the farm as null, so that the farm words this objection
        // like the others. A null objection means that the code was accepted.
        var objection = request.Farm.AcceptReferrer(owner is { } id ? request.Exchange.FarmOf(id) : null);
        // The referrer's name is read after the attempt, so it includes one that was just
        // accepted.
        request.Reply(Payload.Sub(REFERRAL_CODE_SUBMIT)
            .WithBool(DataKey.BOOL_VALUE, objection is null)
            .WithText(DataKey.STR_MSG, objection is null ? "" : request.Say(objection))
            .WithText(DataKey.STR_USER_NAME, request.Farm.State.ReferrerName)
            .WithText(DataKey.STR_REFERRAL_CODE, objection is null ? code : ""));
        if (objection is null)
        {
            // The offer comes after the answer to the code, and may send nothing.
            OfferReferralGift(request);
        }
    }

    /// <summary>
    /// Offers only the first gift in the list. Its id goes out as the type, which the claim sends
    /// back to say which gift it means; with two gifts waiting, the second is offered once the
    /// first has left the list.
    /// </summary>
    private static void OfferReferralGift(Request request)
    {
        if (request.Farm.IsPastTutorial() && request.Farm.State.ReferralGifts is [var gift, ..])
        {
            // The text depends on which side of the referral this player is on, and names the
            // friend on the other side.
            var text = Texts.Get(gift.IsForReferrer ? "Referral_Gift_Referrer" : "Referral_Gift_Referred");
            request.Reply(Payload.Sub(REFERRAL_CODE_REWARD)
                .WithInt(DataKey.INT_TYPE, gift.Id)
                .WithLong(DataKey.LONG_MKVX, gift.Tokens)
                .WithText(DataKey.STR_CONTENT, request.Say(text.With(Texts.Literal(gift.Friend)))));
        }
    }

    private static void OfferPayback(Request request)
    {
        if (request.Farm.IsPastTutorial() && request.Farm.State.Payback is { } payback)
        {
            request.Reply(Payload.Sub(PAYBACK_SUB.PAYBACK_DATA)
                .WithLong(DataKey.LONG_MKVX, payback.Tokens)
                .WithObjects(DataKey.LIST_LAND_ITEM, payback.Buildings.Select(entry => new XGameObject()
                    .WithInt(DataKey.INT_TYPE, (int)entry.Key)
                    .WithInt(DataKey.INT_NUMBER, entry.Value))));
        }
    }

    /// <summary>
    /// A null result means that nothing was claimed, and then no answer goes out.
    /// </summary>
    private static void ClaimPayback(Request request)
    {
        if (request.Farm.ClaimPayback() is { } tokens)
        {
            request.Reply(Payload.Sub(PAYBACK_SUB.PAYBACK_CLAIM).WithLong(DataKey.LONG_MKVX, tokens));
        }
    }
}
