namespace Brenkmoor.Client.Screens.Production;

/// <summary>A plain balance. No server message feeds it, so the top bar has no place for it.</summary>
public sealed class BarUserGold : Button
{
    private readonly Label _txtValue = Label(Theme.Number).SingleLine();

    public BarUserGold()
    {
        Add(Theme.DarkPanel(_txtValue));
        Clicked += () => Sounds.Click();
    }

    protected override void OnCreated() =>
        this.Listen(MessageKey.UpdatePoint.Gold, balance => _txtValue.Text = Formats.Number(balance));
}
