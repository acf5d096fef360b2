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

    private readonly BuildingStatusUI _statusUI;
    private bool _isRegisterEvent;
    private TRecord? _record;

    protected ProductionBuilding()
        : base(3, 3) => _statusUI = Add(new BuildingStatusUI(Spine));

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
        this.Listen(MessageKey.GameTime.Tick, _ => UpdateAnimation());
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

    protected abstract void ApplyFirstRecord(TRecord record);

    protected abstract string AnimationOf(TRecord record);

    protected abstract IEnumerable<BuildingStatusUI.BuildingStatusData> ProductsOf(TRecord record);

    protected void Accept(TRecord record)
    {
        _record = record;
        _statusUI.GenerateItems([.. ProductsOf(record)]);
    }

    protected void UpdateAnimation()
    {
        if (_record is not null)
        {
            Spine.Track.Keep(AnimationOf(_record));
        }
    }

    private async Task DelayApplyData()
    {
        await Until(() => StoredRecord is not null);
        ApplyFirstRecord(StoredRecord!);
    }
}
