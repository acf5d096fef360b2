using System.Numerics;
using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;

namespace Brenkmoor.Engine.Tests.Tasks;

public sealed class PrecompilerTests
{
    private enum Season
    {
        Spring,
        Summer,
    }

    [Fact]
    public async Task Generic_code_over_value_types_that_a_method_calls_is_compiled_before_the_first_call()
    {
        Precompiler.Compile(
            [typeof(FirstOpening), .. typeof(FirstOpening).GetNestedTypes(BindingFlags.NonPublic)], _ => true);

        var answer = new TaskCompletionSource();

        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        var filled = FirstOpening.Fill(answer.Task);

        Assert.Equal(compiled, JitInfo.GetCompiledMethodCount(currentThread: true));
        answer.SetResult();
        Assert.Equal(3, await filled);
    }

    /// <summary>What a screen might do the first time that it is filled, up to where it waits for the server.</summary>
    private static class FirstOpening
    {
        [MethodImpl(MethodImplOptions.NoInlining)]
        public static async Task<int> Fill(Task answer)
        {
            List<Corner> corners = [new(Vector2.Zero), new(Vector2.One)];
            Season? season = Season.Summer;
            await answer.ConfigureAwait(false);
            return corners.Count + (int)season.GetValueOrDefault();
        }

        private readonly record struct Corner(Vector2 At);
    }
}
