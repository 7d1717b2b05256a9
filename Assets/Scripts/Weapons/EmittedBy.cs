using System.Reflection;

namespace Deadrows;

/// <summary>
/// Hands the gun to what it emits: every behaviour of the copy with a public field "weapon" of type
/// <see cref="Weapon"/> (a flame that burns with the gun's damage) gets the gun. Effects are found by
/// resource path, so their types are not known here; each type's field is looked up once.
/// </summary>
public static class EmittedBy
{
    private const string FieldName = "weapon";

    private static readonly Dictionary<Type, FieldInfo?> Fields = new();
    private static readonly List<Behaviour> Found = new();

    public static void Assign(GameObject copy, Weapon gun)
    {
        copy.GetComponentsInChildren(Found, includeInactive: true);
        foreach (var behaviour in Found) FieldOf(behaviour.GetType())?.SetValue(behaviour, gun);
        Found.Clear();
    }

    private static FieldInfo? FieldOf(Type type)
    {
        lock (Fields)
        {
            if (Fields.TryGetValue(type, out var field)) return field;
            field = type.GetField(FieldName, BindingFlags.Public | BindingFlags.Instance);
            if (field is not null && !field.FieldType.IsAssignableFrom(typeof(Weapon))) field = null;
            Fields[type] = field;
            return field;
        }
    }
}
