/*
 * A tap runs the base click handling first, then PlaySelect, and finally raises the event that
 * asks for the daily quest popup.
 */
namespace Brenkmoor.Client.World;

/// <summary>The farmhouse, where the quests are.</summary>
public sealed class HomeBuilding() : FixedBuilding(3, 3)
{
    public override void ListenerEventClick(Vector2 worldPosition)
    {
        base.ListenerEventClick(worldPosition);
        PlaySelect();
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.ShowPopupDailyQuest);
    }
}
