using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Rules;
using Google.Protobuf;
using static Brenkmoor.Protocol.CommandKey;

namespace Brenkmoor.LocalServer.Handlers;

/// <summary>The characters and their posts.</summary>
internal static class PeopleHandlers
{
    private const int EveryJob = 0;

    public static void AddTo(Routes routes)
    {
        routes.Add(PEOPLE, PEOPLE_SUB.PEOPLE_DATA, ReplyRoster);
        routes.Add(PEOPLE, PEOPLE_SUB.PEOPLE_ADD, Assign);
    }

    /// <summary>Always everyone, whatever job was asked for: the client forgets those who are left out.</summary>
    public static XGameObject Roster(Farm farm) => Roster(Entries(farm));

    /// <summary>
    /// What the roster says of each character, which is all that it is built from. Every request may push the roster,
    /// so who works where is found in one walk of the farm rather than in one for each character.
    /// </summary>
    public static Entry[] Entries(Farm farm)
    {
        var posts = farm.Posts();
        var characters = farm.State.Characters;
        var entries = new Entry[characters.Count];
        for (var i = 0; i < entries.Length; i++)
        {
            entries[i] = Entry.Of(farm, characters[i], posts.TryGetValue(characters[i].Code, out var post) ? post : null);
        }

        return entries;
    }

    public static XGameObject Roster(IEnumerable<Entry> entries) => Payload.Sub(PEOPLE_SUB.PEOPLE_DATA)
        .WithInt(DataKey.INT_TYPE, EveryJob)
        .WithObjects(DataKey.LIST_OBJ, entries.Select(entry => entry.ToObject()));

    /// <summary>
    /// The roster's message as it stands. A client asks for it after most of what it does, every request may push it,
    /// and a large farm's takes a megabyte of objects, so it is built again only when a line of it has changed.
    /// </summary>
    public static byte[] RosterMessage(Login login, Farm farm)
    {
        var entries = Entries(farm);
        if (login.LastRoster is not { } last || !last.Entries.AsSpan().SequenceEqual(entries))
        {
            last = (entries, Roster(entries).ToMessage(PEOPLE).ToByteArray());
            login.LastRoster = last;
        }

        return last.Bytes;
    }

    private static void ReplyRoster(Request request) => request.Exchange.Queue(
        request.Session, RosterMessage(request.Session.Login!, request.Farm), Pushes.RosterSubject,
        onlyIfChanged: false);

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

    /// <summary>One character's line of the roster, equal to another that says the same.</summary>
    public sealed record Entry(
        int Code, Gender Gender, Job Job, Rarity Rarity, bool IsBusy, int LandId, int FieldId, Look Look, Amounts Effects)
    {
        /// <param name="post">Where the character works, and on which land, if anywhere.</param>
        public static Entry Of(Farm farm, Character character, (Workplace Place, Land Land)? post)
        {
            var effects = new (Effect, int)[character.Effects.Count];
            var i = 0;
            foreach (var (effect, amount) in character.Effects)
            {
                effects[i++] = (effect, amount);
            }

            return new(character.Code, character.Gender, character.Job, character.Rarity,
                post?.Place.IsBusy(farm.Now) ?? false, post?.Land.Id ?? Forms.None, post?.Place.Id ?? Forms.None,
                character.Look, new(effects));
        }

        public XGameObject ToObject() => new XGameObject()
            .WithLong(DataKey.LONG_ITEM_CODE, Code)
            .WithInt(DataKey.INT_GENDER, (int)Gender)
            .WithInt(DataKey.INT_JOB, (int)Job)
            .WithInt(DataKey.INT_RARITY, (int)Rarity)
            .WithBool(DataKey.BOOL_VALUE, Rarity == Rarity.Default)
            .WithBool(DataKey.BOOL_BLOCK, IsBusy)
            .WithInt(DataKey.INT_LAND_ID, LandId)
            .WithInt(DataKey.INT_FIELD_ID, FieldId)
            .WithInt(DataKey.INT_MAINBODY_ID, Look.Body)
            .WithInt(DataKey.INT_HEAD_ID, Look.Head)
            .WithInt(DataKey.INT_EYE_ID, Look.Eyes)
            .WithInt(DataKey.INT_MOUTH_ID, Look.Mouth)
            .WithInt(DataKey.INT_CLOTHES_ID, Look.Clothes)
            .WithInt(DataKey.INT_SHOES_ID, Look.Shoes)
            .WithObjects(DataKey.LIST_INFO, Effects.Items.Select(effect => new XGameObject()
                .WithInt(DataKey.INT_TYPE, (int)effect.Effect)
                .WithText(DataKey.STR_CONTENT, AmountText(effect.Effect, effect.Amount))));
    }

    /// <summary>A character's effects with their amounts, compared by what they say.</summary>
    public sealed class Amounts((Effect Effect, int Amount)[] items) : IEquatable<Amounts>
    {
        private readonly (Effect Effect, int Amount)[] _items = items;

        public IReadOnlyList<(Effect Effect, int Amount)> Items => _items;

        public bool Equals(Amounts? other) => other is not null && _items.AsSpan().SequenceEqual(other._items);

        public override bool Equals(object? obj) => Equals(obj as Amounts);

        public override int GetHashCode() => _items.Length;
    }

    /// <summary>The client shows the text as it is, and reads three of them as plain numbers.</summary>
    private static string AmountText(Effect effect, int amount) =>
        effect is Effect.BonusFinishSlot or Effect.SpecialGoods or Effect.LessEnergy ? $"{amount}" : $"{amount}%";
}
