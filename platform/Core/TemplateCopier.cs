using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Deadrows.Platform;

/// <summary>
/// Copies an object hierarchy: names, tags, layers, active flags, poses and every component's public
/// and [TemplateField] fields. References to objects or components inside the copied hierarchy point to
/// their copies (in lists, arrays and plain data objects too); references outside stay as they are.
/// Lists, arrays, dictionaries and plain data objects are copied, never shared; shared assets
/// (<see cref="ISharedAsset"/>) and texts are kept by reference. Delegates start empty in the copy,
/// because they may capture the original; wire listeners in Awake instead.
/// </summary>
internal sealed class TemplateCopier
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly GameRuntime runtime;

    private TemplateCopier(GameRuntime runtime) => this.runtime = runtime;

    /// <summary>Copies the hierarchy into a scene (as a root, no lifecycle yet) and maps originals to copies.</summary>
    public static GameObject Copy(GameObject original, Scene scene, GameRuntime runtime, out IReadOnlyDictionary<object, object> map)
    {
        var copier = new TemplateCopier(runtime);
        var root = copier.CopyStructure(original, scene, null);
        copier.CopyAllFields(original);
        Lifecycle.UpdateActiveInHierarchy(root);
        map = copier.copies;
        return root;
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
            var clone = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            copy.AttachComponent(clone);
            copies[component] = clone;
        }
        foreach (var child in original.Transform.Children) CopyStructure(child.GameObject, scene, copy.Transform);
        return copy;
    }

    private void CopyAllFields(GameObject original)
    {
        foreach (var component in original.ComponentList)
            CopyFields(component, copies[component], typeof(EngineObject));
        foreach (var child in original.Transform.Children) CopyAllFields(child.GameObject);
    }

    private void CopyFields(object source, object target, Type stopAt)
    {
        foreach (var field in FieldsOf(source.GetType(), stopAt))
            field.SetValue(target, CopyValue(field.GetValue(source)));
    }

    private object? CopyValue(object? value)
    {
        switch (value)
        {
            case null: return null;
            case string or Type or ISharedAsset: return value;
            case Delegate: return null;
            case EngineObject engineObject:
                return copies.TryGetValue(engineObject, out var mapped) ? mapped : engineObject;
        }
        var type = value.GetType();
        if (type.IsValueType) return value;
        if (copies.TryGetValue(value, out var already)) return already;
        return value switch
        {
            Array array => CopyArray(array),
            IList list when type.IsGenericType => CopyList(list, type),
            IDictionary dictionary when type.IsGenericType => CopyDictionary(dictionary, type),
            _ => CopyPlainObject(value, type),
        };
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

    private IDictionary CopyDictionary(IDictionary dictionary, Type type)
    {
        var copy = (IDictionary)Activator.CreateInstance(type)!;
        copies[dictionary] = copy;
        foreach (DictionaryEntry entry in dictionary) copy[CopyValue(entry.Key)!] = CopyValue(entry.Value);
        return copy;
    }

    private object CopyPlainObject(object value, Type type)
    {
        var copy = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is { } constructor
            ? constructor.Invoke(null)
            : RuntimeHelpers.GetUninitializedObject(type);
        copies[value] = copy;
        CopyFields(value, copy, typeof(object));
        return copy;
    }

    /// <summary>The fields a copy carries: public ones and [TemplateField] ones, base types included.</summary>
    private static FieldInfo[] FieldsOf(Type type, Type stopAt) =>
        FieldCache.GetOrAdd(type, t =>
        {
            var fields = new List<FieldInfo>();
            for (var current = t; current is not null && current != stopAt && current != typeof(object); current = current.BaseType)
                foreach (var field in current.GetFields(InstanceFields))
                    if (!field.IsLiteral && (field.IsPublic || field.IsDefined(typeof(TemplateFieldAttribute))))
                        fields.Add(field);
            return fields.ToArray();
        });
}
