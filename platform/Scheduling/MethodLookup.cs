using System.Collections.Concurrent;
using System.Reflection;

namespace Deadrows.Platform;

/// <summary>Finds a behaviour's methods by name, once per type and name.</summary>
internal static class MethodLookup
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Parameterless = new();
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> AnyArity = new();

    /// <summary>The parameterless method of that name on the type or a base type, or null.</summary>
    public static MethodInfo? FindParameterless(Type type, string name) =>
        Parameterless.GetOrAdd((type, name), static key =>
        {
            for (var t = key.Item1; t is not null; t = t.BaseType)
            {
                var method = t.GetMethod(key.Item2, Flags | BindingFlags.DeclaredOnly, Type.EmptyTypes);
                if (method is not null) return method;
            }
            return null;
        });

    /// <summary>Methods of that name taking no parameter or one.</summary>
    public static MethodInfo[] FindMessageTargets(Type type, string name) =>
        AnyArity.GetOrAdd((type, name), static key =>
        {
            var found = new List<MethodInfo>();
            for (var t = key.Item1; t is not null && t != typeof(Behaviour); t = t.BaseType)
                foreach (var method in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                    if (method.Name == key.Item2 && method.GetParameters().Length <= 1 && !found.Any(m => m.GetBaseDefinition() == method.GetBaseDefinition()))
                        found.Add(method);
            return found.ToArray();
        });
}
