using Brenkmoor.Client.Screens.Production;
using Brenkmoor.Client.World;

namespace Brenkmoor.Play.Tests;

// Finding a building anywhere on the farm, and keeping animals.
internal sealed partial class Player
{
    /// <summary>The buildings of a kind on all lands, in view or not.</summary>
    public IReadOnlyList<T> Buildings<T>()
        where T : BaseBuilding => [.. Game.Game.Scenes.Root.FindAll<T>(includeInactive: true)];

    /// <summary>Looks over to a building, and taps it.</summary>
    public void Visit(BaseBuilding building)
    {
        MapCamera.Instance!.MoveCameraToLand(building.WorldPosition);
        Wait(0.2);
        Tap(building);
    }

    public PopupCultivationJob OpenPen(AreaData.Type type = AreaData.Type.TYPE_COW_FARM)
    {
        Visit(Buildings<BaseAnimalBuilding>().First(pen => pen.AreaType == type));
        return Find<PopupCultivationJob>(popup => popup.IsOpen);
    }

    public PetInfoItemUI PenSlot(int index) => All<PetInfoItemUI>()[index];
}
