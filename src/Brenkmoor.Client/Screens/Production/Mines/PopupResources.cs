namespace Brenkmoor.Client.Screens.Production;

/// <summary>Lets the player choose who works a mine or a tree, and closes with the choice.</summary>
public sealed partial class PopupResources : JobPopup
{
    private int _fieldID = -1;
    private int _landID = -1;

    public PopupResources()
        : base(isBlockOpenList: true)
    {
        Animation = new DirectionMovePopupAnimation(AnimationDirection.FROM_BOTTOM);
        HaveShield = true;
        WorkerPanel.OnRequestAssignTask = OnAssignTask;
    }

    // The map dims under a shade of its own, above which the site stays bright; the shield takes the taps.
    protected override bool LeavesMapReachable => true;

    /// <summary>Opens the popup, or fills it anew when it is open.</summary>
    public void Show(MinerJobData data)
    {
        if (!IsOpen)
        {
            ShowPopup();
        }

        var site = data.ResourceData;
        (_landID, _fieldID) = (data.LandId, site.FieldId);
        _txtTitle.Text = LocalizationManager.GetString($"Resources_Title_{site.AreaType.RigName()}");
        _imgProduct.Show(site.CodeName, site.ItemType);
        _txtProduct.Text = KSVDUtils.GetLocalizedItemName(site.CodeName);
        WorkerPanel.UpdateCurrentPeopleHaveEnergy(
            _landID, _fieldID, site.PeopleItemCode, data.DefaultJob, site.CostEnergy);
        WorkerPanel.ShowList();
    }

    public override void HidePopup()
    {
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
    public void OnRemoveMiner(long peopleCode) => WorkerPanel.ShowList();

    protected override void Subscribe(Subscriptions whileOpen)
    {
        base.Subscribe(whileOpen);
        whileOpen.Listen(MessageKey.People.RemovePeople, OnRemoveMiner);
    }
}
