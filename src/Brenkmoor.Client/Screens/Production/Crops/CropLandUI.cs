using static Brenkmoor.Client.State.PlantData;

namespace Brenkmoor.Client.Screens.Production;

/// <summary>Lies over one plot of the open field. While that is empty it shows the plot's turn to be sown.</summary>
public sealed class CropLandUI : Widget
{
    private readonly Label _txtNumber;
    private PlantData? _plantData;

    public CropLandUI(int number) => _txtNumber = Add(Label($"{number}", Theme.Heading with { Color = Theme.Sand }));

    /// <param name="plant">Null for an empty plot.</param>
    public void UpdateData(PlantData? plant)
    {
        _plantData = plant is { ID: not -1 } ? plant : null;
        _txtNumber.KillTweens(complete: true);
        _txtNumber.Active = IsEmpty();
    }

    public void ResetCropLand() => UpdateData(null);

    /// <summary>Empties the plot. Its number waits until the crop has finished its jump on the map.</summary>
    public void Harvest()
    {
        ResetCropLand();
        _txtNumber.Alpha = 0;
        _txtNumber.TweenFade(1, 0.25f).SetDelay(1.4f);
    }

    public bool IsEmpty() => _plantData is null;

    /// <summary>Whether a crop grows here, or waits for a worker in order to grow.</summary>
    public bool IsNeedPeople() =>
        _plantData is { Phase: PlantPhase.NOT_ASSIGN or PlantPhase.PHASE_1 or PlantPhase.PHASE_2 };
}
