namespace Brenkmoor.Client.World;

/// <summary>A building on the map, at the centre of its cells. It takes taps and has a place for a worker.</summary>
public abstract class BaseBuilding : Node
{
    private const string WorkerBone = "WORKER";

    /// <summary>How far a worker beside the building, the plots' reach and a bubble of products can stick out.</summary>
    private const float Overhang = 2.5f;

    private readonly Node _peoplePosition;

    protected BaseBuilding(int columns, int rows)
    {
        (MaxCol, MaxRow) = (columns, rows);
        Spine = Add(new SkeletonView());

        // Beside the footprint and facing it, so that a farmer hides no plot. A rig may mark a better place.
        var corner = new Vector2(columns, rows) * -LandGrid.CellSize / 2;
        _peoplePosition = Add(new Node("Worker") { Position = corner + new Vector2(-0.36f, 0.3f) });
    }

    /// <summary>
    /// Around the footprint and all that the rig can reach, what a building holds besides. Most of a land's nodes are
    /// its buildings' parts, and off screen the map passes over each building whole.
    /// </summary>
    public override Rect? SubtreeBounds =>
        Spine.Bounds.Transform(Spine.LocalMatrix).Union(Footprint).Shrink(-Overhang);

    /// <summary>The footprint, row by row from the bottom left.</summary>
    public List<BaseLandCell> ListCell { get; private set; } = [];

    public int LandId { get; set; }

    /// <summary>-1 for a new building that the server has not confirmed yet.</summary>
    public int FieldId { get; set; }

    public AreaData.Type AreaType { get; private set; }

    public int Level { get; private set; }

    public int MaxRow { get; }

    public int MaxCol { get; }

    /// <summary>The cells that it stands on, around its origin.</summary>
    private Rect Footprint => Rect.Around(Vector2.Zero, new Vector2(MaxCol, MaxRow) * LandGrid.CellSize);

    /// <summary>Whether taps reach the building.</summary>
    public bool IsInteractive { get; set; } = true;

    /// <summary>Whether the building may be lifted in edit mode.</summary>
    public bool CanDrag { get; protected set; } = true;

    /// <summary>The building's picture. It draws nothing until a kind dresses it.</summary>
    public SkeletonView Spine { get; }

    /// <summary>The bubble of what waits to be collected; null for a kind that makes nothing.</summary>
    public BuildingStatusUI? StatusUI { get; protected init; }

    protected static GameData GameData => GameController.Instance.Data;

    /// <summary>The garden's record of this building, if it has one.</summary>
    protected AreaData? Area => GameData.Garden.FindArea(LandId, FieldId);

    /// <summary>A building of the kind that suits an area type; null for a type that has none.</summary>
    public static BaseBuilding? Create(AreaData.Type type) => type switch
    {
        AreaData.Type.TYPE_HOME => new HomeBuilding(),
        AreaData.Type.TYPE_ORDER_BOARD => new OrderBuilding(),
        AreaData.Type.TYPE_STORAGE => new StorageBuilding(),
        AreaData.Type.TYPE_MARKET => new MarketBuilding(),
        AreaData.Type.TYPE_NAME_TAG => new NameBuilding(),
        _ => AreaData.Create(type).GeneralAreaType switch
        {
            AreaData.GeneralType.FIELD => new FarmBuilding(),
            AreaData.GeneralType.ANIMAL_FARM => new BaseAnimalBuilding(),
            AreaData.GeneralType.MACHINE => new BaseMachineBuilding(),
            AreaData.GeneralType.RESOURCES => new ResourcesBuilding(),
            _ => null,
        },
    };

    /// <summary>Gives the building its identity. Its cells become its children and stay where they are.</summary>
    public virtual void UpdateData(Data data)
    {
        (ListCell, LandId, FieldId, AreaType, Level) = data;
        foreach (var cell in ListCell)
        {
            cell.SetParent(this, keepWorldPosition: true);
        }

        Name = AreaType.ToString();
    }

    /// <summary>A tap. The base blocks touches until the popup that follows has opened.</summary>
    public virtual void ListenerEventClick(Vector2 worldPosition) => TouchBlock.HoldForPopup();

    public virtual void SetPeoplePosition(BasePeopleController people) => TakeWorker(people).Forget();

    public BasePeopleController? GetPeople() =>
        _peoplePosition.Children is [BasePeopleController people, ..] ? people : null;

    /// <summary>Brings the worker, if there is one, into the working or the tired pose.</summary>
    public void PlayActionForPeople(bool isWork)
    {
        switch (GetPeople())
        {
            case { State: not PeopleState.WORK } people when isWork:
                people.Work().Forget();
                break;
            case { State: not PeopleState.TIRED } people when !isWork:
                people.Tired();
                break;
        }
    }

    /// <summary>Poses the worker as the record of the assigned character says.</summary>
    public void CheckPeopleStatus()
    {
        if (PeopleManager.Instance.GetPeopleData(LandId, FieldId) is { } worker)
        {
            PlayActionForPeople(worker.IsWorked);
        }
    }

    public bool IsAt(int landId, int fieldId) => landId == LandId && fieldId == FieldId;

    /// <summary>Draws the building with the rig of its area type.</summary>
    protected void Dress()
    {
        BuildingSpineManager.Instance.UpgradeBuildingSpine(Spine, AreaType);
        FindWorkplace();
    }

    /// <summary>Moves the worker's place to where the rig marks it.</summary>
    protected void FindWorkplace()
    {
        if (Spine.BoneWorldPosition(WorkerBone) is { } place)
        {
            _peoplePosition.WorldPosition = place;
        }
    }

    /// <summary>Answers a tap with the select sound and a little squash.</summary>
    protected void PlaySelect()
    {
        Sounds.Play(SoundKey.sfx_sound_select);
        Spine.KillTweens(complete: true);
        Spine.TweenPunchScale(new(0.04f, -0.04f), 0.3f);
    }

    private async Task TakeWorker(BasePeopleController people)
    {
        _peoplePosition.Add(people).Position = Vector2.Zero;
        people.Active = true;
        await people.Work();
        CheckPeopleStatus();
    }

    public sealed record Data(List<BaseLandCell> ListCell, int LandID, int FieldID, AreaData.Type AreaType, int Level);
}
