namespace Brenkmoor.Client.UI;

/// <summary>The counted touch block. Showing a popup releases one by itself.</summary>
public static class TouchBlock
{
    public static void Hold() => MessageSystem.TriggerEvent(MessageKey.UI.BlockTouch, true);

    public static void Release() => MessageSystem.TriggerEvent(MessageKey.UI.BlockTouch, false);
}
