/*
 * Reports the player's level and experience, and tells the client what newly reached levels bring.
 * SendExp reads the level events that the request left on the farm: without any it sends the plain
 * numbers, otherwise one level-up message with the combined unlocks, followed by the order board's
 * state. If those levels include land or characters, a notice is stored on the login. The hook
 * that runs after requests sends it once its time has come, so it depends on the player making
 * another request.
 */
using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Rules;
using static Brenkmoor.Protocol.CommandKey;

namespace Brenkmoor.LocalServer.Handlers;

/// <summary>Experience, level-ups and what a level unlocks.</summary>
internal static class LevelHandlers
{
    /// <summary>How long the level-up has the screen to itself.</summary>
    private static readonly TimeSpan Celebration = TimeSpan.FromSeconds(6);

    public static void AddTo(Routes routes)
    {
        // Previews the next level only. At level 5 the first five catalogue entries are skipped
        // and the sixth is taken, which relies on the levels being listed in order from 1. At the
        // last level the list is empty, and so are the unlocks.
        routes.Add(LEVEL, LEVEL_SUB.LEVEL_INFO, request => request.Reply(
            Payload.Sub(LEVEL_SUB.LEVEL_INFO)
                .WithLevel(request.Farm)
                .WithText(DataKey.STR_USER_NAME, request.Farm.State.Name)
                .WithUnlocks([.. Catalogue.Levels.Skip(request.Farm.State.Level).Take(1)], withGifts: false)));
        routes.AfterRequest.Add(SendWaitingNotice);
    }

    public static XGameObject WithLevel(this XGameObject data, Farm farm) => data
        .WithInt(DataKey.INT_USER_LEVEL, farm.State.Level)
        .WithInt(DataKey.INT_USER_EXP, farm.State.Exp)
        .WithInt(DataKey.INT_USER_MAX_EXP, farm.Level.Exp);

    /// <summary>Several levels at once are told as one, since the popup shows only the last that it hears of.</summary>
    public static void SendExp(Request request)
    {
        var farm = request.Farm;
        // Must run while the request's events are still on the farm, as they are the only sign
        // here that a level was reached.
        var levels = farm.Events.OfType<LevelReached>().Select(reached => Catalogue.Level(reached.Level)).ToList();
        if (levels.Count == 0)
        {
            request.Send(UPDATE_POINT, Payload.Sub(UPDATE_POINT_SUB.UPDATE_EXP).WithLevel(farm));
            return;
        }

        request.Send(UPDATE_POINT, Payload.Sub(UPDATE_POINT_SUB.UPDATE_POINT_LEVEL_UP)
            .WithLevel(farm)
            .WithLong(DataKey.LONG_DATETIME_MS, farm.Now.ToUnixTimeMilliseconds())
            .WithInt(DataKey.INT_VALUE, farm.NewInShop())
            .WithUnlocks(levels, withGifts: true));
        GardenForms.SendAreas(request, farm.OrderBoard());
        AnnounceArrivals(request);
    }

    /// <summary>
    /// Names all that waits for the next login, what earlier levels brought too. A plain notice, because the reload
    /// notice would sign the player out in the middle of whatever they are doing.
    /// </summary>
    private static void AnnounceArrivals(Request request)
    {
        var farm = request.Farm;
        // With level 3 settled and level 5 reached, the range 3..5 takes the entries at indexes 3
        // and 4, which are levels 4 and 5.
        var waiting = Catalogue.Levels.Take(farm.State.SettledLevel..farm.State.Level).ToList();
        var bringsLand = waiting.Exists(level => level.Land is not null);
        var bringsCharacters = waiting.Exists(level => level.Characters.Count > 0);
        var arrival = (bringsLand, bringsCharacters) switch
        {
            (true, true) => "Arrival_Both",
            (true, false) => "Arrival_Land",
            (false, true) => "Arrival_Characters",
            _ => null,
        };
        if (arrival is not null && farm.IsPastTutorial())
        {
            // There is room for one notice, so a later level-up replaces a waiting one and
            // restarts the delay. Nothing is lost by that, because the new text covers every level
            // since the settled one.
            request.Session.Login?.WaitingNotice = (Texts.Get(arrival), farm.Now + Celebration);
        }
    }

    private static void SendWaitingNotice(Request request)
    {
        if (request.Session.Login is { WaitingNotice: var (text, due) } login && due <= request.Farm.Now)
        {
            // Cleared as it is sent, so that the next request doesn't repeat it.
            login.WaitingNotice = null;
            request.Notice(text);
        }
    }

    /// <summary>
    /// Merges the unlocks of all the given levels into one set of lists: crops, other items and
    /// shop entries.
    /// </summary>
    private static XGameObject WithUnlocks(this XGameObject data, List<LevelData> levels, bool withGifts)
    {
        var numbers = levels.Select(level => level.Level).ToHashSet();
        // Gifts are grouped by item, so 2 of an item from one level and 3 from the next show as 5.
        // An item without gifts gives an empty group and a count of 0, as do all items when gifts
        // are left out.
        var gifts = levels.SelectMany(level => withGifts ? level.Gifts : []).ToLookup(gift => gift.Item);
        // A gift is listed even if its item belongs to some other level. The lookup's key splits
        // crops (true) from everything else (false).
        var items = Catalogue.Items.Where(item => numbers.Contains(item.Level) || gifts.Contains(item)).ToLookup(
            item => item.Kind == ItemKind.Crop, item => Forms.Stack(item, gifts[item].Sum(gift => gift.Count)));
        return data
            .WithObjects(DataKey.LIST_TREE, items[true])
            .WithObjects(DataKey.LIST_DISH, items[false])
            .WithObjects(DataKey.LIST_LAND_ITEM, Catalogue.Shop
                .Where(entry => entry.Offers.Any(offer => numbers.Contains(offer.Level)))
                .Select(entry => new XGameObject().WithInt(DataKey.INT_TYPE, (int)entry.Type)));
    }
}
