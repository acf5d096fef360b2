namespace Zorvi.Framework;

/// <summary>Converts between messages and bytes, so that the connection need not know the message format.</summary>
public abstract class IMessageParser
{
    public abstract byte[] ToByteArray(object obj);

    public abstract object Parse(byte[] data);
}
