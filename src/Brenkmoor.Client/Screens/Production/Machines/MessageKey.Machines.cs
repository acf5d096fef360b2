/*
 * Adds the tutorial key whose event hands listeners a PopupMachine.
 */
namespace Brenkmoor.Client.State;

public static partial class MessageKey
{
    public static partial class Tutorial
    {
        public static readonly EventKey<PopupMachine> Step8_GetMachinePopup = new("Tutorial.Step8_GetMachinePopup");
    }
}
