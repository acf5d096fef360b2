/*
 * Shows a reward as an icon above its amount, with a tick in the corner. Items come in through
 * SetData; SetKVX and SetExp go through SetPoints, which uses SetData for the amount and the taken
 * state and then sets a sprite of its own.
 */
namespace Brenkmoor.Client.Screens.Social;

/// <summary>One reward of a mail, which pales and gets a tick once it is taken.</summary>
public sealed class RewardMailItem : Widget
{
    private readonly ItemIcon _icon = new(88);
    private readonly Label _txtValue = Label(Theme.Count).SingleLine();
    private readonly Image _objReceived = Theme.Icon("check", 52).At(Anchor.TopRight, -4, -4);

    public RewardMailItem() =>
        this.Holding(Theme.Card(Column(gap: -4, _icon, _txtValue)), _objReceived).Size(152, 160);

    public void SetData(string codeName, PartType partType, long value, bool isReceived)
    {
        _icon.Show(codeName, partType);
        _txtValue.Text = $"{value}";
        SetReceive(isReceived);
    }

    public void SetKVX(long value, bool isReceived) => SetPoints("token", value, isReceived);

    public void SetExp(long value, bool isReceived) => SetPoints("exp", value, isReceived);

    public void SetReceive(bool isReceived)
    {
        // Both states are written in full, so a cell that is filled again with an untaken reward
        // regains its colour and loses the tick.
        _icon.Color = Color.White.WithAlpha(isReceived ? 0.5f : 1);
        _objReceived.Active = isReceived;
    }

    private void SetPoints(string icon, long value, bool isReceived)
    {
        // Has to come before the sprite is set, since SetData also tells the icon what to show.
        SetData("", PartType.NONE, value, isReceived);
        _icon.Sprite = Game.Content.Sprite($"ui/icons/{icon}");
    }
}
