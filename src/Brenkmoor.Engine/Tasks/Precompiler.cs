using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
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

    /// <summary>
    /// How far the calls of a generic method over one of the compiled value types are followed into the libraries: an
    /// async method's first await goes four calls deep before its state machine is boxed.
    /// </summary>
    private const int GenericDepth = 4;

    private static readonly ConcurrentDictionary<Assembly, bool> Begun = [];

    /// <summary>The kind of operand that each instruction has, by its code.</summary>
    private static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value, code => code.OperandType);

    /// <summary>
    /// Begins on each assembly that no earlier call has named. What has type parameters is compiled only when first
    /// called, since nothing tells which types it will be called with, unless the code of a type that runs late names
    /// them. That is compiled only for such types, as each instance takes memory for good.
    /// </summary>
    /// <param name="runsLate">Whether a type's code first runs long after the start, as a screen's does.</param>
    public static void Begin(Predicate<Type> runsLate, params Assembly[] assemblies)
    {
        var fresh = Array.FindAll(assemblies, assembly => Begun.TryAdd(assembly, true));
        if (fresh.Length > 0)
        {
            Task.Run(() => Compile([.. fresh.SelectMany(assembly => assembly.GetTypes())], runsLate));
        }
    }

    /// <summary>Compiles the methods of the types, and what those that run late call of generic code, here.</summary>
    internal static void Compile(IReadOnlyCollection<Type> types, Predicate<Type> runsLate)
    {
        var work = new Work([.. types.Select(type => type.Assembly)]);
        foreach (var type in types.Where(type => !type.ContainsGenericParameters))
        {
            var isLate = runsLate(type);
            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            {
                if (IsCompiled(method))
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                    if (isLate)
                    {
                        CompileGenericCalls(method, GenericDepth, work);
                    }
                }
            }
        }
    }

    // A delegate's own methods are the runtime's, and have nothing to compile.
    private static bool IsCompiled(MethodBase method) => !method.IsAbstract && !method.ContainsGenericParameters
        && !method.MethodImplementationFlags.HasFlag(MethodImplAttributes.Runtime);

    /// <summary>
    /// Compiles the generic methods that a method calls with a value type, such as a list of vectors, a query over
    /// an enum or an async method's builder: each such instance has code of its own, which no earlier call has made.
    /// In the libraries only the calls of what concerns the compiled types are followed, as the rest would mostly
    /// never run.
    /// </summary>
    private static void CompileGenericCalls(MethodBase caller, int depth, Work work)
    {
        foreach (var callee in GenericCalls(caller))
        {
            if (!work.Instances.Add(callee))
            {
                continue;
            }

            var arguments = TypeArguments(callee).ToArray();
            try
            {
                RuntimeHelpers.PrepareMethod(callee.MethodHandle, [.. arguments.Select(t => t.TypeHandle)]);
            }
            catch (Exception failure) when (failure is ArgumentException or NotSupportedException
                or InvalidOperationException or TypeLoadException)
            {
                // A constraint that the runtime checks only here; the call compiles when it is first made.
                continue;
            }

            if (depth > 1 && arguments.Any(work.IsOwn))
            {
                CompileGenericCalls(callee, depth - 1, work);
            }
        }
    }

    private static IEnumerable<Type> TypeArguments(MethodBase method) =>
        (method.DeclaringType?.GetGenericArguments() ?? []).Concat(
            method.IsGenericMethod ? method.GetGenericArguments() : []);

    /// <summary>The closed generic methods over a value type that the body of a method calls or takes.</summary>
    private static List<MethodBase> GenericCalls(MethodBase caller)
    {
        List<MethodBase> found = [];
        if (caller.GetMethodBody()?.GetILAsByteArray() is not { } code)
        {
            return found;
        }

        var typeArguments = caller.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;
        var methodArguments = caller.IsGenericMethod ? caller.GetGenericArguments() : null;
        for (var at = 0; at < code.Length;)
        {
            var isLong = code[at] == 0xFE && at + 1 < code.Length;
            var value = isLong ? (short)(0xFE00 | code[at + 1]) : code[at];
            at += isLong ? 2 : 1;
            if (!Operands.TryGetValue(value, out var operand))
            {
                break;
            }

            if (operand == OperandType.InlineMethod && at + 4 <= code.Length)
            {
                var token = BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan(at));
                if (Resolve(caller.Module, token, typeArguments, methodArguments) is { } callee)
                {
                    found.Add(callee);
                }
            }

            at += operand switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch when at + 4 <= code.Length =>
                    4 + (4 * BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan(at))),
                _ => 4,
            };
        }

        return found;
    }

    private static MethodBase? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMethod(token, typeArguments, methodArguments) is { } callee
                && IsCompiled(callee)
                && TypeArguments(callee).Any(argument => argument.IsValueType)
                ? callee
                : null;
        }
        catch (Exception failure) when (failure is ArgumentException or BadImageFormatException
            or TypeLoadException or MissingMemberException)
        {
            return null;
        }
    }

    /// <param name="Own">The assemblies being compiled.</param>
    private sealed record Work(HashSet<Assembly> Own)
    {
        public HashSet<MethodBase> Instances { get; } = [];

        /// <summary>Whether a type is or holds a value type of the compiled assemblies, such as one of their enums.</summary>
        public bool IsOwn(Type type) => (type.IsValueType && Own.Contains(type.Assembly))
            || (type.HasElementType && IsOwn(type.GetElementType()!))
            || (type.IsGenericType && type.GetGenericArguments().Any(IsOwn));
    }
}
