using Brenkmoor.LocalServer.Data;

namespace Brenkmoor.LocalServer.Rules;

/// <summary>Who works where.</summary>
public static class WorkerRules
{
    private const int CodesPerPlayer = 1000;

    public static Character? WorkerAt(this Farm farm, Workplace place) =>
        farm.State.Characters.Find(character => character.Code == place.Worker);

    public static Workplace? PlaceOf(this Farm farm, Character character) =>
        farm.Buildings.OfType<Workplace>().FirstOrDefault(place => place.Worker == character.Code);

    /// <summary>
    /// What <see cref="PlaceOf"/> gives for every character who has a post, by code, with the land of the post, found
    /// in one walk of the farm.
    /// </summary>
    public static Dictionary<int, (Workplace Place, Land Land)> Posts(this Farm farm)
    {
        var posts = new Dictionary<int, (Workplace Place, Land Land)>(farm.State.Characters.Count);
        foreach (var land in farm.State.Lands)
        {
            foreach (var building in land.Buildings)
            {
                if (building is Workplace { Worker: not 0 } place)
                {
                    posts.TryAdd(place.Worker, (place, land));
                }
            }
        }

        return posts;
    }

    /// <summary>Posts a character who is not busy. Returns the code of the one who had the post, or 0.</summary>
    public static int Assign(this Farm farm, Workplace place, long code)
    {
        var worker = farm.State.Characters.Find(character => character.Code == code)
            ?? throw new RefusedException(Refusal.NoSuchThing);
        RefusedException.Unless(worker.Job == place.Job, Refusal.WrongJob);
        if (farm.PlaceOf(worker) is { } former)
        {
            // The client shows a field as done, and its farmer as free, up to a second early.
            RefusedException.Unless(!former.IsBusy(former is Field ? farm.Soon : farm.Now), Refusal.WorkerBusy);
            former.Worker = 0;
        }

        var previous = place.Worker;
        place.Worker = worker.Code;
        switch (place)
        {
            case Field field:
                farm.Tend(field);
                break;
            case Machine machine:
                farm.Run(machine, farm.Now);
                break;
            case Site site:
                farm.BeginDig(site, worker);
                break;
        }

        return previous;
    }

    /// <summary>Ends now whatever the client has already counted down to its end.</summary>
    public static void FinishDueWork(this Farm farm, Workplace place)
    {
        foreach (var work in place.AllWork().Where(work => work.DueAt > farm.Now && work.DueAt <= farm.Soon))
        {
            work.DueAt = farm.Now;
        }
    }

    public static Character Hire(this Farm farm, CharacterGift gift)
    {
        var character = new Character
        {
            Code = (farm.State.Id * CodesPerPlayer) + farm.State.Characters.Count + 1,
            Job = gift.Job,
            Rarity = gift.Rarity,
            Gender = (Gender)OneOf(2),
            Look = new(OneOf(5), Head: OneOf(8), Eyes: OneOf(5), Mouth: OneOf(5), Clothes: OneOf(3), Shoes: OneOf(4)),
            Effects = gift.Effects.ToDictionary(),
        };
        farm.State.Characters.Add(character);
        return character;

        int OneOf(int sets) => farm.Roll(sets) + 1;
    }
}
