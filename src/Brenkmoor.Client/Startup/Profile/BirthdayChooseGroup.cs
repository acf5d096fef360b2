namespace Brenkmoor.Client.Startup;

/// <summary>Picks a day of the month.</summary>
public sealed class BirthdayChooseGroup() : StepChooseGroup(1, 30)
{
    public int DayOfBirth => Value;

    protected override string Caption => $"{Value}";

    public void UpdateBirthdayText() => UpdateText();
}
