/*
 * Checks that a packaged setting asset is read with its contents, and that a type without one,
 * here the nested UnpackagedSetting, loads with its initializer values.
 */
namespace Brenkmoor.Client.Tests.State;

public sealed class SettingAssetTests
{
    [Fact]
    public void A_packaged_asset_is_read_and_a_missing_one_has_its_built_in_values()
    {
        using var game = new TestGame();
        GameDataManager.Instance.Initialize();

        Assert.NotEmpty(GameDataManager.Instance.GetItemInfo(GameItemKey.mKVX)!.Template);
        Assert.Equal(3, UnpackagedSetting.LoadAsset().Count);
    }

    private sealed class UnpackagedSetting : SettingAsset<UnpackagedSetting>
    {
        public int Count { get; set; } = 3;
    }
}
