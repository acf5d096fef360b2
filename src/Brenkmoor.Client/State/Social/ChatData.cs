namespace Brenkmoor.Client.State;

/// <summary>The chat channels. A private conversation is a channel with the other player's user id.</summary>
public sealed class ChatData
{
    public const int MapChannel = 0;
    public const int WorldChannel = 1;
    public const int GroupChannel = 2;

    public OrderedDictionary<int, ChatChannelData> ChatChannels { get; } = [];

    public static bool IsPrivate(int channelID) => channelID is not (MapChannel or WorldChannel or GroupChannel);

    public ChatChannelData GetChannelData(int channelID) =>
        ChatChannels.GetOrAdd(channelID, () => new() { ID = channelID });

    /// <summary>The private channel with another player, under their name.</summary>
    public ChatChannelData GetConversation(int userID, string userName)
    {
        var channel = GetChannelData(userID);
        (channel.Name, channel.AllowClose) = (userName, true);
        return channel;
    }
}

/// <summary>One channel and its messages, oldest first.</summary>
public sealed class ChatChannelData
{
    /// <summary>A busy channel would otherwise grow for as long as the game runs.</summary>
    public const int MostMessages = 200;

    public int ID { get; set; }
    public string Name { get; set; } = "";
    public bool AllowClose { get; set; }
    public List<ChatMessageData> Messages { get; } = [];

    public void Add(ChatMessageData message)
    {
        Messages.Add(message);
        Messages.RemoveRange(0, Math.Max(0, Messages.Count - MostMessages));
    }

    public void SetAllRead() => Messages.ForEach(message => message.IsUnread = false);
}

/// <summary>One line of chat.</summary>
public sealed class ChatMessageData
{
    public int UserID { get; set; }
    public string UserName { get; set; } = "";
    public string Message { get; set; } = "";
    public bool IsUnread { get; set; }

    /// <summary>Whether the ticker has taken the line already.</summary>
    public bool IsBroadcasted { get; set; }
}
