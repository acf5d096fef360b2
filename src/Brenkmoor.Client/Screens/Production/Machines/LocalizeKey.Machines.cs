/*
 * Names the texts of the machine screens. Through nameof each value equals the constant's own
 * name, so renaming a constant also changes the key that is looked up, and the entry in the
 * translations has to be renamed with it.
 */
namespace Brenkmoor.Client.Services;

public static partial class LocalizeKey
{
    public const string Machine_Text_Recipes = nameof(Machine_Text_Recipes);
    public const string Machine_Text_Queue = nameof(Machine_Text_Queue);
    public const string Machine_Text_Shelves = nameof(Machine_Text_Shelves);
    public const string Machine_Text_Collect = nameof(Machine_Text_Collect);
    public const string Machine_Text_Next_Level = nameof(Machine_Text_Next_Level);
    public const string Machine_Text_Cost = nameof(Machine_Text_Cost);
    public const string Machine_Button_Make = nameof(Machine_Button_Make);
    public const string Machine_Button_Add_Slot = nameof(Machine_Button_Add_Slot);
    public const string Machine_Notice_No_Cook = nameof(Machine_Notice_No_Cook);
    public const string Machine_Notice_Shelves_Full = nameof(Machine_Notice_Shelves_Full);
}
