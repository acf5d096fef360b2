/*
 * Steps through the seasons using StepChooseGroup's range check, and turns the number into a
 * localized name or a SeasonType.
 */
namespace Brenkmoor.Client.Startup;

/// <summary>Picks one of the four seasons.</summary>
public sealed class SeasonChooseGroup() : StepChooseGroup((int)SeasonType.SPRING, (int)SeasonType.WINTER)
{
    /// <summary>
    /// Indexed by Value, so each name must stand at its SeasonType number.
    /// </summary>
    private static readonly string[] SeasonContents =
    [
        LocalizeKey.Profile_Season_Spring, LocalizeKey.Profile_Season_Summer,
        LocalizeKey.Profile_Season_Autumn, LocalizeKey.Profile_Season_Winter,
    ];

    public SeasonType ChooseSeason => (SeasonType)Value;

    protected override string Caption => LocalizationManager.GetString(SeasonContents[Value]);

    public void UpdateSeasonText() => UpdateText();
}
