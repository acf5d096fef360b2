using static Brenkmoor.Client.State.MessageKey;

namespace Brenkmoor.Client.World;

// Which event opens which popup.
public sealed partial class BrenkFarmController
{
    private void AddRoutes()
    {
        // The build shop.

        // Crop fields.

        // Machines.

        // Pens and mines.

        // Storage and orders.

        // Levels.

        // Mail.

        // Quests.

        // Settings.

        // The collection, offers, payback and gifts.
    }

    private void OnSceneLoaded(string sceneName)
    {
        if (sceneName != "BrenkFarmScene")
        {
            return;
        }

        NetworkSender.RequestNotificationData();
        NetworkSender.RequestPaybackInfo();
        NetworkSender.RequestGetRefCodeReward();
    }
}
