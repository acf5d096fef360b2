namespace Brenkmoor.Client.Screens.Production;

/// <summary>One thing that an upgrade takes, with its amount in red while the player has too little.</summary>
public sealed class StorageRequirementItemUI : Widget
{
    private readonly ItemIcon _imgMaterial = new(80, hasToolTip: true);
    private readonly Label _txtNumberMaterial = Label(Theme.Number).SingleLine();

    public StorageRequirementItemUI() =>
        Add(Theme.Card(Column(_imgMaterial, _txtNumberMaterial)).Height(144).AtLeast(width: 128));

    /// <summary>Gives whether the player has enough.</summary>
    public bool UpdateRequireData(RequirementItemData data)
    {
        var game = GameController.Instance.Data;
        var isTokens = data.PartType == PartType.NONE;
        var isEnough = isTokens
            ? game.MainPlayer.mKVX >= data.Money
            : game.PlayerBagData.GetItemQuantity(data.ItemID, data.CodeName, data.PartType) >= data.Quantity;

        _imgMaterial.Active = !isTokens;
        _imgMaterial.Show(isTokens ? "" : data.CodeName, data.PartType);
        _txtNumberMaterial.Text = isTokens ? Formats.Tokens(data.Money) : Formats.Number(data.Quantity);
        var style = isTokens ? Theme.Heading : Theme.Number with { Color = Theme.Good };
        _txtNumberMaterial.Style = isEnough ? style : style with { Color = Theme.Shortage };
        return isEnough;
    }

    public void ResetUI() => (_imgMaterial.Active, _txtNumberMaterial.Text) = (false, "");
}
