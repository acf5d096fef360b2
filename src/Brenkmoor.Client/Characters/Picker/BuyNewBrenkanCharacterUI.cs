namespace Brenkmoor.Client.Characters;

/// <summary>The card that leads to the web page where characters are bought.</summary>
public sealed class BuyNewBrenkanCharacterUI : CustomZoomableButton
{
    private readonly Label _txtPrice = Label(Theme.Number);

    public BuyNewBrenkanCharacterUI()
    {
        IsStableContent = true;
        Size = BrenkanCharacterUI.CardSize;
        Add(BrenkanCharacterUI.BuyFrame(_txtPrice));
        Clicked += OnButtonPressed;
    }

    /// <summary>Empty when the server offers none.</summary>
    public static string Link =>
        GameController.Instance.Data.IngameConfigData.GetIngameLinkWithType(IngameLinkType.BUY_CHAR);

    public void UpdateData(long price) => _txtPrice.Text = $"{price}<sprite name=gold>";

    public void OnButtonPressed()
    {
        Sounds.Click();
        LinkOpener.Open(Link);
    }
}
