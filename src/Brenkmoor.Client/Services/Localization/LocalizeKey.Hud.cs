/*
 * Extends LocalizeKey with the keys of the energy, level-up, main-button and profile texts, which
 * callers pass to LocalizationManager.GetString like the rest; each constant's value is its own
 * name, so a rename here changes the row that is looked up in the text table.
 */
namespace Brenkmoor.Client.Services;

public static partial class LocalizeKey
{
    public const string Energy_Refill_Minutes = nameof(Energy_Refill_Minutes);
    public const string Energy_Refill_Seconds = nameof(Energy_Refill_Seconds);
    public const string LevelUp_Button_Continue = nameof(LevelUp_Button_Continue);
    public const string Main_Button_Build = nameof(Main_Button_Build);
    public const string Main_Button_Collection = nameof(Main_Button_Collection);
    public const string Main_Button_Mail = nameof(Main_Button_Mail);
    public const string Main_Button_Offers = nameof(Main_Button_Offers);
    public const string Main_Button_Quests = nameof(Main_Button_Quests);
    public const string Main_Button_Settings = nameof(Main_Button_Settings);
    public const string Profile_Group_Buildings = nameof(Profile_Group_Buildings);
    public const string Profile_Group_Crops = nameof(Profile_Group_Crops);
    public const string Profile_Group_Goods = nameof(Profile_Group_Goods);
}
