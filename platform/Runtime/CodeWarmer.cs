using System.Reflection;
using System.Runtime.CompilerServices;

namespace Deadrows.Platform;

/// <summary>
/// Compiles every method of the game's assemblies, the engine's and the physics library's on a worker
/// thread, once per process: code that first runs in the middle of play (the first death, the first blast
/// of ten grenades) then no longer stops that frame to be jitted. Generic and abstract methods and those
/// without a body are left to the JIT at their first call; a method that cannot be compiled ahead is
/// skipped, since its first call compiles it anyway.
/// </summary>
public static class CodeWarmer
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Lock Gate = new();
    private static Task? warming;

    /// <summary>Starts the compiling (the first call only; later ones get the same task), which ends when every method is done.</summary>
    public static Task InBackground(params Assembly[] game)
    {
        lock (Gate)
        {
            if (warming is not null) return warming;
            Assembly[] assemblies = [typeof(CodeWarmer).Assembly, typeof(nkast.Aether.Physics2D.Dynamics.World).Assembly, .. game];
            warming = Task.Factory.StartNew(() => Warm(assemblies.Distinct()), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
            return warming;
        }
    }

    private static void Warm(IEnumerable<Assembly> assemblies)
    {
        foreach (var assembly in assemblies)
            foreach (var type in TypesOf(assembly))
            {
                if (type.ContainsGenericParameters) continue;
                foreach (var method in type.GetMethods(Declared)) Compile(method);
                foreach (var constructor in type.GetConstructors(Declared))
                    if (!constructor.IsStatic) Compile(constructor);
            }
    }

    private static void Compile(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || (method.MethodImplementationFlags & MethodImplAttributes.InternalCall) != 0) return;
        try
        {
            if (method.GetMethodBody() is null) return;
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // Compiled at its first call instead.
        }
    }

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partial)
        {
            return partial.Types.OfType<Type>();
        }
    }
}
