namespace Deadrows.Platform;

/// <summary>Layer names and masks of the running game (a façade over <see cref="PhysicsLayers"/>).</summary>
public static class LayerMask
{
    /// <summary>The mask of the named layers; unknown names are ignored.</summary>
    public static int GetMask(params string[] layerNames) => Physics2D.Layers.GetMask(layerNames);

    /// <summary>The layer of that name, or -1.</summary>
    public static int NameToLayer(string name) => Physics2D.Layers.NameToLayer(name);

    /// <summary>The layer's name, or "".</summary>
    public static string LayerToName(int layer) => Physics2D.Layers.LayerToName(layer);

    /// <summary>The mask holding just this layer.</summary>
    public static int Of(int layer) => 1 << layer;

    /// <summary>True when the mask holds the layer.</summary>
    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
