/*
 * Declares the event that PopupDailyQuest.Show raises when it opens, with the popup as payload.
 */
namespace Brenkmoor.Client.State;

public static partial class MessageKey
{
    public static partial class Tutorial
    {
        public static readonly EventKey<PopupDailyQuest> Step6_GetDailyQuestPopup =
            new("Tutorial.Step6_GetDailyQuestPopup");
    }
}
