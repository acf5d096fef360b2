/*
 * A tap runs the base click handling and PlaySelect, then requests the storage from the server
 * with its popup flag set.
 */
namespace Brenkmoor.Client.World;

/// <summary>The barn, which opens the storage.</summary>
public sealed class StorageBuilding() : FixedBuilding(3, 3)
{
    public override void ListenerEventClick(Vector2 worldPosition)
    {
        base.ListenerEventClick(worldPosition);
        PlaySelect();
        NetworkSender.RequestStorageInfo(shouldShowPopup: true);
    }
}
