/*
 * Applies the server's changes to the main player and tells the rest of the game about them.
 * Process picks a method by subcommand; most methods keep the old value, store the new one, then
 * raise one event with the state and another with the difference for an effect. The server sends
 * totals, so differences are worked out here. Costume changes may concern any player, and only
 * those of the main player also touch the worn item's record.
 */
using static Brenkmoor.Protocol.CommandKey.UPDATE_POINT_SUB;

namespace Brenkmoor.Client.Handlers;

/// <summary>Handles the main player's energy, experience, tokens and level-ups, and anyone's costume.</summary>
public sealed class ProcessUpdatePoint(GameData gameData, BaseController baseController, GameController gameController)
    : BaseSubController(gameData, baseController, gameController)
{
    /// <summary>
    /// The INT_TYPE of a costume message that means putting on; any other value is handled as
    /// taking off.
    /// </summary>
    private const int PutOn = 1;

    private PlayerData Player => _gameData.MainPlayer;

    public override void Process(XGameObject go)
    {
        Log.Info($"ProcessUpdatePoint - subcommand: {go.SubCommand()}");
        switch (go.SubCommand())
        {
            case UPDATE_ENERGY:
                UpdateEnergy(go);
                break;
            case UPDATE_EXP:
                UpdateExp(go);
                break;
            case UPDATE_RUMO:
                UpdateRumo(go);
                break;
            case UPDATE_PART:
                UpdatePart(go);
                break;
            // This subcommand and the next are accepted and logged, but change nothing.
            case UPDATE_GET_TREE_INFO:
                Log.Info("ProcessGetTreeInfo");
                break;
            case UPDATE_PLAYER_POCKET:
                Log.Info("UpdatePlayerPocket");
                break;
            case UPDATE_POINT_LEVEL_UP:
                LevelUp(go);
                break;
            case UPDATE_POINT_SET_WEATHER_UNDER_GROUND:
                UpdateSunStone(go);
                break;
        }
    }

    private void UpdateEnergy(XGameObject data)
    {
        Log.Info("ProcessUpdateEnergy");
        // Must be read before the new total is stored, or the difference below would be zero.
        var oldEnergy = Player.Energy;
        Player.Energy = data.Int(DataKey.INT_USER_ENERGY);
        Player.MaxEnergy = data.Int(DataKey.INT_USER_MAX_ENERGY);
        Player.TimeNextEnergyRefill = data.Long(DataKey.LONG_NEXT_TIME_RESTORE_ENERGY);
        Player.EnergyRefillInterval = data.Long(DataKey.LONG_USER_ENERGY_TIME_WILL_REFILL);
        Player.NumberEnergyRefilled = data.Int(DataKey.INT_NUMBER);
        Player.MaxEnergyCanRefill = data.Int(DataKey.INT_VALUE);
        Log.Info($"ProcessUpdateEnergy - playerData.Energy: {Player.Energy} - \n"
            + $"playerData.MaxEnergy: {Player.MaxEnergy} - "
            + $"playerData.TimeNextEnergyRefill: {Player.TimeNextEnergyRefill} - \n"
            + $"playerData.EnergyRefillInterval: {Player.EnergyRefillInterval} - \n"
            + $"playerData.NumberEnergyRefilled: {Player.NumberEnergyRefilled} - \n"
            + $"playerData.MaxEnergyCanRefill: {Player.MaxEnergyCanRefill} \n");
        MessageSystem.TriggerEvent(MessageKey.UpdatePoint.Energy, Player);
        // Going from 20 to 15 energy announces -5, and a refill from 15 to 18 announces 3.
        MessageSystem.TriggerEvent(MessageKey.UpdatePoint.EffectUpdateEnergy, Player.Energy - oldEnergy);
    }

    private void UpdateExp(XGameObject data) => AnnounceExp(SetExp(data));

    /// <summary>Stores the level and the experience, and returns the experience before.</summary>
    private int SetExp(XGameObject data)
    {
        // Storing is kept apart from AnnounceExp so that LevelUp can store its other values in
        // between. The old experience has to be handed over, as it is overwritten here.
        var oldExp = Player.Exp;
        Player.Level = data.Int(DataKey.INT_USER_LEVEL);
        Player.Exp = data.Int(DataKey.INT_USER_EXP);
        Player.MaxExp = data.Int(DataKey.INT_USER_MAX_EXP);
        return oldExp;
    }

    private void AnnounceExp(int oldExp)
    {
        // Expects the new experience to be stored already, since both events read it from the
        // player.
        MessageSystem.TriggerEvent(MessageKey.UpdatePoint.Exp, Player, oldExp);
        MessageSystem.TriggerEvent(MessageKey.UpdatePoint.EffectUpdateExp, Player.Exp - oldExp);
    }

    private void UpdateRumo(XGameObject data)
    {
        Log.Info("ProcessUpdateRumo");
        // Kept for both events: the first gets the old and new balance, the second only the
        // difference.
        var oldBalance = Player.mKVX;
        Player.mKVX = data.Long(DataKey.LONG_USER_RUMO);
        MessageSystem.TriggerEvent(MessageKey.UpdatePoint.Rumo, oldBalance, Player.mKVX);
        MessageSystem.TriggerEvent(MessageKey.UpdatePoint.EffectUpdateRumo, Player.mKVX - oldBalance);
    }

    private void UpdatePart(XGameObject data)
    {
        Log.Info("ProcessUpdatePart");
        var userID = data.Int(DataKey.INT_USER_ID);
        var isPutOn = data.Int(DataKey.INT_TYPE) == PutOn;
        var type = (CostumeType)data.Int(DataKey.INT_ITEM_TYPE);
        // Only the main player's worn item is looked up. For anyone else this is null, and the
        // change goes out through the calls at the end alone.
        var worn = userID == _gameData.MainUserID ? _baseController.GetPlayerCostumePart(type) : null;
        // Listeners get this separate item rather than the worn one. When a costume is taken off
        // it stays as Reset leaves it, and that ItemID is what the controller receives.
        var costume = new InventoryItemData();
        costume.Reset();
        if (!isPutOn)
        {
            worn?.Reset();
        }
        else
        {
            FillCostume(costume, data);
            if (worn is not null)
            {
                // FillCostume does not set the part type, so it is set here for a slot that may
                // have been reset by taking off a costume.
                worn.PartType = PartType.COSTUME;
                FillCostume(worn, data);
            }
        }

        // Done for the main player and others alike, and before the event, so that listeners find
        // the controller up to date.
        _baseController.UpdateCostumeWithUserID(userID, costume.ItemID, type);
        var key = isPutOn ? MessageKey.PlayerController.UpdatePartPutOn : MessageKey.PlayerController.UpdatePartTakeOff;
        MessageSystem.TriggerEvent(key, userID, type, costume);
    }

    private void FillCostume(InventoryItemData costume, XGameObject data)
    {
        costume.ItemID = data.Int(DataKey.INT_ITEM_ID);
        costume.Star = data.Int(DataKey.INT_STAR);
        costume.IsTradeLocked = data.Bool(DataKey.BOOL_BLOCK);
        costume.RemainTimeUse = data.Int(DataKey.INT_REMAIN_TIME_USING);
        // The name is not in the message; it is looked up by ItemID, which must be set first.
        costume.Name = _baseController.GetItemName(PartType.COSTUME, costume.ItemID);
    }

    /// <summary>
    /// Stores everything the message brings before raising the first event, so that no listener
    /// sees the new level beside an old time or building count. The experience is announced first,
    /// then the level-up itself, then the dot and the tracking.
    /// </summary>
    private void LevelUp(XGameObject data)
    {
        var oldExp = SetExp(data);
        Player.EpochMsLastLevelUp = data.Long(DataKey.LONG_DATETIME_MS);
        // Quantities are asked for here, unlike in the preview of the next level.
        var unlocks = data.Unlocks(_baseController, withQuantities: true);
        _gameData.BuildingUiData.TotalNewBuildings = data.Int(DataKey.INT_VALUE);

        AnnounceExp(oldExp);
        MessageSystem.TriggerEvent(MessageKey.Character.LevelUp, Player.Level, unlocks);
        ShowDot(NotificationDotType.NEW_BUILDING, _gameData.BuildingUiData.TotalNewBuildings);
        MessageSystem.TriggerEvent(MessageKey.Tracking.UserProperties, UserPropertyConstant.user_level);
        MessageSystem.TriggerEvent(MessageKey.Tracking.Player, Player);
    }

    /// <summary>
    /// Only announces the season; nothing is stored in the game data.
    /// </summary>
    private static void UpdateSunStone(XGameObject data)
    {
        var season = (SeasonType)data.Int(DataKey.INT_SEASON);
        Log.Info($"UpdateSunStone - Season Index: {season}");
        MessageSystem.TriggerEvent(MessageKey.UpdatePoint.UpdateSunStone, season);
    }
}
