namespace Brenkmoor.Client.Characters;

/// <summary>The look to build. The set numbers choose among the packaged pictures only.</summary>
public sealed class CharacterModel
{
    public CharJob m_Job { get; set; } = CharJob.farmer;
    public CharGender m_CharGender { get; set; } = CharGender.male;
    public Rarity m_Rarity { get; set; } = Rarity.Common;
    public int m_MainBodyID { get; set; } = 1;
    public int m_HeadID { get; set; } = 1;
    public int m_EyesID { get; set; } = 1;
    public int m_ToolID { get; set; } = 1;
    public int m_MouthID { get; set; } = 1;
    public int m_ClothesID { get; set; } = 1;
    public int m_ShoesID { get; set; } = 1;
}
