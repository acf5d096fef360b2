namespace Brenkmoor.Client.World;

/// <summary>The note of one order on the board, with a check mark while it can be delivered.</summary>
public sealed class OrderOfferItem : Node
{
    private readonly SpriteView _iconCheck =
        new(Game.Content.Sprite("farm/order_check")) { Position = new(0.1f, -0.08f) };

    public OrderOfferItem()
    {
        Add(new SpriteView(Game.Content.Sprite("farm/order_note")));
        Add(_iconCheck).AddComponent(new BubbleEffect(0.5f, 0.14f, -0.14f));
    }

    public bool IsChecked => _iconCheck.Active;

    public void SetIconCheckActive(bool isActive) => _iconCheck.Active = isActive;
}
