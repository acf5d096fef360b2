/*
 * Answers the two requests about a site, to inspect it and to collect its product. Both go through
 * one local function, which runs the rule first and then replies with the place, worker and phase,
 * so the client sees the site as the rule left it.
 */
using Brenkmoor.LocalServer.Rules;
using static Brenkmoor.Protocol.CommandKey;

namespace Brenkmoor.LocalServer.Handlers;

/// <summary>Mines and trees. A dig begins when a miner is assigned, so there is no request for it here.</summary>
internal static class SiteHandlers
{
    public static void AddTo(Routes routes)
    {
        Add(RESOURCE_SUB.RESOURCE_GET_DATA, SiteRules.Inspect);
        Add(RESOURCE_SUB.RESOURCE_GET_PRODUCT, SiteRules.CollectProduct);

        void Add(int sub, Action<Farm, Site> act) => routes.Add(RESOURCE, sub, request =>
        {
            var (farm, site) = (request.Farm, request.Building<Site>());
            act(farm, site);
            request.Reply(Payload.Sub(sub).WithPlace(farm, site).WithWorker(farm, site).WithPhase(farm, site));
        });
    }

    public static XGameObject WithPhase(this XGameObject data, Farm farm, Site site)
    {
        var phase = site.Phase(farm.Now);
        // Only digging and resting have an end; other phases send 0. The value is the moment of
        // the end in Unix milliseconds, not the time left. Digging relies on Dig being set.
        var end = phase switch
        {
            SitePhase.Digging => site.Dig!.DueAt,
            SitePhase.Resting => site.RestsUntil,
            _ => null,
        };
        return data
            .WithInt(DataKey.INT_STATUS, (int)phase)
            .WithLong(DataKey.INT_REMAIN_TIME_USING, end?.ToUnixTimeMilliseconds() ?? 0)
            .WithOtherItem(site.Data.Product);
    }
}
