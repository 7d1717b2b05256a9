using Deadrows.Content.Items;

namespace Deadrows.Content.Tools;

/// <summary>The catalogue's tools, in load order.</summary>
public static class ToolItems
{
    public static readonly CatalogueEntry[] Entries = [];
}
