namespace Deadrows;

/// <summary>
/// An item's picture in a screen's picture box. Items are built to be held or placed, not framed: a gun
/// hangs an arm's length off its pivot, a tool keeps its picture switched off until it is shown. So the
/// copy is framed by what it draws: its sprites shown, centred in the box (on its side if the item says
/// so) and scaled to fill it.
/// </summary>
public static class ItemPicture
{
    /// <summary>The share of the box the picture may fill, leaving a margin inside its frame.</summary>
    public const float Fill = 0.84f;

    /// <summary>Frames a picture copy under a picture box of the given size (pixels, origin at its centre).</summary>
    public static void Frame(Transform picture, Vector2 box)
    {
        // A bow held upright is laid down in a wide slot and drawn as large as a rifle rather than as a sliver.
        var item = picture.GameObject.GetComponent<Item>();
        picture.SetLocalPose(Vector2.Zero, item is { pictureOnItsSide: true } ? QuarterTurn : 0f);
        picture.LocalScale = Vector2.One;
        var drawing = item is { pictureChild.Length: > 0 } && picture.Find(item.pictureChild) is { } child ? child : picture;
        // The box may sit on a panel that is still hidden: what counts is what the picture itself shows.
        var renderers = drawing.GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)
            .Where(renderer => renderer.Sprite is not null && ShownWithin(picture, renderer.Transform)).ToList();
        if (renderers.Count == 0) return;
        if (!renderers.Any(renderer => renderer.Enabled))
            foreach (var renderer in renderers) renderer.Enabled = true;
        var (min, max) = Bounds(picture.Parent ?? picture, renderers.Where(renderer => renderer.Enabled));
        var size = max - min;
        if (size.X <= 0f || size.Y <= 0f) return;
        var scale = MathF.Min(box.X / size.X, box.Y / size.Y) * Fill;
        picture.LocalScale = new Vector2(scale, scale);
        picture.LocalPosition = -(min + max) * 0.5f * scale;
    }

    /// <summary>A counter-clockwise quarter turn, in degrees.</summary>
    private const float QuarterTurn = 90f;

    private static bool ShownWithin(Transform picture, Transform part)
    {
        for (var at = part; at != picture; at = at.Parent!)
            if (!at.GameObject.ActiveSelf) return false;
        return true;
    }

    /// <summary>The drawn sprites' corners in the units of a space (the box the picture stands in, unscaled and unmoved).</summary>
    private static (Vector2 Min, Vector2 Max) Bounds(Transform space, IEnumerable<SpriteRenderer> renderers)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var renderer in renderers)
        {
            var rect = renderer.Sprite!.LocalBounds;
            foreach (var corner in new[] { new Vector2(rect.X, rect.Y), new Vector2(rect.Z, rect.Y), new Vector2(rect.X, rect.W), new Vector2(rect.Z, rect.W) })
            {
                var local = space.InverseTransformPoint(renderer.Transform.TransformPoint(corner));
                min = Vector2.Min(min, local);
                max = Vector2.Max(max, local);
            }
        }
        return (min, max);
    }
}
