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

    public int LandID { get; set; }
    public int FieldID { get; set; }
    public PeopleGender Gender { get; set; }
    public long ItemCode { get; set; }
    public PeopleJob Job { get; set; }
    public PeopleRarity Rarity { get; set; }
    public bool IsWorked { get; set; }
    public int MainBodyID { get; set; }
    public int HeadID { get; set; }
    public int EyeID { get; set; }
    public int MouthID { get; set; }
    public int ClothesID { get; set; }
    public int ShoesID { get; set; }

    /// <summary>A default character has no look of its own: its part ids and its rarity are 0.</summary>
    public bool IsDefault { get; set; }

    public OrderedDictionary<PeopleEffect, string> DictEffect { get; } = [];
    public bool IsSelected { get; set; }

    public bool IsAssignedTo(int landID, int fieldID) => LandID == landID && FieldID == fieldID;

    /// <summary>Whether every value, the effects in their order too, is that of <paramref name="other"/>.</summary>
    public bool IsSameAs(PeopleData other) =>
        (LandID, FieldID, Gender, ItemCode, Job, Rarity, IsWorked, IsDefault, IsSelected)
        == (other.LandID, other.FieldID, other.Gender, other.ItemCode, other.Job, other.Rarity, other.IsWorked,
            other.IsDefault, other.IsSelected)
        && (MainBodyID, HeadID, EyeID, MouthID, ClothesID, ShoesID)
        == (other.MainBodyID, other.HeadID, other.EyeID, other.MouthID, other.ClothesID, other.ShoesID)
        && HasSameEffects(other);

    /// <summary>Back to the values of a new object, keeping the storage of the effects.</summary>
    public void Clear()
    {
        (LandID, FieldID, Gender, ItemCode, Job, Rarity) = (0, 0, default, 0, default, default);
        (IsWorked, IsDefault, IsSelected) = (false, false, false);
        (MainBodyID, HeadID, EyeID, MouthID, ClothesID, ShoesID) = (0, 0, 0, 0, 0, 0);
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
