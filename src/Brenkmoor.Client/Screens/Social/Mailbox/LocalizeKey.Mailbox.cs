/*
 * Holds the text key for an empty mailbox, equal to its own name.
 */
namespace Brenkmoor.Client.Services;

public static partial class LocalizeKey
{
    public const string Mail_Text_Empty = nameof(Mail_Text_Empty);
}
