using Deadrows.Platform;

namespace Deadrows.Content;

/// <summary>
/// The game's 32 physics layers and what meets what. Each row names a layer and the layers it collides
/// with (triggers included); the matrix is symmetric, so a pair needs to be listed on one row only.
/// Layers without a row are unnamed and collide with nothing.
/// </summary>
public sealed class PhysicsLayerTable : IContentRegistrar
{
    private static readonly LayerRow[] Rows = BuildRows();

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
            new(WorldLayers.Default, "Default", ["Default", "Ignore Raycast", .. Names(GroundStrips.GroundLayerName), .. Names(GroundStrips.StandingLayerName)]),
            // Decorations and effects that never touch anything.
            new(WorldLayers.Effects, "Effects", []),
            // Like Default, but left out of ray casts that use the default mask.
            new(WorldLayers.IgnoreRaycast, "Ignore Raycast", ["Ignore Raycast", .. Names(GroundStrips.GroundLayerName), .. Names(GroundStrips.StandingLayerName)]),
            // Screen-space objects; no physics.
            new(WorldLayers.UI, "UI", []),
            // The root of a zombie that can walk: peels, traps and pets sense it.
            new(WorldLayers.MovingZombie, "MovingZombie", ["Default", "Peel"]),
            // Extra surfaces that vomit particles land on besides their row's strip; nothing else meets them.
            new(WorldLayers.VomitTarget, "VomitTarget", []),
            // The root of a zombie knocked down or held: peels no longer sense it.
            new(WorldLayers.StillZombie, "StillZombie", ["Default"]),
            // A banana peel lying on the ground, waiting for a walking zombie.
            new(WorldLayers.Peel, "Peel", ["MovingZombie"]),
        };
        for (var strip = 1; strip <= GroundStrips.Count; strip++)
        {
            // Ground strip i: only what stands in row i lands on it.
            rows.Add(new(GroundStrips.GroundLayer(strip), GroundStrips.GroundLayerName(strip), [GroundStrips.StandingLayerName(strip)]));
        }
        for (var strip = 1; strip <= GroundStrips.Count; strip++)
        {
            // Row i: characters, body parts, shells and thrown things standing on strip i meet each other.
            rows.Add(new(GroundStrips.StandingLayer(strip), GroundStrips.StandingLayerName(strip), [GroundStrips.StandingLayerName(strip)]));
        }
        for (var strip = 1; strip <= GroundStrips.Count; strip++)
        {
            // Limp parts of row i (dead bodies, dangling limbs) meet strip i only. The living walk through
            // them, so a body settles and freezes instead of being shoved by the crowd for all its swing,
            // and a dangling arm costs no contacts with every zombie around it; bodies heaped on bodies
            // where a crowd falls cost as much again, so they lie across each other.
            rows.Add(new(GroundStrips.LimpLayer(strip), GroundStrips.LimpLayerName(strip), [GroundStrips.GroundLayerName(strip)]));
        }
        return rows.ToArray();
    }

    private static string[] Names(Func<int, string> nameOfStrip)
    {
        var names = new string[GroundStrips.Count];
        for (var i = 0; i < GroundStrips.Count; i++) names[i] = nameOfStrip(i + 1);
        return names;
    }

    private readonly record struct LayerRow(int Layer, string Name, string[] CollidesWith);
}
