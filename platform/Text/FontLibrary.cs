using System.Numerics;
using FontStashSharp;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Deadrows.Platform;

/// <summary>
/// The game's fonts: a regular and (when installed beside it) a bold face, rasterised at a small fixed
/// set of sizes and scaled to the exact size asked for. Measuring needs no graphics device, so headless
/// layout gives the same sizes as the window. Without a font file, measuring falls back to an estimate
/// and nothing is drawn.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>The sizes glyphs are rasterised at; other sizes scale the next larger one down.</summary>
    public static readonly int[] RasterSizes = [12, 16, 20, 24, 32, 40, 48, 64, 96];

    private readonly FontSystem? regular;

    /// <summary>The regular face's glyph table, for asking which characters it can draw.</summary>
    private readonly IFontSource? regularGlyphs;
    private readonly FontSystem? bold;
    private readonly DynamicSpriteFont?[] regularFonts = new DynamicSpriteFont?[RasterSizes.Length];
    private readonly DynamicSpriteFont?[] boldFonts = new DynamicSpriteFont?[RasterSizes.Length];

    /// <summary>Loads the font file; a null or unreadable path leaves the library without fonts.</summary>
    public FontLibrary(string? fontPath, LogWriter? log = null)
    {
        if (fontPath is null) return;
        try
        {
            regular = Create(fontPath);
            regularGlyphs = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(FontFileCheck.Read(fontPath));
            FontPath = fontPath;
            var boldPath = FontLocator.FindBoldCompanion(fontPath);
            if (boldPath is not null) bold = Create(boldPath);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            log?.Error($"The font {fontPath} could not be read ({exception.Message}). {FontLocator.MissingFontMessage}");
            regular = null;
            regularGlyphs = null;
            FontPath = null;
        }
    }

    /// <summary>A font was loaded; texts can be drawn.</summary>
    public bool IsAvailable => regular is not null;

    /// <summary>The regular face's file, or null.</summary>
    public string? FontPath { get; }

    /// <summary>A real bold face was found; otherwise bold is drawn twice, one pixel apart.</summary>
    public bool HasBoldFace => bold is not null;

    /// <summary>Height of one line at a size, in virtual-screen pixels.</summary>
    public float LineHeight(float size)
    {
        var font = Font(size, false, out var scale);
        return font is null ? MathF.Ceiling(size * 1.17f) : font.LineHeight * scale;
    }

    /// <summary>Whether the regular face has a glyph for the code point; true without fonts (nothing is drawn then anyway).</summary>
    public bool CanDraw(int codepoint)
    {
        if (regularGlyphs is null) return true;
        return regularGlyphs.GetGlyphId(codepoint) is not null;
    }

    /// <summary>Width and height of a single-line text at a size.</summary>
    public Vector2 Measure(string text, float size, bool isBold)
    {
        if (text.Length == 0) return new Vector2(0f, LineHeight(size));
        var font = Font(size, isBold, out var scale);
        if (font is null) return new Vector2(text.Length * size * 0.55f, LineHeight(size));
        var measured = font.MeasureString(text);
        var extra = isBold && bold is null ? 1f : 0f;
        return new Vector2(measured.X * scale + extra, font.LineHeight * scale);
    }

    /// <summary>The rasterised font for a size and the scale that brings it to that size, or null without fonts.</summary>
    internal DynamicSpriteFont? Font(float size, bool isBold, out float scale)
    {
        var index = RasterIndex(size);
        scale = size / RasterSizes[index];
        var system = isBold && bold is not null ? bold : regular;
        if (system is null) return null;
        var cache = system == bold ? boldFonts : regularFonts;
        return cache[index] ??= system.GetFont(RasterSizes[index]);
    }

    /// <summary>Bold is faked by drawing twice when there is no bold face.</summary>
    internal bool FakesBold(bool isBold) => isBold && bold is null;

    private static int RasterIndex(float size)
    {
        for (var i = 0; i < RasterSizes.Length; i++)
            if (RasterSizes[i] >= size) return i;
        return RasterSizes.Length - 1;
    }

    private static FontSystem Create(string path)
    {
        var data = FontFileCheck.Read(path);
        if (!FontFileCheck.LooksLikeFont(data, out var problem)) throw new InvalidDataException($"{path} is not a usable font: {problem}");
        var system = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true, TextureWidth = 1024, TextureHeight = 1024 });
        system.AddFont(data);
        return system;
    }

    public void Dispose()
    {
        regular?.Dispose();
        regularGlyphs?.Dispose();
        bold?.Dispose();
    }
}
