using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Reflection.Emit;

namespace Brenkmoor.Play.Tests.Speed;

/// <summary>Hears of each method that the runtime compiles on the thread that made the watch.</summary>
internal sealed class CompileWatch : EventListener
{
    private const string Runtime = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords Compiler = (EventKeywords)0x10;
    private const int CompilingStarted = 145;
    private const string MarkOwner = "dynamicClass";
    private const string MarkName = "CompileWatchMark";

    // Of a class, as what this thread runs of the watch must not compile generic code of its own over a value type.
    private readonly ConcurrentQueue<Compiled> _compiled = [];
    private readonly SemaphoreSlim _marks = new(0);
    private long _thread = -1;
    private int _nextMark;

    public CompileWatch() => Mark();

    /// <summary>The methods compiled on this thread since the last call, as "type::name signature".</summary>
    public List<string> Take()
    {
        Mark();
        List<string> taken = [];
        while (_compiled.TryDequeue(out var compiled))
        {
            if (compiled.Thread == _thread)
            {
                taken.Add(compiled.Method);
            }
        }

        return taken;
    }

    public override void Dispose()
    {
        base.Dispose();
        _marks.Dispose();
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == Runtime)
        {
            EnableEvents(source, EventLevel.Verbose, Compiler);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e is not { EventId: CompilingStarted, Payload: [.., string owner, string name, string signature, _] })
        {
            return;
        }

        if (owner == MarkOwner && name.StartsWith(MarkName, StringComparison.Ordinal))
        {
            // The first mark tells which thread the watch's is.
            Interlocked.CompareExchange(ref _thread, e.OSThreadId, -1);
            _marks.Release();
        }
        else
        {
            _compiled.Enqueue(new(e.OSThreadId, $"{owner}::{name} {signature}"));
        }
    }

    /// <summary>
    /// Compiles a method of its own here, and waits until the runtime has told of it, and so of all that this thread
    /// compiled before it: the runtime's events come on another thread, some time later.
    /// </summary>
    private void Mark()
    {
        var method = new DynamicMethod($"{MarkName}{_nextMark++}", typeof(void), []);
        method.GetILGenerator().Emit(OpCodes.Ret);
        method.Invoke(null, []);
        if (!_marks.Wait(TimeSpan.FromMinutes(1)))
        {
            throw new TimeoutException("The runtime told of no compiled method.");
        }
    }

    private sealed record Compiled(long Thread, string Method);
}
