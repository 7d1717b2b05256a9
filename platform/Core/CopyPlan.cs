using System.Collections.Concurrent;
using System.Reflection;

namespace Deadrows.Platform;

/// <summary>How a template copy carries values of one type, worked out once per type.</summary>
internal sealed class CopyPlan
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, CopyPlan> Plans = new();
    private static readonly ConcurrentDictionary<Assembly, bool> BuiltOnPlatform = new();

    private static readonly Dictionary<Type, (CopyKind Kind, string? AddMethod)> Collections = new()
    {
        [typeof(List<>)] = (CopyKind.List, null),
        [typeof(Dictionary<,>)] = (CopyKind.Dictionary, null),
        [typeof(SortedDictionary<,>)] = (CopyKind.Dictionary, null),
        [typeof(SortedList<,>)] = (CopyKind.Dictionary, null),
        [typeof(HashSet<>)] = (CopyKind.Collection, "Add"),
        [typeof(SortedSet<>)] = (CopyKind.Collection, "Add"),
        [typeof(LinkedList<>)] = (CopyKind.Collection, "AddLast"),
        [typeof(Queue<>)] = (CopyKind.Collection, "Enqueue"),
        [typeof(Stack<>)] = (CopyKind.Stack, "Push"),
    };

    private CopyPlan(CopyKind kind) => Kind = kind;

    public CopyKind Kind { get; }

    /// <summary>Why the type cannot be copied, for <see cref="CopyKind.Unsupported"/>.</summary>
    public string? Problem { get; private init; }

    /// <summary>The fields copied for a struct or a plain object.</summary>
    public FieldInfo[] Fields { get; private init; } = [];

    /// <summary>The types whose values this one holds: element, key and value types, or field types.</summary>
    public Type[] Parts { get; private init; } = [];

    /// <summary>Adds one element to a collection of this type.</summary>
    public MethodInfo? Add { get; private init; }

    /// <summary>The comparer a collection of this type was made with, to make the copy with the same.</summary>
    public PropertyInfo? Comparer { get; private init; }

    /// <summary>Makes an empty collection of this type with a given comparer.</summary>
    public ConstructorInfo? WithComparer { get; private init; }

    public static CopyPlan For(Type type) => Plans.GetOrAdd(type, Build);

    /// <summary>The fields a copy carries: public ones and [TemplateField] ones, base types included.</summary>
    public static FieldInfo[] CarriedFields(Type type, Type stopAt)
    {
        var fields = new List<FieldInfo>();
        for (var current = type; current is not null && current != stopAt && current != typeof(object); current = current.BaseType)
            foreach (var field in current.GetFields(InstanceFields))
                if (!field.IsLiteral && (field.IsPublic || field.IsDefined(typeof(TemplateFieldAttribute))))
                    fields.Add(field);
        return fields.ToArray();
    }

    private static CopyPlan Build(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal) ||
            typeof(Type).IsAssignableFrom(type) || typeof(ISharedAsset).IsAssignableFrom(type))
            return new CopyPlan(CopyKind.Keep);
        if (typeof(Delegate).IsAssignableFrom(type)) return new CopyPlan(CopyKind.Clear);
        if (typeof(EngineObject).IsAssignableFrom(type)) return new CopyPlan(CopyKind.Reference);
        if (type.IsPointer || type.IsByRef) return Unsupported(type, "a pointer cannot be copied");
        if (type.IsValueType) return StructPlan(type);
        if (type.IsArray)
            return type.GetArrayRank() == 1
                ? new CopyPlan(CopyKind.Array) { Parts = [type.GetElementType()!] }
                : Unsupported(type, "only one-dimensional arrays are copied");
        if (type.IsGenericType && Collections.TryGetValue(type.GetGenericTypeDefinition(), out var collection))
            return CollectionPlan(type, collection.Kind, collection.AddMethod);
        if (type == typeof(object) || type.IsInterface || type.IsAbstract) return new CopyPlan(CopyKind.Open);
        if (!IsBuiltOnPlatform(type.Assembly))
            return Unsupported(type, "a library class whose state a copy cannot see; keep it in a private field and make it in Awake");
        if (typeof(System.Collections.IEnumerable).IsAssignableFrom(type))
            return Unsupported(type, "a collection class of its own; hold a List, Dictionary, HashSet, SortedSet, Queue, Stack or LinkedList instead");
        // A plain object is data (a curve, a table, a definition): all of it is copied, private state
        // included, or the copy would arrive with its insides missing.
        var fields = AllFields(type);
        return new CopyPlan(CopyKind.PlainObject) { Fields = fields, Parts = fields.Select(f => f.FieldType).ToArray() };
    }

    private static FieldInfo[] AllFields(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var current = type; current is not null && current != typeof(ValueType) && current != typeof(object); current = current.BaseType)
            fields.AddRange(current.GetFields(InstanceFields));
        return fields.ToArray();
    }

    private static CopyPlan StructPlan(Type type)
    {
        var fields = AllFields(type);
        // A struct of numbers and texts only is copied as a whole, like a number.
        if (fields.All(f => For(f.FieldType).Kind == CopyKind.Keep)) return new CopyPlan(CopyKind.Keep);
        return new CopyPlan(CopyKind.Struct) { Fields = fields, Parts = fields.Select(f => f.FieldType).ToArray() };
    }

    private static CopyPlan CollectionPlan(Type type, CopyKind kind, string? addMethod)
    {
        var arguments = type.GetGenericArguments();
        var add = addMethod is null ? null : type.GetMethod(addMethod, [arguments[0]]);
        var comparer = type.GetProperty("Comparer");
        var withComparer = comparer is null ? null : type.GetConstructor([comparer.PropertyType]);
        return new CopyPlan(kind) { Parts = arguments, Add = add, Comparer = withComparer is null ? null : comparer, WithComparer = withComparer };
    }

    private static CopyPlan Unsupported(Type type, string why) =>
        new(CopyKind.Unsupported) { Problem = $"{Describe(type)} is not copied ({why})" };

    /// <summary>The engine and the code built on it: assemblies that are the platform or reference it.</summary>
    private static bool IsBuiltOnPlatform(Assembly assembly) =>
        BuiltOnPlatform.GetOrAdd(assembly, static a =>
        {
            var platform = typeof(CopyPlan).Assembly;
            if (a == platform) return true;
            var name = platform.GetName().Name;
            return a.GetReferencedAssemblies().Any(reference => reference.Name == name);
        });

    public static string Describe(Type type)
    {
        if (!type.IsGenericType) return type.Name;
        var name = type.Name[..type.Name.IndexOf('`')];
        return $"{name}<{string.Join(", ", type.GetGenericArguments().Select(Describe))}>";
    }
}
