/*
 * Sets the product's card beside the list of workers, with the title ribbon and the close button
 * above; Show fills the title and the product.
 */
namespace Brenkmoor.Client.Screens.Production;

public sealed partial class PopupResources
{
    private readonly Label _txtTitle = Label(Theme.Title);
    private readonly Label _txtProduct = Label(Theme.Strong);
    private readonly ItemIcon _imgProduct = new(144);

    /// <summary>
    /// Only the panel's list is in view; the WorkerPanel itself is added hidden.
    /// </summary>
    protected override Widget Build() => Overlay(
            Row(gap: -12,
                Theme.Plank(Theme.Card(Column(Overlay(Theme.Rays(200), _imgProduct), _txtProduct))).Width(264),
                WorkerPanel.ListPanel.Fill()),
            WorkerPanel.Hidden(),
            Theme.Ribbon(_txtTitle).At(Anchor.Top, y: 80),
            new CloseButton().At(Anchor.TopRight, 24, 40))
        .Size(1388, PeopleListItemUI.ListHeight)
        .At(Anchor.Bottom, y: 16);
}
