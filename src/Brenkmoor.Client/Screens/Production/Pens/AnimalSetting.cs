namespace Brenkmoor.Client.Screens.Production;

/// <summary>The figure and the pictures of each kind of animal.</summary>
public sealed class AnimalSetting : SettingAsset<AnimalSetting>
{
    public List<AnimalDataSetting> AnimalDatas { get; init; } = [];

    public AnimalDataSetting? Find(int id) => AnimalDatas.Find(animal => (int)animal.ID == id);
}

/// <summary>Names one kind's rig, its pen's backdrop, the spot that it stands on and its tray.</summary>
public sealed record AnimalDataSetting(
    string Name,
    GameConstants.AnimalType ID,
    string AdultFigure,
    string SprCoop,
    string SprAddSlot,
    string SprFoodFull,
    string SprFoodEmpty);
