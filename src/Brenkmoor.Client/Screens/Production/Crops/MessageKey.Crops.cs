/*
 * Adds the tutorial event through which a newly opened PopupCropJob hands itself to listeners.
 */
namespace Brenkmoor.Client.State;

public static partial class MessageKey
{
    public static partial class Tutorial
    {
        public static readonly EventKey<PopupCropJob> Step4_GetPopupCropJob = new("Tutorial.Step4_GetPopupCropJob");
    }
}
