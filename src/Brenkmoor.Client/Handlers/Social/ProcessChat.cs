/*
 * Sorts chat payloads by subcommand, updates _gameData.ChatData and then raises an event so that
 * listeners can redraw. Channel and private messages both pass through TakeMessage, which tells
 * the player's own echo from another player's message. When it returns null, nothing is stored and
 * no chat event is raised.
 */
using static Brenkmoor.Protocol.CommandKey.CHAT_SUB;

namespace Brenkmoor.Client.Handlers;

/// <summary>Handles the channel list, other players' messages and the echo of the player's own.</summary>
public sealed class ProcessChat(GameData gameData, BaseController baseController, GameController gameController)
    : BaseSubController(gameData, baseController, gameController)
{
    public override void Process(XGameObject go)
    {
        Log.Info("ProcessChat");
        switch (go.SubCommand())
        {
            case CHAT_PRIVATE:
                ChatPrivate(go);
                break;
            case CHAT_LIST_CHANNEL:
                ListChannel(go);
                break;
            case CHAT:
                ChatChannel(go);
                break;
        }
    }

    private void ListChannel(XGameObject data)
    {
        Log.Info("ProcessChat_ListChannel");
        var channels = _gameData.ChatData.ChatChannels;
        // The collection is emptied and refilled in place, and the event hands out this same
        // instance, so a listener that keeps it will see later changes.
        channels.Clear();
        foreach (var entry in data.Objects(DataKey.LIST_OBJ))
        {
            var id = entry.Int(DataKey.INT_ID);
            var name = entry.Text(DataKey.STR_FAM_NAME);
            channels.Add(id, new() { ID = id, Name = name, AllowClose = entry.Bool(DataKey.BOOL_VALUE) });
        }

        MessageSystem.TriggerEvent(MessageKey.Chat.GetChannelList, channels);
    }

    private void ChatChannel(XGameObject data)
    {
        Log.Info("ProcessChat_ChatChannel");
        var channelID = data.Int(DataKey.INT_ID);
        if (TakeMessage(data) is { } message)
        {
            _gameData.ChatData.GetChannelData(channelID).Add(message);
            MessageSystem.TriggerEvent(MessageKey.Chat.ChatChannel, channelID);
        }
    }

    private void ChatPrivate(XGameObject data)
    {
        Log.Info("ProcessChat_ChatPrivate");
        // Names the other side of the conversation in both directions: the sender of an incoming
        // message, or the receiver of the player's own.
        var partnerID = data.Int(DataKey.INT_USER_ID);
        if (TakeMessage(data) is not { } message)
        {
            return;
        }

        // For an echo, message.UserName is the player's own name, which would be wrong for the
        // partner's conversation, so the channel is looked up by id alone.
        var channel = IsFromAnotherPlayer(data)
            ? _gameData.ChatData.GetConversation(partnerID, message.UserName)
            : _gameData.ChatData.GetChannelData(partnerID);
        channel.Add(message);
        MessageSystem.TriggerEvent(MessageKey.Chat.ChatPrivate, partnerID);
    }

    /// <summary>The message to add. If the server refused the player's own, shows why and returns null.</summary>
    private ChatMessageData? TakeMessage(XGameObject data)
    {
        var message = new ChatMessageData
        {
            UserID = data.Int(DataKey.INT_USER_ID),
            Message = data.Text(DataKey.STR_CONTENT),
            IsUnread = true,
        };
        if (IsFromAnotherPlayer(data))
        {
            message.UserName = data.Text(DataKey.STR_USER_NAME);
            return message;
        }

        // BOOL_VALUE is looked at only for the player's own message, where false means refused and
        // STR_MSG holds the reason to show.
        if (!data.Bool(DataKey.BOOL_VALUE))
        {
            var reason = data.Text(DataKey.STR_MSG);
            MessageSystem.TriggerEvent(MessageKey.PopupMessage.ReceiveToastInfo, ToastPosition.Bot, reason);
            return null;
        }

        // In a private echo INT_USER_ID is the partner's id, so the author's id and name are taken
        // from the main player instead.
        message.UserID = _gameData.MainPlayer.UserID;
        message.UserName = _gameData.MainPlayer.UserName;
        return message;
    }

    /// <summary>
    /// Type 0 is the echo of the player's own message; any other value is a message from someone
    /// else.
    /// </summary>
    private static bool IsFromAnotherPlayer(XGameObject data) => data.Int(DataKey.INT_TYPE) != 0;
}
