namespace Brenkmoor.Client.State;

/// <summary>One farm hand, and the building that it is assigned to.</summary>
public sealed class PeopleData
{
    public enum PeopleGender
    {
        MALE = 1,
        FEMALE = 2,
    }

    public enum PeopleJob
    {
        ALL = 0,
        FARMER = 1,
        BREEDER = 2,
        COOKER = 3,
        MINER = 4,
    }

    public enum PeopleRarity
    {
        COMMON = 1,
        UNCOMMON = 2,
        RARE = 3,
        EPIC = 4,
        LEGENDARY = 5,
    }

    public enum PeopleEffect
    {
        INCR_EXP = 1,
        DECR_TIME = 2,
        BONUS_CROP = 3,
        BONUS_NORMAL_GOODS = 4,
        BONUS_FINISH_SLOT = 5,
        SPECIAL_GOODS = 6,
        DECR_ENERGY = 7,
    }

    // Every value but the effects lives in one record, whose equality and default follow its fields: a value that is
    // added to it is compared and cleared too, where a list kept by hand beside it would in time leave one out.
    private Values _values;

    public int LandID { get => _values.LandID; set => _values.LandID = value; }
    public int FieldID { get => _values.FieldID; set => _values.FieldID = value; }
    public PeopleGender Gender { get => (PeopleGender)_values.Gender; set => _values.Gender = (int)value; }
    public long ItemCode { get => _values.ItemCode; set => _values.ItemCode = value; }
    public PeopleJob Job { get => (PeopleJob)_values.Job; set => _values.Job = (int)value; }
    public PeopleRarity Rarity { get => (PeopleRarity)_values.Rarity; set => _values.Rarity = (int)value; }
    public bool IsWorked { get => _values.IsWorked; set => _values.IsWorked = value; }
    public int MainBodyID { get => _values.MainBodyID; set => _values.MainBodyID = value; }
    public int HeadID { get => _values.HeadID; set => _values.HeadID = value; }
    public int EyeID { get => _values.EyeID; set => _values.EyeID = value; }
    public int MouthID { get => _values.MouthID; set => _values.MouthID = value; }
    public int ClothesID { get => _values.ClothesID; set => _values.ClothesID = value; }
    public int ShoesID { get => _values.ShoesID; set => _values.ShoesID = value; }

    /// <summary>A default character has no look of its own: its part ids and its rarity are 0.</summary>
    public bool IsDefault { get => _values.IsDefault; set => _values.IsDefault = value; }

    public OrderedDictionary<PeopleEffect, string> DictEffect { get; } = [];
    public bool IsSelected { get => _values.IsSelected; set => _values.IsSelected = value; }

    public bool IsAssignedTo(int landID, int fieldID) => LandID == landID && FieldID == fieldID;

    /// <summary>Whether every value, the effects in their order too, is that of <paramref name="other"/>.</summary>
    public bool IsSameAs(PeopleData other) => _values == other._values && HasSameEffects(other);

    /// <summary>Back to the values of a new object, keeping the storage of the effects.</summary>
    public void Clear()
    {
        _values = default;
        DictEffect.Clear();
    }

    // By index, since the roster compares a character's effects on every update, and an enumerator is an allocation.
    private bool HasSameEffects(PeopleData other)
    {
        if (DictEffect.Count != other.DictEffect.Count)
        {
            return false;
        }

        for (var i = 0; i < DictEffect.Count; i++)
        {
            var (type, text) = DictEffect.GetAt(i);
            var (otherType, otherText) = other.DictEffect.GetAt(i);
            if (type != otherType || text != otherText)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The values other than the effects. The enums are kept as numbers, since the equality of a record compares each
    /// field through the base library's comparer of its type, and that of an enum of the game's own would be compiled
    /// when a roster is first compared.
    /// </summary>
    private record struct Values
    {
        public int LandID;
        public int FieldID;
        public int Gender;
        public long ItemCode;
        public int Job;
        public int Rarity;
        public bool IsWorked;
        public int MainBodyID;
        public int HeadID;
        public int EyeID;
        public int MouthID;
        public int ClothesID;
        public int ShoesID;
        public bool IsDefault;
        public bool IsSelected;
    }
}

/// <summary>A character took over a building from another one, whose code is 0 if there was none.</summary>
public sealed class AssignTaskData
{
    public int LandID { get; set; }
    public int FieldID { get; set; }
    public long PeopleCode { get; set; }
    public PeopleData.PeopleJob DefaultJob { get; set; }
    public long LastPeopleCode { get; set; }
}
