using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Deadrows.Platform;

/// <summary>
/// Copies the carried fields of one class from an original to its copy with code made once per class, so
/// a copy reads and writes every field typed, without boxing numbers through reflection. Numbers, texts,
/// shared assets and other kept values are assigned; delegates are cleared; references to objects and
/// components go through the copier's map; anything else (collections, structs holding references,
/// plain data objects, values of an open type) through the copier's general copy.
/// </summary>
internal static class CompiledFieldCopy
{
    public delegate void Copier(TemplateCopier copier, object source, object target);

    private static readonly ConcurrentDictionary<Type, Copier> Copiers = new();

    private static readonly MethodInfo MapReference =
        typeof(TemplateCopier).GetMethod(nameof(TemplateCopier.MapReference), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)!;

    private static readonly MethodInfo CopyValue =
        typeof(TemplateCopier).GetMethod(nameof(TemplateCopier.CopyValue), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)!;

    /// <summary>The copier of a class's fields (a class, never a struct: a struct is copied boxed).</summary>
    public static Copier For(Type type, FieldInfo[] fields) => Copiers.GetOrAdd(type, static (t, f) => Build(t, f), fields);

    private static Copier Build(Type type, FieldInfo[] fields)
    {
        var method = new DynamicMethod("CopyFieldsOf" + type.Name, typeof(void),
            [typeof(TemplateCopier), typeof(object), typeof(object)], typeof(CompiledFieldCopy).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        var source = il.DeclareLocal(type);
        var target = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, source);
        il.Emit(OpCodes.Ldarg_2);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, target);
        foreach (var field in fields) EmitField(il, field, source, target);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Copier>();
    }

    private static void EmitField(ILGenerator il, FieldInfo field, LocalBuilder source, LocalBuilder target)
    {
        var type = field.FieldType;
        il.Emit(OpCodes.Ldloc, target);
        switch (CopyPlan.For(type).Kind)
        {
            case CopyKind.Keep:
                il.Emit(OpCodes.Ldloc, source);
                il.Emit(OpCodes.Ldfld, field);
                break;
            case CopyKind.Clear:
                il.Emit(OpCodes.Ldnull);
                break;
            case CopyKind.Reference:
                il.Emit(OpCodes.Ldarg_0);
                il.Emit(OpCodes.Ldloc, source);
                il.Emit(OpCodes.Ldfld, field);
                il.Emit(OpCodes.Call, MapReference);
                il.Emit(OpCodes.Castclass, type);
                break;
            default:
                il.Emit(OpCodes.Ldarg_0);
                il.Emit(OpCodes.Ldloc, source);
                il.Emit(OpCodes.Ldfld, field);
                if (type.IsValueType) il.Emit(OpCodes.Box, type);
                il.Emit(OpCodes.Call, CopyValue);
                il.Emit(type.IsValueType ? OpCodes.Unbox_Any : OpCodes.Castclass, type);
                break;
        }
        il.Emit(OpCodes.Stfld, field);
    }
}
