using System.Buffers;
using System.Runtime.InteropServices;
using System.Text.Json;
using Brenkmoor.LocalServer.Rules;
using Microsoft.Data.Sqlite;
using static SQLitePCL.raw;

namespace Brenkmoor.LocalServer.Storage;

/// <summary>The accounts in SQLite, each with its player's state as one JSON document. Not thread-safe.</summary>
internal sealed class AccountStore : IDisposable
{
    /// <summary>Chat channels share the user ids' number space and take 0 to 2; 3 is the steward's.</summary>
    private const int FirstId = 4;

    // A committed write-ahead log outlives a killed process without a flush to disk for every tap.
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS account (
            id INTEGER PRIMARY KEY,
            name TEXT NOT NULL UNIQUE COLLATE NOCASE,
            salt BLOB NOT NULL,
            iterations INTEGER NOT NULL,
            hash BLOB NOT NULL,
            state TEXT NOT NULL);
        """;

    private static readonly JsonSerializerOptions Json = new()
    {
        IgnoreReadOnlyProperties = true,
        Converters = { new ItemConverter() },
    };

    /// <summary>
    /// The farms of the last few requests, as they were committed, so that the next request on one of them neither
    /// reads nor parses its document again: for a large farm that is megabytes of garbage for every tap.
    /// </summary>
    private const int FarmsKept = 8;

    /// <summary>The system's numbers for a full disk, where SQLite can tell them.</summary>
    private const int NoSpace = 28;
    private const int HandleDiskFullOnWindows = 39;
    private const int DiskFullOnWindows = 112;

    /// <summary>Less room than one write of SQLite's takes.</summary>
    private const long AlmostNothing = 64 << 10;

    /// <summary>The files that SQLite keeps beside the database.</summary>
    private static readonly string[] Sidecars = ["-wal", "-shm", "-journal"];

    private readonly SqliteConnection _connection;

    // A farm that a request has is taken from here, and comes back only when that request has been committed, so that
    // one that failed halfway leaves nothing of its changes to the next.
    private readonly OrderedDictionary<int, Stored> _kept = [];
    private long _dataVersion;

    // What the open transaction has loaded and saved.
    private readonly Dictionary<int, Stored> _loaded = [];
    private readonly Dictionary<int, Stored> _saved = [];

    // A farm's document takes a hundred kilobytes and more. Written or read through the shared pool, it leaves buffers
    // of that size on every thread that has handled a request, and the runtime takes them back only after a while.
    private readonly ArrayBufferWriter<byte> _document = new();

    private AccountStore(string path, SqliteOpenMode mode)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false };
        _connection = new SqliteConnection(settings.ToString());
        _connection.Open();
    }

    public string FilePath => _connection.DataSource;

    /// <summary>The id that the next account gets.</summary>
    public int NextId => Scalar("SELECT max(id) FROM account") is long last ? (int)last + 1 : FirstId;

    /// <param name="warn">Hears when the database is made anew in the place of a link.</param>
    public static AccountStore Open(string directory, Action<string>? warn = null)
    {
        var path = Path.Combine(directory, "accounts.db");
        AccountStore? store = null;
        try
        {
            DataFiles.MakeFolder(directory);

            // SQLite would write through a link at the name of any of its files, and what the link names may be anyone's.
            foreach (var sidecar in Sidecars)
            {
                DataFiles.RemoveLink(path + sidecar);
            }

            if (DataFiles.RemoveLink(path))
            {
                warn?.Invoke($"The database {path} was a link to another file, which was left as it is: a new database "
                    + "was made in its place.");
            }

            DataFiles.MustBeFile(path, "database");
            if (File.Exists(path))
            {
                CheckWithoutTouching(path);
            }
            else
            {
                DataFiles.CreateNew(path, isPrivate: true).Dispose();
            }

            store = new AccountStore(path, SqliteOpenMode.ReadWrite);
            store.Scalar(Schema);
            return store;
        }
        catch (Exception failure)
            when (failure is IOException or UnauthorizedAccessException or ArgumentException or SqliteException)
        {
            var isDiskFull = store?.IsDiskFull(failure) ?? IsDiskFull(failure, directory);
            store?.Dispose();
            var why = isDiskFull ? "the disk is full." : failure.Message;
            throw new ServerException($"The database {path} can't be opened: {why}", failure);
        }
    }

    /// <summary>Nothing written after this lasts until it is committed, and then <see cref="Keep"/> is called.</summary>
    public SqliteTransaction Begin()
    {
        _loaded.Clear();
        _saved.Clear();
        var transaction = _connection.BeginTransaction();

        // What was kept is forgotten when another connection has changed the database, as a tool of the keeper's may.
        if (Scalar("PRAGMA data_version") is long version && version != _dataVersion)
        {
            _dataVersion = version;
            _kept.Clear();
        }

        return transaction;
    }

    /// <summary>Keeps the farms that the transaction just committed saved, for the next requests.</summary>
    public void Keep()
    {
        foreach (var (id, stored) in _saved)
        {
            _kept.Remove(id);
            _kept[id] = stored;
        }

        while (_kept.Count > FarmsKept)
        {
            _kept.RemoveAt(0);
        }

        _loaded.Clear();
        _saved.Clear();
    }

    public int? IdOf(string name) => (int?)(long?)Scalar("SELECT id FROM account WHERE name = $0", name);

    /// <summary>Finds a player by a top-level member of their state.</summary>
    public int? IdWhere(string member, string value) =>
        (int?)(long?)Scalar("SELECT id FROM account WHERE json_extract(state, $0) = $1", "$." + member, value);

    public Secret SecretOf(int id)
    {
        using var command = Command("SELECT salt, iterations, hash FROM account WHERE id = $0", id);
        using var row = command.ExecuteReader();
        row.Read();
        return new Secret((byte[])row[0], row.GetInt32(1), (byte[])row[2]);
    }

    public void Add(PlayerState state, Secret secret) => Scalar(
        "INSERT INTO account VALUES ($0, $1, $2, $3, $4, CAST($5 AS TEXT))",
        state.Id, state.Name, secret.Salt, secret.Iterations, secret.Hash, Document(state));

    /// <summary>Gives a state to change, which is what is stored only once it has been saved and committed.</summary>
    /// <exception cref="ServerException">The document is damaged, or names an unknown item.</exception>
    public PlayerState? Load(int id)
    {
        if (!_kept.Remove(id, out var stored))
        {
            using var command = Command("SELECT state FROM account WHERE id = $0", id);
            using var row = command.ExecuteReader();
            if (!row.Read())
            {
                return null;
            }

            var document = row.GetFieldValue<byte[]>(0);
            try
            {
                stored = new(JsonSerializer.Deserialize<PlayerState>(document, Json)!, document);
            }
            catch (Exception failure) when (failure is JsonException or KeyNotFoundException)
            {
                throw new ServerException($"The farm of account {id} can't be read: {failure.Message}", failure);
            }
        }

        _loaded[id] = stored;
        return stored.State;
    }

    /// <summary>Writes a state, unless its document is the one that was loaded.</summary>
    public void Save(PlayerState state)
    {
        Serialize(state);
        var document = _document.WrittenSpan;
        if (_loaded.TryGetValue(state.Id, out var loaded) && loaded.Document.AsSpan().SequenceEqual(document))
        {
            _saved[state.Id] = loaded with { State = state };
            return;
        }

        // Bound as bytes and cast to text, as a new account's document is.
        var bytes = document.ToArray();
        Scalar("UPDATE account SET state = CAST($1 AS TEXT) WHERE id = $0", state.Id, bytes);
        _saved[state.Id] = new(state, bytes);
    }

    /// <summary>Whether a failure of the database's was for want of room on its disk.</summary>
    public bool IsDiskFull(Exception failure) => IsDiskFull(failure, Path.GetDirectoryName(FilePath)!)
        || (failure is SqliteException { SqliteErrorCode: SQLITE_IOERR } && IsNoSpace(_connection.Handle));

    public void Dispose() => _connection.Dispose();

    /// <summary>
    /// SQLite says that the disk is full only when it is the one to find it so; when the system finds it first, as
    /// it may when the write-ahead log is made, SQLite speaks of a disk I/O error.
    /// </summary>
    private static bool IsDiskFull(Exception failure, string directory) => failure switch
    {
        SqliteException { SqliteErrorCode: SQLITE_FULL } => true,
        SqliteException { SqliteErrorCode: SQLITE_IOERR } or IOException => FreeSpace(directory) < AlmostNothing,
        _ => false,
    };

    /// <summary>Whether the system's error behind SQLite's last failure was a full disk.</summary>
    private static bool IsNoSpace(SQLitePCL.sqlite3? database)
    {
        try
        {
            var error = database is null ? 0 : SystemError(database.DangerousGetHandle());
            return OperatingSystem.IsWindows() ? error is DiskFullOnWindows or HandleDiskFullOnWindows : error == NoSpace;
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("e_sqlite3", EntryPoint = "sqlite3_system_errno")]
    private static extern int SystemError(IntPtr database);

    private static long? FreeSpace(string directory)
    {
        try
        {
            return new DriveInfo(Path.GetFullPath(directory)).AvailableFreeSpace;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    private static void CheckWithoutTouching(string path)
    {
        Exception? cause = null;
        try
        {
            using var store = new AccountStore(path, SqliteOpenMode.ReadOnly);
            var isBlank = store.Scalar("SELECT count(*) FROM sqlite_schema") is 0L;
            if (isBlank || (store.Scalar("PRAGMA quick_check") is "ok"
                && store.Scalar("SELECT count(*) FROM account WHERE NOT json_valid(state)") is 0L))
            {
                return;
            }
        }
        catch (SqliteException failure)
            when (failure.SqliteErrorCode is SQLITE_CORRUPT or SQLITE_NOTADB or SQLITE_ERROR)
        {
            cause = failure;
        }

        throw new ServerException(
            $"The database {path} is damaged and was left as it is: restore it, or move it away to start afresh.",
            cause);
    }

    /// <summary>
    /// A state's document as it is bound, and then cast to text: the bytes are that text in the database's own encoding,
    /// which as a string would be twice their size and then be encoded again.
    /// </summary>
    private byte[] Document(PlayerState state)
    {
        Serialize(state);
        return _document.WrittenSpan.ToArray();
    }

    private void Serialize(PlayerState state)
    {
        _document.ResetWrittenCount();
        using var writer = new Utf8JsonWriter(_document);
        JsonSerializer.Serialize(writer, state, Json);
    }

    private object? Scalar(string sql, params ReadOnlySpan<object> values)
    {
        using var command = Command(sql, values);
        return command.ExecuteScalar();
    }

    private SqliteCommand Command(string sql, params ReadOnlySpan<object> values)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < values.Length; i++)
        {
            command.Parameters.AddWithValue($"${i}", values[i]);
        }

        return command;
    }

    /// <param name="Document">The state's document as it is stored, in UTF-8.</param>
    private sealed record Stored(PlayerState State, byte[] Document);
}
