namespace Brenkmoor.LocalServer.Handlers;

/// <summary>
/// Runs the slow password hashes on a few threads, in lanes: one lane for each name that is logged in to, and one for
/// each connection that signs up. A lane runs one hash at a time, and the lane that was served least lately goes
/// first, so that whoever hashes again and again waits for their own turn, and a player who logs in once is served at
/// the next free thread. A lane can also be held until a given time.
/// </summary>
internal sealed class HashingQueue(TimeProvider clock, int threads)
{
    /// <summary>Lanes that have nothing to do are kept this long after their last hash, to remember their turn.</summary>
    private static readonly TimeSpan Memory = TimeSpan.FromMinutes(1);

    private readonly Lock _lock = new();
    private readonly Dictionary<object, Lane> _lanes = [];
    private int _free = threads;
    private long _turns;
    private ITimer? _timer;

    /// <summary>Leaves most of the processor to the players, however many hash at once.</summary>
    public static int DefaultThreads => Math.Max(1, Environment.ProcessorCount / 4);

    public Task<T> RunAsync<T>(object lane, Func<Task<T>> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (_lock)
        {
            var found = Find(lane);
            found.Waiting.Enqueue(async () =>
            {
                try
                {
                    done.SetResult(await work());
                }
                catch (Exception failure)
                {
                    done.SetException(failure);
                }
            });
            found.Since = found.Waiting.Count == 1 ? ++_turns : found.Since;
            StartWhatMay();
        }

        return done.Task;
    }

    /// <summary>Holds a lane's next hashes until the time given.</summary>
    public void HoldUntil(object lane, DateTimeOffset time)
    {
        lock (_lock)
        {
            Find(lane).NotBefore = time;
        }
    }

    private Lane Find(object key)
    {
        if (!_lanes.TryGetValue(key, out var lane))
        {
            _lanes[key] = lane = new Lane(key);
        }

        return lane;
    }

    private void StartWhatMay()
    {
        var now = clock.GetUtcNow();
        while (_free > 0 && Next(now) is { } lane)
        {
            _free--;
            lane.IsRunning = true;
            lane.LastTurn = ++_turns;
            var job = lane.Waiting.Dequeue();
            lane.Since = _turns;
            _ = Task.Run(async () =>
            {
                await job();
                lock (_lock)
                {
                    (_free, lane.IsRunning, lane.LastHash) = (_free + 1, false, clock.GetUtcNow());
                    StartWhatMay();
                }
            });
        }

        Forget(now);
        WakeForHeldLanes(now);
    }

    /// <summary>The lane served least lately, and among those never served, the one that has waited longest.</summary>
    private Lane? Next(DateTimeOffset now)
    {
        Lane? next = null;
        foreach (var lane in _lanes.Values)
        {
            if (lane is { IsRunning: false, Waiting.Count: > 0 } && lane.NotBefore <= now
                && (next is null || (lane.LastTurn, lane.Since).CompareTo((next.LastTurn, next.Since)) < 0))
            {
                next = lane;
            }
        }

        return next;
    }

    private void Forget(DateTimeOffset now)
    {
        if (_lanes.Count < 256)
        {
            return;
        }

        foreach (var lane in _lanes.Values.ToList())
        {
            if (lane is { IsRunning: false, Waiting.Count: 0 } && lane.NotBefore <= now && now - lane.LastHash > Memory)
            {
                _lanes.Remove(lane.Key);
            }
        }
    }

    private void WakeForHeldLanes(DateTimeOffset now)
    {
        var held = _lanes.Values.Where(lane => lane is { IsRunning: false, Waiting.Count: > 0 } && lane.NotBefore > now)
            .Select(lane => lane.NotBefore).DefaultIfEmpty().Min();
        _timer?.Dispose();
        _timer = held > now && _free > 0
            ? clock.CreateTimer(_ => Wake(), null, held - now, Timeout.InfiniteTimeSpan)
            : null;
    }

    private void Wake()
    {
        lock (_lock)
        {
            StartWhatMay();
        }
    }

    private sealed class Lane(object key)
    {
        public object Key { get; } = key;

        public Queue<Func<Task>> Waiting { get; } = [];

        public bool IsRunning { get; set; }

        /// <summary>When the lane was last served, in turns; 0 if never.</summary>
        public long LastTurn { get; set; }

        /// <summary>When the first of its waiting hashes came, in turns.</summary>
        public long Since { get; set; }

        public DateTimeOffset LastHash { get; set; }

        public DateTimeOffset NotBefore { get; set; }
    }
}
