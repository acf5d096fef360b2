namespace Brenkmoor.Client.Startup;

/// <summary>Makes its canvas keep the designed width on a tablet.</summary>
public sealed class AutoResolution : Component
{
    public void ChangeToTabletScaler() => (Node as Canvas)?.Match = 0;

    protected override void OnCreated()
    {
        if (GameUtility.GetDeviceType() == DeviceType.Tablet)
        {
            ChangeToTabletScaler();
        }
    }
}
