namespace Brenkmoor.Client.Screens.Production;

/// <summary>Lets the player choose who works a mine or a tree, and closes with the choice.</summary>
public sealed partial class PopupResources : FarmPopup
{
    private int _fieldID = -1;
    private int _landID = -1;

    public PopupResources()
    {
        Animation = new DirectionMovePopupAnimation(AnimationDirection.FROM_BOTTOM);
        HaveShield = true;
        _peopleController.OnRequestAssignTask = OnAssignTask;
    }

    protected override TopBarCanvas.TopBarType? TopBar => TopBarCanvas.TopBarType.Gold;

    // The site stays undimmed above the list; the shield takes the taps.
    protected override bool LeavesMapReachable => true;

    /// <summary>Opens the popup, or fills it anew when it is open.</summary>
    public void Show(MinerJobData data)
    {
        if (!IsOpen)
        {
            _peopleController.StartListening();
            ShowPopup();
        }

        var site = data.ResourceData;
        (_landID, _fieldID) = (data.LandId, site.FieldId);
        _txtTitle.Text = LocalizationManager.GetString($"Resources_Title_{site.AreaType.RigName()}");
        _imgProduct.Show(site.CodeName, site.ItemType);
        _txtProduct.Text = KSVDUtils.GetLocalizedItemName(site.CodeName);
        _peopleController.UpdateCurrentPeopleHaveEnergy(
            _landID, _fieldID, site.PeopleItemCode, data.DefaultJob, site.CostEnergy);
        _peopleController.ShowList();
    }

    public override void HidePopup()
    {
        _peopleController.StopListening();
        base.HidePopup();
        MessageSystem.TriggerEvent(MessageKey.DetectInput.LoseFocusBuilding);
    }

    public void OnAssignTask(int landId, int fieldId)
    {
        if ((landId, fieldId) == (_landID, _fieldID))
        {
            NetworkSender.GetResourceData(landId, fieldId);
        }

        ClosePopup();
    }

    /// <summary>Offers a miner who has just finished somewhere else.</summary>
    public void OnRemoveMiner(long peopleCode) => _peopleController.ShowList();

    protected override void Subscribe(Subscriptions whileOpen) =>
        whileOpen.Listen(MessageKey.People.RemovePeople, OnRemoveMiner);
}
