namespace Brenkmoor.Client.Developer;

/// <summary>Puts crops into the storage.</summary>
public sealed class AddCropCommand() : DebugCommand("Game/Add/Crops")
{
    /// <summary>The code names, in the order of their ids.</summary>
    public enum Crop
    {
        None, Wheat, Corn, Carrot, Sugarcane, Cotton, Strawberry, Tomato, Potato, Cocoa, RubberTree, Silk, Pepper, Rose,
        Coffee, Tea, Rice, Peanut, Jasmine, Mushroom, Peach, Watermelon, Plum, Grape, Olive, Lemon, Banana, Coconut,
        Pineapple,
    }

    public Crop CropID { get; set; }

    public int Quantity { get; set; }

    protected override string Line() => $"xitem 1 {(int)CropID} {Quantity}";
}
