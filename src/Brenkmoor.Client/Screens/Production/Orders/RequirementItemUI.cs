namespace Brenkmoor.Client.Screens.Production;

/// <summary>Something that is asked for, with the count in red while the storage holds too little.</summary>
public sealed class RequirementItemUI : Column
{
    private readonly ItemIcon _imgMaterial;
    private readonly Label _txtNumberMaterial;

    public RequirementItemUI()
    {
        _imgMaterial = Add(new ItemIcon(104, hasToolTip: true));
        _txtNumberMaterial = Add(Label(Theme.Number).SingleLine());
    }

    public void UpdateData(long current, long required, string codeName, PartType partType) =>
        Show($"{current}/{required}", current >= required, codeName, partType);

    public void UpdateData(RequirementItemData data)
    {
        var game = GameController.Instance.Data;
        if (data.PartType == PartType.NONE)
        {
            Show(Formats.Tokens(data.Money), game.MainPlayer.mKVX >= data.Money, "", data.PartType);
            return;
        }

        var held = game.PlayerBagData.GetItemQuantity(data.ItemID, data.CodeName, data.PartType);
        Show($"{data.Quantity}", held >= data.Quantity, data.CodeName, data.PartType);
    }

    public void ResetUI() => Show("", isEnough: true, "", PartType.NONE);

    private void Show(string amount, bool isEnough, string codeName, PartType partType)
    {
        _txtNumberMaterial.Text = amount;
        _txtNumberMaterial.Color = isEnough ? Color.White : Theme.Shortage;
        _imgMaterial.Show(codeName, partType);
    }
}
