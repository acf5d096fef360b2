/*
 * Holds the text keys of the profile popup, each equal to its own name through nameof. Renaming a
 * constant therefore changes the key that is looked up, as in SeasonChooseGroup, and the text
 * table has to follow.
 */
namespace Brenkmoor.Client.Services;

public static partial class LocalizeKey
{
    public const string Profile_Title = nameof(Profile_Title);
    public const string Profile_Label_Name = nameof(Profile_Label_Name);
    public const string Profile_Label_Birthday = nameof(Profile_Label_Birthday);
    public const string Profile_Gender_Male = nameof(Profile_Gender_Male);
    public const string Profile_Gender_Female = nameof(Profile_Gender_Female);
    public const string Profile_Season_Spring = nameof(Profile_Season_Spring);
    public const string Profile_Season_Summer = nameof(Profile_Season_Summer);
    public const string Profile_Season_Autumn = nameof(Profile_Season_Autumn);
    public const string Profile_Season_Winter = nameof(Profile_Season_Winter);
}
