/*
 * Checks how `PeopleManager` plans walks, poses its figures, spreads out their downloads and
 * carries figures over from one sign-in to the next. `Hands.Own` hands over a list of characters,
 * the game is then run for some simulated time, and `Figure` and `Playing` read the result by
 * character code. The image server's request list shows what was really downloaded.
 */
using Brenkmoor.Client.Characters;
using Brenkmoor.Client.Startup;
using static Brenkmoor.Client.Characters.PeopleManager;
using static Brenkmoor.Client.State.PeopleData;

namespace Brenkmoor.Client.Tests.Characters;

public sealed class PeopleManagerTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly ImageServer _server = new();
    private readonly PeopleManager _manager;

    public PeopleManagerTests()
    {
        // The game data is set up before the manager joins the game, and a step passes before the
        // runner takes over.
        GameDataManager.Instance.Initialize();
        _manager = _game.Add(new PeopleManager());
        _game.Step();
        _game.HandToRunner();
    }

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void A_walk_keeps_to_free_neighbours_and_never_crosses_itself()
    {
        // The cell (5,5) touches none of the others, so a walk from there is empty.
        List<Vector2Int> square = [new(0, 0), new(0, 1), new(1, 0), new(1, 1), new(5, 5)];
        List<Vector2Int> lane = [.. Enumerable.Range(0, 9).Select(col => new Vector2Int(3, col))];

        Assert.Empty(PlanWalk(new(5, 5), square));
        // From column 8 the walk visits 7, 6, 5 and 4 and stops, so four steps are the most
        // although the lane goes on to 0.
        Assert.Equal(lane[4..8].AsEnumerable().Reverse(), PlanWalk(new(3, 8), lane).Select(step => step.Cell));
        // The square allows two rounds of three steps, since a fourth would return to the start.
        // The choice is random, and 64 tries make it very unlikely that one of the two is missed.
        Assert.Equal(
            ["RIGHT UP LEFT", "UP RIGHT DOWN"],
            Enumerable.Range(0, 64)
                .Select(_ => string.Join(' ', PlanWalk(new(0, 0), square).Select(step => step.Direction)))
                .Distinct().Order());
    }

    [Theory]
    [InlineData(PeopleJob.FARMER, "work_farm")]
    [InlineData(PeopleJob.BREEDER, "work_breed")]
    [InlineData(PeopleJob.COOKER, "work_bake")]
    [InlineData(PeopleJob.MINER, "idle")]
    public void A_starting_character_works_at_its_trade_facing_right(PeopleJob job, string animation)
    {
        Hands.Own(Hands.Starting(1, job));
        // Turned left first, so that facing right at the end is the work of `Work`.
        Figure(1).TurnLeft();

        Figure(1).Work().Forget();
        _game.Step();

        Assert.Equal(animation, Playing(1));
        Assert.False(Figure(1).MainSpine.Skeleton.FlipX);
    }

    [Fact]
    public void A_pose_waits_for_the_look_and_is_dropped_when_the_worker_is_released()
    {
        Hands.Own(Hands.Bought(1), Hands.Bought(2), Hands.Bought(3));
        // No step runs between these orders, so they all come before the looks have loaded. The
        // later `Tired` and `Idle` must win over the waiting work pose.
        Array.ForEach([1, 2, 3], code => Figure(code).Work().Forget());
        Figure(2).Tired();
        Figure(3).Idle();

        _game.Run(1);

        Assert.Equal(("work", "tired", "idle"), (Playing(1), Playing(2), Playing(3)));
    }

    [Fact]
    public void Looks_start_a_tenth_of_a_second_apart_and_share_their_texture_with_the_portrait()
    {
        Hands.Own(Enumerable.Range(1, 22).Select(code => Hands.Bought(code)));

        _game.Run(0.95);
        // Looks start at 0.0, 0.1 and so on to 0.9 seconds, which makes ten by now, with 37
        // pictures each.
        Assert.Equal(10 * 37, _server.Requests.Count);

        _game.RunUntil(() => Figure(22).IsInitialize, seconds: 2);
        Assert.Same(Figure(22).MainSpine.Skeleton.Skin, _manager.GetPeopleUIByCode(22)!.SkeletonGraphic.Skeleton.Skin);
    }

    [Fact]
    public void Only_the_first_list_of_a_sign_in_counts_and_bought_looks_are_kept_for_the_next()
    {
        Hands.Own(Hands.Starting(1), Hands.Bought(2), Hands.Bought(3));
        _game.Run(1);
        var (starting, kept, sold) = (Figure(1), Figure(2), Figure(3));
        // A second list in the same sign-in is ignored, so number 4 gets no figure.
        Hands.Own(Hands.Bought(4));
        Assert.Null(_manager.GetPeopleControllerByCode(4));

        // Loading the login scene hides the kept figure and lets the next list count again.
        MessageSystem.TriggerEvent(MessageKey.SceneManager.LoadSceneComplete, SceneKey.NewLoginScene);
        Assert.False(kept.Active);
        _server.Requests.Clear();
        Hands.Own(Hands.Starting(1), Hands.Bought(2));
        _game.Run(1);

        // The kept figure waits, unseen, for a land to give it a place.
        Assert.True(starting.IsDestroyed && sold.IsDestroyed && Figure(1).IsInitialize);
        Assert.Same(kept, Figure(2));
        Assert.False(kept.IsDestroyed || kept.Active || Figure(1).Active);
        Assert.Null(_manager.GetPeopleUIByCode(3));
        // Number 2 keeps its object and number 1 is built anew, both without a request. Number 3
        // was sold, so its portrait and its cache directory are gone.
        Assert.Empty(_server.Requests);
        var cache = Path.Combine(_game.Platform.DataDirectory, "Skin");
        Assert.Equal(["2"], Directory.GetDirectories(cache).Select(Path.GetFileName));
    }

    private BasePeopleController Figure(long code) => _manager.GetPeopleControllerByCode(code)!;

    private string? Playing(long code) => Figure(code).MainSpine.Track.Current?.Animation.Name;
}
