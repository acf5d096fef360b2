namespace Brenkmoor.LocalServer.Rules;

/// <summary>Mines and trees. A miner is posted for one dig, and the site rests once its product is taken.</summary>
public static class SiteRules
{
    /// <summary>
    /// Ends a phase that is due, and lets the miner go after a dig. That waits for the client to ask, because the
    /// client frees the miner's figure only if it still knows him at the site when it hears.
    /// </summary>
    public static void Inspect(this Farm farm, Site site)
    {
        farm.FinishDueWork(site);
        if (site.RestsUntil <= farm.Soon)
        {
            site.RestsUntil = null;
        }

        if (!site.IsBusy(farm.Now))
        {
            site.Worker = 0;
        }
    }

    public static void CollectProduct(this Farm farm, Site site)
    {
        farm.Collect(site, site.Dig);
        site.Dig = null;
        site.Worker = 0;
        site.RestsUntil = farm.Now.AddSeconds(site.Data.RestSeconds);
    }

    internal static void BeginDig(this Farm farm, Site site, Character miner)
    {
        RefusedException.Unless(site.Phase(farm.Now) == SitePhase.Idle, Refusal.SiteBusy);
        farm.SpendEnergy(site.Data.Product, miner, new Cause("dig", site));
        site.Dig = Work.On(site.Data.Product);
        site.Dig.Start(miner, farm.Now);
        site.Dig.Count = site.Data.YieldByLevel[site.Level - 1];
        farm.Record(new WorkOrdered(site, site.Dig.Item));
    }
}
