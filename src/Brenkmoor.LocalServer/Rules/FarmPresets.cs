/*
 * Builds the state of a new account in stages, each resting on the one before. Create settles a
 * fresh farm and pays its first level. Starter and Grand then play the tutorial through the
 * ordinary rules, and Grand goes on to GrandFarm. The Farm objects are short-lived views of one
 * PlayerState, which is what Create returns.
 */
using System.Security.Cryptography;
using Brenkmoor.LocalServer.Data;

namespace Brenkmoor.LocalServer.Rules;

public enum FarmKind
{
    /// <summary>As after sign-up.</summary>
    New,

    /// <summary>As after the tutorial.</summary>
    Starter,

    /// <summary>At the top level, with everything there is to see.</summary>
    Grand,
}

/// <summary>The farms that an account can start with.</summary>
public static class FarmPresets
{
    private const string CodeLetters = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    public static PlayerState Create(FarmKind kind, int id, string name, DateTimeOffset now)
    {
        // Dice starts from the id, so equal ids roll alike, while the referral code is random.
        var state = new PlayerState
        {
            Id = id,
            Name = name,
            Dice = (ulong)id,
            ReferralCode = RandomNumberGenerator.GetString(CodeLetters, 8),
        };
        // PlayTutorial moves its clock on by three waits of 5 minutes, so starting an hour back
        // ends it 45 minutes before now, with nothing dated in the future.
        var farm = new Farm(state, kind == FarmKind.New ? now : now.AddHours(-1));
        farm.Settle();
        farm.ReceiveLevel();
        Steward.Welcome(farm);
        if (kind != FarmKind.New)
        {
            PlayTutorial(farm);
        }

        if (kind == FarmKind.Grand)
        {
            GrandFarm.Build(new Farm(state, now));
        }

        return state;
    }

    private static void PlayTutorial(Farm farm)
    {
        var field = farm.Buildings.OfType<Field>().First();
        Each(field.Plots.Length, plot => farm.Sow(field, plot, Catalogue.Crops[0]));
        Staff(field);
        Wait();
        Each(field.Plots.Length, plot => farm.Harvest(field, plot));
        farm.Deliver(0);

        var pen = (Pen)Buy(BuildingType.CowPen);
        Staff(pen);
        Each(3, slot => farm.Feed(pen, slot));
        Wait();
        Each(3, slot => farm.CollectProduct(pen, slot));

        var bakery = (Machine)Buy(BuildingType.Bakery);
        farm.Enqueue(bakery, bakery.Data.Recipes[0].Product);
        Staff(bakery);
        Wait();
        farm.CollectProduct(bakery, 0);
        farm.State.TutorialStep = ProgressRules.LastTutorialStep;
        farm.CountDeeds();

        // Counts deeds first, because the new Farm starts with an empty event list. The jump must
        // cover the work being waited for, or Collect refuses it as not ready.
        void Wait()
        {
            farm.CountDeeds();
            farm = new Farm(farm.State, farm.Now.AddMinutes(5));
        }

        void Staff(Workplace place) =>
            farm.Assign(place, farm.State.Characters.First(character => character.Job == place.Job).Code);

        // Throws if the first land has no room left for the building.
        Workplace Buy(BuildingType type)
        {
            var land = farm.State.Lands[0];
            return farm.Buy(Catalogue.FindBuilding(type)!, land, land.FirstRoom(LandRules.Blueprint(type))!.Value);
        }

        static void Each(int count, Action<int> step) => Enumerable.Range(0, count).ToList().ForEach(step);
    }
}
