using Google.Protobuf;
using Zorvi.Framework;

namespace Brenkmoor.Protocol;

/// <summary>
/// The client's codec. Framing is one-sided: what the client sends has a length prefix, what it receives has none.
/// </summary>
public sealed class ProtobufParser : IMessageParser
{
    // The roster comes whole again whenever a worker's day changes, and as the answer to asking for it; much of the
    // time nothing in it has. Each object of a message takes some kilobytes once parsed, so a roster of a few kilobytes
    // becomes a megabyte, which the connection's thread would otherwise make afresh each time.
    private Parsed? _lastRoster;

    public override byte[] ToByteArray(object obj) => obj is XGameMessage message
        ? Framing.Prefix(message.ToByteArray())
        : throw new ArgumentException($"Only an {nameof(XGameMessage)} can be sent.", nameof(obj));

    /// <summary>
    /// Reads a message. One with the same bytes as the last roster is that roster's message again, as handlers only
    /// read what they are given.
    /// </summary>
    /// <exception cref="InvalidDataException">The message exceeds the <see cref="PayloadLimits"/>.</exception>
    public override object Parse(byte[] data)
    {
        if (Volatile.Read(ref _lastRoster) is { } last && last.Bytes.AsSpan().SequenceEqual(data))
        {
            return last.Message;
        }

        var message = PayloadLimits.Parse(data);
        if (message is { Cmd: CommandKey.PEOPLE, Data: { } roster } && roster.HasInt(DataKey.INT_SUB_CMD)
            && roster.SubCommand() == CommandKey.PEOPLE_SUB.PEOPLE_DATA)
        {
            // The caller may fill its buffer again.
            Volatile.Write(ref _lastRoster, new Parsed([.. data], message));
        }

        return message;
    }

    private sealed record Parsed(byte[] Bytes, XGameMessage Message);
}
