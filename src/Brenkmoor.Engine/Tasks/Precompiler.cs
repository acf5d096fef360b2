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

    /// <summary>
    /// How many generic classes deep, each built by the code of the last, their methods that nothing calls by name
    /// are compiled: a query builds an iterator, whose methods build a sorter.
    /// </summary>
    private const int InstanceDepth = 2;

    private const int MostWorkers = 4;

    private static readonly ConcurrentDictionary<Assembly, bool> Begun = [];

    /// <summary>The threads that are at work.</summary>
    private static int _working;

    /// <summary>The kind of operand that each instruction has, by its code.</summary>
    private static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value, code => code.OperandType);

    /// <summary>The instructions that use a static field, and so may run its class's type initializer.</summary>
    private static readonly HashSet<short> StaticFieldCodes =
        [OpCodes.Ldsfld.Value, OpCodes.Ldsflda.Value, OpCodes.Stsfld.Value];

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
            Start(() => CompileOnThreads(fresh, runsLate));
        }
    }

    /// <summary>
    /// Whether all that the calls of <see cref="Begin"/> so far began is done, after which the frame loop compiles only
    /// what no thread here could have.
    /// </summary>
    public static bool IsDone => Volatile.Read(ref _working) == 0;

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
                    Prepare(method);
                    if (isLate)
                    {
                        CompileGenericCalls(method, GenericDepth, InstanceDepth, work);
                    }
                }
            }
        }
    }

    /// <summary>
    /// Shares the work among a few threads, or the first popup that the player opens would find it still going. They
    /// are threads of their own, which would otherwise keep as many workers of the pool from the game's tasks.
    /// </summary>
    private static void CompileOnThreads(Assembly[] assemblies, Predicate<Type> runsLate)
    {
        Type[] types = [.. assemblies.SelectMany(assembly => assembly.GetTypes())];
        var workers = Math.Clamp(Environment.ProcessorCount / 2, 1, MostWorkers);
        for (var worker = 1; worker < workers; worker++)
        {
            var share = Share(worker);
            Start(() => Compile(share, runsLate));
        }

        Compile(Share(0), runsLate);

        Type[] Share(int worker) => [.. types.Where((_, at) => at % workers == worker)];
    }

    // Counted before it starts, so that a thread which starts others is counted until they are.
    private static void Start(ThreadStart work)
    {
        Interlocked.Increment(ref _working);
        new Thread(Counted) { IsBackground = true, Name = "Precompiler" }.Start();

        void Counted()
        {
            try
            {
                work();
            }
            finally
            {
                Interlocked.Decrement(ref _working);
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
    /// <param name="links">How many more generic classes that the calls build have their own methods compiled.</param>
    private static void CompileGenericCalls(MethodBase caller, int depth, int links, Work work)
    {
        foreach (var callee in GenericCalls(caller, work))
        {
            CompileInstance(callee, depth, links, work);
        }
    }

    /// <summary>
    /// Compiles an instance of generic code, and follows its calls unless an earlier visit, which may have come by a
    /// longer way, followed them as far.
    /// </summary>
    private static void CompileInstance(MethodBase method, int depth, int links, Work work)
    {
        if (work.Depths.TryGetValue(method, out var followed))
        {
            if (followed >= depth)
            {
                return;
            }
        }
        else if (!Prepare(method))
        {
            work.Depths[method] = int.MaxValue;
            return;
        }

        work.Depths[method] = depth;
        if (depth > 1 && work.Follows(method))
        {
            CompileGenericCalls(method, depth - 1, links, work);
        }

        if (links > 0 && method is ConstructorInfo { IsStatic: false, DeclaringType: { IsValueType: false } built }
            && work.IsOwn(built) && work.Built.Add(built))
        {
            CompileOverrides(built, links - 1, work);
        }
    }

    /// <summary>
    /// Compiles what only a base class or an interface calls of a generic class that is built over one of the compiled
    /// value types, such as an async method's box, which the runtime moves on, or a query's iterator: no call names
    /// them.
    /// </summary>
    private static void CompileOverrides(Type built, int links, Work work)
    {
        for (var type = built; type is { IsGenericType: true } && work.IsOwn(type); type = type.BaseType)
        {
            var dated = DatedOnly(type);
            var overrides = type.GetMethods(Declared)
                .Where(method => method.IsVirtual && IsCompiled(method) && !dated.Contains(method));
            foreach (var method in overrides.Append<MethodBase?>(type.TypeInitializer).OfType<MethodBase>())
            {
                CompileInstance(method, 2, links, work);
            }
        }
    }

    /// <summary>
    /// The methods of a class that serve only code from before generics, such as an untyped collection's, or
    /// serialization: the game's code calls the typed ones.
    /// </summary>
    private static HashSet<MethodInfo> DatedOnly(Type type)
    {
        var contracts = type.GetInterfaces().ToLookup(
            contract => contract.Namespace is "System.Collections" or "System.Runtime.Serialization");
        HashSet<MethodInfo> dated = [.. contracts[true].SelectMany(contract => Targets(type, contract))];
        dated.ExceptWith(contracts[false].SelectMany(contract => Targets(type, contract)));
        return dated;

        static MethodInfo[] Targets(Type type, Type contract) => type.GetInterfaceMap(contract).TargetMethods;
    }

    /// <summary>
    /// Compiles a method, with the type arguments that it is called with. A virtual method that nothing has called
    /// yet has no entry of its own, without which the runtime doesn't compile it ahead.
    /// </summary>
    private static bool Prepare(MethodBase method)
    {
        var arguments = TypeArguments(method);
        try
        {
            _ = method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. arguments.Select(t => t.TypeHandle)]);
            return true;
        }
        catch (Exception failure) when (failure is ArgumentException or NotSupportedException
            or InvalidOperationException or TypeLoadException)
        {
            // A constraint that the runtime checks only here; the call compiles when it is first made.
            return false;
        }
    }

    private static IEnumerable<Type> TypeArguments(MethodBase method) =>
        (method.DeclaringType?.GetGenericArguments() ?? []).Concat(
            method.IsGenericMethod ? method.GetGenericArguments() : []);

    /// <summary>
    /// The closed generic methods over a value type that the body of a method calls or takes, and the type initializers
    /// of such classes whose static fields it uses.
    /// </summary>
    private static List<MethodBase> GenericCalls(MethodBase caller, Work work)
    {
        List<MethodBase> found = [];
        if (caller.GetMethodBody()?.GetILAsByteArray() is not { } code)
        {
            return found;
        }

        var typeArguments = caller.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;
        var methodArguments = caller.IsGenericMethod ? caller.GetGenericArguments() : null;
        Type? constrained = null;
        for (var at = 0; at < code.Length;)
        {
            var isLong = code[at] == 0xFE && at + 1 < code.Length;
            var value = isLong ? (short)(0xFE00 | code[at + 1]) : code[at];
            at += isLong ? 2 : 1;
            if (!Operands.TryGetValue(value, out var operand))
            {
                break;
            }

            if ((operand == OperandType.InlineMethod || StaticFieldCodes.Contains(value)
                || value == OpCodes.Constrained.Value) && at + 4 <= code.Length)
            {
                var token = BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan(at));
                var member = Resolve(caller.Module, token, operand, typeArguments, methodArguments);
                if (member is MethodBase method && Implementation(method, constrained) is { } callee
                    && IsCompiled(callee)
                    && (TypeArguments(callee).Any(argument => argument.IsValueType) || work.IsOwnGeneric(callee)))
                {
                    found.Add(callee);
                }

                constrained = value == OpCodes.Constrained.Value ? member as Type : null;
            }
            else
            {
                constrained = null;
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

    /// <summary>
    /// What a call runs that names an interface's or a base's method on a value type, such as the disposal of a
    /// dictionary's enumerator at the end of a loop.
    /// </summary>
    private static MethodBase? Implementation(MethodBase method, Type? constrained)
    {
        if (constrained is not { IsValueType: true } || method is not MethodInfo { IsVirtual: true } virtualMethod)
        {
            return method;
        }

        if (method.DeclaringType is { IsInterface: true } contract)
        {
            try
            {
                var map = constrained.GetInterfaceMap(contract);
                var index = Array.IndexOf(map.InterfaceMethods, virtualMethod);
                return index >= 0 ? map.TargetMethods[index] : null;
            }
            catch (Exception failure) when (failure is ArgumentException or InvalidOperationException)
            {
                return null;
            }
        }

        var definition = virtualMethod.GetBaseDefinition();
        return constrained.GetMethods(Declared).FirstOrDefault(
            candidate => candidate.IsVirtual && candidate.GetBaseDefinition() == definition);
    }

    /// <summary>
    /// The method that an instruction calls or takes, the type initializer of the class whose static field it uses, or
    /// the type that it names.
    /// </summary>
    private static MemberInfo? Resolve(
        Module module, int token, OperandType operand, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return operand switch
            {
                OperandType.InlineMethod => module.ResolveMethod(token, typeArguments, methodArguments),
                OperandType.InlineField => module.ResolveField(token, typeArguments, methodArguments)
                    is { DeclaringType: { IsGenericType: true } owner }
                    ? owner.TypeInitializer
                    : null,
                _ => module.ResolveType(token, typeArguments, methodArguments),
            };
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
        /// <summary>How many calls deep the code of each generic instance has been followed.</summary>
        public Dictionary<MethodBase, int> Depths { get; } = [];

        /// <summary>The generic classes whose methods that no call names have been compiled.</summary>
        public HashSet<Type> Built { get; } = [];

        /// <summary>Whether the calls of generic code concern the compiled assemblies, and so are likely to run.</summary>
        public bool Follows(MethodBase method) => TypeArguments(method).Any(IsOwn) || IsOwnGeneric(method);

        /// <summary>
        /// Whether a method is generic code of the compiled assemblies, whose instances over classes share code that
        /// only their first call would otherwise compile.
        /// </summary>
        public bool IsOwnGeneric(MethodBase method) => Own.Contains(method.Module.Assembly)
            && (method.IsGenericMethod || method.DeclaringType is { IsGenericType: true });

        /// <summary>Whether a type is or holds a value type of the compiled assemblies, such as one of their enums.</summary>
        public bool IsOwn(Type type) => (type.IsValueType && Own.Contains(type.Assembly))
            || (type.HasElementType && IsOwn(type.GetElementType()!))
            || (type.IsGenericType && type.GetGenericArguments().Any(IsOwn));
    }
}
