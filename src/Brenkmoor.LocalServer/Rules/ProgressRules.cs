using Brenkmoor.LocalServer.Data;

namespace Brenkmoor.LocalServer.Rules;

/// <summary>Logins and the tutorial.</summary>
public static class ProgressRules
{
    public const int CharacterChoiceStep = 2;
    public const int OrderStep = 5;
    public const int LastTutorialStep = 8;

    public static bool IsPastTutorial(this Farm farm) => farm.State.TutorialStep >= LastTutorialStep;

    /// <summary>What a login does to the farm.</summary>
    public static void BeginVisit(this Farm farm)
    {
        var today = DateOnly.FromDateTime(farm.Now.UtcDateTime);
        if (farm.State.LastLoginDay != today)
        {
            farm.State.LastLoginDay = today;
            farm.State.LoginDays++;
        }

        farm.Settle();
        foreach (var site in farm.Buildings.OfType<Site>())
        {
            farm.Inspect(site);
        }
    }

    public static void ChooseGender(this Farm farm, Gender gender)
    {
        RefusedException.Unless(farm.State.TutorialStep == 0 && Enum.IsDefined(gender), Refusal.NoSuchThing);
        foreach (var character in farm.State.Characters.Where(character => character.Rarity == Rarity.Default))
        {
            character.Gender = gender;
        }
    }

    /// <summary>Steps are taken in order. Returns whether the given one is now the last that is complete.</summary>
    public static bool CompleteStep(this Farm farm, int step)
    {
        if (!farm.IsPastTutorial() && step == Math.Max(CharacterChoiceStep, farm.State.TutorialStep + 1))
        {
            farm.State.TutorialStep = step;
            if (farm.IsPastTutorial())
            {
                farm.Record(new TutorialFinished());
            }
        }

        return step >= CharacterChoiceStep && step == farm.State.TutorialStep;
    }

    /// <summary>
    /// Adds the characters and lands of the levels reached. They wait for a login: a client takes them in only then.
    /// </summary>
    internal static void Settle(this Farm farm)
    {
        while (farm.State.SettledLevel < farm.State.Level)
        {
            var level = Catalogue.Level(++farm.State.SettledLevel);
            foreach (var character in level.Characters)
            {
                farm.Hire(character);
            }

            if (level.Land is { } land)
            {
                farm.AddLand(land);
            }
        }
    }
}
