/*
 * Adds order board text keys, each equal to its name.
 */
namespace Brenkmoor.Client.Services;

public static partial class LocalizeKey
{
    public const string Order_Button_Discard = nameof(Order_Button_Discard);
    public const string Order_Text_Hint = nameof(Order_Text_Hint);
}
