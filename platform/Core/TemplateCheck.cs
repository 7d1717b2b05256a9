using System.Collections.Concurrent;

namespace Deadrows.Platform;

/// <summary>
/// Whether a template copy can carry a component's fields. A copy carries numbers, texts, enums, shared
/// assets, objects and components, structs, arrays, List, Dictionary, SortedDictionary, SortedList,
/// HashSet, SortedSet, Queue, Stack and LinkedList (with their comparers), and data classes of the engine
/// or the game; delegates start empty. Anything else (a library class, a collection class of its own)
/// would arrive empty or broken, so the resource store refuses a template that holds one.
/// </summary>
public static class TemplateCheck
{
    private static readonly ConcurrentDictionary<Type, string[]> ProblemsByType = new();

    /// <summary>Every carried field of a component type that a copy cannot carry, as "Type.field: why".</summary>
    public static IReadOnlyList<string> UnsupportedFields(Type componentType) =>
        ProblemsByType.GetOrAdd(componentType, static type =>
        {
            var problems = new List<string>();
            foreach (var field in CopyPlan.CarriedFields(type, typeof(EngineObject)))
                if (ProblemOf(field.FieldType, new HashSet<Type>()) is { } problem)
                    problems.Add($"{CopyPlan.Describe(field.DeclaringType!)}.{field.Name}: {problem}");
            return problems.ToArray();
        });

    /// <summary>
    /// Checks a built template: every component's field types, and for fields declared as object, an
    /// interface or an abstract class, the type of the value they hold.
    /// </summary>
    internal static void Verify(GameObject template, string path)
    {
        foreach (var component in template.ComponentList)
        {
            var type = component.GetType();
            if (UnsupportedFields(type) is [var first, ..]) throw Refused(path, first);
            foreach (var field in CopyPlan.CarriedFields(type, typeof(EngineObject)))
            {
                if (CopyPlan.For(field.FieldType).Kind != CopyKind.Open || field.GetValue(component) is not { } value) continue;
                if (ProblemOf(value.GetType(), new HashSet<Type>()) is { } problem)
                    throw Refused(path, $"{CopyPlan.Describe(type)}.{field.Name}: {problem}");
            }
        }
        foreach (var child in template.Transform.Children) Verify(child.GameObject, path);
    }

    private static InvalidOperationException Refused(string path, string problem) =>
        new($"The template '{path}' cannot be copied: {problem}.");

    private static string? ProblemOf(Type type, HashSet<Type> visiting)
    {
        var plan = CopyPlan.For(type);
        if (plan.Kind == CopyKind.Unsupported) return plan.Problem;
        if (!visiting.Add(type)) return null;
        foreach (var part in plan.Parts)
            if (ProblemOf(part, visiting) is { } problem) return problem;
        return null;
    }
}
