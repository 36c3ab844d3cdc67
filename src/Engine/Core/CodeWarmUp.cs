using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zeph.Engine.Core;

/// <summary>
/// Compiles the methods of the given assemblies on a background thread, once per process, so that code the player
/// meets for the first time (a level's first find, the win window opening) runs already compiled instead of
/// stopping the main thread to compile it. Nothing is run: each method is only compiled, as its first call would.
/// Generic code is compiled for reference types (the one body they share); value-type instantiations, abstract,
/// native and runtime-provided methods are left to their first call.
/// </summary>
public static class CodeWarmUp
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Instance | BindingFlags.Static;

    private static int _started;
    private static Thread? _thread;

    private static int _compiled;

    /// <summary>Methods compiled so far by the warm-up.</summary>
    public static int Compiled => Volatile.Read(ref _compiled);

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
        foreach (var assembly in assemblies)
        {
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = e.Types.OfType<Type>().ToArray();
            }
            foreach (var type in types)
                Prepare(type);
        }
    }

    internal static void Prepare(Type type)
    {
        if (type.IsInterface || (type.IsGenericTypeDefinition && SharedInstantiation(type.GetGenericArguments()) is null))
            return;
        RuntimeTypeHandle[]? typeArguments = type.IsGenericTypeDefinition ? SharedInstantiation(type.GetGenericArguments()) : null;
        MethodBase[] methods;
        try
        {
            methods = [.. type.GetMethods(Declared), .. type.GetConstructors(BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)];
        }
        catch (Exception e) when (e is TypeLoadException or FileNotFoundException or NotSupportedException)
        {
            return;
        }
        foreach (var method in methods)
        {
            if (method.IsAbstract || (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0
                || (method.Attributes & MethodAttributes.PinvokeImpl) != 0)
                continue;
            var handles = typeArguments;
            if (method.IsGenericMethodDefinition)
            {
                if (SharedInstantiation(method.GetGenericArguments()) is not { } methodArguments)
                    continue;
                handles = [.. typeArguments ?? [], .. methodArguments];
            }
            try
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
                Interlocked.Increment(ref _compiled);
            }
            catch (Exception e) when (e is ArgumentException or TypeLoadException or BadImageFormatException
                or InvalidProgramException or FileNotFoundException or NotSupportedException or MissingMethodException
                or InvalidOperationException)
            {
                // Left to its first call, which compiles it as it always did.
            }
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
