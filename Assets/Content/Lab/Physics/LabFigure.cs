using Deadrows.Content.Art;

namespace Deadrows.Content.Lab.Physics;

/// <summary>Builds the lab's hinged figure: a root at its feet, the parts nested joint by joint, drawn as one sorting group.</summary>
internal static class LabFigure
{
    /// <summary>Creates the figure standing at a point; its parts go on the given layer.</summary>
    public static GameObject Create(string name, Vector2 feet, int layer)
    {
        var root = new GameObject(name) { Layer = layer };
        root.Transform.Position = feet;
        root.AddComponent<SortingGroup>().SortingLayerName = SortingLayers.Characters;
        var made = new Dictionary<string, GameObject>();
        foreach (var part in LabPart.Zombie)
        {
            var go = new GameObject(part.Name) { Layer = layer };
            go.Transform.SetParent(part.Parent is null ? root.Transform : made[part.Parent].Transform, worldPositionStays: false);
            go.Transform.LocalPosition = part.Joint;
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.Sprite = part.Sprite;
            renderer.SortingLayerName = SortingLayers.Characters;
            renderer.SortingOrder = part.Order;
            if (part.Far) renderer.Color = ZombieArt.FarLimbTint;
            made.Add(part.Name, go);
        }
        return root;
    }
}
