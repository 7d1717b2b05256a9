/*
 * Builds a graph of which types use which by walking an assembly's metadata and IL through
 * reflection. Of asks UsedBy about each type, and UsedBy passes every method to NamedInBody, which
 * steps through the IL bytes, resolves their metadata tokens and unwraps the types found.
 * Outermost then folds nested types into the type that holds them. Folders and RepositoryFolder
 * work on the disk instead, tying types to the folders of their source files. The opcode table is
 * the only state, and it is not changed after it is built.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Deadrows.Game.Tests.Conventions;

/// <summary>
/// Which of an assembly's types each of its types uses, read from the compiled code: base types, fields,
/// signatures and every type, method and field a method body names (closures and state machines count
/// for the type that holds them). Types are filed by their source file, which is named after the type.
/// </summary>
internal static class TypeReferences
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Keyed by the signed 16-bit value that reflection gives each opcode; two-byte opcodes are
    /// therefore negative, for example ceq, 0xFE01, is -511.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>For each outermost type of the assembly, the other outermost types it uses (of the same assembly unless told otherwise).</summary>
    public static Dictionary<Type, HashSet<Type>> Of(Assembly assembly, Func<Type, bool>? counted = null)
    {
        // A caller's own predicate replaces the same-assembly rule, so it must itself reject
        // framework types it does not want.
        counted ??= type => type.Assembly == assembly;
        var uses = new Dictionary<Type, HashSet<Type>>();
        foreach (var type in assembly.GetTypes())
        {
            var owner = Outermost(type);
            // The entry is made before any use is found, so a type that uses nothing still
            // appears, with an empty set.
            if (!uses.TryGetValue(owner, out var set)) uses[owner] = set = new HashSet<Type>();
            foreach (var used in UsedBy(type))
                if (counted(used) && Outermost(used) is var target && target != owner) set.Add(target);
        }
        return uses;
    }

    /// <summary>The folder under the project each type's file sits in ("Zombies" for Zombies/Body.cs), by file name.</summary>
    public static Dictionary<Type, string> Folders(Assembly assembly, string projectFolder)
    {
        // Only the first path segment is kept: Zombies/Deep/Body.cs gives "Zombies", and a file
        // directly in the project folder gives an empty string. When two files share a name, the
        // first one enumerated decides.
        var byName = Directory.EnumerateFiles(projectFolder, "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .GroupBy(Path.GetFileNameWithoutExtension)
            .ToDictionary(group => group.Key!, group => Path.GetDirectoryName(Path.GetRelativePath(projectFolder, group.First()))!.Split(Path.DirectorySeparatorChar)[0]);
        // The arity suffix is cut off, so Pool`1 matches Pool.cs. Types with no file of their own
        // name are left out of the result.
        return assembly.GetTypes().Where(type => type.DeclaringType is null)
            .Select(type => (type, name: type.Name.Split('`')[0]))
            .Where(entry => byName.ContainsKey(entry.name))
            .ToDictionary(entry => entry.type, entry => byName[entry.name]);
    }

    public static string RepositoryFolder()
    {
        // Climbs from the test's output folder until the solution file is found; passing the root
        // leaves null, which becomes the exception.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Deadrows.slnx"))) folder = folder.Parent;
        return folder?.FullName ?? throw new InvalidOperationException("The repository's folder was not found above the test's.");
    }

    /// <summary>
    /// A generic parameter also has a declaring type, so T folds into the type that declares it.
    /// </summary>
    private static Type Outermost(Type type)
    {
        while (type.DeclaringType is not null) type = type.DeclaringType;
        return type;
    }

    private static IEnumerable<Type> UsedBy(Type type)
    {
        if (type.BaseType is { } baseType) yield return baseType;
        // GetInterfaces includes inherited interfaces, so those of a base class count as used here
        // too.
        foreach (var contract in type.GetInterfaces()) yield return contract;
        foreach (var field in type.GetFields(Declared)) yield return field.FieldType;
        foreach (var property in type.GetProperties(Declared)) yield return property.PropertyType;
        // Property and event accessors are among the methods, and static constructors among the
        // constructors, so their bodies are read as well.
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method is MethodInfo info) yield return info.ReturnType;
            foreach (var parameter in method.GetParameters()) yield return parameter.ParameterType;
            foreach (var used in NamedInBody(method)) yield return used;
        }
    }

    private static IEnumerable<Type> NamedInBody(MethodBase method)
    {
        // Abstract and extern methods have no IL body.
        var body = method.GetMethodBody();
        if (body is null) return [];
        var found = new List<Type>();
        foreach (var local in body.LocalVariables) found.Add(local.LocalType);
        var il = body.GetILAsByteArray() ?? [];
        for (var at = 0; at < il.Length;)
        {
            short value = il[at++];
            // 0xFE announces a two-byte opcode; the cast makes the same negative number the table
            // is keyed by.
            if (value == 0xFE && at < il.Length) value = (short)(0xFE00 | il[at++]);
            // Without the opcode its operand length is unknown and the next instruction cannot be
            // located, so reading stops and keeps what was found so far.
            if (!OpCodesByValue.TryGetValue(value, out var code)) break;
            var operand = OperandSize(code, il, at);
            // These four operand kinds hold a 4-byte metadata token that can name a type or a
            // member; string and signature tokens are skipped.
            if (code.OperandType is OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType
                && Resolve(method, BitConverter.ToInt32(il, at)) is { } type)
                found.Add(type);
            at += operand;
        }
        return found.SelectMany(Unwrapped);
    }

    private static Type? Resolve(MethodBase method, int token)
    {
        try
        {
            // Inside generic code a token may refer to T, which can be resolved only with the type
            // and method arguments supplied as context.
            var generics = method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;
            var methodGenerics = method.IsGenericMethod ? method.GetGenericArguments() : null;
            // Type is itself a MemberInfo, so its arm must come first; otherwise a named type
            // would yield its declaring type, which is null for an outermost one.
            return method.Module.ResolveMember(token, generics, methodGenerics) switch
            {
                Type type => type,
                MemberInfo member => member.DeclaringType,
                _ => null,
            };
        }
        catch (Exception exception) when (exception is ArgumentException or BadImageFormatException or TypeLoadException)
        {
            // An unresolvable token is skipped and the scan goes on; other exceptions pass
            // through.
            return null;
        }
    }

    private static IEnumerable<Type> Unwrapped(Type type)
    {
        // Arrays, by-ref types and pointers are peeled to their element, then generics are split:
        // Dictionary<string, Body[]> gives Dictionary<,>, string and Body.
        if (type.HasElementType && type.GetElementType() is { } element) return Unwrapped(element);
        if (!type.IsGenericType) return [type];
        return type.GetGenericArguments().SelectMany(Unwrapped).Prepend(type.GetGenericTypeDefinition());
    }

    /// <summary>
    /// The size must be exact, or the following bytes are read as wrong opcodes. A switch holds a
    /// 4-byte count and then 4 bytes per target, so 3 targets take 16 bytes.
    /// </summary>
    private static int OperandSize(OpCode code, byte[] il, int at) => code.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };
}
