/*
 * Dresses one skeleton after the choices in m_CharModel. BuildCharacter loads the skeleton for the
 * job and gender, then each part's picture goes through m_EquipManager, which holds the same
 * skeleton. Changing the model shows nothing by itself: a new set number needs LoadCharacterSets
 * or EquipPartSet, a new job or gender needs InitAnim first.
 */
namespace Brenkmoor.Client.Characters;

/// <summary>Builds a model's look on a skeleton, from downloaded pictures or from the packaged ones.</summary>
public sealed class CharacterBuildController(Skeleton skeleton) : Component
{
    public CharacterModel m_CharModel { get; } = new();

    public CharacterEquipmentManager m_EquipManager { get; } = new(skeleton);

    public void BuildCharacter()
    {
        InitAnim();
        LoadCharacterSets();
    }

    /// <summary>Loads the skeleton of the model's job and gender.</summary>
    public void InitAnim()
    {
        skeleton.Data = CharacterAssets.JobSkeleton(m_CharModel.m_Job, m_CharModel.m_CharGender);
        m_EquipManager.SetupSkin();
    }

    public void LoadCharacterSets(DownloadCharSet.CharPartSetDownloadData look) => m_EquipManager.EquipAll(look);

    /// <summary>Puts on the packaged pictures of the model's set numbers.</summary>
    public void LoadCharacterSets()
    {
        EquipPartSet(CharPartSet.MainBody, m_CharModel.m_MainBodyID);
        EquipPartSet(CharPartSet.Head, m_CharModel.m_HeadID);
        EquipPartSet(CharPartSet.Eyes, m_CharModel.m_EyesID);
        EquipPartSet(CharPartSet.Tool, m_CharModel.m_ToolID);
        EquipPartSet(CharPartSet.Mouth, m_CharModel.m_MouthID);
        EquipPartSet(CharPartSet.Clothes, m_CharModel.m_ClothesID);
        EquipPartSet(CharPartSet.Shoes, m_CharModel.m_ShoesID);
    }

    /// <summary>
    /// Job, gender and rarity stay as they are, so the skeleton isn't loaded again.
    /// </summary>
    public void RandomCharacterParts()
    {
        var isMale = m_CharModel.m_CharGender == CharGender.male;
        m_CharModel.m_MainBodyID = OneOf(3);
        m_CharModel.m_HeadID = OneOf(isMale ? 4 : 2);
        m_CharModel.m_EyesID = OneOf(isMale ? 4 : 2);
        m_CharModel.m_ToolID = OneOf(2);
        m_CharModel.m_MouthID = OneOf(isMale ? 3 : 2);
        m_CharModel.m_ClothesID = 1;
        m_CharModel.m_ShoesID = OneOf(isMale ? 3 : 2);
        LoadCharacterSets();

        // Next excludes its bound, so OneOf(3) gives 1, 2 or 3.
        static int OneOf(int sets) => Game.Random.Next(sets) + 1;
    }

    /// <summary>
    /// One number serves the whole group: Head with 2 looks for hair_front, hair_back and hat in
    /// set_2.
    /// </summary>
    public void EquipPartSet(CharPartSet set, int setIndex)
    {
        foreach (var part in CharacterAssets.PartsOf(set))
        {
            EquipPart(set, part, setIndex);
        }
    }

    public void EquipPart(CharPartSet set, CharPart part, int setIndex)
    {
        var gender = m_CharModel.m_CharGender;
        var path = CharacterAssets.PartPath(gender, set, m_CharModel.m_Rarity, setIndex, part);
        EquipPart(set, part, Game.Content.TrySprite(path) ?? CharacterAssets.DefaultPart(gender, set, part));
    }

    public void EquipPart(CharPartSet set, CharPart part, Sprite? sprite) =>
        m_EquipManager.Equip(new(set, part, sprite));

    /// <summary>
    /// The manager exists from construction, but joins the node only here.
    /// </summary>
    protected override void OnCreated() => Node.AddComponent(m_EquipManager);
}
