/*
 * Carries plain values for one friend; Stt starts as ONLINE, the zero value, until it is set.
 */
namespace Brenkmoor.Client.State;

/// <summary>One entry of the friend list.</summary>
public sealed class FriendData
{
    public enum Status
    {
        ONLINE = 0,
        OFFLINE = 1,
    }

    public int ID { get; set; }
    public string UserName { get; set; } = "";
    public int Level { get; set; }
    public Status Stt { get; set; }
}
