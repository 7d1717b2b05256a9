namespace Deadrows.Platform;

/// <summary>How a template copy carries a value of one type.</summary>
internal enum CopyKind
{
    /// <summary>Shared as it is: numbers, texts, types, shared assets, structs holding no reference.</summary>
    Keep,

    /// <summary>Delegates: they may capture the original, so the copy starts empty.</summary>
    Clear,

    /// <summary>An object or component: its copy when it is inside the hierarchy, else itself.</summary>
    Reference,

    /// <summary>A struct holding references: copied field by field, every private one included.</summary>
    Struct,

    Array,
    List,
    Dictionary,

    /// <summary>A set, queue or linked list, refilled element by element in enumeration order.</summary>
    Collection,

    /// <summary>A stack, refilled bottom first so its top stays on top.</summary>
    Stack,

    /// <summary>A data class of the engine or the game: copied by its public and [TemplateField] fields.</summary>
    PlainObject,

    /// <summary>Object, an interface or an abstract class: what is copied depends on the value.</summary>
    Open,

    Unsupported,
}
