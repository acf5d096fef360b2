using Google.Protobuf;

namespace Brenkmoor.Protocol;

/// <summary>
/// Walks the fields of one message in the wire format, without reading it, and gives the bodies of those under one
/// number that can hold a nested message. Positions are within the whole buffer, so that a body can be walked in turn.
/// </summary>
/// <exception cref="InvalidProtocolBufferException">The fields are malformed or run past the end.</exception>
internal struct NestedFields(byte[] buffer, Range message, int number)
{
    private const int MaxVarintSize = 10;

    private readonly byte[] _buffer = buffer;
    private readonly int _start = message.Start.GetOffset(buffer.Length);
    private readonly int _end = message.End.GetOffset(buffer.Length);
    private int _at = message.Start.GetOffset(buffer.Length);

    public bool Next(out Range body)
    {
        while (_at < _end)
        {
            var tag = ReadVarint();
            if (tag >> 3 == 0)
            {
                throw Malformed();
            }

            switch (tag & 7)
            {
                case 2:
                    var length = ReadVarint();
                    var start = _at;
                    Skip(length);
                    if ((int)(tag >> 3) == number)
                    {
                        body = start.._at;
                        return true;
                    }

                    break;
                case 3:
                    SkipGroup();
                    break;
                case 4:
                    throw Malformed();
                case var type:
                    SkipValue(type);
                    break;
            }
        }

        body = default;
        return false;
    }

    // A group ends at the end tag that balances it; whether the numbers match is for the parser to judge. Counted
    // rather than recursive, since a message can nest groups as deep as it is long.
    private void SkipGroup()
    {
        for (var depth = 1; depth > 0;)
        {
            if (_at >= _end)
            {
                throw Malformed();
            }

            switch (ReadVarint() & 7)
            {
                case 3:
                    depth++;
                    break;
                case 4:
                    depth--;
                    break;
                case var type:
                    SkipValue(type);
                    break;
            }
        }
    }

    // After a tag of an unknown type nothing is skipped, as in the parser's own skipping.
    private void SkipValue(ulong type)
    {
        switch (type)
        {
            case 0:
                ReadVarint();
                break;
            case 1:
                Skip(8);
                break;
            case 2:
                Skip(ReadVarint());
                break;
            case 5:
                Skip(4);
                break;
        }
    }

    private ulong ReadVarint()
    {
        var value = 0UL;
        for (var shift = 0; shift < 7 * MaxVarintSize; shift += 7)
        {
            if (_at >= _end)
            {
                throw Malformed();
            }

            var next = _buffer[_at++];
            value |= (ulong)(next & 0x7f) << shift;
            if (next < 0x80)
            {
                return value;
            }
        }

        throw Malformed();
    }

    private void Skip(ulong count)
    {
        if (count > (ulong)(_end - _at))
        {
            throw Malformed();
        }

        _at += (int)count;
    }

    // In the parser's own words, so that a malformed message fails as it would without the walk.
    private readonly Exception Malformed()
    {
        try
        {
            var input = new CodedInputStream(_buffer, _start, _end - _start);
            while (input.ReadTag() != 0)
            {
                input.SkipLastField();
            }
        }
        catch (InvalidProtocolBufferException exception)
        {
            return exception;
        }

        return new InvalidDataException("The payload is not well formed.");
    }
}
