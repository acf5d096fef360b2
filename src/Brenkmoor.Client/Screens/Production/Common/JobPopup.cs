namespace Brenkmoor.Client.Screens.Production;

/// <summary>The popup of a building where a character works, with the panel in which that one is chosen.</summary>
/// <param name="isBlockOpenList">Only the popup opens and closes the list of characters.</param>
public abstract class JobPopup(bool isBlockOpenList = false) : FarmPopup
{
    /// <summary>The button that opens the list of characters.</summary>
    public Button CurrentBrenkan => WorkerPanel.ChooseBrenkanButton;

    public BrenkanCharacterUI? FirstPeople => WorkerPanel.FirstPeople;

    /// <summary>The list of characters, while it is open.</summary>
    public Widget WorkerList => WorkerPanel.ListPanel;

    protected PeopleListItemUI WorkerPanel { get; } = new(isBlockOpenList);

    protected bool HasWorker => WorkerPanel.GetCurrentPeopleCode() != 0;

    /// <summary>What makes way for the list of characters while that is open.</summary>
    protected virtual Widget? BeneathWorkerList => null;

    protected override TopBarCanvas.TopBarType? TopBar => TopBarCanvas.TopBarType.Gold;

    public override void ShowPopup()
    {
        WorkerPanel.StartListening();
        base.ShowPopup();
        WorkerPanel.HideList();
    }

    public override void HidePopup()
    {
        WorkerPanel.StopListening();
        base.HidePopup();
    }

    protected override void Subscribe(Subscriptions whileOpen)
    {
        whileOpen.Listen(MessageKey.UI.OpenBrenkanCharacterList, () => BeneathWorkerList?.Active = false);
        whileOpen.Listen(MessageKey.UI.HideBrenkanCharacterList, () => BeneathWorkerList?.Active = true);
    }
}
