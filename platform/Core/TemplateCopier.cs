using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Deadrows.Platform;

/// <summary>
/// Copies an object hierarchy: names, tags, layers, active flags, poses and every component's public
/// and [TemplateField] fields. References to objects or components inside the copied hierarchy point to
/// their copies (in structs, collections and plain data objects too); references outside stay as they
/// are. Collections and plain data objects are copied, never shared; shared assets
/// (<see cref="ISharedAsset"/>) and texts are kept by reference. Delegates start empty in the copy,
/// because they may capture the original; wire listeners in Awake instead. Objects and components queued
/// for destruction are left out, and references to them are empty in the copy.
/// See <see cref="TemplateCheck"/> for what a copy can carry.
/// </summary>
internal sealed class TemplateCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ComponentFields = new();

    // Copiers are kept for the next copy (one per nesting level: an Awake may copy a template too), so a
    // copy makes no new maps of its own.
    [ThreadStatic] private static Stack<TemplateCopier>? idle;

    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<EngineObject> leftOut = new(ReferenceEqualityComparer.Instance);
    private GameRuntime runtime = null!;

    /// <summary>
    /// Copies the hierarchy into a scene (as a root, no lifecycle yet); <paramref name="part"/>'s copy
    /// (a component or object of the hierarchy) comes back in <paramref name="partCopy"/>.
    /// </summary>
    public static GameObject Copy(GameObject original, Scene scene, GameRuntime runtime, EngineObject part, out EngineObject partCopy)
    {
        idle ??= new Stack<TemplateCopier>();
        var copier = idle.Count > 0 ? idle.Pop() : new TemplateCopier();
        copier.runtime = runtime;
        try
        {
            var root = copier.CopyStructure(original, scene, null);
            try
            {
                copier.CopyAllFields(original);
            }
            catch
            {
                // A value it cannot copy: no half-made copy is left to wake.
                runtime.Lifecycle.DestroyNow(root);
                throw;
            }
            Lifecycle.UpdateActiveInHierarchy(root);
            partCopy = (EngineObject)copier.copies[part];
            return root;
        }
        finally
        {
            copier.copies.Clear();
            copier.leftOut.Clear();
            copier.runtime = null!;
            idle.Push(copier);
        }
    }

    private GameObject CopyStructure(GameObject original, Scene scene, Transform? parent)
    {
        var copy = new GameObject(original.Name, runtime, scene) { Tag = original.Tag, Layer = original.Layer };
        if (!original.ActiveSelf) copy.SetActiveSilently(false);
        if (original.Transform.GetType() != typeof(Transform))
            copy.ReplaceTransform((Transform)Activator.CreateInstance(original.Transform.GetType())!);
        copies[original] = copy;
        copies[original.Transform] = copy.Transform;
        if (parent is not null)
        {
            scene.RemoveRoot(copy);
            parent.AddChildDirect(copy.Transform);
        }
        foreach (var component in original.ComponentList)
        {
            if (component is Transform) continue;
            if (component.DestroyQueued)
            {
                leftOut.Add(component);
                continue;
            }
            var clone = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            copy.AttachComponent(clone);
            copies[component] = clone;
        }
        foreach (var child in original.Transform.Children)
        {
            if (child.GameObject.DestroyQueued) LeaveOut(child.GameObject);
            else CopyStructure(child.GameObject, scene, copy.Transform);
        }
        return copy;
    }

    private void LeaveOut(GameObject go)
    {
        leftOut.Add(go);
        foreach (var component in go.ComponentList) leftOut.Add(component);
        foreach (var child in go.Transform.Children) LeaveOut(child.GameObject);
    }

    private void CopyAllFields(GameObject original)
    {
        foreach (var component in original.ComponentList)
            if (copies.TryGetValue(component, out var copy))
            {
                var type = component.GetType();
                CompiledFieldCopy.For(type, ComponentFields.GetOrAdd(type, static t => CopyPlan.CarriedFields(t, typeof(EngineObject))))(this, component, copy);
            }
        foreach (var child in original.Transform.Children)
            if (copies.ContainsKey(child.GameObject)) CopyAllFields(child.GameObject);
    }

    /// <summary>A reference's copy when it points inside the hierarchy, nothing when it points at what was left out, else itself.</summary>
    internal EngineObject? MapReference(EngineObject? value)
    {
        if (value is null || leftOut.Contains(value)) return null;
        return copies.TryGetValue(value, out var mapped) ? (EngineObject)mapped : value;
    }

    internal object? CopyValue(object? value)
    {
        if (value is null) return null;
        var type = value.GetType();
        var plan = CopyPlan.For(type);
        switch (plan.Kind)
        {
            case CopyKind.Keep: return value;
            case CopyKind.Clear: return null;
            case CopyKind.Reference: return MapReference((EngineObject)value);
            case CopyKind.Struct: return CopyStruct(value, plan);
            case CopyKind.Unsupported: throw new InvalidOperationException($"A template copy met a value it cannot copy: {plan.Problem}.");
        }
        if (copies.TryGetValue(value, out var already)) return already;
        return plan.Kind switch
        {
            CopyKind.Array => CopyArray((Array)value),
            CopyKind.List => CopyList((IList)value, type),
            CopyKind.Dictionary => CopyDictionary((IDictionary)value, type, plan),
            CopyKind.Collection => CopyCollection((IEnumerable)value, type, plan, reversed: false),
            CopyKind.Stack => CopyCollection((IEnumerable)value, type, plan, reversed: true),
            _ => CopyPlainObject(value, type, plan),
        };
    }

    /// <summary>The boxed value is already a copy of the struct; its fields are copied into it.</summary>
    private object CopyStruct(object boxed, CopyPlan plan)
    {
        var copy = RuntimeHelpers.GetUninitializedObject(boxed.GetType());
        foreach (var field in plan.Fields) field.SetValue(copy, CopyValue(field.GetValue(boxed)));
        return copy;
    }

    private Array CopyArray(Array array)
    {
        var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
        copies[array] = copy;
        for (var i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i)), i);
        return copy;
    }

    private IList CopyList(IList list, Type type)
    {
        var copy = (IList)Activator.CreateInstance(type, list.Count)!;
        copies[list] = copy;
        foreach (var item in list) copy.Add(CopyValue(item));
        return copy;
    }

    private IDictionary CopyDictionary(IDictionary dictionary, Type type, CopyPlan plan)
    {
        var copy = (IDictionary)Create(dictionary, type, plan);
        copies[dictionary] = copy;
        foreach (DictionaryEntry entry in dictionary) copy[CopyValue(entry.Key)!] = CopyValue(entry.Value);
        return copy;
    }

    private object CopyCollection(IEnumerable collection, Type type, CopyPlan plan, bool reversed)
    {
        var copy = Create(collection, type, plan);
        copies[collection] = copy;
        var items = new List<object?>();
        foreach (var item in collection) items.Add(item);
        if (reversed) items.Reverse();
        var argument = new object?[1];
        foreach (var item in items)
        {
            argument[0] = CopyValue(item);
            plan.Add!.Invoke(copy, argument);
        }
        return copy;
    }

    /// <summary>An empty collection of the type, made with the original's comparer when it has one.</summary>
    private static object Create(object original, Type type, CopyPlan plan) =>
        plan.WithComparer is { } constructor
            ? constructor.Invoke([plan.Comparer!.GetValue(original)])
            : Activator.CreateInstance(type)!;

    private object CopyPlainObject(object value, Type type, CopyPlan plan)
    {
        var copy = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is { } constructor
            ? constructor.Invoke(null)
            : RuntimeHelpers.GetUninitializedObject(type);
        copies[value] = copy;
        CompiledFieldCopy.For(type, plan.Fields)(this, value, copy);
        return copy;
    }
}
