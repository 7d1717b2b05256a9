namespace Deadrows.Platform;

/// <summary>
/// Marks the screen area its sprite covers (its opaque pixels) so that renderers set to
/// <see cref="SpriteMaskInteraction.VisibleInsideMask"/> show only there and renderers set to
/// <see cref="SpriteMaskInteraction.VisibleOutsideMask"/> only elsewhere. The mask itself is invisible.
/// </summary>
public sealed class SpriteMask : Behaviour
{
    private Sprite? regionSprite;
    private object? regionAtlas;
    private AtlasRegion region;

    [field: TemplateField] public Sprite? Sprite { get; set; }

    protected override void OnEnable() => GameObject.Runtime.Module<WorldRenderer>().Registry.AddMask(this);

    protected override void OnDisable() => GameObject.Runtime.Module<WorldRenderer>().Registry.RemoveMask(this);

    internal void Draw(RenderBatch batch)
    {
        if (Sprite is null) return;
        if (!ReferenceEquals(Sprite, regionSprite) || !ReferenceEquals(batch.Atlas, regionAtlas))
        {
            if (!batch.TryGetRegion(Sprite, out region)) return;
            regionSprite = Sprite;
            regionAtlas = batch.Atlas;
        }
        batch.AddSprite(region, Sprite.LocalBounds, Transform.LocalToWorld, false, false, Microsoft.Xna.Framework.Color.White);
    }
}
