/*
 * Adds the storage's text keys; each equals its constant's name, so renaming one changes the key.
 */
namespace Brenkmoor.Client.Services;

public static partial class LocalizeKey
{
    public const string Storage_Title = nameof(Storage_Title);
    public const string Storage_Text_Max_Level = nameof(Storage_Text_Max_Level);
    public const string Storage_Text_Empty = nameof(Storage_Text_Empty);
}
