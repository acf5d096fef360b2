/*
 * Tells clients the version of each catalogue table and sends the tables as lists of JSON records.
 * The table numbers from COSTUME to DECO share one handler, SendTable, which picks the items by
 * the request's sub-command.
 */
using System.Text.Json;
using Brenkmoor.LocalServer.Data;
using static Brenkmoor.Protocol.CommandKey;
using static Brenkmoor.Protocol.CommandKey.DOWNLOAD_DATA_INFO_SUB;

namespace Brenkmoor.LocalServer.Handlers;

/// <summary>The catalogue tables, from which a client learns the code names of items.</summary>
internal static class CatalogueHandlers
{
    /// <summary>A client fetches every table on every connection, so the version never has to change.</summary>
    private const int Version = 1;

    public static void AddTo(Routes routes)
    {
        // The list has as many entries as DECO's number, and the loop below ends at DECO too, so a
        // table numbered after it needs both changed.
        routes.AddOpen(DOWNLOAD_DATA_INFO, GET_VERSION, request => request.Reply(Payload.Sub(GET_VERSION)
            .WithInts(DataKey.LIST_INT, Enumerable.Repeat(Version, DOWNLOAD_DATA_INFO_SUB.DECO))));
        for (var table = COSTUME; table <= DOWNLOAD_DATA_INFO_SUB.DECO; table++)
        {
            routes.AddOpen(DOWNLOAD_DATA_INFO, table, SendTable);
        }
    }

    private static void SendTable(Request request)
    {
        var table = request.Int(DataKey.INT_SUB_CMD);
        // Only three tables have items here. The others are answered with an empty list, so that
        // each request for a registered table gets a reply.
        var items = table switch
        {
            TREE => Catalogue.Crops,
            DISH => Catalogue.Goods,
            ITEM => Catalogue.Materials,
            _ => [],
        };
        // The property names become the JSON keys unchanged, so renaming one changes what the
        // client receives.
        var records = items.Select(item => JsonSerializer.Serialize(new
        {
            sType = (int)item.Kind,
            id = item.Id,
            name = request.Say(item.Name),
            codeName = item.CodeName,
            time = item.Seconds,
            rumo = item.Value,
            level = item.Level,
            exp = item.Exp,
        }));
        request.Reply(Payload.Sub(table).WithTexts(DataKey.LIST_STRING, records));
    }
}
