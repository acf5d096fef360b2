using Brenkmoor.Client.Screens.Production;
using Brenkmoor.Client.World;

namespace Brenkmoor.Play.Tests;

// Sowing and harvesting, on the first field in view.
internal sealed partial class Player
{
    /// <param name="index">Row by row from the bottom left.</param>
    public FarmLandCell Plot(int index) => Find<FarmBuilding>().FarmLandCells[index];

    /// <summary>Taps a plot that is not ripe.</summary>
    public PopupCropJob OpenField(int plot = 0)
    {
        Tap(Plot(plot));
        return Find<PopupCropJob>(popup => popup.IsOpen);
    }

    public SeedJobCell Seed(string crop) => Find<SeedJobCell>(cell => cell.CodeName == crop);

    /// <summary>Taps a seed in the open field's tray, and waits out the rest that it takes after each tap.</summary>
    public void Sow(string crop, int plots = 1)
    {
        for (var i = 0; i < plots; i++)
        {
            Tap(Seed(crop));
            Wait(0.8);
        }
    }
}
