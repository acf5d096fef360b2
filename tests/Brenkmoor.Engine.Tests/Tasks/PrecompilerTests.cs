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
        Precompiler.Compile(typeof(FirstOpening).GetNestedTypes(BindingFlags.NonPublic).Prepend(typeof(FirstOpening)));

        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        var filled = FirstOpening.Fill();

        Assert.Equal(compiled, JitInfo.GetCompiledMethodCount(currentThread: true));
        Assert.Equal(3, await filled);
    }

    /// <summary>What a screen might do the first time that it is filled.</summary>
    private static class FirstOpening
    {
        [MethodImpl(MethodImplOptions.NoInlining)]
        public static async Task<int> Fill()
        {
            List<Vector2> corners = [Vector2.Zero, Vector2.One];
            Season? season = Season.Summer;
            await Task.Run(() => { }).ConfigureAwait(false);
            return corners.Count + (int)season.GetValueOrDefault();
        }
    }
}
