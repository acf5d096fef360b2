using Brenkmoor.Client.Screens.Production;
using Brenkmoor.Client.World;

namespace Brenkmoor.Play.Tests;

// Working a machine.
internal sealed partial class Player
{
    /// <summary>The products on the open machine's shelves.</summary>
    public IReadOnlyList<MachineFinishSlotUI> FinishedGoods =>
        [.. All<MachineFinishSlotUI>().Where(cell => cell.CodeName.Length > 0)];

    /// <summary>Looks over to the first machine of a kind, and taps it.</summary>
    public PopupMachine OpenMachine(AreaData.Type type = AreaData.Type.TYPE_MACHINE_BAKERY)
    {
        Visit(Buildings<BaseMachineBuilding>().First(machine => machine.AreaType == type));
        return Find<PopupMachine>(popup => popup.IsOpen);
    }

    public MachineItemUI Recipe(string product) =>
        Find<MachineItemUI>(cell => cell.Data?.ProductData.CodeName == product);

    /// <summary>Taps a recipe of the open machine, once that has had its rest.</summary>
    public void Make(string product)
    {
        var point = Reach(Recipe(product));
        WaitUntil(() => !Recipe(product).IsResting);
        TapAt(point);
    }
}
