using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Rules;
using static Brenkmoor.Protocol.CommandKey;

namespace Brenkmoor.LocalServer.Handlers;

/// <summary>The characters and their posts.</summary>
internal static class PeopleHandlers
{
    private const int EveryJob = 0;

    public static void AddTo(Routes routes)
    {
        routes.Add(PEOPLE, PEOPLE_SUB.PEOPLE_DATA, request => request.Reply(Roster(request.Farm)));
        routes.Add(PEOPLE, PEOPLE_SUB.PEOPLE_ADD, Assign);
    }

    /// <summary>Always everyone, whatever job was asked for: the client forgets those who are left out.</summary>
    public static XGameObject Roster(Farm farm) => Payload.Sub(PEOPLE_SUB.PEOPLE_DATA)
        .WithInt(DataKey.INT_TYPE, EveryJob)
        .WithObjects(DataKey.LIST_OBJ, farm.State.Characters.Select(character => Entry(farm, character)));

    private static void Assign(Request request)
    {
        var place = request.Building<Workplace>();
        var previous = request.Farm.Assign(place, request.Long(DataKey.LONG_ITEM_CODE));
        request.Reply(Payload.Sub(PEOPLE_SUB.PEOPLE_ADD)
            .WithPlace(request.Farm, place)
            .WithLong(DataKey.LONG_ITEM_CODE, place.Worker)
            .WithLong(DataKey.LONG_PEOPLE_CODE, previous));
        if (place is Pen)
        {
            PenHandlers.SendState(request);
        }
    }

    private static XGameObject Entry(Farm farm, Character character)
    {
        var place = farm.PlaceOf(character);
        return new XGameObject()
            .WithLong(DataKey.LONG_ITEM_CODE, character.Code)
            .WithInt(DataKey.INT_GENDER, (int)character.Gender)
            .WithInt(DataKey.INT_JOB, (int)character.Job)
            .WithInt(DataKey.INT_RARITY, (int)character.Rarity)
            .WithBool(DataKey.BOOL_VALUE, character.Rarity == Rarity.Default)
            .WithBool(DataKey.BOOL_BLOCK, place?.IsBusy(farm.Now) ?? false)
            .WithPlace(farm, place)
            .WithInt(DataKey.INT_MAINBODY_ID, character.Look.Body)
            .WithInt(DataKey.INT_HEAD_ID, character.Look.Head)
            .WithInt(DataKey.INT_EYE_ID, character.Look.Eyes)
            .WithInt(DataKey.INT_MOUTH_ID, character.Look.Mouth)
            .WithInt(DataKey.INT_CLOTHES_ID, character.Look.Clothes)
            .WithInt(DataKey.INT_SHOES_ID, character.Look.Shoes)
            .WithObjects(DataKey.LIST_INFO, character.Effects.Select(effect => new XGameObject()
                .WithInt(DataKey.INT_TYPE, (int)effect.Key)
                .WithText(DataKey.STR_CONTENT, AmountText(effect.Key, effect.Value))));
    }

    /// <summary>The client shows the text as it is, and reads three of them as plain numbers.</summary>
    private static string AmountText(Effect effect, int amount) =>
        effect is Effect.BonusFinishSlot or Effect.SpecialGoods or Effect.LessEnergy ? $"{amount}" : $"{amount}%";
}
