namespace Brenkmoor.Client.Characters;

/// <summary>Builds a model's look on a skeleton, from downloaded pictures or from the packaged ones.</summary>
public sealed class CharacterBuildController(Skeleton skeleton) : Component
{
    public CharacterModel CharModel { get; } = new();

    public CharacterEquipmentManager EquipManager { get; } = new(skeleton);

    public void BuildCharacter()
    {
        InitAnim();
        LoadCharacterSets();
    }

    /// <summary>Loads the skeleton of the model's job and gender.</summary>
    public void InitAnim()
    {
        skeleton.Data = CharacterAssets.JobSkeleton(CharModel.Job, CharModel.CharGender);
        EquipManager.SetupSkin();
    }

    public void LoadCharacterSets(DownloadCharSet.CharPartSetDownloadData look) => EquipManager.EquipAll(look);

    /// <summary>Puts on the packaged pictures of the model's set numbers.</summary>
    public void LoadCharacterSets()
    {
        EquipPartSet(CharPartSet.MainBody, CharModel.MainBodyID);
        EquipPartSet(CharPartSet.Head, CharModel.HeadID);
        EquipPartSet(CharPartSet.Eyes, CharModel.EyesID);
        EquipPartSet(CharPartSet.Tool, CharModel.ToolID);
        EquipPartSet(CharPartSet.Mouth, CharModel.MouthID);
        EquipPartSet(CharPartSet.Clothes, CharModel.ClothesID);
        EquipPartSet(CharPartSet.Shoes, CharModel.ShoesID);
    }

    public void RandomCharacterParts()
    {
        var isMale = CharModel.CharGender == CharGender.male;
        CharModel.MainBodyID = OneOf(3);
        CharModel.HeadID = OneOf(isMale ? 4 : 2);
        CharModel.EyesID = OneOf(isMale ? 4 : 2);
        CharModel.ToolID = OneOf(2);
        CharModel.MouthID = OneOf(isMale ? 3 : 2);
        CharModel.ClothesID = 1;
        CharModel.ShoesID = OneOf(isMale ? 3 : 2);
        LoadCharacterSets();

        static int OneOf(int sets) => Random.Shared.Next(sets) + 1;
    }

    public void EquipPartSet(CharPartSet set, int setIndex)
    {
        foreach (var part in CharacterAssets.PartsOf(set))
        {
            EquipPart(set, part, setIndex);
        }
    }

    public void EquipPart(CharPartSet set, CharPart part, int setIndex)
    {
        var gender = CharModel.CharGender;
        var path = CharacterAssets.PartPath(gender, set, CharModel.Rarity, setIndex, part);
        EquipPart(set, part, Game.Content.TrySprite(path) ?? CharacterAssets.DefaultPart(gender, set, part));
    }

    public void EquipPart(CharPartSet set, CharPart part, Sprite? sprite) => EquipManager.Equip(new(set, part, sprite));

    protected override void OnCreated() => Node.AddComponent(EquipManager);
}
