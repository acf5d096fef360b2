namespace Brenkmoor.Client.Screens.Production;

/// <summary>The player's tokens, held against a price.</summary>
public static class Purse
{
    public static bool CanPay(long price) => GameController.Instance.Data.MainPlayer.mKVX >= price;

    public static Color ColorOf(long price) => CanPay(price) ? Theme.Cream : Theme.Shortage;

    /// <summary>Only tells analytics: the request goes out all the same, and the server tells the player.</summary>
    public static void ReportIfShort(long price)
    {
        if (!CanPay(price))
        {
            MessageSystem.TriggerEvent(MessageKey.Tracking.Alert_KVX);
        }
    }

    /// <summary>The tokens among the costs of an upgrade.</summary>
    public static long TokenCost(this List<RequirementItemData> costs) => costs.Find(cost => cost.IsTokens)?.Money ?? 0;
}
