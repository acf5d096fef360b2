/*
 * Checks that code handed to the precompiler needs no further compiling when it first runs. Each
 * test compiles a nested class and the types within it, notes how many methods the runtime has
 * compiled on the current thread, makes the first call and expects the same count afterwards. The
 * order matters: whatever the call needs is created before the first count, so that only the call
 * itself lies between the two. The nested classes hold the awkward cases, namely generics over
 * value types, async methods, iterators and calls through interfaces.
 */
using System.Numerics;
using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;

namespace Brenkmoor.Engine.Tests.Tasks;

public sealed class PrecompilerTests
{
    /// <summary>
    /// The runtime compiles generic code separately for each value type. Since this one is private
    /// to the class, code in other classes cannot name it and so warm up the collections and
    /// queries over it.
    /// </summary>
    private enum Season
    {
        Spring,
        Summer,
    }

    [Fact]
    public async Task Generic_code_over_value_types_that_a_method_calls_is_compiled_before_the_first_call()
    {
        // The nested types have to be passed along, as they include the private record struct and
        // the state machine of the async method.
        Precompiler.Compile(
            [typeof(FirstOpening), .. typeof(FirstOpening).GetNestedTypes(BindingFlags.NonPublic)], _ => true);

        var answer = new TaskCompletionSource();

        // Only this thread is counted, so tests running beside this one do not disturb the number.
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        // The task is still open, so the call runs up to its await and returns here. The second
        // count is read before the answer is set and covers just that part.
        var filled = FirstOpening.Fill(answer.Task);

        Assert.Equal(compiled, JitInfo.GetCompiledMethodCount(currentThread: true));
        answer.SetResult();
        // Two corners plus Summer, whose value is 1.
        Assert.Equal(3, await filled);
    }

    [Fact]
    public async Task The_box_that_moves_an_async_method_on_after_its_wait_is_compiled_before_the_first_call()
    {
        Compile(typeof(Unnamed));
        var answer = new TaskCompletionSource();
        // Started before the first count, so that what is measured is the way on after the wait
        // and not the way up to it.
        var waited = Unnamed.Wait(answer.Task);

        // The runtime moves the method on here, through the interface of its state machine's box, where no context
        // sends it elsewhere.
        var context = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        try
        {
            answer.SetResult();
        }
        finally
        {
            // Put back even when the continuation fails, since the test framework may rely on its
            // context for the rest of the test.
            SynchronizationContext.SetSynchronizationContext(context);
        }

        Assert.Equal(compiled, JitInfo.GetCompiledMethodCount(currentThread: true));
        // The method returns the thread on which it went on. If that were another one, the count
        // of this thread would have stayed the same without proving anything.
        Assert.Equal(Environment.CurrentManagedThreadId, await waited);
    }

    [Theory]
    [InlineData("query")]
    [InlineData("loop")]
    [InlineData("interface")]
    public void What_only_a_base_or_an_interface_calls_is_compiled_before_the_first_call(string call)
    {
        Compile(typeof(Unnamed));
        // The dictionary and the ruler are made before the count, as creating them may need
        // compiling of its own.
        Dictionary<Season, int> days = new() { [Season.Spring] = 3, [Season.Summer] = 4 };
        var ruler = new Unnamed.Ruler();

        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        var answer = call switch
        {
            "query" => Unnamed.CountWarm(),
            "loop" => Unnamed.SumDays(days),
            _ => Unnamed.Measure(ruler),
        };

        Assert.Equal(compiled, JitInfo.GetCompiledMethodCount(currentThread: true));
        // Shows that the code really ran: the query gives 1, the loop 3 + 4 = 7 and the interface
        // 30.
        Assert.NotEqual(0, answer);
    }

    /// <summary>
    /// Both flags are needed here: the interface and its implementation are public, the state
    /// machines are not. Nested types are found one level deep.
    /// </summary>
    private static void Compile(Type type) =>
        Precompiler.Compile([type, .. type.GetNestedTypes(BindingFlags.NonPublic | BindingFlags.Public)], _ => true);

    /// <summary>What a screen might do the first time that it is filled, up to where it waits for the server.</summary>
    private static class FirstOpening
    {
        [MethodImpl(MethodImplOptions.NoInlining)]
        public static async Task<int> Fill(Task answer)
        {
            // A list over a private struct, and below it a nullable over a private enum, each need
            // code made for just that type.
            List<Corner> corners = [new(Vector2.Zero), new(Vector2.One)];
            Season? season = Season.Summer;
            await answer.ConfigureAwait(false);
            return corners.Count + (int)season.GetValueOrDefault();
        }

        private readonly record struct Corner(Vector2 At);
    }

    /// <summary>Code whose first run goes through methods that no call of it names.</summary>
    private static class Unnamed
    {
        public interface ILength
        {
            int Length { get; }
        }

        [MethodImpl(MethodImplOptions.NoInlining)]
        public static async Task<int> Wait(Task answer)
        {
            // Without the captured context the rest may run directly inside the call that
            // completes the task, which is what the test counts.
            await answer.ConfigureAwait(false);
            return Environment.CurrentManagedThreadId;
        }

        // The count asks the query's iterator, which only the query's own code builds.
        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int CountWarm() => Seasons().Where(season => season != Season.Spring).Count();

        // The loop disposes of the dictionary's enumerator through its interface.
        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int SumDays(Dictionary<Season, int> days)
        {
            var sum = 0;
            foreach (var (_, count) in days)
            {
                sum += count;
            }

            return sum;
        }

        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int Measure(ILength length) => length.Length;

        private static IEnumerable<Season> Seasons()
        {
            // Spring is filtered out by the query, so one of the two is left to count.
            yield return Season.Spring;
            yield return Season.Summer;
        }

        public sealed class Ruler : ILength
        {
            public int Length => 30;
        }
    }
}
