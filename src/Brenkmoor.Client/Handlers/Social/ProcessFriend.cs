/*
 * Sorts friend payloads by subcommand and keeps _gameData.Friendlist, which is keyed by user id.
 * Add and list both go through CreateFriendData, which stores the friend and returns it for the
 * log, while delete removes by id. These three raise no event here. The gift confirmation leaves
 * the friend list alone: it shows a notice and then closes the quantity box.
 */
using static Brenkmoor.Protocol.CommandKey.FRIEND_SUB;

namespace Brenkmoor.Client.Handlers;

/// <summary>Handles the friend list and the confirmation of a gift.</summary>
public sealed class ProcessFriend(GameData gameData, BaseController baseController, GameController gameController)
    : BaseSubController(gameData, baseController, gameController)
{
    public override void Process(XGameObject go)
    {
        Log.Info("ProcessFriend");
        switch (go.SubCommand())
        {
            case FRIEND_ADD:
                ProcessFriendAdd(go);
                break;
            case FRIEND_DEL:
                ProcessFriendDel(go);
                break;
            case FRIEND_LIST:
                ProcessFriendList(go);
                break;
            case FRIEND_GIFT:
                ProcessReceiveFriendGift(go);
                break;
        }
    }

    private void ProcessFriendAdd(XGameObject data)
    {
        Log.Info("ProcessFriendAdd");
        // CreateFriendData also stores the friend, so removing this log call would stop new
        // friends from being added.
        Log.Info(Describe(CreateFriendData(data)));
    }

    private void ProcessFriendList(XGameObject data)
    {
        Log.Info("ProcessFriendList");
        foreach (var (index, entry) in data.Objects(DataKey.LIST_OBJ).Index())
        {
            // As with a single add, the entry is stored while its log text is being built.
            Log.Info($"Index: {index}{Describe(CreateFriendData(entry))}");
        }
    }

    private void ProcessFriendDel(XGameObject data)
    {
        var userID = data.Int(DataKey.INT_USER_ID);
        Log.Info($"ProcessFriendDel - userID: {userID}");
        _gameData.Friendlist.Remove(userID);
    }

    private void ProcessReceiveFriendGift(XGameObject data)
    {
        var userID = data.Int(DataKey.INT_USER_ID);
        Log.Info($"ProcessSendFriendGift - userID: {userID} - slotIndex: {data.Int(DataKey.INT_IDX)}"
            + $" - number: {data.Int(DataKey.INT_NUMBER)}");
        // The payload gives just an id, so the name comes from the player lookup. It goes through
        // RichText.Literal because it is placed inside bold tags, where markup in a name could
        // otherwise change the notice.
        var name = RichText.Literal(_baseController.GetPlayerByID(userID).UserName);
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.ShowPopupNotice, new PopupNotice.NoticeData
        {
            ID = GameConstants.PopupID.NOTICE,
            Content = $"Đã tặng quà thành công cho <b>{name}</b>!",
        });
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.HideBoxSelectQuantity);
    }

    private FriendData CreateFriendData(XGameObject data)
    {
        var userID = data.Int(DataKey.INT_USER_ID);
        // A friend already known is updated in place, so references held elsewhere see the new
        // values. The factory runs only for an unknown id.
        var friend = _gameData.Friendlist.GetOrAdd(userID, () => new() { ID = userID });
        friend.UserName = data.Text(DataKey.STR_USER_NAME);
        friend.Level = data.Int(DataKey.INT_USER_LEVEL);
        friend.Stt = (FriendData.Status)data.Int(DataKey.INT_ONLINE_STATUS);
        return friend;
    }

    /// <summary>
    /// Starts with a separator so that it can follow a prefix, as in "Index: 0 - userID: 12 -
    /// userName: ...".
    /// </summary>
    private static string Describe(FriendData friend) =>
        $" - userID: {friend.ID} - userName: {friend.UserName} - level: {friend.Level} - Status: {friend.Stt}";
}
