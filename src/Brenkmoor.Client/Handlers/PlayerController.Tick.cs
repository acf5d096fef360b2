/*
 * Moves the farm and the player's energy forward between server messages. Tick walks the lands and
 * hands each field, machine and pen to its own method, then sees to the energy. Crops and energy
 * are measured against the clock, while machines and animals count down by the seconds passed in.
 * A crop's phase is settled locally, but finished work and hungry animals lead to a request, sent
 * only while IsLogin is set.
 */
using CultivationState = Brenkmoor.Client.State.CultivationJobData.CultivationState;
using MachineState = Brenkmoor.Client.State.MachineData.MachineState;

namespace Brenkmoor.Client.Handlers;

// Between messages the farm advances on the client's clock. Where a countdown ends, the server is asked for the truth,
// but not after logout, when the model still holds the farm that was left.
public sealed partial class PlayerController
{
    /// <summary>Tells the farm whether the field's worker has anything to do.</summary>
    public static void CheckPeopleField(int landID, FieldAreaData area) =>
        MessageSystem.TriggerEvent(MessageKey.People.CheckAction, landID, area.FieldId, area.IsGrowing);

    /// <summary>
    /// Only the lands need the elapsed seconds; energy compares its due time with the clock.
    /// </summary>
    private void Tick(int gameSecond)
    {
        TickLandData(gameSecond);
        TickPlayerData();
    }

    private void TickLandData(int gameSecond)
    {
        foreach (var land in _gardenData.Lands.Values)
        {
            foreach (var area in land.Areas.Values)
            {
                switch (area)
                {
                    case FieldAreaData field:
                        TickFieldArea(land.ID, field);
                        break;
                    case AnimalAreaData pen:
                        TickAnimalArea(land.ID, area.FieldId, pen, gameSecond);
                        break;
                    case MachineAreaData machine:
                        TickMachineArea(land.ID, area.FieldId, machine, gameSecond);
                        break;
                }
            }
        }
    }

    private static void TickFieldArea(int landID, FieldAreaData area)
    {
        // One reading serves the whole field, so plots with the same harvest time change phase in
        // the same tick.
        var now = Game.Current.Clock.GetUtcNow();
        var anyChanged = false;
        for (var index = 0; index < area.Plants.Count; index++)
        {
            var plot = area.Plants[index];
            // Bare plots are skipped, and so are crops whose time has gone below zero. Exactly 0
            // still passes, and that is where a crop turns ripe.
            if (plot.ID == -1 || plot.TimeRemain < 0)
            {
                continue;
            }

            // Worked out from the harvest time instead of counted down, so late or missed ticks
            // add no error. The cast drops the fraction: 0.9 seconds left becomes 0.
            plot.TimeRemain = (long)(plot.HarvestTime - now).TotalSeconds;
            // With a grow time of 100, 60 left gives 0.4 and PHASE_1, 50 left gives 0.5 and
            // PHASE_2, and 0 left gives 1 and PHASE_3.
            var phase = GetPlantPhase(plot.TimeRemain, plot.TimeGrow);
            if (phase != plot.Phase)
            {
                plot.Phase = phase;
                anyChanged = true;
                MessageSystem.TriggerEvent(MessageKey.FarmActionController.UpdatePlant,
                    new UpdatePlantData { LandID = landID, FieldID = area.FieldId, Index = index, PlantData = plot });
            }
        }

        // One check per field is enough, however many of its plots changed in this tick.
        if (anyChanged)
        {
            CheckPeopleField(landID, area);
        }
    }

    private void TickMachineArea(int landID, int fieldID, MachineAreaData area, int gameSecond)
    {
        // The machine data must name the same land and field as the area that holds it; otherwise
        // it isn't advanced.
        if (area.MachineData is not { } machine || machine.LandID != landID || machine.FieldID != fieldID)
        {
            return;
        }

        // Derived from the slots as they stand before this tick's countdown, which may still turn
        // it into COMPLETE below.
        machine.State = StateOf(machine);
        // No work, or work with no time left, means that the worker has nothing to do, and there
        // is nothing to count down.
        if (machine.MachineCurrentWorking is not { RemainTime: > 0 } work)
        {
            MessageSystem.TriggerEvent(MessageKey.People.CheckAction, landID, fieldID, false);
            return;
        }

        work.RemainTime -= gameSecond;
        if (work.RemainTime > 0)
        {
            MessageSystem.TriggerEvent(MessageKey.People.CheckAction, landID, fieldID, true);
            return;
        }

        // Reached in the tick that uses up the time. The next tick stops at the check for
        // remaining time, so one countdown sends one request.
        machine.State = MachineState.COMPLETE;
        // Without a login the state still changes, but no request goes out.
        if (_gameData.IsLogin)
        {
            NetworkSender.RequestCompleteWorking(landID, fieldID);
        }
    }

    /// <summary>
    /// The order of the arms decides: a finished item wins over running work, so a product waiting
    /// beside 30 seconds of work gives COMPLETE. A time of -1 means that no work is set, and IDLE
    /// needs that of each working slot. If nothing fits, the state stays.
    /// </summary>
    private static MachineState StateOf(MachineData machine) => machine switch
    {
        _ when machine.MachineFinishDatas.Any(slot => slot.ItemID != -1) => MachineState.COMPLETE,
        { MachineCurrentWorking.RemainTime: not -1 } => MachineState.WORKING,
        _ when machine.MachineWorkingDatas.All(slot => slot.RemainTime == -1) => MachineState.IDLE,
        _ => machine.State,
    };

    private void TickAnimalArea(int landID, int fieldID, AnimalAreaData area, int gameSecond)
    {
        // A pen without animals is passed over, so StateOf isn't asked about an empty list, for
        // which All would be true and give IDLE.
        if (area.JobData is not { Animals.Count: > 0 } job || job.LandID != landID || job.AreaData.FieldId != fieldID)
        {
            return;
        }

        job.State = StateOf(job);
        foreach (var animal in job.Animals)
        {
            // Only animals being fed have a running time, and one whose time is already below zero
            // is no longer counted.
            if (animal is not { State: AnimalState.FEEDING, TimeHungry: >= 0 })
            {
                continue;
            }

            animal.TimeHungry -= gameSecond;
            // The animal's own state isn't changed here; only the pen's data from the server can
            // move it on.
            if (animal.TimeHungry <= 0 && _gameData.IsLogin)
            {
                NetworkSender.VerifyAnimalFarmInfo(landID, fieldID);
            }
        }
    }

    /// <summary>
    /// Product to collect takes precedence over feeding: one HARVEST beside two FEEDING gives
    /// COLLECT. IDLE needs all animals hungry, and a mix that fits no arm keeps the present state.
    /// </summary>
    private static CultivationState StateOf(CultivationJobData job) => job.Animals switch
    {
        var animals when animals.All(animal => animal.State == AnimalState.HUNGRY) => CultivationState.IDLE,
        var animals when animals.Any(animal => animal.State == AnimalState.HARVEST) => CultivationState.COLLECT,
        var animals when animals.Any(animal => animal.State == AnimalState.FEEDING) => CultivationState.WORKING,
        _ => job.State,
    };

    private void TickPlayerData()
    {
        if (_gameData.MainPlayer is not { } player)
        {
            return;
        }

        var now = Game.Current.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        // A point needs room below the maximum, some refill allowance left and a due time that has
        // come.
        if (player.Energy < player.MaxEnergy
            && player.NumberEnergyRefilled < player.MaxEnergyCanRefill
            && WholeSeconds(player.TimeNextEnergyRefill) <= now)
        {
            // A tick adds at most one point, and the next due time is then reckoned from now
            // rather than from the time that was due.
            player.Energy++;
            player.NumberEnergyRefilled++;
            // An interval too long to add means no further point, rather than a time long past.
            var next = now + Math.Min(player.EnergyRefillInterval, long.MaxValue - now);
            // Full energy has no next refill, which is stored as 0.
            player.TimeNextEnergyRefill = player.Energy < player.MaxEnergy ? WholeSeconds(next) : 0;
        }

        // Raised each tick, whether or not a point was added.
        MessageSystem.TriggerEvent(MessageKey.UpdatePoint.Energy, player);

        // Cuts a time down to its second, so 12,345 becomes 12,000. The due time is cut but now
        // isn't, so a point can come up to 999 ms early.
        static long WholeSeconds(long unixMs) => unixMs - (unixMs % 1000);
    }
}
