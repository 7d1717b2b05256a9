using Deadrows.Platform;

namespace Deadrows.Content;

/// <summary>
/// The game's 32 physics layers and what meets what. Each row names a layer and the layers it collides
/// with (triggers included); the matrix is symmetric, so a pair needs to be listed on one row only.
/// Layers without a row are unnamed and collide with nothing.
/// </summary>
public sealed class PhysicsLayerTable : IContentRegistrar
{
    private const int GroundTotal = 8;
    private const int FirstGround = 16;
    private const int FirstRow = FirstGround + GroundTotal;

    private static readonly LayerRow[] Rows = BuildRows();

    /// <summary>Layers exist before any template is built.</summary>
    public int Order => -1000;

    public void Register(GameRuntime runtime)
    {
        var layers = runtime.Module<PhysicsModule>().Layers;
        for (var layer = 0; layer < PhysicsLayers.Count; layer++)
        {
            layers.SetName(layer, string.Empty);
            layers.SetCollisionMask(layer, 0);
        }
        foreach (var row in Rows) layers.SetName(row.Layer, row.Name);
        foreach (var row in Rows)
            foreach (var other in row.CollidesWith)
                layers.SetCollision(row.Layer, layers.NameToLayer(other), true);
    }

    private static LayerRow[] BuildRows()
    {
        var rows = new List<LayerRow>
        {
            // Scenery and loose props that are in no depth row: they meet everything solid.
            new(0, "Default", ["Default", "Ignore Raycast", .. Names("Ground"), .. Names("Row")]),
            // Decorations and effects that never touch anything.
            new(1, "Effects", []),
            // Like Default, but left out of ray casts that use the default mask.
            new(2, "Ignore Raycast", ["Ignore Raycast", .. Names("Ground"), .. Names("Row")]),
            // Screen-space objects; no physics.
            new(5, "UI", []),
            // The root of a zombie that can walk: peels, traps and pets sense it.
            new(9, "MovingZombie", ["Default", "Peel"]),
            // Extra surfaces that vomit particles land on besides their row's strip; nothing else meets them.
            new(11, "VomitTarget", []),
            // The root of a zombie knocked down or held: peels no longer sense it.
            new(12, "StillZombie", ["Default"]),
            // A banana peel lying on the ground, waiting for a walking zombie.
            new(14, "Peel", ["MovingZombie"]),
        };
        for (var strip = 1; strip <= GroundTotal; strip++)
        {
            // Ground strip i: only what stands in row i lands on it.
            rows.Add(new(FirstGround + strip - 1, "Ground" + strip, ["Row" + strip]));
        }
        for (var strip = 1; strip <= GroundTotal; strip++)
        {
            // Row i: characters, body parts, shells and thrown things standing on strip i meet each other.
            rows.Add(new(FirstRow + strip - 1, "Row" + strip, ["Row" + strip]));
        }
        return rows.ToArray();
    }

    private static string[] Names(string prefix)
    {
        var names = new string[GroundTotal];
        for (var i = 0; i < GroundTotal; i++) names[i] = prefix + (i + 1);
        return names;
    }

    private readonly record struct LayerRow(int Layer, string Name, string[] CollidesWith);
}
