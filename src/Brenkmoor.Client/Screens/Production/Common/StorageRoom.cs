namespace Brenkmoor.Client.Screens.Production;

/// <summary>The check before every request that brings goods in.</summary>
public static class StorageRoom
{
    /// <summary>Whether the storage can take so many more. If not, the player is told so.</summary>
    public static bool Check(int amount)
    {
        var isFull = GameController.Instance.Data.PlayerBagData.IsOverStorageCap(amount);
        if (isFull)
        {
            Toast.Show(LocalizeKey.Error_Storage_Full_Slot);
        }

        return !isFull;
    }
}
