using Brenkmoor.LocalServer.Handlers;
using Microsoft.Extensions.Time.Testing;

namespace Brenkmoor.LocalServer.Tests;

public sealed class HashingQueueTests
{
    private readonly FakeTimeProvider _clock = new();
    private readonly List<string> _order = [];

    [Fact]
    public async Task A_name_that_hashes_again_and_again_lets_a_newcomer_go_before_its_next_hash()
    {
        var queue = new HashingQueue(_clock, threads: 1);
        var first = new TaskCompletionSource();
        var hashes = new List<Task>
        {
            queue.RunAsync("flood", () => Hash("flood", first.Task)),
            queue.RunAsync("flood", () => Hash("flood", Task.CompletedTask)),
            queue.RunAsync("flood", () => Hash("flood", Task.CompletedTask)),
            queue.RunAsync("player", () => Hash("player", Task.CompletedTask)),
        };

        first.SetResult();
        await Task.WhenAll(hashes).WaitAsync(TimeSpan.FromMinutes(1));

        Assert.Equal(["flood", "player", "flood", "flood"], _order);
    }

    [Fact]
    public async Task A_held_name_waits_for_its_time_while_others_go()
    {
        var queue = new HashingQueue(_clock, threads: 1);
        queue.HoldUntil("held", _clock.GetUtcNow().AddSeconds(1));
        var held = queue.RunAsync("held", () => Hash("held", Task.CompletedTask));
        await queue.RunAsync("other", () => Hash("other", Task.CompletedTask)).WaitAsync(TimeSpan.FromMinutes(1));
        Assert.False(held.IsCompleted);

        _clock.Advance(TimeSpan.FromSeconds(1));

        await held.WaitAsync(TimeSpan.FromMinutes(1));
        Assert.Equal(["other", "held"], _order);
    }

    private async Task<bool> Hash(string lane, Task until)
    {
        await until;
        lock (_order)
        {
            _order.Add(lane);
        }

        return true;
    }
}
