/*
 * Declares typed event keys for the player's own affairs: the bag, mail, chat, quests, rewards and
 * balances. A sender hands a key and its payload to MessageSystem.TriggerEvent, and a handler
 * registered for that key through StartListening takes the values in the order of the type
 * arguments. Changing a type argument therefore means changing senders and handlers with it, while
 * two arguments of one type can be swapped unnoticed. The text given to a key repeats its group
 * and field name. Inside MessageKey a simple name such as PlayerController means the nested group,
 * which hides a class of that name in the namespace.
 */
namespace Brenkmoor.Client.State;

public static partial class MessageKey
{
    public static partial class Calendar
    {
        public static readonly EventKey<CalendarData> GetData = new("Calendar.GetData");

        // Reserved: nothing raises or hears these.
        public static readonly EventKey SelectDay = new("Calendar.SelectDay");
        public static readonly EventKey UnselectDay = new("Calendar.UnselectDay");
    }

    public static partial class Character
    {
        /// <summary>The new level, and what it unlocks.</summary>
        public static readonly EventKey<int, LevelInfoData> LevelUp = new("Character.LevelUp");

        // Reserved: nothing raises or hears these.
        public static readonly EventKey Move = new("Character.Move");
        public static readonly EventKey Stop = new("Character.Stop");
    }

    public static partial class Chat
    {
        /// <summary>
        /// Indexing by an int looks up a key here, not a position: with keys 7 and 3 added in that
        /// order, list[7] is the first channel and list[0] throws, while GetAt(0) reaches the first
        /// by place.
        /// </summary>
        public static readonly EventKey<OrderedDictionary<int, ChatChannelData>> GetChannelList =
            new("Chat.GetChannelList");

        /// <summary>Channel id.</summary>
        public static readonly EventKey<int> ChatChannel = new("Chat.ChatChannel");

        /// <summary>Channel id.</summary>
        public static readonly EventKey<int> ChatPrivate = new("Chat.ChatPrivate");

        public static readonly EventKey OpenChatPanel = new("Chat.OpenChatPanel");
        public static readonly EventKey<ChatChannelData> OpenChannel = new("Chat.OpenChannel");
        /// <summary>
        /// Takes a bare int where OpenChannel takes the whole record, so a handler must look up
        /// anything else about the channel.
        /// </summary>
        public static readonly EventKey<int> CloseChannel = new("Chat.CloseChannel");
    }

    public static partial class Mail
    {
        /// <summary>
        /// Mails are grouped by type. Indexing a type that has no entry throws, so a handler should
        /// use TryGetValue unless it knows that the group is there.
        /// </summary>
        public static readonly EventKey<Dictionary<MailType, List<MailData>>> MailList = new("Mail.MailList");
        public static readonly EventKey<MailData> MailUpdate = new("Mail.MailUpdate");

        // Reserved: nothing raises or hears these.
        public static readonly EventKey ShowPopupMailDetail = new("Mail.ShowPopupMailDetail");
    }

    public static partial class Payback
    {
        public static readonly EventKey<PaybackData> ReceiveData = new("Payback.ReceiveData");

        /// <summary>Token amount.</summary>
        public static readonly EventKey<long> Claim = new("Payback.Claim");
    }

    public static partial class PlayerController
    {
        /// <summary>The user id, the place and the costume.</summary>
        public static readonly EventKey<int, CostumeType, InventoryItemData> UpdatePartPutOn =
            new("PlayerController.UpdatePartPutOn");

        /// <summary>The user id, the place and an empty item.</summary>
        public static readonly EventKey<int, CostumeType, InventoryItemData> UpdatePartTakeOff =
            new("PlayerController.UpdatePartTakeOff");

        public static readonly EventKey<AssignTaskData> AssignTask = new("PlayerController.AssignTask");
    }

    public static partial class PlayerPocket
    {
        public static readonly EventKey<PlayerBagData> Sort = new("PlayerPocket.Sort");
        /// <summary>
        /// No payload, so what the upgrade changed must be readable elsewhere by the time a handler
        /// runs.
        /// </summary>
        public static readonly EventKey Upgrade = new("PlayerPocket.Upgrade");
        public static readonly EventKey<PlayerBagData> UpdateData = new("PlayerPocket.UpdateData");

        /// <summary>Item id, item code, quantity.</summary>
        public static readonly EventKey<int, long, int> Update = new("PlayerPocket.Update");

        // Reserved: nothing raises or hears these.
        public static readonly EventKey Delete = new("PlayerPocket.Delete");
        public static readonly EventKey Add = new("PlayerPocket.Add");
        public static readonly EventKey CheckItemAvailable = new("PlayerPocket.CheckItemAvailable");
        public static readonly EventKey PurifyResult = new("PlayerPocket.PurifyResult");
        public static readonly EventKey Harvest = new("PlayerPocket.Harvest");
        public static readonly EventKey UpdateCostumeNotify = new("PlayerPocket.UpdateCostumeNotify");
    }

    public static partial class Quest
    {
        /// <summary>The quests of one type, and the next reset in Unix milliseconds.</summary>
        public static readonly EventKey<List<QuestData>?, long> ReceiveDataSuccess = new("Quest.ReceiveDataSuccess");

        public static readonly EventKey<QuestData.QUESTTYPE, QuestData> ClaimReward = new("Quest.ClaimReward");
    }

    public static partial class ReferralCode
    {
        /// <summary>
        /// One bool and no text, unlike the Register keys, which pair theirs with the server's
        /// message, so the wording is left to the handler.
        /// </summary>
        public static readonly EventKey<bool> Submitted = new("ReferralCode.Submitted");
        public static readonly EventKey<bool> Claimed = new("ReferralCode.Claimed");
    }

    public static partial class UpdatePoint
    {
        /// <summary>
        /// One number only, with no earlier balance beside it. Rumo tells more: a balance going
        /// from 100 to 150 is 100 and 150 on Rumo, and 50 on EffectUpdateRumo.
        /// </summary>
        public static readonly EventKey<long> Gold = new("UpdatePoint.Gold");

        /// <summary>Previous balance, new balance.</summary>
        public static readonly EventKey<long, long> Rumo = new("UpdatePoint.Rumo");

        /// <summary>
        /// Brings the player record rather than a number, and no earlier value; the difference has
        /// its own key, EffectUpdateEnergy.
        /// </summary>
        public static readonly EventKey<PlayerData> Energy = new("UpdatePoint.Energy");

        /// <summary>The main player, and the experience before.</summary>
        public static readonly EventKey<PlayerData, int> Exp = new("UpdatePoint.Exp");

        public static readonly EventKey<SeasonType> UpdateSunStone = new("UpdatePoint.UpdateSunStone");

        /// <summary>Change of energy.</summary>
        public static readonly EventKey<int> EffectUpdateEnergy = new("UpdatePoint.EffectUpdateEnergy");

        /// <summary>Change of experience.</summary>
        public static readonly EventKey<int> EffectUpdateExp = new("UpdatePoint.EffectUpdateExp");

        /// <summary>Change of the balance.</summary>
        public static readonly EventKey<long> EffectUpdateRumo = new("UpdatePoint.EffectUpdateRumo");

        // Reserved: nothing raises or hears these.
        public static readonly EventKey UpdatePlayerPocket = new("UpdatePoint.UpdatePlayerPocket");
        public static readonly EventKey UpgradePlantPlot = new("UpdatePoint.UpgradePlantPlot");
        /// <summary>
        /// Declared without a type argument, so unlike EffectUpdateRumo it can't carry the change
        /// of the balance; it would have to become an EventKey of long first.
        /// </summary>
        public static readonly EventKey EffectUpdateGold = new("UpdatePoint.EffectUpdateGold");
    }

    public static partial class UseRumo
    {
        public static readonly EventKey<int> ReceiveUseRumoCXG = new("UseRumo.ReceiveUseRumoCXG");

        // Reserved: nothing raises or hears these.
        public static readonly EventKey ReceiveUseRumoTree = new("UseRumo.ReceiveUseRumoTree");
    }
}
