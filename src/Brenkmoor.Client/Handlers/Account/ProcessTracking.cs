/*
 * Translates two kinds of server report into typed records and raises a tracking event for each.
 * Process chooses by subcommand and ignores others after logging; no game data is changed.
 */
using static Brenkmoor.Protocol.CommandKey.TRACKING_CHANGES_SUB;

namespace Brenkmoor.Client.Handlers;

/// <summary>Passes the server's reports of changed items and assets on to the analytics.</summary>
public sealed class ProcessTracking(GameData gameData, BaseController baseController, GameController gameController)
    : BaseSubController(gameData, baseController, gameController)
{
    public override void Process(XGameObject go)
    {
        Log.Info("ProcessTracking");
        switch (go.SubCommand())
        {
            case TRACKING_ITEM_CHANGES:
                TrackingItemChange(go);
                break;
            case TRACKING_ASSET_CHANGES:
                TrackingAssetChange(go);
                break;
        }
    }

    /// <summary>
    /// INT_VALUE is used twice, for its sign and as the amount. With 10 before, a change of 3
    /// becomes "obtain" with amount 3, and a change of -2 becomes "use" with amount -2, so the sign
    /// is kept. Zero counts as "use".
    /// </summary>
    private static void TrackingItemChange(XGameObject data) =>
        MessageSystem.TriggerEvent(MessageKey.Tracking.Item_Change, new ItemChangeData(
            ItemType: data.Text(DataKey.STR_TYPE),
            Location: data.Text(DataKey.STR_CONTENT),
            ChangeType: data.Int(DataKey.INT_VALUE) > 0 ? "obtain" : "use",
            ChangePurpose: data.Text(DataKey.STR_MSG),
            ItemID: data.Text(DataKey.STR_NAME),
            AmountChange: data.Int(DataKey.INT_VALUE),
            AmountBefore: data.Int(DataKey.INT_CURRENT_VALUE)));

    /// <summary>
    /// The keys are shared between reports but differ in meaning: STR_CONTENT is the location of an
    /// item change, but the type of an asset change, whose location is in STR_MSG. Each mapping
    /// must therefore be changed on its own.
    /// </summary>
    private static void TrackingAssetChange(XGameObject data) =>
        MessageSystem.TriggerEvent(MessageKey.Tracking.Asset_Change, new AssetChangeData(
            ValueType: data.Text(DataKey.STR_TYPE),
            Type: data.Text(DataKey.STR_CONTENT),
            Location: data.Text(DataKey.STR_MSG),
            ItemID: data.Text(DataKey.INT_ITEM_ID),
            ValueBefore: data.Int(DataKey.INT_TYPE),
            ValueChange: data.Int(DataKey.INT_VALUE),
            Money: data.Int(DataKey.INT_NUMBER),
            Exp: data.Int(DataKey.INT_USER_EXP),
            ItemLevel: data.Int(DataKey.INT_LEVEL)));
}
