namespace Brenkmoor.Client.Characters;

/// <summary>The look to build. The set numbers choose among the packaged pictures only.</summary>
public sealed class CharacterModel
{
    public CharJob Job { get; set; } = CharJob.farmer;
    public CharGender CharGender { get; set; } = CharGender.male;
    public Rarity Rarity { get; set; } = Rarity.Common;
    public int MainBodyID { get; set; } = 1;
    public int HeadID { get; set; } = 1;
    public int EyesID { get; set; } = 1;
    public int ToolID { get; set; } = 1;
    public int MouthID { get; set; } = 1;
    public int ClothesID { get; set; } = 1;
    public int ShoesID { get; set; } = 1;
}
