namespace Brenkmoor.Client.Screens.Production;

/// <summary>The figure and the pictures of each kind of animal.</summary>
public sealed class AnimalSetting : SettingAsset<AnimalSetting>
{
    public List<AnimalDataSetting> AnimalDatas { get; init; } = [];

    public AnimalDataSetting? Find(int id) => AnimalDatas.Find(animal => (int)animal.ID == id);
}

/// <summary>The names of one kind's rig, of its pen's backdrop, of the spot that it stands on and of its tray.</summary>
public sealed record AnimalDataSetting(
    string Name,
    GameConstants.AnimalType ID,
    string AdultFigure,
    string SprCoop,
    string SprAddSlot,
    string SprFoodFull,
    string SprFoodEmpty);
