/*
 * Adds the text keys of the people and character test screens to the partial LocalizeKey class.
 * The namespace differs from the folder's because all parts of a partial class must share one.
 * Each value is the constant's own name, so renaming People_Text_Hire also changes the key that is
 * looked up.
 */
namespace Brenkmoor.Client.Services;

public static partial class LocalizeKey
{
    public const string People_Button_Choose = nameof(People_Button_Choose);
    public const string People_Text_Hire = nameof(People_Text_Hire);
    public const string People_Text_Nobody_Free = nameof(People_Text_Nobody_Free);
    public const string CharacterTest_Title = nameof(CharacterTest_Title);
    public const string CharacterTest_Random = nameof(CharacterTest_Random);
    public const string CharacterTest_Everything = nameof(CharacterTest_Everything);
    public const string CharacterTest_Gender = nameof(CharacterTest_Gender);
    public const string CharacterTest_Job = nameof(CharacterTest_Job);
    public const string CharacterTest_Rarity = nameof(CharacterTest_Rarity);
    public const string CharacterTest_Animation = nameof(CharacterTest_Animation);
    public const string CharacterTest_Idle = nameof(CharacterTest_Idle);
    public const string CharacterTest_Walk = nameof(CharacterTest_Walk);
    public const string CharacterTest_Work = nameof(CharacterTest_Work);
    public const string CharacterTest_Tired = nameof(CharacterTest_Tired);
}
