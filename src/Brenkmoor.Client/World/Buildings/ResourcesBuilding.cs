using static Brenkmoor.Client.State.ResourceAreaData;

namespace Brenkmoor.Client.World;

/// <summary>A mine or a tree: idle, being worked, holding its product, or growing back.</summary>
public sealed class ResourcesBuilding : BaseBuilding
{
    private readonly SortingGroup _sortingGroup = new() { SortingOrder = SortingOrders.Highlight, Enabled = false };
    private readonly TimePanel _txtRemainTime;
    private ResourceAreaData? _resourcesData;
    private bool _isShowRemainTime;
    private TimeSpan _shownRemainTime = TimeSpan.MinValue;

    /// <summary>The end that the server was last asked about. A server whose clock is behind ours answers with the
    /// same end until its own clock reaches it, and one question for an end is enough.</summary>
    private long _askedEnd;

    public ResourcesBuilding()
        : base(2, 2)
    {
        AddComponent(_sortingGroup);
        StatusUI = Add(new BuildingStatusUI(Spine));
        _txtRemainTime = Add(new TimePanel { Position = new(0.2f, -1.08f), Scale = new(1.2f), Active = false });
    }

    /// <summary>Hours are counted past a day.</summary>
    public static string FormatRemainTime(TimeSpan span) => span.TotalHours >= 1
        ? $"{(long)span.TotalHours:D2}h{span.Minutes:D2}m"
        : $"{span.Minutes:D2}m{span.Seconds:D2}s";

    /// <summary>As much of a time left as its text shows: whole minutes from an hour on, else whole seconds.</summary>
    private static TimeSpan Shown(TimeSpan span) =>
        new(span.Ticks - (span.Ticks % (span.TotalHours >= 1 ? TimeSpan.TicksPerMinute : TimeSpan.TicksPerSecond)));

    /// <summary>Raises the site and its worker above the dimmed map, or puts them back among the rest.</summary>
    public void Highlight(bool isRaised) => _sortingGroup.Enabled = isRaised;

    public override void UpdateData(Data data)
    {
        base.UpdateData(data);
        DelayApplyData().Forget();
    }

    public override void ListenerEventClick(Vector2 worldPosition)
    {
        if (_resourcesData is not { } site)
        {
            return;
        }

        PlaySelect();
        switch (site.CurrentPhase)
        {
            case ResourcesPhase.NONE:
                base.ListenerEventClick(worldPosition);
                OpenPopup(site).Forget();
                break;
            case ResourcesPhase.PRODUCT:
                NetworkSender.GetProductFromResources(LandId, FieldId);
                break;
            default:
                _txtRemainTime.Active = true;
                break;
        }
    }

    protected override void OnStart()
    {
        this.Listen(MessageKey.GameTime.Tick, _ => UpdateRemainTime(mayAsk: true));
        this.Listen(MessageKey.Miner.RefreshData, RefreshData);
    }

    private void RefreshData(int landId, int fieldId)
    {
        if (IsAt(landId, fieldId))
        {
            DelayApplyData().Forget();
        }
    }

    private async Task DelayApplyData()
    {
        StatusUI!.ResetUi();
        await Until(() => Area is ResourceAreaData);
        var site = _resourcesData = (ResourceAreaData)Area!;
        CheckPeopleStatus();
        UpdatePhaseLevel(site.CurrentPhase);
        ApplyBuildingStatusData(site);

        // A server whose clock is behind ours may answer with an end that has already passed; asking again at once
        // would go on for as long as the clocks differ.
        UpdateRemainTime(mayAsk: false);
    }

    private void ApplyBuildingStatusData(ResourceAreaData site) =>
        StatusUI!.GenerateItems(site.CurrentPhase == ResourcesPhase.PRODUCT ? [new(site.CodeName, site.ItemType)] : []);

    private void UpdatePhaseLevel(ResourcesPhase phase)
    {
        if (Level is < 1 or > 3)
        {
            Log.Error($"Wrong data FieldId {FieldId} in LandId {LandId} with Level {Level}");
            return;
        }

        if (Spine.Skeleton.Data is not null)
        {
            Spine.Track.Keep(ResourcesSpineManager.AnimationOf(Level, phase));
        }
        else if (AreaType == AreaData.Type.TYPE_TREE)
        {
            TreeSpineManager.Instance.UpdateSpine(Spine, GameData.Garden.Lands[LandId].Type, Level);
        }
        else
        {
            ResourcesSpineManager.Instance.UpdateSpine(Spine, AreaType, Level, phase);
        }

        FindWorkplace();
        _txtRemainTime.Active = _isShowRemainTime = phase is ResourcesPhase.INPROGRESS or ResourcesPhase.RESTORE;
    }

    /// <param name="mayAsk">Whether an end that has passed asks the server what became of the site.</param>
    private void UpdateRemainTime(bool mayAsk)
    {
        if (_resourcesData is not { CompleteTime: > 0 } site || !_isShowRemainTime)
        {
            _txtRemainTime.Active = false;
            return;
        }

        var span = GameUtility.TimeUntil(site.CompleteTime);
        _txtRemainTime.Active = span > TimeSpan.Zero;
        if (_txtRemainTime.Active)
        {
            // From an hour on the text shows minutes, and each tick would write and measure the same text anew.
            if (Shown(span) is var shown && shown != _shownRemainTime)
            {
                _shownRemainTime = shown;
                _txtRemainTime.Text = FormatRemainTime(shown);
            }
        }
        else if (mayAsk && site.CompleteTime != _askedEnd)
        {
            _isShowRemainTime = false;
            _askedEnd = site.CompleteTime;
            NetworkSender.GetResourceData(LandId, FieldId);
            NetworkSender.RequestPeopleData(PeopleData.PeopleJob.MINER);
        }
    }

    private async Task OpenPopup(ResourceAreaData site)
    {
        MessageSystem.TriggerEvent(MessageKey.DetectInput.FocusBuilding, WorldPosition);
        site.IsUpdateData = false;
        NetworkSender.GetResourceData(LandId, FieldId);
        await Until(() => site.IsUpdateData);
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.ShowPopupResources,
            new MinerJobData { LandId = LandId, DefaultJob = PeopleData.PeopleJob.MINER, ResourceData = site });
    }
}
