namespace Deadrows.Platform;

/// <summary>
/// Marks a non-public field whose value a template copy carries over, like a public field.
/// Other non-public fields start at their initial values in every copy, so running state is never shared.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TemplateFieldAttribute : Attribute;
