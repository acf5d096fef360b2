/*
 * Fills a farm's state directly, mostly without the costs and limits of play, so that a client has
 * every kind of thing to show. Build raises the level first, then adds lands, characters and
 * buildings, since each building needs a land and each piece of work needs a hand. PutToWork then
 * gives the workplaces work in different phases. Stock, orders and rewards come last, when the
 * storage level is set. All dates are reckoned from the farm's Now.
 */
using Brenkmoor.LocalServer.Data;

namespace Brenkmoor.LocalServer.Rules;

/// <summary>
/// Grows a farm into the largest that a client is meant to show. It has more lands and buildings than play brings.
/// </summary>
internal static class GrandFarm
{
    /// <summary>
    /// This and CharacterCount are totals that include what the farm already has, not numbers to
    /// add.
    /// </summary>
    private const int LandCount = 25;
    private const int CharacterCount = 60;
    private const int StockOfEachItem = 40;

    // Two rows of four with lanes between them; the sites take the band above.
    private static readonly Cell[] Places =
        [new(0, 0), new(4, 0), new(8, 0), new(12, 0), new(1, 4), new(5, 4), new(9, 4), new(13, 4)];

    // Each field shows a row of each phase of its crop.
    private static readonly int[] ThirdsGrownByRow = [0, 2, 3];

    // Of the achievements after the first.
    private static readonly int[] ClaimedStars = [3, 2, 1];

    public static void Build(Farm farm)
    {
        var cause = new Cause("preset", "Grand");
        // GainExp takes each level's Exp off the total as it climbs, so the sum over all levels
        // but the last reaches the top from the first. Each level passed also pays its own gifts.
        farm.Grant(cause, tokens: 1_000_000, exp: Catalogue.Levels.SkipLast(1).Sum(level => level.Exp));
        farm.Settle();
        AddLands(farm);
        AddCharacters(farm);
        AddBuildings(farm);
        farm.State.SeenInShop.UnionWith(Catalogue.Shop.SkipLast(2).Select(entry => entry.Type));
        // One below the best, so NextStorage still finds an upgrade to offer.
        farm.State.StorageLevel = Catalogue.Balance.Storage.Count - 1;
        PutToWork(farm);

        // The storage ends up holding some of everything, with room to spare.
        farm.State.Stock.Clear();
        // Shares 70% of the capacity among the items, in whole numbers: 1000 places and 50 items
        // give 700 / 50 = 14 of each. At least 2 are given, since Spare holds back the last of a
        // crop.
        var each = Math.Clamp(farm.Capacity * 7 / 10 / Catalogue.Items.Count, 2, StockOfEachItem);
        // Grant cuts the energy down to what is missing, so int.MaxValue simply fills it up.
        farm.Grant(cause, energy: int.MaxValue, items: Catalogue.Items.Select(item => new ItemStack(item, each)));
        // Keeps the first order and clears the rest for FillOrderBoard. There must be at least
        // one, or the count would be -1 and RemoveRange would throw.
        farm.State.Orders.RemoveRange(1, farm.State.Orders.Count - 1);
        farm.FillOrderBoard();
        AddRewards(farm);
    }

    /// <summary>Quests in every state, mail in every tab, and each popup that can greet a player.</summary>
    private static void AddRewards(Farm farm)
    {
        farm.CountDeeds();
        farm.ResetQuests(QuestKind.Daily);
        foreach (var kind in Enum.GetValues<QuestKind>())
        {
            foreach (var (row, quest) in farm.Quests(kind).Index())
            {
                // Even rows are complete and odd ones half done, rounded down: a goal of 5 gives
                // 2.
                quest.Progress = row % 2 == 0 ? quest.Goal : quest.Goal / 2;
            }
        }

        // Row 2 is even, so it is complete and can be claimed, while row 0 stays complete but
        // unclaimed.
        farm.ClaimQuest(QuestKind.Daily, farm.State.DailyQuests[2].Id);
        foreach (var (row, stars) in ClaimedStars.Index())
        {
            var achievement = Catalogue.Quests.Achievements[row + 1];
            // Progress is set to the goal of the last stage to be claimed, and the loop below then
            // claims once per star. State and catalogue are read by the same row, so both lists
            // must keep the same order.
            farm.State.Achievements[row + 1].Progress = achievement.Stages[stars - 1].Goal;
            for (var star = 0; star < stars; star++)
            {
                farm.ClaimQuest(QuestKind.Achievement, achievement.Id);
            }
        }

        farm.Post(Letter.Fair);
        farm.Post(Letter.Repairs);
        farm.Post(Letter.Referral, Catalogue.Social.ReferredTokens);
        farm.State.ReferralGifts.Add(new(farm.NewId(), "Hazel", IsForReferrer: true));
        farm.State.Payback = new(1500, new() { [BuildingType.Field] = 2, [BuildingType.SheepPen] = 1 });
        farm.State.SeesWebShop = true;
    }

    private static void AddLands(Farm farm)
    {
        var kinds = Enum.GetValues<LandKind>();
        for (var i = farm.State.Lands.Count; i < LandCount; i++)
        {
            // The site's level changes every second land and the tree's every land: lands 2 and 3
            // get sites of level 2 but trees of levels 3 and 1.
            var site = new SiteGift(Catalogue.Sites[i % Catalogue.Sites.Count].Type, Level: (i / 2 % 3) + 1);
            farm.AddLand(new LandGift(kinds[i % kinds.Length], [site, new(BuildingType.Tree, (i % 3) + 1)]));
        }
    }

    private static void AddCharacters(Farm farm)
    {
        // Half of them are cooks, since there are so many kinds of machine.
        Job[] jobs = [Job.Cook, Job.Farmer, Job.Cook, Job.Breeder, Job.Cook, Job.Miner];
        var specialities = Catalogue.Machines.SelectMany(machine => machine.Recipes)
            .Select(recipe => recipe.Speciality).OfType<int>().Distinct().ToList();
        // i counts only those hired here, while the loop stops at the total.
        for (var i = 0; farm.State.Characters.Count < CharacterCount; i++)
        {
            var job = jobs[i % jobs.Length];
            // Jobs repeat every 6 and ranks every 5, so a pairing returns only after 30 hires.
            // Cooks fall on even i, so i % 4 == 0 picks every second cook for a speciality.
            var rank = (i % 5) + 1;
            (Effect Effect, int Amount)[] talents = job switch
            {
                Job.Farmer => [(Effect.BonusCrop, 10 * rank), (Effect.LessTime, 4 * rank), (Effect.MoreExp, 5 * rank)],
                Job.Breeder => [(Effect.BonusGoods, 8 * rank), (Effect.MoreExp, 5 * rank), (Effect.LessTime, 4 * rank)],
                Job.Miner => [(Effect.LessEnergy, (rank + 1) / 2), (Effect.LessTime, 4 * rank), (Effect.MoreExp, 25)],
                _ when i % 4 == 0 && specialities.Count > 0 =>
                    [(Effect.SpecialGoods, specialities[i / 4 % specialities.Count]), (Effect.MoreExp, 5 * rank)],
                _ => [(Effect.LessTime, 4 * rank), (Effect.BonusFinishSlot, 2), (Effect.MoreExp, 5 * rank)],
            };
            // Ranks 1 to 5 take up to 1, 2, 2, 3 and 3 talents from the front, so the order within
            // each list matters. An effect may stand only once in a list, or ToDictionary throws.
            farm.Hire(new CharacterGift(job, (Rarity)rank, talents.Take((rank / 2) + 1).ToDictionary()));
        }
    }

    private static void AddBuildings(Farm farm)
    {
        var workshops = Catalogue.Shop.Where(entry => entry is not FieldData).ToList();
        var (places, built) = (0, 0);
        foreach (var land in farm.State.Lands.Skip(1))
        {
            foreach (var anchor in Places)
            {
                // places counts every spot tried, and each third one is for a field. built moves
                // on only when a workshop is placed, so a type that found no room is tried again
                // at the next workshop spot.
                var type = places++ % 3 == 0 ? BuildingType.Field : workshops[built % workshops.Count].Type;
                var building = LandRules.Blueprint(type);
                if (land.HasRoom(building, anchor))
                {
                    farm.Place(building, land, anchor);
                    built += building is Field ? 0 : 1;
                }
            }
        }
    }

    /// <summary>
    /// There are fewer hands than buildings, so hands go round starting work, as no player could. One of each job
    /// stays free, and the others are posted at one building of each type first.
    /// </summary>
    private static void PutToWork(Farm farm)
    {
        var places = farm.Buildings.OfType<Workplace>().ToList();
        places.ForEach(place => place.Worker = 0);
        var plants = 0;
        foreach (var place in places)
        {
            var hand = farm.State.Characters.First(character => character.Job == place.Job);
            switch (place)
            {
                case Field field:
                    var crop = Catalogue.Crops[plants++ % Catalogue.Crops.Count];
                    for (var plot = 0; plot < field.Plots.Length; plot++)
                    {
                        // Plots 0 to 2 are just sown, 3 to 5 two thirds grown and 6 to 8 ripe.
                        field.Plots[plot] = Begun(crop, hand, thirdsDone: ThirdsGrownByRow[plot / 3]);
                    }

                    break;
                case Pen pen:
                    pen.Animals[0] = Begun(pen.Data.Product, hand, thirdsDone: 3);
                    pen.Animals[1] = Begun(pen.Data.Product, hand, thirdsDone: 0);
                    break;
                case Machine machine:
                    // The roll runs from 0 to the number of upgrades, so 3 upgrades give levels 1
                    // to 4.
                    machine.Level = 1 + farm.Roll(Catalogue.Balance.Machines.Upgrades.Count + 1);
                    machine.Finished.Add(Begun(machine.Data.Recipes[0].Product, hand, thirdsDone: 3));
                    machine.Queue.Add(Begun(machine.Data.Recipes[^1].Product, hand, thirdsDone: 0));
                    break;
                case Site site:
                    // The sites of each type take the phases in turn, beginning with a dig.
                    var phase = (SitePhase)((places.FindAll(other => other.Type == site.Type).IndexOf(site) + 1) % 4);
                    // A running dig starts now and a finished one a full dig time ago. The other
                    // phases have no dig, so Dig and RestsUntil are never both set.
                    site.Dig = phase is SitePhase.Digging or SitePhase.Product
                        ? Begun(site.Data.Product, hand, thirdsDone: phase == SitePhase.Digging ? 0 : 3)
                        : null;
                    site.RestsUntil = phase == SitePhase.Resting ? farm.Now.AddSeconds(site.Data.RestSeconds) : null;
                    break;
            }
        }

        foreach (var hands in farm.State.Characters.GroupBy(character => character.Job))
        {
            // Reads the work begun above, so it must come after that loop.
            var busy = places.Where(place => place.Job == hands.Key && place.IsBusy(farm.Now)).ToList();
            // Puts the first building of each type ahead of the rest: bakery, bakery, dairy
            // becomes bakery, dairy, bakery. Zip stops when either the hands or the buildings run
            // out.
            foreach (var (hand, place) in hands.SkipLast(1).Zip(busy.DistinctBy(place => place.Type).Union(busy)))
            {
                place.Worker = hand.Code;
            }
        }

        // Dates the start back by thirds of the item's time: for 60 seconds, 2 thirds means it
        // began 40 seconds ago. No seed, goods or energy are spent.
        Work Begun(Item item, Character hand, int thirdsDone)
        {
            var work = Work.On(item);
            work.Start(hand, farm.Now.AddSeconds(-item.Seconds * thirdsDone / 3.0));
            return work;
        }
    }
}
