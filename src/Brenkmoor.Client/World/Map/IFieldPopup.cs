namespace Brenkmoor.Client.World;

/// <summary>A popup under which taps still reach one building: the crop field that it is open for.</summary>
public interface IFieldPopup
{
    int LandID { get; }

    int FieldID { get; }
}
