namespace Brenkmoor.Client.World;

/// <summary>The market stall, which is not open yet.</summary>
public sealed class MarketBuilding() : FixedBuilding(3, 3)
{
    public override void ListenerEventClick(Vector2 worldPosition)
    {
        PlaySelect();
        Toast.Show(LocalizeKey.Notice_Coming_Soon);
    }
}
