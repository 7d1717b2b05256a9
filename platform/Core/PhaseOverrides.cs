using System.Collections.Concurrent;
using System.Reflection;

namespace Deadrows.Platform;

/// <summary>Which per-frame callbacks a behaviour type overrides; only those phases call it.</summary>
internal static class PhaseOverrides
{
    private static readonly ConcurrentDictionary<Type, bool[]> Cache = new();

    public static bool Overrides(Behaviour behaviour, BehaviourPhase phase) =>
        Cache.GetOrAdd(behaviour.GetType(), Inspect)[(int)phase];

    private static bool[] Inspect(Type type) =>
    [
        IsOverridden(type, "FixedUpdate"),
        IsOverridden(type, "Update"),
        IsOverridden(type, "LateUpdate"),
    ];

    private static bool IsOverridden(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour) && method.DeclaringType != typeof(Behaviour);
    }
}
