/*
 * Holds the text key for the button that puts offers off.
 */
namespace Brenkmoor.Client.Services;

public static partial class LocalizeKey
{
    public const string Offer_Button_Later = nameof(Offer_Button_Later);
}
