using Google.Protobuf;
using Zorvi.Framework;

namespace Brenkmoor.Protocol;

/// <summary>
/// The client's codec. Framing is one-sided: what the client sends has a length prefix, what it receives has none.
/// </summary>
public sealed class ProtobufParser : IMessageParser
{
    public override byte[] ToByteArray(object obj) => obj is XGameMessage message
        ? Framing.Prefix(message.ToByteArray())
        : throw new ArgumentException($"Only an {nameof(XGameMessage)} can be sent.", nameof(obj));

    /// <exception cref="InvalidDataException">The message exceeds the <see cref="PayloadLimits"/>.</exception>
    public override object Parse(byte[] data) => PayloadLimits.Parse(data);
}
