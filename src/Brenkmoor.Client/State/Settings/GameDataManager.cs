/*
 * Holds the settings in one SaveData object in memory and mirrors it to a file. Initialize has to
 * run first: it indexes the items of ItemSetting by ID, then reads the file or, if that yields
 * nothing, builds and writes the defaults. The setters for single settings pass through Change,
 * which edits the object in memory and then writes it out whole.
 */
namespace Brenkmoor.Client.State;

/// <summary>The settings that belong to this device rather than to an account. Each change is saved at once.</summary>
public sealed class GameDataManager : Singleton<GameDataManager>
{
    private const string NotInitialized = "Call GameDataManager.Instance.Initialize(); first";
    private const string FallbackLanguage = "en";

    private readonly Dictionary<string, Item> _itemInfo = [];
    private SaveData? _data;
    private bool _isInitialized;

    /// <summary>
    /// Throws until Load or CreateNewData has filled the field, so the setters, which reach the
    /// settings through here, fail loudly rather than lose a change.
    /// </summary>
    public SaveData Data => _data ?? throw new InvalidOperationException(NotInitialized);

    /// <summary>The device's public address, once the login scene has looked it up. Not saved.</summary>
    public string IPv4 { get; set; } = "";

    /// <inheritdoc cref="IPv4"/>
    public string IPv6 { get; set; } = "";

    public static string GetSavePath() => RecordFile.PathOf("gamedatamanager.dat");

    public void Initialize()
    {
        if (_isInitialized)
        {
            return;
        }

        // Has to be set before Load, which returns null while the flag is false; the defaults
        // would then overwrite a good save.
        _isInitialized = true;
        foreach (var item in ItemSetting.LoadAsset().ItemTypes.SelectMany(type => type.Items))
        {
            // Add throws on a repeated ID, so item IDs have to be unique across the groups, not
            // just within one.
            _itemInfo.Add(item.ID, item);
        }

        if (Load() is null)
        {
            CreateNewData();
            Save();
        }
    }

    /// <summary>Reads the file. If it is missing or unreadable, the settings stay as they were.</summary>
    public SaveData? Load()
    {
        if (!_isInitialized)
        {
            Log.Error(NotInitialized);
            return null;
        }

        // The cast gives null for a failed read, and the fallback then keeps the current data. On
        // the first call there is none, so null reaches Initialize and triggers the defaults.
        _data = RecordFile.Read(GetSavePath(), typeof(SaveData), "GameDataManager - Load: ") as SaveData ?? _data;
        if (_data?.Settings is { CurrentLanguageCode: "" } settings)
        {
            // Changes memory only; the file gets the language with the next Save.
            settings.CurrentLanguageCode = FallbackLanguage;
        }

        return _data;
    }

    public void Save()
    {
        if (!_isInitialized)
        {
            Log.Error(NotInitialized);
        }

        if (_data is not null)
        {
            RecordFile.Write(GetSavePath(), _data, "GameDataManager - Save: ");
        }
    }

    /// <summary>
    /// Replaces the data in memory without writing it; the caller has to call Save. LatestLoginDate
    /// stays at its default in the year 1, so the first login date passes the check in
    /// SaveLatestLoginDate.
    /// </summary>
    public void CreateNewData()
    {
        var defaults = DefaultSetting.LoadAsset();
        _data = new SaveData
        {
            Settings = new SettingData
            {
                IsVibrateEnabled = defaults.Vibration,
                IsSFXEnabled = defaults.SFX,
                IsBGMEnabled = defaults.BGM,
                IsPushNotificationEnabled = defaults.PushNotification,
                DictIsInteractSocial = NoLinksOpened(),
                CurrentLanguageCode = defaults.CurrentLanguageCode,
            },
        };
    }

    public Item? GetItemInfo(string key) => _itemInfo.GetValueOrDefault(key);

    /// <summary>Stores the date only if the stored one is at least a whole day away from now.</summary>
    public void SaveLatestLoginDate(DateTimeOffset dateTime)
    {
        // Days drops the fraction toward zero: 23 hours give 0 and store nothing, 25 hours give 1,
        // and a clock set back by 30 hours gives -1, which also stores.
        if ((Game.Current.Clock.GetUtcNow() - Data.LatestLoginDate).Days != 0)
        {
            Data.LatestLoginDate = dateTime;
            Save();
        }
    }

    public void SetSFX(bool isOn) => Change(settings => settings.IsSFXEnabled = isOn);

    public void SetBGM(bool isOn) => Change(settings => settings.IsBGMEnabled = isOn);

    public void SetPushNotification(bool isOn) => Change(settings => settings.IsPushNotificationEnabled = isOn);

    public void SetRegisterForPushNotification(bool isOn) =>
        Change(settings => settings.IsRegisterForPushNotification = isOn);

    public void SetCurrentLanguage(string langCode)
    {
        Change(settings => settings.CurrentLanguageCode = langCode);
        // Sent after the change is saved, so a listener that reads the settings already finds the
        // new code.
        MessageSystem.TriggerEvent(MessageKey.Multilingual.LanguageCodeChanged, langCode);
    }

    /// <summary>Falls back from a saved language that has no texts, in which no setting could be found again.</summary>
    public void KeepLanguageWithin(IReadOnlyList<string> languages)
    {
        if (!languages.Contains(Data.Settings.CurrentLanguageCode))
        {
            SetCurrentLanguage(FallbackLanguage);
        }
    }

    public void SetCheckSocial(GameConstants.SocialType socialType, bool isCheck) =>
        Change(settings => (settings.DictIsInteractSocial ??= NoLinksOpened())[socialType] = isCheck);

    /// <summary>
    /// A link type missing from the dictionary counts as not opened. If the save has no dictionary
    /// at all, this read creates one and writes the file.
    /// </summary>
    public bool GetCheckSocial(GameConstants.SocialType socialType)
    {
        if (Data.Settings.DictIsInteractSocial is { } opened)
        {
            return opened.GetValueOrDefault(socialType);
        }

        Change(settings => settings.DictIsInteractSocial = NoLinksOpened());
        return false;
    }

    private static Dictionary<GameConstants.SocialType, bool> NoLinksOpened() =>
        Enum.GetValues<GameConstants.SocialType>().ToDictionary(type => type, _ => false);

    private void Change(Action<SettingData> change)
    {
        change(Data.Settings);
        Save();
    }
}
