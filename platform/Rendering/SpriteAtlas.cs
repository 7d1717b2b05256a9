/*
 * Packs baked sprites into texture pages, with one atlas per graphics device. TryGet answers from
 * the regions already known; on a miss it has SpriteBaker paint the pixels, finds or adds a page
 * with room, uploads them and remembers the region. A sprite whose baking throws is remembered as
 * well, so this atlas does not try it again on every draw.
 */
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;

namespace Deadrows.Platform;

/// <summary>The atlas pages of one graphics device and where each baked sprite sits in them.</summary>
internal sealed class SpriteAtlas
{
    /// <summary>
    /// Keys are held weakly, so an entry here keeps neither its device nor that device's atlas
    /// alive.
    /// </summary>
    private static readonly ConditionalWeakTable<GraphicsDevice, SpriteAtlas> ByDevice = new();

    private readonly GraphicsDevice device;
    private readonly List<AtlasPage> pages = new();
    private readonly Dictionary<Sprite, AtlasRegion> regions = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Sprite> failed = new(ReferenceEqualityComparer.Instance);

    private SpriteAtlas(GraphicsDevice device) => this.device = device;

    public static SpriteAtlas For(GraphicsDevice device) => ByDevice.GetValue(device, d => new SpriteAtlas(d));

    /// <summary>Sprites baked so far.</summary>
    public int BakedCount => regions.Count;

    public int PageCount => pages.Count;

    /// <summary>The first page, for flat quads drawn with no sprite.</summary>
    public AtlasPage FirstPage => pages.Count > 0 ? pages[0] : AddPage(AtlasPage.DefaultSize);

    public bool TryGet(Sprite sprite, out AtlasRegion region)
    {
        if (regions.TryGetValue(sprite, out region)) return true;
        // The failed lookup has left region at its default value, so callers must check the result
        // before using it.
        if (failed.Contains(sprite)) return false;
        try
        {
            region = Bake(sprite);
            regions.Add(sprite, region);
            return true;
        }
        catch (Exception exception)
        {
            failed.Add(sprite);
            GameRuntime.TryGetCurrent()?.Log.Exception(exception, $"baking sprite '{sprite.Name}'");
            return false;
        }
    }

    private AtlasRegion Bake(Sprite sprite)
    {
        // Painted before a page is searched, so a recipe that throws takes up no room.
        var pixels = SpriteBaker.Bake(sprite);
        var page = PageWithRoom(sprite.Width, sprite.Height, out var area);
        page.Texture.SetData(0, area, pixels, 0, pixels.Length);
        // One size divides both axes: x 64 and width 32 on a page of 1024 give u from 0.0625 to
        // 0.09375.
        var size = (float)page.Size;
        return new AtlasRegion(
            page.Texture,
            area,
            new System.Numerics.Vector2(area.X / size, area.Y / size),
            new System.Numerics.Vector2((area.X + area.Width) / size, (area.Y + area.Height) / size),
            page.WhiteUv);
    }

    private AtlasPage PageWithRoom(int width, int height, out Microsoft.Xna.Framework.Rectangle area)
    {
        foreach (var page in pages)
            if (page.TryAllocate(width, height, out area)) return page;
        // Doubles until both sides have at least 8 pixels to spare, so a 3000 pixel side needs
        // 3008 or more. The new page joins the list and later sprites can fill the rest of it.
        var size = AtlasPage.DefaultSize;
        while (size < width + 8 || size < height + 8) size *= 2;
        var fresh = AddPage(size);
        if (!fresh.TryAllocate(width, height, out area)) throw new InvalidOperationException($"A {width}×{height} sprite does not fit an atlas page.");
        return fresh;
    }

    private AtlasPage AddPage(int size)
    {
        var page = new AtlasPage(device, size);
        pages.Add(page);
        return page;
    }
}
