using System.Collections.Concurrent;
using System.Reflection;

namespace Deadrows.Platform;

/// <summary>
/// Where a behaviour type stands when several behaviours get the same callback: lower orders first, and
/// behaviours of one order in the order they came. Unmarked behaviours have order 0; a subclass keeps
/// its base's order unless it states its own. It orders Awake, OnEnable, Start, FixedUpdate, Update and
/// LateUpdate, never one callback against another (every Awake of a batch still runs before any OnEnable).
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    private static readonly ConcurrentDictionary<Type, int> Orders = new();

    public int Order { get; } = order;

    /// <summary>The order of a behaviour type.</summary>
    internal static int Of(Type type) =>
        Orders.GetOrAdd(type, static t => t.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0);
}
