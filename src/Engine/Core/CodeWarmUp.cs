using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Zeph.Engine.Core;

/// <summary>
/// Compiles the methods of the given assemblies on a background thread, once per process, so that code the player
/// meets for the first time (a level's first find, the win window opening) runs already compiled instead of
/// stopping the main thread to compile it. Nothing is run: each method is only compiled, as its first call would.
/// Generic code is compiled for reference types (the one body they share), and for the value types the given
/// assemblies' own method bodies name (a list of vectors, a tween of colours). Instantiations made only inside other
/// libraries (a LINQ iterator over such a list), abstract, native and runtime-provided methods are left to their
/// first call, as is anything that fails to prepare.
/// </summary>
public static class CodeWarmUp
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Instance | BindingFlags.Static;

    private const BindingFlags InstanceConstructors = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Instance;

    private static int _started;
    private static Thread? _thread;
    private static int _compiled;
    private static long _tookTicks;

    /// <summary>Methods compiled so far by the warm-up.</summary>
    public static int Compiled => Volatile.Read(ref _compiled);

    /// <summary>How long the warm-up took, once it is done.</summary>
    public static TimeSpan Took => TimeSpan.FromTicks(Volatile.Read(ref _tookTicks));

    /// <summary>Whether the warm-up has gone through every method it was given.</summary>
    public static bool IsDone => _thread is { IsAlive: false };

    /// <summary>Starts compiling on a background thread; later calls in the same process do nothing.</summary>
    public static void Start(params Assembly[] assemblies)
    {
        if (Interlocked.Exchange(ref _started, 1) == 1)
            return;
        _thread = new Thread(() => Run(assemblies)) { IsBackground = true, Name = "Code warm-up", Priority = ThreadPriority.BelowNormal };
        _thread.Start();
    }

    /// <summary>Waits until the warm-up is through (tests and measurements); false when it was never started or
    /// did not finish in time.</summary>
    public static bool Wait(TimeSpan timeout) => _thread is { } thread && thread.Join(timeout);

    private static void Run(Assembly[] assemblies)
    {
        var started = System.Diagnostics.Stopwatch.StartNew();
        foreach (var assembly in assemblies)
            foreach (var type in LoadableTypes(assembly))
                Prepare(type);
        // Then the generic code of other assemblies these call with value types (a list of vectors, a tween of
        // colours), which no assembly holds compiled: each such type's methods, and each such generic method.
        var done = new HashSet<Type>();
        foreach (var assembly in assemblies)
            foreach (var method in CalledValueTypeInstantiations(assembly))
                PrepareInstantiation(method, done);
        Volatile.Write(ref _tookTicks, started.Elapsed.Ticks);
    }

    private static void PrepareInstantiation(MethodBase method, HashSet<Type> done)
    {
        if (method.DeclaringType is { IsConstructedGenericType: true } type && done.Add(type))
        {
            foreach (var m in MethodsOf(type, InstanceConstructors))
                if (!m.IsGenericMethodDefinition)
                    PrepareClosed(m);
        }
        if (method.IsGenericMethod && !method.ContainsGenericParameters)
            PrepareClosed(method);
    }

    private static void PrepareClosed(MethodBase method)
    {
        if (!HasCompilableBody(method) || method.ContainsGenericParameters)
            return;
        TryPrepare(() =>
        {
            var typeArguments = method.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : [];
            var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : [];
            method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. typeArguments.Select(a => a.TypeHandle), .. methodArguments.Select(a => a.TypeHandle)]);
        });
    }

    private static bool HasCompilableBody(MethodBase method) =>
        !method.IsAbstract
        && (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0
        && (method.Attributes & MethodAttributes.PinvokeImpl) == 0;

    // A method the runtime will not prepare is left to its first call, which compiles it as it always did.
    private static void TryPrepare(Action prepare)
    {
        try
        {
            prepare();
            Interlocked.Increment(ref _compiled);
        }
        catch (Exception e) when (e is ArgumentException or TypeLoadException or BadImageFormatException
            or InvalidProgramException or FileNotFoundException or NotSupportedException or MissingMethodException
            or InvalidOperationException)
        {
        }
    }

    private static Type[] LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>().ToArray();
        }
    }

    private static MethodBase[] MethodsOf(Type type, BindingFlags constructors)
    {
        try
        {
            return [.. type.GetMethods(Declared), .. type.GetConstructors(constructors)];
        }
        catch (Exception e) when (e is TypeLoadException or FileNotFoundException or NotSupportedException)
        {
            return [];
        }
    }

    /// <summary>The generic methods, and methods of generic types, that the assembly's own code calls with a value
    /// type among their type arguments, read from its methods' bodies.</summary>
    private static IEnumerable<MethodBase> CalledValueTypeInstantiations(Assembly assembly)
    {
        var seen = new HashSet<MethodBase>();
        foreach (var type in LoadableTypes(assembly))
        {
            if (type.ContainsGenericParameters)
                continue;
            foreach (var method in MethodsOf(type, Declared))
            {
                if (method.ContainsGenericParameters || method.GetMethodBody()?.GetILAsByteArray() is not { } il)
                    continue;
                foreach (var token in CallTokens(il))
                {
                    MethodBase? called;
                    try
                    {
                        called = method.Module.ResolveMethod(token);
                    }
                    catch (Exception e) when (e is ArgumentException or TypeLoadException or FileNotFoundException or BadImageFormatException)
                    {
                        continue;
                    }
                    if (called is not null && HasValueTypeArgument(called) && seen.Add(called))
                        yield return called;
                }
            }
        }
    }

    private static bool HasValueTypeArgument(MethodBase method)
    {
        if (method.ContainsGenericParameters)
            return false;
        if (method.DeclaringType is { IsConstructedGenericType: true } type && type.GetGenericArguments().Any(a => a.IsValueType))
            return true;
        return method.IsGenericMethod && method.GetGenericArguments().Any(a => a.IsValueType);
    }

    private static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value, o => o.OperandType);

    /// <summary>The metadata tokens of the methods an IL body calls, creates or takes the address of.</summary>
    private static IEnumerable<int> CallTokens(byte[] il)
    {
        var at = 0;
        while (at < il.Length)
        {
            short value = il[at++];
            if (value == 0xFE && at < il.Length)
                value = (short)(0xFE00 | il[at++]);
            if (!Operands.TryGetValue(value, out var operand))
                yield break;
            switch (operand)
            {
                case OperandType.InlineMethod:
                    if (at + 4 <= il.Length)
                        yield return BitConverter.ToInt32(il, at);
                    at += 4;
                    break;
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    at += 1;
                    break;
                case OperandType.InlineVar:
                    at += 2;
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    at += 8;
                    break;
                case OperandType.InlineSwitch:
                    var count = at + 4 <= il.Length ? BitConverter.ToInt32(il, at) : 0;
                    at += 4 + 4 * count;
                    break;
                default:
                    at += 4;
                    break;
            }
        }
    }

    internal static void Prepare(Type type)
    {
        if (type.IsInterface || (type.IsGenericTypeDefinition && SharedInstantiation(type.GetGenericArguments()) is null))
            return;
        RuntimeTypeHandle[]? typeArguments = type.IsGenericTypeDefinition ? SharedInstantiation(type.GetGenericArguments()) : null;
        foreach (var method in MethodsOf(type, InstanceConstructors))
        {
            if (!HasCompilableBody(method))
                continue;
            var handles = typeArguments;
            if (method.IsGenericMethodDefinition)
            {
                if (SharedInstantiation(method.GetGenericArguments()) is not { } methodArguments)
                    continue;
                handles = [.. typeArguments ?? [], .. methodArguments];
            }
            TryPrepare(() =>
            {
                if (handles is null)
                {
                    // Without an entry point asked for first, a method that implements an interface is left
                    // uncompiled by the preparation.
                    method.MethodHandle.GetFunctionPointer();
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
                else
                    RuntimeHelpers.PrepareMethod(method.MethodHandle, handles);
            });
        }
    }

    /// <summary>Object for each parameter, when every one of them may be a reference type; null otherwise.</summary>
    private static RuntimeTypeHandle[]? SharedInstantiation(Type[] parameters)
    {
        var handles = new RuntimeTypeHandle[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            var p = parameters[i];
            var attributes = p.GenericParameterAttributes;
            if ((attributes & (GenericParameterAttributes.NotNullableValueTypeConstraint)) != 0
                || p.GetGenericParameterConstraints().Length > 0)
                return null;
            handles[i] = typeof(object).TypeHandle;
        }
        return handles;
    }
}
