using static Brenkmoor.Protocol.CommandKey.PAYBACK_SUB;

namespace Brenkmoor.Client.Handlers;

/// <summary>Handles the refund for buildings that the player no longer has.</summary>
public sealed class ProcessPayback(GameData gameData, BaseController baseController, GameController gameController)
    : BaseSubController(gameData, baseController, gameController)
{
    public override void Process(XGameObject go)
    {
        Log.Info("ProcessPayback");
        switch (go.SubCommand())
        {
            case PAYBACK_DATA:
                ReceiveData(go);
                break;
            case PAYBACK_CLAIM:
                ClaimPayback(go);
                break;
        }
    }

    private static void ReceiveData(XGameObject data)
    {
        Log.Info("ProcessPayback_ReceiveData");
        var payback = new PaybackData
        {
            mKVX = data.Long(DataKey.LONG_MKVX),
            ListBuilding = data.Buildings(withQuantities: true),
        };
        foreach (var building in payback.ListBuilding)
        {
            Log.Info($">>> mKVX{payback.mKVX} - Type{building.Type} - Quantity{building.Quantity}");
        }

        MessageSystem.TriggerEvent(MessageKey.Payback.ReceiveData, payback);
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.ShowPopupPayback, payback);
    }

    private static void ClaimPayback(XGameObject data)
    {
        Log.Info("ProcessPayback_ClaimPayback");
        MessageSystem.TriggerEvent(MessageKey.Payback.Claim, data.Long(DataKey.LONG_MKVX));
    }
}
