namespace Brenkmoor.Client.Services;

public static partial class LocalizeKey
{
    public const string Order_Button_Discard = nameof(Order_Button_Discard);
}
