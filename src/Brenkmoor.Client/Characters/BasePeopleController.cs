namespace Brenkmoor.Client.Characters;

public enum PeopleState
{
    IDLE = 0,
    WALK = 1,
    WORK = 2,
    TIRED = 3,
}

/// <summary>One character's figure on the farm map, standing with its feet on the node's origin.</summary>
public abstract class BasePeopleController : Node
{
    private const int HighlightedSortingOrder = 20;

    private readonly SortingGroup _sortingGroup;
    private int _sortingOrder;

    protected BasePeopleController()
    {
        _sortingGroup = AddComponent(new SortingGroup());
        Add(MainSpine);
    }

    /// <summary>It has no data, and draws nothing, until the figure has its look.</summary>
    public SkeletonView MainSpine { get; } = new();

    public PeopleState State { get; set; }

    /// <summary>Whether the figure is at a building, be it working or tired.</summary>
    public bool IsWork { get; set; }

    /// <summary>The cell on the land, or -1 off the map.</summary>
    public int Row { get; set; } = -1;

    /// <inheritdoc cref="Row"/>
    public int Col { get; set; } = -1;

    /// <summary>Whether it stands anywhere on the map: at a building or on a cell of a land.</summary>
    public bool HasPlace => IsWork || Row >= 0;

    /// <summary>Whether the last walk is over, so that the next may be planned.</summary>
    public bool IsStopMove { get; set; }

    /// <summary>Whether the look is ready. Poses that were asked for earlier are taken then.</summary>
    public bool IsInitialize { get; set; }

    protected PeopleData PeopleData { get; private set; } = new();

    /// <summary>Null keeps whatever is playing.</summary>
    protected abstract string? WorkAnimation { get; }

    public virtual void UpdateData(PeopleData data)
    {
        IsInitialize = false;
        PeopleData = data;
    }

    public void Idle()
    {
        State = PeopleState.IDLE;
        IsWork = false;
        Loop("idle");
    }

    public void Walk()
    {
        State = PeopleState.WALK;
        Loop("walk");
    }

    /// <summary>Ends once the work pose is set.</summary>
    public Task Work()
    {
        IsWork = true;
        return PoseWhenReady(PeopleState.WORK);
    }

    public void Tired() => PoseWhenReady(PeopleState.TIRED).Forget();

    public void TurnLeft() => MainSpine.Skeleton.FlipX = true;

    public void TurnRight() => MainSpine.Skeleton.FlipX = false;

    public void StarttMove() => IsStopMove = false;

    public void StopMove() => IsStopMove = true;

    public void Hightlight() => _sortingGroup.SortingOrder = HighlightedSortingOrder;

    public void ResetSortingOrder() => _sortingGroup.SortingOrder = _sortingOrder;

    protected override void OnCreated() => _sortingOrder = _sortingGroup.SortingOrder;

    private async Task PoseWhenReady(PeopleState state)
    {
        State = state;
        await Until(() => IsInitialize);

        // The character may have been released while its look was on the way.
        if (State == state)
        {
            TurnRight();
            Loop(state == PeopleState.WORK ? WorkAnimation : "tired");
        }
    }

    private void Loop(string? animation)
    {
        if (animation is not null && MainSpine.Skeleton.Data is not null)
        {
            MainSpine.Track.Keep(animation);
        }
    }
}
