/*
 * Launches the client's storage repeatedly on one temporary folder and compares the files, the
 * error log and the settings in memory. Launch builds a TestGame on that folder and initializes
 * GameDataManager, then SaveDataManager, so a later launch reads what an earlier one wrote. Both
 * managers are reached through static instances, so a test that launches twice disposes the first
 * game before it starts the second.
 */
using Brenkmoor.Client.Startup;

namespace Brenkmoor.Client.Tests.State;

/// <summary>The record store and the local settings, over several launches on one data folder.</summary>
public sealed class StoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private static SettingData Settings => GameDataManager.Instance.Data.Settings;

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_first_launch_writes_every_file_and_the_second_reads_them_back()
    {
        using (var first = Launch())
        {
            // The list is exact: a missing record file logs one error, while missing settings log
            // none.
            Assert.Equal(["AuthenticateSaveData is NEW", "ObjectVersionData is NEW", "ObjectSaveData is NEW"],
                Errors(first));
            Assert.Equal(
                ["AuthenticateSaveData.dat", "ObjectSaveData.dat", "ObjectVersionData.dat", "gamedatamanager.dat"],
                Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
            Assert.True(Settings is { IsSFXEnabled: true, IsRegisterForPushNotification: false });

            // Listening starts after the launch, so only the change to "vi" below can be heard.
            var announced = WiredGame.Hear(MessageKey.Multilingual.LanguageCodeChanged);
            GameDataManager.Instance.SetSFX(false);
            GameDataManager.Instance.SetRegisterForPushNotification(true);
            GameDataManager.Instance.SetCheckSocial(GameConstants.SocialType.DAPP, true);
            GameDataManager.Instance.SetCurrentLanguage("vi");
            Assert.Equal(["vi"], announced);
        }

        using var second = Launch();
        Assert.Empty(Errors(second));
        Assert.True(Settings is
        {
            IsSFXEnabled: false, IsBGMEnabled: true, IsRegisterForPushNotification: true, CurrentLanguageCode: "vi",
        });
        // Filtering the whole enum proves that DAPP was stored and that no other flag was set
        // along with it.
        Assert.Equal([GameConstants.SocialType.DAPP],
            Enum.GetValues<GameConstants.SocialType>().Where(GameDataManager.Instance.GetCheckSocial));
    }

    [Fact]
    public void Every_kind_of_record_is_kept()
    {
        // Reflection finds the concrete record types, so a new subclass that GetAllEntities
        // doesn't list fails here.
        var kinds = typeof(BaseStoreData).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(BaseStoreData)) && !type.IsAbstract);

        Assert.Equal(Names(kinds), Names(SaveDataManager.GetAllEntities()));

        static IEnumerable<string?> Names(IEnumerable<Type> types) =>
            types.Select(type => type.FullName).Order(StringComparer.Ordinal);
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"Data":{"TREE":{"5":{""")]
    [InlineData("""{"Data":null,"Settings":null}""")]
    [InlineData("""{"Data":{"TREE":{"5":{"$type":"System.Diagnostics.Process"}}}}""")]
    public void An_unreadable_file_is_set_aside_and_the_launch_goes_on_as_a_first_one(string content)
    {
        string[] files = [PathOf("ObjectSaveData.dat"), PathOf("gamedatamanager.dat")];
        Array.ForEach(files, file => File.WriteAllText(file, content));

        using (var game = Launch())
        {
            // The other two record files don't exist yet and log their own errors, so only load
            // failures are counted, one for each of the two files.
            Assert.Equal(2, Errors(game).Count(line => line.Contains(" - Load: ")));
            Assert.All(files, file => Assert.Equal(content, File.ReadAllText(file + ".unreadable")));
            Assert.Empty(SaveDataManager.Instance.GetData<ObjectSaveData>()!.Data);
            Assert.True(Settings.IsBGMEnabled);
        }

        // The bad files were replaced during the launch before, so this one finds four readable
        // files and logs nothing.
        using var next = Launch();
        Assert.Empty(Errors(next));
    }

    [Fact]
    public void A_failed_save_is_logged_and_leaves_the_old_file_whole()
    {
        using var game = Launch();
        var before = File.ReadAllText(PathOf("gamedatamanager.dat"));
        // A folder that already has the name of the temporary file makes the write fail before the
        // real file is touched.
        Directory.CreateDirectory(PathOf("gamedatamanager.dat.new"));

        GameDataManager.Instance.SetBGM(false);

        Assert.StartsWith("GameDataManager - Save: ", Errors(game).Last());
        Assert.Equal(before, File.ReadAllText(PathOf("gamedatamanager.dat")));
        // The setting changes in memory even though it couldn't be stored.
        Assert.False(Settings.IsBGMEnabled);
    }

    [Fact]
    public void Settings_without_a_language_or_links_are_completed()
    {
        File.WriteAllText(PathOf("gamedatamanager.dat"), """{"Settings":{"CurrentLanguageCode":null}}""");
        using var game = Launch();

        // The file has a Settings object without IsBGMEnabled, so the flag is false here, unlike
        // the true of a first launch.
        Assert.Equal(("en", false), (Settings.CurrentLanguageCode, Settings.IsBGMEnabled));
        Assert.False(GameDataManager.Instance.GetCheckSocial(GameConstants.SocialType.DAPP));
        Assert.Equal(22, Settings.DictIsInteractSocial?.Count);
    }

    /// <summary>
    /// The distance counts in both directions: 23 hours back is less than a day and keeps the old
    /// date, while 25 hours back or ahead moves it.
    /// </summary>
    [Theory]
    [InlineData(-23, false)]
    [InlineData(-25, true)]
    [InlineData(25, true)]
    public void The_login_date_moves_only_by_a_whole_day(int storedHoursFromNow, bool moves)
    {
        using var game = Launch();
        var now = game.Clock.GetUtcNow();
        GameDataManager.Instance.Data.LatestLoginDate = now.AddHours(storedHoursFromNow);

        GameDataManager.Instance.SaveLatestLoginDate(now);

        // The date is compared with what Load returns, because Data was changed by the test
        // itself.
        Assert.Equal(moves, GameDataManager.Instance.Load()!.LatestLoginDate == now);
    }

    [Fact]
    public void The_game_service_loads_only_once()
    {
        using var game = Launch();

        Assert.True(GameCenter.Instance.Load().IsCompletedSuccessfully);
        // A repeated call gives a cancelled task rather than a second load, and the service stays
        // set up.
        Assert.True(GameCenter.Instance.Load().IsCanceled);
        Assert.True(GameCenter.Instance.IsPlayServiceSetUp);
    }

    private static IEnumerable<string> Errors(TestGame game) =>
        game.LogLines.Where(line => line.Level == LogLevel.Error).Select(line => line.Message);

    private string PathOf(string fileName) => Path.Combine(_folder.Path, fileName);

    private TestGame Launch()
    {
        var game = new TestGame(dataDirectory: _folder.Path);
        GameDataManager.Instance.Initialize();
        SaveDataManager.Instance.Init();
        return game;
    }
}
