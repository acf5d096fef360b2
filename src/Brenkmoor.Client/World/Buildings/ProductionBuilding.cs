namespace Brenkmoor.Client.World;

/// <summary>
/// What pens and machines share: they follow a record of the server's, in their animation and in a bubble of what
/// waits to be collected.
/// </summary>
public abstract class ProductionBuilding<TRecord> : BaseBuilding
    where TRecord : class
{
    protected const string IDLE_ANIM = "idle";
    protected const string PRODUCE_ANIM = "produce";
    protected const string COLLECT_ANIM = "collect";

    private bool _isRegisterEvent;
    private TRecord? _record;

    protected ProductionBuilding()
        : base(3, 3) => StatusUI = Add(new BuildingStatusUI(Spine));

    /// <summary>The garden's record of this building; null until the server has described it.</summary>
    protected abstract TRecord? StoredRecord { get; }

    public override void UpdateData(Data data)
    {
        base.UpdateData(data);
        if (_isRegisterEvent)
        {
            return;
        }

        _isRegisterEvent = true;
        Subscribe();
        this.Listen(MessageKey.GameTime.Tick, _ => OnTick());
        DelayApplyData().Forget();
        Dress();
    }

    public override void ListenerEventClick(Vector2 worldPosition)
    {
        base.ListenerEventClick(worldPosition);
        PlaySelect();
        RequestData();
    }

    protected abstract void Subscribe();

    protected abstract void RequestData();

    protected abstract void ApplyStoredRecord(TRecord record);

    protected abstract string AnimationOf(TRecord record);

    protected abstract IEnumerable<BuildingStatusUI.BuildingStatusData> ProductsOf(TRecord record);

    protected void ApplyBuildingStatusData(TRecord record)
    {
        _record = record;
        StatusUI!.GenerateItems([.. ProductsOf(record)]);
    }

    protected void UpdateAnimation()
    {
        if (_record is not null)
        {
            Spine.Track.Keep(AnimationOf(_record));
        }
    }

    private void OnTick()
    {
        // A push, such as the one after a move to another land, replaces the garden's record without an event.
        if (StoredRecord is { } stored && stored != _record)
        {
            ApplyStoredRecord(stored);
        }

        UpdateAnimation();
    }

    private async Task DelayApplyData()
    {
        await Until(() => StoredRecord is not null);
        ApplyStoredRecord(StoredRecord!);
    }
}
