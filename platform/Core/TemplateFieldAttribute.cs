namespace Deadrows.Platform;

/// <summary>
/// Marks a non-public field whose value a template copy carries over, like a public field.
/// Other non-public fields start at their initial values in every copy, so running state is never shared.
/// On an auto-property write <c>[field: TemplateField]</c>: its backing field is private, so without the
/// mark the property is not carried, even when it is public.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TemplateFieldAttribute : Attribute;
