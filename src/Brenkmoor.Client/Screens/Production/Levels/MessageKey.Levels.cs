/*
 * Adds the key under which PopupLevelUp.Show passes itself to tutorial listeners.
 */
namespace Brenkmoor.Client.State;

public static partial class MessageKey
{
    public static partial class Tutorial
    {
        public static readonly EventKey<PopupLevelUp> Step4_GetPopupLevelUp = new("Tutorial.Step4_GetPopupLevelUp");
    }
}
