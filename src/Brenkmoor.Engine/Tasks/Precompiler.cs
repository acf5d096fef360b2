using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Brenkmoor.Engine;

/// <summary>
/// Compiles whole assemblies on another thread, so that the frame that first runs a method, such as the one that fills
/// a screen on its first opening, doesn't also wait for the compiler.
/// </summary>
public static class Precompiler
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Instance | BindingFlags.Static;

    private static readonly ConcurrentDictionary<Assembly, bool> Begun = [];

    /// <summary>
    /// Begins on each assembly that no earlier call has named. What has type parameters is compiled only when first
    /// called, since nothing tells which types it will be called with.
    /// </summary>
    public static void Begin(params Assembly[] assemblies)
    {
        var fresh = Array.FindAll(assemblies, assembly => Begun.TryAdd(assembly, true));
        if (fresh.Length > 0)
        {
            Task.Run(() => Array.ForEach(fresh, Compile));
        }
    }

    private static void Compile(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            if (type.ContainsGenericParameters)
            {
                continue;
            }

            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            {
                // A delegate's own methods are the runtime's, and have nothing to compile.
                if (!method.IsAbstract && !method.ContainsGenericParameters
                    && !method.MethodImplementationFlags.HasFlag(MethodImplAttributes.Runtime))
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
            }
        }
    }
}
