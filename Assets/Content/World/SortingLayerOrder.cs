namespace Deadrows.Content.Rendering;

/// <summary>The game's sorting layers, back to front: the sky behind the skyline behind the street, then what stands and flies on it.</summary>
public sealed class SortingLayerOrder : IContentRegistrar
{
    public static readonly string[] BackToFront =
    [
        SortingLayerNames.Background,
        SortingLayerNames.Far,
        SortingLayerNames.Ground,
        SortingLayerNames.Default,
        SortingLayerNames.Characters,
        SortingLayerNames.Effects,
        SortingLayerNames.Foreground,
    ];

    public void Register(GameRuntime runtime) => runtime.SortingLayers.Define(BackToFront);
}
