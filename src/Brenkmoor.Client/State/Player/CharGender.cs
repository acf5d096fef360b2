namespace Brenkmoor.Client.State;

/// <summary>A character's gender, under the names that its asset paths use.</summary>
public enum CharGender
{
    male = 0,
    female = 1,
}
