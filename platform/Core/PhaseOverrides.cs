using System.Collections.Concurrent;
using System.Reflection;

namespace Deadrows.Platform;

/// <summary>
/// Which callbacks a behaviour type overrides: only those phases call it, and a contact's events are
/// made (and their collision details allocated) only for behaviours that take them.
/// </summary>
internal static class PhaseOverrides
{
    private static readonly ConcurrentDictionary<Type, bool[]> Cache = new();

    private const int Triggers = 3;
    private const int Collisions = 4;

    public static bool Overrides(Behaviour behaviour, BehaviourPhase phase) => Of(behaviour)[(int)phase];

    /// <summary>Whether the behaviour takes the trigger events (trigger) or the collision events of its colliders.</summary>
    public static bool TakesContacts(Behaviour behaviour, bool trigger) => Of(behaviour)[trigger ? Triggers : Collisions];

    private static bool[] Of(Behaviour behaviour) => Cache.GetOrAdd(behaviour.GetType(), Inspect);

    private static bool[] Inspect(Type type) =>
    [
        IsOverridden(type, "FixedUpdate"),
        IsOverridden(type, "Update"),
        IsOverridden(type, "LateUpdate"),
        IsOverridden(type, "OnTriggerEnter2D", typeof(Collider2D)) || IsOverridden(type, "OnTriggerExit2D", typeof(Collider2D)),
        IsOverridden(type, "OnCollisionEnter2D", typeof(Collision2D)) || IsOverridden(type, "OnCollisionExit2D", typeof(Collision2D)),
    ];

    private static bool IsOverridden(Type type, string name, params Type[] parameters)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters);
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour) && method.DeclaringType != typeof(Behaviour);
    }
}
