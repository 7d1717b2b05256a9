namespace Deadrows;

/// <summary>The game's sorting layers by name; the content registers their order at start-up.</summary>
public static class SortingLayerNames
{
    public const string Background = "Background";
    public const string Far = "Far";
    public const string Ground = "Ground";
    public const string Default = SortingLayers.Default;
    public const string Characters = "Characters";
    public const string Effects = "Effects";
    public const string Foreground = "Foreground";
}
