namespace Brenkmoor.Play.Tests.Faults;

public sealed class HostileServerTests
{
    /// <summary>Work and memory go together, and unlike time this is the same on every machine.</summary>
    private const long MostBytesInAFrame = 600L << 20;

    private const int MostFaultyFramesInARow = 120;

    [Theory]
    [MemberData(nameof(Runs.Seeds), MemberType = typeof(Runs))]
    public void Forged_messages_neither_crash_nor_hang_the_game(int seed, FarmKind farm)
    {
        using var player = Player.SignedIn(farm, loginPopups: true);
        for (var minute = 0; minute < Runs.Minutes; minute++)
        {
            var round = (seed * 1000) + minute;
            var monkey = new Monkey(player, round);
            Attach(new Forger(round, monkey.Note) { Share = minute % 2 == 0 ? 0.3 : 0.06 }, monkey.Line, player.Game);
            monkey.Report(() => player.Game.TakeExceptions(() => monkey.Play(seconds: 60)));
            Assert.All(player.Game.Platform.OpenedLinks, link => Assert.Matches("^(https?|mailto)$", link.Scheme));
            player.AssertOnlyOwnFilesWereWritten();

            // Nothing that was kept may spoil the next launch. Every other one is lied to from its first message.
            player.Game.TakeExceptions(player.Game.Game.Dispose);
            player.Relaunch();
            if (minute % 2 == 1 || minute == Runs.Minutes - 1)
            {
                player.SignIn();
                player.AssertFarmIsTheServers();
            }
        }
    }

    /// <summary>Sets the forger to work, and watches each frame.</summary>
    private static void Attach(Forger forger, Wiretap line, TestGame game)
    {
        var (allocated, faultyFrames) = (GC.GetAllocatedBytesForCurrentThread(), 0);
        Exception? fault = null;
        line.Tamper = message =>
        {
            // What forging takes is not the game's doing.
            allocated -= GC.GetAllocatedBytesForCurrentThread();
            var forged = forger.Tamper(message);
            allocated += GC.GetAllocatedBytesForCurrentThread();
            return forged;
        };
        game.Game.Log.Written += entry => fault = entry.Exception ?? fault;
        game.Stepped += () =>
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
            Assert.True(bytes < MostBytesInAFrame, $"One frame took {bytes >> 20} MB.");
            faultyFrames = fault is null ? 0 : faultyFrames + 1;
            Assert.True(faultyFrames < MostFaultyFramesInARow, $"Every frame fails: {fault}");
            (allocated, fault) = (allocated + bytes, null);
        };
    }
}
