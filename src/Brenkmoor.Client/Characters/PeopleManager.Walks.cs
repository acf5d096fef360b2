/*
 * ArrangePosition stores a land's free cells and releases the figures without work onto them.
 * Release places a figure and calls MovePeople, which plans a walk and plays it as one tween
 * sequence. ProcessPeopleMove looks for stopped figures at intervals and sends them off again.
 * Being a key in _peopleSeq is what makes a figure a wanderer, so work and destruction both take
 * it out. LeaveLand has to run before the land's view goes.
 */
namespace Brenkmoor.Client.Characters;

// Figures without work stroll over the free cells of one land. A cell is (row, column).
public sealed partial class PeopleManager
{
    private const int StepsPerWalk = 4;
    private const float StepSeconds = 1.1f;
    private const int WanderIntervalMs = 2000;

    /// <summary>
    /// A null value is a wanderer without a walk, such as one whose look is still downloading.
    /// </summary>
    private readonly Dictionary<BasePeopleController, Sequence?> _peopleSeq = [];
    /// <summary>
    /// Set together with the view and emptied together with it, so a figure is released only while
    /// there is a view to ask for positions.
    /// </summary>
    private List<Vector2Int> _emptyPositions = [];
    private LandView? _landViewPeople;

    public enum PeopleDirection
    {
        NONE = -1,
        LEFT = 0,
        RIGHT = 1,
        UP = 2,
        DOWN = 3,
    }

    /// <summary>A few random steps between free neighbours, never to one cell twice. The start is left out.</summary>
    public static List<(Vector2Int Cell, PeopleDirection Direction)> PlanWalk(
        Vector2Int start, ICollection<Vector2Int> freeCells)
    {
        List<(Vector2Int Cell, PeopleDirection Direction)> path = [(start, PeopleDirection.NONE)];
        // The path holds the start as well, so the loop ends at five entries, which are four
        // steps.
        while (path.Count <= StepsPerWalk)
        {
            // From (2, 3) with (2, 4) and (3, 3) free, the ways are RIGHT and UP. Cells already on
            // the path are left out.
            var ways = NeighboursOf(path[^1].Cell)
                .FindAll(way => freeCells.Contains(way.Cell) && !path.Exists(step => step.Cell == way.Cell));
            // A dead end shortens the walk, and a start without free neighbours gives an empty
            // one.
            if (ways.Count == 0)
            {
                break;
            }

            path.Add(ways[Game.Random.Next(ways.Count)]);
        }

        return path[1..];
    }

    private static List<(Vector2Int Cell, PeopleDirection Direction)> NeighboursOf(Vector2Int cell) =>
    [
        (cell + new Vector2Int(0, -1), PeopleDirection.LEFT),
        (cell + new Vector2Int(0, 1), PeopleDirection.RIGHT),
        (cell + new Vector2Int(1, 0), PeopleDirection.UP),
        (cell + new Vector2Int(-1, 0), PeopleDirection.DOWN),
    ];

    private void ArrangePosition(List<Vector2Int> emptyPositions, LandView landView)
    {
        (_emptyPositions, _landViewPeople) = (emptyPositions, landView);
        if (emptyPositions.Count == 0)
        {
            return;
        }

        foreach (var figure in _peopleController.Values.Where(figure => !figure.IsWork))
        {
            figure.Active = true;
            Release(figure);
        }
    }

    private void OnAssignTask(AssignTaskData task)
    {
        // StopWandering comes second in the test, so an unknown code leaves the walks alone. A
        // figure that wasn't wandering isn't sent to work here.
        if (GetPeopleControllerByCode(task.PeopleCode) is { } figure && StopWandering(figure))
        {
            figure.Work().Forget();
        }

        RemovePeopleAssignTask(task.LastPeopleCode);
    }

    private void RemovePeopleAssignTask(long itemCode)
    {
        if (_emptyPositions.Count > 0 && GetPeopleControllerByCode(itemCode) is { } figure)
        {
            Release(figure);
        }
    }

    /// <summary>Puts a figure on any free cell and lets it wander from there.</summary>
    private void Release(BasePeopleController figure)
    {
        // The cell isn't reserved, so several figures may start on the same one.
        var cell = _emptyPositions[Game.Random.Next(_emptyPositions.Count)];
        TakeBack(figure);
        (figure.Row, figure.Col) = cell;
        figure.WorldPosition = WorldPositionOf(cell);
        MovePeople(figure);
    }

    /// <summary>
    /// Moves the figure from a building's node back under the manager, which outlives the farm
    /// scene.
    /// </summary>
    private void TakeBack(BasePeopleController figure)
    {
        figure.SetParent(this, keepWorldPosition: true);
        figure.Idle();
        figure.ResetSortingOrder();
    }

    private async Task ProcessPeopleMove()
    {
        while (true)
        {
            await Delay(WanderIntervalMs);
            // The copy is needed because MovePeople changes the dictionary that is being read.
            _peopleSeq.Keys.Where(figure => figure.IsStopMove).ToList().ForEach(MovePeople);
        }
    }

    private void MovePeople(BasePeopleController figure)
    {
        // The old walk has to end first, or two sequences would pull at the same figure.
        StopWandering(figure);
        _peopleSeq[figure] = null;
        // Without its look the figure is marked as stopped, so a later round tries it again.
        if (!figure.IsInitialize)
        {
            figure.StopMove();
            return;
        }

        figure.StarttMove();
        figure.Idle();
        var start = new Vector2Int(figure.Row, figure.Col);
        var path = PlanWalk(start, _emptyPositions);
        var walk = _peopleSeq[figure] = figure.TweenSequence();
        // The upper bound is exclusive, so the wait is 3 or 4 seconds. Row and Col take the walk's
        // last cell when it sets off, up to 4.4 seconds before the figure gets there.
        walk.AppendInterval(Game.Random.Next(3, 5)).AppendCallback(() =>
        {
            (figure.Row, figure.Col) = path.Count > 0 ? path[^1].Cell : start;
            figure.Walk();
        });
        foreach (var (cell, direction) in path)
        {
            // Steps up and down keep the way the figure faces.
            if (direction is PeopleDirection.LEFT or PeopleDirection.RIGHT)
            {
                walk.AppendCallback(direction == PeopleDirection.LEFT ? figure.TurnLeft : figure.TurnRight);
            }

            walk.Append(figure.TweenWorldMove(WorldPositionOf(cell), StepSeconds).SetEase(Ease.Linear));
        }

        walk.OnComplete(() =>
        {
            figure.StopMove();
            figure.Idle();
        });
    }

    private Vector2 WorldPositionOf(Vector2Int cell) => _landViewPeople!.GetCellWorldPosition(cell);

    /// <summary>False when the figure wasn't wandering.</summary>
    private bool StopWandering(BasePeopleController figure)
    {
        var wasWandering = _peopleSeq.Remove(figure, out var walk);
        walk?.Kill();
        return wasWandering;
    }

    /// <summary>
    /// Walks are paused, not killed, so they go on from the same spot when the figures return.
    /// </summary>
    private void ShowFigures(bool isShown)
    {
        foreach (var figure in _peopleController.Values)
        {
            figure.Active = isShown && figure.HasPlace;
            var walk = _peopleSeq.GetValueOrDefault(figure);
            _ = isShown ? walk?.Play() : walk?.Pause();
        }
    }

    private void EndAllWalks()
    {
        foreach (var walk in _peopleSeq.Values)
        {
            walk?.Kill(complete: true);
        }

        _peopleSeq.Clear();
    }

    /// <summary>The land's view goes with its scene, so nobody may walk on it or be released onto it.</summary>
    private void LeaveLand()
    {
        // Emptying the cells afterwards also keeps RemovePeopleAssignTask from releasing anyone
        // until the next arrangement.
        EndAllWalks();
        (_emptyPositions, _landViewPeople) = ([], null);
    }
}
