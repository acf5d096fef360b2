/*
 * Holds the keys of the chat's texts. Each value is the constant's own name through nameof, so
 * renaming a constant also changes the key looked up.
 */
namespace Brenkmoor.Client.Services;

public static partial class LocalizeKey
{
    public const string Chat_Title = nameof(Chat_Title);
    public const string Chat_Tab_Map = nameof(Chat_Tab_Map);
    public const string Chat_Tab_World = nameof(Chat_Tab_World);
    public const string Chat_Tab_Group = nameof(Chat_Tab_Group);
    public const string Chat_Placeholder = nameof(Chat_Placeholder);
    public const string Chat_Button_Send = nameof(Chat_Button_Send);
    public const string Chat_Text_Choose_Tab = nameof(Chat_Text_Choose_Tab);
}
