namespace Zorvi.Framework;

/// <summary>
/// Keeps one record of each kind on the device and in memory. Callers change a record in place, then save its type.
/// </summary>
public sealed class SaveDataManager : Singleton<SaveDataManager>
{
    private readonly Dictionary<Type, BaseStoreData> _datas = [];

    /// <summary>Every kind of record, in the order of loading. A new one must be added here.</summary>
    public static IReadOnlyList<Type> GetAllEntities() =>
        [typeof(AuthenticateSaveData), typeof(ObjectVersionData), typeof(ObjectSaveData)];

    public static string GetPath(Type type) => RecordFile.PathOf($"{type.Name}.dat");

    public void Init()
    {
        foreach (var type in GetAllEntities())
        {
            Load(type);
        }
    }

    /// <summary>Reads the type's file. Without a readable one, a new record is made and saved.</summary>
    public void Load(Type type)
    {
        if (RecordFile.Read(GetPath(type), type, $"{type.Name} - Load: ") is BaseStoreData record)
        {
            _datas[type] = record;
            return;
        }

        _datas[type] = (BaseStoreData)Activator.CreateInstance(type)!;
        Log.Error($"{type.Name} is NEW");
        Save(type);
    }

    public void Save(Type type)
    {
        if (_datas.TryGetValue(type, out var record))
        {
            RecordFile.Write(GetPath(type), record, $"{type.Name} - Save: ");
        }
        else
        {
            Log.Error($"StoreDataManager don't have {type.Name}");
        }
    }

    /// <summary>The record, or null before <see cref="Init"/>.</summary>
    public T? GetData<T>()
        where T : BaseStoreData => _datas.GetValueOrDefault(typeof(T)) as T;
}
