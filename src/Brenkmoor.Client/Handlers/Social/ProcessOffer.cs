/*
 * Replaces the stored web offers with those of an OFFER_DATA payload, then has the popup shown and
 * sets the offer dot to their number. Any other subcommand is just logged.
 */
namespace Brenkmoor.Client.Handlers;

/// <summary>Stores the web offers and has them shown.</summary>
public sealed class ProcessOffer(GameData gameData, BaseController baseController, GameController gameController)
    : BaseSubController(gameData, baseController, gameController)
{
    public override void Process(XGameObject go)
    {
        Log.Info($"ProcessOffer - Sub: {go.SubCommand()}");
        if (go.SubCommand() == CommandKey.OFFER_SUB.OFFER_DATA)
        {
            ReceiveOfferData(go);
        }
    }

    private void ReceiveOfferData(XGameObject data)
    {
        var offers = _gameData.Offer;
        offers.ListOffer.Clear();
        foreach (var entry in data.Objects(DataKey.LIST_OBJ))
        {
            // The offer is fetched from the store by its type and then filled in, so the type
            // decides which offer an entry writes to.
            var offer = offers.GetOfferData((OfferType)entry.Int(DataKey.INT_TYPE));
            offer.Title = entry.Text(DataKey.STR_TITLE);
            offer.LinkUrl = entry.Text(DataKey.STR_LINK);
            offer.ButtonName = entry.Text(DataKey.STR_NAME);
            offer.TabName = entry.Text(DataKey.STR_MSG);
            Log.Error($"OfferType: {offer.Type}");
        }

        // Follows the loop so that listeners find the offers filled in. With no entries the dot
        // gets a count of 0.
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.ShowPopupOffer);
        ShowDot(NotificationDotType.OFFER, offers.ListOffer.Count);
    }
}
