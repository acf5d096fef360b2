using System.Text.Json.Nodes;

namespace Brenkmoor.Client.Characters.Tools;

/// <summary>A designer's list of a skeleton's skins, to give each a number.</summary>
public sealed class SkinSetting : SettingAsset<SkinSetting>
{
    /// <summary>A JSON object with an array "skins" of objects that have a "name".</summary>
    public string? CharacterData { get; set; }

    public string BoyBodySkin { get; set; } = "";
    public string BoyHeadSkin { get; set; } = "";
    public string GirlBodySkin { get; set; } = "";
    public string GirlHeadSkin { get; set; } = "";
    public List<SkinData> Datas { get; set; } = [];
    public string[] SkinNameDropdown { get; set; } = [];

    public static new SkinSetting LoadAsset()
    {
        var setting = SettingAsset<SkinSetting>.LoadAsset();
        setting.LoadSkinNameDropdown();
        return setting;
    }

    public void LoadSkinNameDropdown()
    {
        if (CharacterData is not null)
        {
            var skins = JsonNode.Parse(CharacterData)?["skins"]?.AsArray() ?? [];
            SkinNameDropdown = [.. skins.Select(skin => (string?)skin?["name"]).OfType<string>()];
            Game.Current.Shared<LatestNames>().Names = SkinNameDropdown;
        }
    }

    /// <summary>Adds an entry for each skin that has none yet.</summary>
    public void LoadSkinList()
    {
        foreach (var name in SkinNameDropdown)
        {
            Datas.FindOrAdd(data => data.Name == name, () => new SkinData { Name = name });
        }
    }

    public void Clear() => Datas.Clear();

    public sealed class SkinData
    {
        /// <summary>The names to choose from: those that were read last.</summary>
        public static IReadOnlyList<string> SkinNameDropdown => Game.Current.Shared<LatestNames>().Names;

        public int ID { get; set; }

        public string Name { get; set; } = "";
    }

    private sealed class LatestNames
    {
        public string[] Names { get; set; } = [];
    }
}
