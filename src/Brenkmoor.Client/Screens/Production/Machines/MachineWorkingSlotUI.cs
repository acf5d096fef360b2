namespace Brenkmoor.Client.Screens.Production;

/// <summary>The countdown of the job in production.</summary>
public sealed class MachineWorkingSlotUI : Widget
{
    private readonly Label _txtTimeLeft = Label(Theme.Number).SingleLine();
    private readonly Widget _frameTime;
    private MachineWorkingData? _data;

    public MachineWorkingSlotUI() =>
        _frameTime = Add(Theme.DarkPanel(Row(gap: 8, Theme.Icon("clock", 40), _txtTimeLeft)).Padded(8, 0).Hidden());

    public void Reset() => UpdateData(null);

    public void UpdateData(MachineWorkingData? data)
    {
        _data = data;
        Tick(0);
    }

    /// <summary>Only reads the time anew: the farm's own tick counts it down.</summary>
    public void Tick(int gameSec)
    {
        _txtTimeLeft.Text = _data is null ? "" : Formats.Countdown(_data.RemainTime);
        _frameTime.Active = _txtTimeLeft.Text.Length > 0;
    }
}
