/*
 * These tests drive the once-a-second work of the client: growing plants, machines, animal pens
 * and energy. A test puts an object into the garden through Build or sets up the player, calls
 * Tick to move the clock and raise the tick event, and checks the new state, the events and the
 * requests sent to the server. Field 3 on land 1 is the place used throughout, so it reappears in
 * the expected events and requests.
 */
using CultivationState = Brenkmoor.Client.State.CultivationJobData.CultivationState;
using MachineState = Brenkmoor.Client.State.MachineData.MachineState;

namespace Brenkmoor.Client.Tests.Handlers;

public sealed class WorldTickTests : IDisposable
{
    private readonly WiredGame _wired = WiredGame.LoggedIn();
    /// <summary>
    /// Initialised after the game above, because fields are set in the order in which they are
    /// written. It collects the CheckAction events of the whole test.
    /// </summary>
    private readonly List<(int, int, bool)> _actions = WiredGame.Hear(MessageKey.People.CheckAction);

    public void Dispose() => _wired.Dispose();

    [Fact]
    public void A_plot_is_announced_once_for_each_new_phase()
    {
        var updates = WiredGame.Hear(MessageKey.FarmActionController.UpdatePlant);
        _wired.Receive(-2, Replies.Garden(Replies.Field(3, Replies.EmptyPlot(), Replies.Plot(5, 60, 100))));

        // The running totals are 9, 10, 59, 559 and 560 seconds. The first change comes at 10,
        // none at 59, the last with the long tick, and a further second adds nothing. The ticks
        // happen while Assert.Equal walks through the sequence.
        Assert.Equal([0, 1, 1, 2, 2], ((int[])[9, 1, 49, 500, 1]).Select(seconds =>
        {
            Tick(seconds);
            return updates.Count;
        }));
        // The announcement names index 1, the planted plot, and not the empty one at index 0.
        Assert.True(updates[1] is { LandID: 1, FieldID: 3, Index: 1, PlantData.Phase: PlantData.PlantPhase.PHASE_3 });
        Assert.Equal([(1, 3, true), (1, 3, false)], _actions);
    }

    [Fact]
    public void A_machine_asks_for_its_product_once()
    {
        var machine = Machine(remaining: 3);

        // Of 3 seconds, 1 is left after this tick, so the machine still works. The next tick
        // passes the end, and the third must not send the request again.
        Tick(2);
        Assert.Equal(MachineState.WORKING, machine.State);
        Tick(2);
        Assert.Equal(MachineState.COMPLETE, machine.State);
        Tick(2);

        Assert.Equal([(1, 3, true), (1, 3, false)], _actions);
        Assert.Equal(["-121 29=5 105=1 106=3"], _wired.TakeRequests().Describe());
    }

    /// <summary>
    /// An item id of -1 stands for no finished product and a remaining time of -1 for no running
    /// work. The first row has both a product and work, and the product decides.
    /// </summary>
    [Theory]
    [InlineData(9, 50, MachineState.COMPLETE)]
    [InlineData(-1, 50, MachineState.WORKING)]
    [InlineData(-1, -1, MachineState.IDLE)]
    public void A_finished_product_outranks_running_work(int finishedItem, int remaining, MachineState expected)
    {
        var machine = Machine(remaining);
        // Starts from a value that is no real state, so the expected one can only come from the
        // tick.
        machine.State = (MachineState)(-1);
        machine.MachineFinishDatas = [new() { ItemID = finishedItem }];

        Tick(1);

        Assert.Equal(expected, machine.State);
    }

    /// <summary>
    /// A hungry animal alone sends nothing. The one feeding animal in the other rows accounts for
    /// both requests over three ticks, and a single animal ready for harvest is enough to put the
    /// pen in COLLECT.
    /// </summary>
    [Theory]
    [InlineData(AnimalState.HUNGRY, AnimalState.HUNGRY, CultivationState.IDLE, 0)]
    [InlineData(AnimalState.FEEDING, AnimalState.HUNGRY, CultivationState.WORKING, 2)]
    [InlineData(AnimalState.FEEDING, AnimalState.HARVEST, CultivationState.COLLECT, 2)]
    public void A_pen_takes_its_state_from_its_animals_and_verifies_those_that_have_eaten(
        AnimalState first, AnimalState second, CultivationState expected, int requests)
    {
        var pen = Pen(first, second);
        pen.State = (CultivationState)(-1);

        Tick(1);
        Tick(1);
        Tick(1);

        Assert.Equal(expected, pen.State);
        Assert.Equal(Enumerable.Repeat("-28 29=27 105=1 106=3", requests), _wired.TakeRequests().Describe());
    }

    [Fact]
    public void The_farm_that_was_left_sends_nothing_on_the_next_connection()
    {
        Machine(remaining: 10);
        // Keeps the machine's area, because building the pen sends a new garden in which field 3
        // is the pen. Further down the area is put back under key 4, so that both exist at logout.
        var machine = _wired.Data.Garden.FindArea(1, 3)!;
        Pen(AnimalState.FEEDING).Animals[0].TimeHungry = 10;
        _wired.Data.Garden.Lands[1].Areas[4] = machine;
        GameController.Instance.Logout();
        _wired.Game.Run(0.6);
        // The old connection must be gone before the next one starts, or the requests could not be
        // told apart.
        TestGame.WaitOutside(() => !_wired.Peer.HasClient);
        _wired.Connect();

        // Fifteen seconds exceed the 10 that machine and animal had left, so either would have
        // sent a request if it were still ticking.
        Tick(15);

        Assert.Empty(_wired.TakeRequests());
    }

    /// <summary>
    /// The maximum is 10. The rows show two refills, a refill allowance of 1 that runs out, a full
    /// bar that stops the timer, and two huge intervals. The first of these would overflow a long
    /// when added to the current time; the second fits, but lies beyond the dates that
    /// DateTimeOffset can hold.
    /// </summary>
    [Theory]
    [InlineData(5, 9, 5000, 7)]
    [InlineData(5, 1, 5000, 6)]
    [InlineData(9, 9, 5000, 10)]
    [InlineData(5, 9, long.MaxValue, 6)]
    [InlineData(5, 9, long.MaxValue - 1_000_000_000_000_000, 6)]
    public void Energy_refills_a_point_an_interval_up_to_both_limits(
        int energy, int canRefill, long interval, int expected)
    {
        var updates = WiredGame.Hear(MessageKey.UpdatePoint.Energy);
        var player = _wired.Data.MainPlayer;
        (player.Energy, player.MaxEnergy, player.MaxEnergyCanRefill) = (energy, 10, canRefill);
        player.EnergyRefillInterval = interval;
        // The first point is due after 1 second and, with an interval of 5000, the second after 6.
        // The ticks end at 1, 5 and 6 seconds, so 5 becomes 6, stays 6 and then becomes 7.
        player.TimeNextEnergyRefill = _wired.Game.Clock.GetUtcNow().ToUnixTimeMilliseconds() + 1000;

        Tick(1);
        Tick(4);
        Assert.Equal(energy + 1, player.Energy);
        Tick(1);

        // The energy event comes with each of the three ticks, even when no point was added. A
        // full bar is marked by a next refill time of 0.
        Assert.Equal((expected, expected == 10, 3), (player.Energy, player.TimeNextEnergyRefill == 0, updates.Count));
    }

    private void Tick(int seconds)
    {
        // The clock moves first, so that listeners that read the time already see the one that the
        // tick announces.
        _wired.Game.Clock.Advance(TimeSpan.FromSeconds(seconds));
        MessageSystem.TriggerEvent(MessageKey.GameTime.Tick, seconds);
    }

    /// <summary>
    /// Sends a garden whose area 3 has the given type and returns that area. The type number and T
    /// must agree, or the cast fails.
    /// </summary>
    private T Build<T>(int type)
        where T : AreaData
    {
        _wired.Receive(-2, Replies.Garden(Replies.Area(3, type)));
        return (T)_wired.Data.Garden.FindArea(1, 3)!;
    }

    private MachineData Machine(int remaining) => Build<MachineAreaData>(type: 11).MachineData =
        new MachineData { LandID = 1, FieldID = 3, MachineCurrentWorking = new() { RemainTime = remaining } };

    /// <summary>
    /// Each animal gets a TimeHungry of 1, so the first one-second tick uses it up. The braces
    /// after AreaData set a property on the object that the job data already holds and do not
    /// create a new one.
    /// </summary>
    private CultivationJobData Pen(params AnimalState[] states) => Build<AnimalAreaData>(type: 1).JobData = new()
    {
        LandID = 1,
        AreaData = { FieldId = 3 },
        Animals = [.. states.Select(state => new AnimalFarmData { State = state, TimeHungry = 1 })],
    };
}
