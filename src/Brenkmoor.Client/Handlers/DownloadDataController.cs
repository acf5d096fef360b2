/*
 * Fetches the item tables from the server and publishes them as the catalogue that item lookups
 * read. A version list starts a round: ProcessGetVersion notes which tables to expect and requests
 * them. Each table reply goes through UpdateDataByType, which parses it, stores it and counts it.
 * When the count reaches the number expected, versions and records are saved and the catalogue is
 * put into the game data. The count and the expected versions are shared by these steps, so the
 * version list has to come before the tables.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using static Brenkmoor.Protocol.CommandKey;

namespace Brenkmoor.Client.Handlers;

/// <summary>Downloads the item catalogue on each connection: first the list of versions, then each table.</summary>
public sealed class DownloadDataController(GameData gameData, GameController gameController)
    : BaseController(gameData, gameController)
{
    /// <summary>
    /// Kept in one static instance because the serializer caches its type metadata in the options.
    /// </summary>
    private static readonly JsonSerializerOptions RecordFormat = new()
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { TreatNullMembersAsMissing } },
    };

    /// <summary>
    /// The tables expected in this round, with the versions the server gave for them.
    /// </summary>
    private Dictionary<ObjectVersionData.Type, int> _totalRequestObjVersion = [];
    /// <summary>
    /// Table replies counted in this round, including those from which some records were skipped.
    /// </summary>
    private int _currentRequestObjectVersion;

    public override void Process(int command, XGameObject go)
    {
        // A handler registered for the command runs first; the download command is then handled
        // here as well.
        base.Process(command, go);
        if (command == DOWNLOAD_DATA_INFO)
        {
            ProcessDownloadDataInfo(go);
        }
    }

    /// <summary>
    /// Throws instead of returning null, so that callers can use the result directly.
    /// </summary>
    private static T Stored<T>()
        where T : BaseStoreData => SaveDataManager.Instance.GetData<T>()
        ?? throw new InvalidOperationException($"The record store has not loaded {typeof(T).Name}.");

    private void ProcessDownloadDataInfo(XGameObject data)
    {
        Log.Info("ProcessDownloadDataInfo");
        ProcessSub_DownloadDataInfo(data.SubCommand(), data);
    }

    private void ProcessSub_DownloadDataInfo(int subCommand, XGameObject data)
    {
        Action<XGameObject>? process = subCommand switch
        {
            DOWNLOAD_DATA_INFO_SUB.GET_VERSION => ProcessGetVersion,
            DOWNLOAD_DATA_INFO_SUB.COSTUME => ProcessGetCostume,
            DOWNLOAD_DATA_INFO_SUB.TREE => ProcessGetTree,
            DOWNLOAD_DATA_INFO_SUB.DISH => ProcessGetDish,
            DOWNLOAD_DATA_INFO_SUB.ITEM => ProcessGetItem,
            DOWNLOAD_DATA_INFO_SUB.ANIMAL => ProcessGetAnimal,
            DOWNLOAD_DATA_INFO_SUB.FISH => ProcessGetFish,
            DOWNLOAD_DATA_INFO_SUB.DECO => ProcessGetDeco,
            _ => null,
        };
        process?.Invoke(data);
    }

    private void ProcessGetCostume(XGameObject data) => UpdateDataByType<CostumeData>(PartType.COSTUME, data);

    private void ProcessGetTree(XGameObject data) => UpdateDataByType<TreeData>(PartType.TREE, data);

    private void ProcessGetDish(XGameObject data) => UpdateDataByType<DishData>(PartType.DISH, data);

    private void ProcessGetItem(XGameObject data) => UpdateDataByType<ItemData>(PartType.ITEM, data);

    private void ProcessGetAnimal(XGameObject data) => UpdateDataByType<AnimalData>(PartType.ANIMAL, data);

    private void ProcessGetFish(XGameObject data) => UpdateDataByType<FishData>(PartType.FISH, data);

    private void ProcessGetDeco(XGameObject data) => UpdateDataByType<DecoData>(PartType.DECO, data);

    private void ProcessGetVersion(XGameObject data)
    {
        _currentRequestObjectVersion = 0;
        // Matched to the tables by position, in the order of the enum's values: with five
        // versions, only the first five tables are expected and requested.
        var versions = data.Ints(DataKey.LIST_INT);
        if (SaveDataManager.Instance.GetData<ObjectVersionData>() is null)
        {
            Log.Error("ProcessGetVersion Error");
            return;
        }

        // Versions beyond the known tables cannot be asked for, so they are not waited for either.
        _totalRequestObjVersion = Enum.GetValues<ObjectVersionData.Type>().Zip(versions).ToDictionary();
        MessageSystem.TriggerEvent(MessageKey.DownloadData.StartDownload, _totalRequestObjVersion.Count);
        // With nothing to request, no reply would come to end the round, so the stored catalogue
        // is published at once and the loop below has nothing to do.
        if (_totalRequestObjVersion.Count == 0)
        {
            PublishCatalogue();
        }

        foreach (var table in _totalRequestObjVersion.Keys)
        {
            // The request number is the enum value plus one: a table with the value 3 is asked for
            // as 4.
            RequestDownloadData((int)table + 1, Application.Version);
        }
    }

    private static void RequestDownloadData(int subCommand, string version)
    {
        Log.Info($"RequestDownloadData - subCommand: {subCommand}");
        NetworkSender.GetDataTable(subCommand, version);
    }

    /// <summary>
    /// Builds the table afresh and replaces the stored one, so records that the server no longer
    /// sends disappear. The compiler fills in the calling method's name as the step to log.
    /// </summary>
    private void UpdateDataByType<T>(PartType partType, XGameObject data, [CallerMemberName] string step = "")
        where T : ObjData
    {
        Log.Info(step);
        var table = new Dictionary<int, ObjData>();
        foreach (var (index, json) in data.Texts(DataKey.LIST_STRING).Index())
        {
            // Caught per record, so that one that is malformed, null or repeats an id costs only
            // itself. The first record with an id is the one kept.
            try
            {
                var record = JsonSerializer.Deserialize<T>(json, RecordFormat)
                    ?? throw new JsonException("It is null.");
                if (!table.TryAdd(record.id, record))
                {
                    throw new JsonException($"Its id {record.id} is taken.");
                }
            }
            catch (JsonException exception)
            {
                Log.Error($"Skipped record {index} of the {partType} table. {exception.Message}");
            }
        }

        Stored<ObjectSaveData>().Data[partType] = table;
        CheckDownloadDataComplete();
    }

    private void CheckDownloadDataComplete()
    {
        // The event carries the number of tables received, not a percentage: with 7 expected it
        // runs from 1 to 7.
        MessageSystem.TriggerEvent(MessageKey.DownloadData.DownloadPercent, ++_currentRequestObjectVersion);
        if (_currentRequestObjectVersion != _totalRequestObjVersion.Count)
        {
            return;
        }

        // Written only now, so that a round broken off halfway leaves the earlier versions in
        // place.
        foreach (var (table, version) in _totalRequestObjVersion)
        {
            Stored<ObjectVersionData>().Versions[table] = version;
        }

        SaveDataManager.Instance.Save(typeof(ObjectVersionData));
        SaveDataManager.Instance.Save(typeof(ObjectSaveData));
        PublishCatalogue();
    }

    private void PublishCatalogue()
    {
        // Assigned before the event, so that listeners can already look items up in the new
        // catalogue.
        _gameData.GameObjectData = Stored<ObjectSaveData>();
        MessageSystem.TriggerEvent(MessageKey.DownloadData.DownloadSuccess);
    }

    /// <summary>
    /// Wraps the setter of each member so that null is not passed on. The record then keeps the
    /// value it was constructed with, as if the JSON had left the member out. Members without a
    /// setter are left alone.
    /// </summary>
    private static void TreatNullMembersAsMissing(JsonTypeInfo type)
    {
        foreach (var member in type.Properties)
        {
            if (member.Set is { } set)
            {
                member.Set = (record, value) =>
                {
                    if (value is not null)
                    {
                        set(record, value);
                    }
                };
            }
        }
    }
}
