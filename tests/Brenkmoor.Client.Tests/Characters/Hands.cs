/*
 * Builds characters with fixed looks and puts them into the running game's PeopleDataMgr, so
 * GameController.Instance must be set up before Own is called.
 */
using static Brenkmoor.Client.State.PeopleData;

namespace Brenkmoor.Client.Tests.Characters;

/// <summary>Characters for tests.</summary>
public static class Hands
{
    public static PeopleData Bought(
        long code, PeopleJob job = PeopleJob.FARMER, PeopleRarity rarity = PeopleRarity.COMMON) =>
        new()
        {
            ItemCode = code,
            Gender = PeopleGender.MALE,
            Job = job,
            Rarity = rarity,
            MainBodyID = 1,
            HeadID = 1,
            EyeID = 1,
            MouthID = 1,
            ClothesID = 1,
            ShoesID = 1,
        };

    public static PeopleData Starting(long code, PeopleJob job = PeopleJob.FARMER) =>
        new() { ItemCode = code, Gender = PeopleGender.FEMALE, Job = job, IsDefault = true };

    /// <summary>Delivers a character list, as the handler does.</summary>
    public static void Own(params IEnumerable<PeopleData> characters)
    {
        var people = GameController.Instance.Data.PeopleDataMgr;
        // Cleared before the sequence is enumerated, so a lazy query over this same collection
        // would yield nothing. Of two characters with one ItemCode, the later stays.
        people.Clear();
        foreach (var character in characters)
        {
            people[character.ItemCode] = character;
        }

        // Sent once the collection is full, so that listeners do not see a partial list.
        MessageSystem.TriggerEvent(MessageKey.People.UpdateData, people);
    }
}
