using Google.Protobuf;

namespace Brenkmoor.Protocol;

/// <summary>
/// The varint32 length prefix. Every client message has one; a server message has one on TCP but not on a WebSocket.
/// </summary>
public static class Framing
{
    /// <summary>The longest message that a reader accepts, so that a peer cannot make it allocate at will.</summary>
    public const int MaxMessageSize = 16 * 1024 * 1024;

    private const int MaxPrefixSize = 5;

    public static byte[] Prefix(ReadOnlySpan<byte> body)
    {
        var frame = new byte[CodedOutputStream.ComputeLengthSize(body.Length) + body.Length];
        using var output = new CodedOutputStream(frame);
        output.WriteLength(body.Length);
        body.CopyTo(frame.AsSpan(frame.Length - body.Length));
        return frame;
    }

    /// <summary>The body of a frame that holds exactly one prefixed message.</summary>
    /// <exception cref="InvalidDataException">The prefix does not give the length of the rest.</exception>
    public static ReadOnlySpan<byte> Unprefix(ReadOnlySpan<byte> frame)
    {
        var prefixSize = frame.IndexOfAnyInRange<byte>(0, 0x7f) + 1;
        return prefixSize > 0 && Length(frame[..prefixSize]) == frame.Length - prefixSize
            ? frame[prefixSize..]
            : throw new InvalidDataException("The length prefix does not match the message.");
    }

    /// <summary>The body of the next prefixed message, or null if the stream ends between messages.</summary>
    /// <exception cref="EndOfStreamException">The stream ends inside a message.</exception>
    /// <exception cref="InvalidDataException">The prefix is malformed or too large.</exception>
    public static async Task<byte[]?> ReadAsync(Stream stream, CancellationToken cancellation = default)
    {
        var prefix = new byte[MaxPrefixSize];
        if (await stream.ReadAsync(prefix.AsMemory(0, 1), cancellation).ConfigureAwait(false) == 0)
        {
            return null;
        }

        var prefixSize = 1;
        while (prefix[prefixSize - 1] > 0x7f && prefixSize < MaxPrefixSize)
        {
            await stream.ReadExactlyAsync(prefix, prefixSize++, 1, cancellation).ConfigureAwait(false);
        }

        var body = new byte[Length(prefix.AsSpan(0, prefixSize))];
        await stream.ReadExactlyAsync(body, cancellation).ConfigureAwait(false);
        return body;
    }

    private static int Length(ReadOnlySpan<byte> prefix)
    {
        if (prefix.Length > MaxPrefixSize || prefix[^1] > 0x7f)
        {
            throw new InvalidDataException("The length prefix is malformed.");
        }

        var length = 0L;
        for (var i = 0; i < prefix.Length; i++)
        {
            length |= (prefix[i] & 0x7fL) << (7 * i);
        }

        return length <= MaxMessageSize
            ? (int)length
            : throw new InvalidDataException($"A message of {length} bytes is too long.");
    }
}
