namespace Deadrows.Content.Lab.Physics;

/// <summary>
/// The lab's part of the layer table: the strips are named "Ground1".."Ground8" (16–23); what stands
/// on strip L lies on L + 8 and collides with that strip only, never with other rows or itself.
/// </summary>
internal static class LabLayers
{
    public static void Apply(int strips)
    {
        var layers = Physics2D.Layers;
        for (var i = 1; i <= strips; i++) layers.SetName(PhysicsLabScene.StripLayer(i), "Ground" + i);
        var first = PhysicsLabScene.StripLayer(1);
        var last = PhysicsLabScene.StripLayer(strips) + strips;
        for (var a = first; a <= last; a++)
        for (var b = a; b <= last; b++)
            layers.SetCollision(a, b, b - a == strips);
    }
}
