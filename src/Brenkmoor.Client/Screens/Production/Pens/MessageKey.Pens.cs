/*
 * Adds the event key with which the pen popup announces itself on opening.
 */
namespace Brenkmoor.Client.State;

public static partial class MessageKey
{
    public static partial class Tutorial
    {
        public static readonly EventKey<PopupCultivationJob> Step7_GetCultivationPopup =
            new("Tutorial.Step7_GetCultivationPopup");
    }
}
