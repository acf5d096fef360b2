/*
 * Builds the payloads that tests let the scripted peer send, and turns the client's requests into
 * short texts to compare. The builders nest: a plot goes into a field, a field or other area into
 * a garden, and a garden into a message. Callers may still change a finished payload, for example
 * to remove a key that the client needs.
 */
namespace Brenkmoor.Client.Tests.Net;

/// <summary>Payloads as a server sends them. The keys are numbers here, so that a wrong constant shows.</summary>
public static class Replies
{
    /// <summary>
    /// Called without versions it lists nothing to download, and the tests can send a login reply
    /// right after it.
    /// </summary>
    public static XGameObject Versions(params int[] versions) => Payload.Sub(0).WithInts(42, versions);

    public static XGameObject Table(int subCommand, params string[] records) =>
        Payload.Sub(subCommand).WithTexts(43, records);

    /// <summary>
    /// Key 19 holds a number too big for an int, so it has to travel as a long.
    /// </summary>
    public static XGameObject Login(int userID = 7) => new XGameObject()
        .WithInt(7, userID).WithText(8, "ada").WithInt(10, 3).WithInt(16, 40).WithInt(17, 90)
        .WithLong(19, 5_000_000_000).WithInt(142, 8).WithInt(144, 1).WithText(146, "spring").WithInt(32, 12)
        .WithText(149, "ADA123").WithText(166, "bob");

    public static XGameObject Map(int mapID, params XGameObject[] npcs) => new XGameObject()
        .WithFloat(37, 1.5f).WithFloat(38, -2).WithInt(39, mapID).WithInt(7, 9).WithInt(45, 4)
        .WithText(8, "Ada's farm").WithObjects(51, npcs);

    /// <summary>A garden whose one land has the id 1.</summary>
    public static XGameObject Garden(params XGameObject[] areas) => new XGameObject()
        .WithInt(113, 10).WithInt(114, 16)
        .WithObjects(101, new XGameObject().WithInt(62, 1).WithInt(63, 4).WithObjects(44, areas));

    /// <summary>An area on the cells (4, 2) and (5, 2).</summary>
    public static XGameObject Area(int fieldID, int type) => new XGameObject()
        .WithInt(63, type).WithInt(62, fieldID).WithLong(112, 77)
        .WithObjects(100, Enumerable.Range(4, 2).Select(x => new XGameObject().WithInt(103, x).WithInt(104, 2)));

    /// <summary>
    /// Type 0 makes the client store the area as a FieldAreaData, whose plants come from the plots
    /// under key 91.
    /// </summary>
    public static XGameObject Field(int fieldID, params XGameObject[] plots) => Area(fieldID, 0).WithObjects(91, plots);

    public static XGameObject EmptyPlot() => new XGameObject().WithInt(62, -1);

    public static XGameObject Plot(int cropID, long remaining, long growTime) =>
        new XGameObject().WithInt(62, cropID).WithLong(66, remaining).WithLong(79, growTime);

    public static XGameObject Toast(string text) => new XGameObject().WithText(5, text).WithInt(82, 2);

    /// <summary>A request as "command key=value …": ints, longs (L), bools and quoted texts, in order.</summary>
    public static string Describe(this XGameMessage request) => string.Join(' ',
    [
        $"{request.Cmd}{(request.IsZip ? " zipped" : "")}",
        .. request.Data.MapInt.Select(entry => $"{entry.Key}={entry.Value}"),
        .. request.Data.MapLong.Select(entry => $"{entry.Key}={entry.Value}L"),
        .. request.Data.MapBoolean.Select(entry => $"{entry.Key}={entry.Value}"),
        .. request.Data.MapString.Select(entry => $"{entry.Key}='{entry.Value}'"),
    ]);

    /// <summary>
    /// Command -128 with the int 0 under key 29 gives "-128 29=0", and a request without data gives
    /// just "-87". Floats and nested objects don't show in these texts.
    /// </summary>
    public static string[] Describe(this IEnumerable<XGameMessage> requests) => [.. requests.Select(Describe)];
}
