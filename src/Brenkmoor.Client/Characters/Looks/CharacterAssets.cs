using static Brenkmoor.Client.Characters.CharPart;

namespace Brenkmoor.Client.Characters;

/// <summary>What looks are made of and where it lies, in the package and on the image server alike.</summary>
public static class CharacterAssets
{
    public static CharPart[] PartsOf(CharPartSet set) => set switch
    {
        CharPartSet.Eyes => [L_eye, R_eye, L_eyebrow, R_eyebrow, L_eyecover, R_eyecover, L_iris, R_iris],
        _ => [.. Enum.GetValues<CharPart>().Where(part => (int)part / 100 == (int)set + 1)],
    };

    public static CharGender GenderOf(PeopleData character) =>
        character.Gender == PeopleData.PeopleGender.MALE ? CharGender.male : CharGender.female;

    public static SkeletonData JobSkeleton(CharJob job, CharGender gender) =>
        Game.Current.Content.Skeleton($"characters/{job}_{gender}");

    /// <summary>
    /// Each of the three starting characters has a look of its own, so that the farm never shows two of one. A job that
    /// none of them has takes the farmer's.
    /// </summary>
    public static SkeletonData DefaultSkeleton(PeopleData.PeopleJob job, CharGender gender)
    {
        var look = job switch
        {
            PeopleData.PeopleJob.BREEDER => 2,
            PeopleData.PeopleJob.COOKER => 3,
            _ => 1,
        };
        return Game.Current.Content.Skeleton($"characters/default_{gender}_{look}");
    }

    /// <param name="rarity">Only clothes differ by it.</param>
    public static string PartPath(CharGender gender, CharPartSet set, Rarity rarity, int setIndex, CharPart part) =>
        set == CharPartSet.Clothes
            ? GetClothesPartPath(gender, rarity, setIndex, part)
            : GetNormalPartPath(gender, set, setIndex, part);

    public static string GetNormalPartPath(CharGender gender, CharPartSet set, int setIndex, CharPart part) =>
        $"char_set/{gender}/{set}/set_{setIndex}/{part}";

    public static string GetClothesPartPath(CharGender gender, Rarity rarity, int setIndex, CharPart part) =>
        $"char_set/{gender}/{CharPartSet.Clothes}/{Enum.GetName(rarity)}/set_{setIndex}/{part}";

    /// <summary>The stand-ins have no rarities, so this is the path of their clothes too.</summary>
    public static string GetDefaultNormalPartPath(CharPartSet set, CharPart part, CharGender gender) =>
        $"char_set/default_set/{gender}/{set}/set_1/{part}";

    /// <summary>The image server has one tool for each job, in place of numbered sets.</summary>
    public static string ToolPath(CharGender gender, PeopleData.PeopleJob job)
    {
        var name = job switch
        {
            PeopleData.PeopleJob.FARMER => "tool_shovel",
            PeopleData.PeopleJob.BREEDER => "tool_bucket",
            PeopleData.PeopleJob.COOKER => "tool_spoon",
            PeopleData.PeopleJob.MINER => "tool_axe",
            _ => "",
        };
        return $"char_set/{gender}/{CharPartSet.Tool}/{name}";
    }

    /// <summary>The packaged picture that stands in for one that can't be had.</summary>
    public static Sprite? DefaultPart(CharGender gender, CharPartSet set, CharPart part) =>
        Game.Current.Content.TrySprite(GetDefaultNormalPartPath(set, part, gender));
}
