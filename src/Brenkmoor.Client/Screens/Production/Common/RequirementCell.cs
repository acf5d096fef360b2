namespace Brenkmoor.Client.Screens.Production;

/// <summary>An item or a sum of tokens that is asked for, its amount red while the player has too little.</summary>
public abstract class RequirementCell(ItemIcon icon, TextStyle style) : Widget
{
    protected ItemIcon Icon { get; } = icon;

    protected Label Amount { get; } = Label(style).SingleLine();

    public void ResetUI() => (Icon.Active, Amount.Text) = (false, "");

    /// <summary>For a cost that has its count in its quantity, as the storage's do.</summary>
    protected static bool IsInStorage(RequirementItemData item) => GameController.Instance.Data.PlayerBagData
        .GetItemQuantity(item.ItemID, item.CodeName, item.PartType) >= item.Quantity;

    /// <summary>Gives whether the need is met.</summary>
    /// <param name="itemAmount">What is written for an item. Tokens show their sum.</param>
    /// <param name="hasItem">Whether the player has enough of an item. Tokens are held against the balance.</param>
    protected bool Show(RequirementItemData need, string itemAmount, bool hasItem, Color metColor)
    {
        var isMet = need.IsTokens ? Purse.CanPay(need.Money) : hasItem;
        var color = isMet ? metColor : Theme.Shortage;
        if (need.IsTokens)
        {
            Show("", PartType.NONE, Formats.PlainTokens(need.Money), color);
        }
        else
        {
            Show(need.CodeName, need.PartType, itemAmount, color);
        }

        return isMet;
    }

    protected void Show(string codeName, PartType partType, string amount, Color color)
    {
        Icon.Active = codeName.Length > 0;
        Icon.Show(codeName, partType);
        (Amount.Text, Amount.Color) = (amount, color);
    }
}
