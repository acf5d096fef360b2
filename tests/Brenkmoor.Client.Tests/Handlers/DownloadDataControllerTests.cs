/*
 * Checks the download of the object tables: a version list starts it, one request goes out per
 * known table, and each table that arrives is counted, parsed and saved. The constructor listens
 * to the start, progress and success messages and writes them to `_events`, so a test can compare
 * the whole course as one string. Replies are fed in by hand through `_wired`, in whatever order a
 * test needs.
 */
namespace Brenkmoor.Client.Tests.Handlers;

public sealed class DownloadDataControllerTests : IDisposable
{
    private readonly WiredGame _wired = WiredGame.Connected();
    private readonly List<string> _events = [];

    public DownloadDataControllerTests()
    {
        MessageSystem.StartListening(MessageKey.DownloadData.StartDownload, count => _events.Add($"of {count}:"));
        MessageSystem.StartListening(MessageKey.DownloadData.DownloadPercent, count => _events.Add($"{count}"));
        MessageSystem.StartListening(MessageKey.DownloadData.DownloadSuccess, () => _events.Add("done"));
    }

    public void Dispose() => _wired.Dispose();

    [Theory]
    [InlineData(7)]
    [InlineData(9)]
    public void Every_known_table_is_fetched_and_saved_with_its_kind_and_version(int versions)
    {
        // Seven tables are known, so nine versions still give seven requests.
        _wired.Receive(-85, Replies.Versions([.. Enumerable.Range(10, versions)]));
        Assert.Equal(Enumerable.Range(1, 7).Select(sub => $"-85 29={sub} 1='{Application.Version}'"),
            _wired.TakeRequests().Describe());
        for (var sub = 0; sub <= 7; sub++)
        {
            // The tables arrive from 8 down to 1. Number 8 is unknown and is not counted, and the
            // unknown member in the record does no harm.
            _wired.Receive(-85, Replies.Table(8 - sub, $$"""{"id":{{8 - sub}},"exp":6,"unheardOf":[1]}"""));
        }

        Assert.Equal("of 7: 1 2 3 4 5 6 7 done", string.Join(' ', _events));
        var store = SaveDataManager.Instance;
        Assert.Same(store.GetData<ObjectSaveData>(), _wired.Data.GameObjectData);

        // The store is set up again, so the catalogue and the versions below are what it gives
        // after a fresh start.
        store.Init();
        var catalogue = store.GetData<ObjectSaveData>()!;
        Assert.Equal(Enumerable.Range(10, 7), store.GetData<ObjectVersionData>()!.Versions.Values);
        // Table numbers and part numbers are not the same: tables 1 to 3 go to parts 0 to 2, but 4
        // to 7 keep their number.
        Assert.Equal(
            ["0 1 CostumeData", "1 2 TreeData", "2 3 DishData", "4 4 ItemData", "5 5 AnimalData", "6 6 FishData",
                "7 7 DecoData"],
            catalogue.Data.SelectMany(table => table.Value.Select(
                record => $"{(int)table.Key} {record.Key} {record.Value.GetType().Name}")).Order());
        Assert.Equal(6, ((DishData)catalogue.GetObjectData(PartType.DISH, 3)!).exp);
    }

    [Fact]
    public void Bad_null_and_duplicate_records_are_logged_and_skipped()
    {
        _wired.Receive(-85, Replies.Versions(1));
        // Five of the seven records are skipped: broken JSON, null, an empty text, an ID that is
        // no number, and a repeated ID, where the first record wins. A null name becomes an empty
        // one. The table still counts as finished.
        _wired.Receive(-85, Replies.Table(1, """{"id":1,"name":"first"}""", "{", "null", "", """{"id":"x"}""",
            """{"id":1,"name":"again"}""", """{"id":2,"name":null}"""));

        Assert.Equal(["of 1:", "1", "done"], _events);
        Assert.Equal(["first", ""], _wired.Data.GameObjectData.Data[PartType.COSTUME].Values.Select(r => r.name));
        Assert.Equal(5, _wired.LogLines.Count(line => line.StartsWith("Skipped record")));
    }

    [Fact]
    public void Each_version_list_starts_over_and_a_table_is_replaced_whole()
    {
        // An empty version list clears the tables and succeeds at once.
        _wired.Receive(-85, Replies.Versions());
        Assert.Empty(_wired.Data.GameObjectData.Data);
        _wired.Receive(-85, Replies.Versions(1, 1));
        _wired.Receive(-85, Replies.Table(1, """{"id":1}"""));
        // This list arrives after one of two tables, so the count starts again at 1. The table
        // that follows leaves no trace of record 1.
        _wired.Receive(-85, Replies.Versions(1));
        _wired.Receive(-85, Replies.Table(1, """{"id":2}"""));

        Assert.Equal("of 0: done of 2: 1 of 1: 1 done", string.Join(' ', _events));
        Assert.Equal([2], _wired.Data.GameObjectData.Data[PartType.COSTUME].Keys);
    }
}
