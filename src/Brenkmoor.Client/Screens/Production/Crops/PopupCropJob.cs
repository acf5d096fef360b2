/*
 * Lets the player sow a field and shows what grows there, while the server keeps the real state.
 * Show takes the land, the seeds and the plants from a CropJobData, and Sow and OnClickHarvest
 * only send requests. The plots change when the seeding, harvest and plant events come back, and
 * those for another field are dropped by PlotOf. Plots are numbered from the top here and from the
 * bottom on the server, so an index passes through ConvertIndex whenever it crosses between the
 * two. Pocket and level events change the SeedData objects in place, after which the list is
 * refreshed.
 */
namespace Brenkmoor.Client.Screens.Production;

/// <summary>The seeds and the worker of one crop field. The field itself stays in reach on the map above it.</summary>
public sealed partial class PopupCropJob : JobPopup
{
    /// <summary>
    /// In milliseconds, and counted for each seed cell by itself.
    /// </summary>
    private const int DelayTimeSeeding = 1000;
    private const int PlotsPerSide = FarmBuilding.PlotsPerSide;
    private const int PlotCount = PlotsPerSide * PlotsPerSide;

    private List<SeedData> _seedDatas = [];
    private PeopleData.PeopleJob _defaultJob = PeopleData.PeopleJob.FARMER;

    public PopupCropJob() => Animation = new DirectionMovePopupAnimation(AnimationDirection.FROM_BOTTOM);

    public int LandId { get; private set; } = -1;

    public int FieldId { get; private set; } = -1;

    /// <summary>The cell of the first seed, while it is in view.</summary>
    public Widget? FirstSeed => _listViewSeeds.ShownItems.GetValueOrDefault(0);

    protected override Widget BeneathWorkerList => _seedTray;

    protected override bool LeavesMapReachable => true;

    /// <summary>Between a plot's place here, counted from the top, and the server's, counted from the bottom.</summary>
    public static int ConvertIndex(int index) => index is >= 0 and < PlotCount
        ? ((PlotsPerSide - 1 - (index / PlotsPerSide)) * PlotsPerSide) + (index % PlotsPerSide)
        : index;

    /// <summary>Opens the popup, or fills it anew when it is open.</summary>
    public void Show(CropJobData data)
    {
        if (!IsOpen)
        {
            ShowPopup();
            // LoadField writes only the plots that the data names, so the plants of the field
            // shown before must go first.
            _cropLandUIs.ForEach(plot => plot.ResetCropLand());
            // Raised before the land, the field and the seeds are taken from the data below.
            MessageSystem.TriggerEvent(MessageKey.Tutorial.Step4_GetPopupCropJob, this);
        }

        (LandId, _defaultJob, _seedDatas) = (data.LandID, data.DefaultJob, data.Seeds);
        // Sets FieldId, which the worker panel is given below, and looks for the building by
        // LandId, which must therefore be set by now.
        LoadField(data.FieldArea);
        _scrollViewNavigationArrowController.Refill(_seedDatas.Count);
        WorkerPanel.UpdateCurrentPeople(LandId, FieldId, data.FieldArea.PeopleItemCode, _defaultJob);
    }

    public override void HidePopup()
    {
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.HidePopupCropJob, LandId, FieldId);
        // Ends the following of the field in OnLateUpdate. The plots keep their plants, which
        // OnHidden still asks about.
        _plots.Active = false;
        base.HidePopup();
    }

    public bool IsCellAvailable(int landID, int fieldID, int index) =>
        landID == LandId && fieldID == FieldId && index is >= 0 and < PlotCount;

    public void RequestSeedForTutorial()
    {
        // Takes the first seed whatever its status, and does nothing when there are no seeds.
        if (_seedDatas is [var seed, ..])
        {
            Sow("OnSeedJobCellClickTutorial", seed.ItemCode, seed.ID);
        }
    }

    /// <summary>Harvests for the tutorial; a player taps the plot on the map.</summary>
    /// <param name="index">The plot's place here, counted from the top.</param>
    public void OnClickHarvest(int index)
    {
        if (FarmBuilding.CheckRoomForHarvest())
        {
            Log.Info($"RequestHarvest LandID: {LandId} - FieldID: {FieldId} - Index: {index}"
                + $" - convertIndex:{ConvertIndex(index)}");
            NetworkSender.RequestHarvest(LandId, FieldId, ConvertIndex(index));
        }
    }

    protected override void Subscribe(Subscriptions whileOpen)
    {
        // The base makes the seed tray give way to the list of characters and come back after it.
        base.Subscribe(whileOpen);
        whileOpen.Listen(MessageKey.FarmActionController.Seeding, OnSeeding);
        whileOpen.Listen(MessageKey.FarmActionController.Harvest, OnHarvest);
        whileOpen.Listen(MessageKey.FarmActionController.UpdatePlant, data => PlotOf(data)?.UpdateData(data.PlantData));
        whileOpen.Listen(MessageKey.GameTime.Tick, _ => ReleaseIdleWorker());
        whileOpen.Listen(MessageKey.PlayerPocket.Update, UpdatePlayerPocket);
        whileOpen.Listen(MessageKey.Character.LevelUp, (level, _) => UnlockSeeds(level));
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        // Warns only if a crop still grows or waits to grow and nobody is chosen for the field.
        if (NeedsWorker() && !HasWorker)
        {
            Toast.Show(LocalizeKey.Warning_Add_People_Crop_Field);
        }
    }

    private void LoadField(FieldAreaData area)
    {
        FieldId = area.FieldId;
        foreach (var (index, plant) in area.Plants.Take(PlotCount).Index())
        {
            // The data comes in the server's order. With three plots a side, for example, its
            // index 0 goes to plot 6 and its index 7 to plot 1; converting again gives the first
            // number back.
            _cropLandUIs[ConvertIndex(index)].UpdateData(plant);
        }

        LayPlotsOverField();
    }

    private SeedJobCell NewSeedCell()
    {
        var cell = new SeedJobCell { ClickCallback = (itemCode, id, _) => Sow("OnSeedJobCellClick", itemCode, id) };
        cell.SetDelayClick(DelayTimeSeeding);
        return cell;
    }

    /// <summary>The server decides, also about a locked seed or a full field, and tells the player why not.</summary>
    private void Sow(string source, long itemCode, int id)
    {
        // The first empty plot from the top, or -1 when the field is full, which ConvertIndex
        // passes on unchanged. The plot isn't filled here but in OnSeeding.
        var index = _cropLandUIs.FindIndex(plot => plot.IsEmpty());
        Log.Info($"{source}: {index} - convertIndex: {ConvertIndex(index)} - itemCode: {itemCode} - ID: {id}");
        NetworkSender.RequestSeeding(LandId, FieldId, id, itemCode, ConvertIndex(index));
    }

    /// <summary>
    /// Null for an event of another field or with an index out of range, so callers must allow for
    /// it.
    /// </summary>
    private CropLandUI? PlotOf(PlotEventData data) =>
        IsCellAvailable(data.LandID, data.FieldID, data.Index) ? _cropLandUIs[ConvertIndex(data.Index)] : null;

    private void OnSeeding(SeedingData data)
    {
        if (PlotOf(data) is { } plot)
        {
            plot.UpdateData(data.PlantData);
            Sounds.Play(SoundKey.sfx_sound_seeding2);
        }
    }

    private void OnHarvest(HarvestData data)
    {
        // A harvest that isn't complete leaves a plant on the plot, so that is shown anew instead
        // of the plot being emptied.
        if (data.IsHarvestComplete)
        {
            PlotOf(data)?.Harvest();
        }
        else
        {
            PlotOf(data)?.UpdateData(data.PlantData);
        }
    }

    private void UpdatePlayerPocket(int itemID, long itemCode, int quantity)
    {
        // Ids repeat among the kinds of item: milk has the same as wheat.
        if (GameData.PlayerBagData.FindSlotDataWithItemCode(itemCode) is not { PartType: PartType.TREE }
            || _seedDatas.Find(seed => seed.ID == itemID) is not { } seed)
        {
            return;
        }

        (seed.Quantity, seed.ItemCode) = (quantity, itemCode);
        // A locked seed stays locked whatever its quantity. The new quantity is kept all the same,
        // for UnlockSeeds to choose the status by.
        if (seed.Stt != SeedData.Status.OUT_OF_LEVEL)
        {
            seed.Stt = quantity > 0 ? SeedData.Status.NONE : SeedData.Status.OUT_OF_QUANTITY;
        }

        // The cells copy the seed's values into their labels, so a changed seed shows only after
        // this.
        _listViewSeeds.Refresh();
    }

    /// <summary>A new level frees the seeds that waited for it, while the tray stays open.</summary>
    private void UnlockSeeds(int level)
    {
        foreach (var seed in _seedDatas.Where(seed => seed.Stt == SeedData.Status.OUT_OF_LEVEL && seed.LevelRequire <= level))
        {
            seed.Stt = seed.Quantity > 0 ? SeedData.Status.NONE : SeedData.Status.OUT_OF_QUANTITY;
        }

        _listViewSeeds.Refresh();
    }

    /// <summary>
    /// An empty plot, or one whose plant is past PHASE_2, needs nobody.
    /// </summary>
    private bool NeedsWorker() => _cropLandUIs.Exists(plot => plot.IsNeedPeople());

    private void ReleaseIdleWorker()
    {
        // Runs at each tick, but clearing IsWorked makes this condition fail from then on, so the
        // panel is redrawn once for each release.
        if (!NeedsWorker() && PeopleManager.Instance.GetPeopleData(LandId, FieldId) is { IsWorked: true } worker)
        {
            worker.IsWorked = false;
            WorkerPanel.UpdateCurrentPeople(LandId, FieldId, worker.ItemCode, _defaultJob);
        }
    }
}
