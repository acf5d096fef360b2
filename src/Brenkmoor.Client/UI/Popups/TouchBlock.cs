namespace Brenkmoor.Client.UI;

/// <summary>The counted touch block. Showing a popup releases one by itself.</summary>
public static class TouchBlock
{
    public static void Hold() => MessageSystem.TriggerEvent(MessageKey.UI.BlockTouch, true);

    public static void Release() => MessageSystem.TriggerEvent(MessageKey.UI.BlockTouch, false);

    /// <summary>Holds the block for a tap that asks for a popup, until that opens or the server settles the tap.</summary>
    public static void HoldForPopup() => HeldTaps.Instance.Hold();

    /// <summary>Releases the block of the oldest tap that asked for a popup, which has opened or won't.</summary>
    public static void ReleaseForPopup() => HeldTaps.Instance.ReleaseOldest();
}
