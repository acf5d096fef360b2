namespace Brenkmoor.Client.Developer;

/// <summary>Puts materials into the storage.</summary>
public sealed class AddMaterialCommand() : DebugCommand("Game/Add/Materials")
{
    /// <summary>The code names, in the order of their ids.</summary>
    public enum Material
    {
        None, clay_ore, bronze_ore, silver_ore, Gold_ore, wood_trunk,
    }

    public Material MaterialID { get; set; }

    public int Quantity { get; set; }

    protected override string Line() => $"xitem 4 {(int)MaterialID} {Quantity}";
}
