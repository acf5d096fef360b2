namespace Brenkmoor.Client.State;

/// <summary>One player. Only the main player's record is ever filled in completely.</summary>
public sealed class PlayerData
{
    public float PosX { get; set; }
    public float PosY { get; set; }

    /// <summary>The last completed step: 0 for a new player, 8 when the tutorial is over.</summary>
    public int TutorialStep { get; set; }

    public int UserID { get; set; }
    public int Vip { get; set; }
    public string ReferralCode { get; set; } = "";
    public string ReferredUserName { get; set; } = "";
    public string UserName { get; set; } = "";
    public string ConfigSetName { get; set; } = "";
    public int LoginDayCount { get; set; }
    public int Level { get; set; }
    public int Energy { get; set; }
    public int MaxEnergy { get; set; }

    /// <summary>Milliseconds between two points of energy.</summary>
    public long EnergyRefillInterval { get; set; }

    /// <summary>When the next point comes, in Unix milliseconds; 0 when none is due.</summary>
    public long TimeNextEnergyRefill { get; set; }

    public int NumberEnergyRefilled { get; set; }
    public int MaxEnergyCanRefill { get; set; }
    public int Exp { get; set; }
    public int MaxExp { get; set; }

    /// <summary>The token balance.</summary>
    public long mKVX { get; set; }

    public long EpochMsLastLevelUp { get; set; }
    public long TotalmKVXSpent { get; set; }
}
