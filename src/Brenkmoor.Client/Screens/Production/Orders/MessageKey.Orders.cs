/*
 * Declares the tutorial event that carries the order board to its listeners.
 */
namespace Brenkmoor.Client.State;

public static partial class MessageKey
{
    public static partial class Tutorial
    {
        public static readonly EventKey<PopupOrders> Step5_GetOrderPopup = new("Tutorial.Step5_GetOrderPopup");
    }
}
