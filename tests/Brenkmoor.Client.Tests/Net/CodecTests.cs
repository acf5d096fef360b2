/*
 * Pins down the wire format in both directions and the limits on what is accepted. Requests go out
 * through ProtobufParser.ToByteArray with a length prefix, which Framing adds and takes off, while
 * server messages are parsed without one. The later tests measure the bytes allocated on the
 * current thread, so the parsing must stay on the test's own thread for their figures to mean
 * anything.
 */
using Google.Protobuf;

namespace Brenkmoor.Client.Tests.Net;

public sealed class CodecTests
{
    private readonly ProtobufParser _parser = new();

    [Theory]
    [InlineData(-13, 4, "1308f3ffffffffffffffff011a065204081d1004")]
    [InlineData(-87, null, "0d08a9ffffffffffffffff011a00")]
    [InlineData(-85, 0, "1108abffffffffffffffff011a045202081d")]
    public void A_request_has_exactly_the_bytes_that_servers_expect(int command, int? subCommand, string hex)
    {
        // No subcommand and subcommand 0 are different requests: null sends an empty object, while
        // 0 still writes an entry for it.
        var data = subCommand is { } sub ? Payload.Sub(sub) : new XGameObject();
        Assert.Equal(hex, Convert.ToHexStringLower(_parser.ToByteArray(data.ToMessage(command))));
    }

    [Theory]
    [InlineData(0, "00")]
    [InlineData(127, "7f")]
    [InlineData(300, "ac02")]
    [InlineData(16384, "808001")]
    public async Task The_length_prefix_is_a_varint_that_both_readers_take_off_again(int length, string prefix)
    {
        var body = Enumerable.Range(0, length).Select(i => (byte)i).ToArray();
        // A varint holds seven bits a byte, lowest first, with the high bit set while more follow:
        // 300 = 2 * 128 + 44 gives ac 02.
        var frame = Framing.Prefix(body);

        Assert.Equal([.. Convert.FromHexString(prefix), .. body], frame);
        Assert.Equal(body, Framing.Unprefix(frame).ToArray());
        var stream = new MemoryStream(frame);
        Assert.Equal(body, await Framing.ReadAsync(stream));
        // A stream that ends between two frames gives null, which differs from the empty body that
        // a frame of length 0 gives.
        Assert.Null(await Framing.ReadAsync(stream));
    }

    [Theory]
    [InlineData("0301")]
    [InlineData("80")]
    [InlineData("ffffffff7f")]
    [InlineData("808080808000")]
    public async Task A_short_or_boundless_frame_is_refused(string hex)
    {
        // The cases are a length of three with one byte behind it, a prefix that breaks off, a
        // length beyond any int, and a zero spread over six bytes.
        var frame = Convert.FromHexString(hex);
        Assert.Throws<InvalidDataException>(() => Framing.Unprefix(frame).ToArray());
        var failure = await Record.ExceptionAsync(() => Framing.ReadAsync(new MemoryStream(frame)));
        Assert.True(failure is InvalidDataException or EndOfStreamException, $"{failure}");
    }

    [Fact]
    public void A_server_message_has_no_prefix_and_is_read_strictly()
    {
        var bytes = Payload.Sub(0).WithLong(66, 5).ToMessage(-6).ToByteArray();
        var data = ((XGameMessage)_parser.Parse(bytes)).Data;

        Assert.Equal((0, 5L), (data.SubCommand(), data.Long(66)));
        // Key 66 was written as a long, so reading it as an int finds nothing, and writing it a
        // second time throws instead of replacing the value.
        Assert.Throws<KeyNotFoundException>(() => data.Int(66));
        Assert.Throws<ArgumentException>(() => data.WithLong(66, 6));
    }

    [Fact]
    public void A_roster_that_comes_again_unchanged_is_not_parsed_again()
    {
        XGameMessage Roster(string name) => Payload.Sub(CommandKey.PEOPLE_SUB.PEOPLE_DATA)
            .WithObjects(DataKey.LIST_OBJ, [new XGameObject().WithText(DataKey.STR_NAME, name)])
            .ToMessage(CommandKey.PEOPLE);
        var bytes = Roster("Hazel").ToByteArray();
        var first = _parser.Parse(bytes);
        // The copy makes sure that the match is by content, not by array, and is made before the
        // allocation count starts.
        byte[] again = [.. bytes];

        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Same(first, _parser.Parse(again));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Other messages are read afresh each time, and a roster that has changed takes the last one's place.
        var other = Payload.Sub(0).ToMessage(CommandKey.PLAYER_POCKET).ToByteArray();
        Assert.NotSame(_parser.Parse(other), _parser.Parse(other));
        var changed = (XGameMessage)_parser.Parse(Roster("Rowan").ToByteArray());
        Assert.Equal("Rowan", changed.Data.Objects(DataKey.LIST_OBJ)[0].Text(DataKey.STR_NAME));
        // One roster is remembered at a time: Rowan's has pushed out Hazel's, so the first bytes
        // are parsed anew.
        Assert.NotSame(first, _parser.Parse(bytes));
    }

    [Theory]
    [InlineData(1, 1, PayloadLimits.LongestText + 1)]
    [InlineData(1, PayloadLimits.LongestList + 1, 0)]
    [InlineData(400, 400, 0)]
    public void A_message_with_too_much_in_it_is_refused_before_it_fills_the_memory(int outer, int inner, int letters)
    {
        var entry = new XGameObject().WithText(DataKey.STR_MSG, new('x', letters));
        var list = new XGameObject().WithObjects(DataKey.LIST_OBJ, Enumerable.Repeat(entry, inner));
        var message = new XGameObject().WithObjects(DataKey.LIST_OBJ, Enumerable.Repeat(list, outer)).ToMessage(1);
        // Counting starts before the message is encoded, so the 100 MiB allowed below cover the
        // encoding as well as the parsing. The third case nests 400 lists of 400 entries, 160,000
        // in all.
        var before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<InvalidDataException>(() => new ProtobufParser().Parse(message.ToByteArray()));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 100 << 20);
    }

    [Fact]
    public void A_list_that_is_too_long_is_refused_before_it_is_read()
    {
        // Half of MostObjects stays below the total allowed, so it is the length of the list that
        // gets it refused.
        var list = Enumerable.Repeat(new XGameObject(), PayloadLimits.MostObjects / 2);
        var bytes = new XGameObject().WithObjects(DataKey.LIST_OBJ, list).ToMessage(1).ToByteArray();
        var before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<InvalidDataException>(() => new ProtobufParser().Parse(bytes));
        // The bytes were made before counting began, so this bound of 32 bytes for each byte of
        // input is for the parser alone.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, bytes.Length * 32);
    }
}
