/*
 * Rasterises a recipe's shapes into a plain byte array. The size-taking Bake prepares a bitmap and
 * a canvas whose matrix maps recipe pixels to bitmap pixels, and Paint then builds one Skia path
 * per shape and draws in two passes: the rims first, then each shape's fill and stroke in list
 * order. The small converters below translate recipe paths, fills and colours into Skia's types.
 * No state is kept between calls.
 */
using SkiaSharp;

namespace Deadrows.Platform;

/// <summary>Paints a sprite's recipe into premultiplied RGBA bytes with SkiaSharp.</summary>
internal static class SpriteBaker
{
    /// <summary>The sprite's pixels, rows top to bottom, 4 bytes each (premultiplied RGBA).</summary>
    public static byte[] Bake(Sprite sprite) => Bake(sprite.Recipe, sprite.Width, sprite.Height, SKAlphaType.Premul);

    /// <summary>The recipe scaled to width×height pixels, rows top to bottom, 4 bytes each, in the alpha form asked for.</summary>
    public static byte[] Bake(SpriteRecipe recipe, int width, int height, SKAlphaType alpha)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, alpha);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            // Shapes blend over what is already there, so pixels no shape covers must start fully
            // transparent.
            canvas.Clear(SKColors.Transparent);
            // Recipes are drawn y up from the bottom-left corner, like the world.
            canvas.Translate(0f, height);
            // A 100×50 recipe baked at 200×100 scales by 2 and -2: recipe y 0 lands on bitmap y
            // 100 (the bottom) and y 50 on 0. Stroke and outline widths scale along with the
            // shapes.
            canvas.Scale((float)width / recipe.Width, -(float)height / recipe.Height);
            Paint(canvas, recipe);
        }
        // The canvas is closed before the pixels are read, and they are copied because the span
        // points into memory that is freed with the bitmap.
        return bitmap.GetPixelSpan().ToArray();
    }

    private static void Paint(SKCanvas canvas, SpriteRecipe recipe)
    {
        // Slot i belongs to shape i; both passes reuse these paths.
        var paths = new SKPath[recipe.Shapes.Count];
        try
        {
            for (var i = 0; i < paths.Length; i++) paths[i] = ToSkia(recipe.Shapes[i].Path);
            if (recipe.OutlineColor is { } outline && recipe.OutlineWidth > 0f) PaintOutline(canvas, recipe, paths, outline);
            for (var i = 0; i < paths.Length; i++) PaintShape(canvas, recipe.Shapes[i], paths[i], recipe.AntiAlias);
        }
        finally
        {
            // If a conversion throws midway, the later slots are still null.
            foreach (var path in paths) path?.Dispose();
        }
    }

    private static void PaintOutline(SKCanvas canvas, SpriteRecipe recipe, SKPath[] paths, Color outline)
    {
        using var paint = new SKPaint
        {
            IsAntialias = recipe.AntiAlias,
            Color = ToSkia(outline),
            Style = SKPaintStyle.StrokeAndFill,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
        };
        for (var i = 0; i < paths.Length; i++)
        {
            var shape = recipe.Shapes[i];
            if (!shape.Outlined) continue;
            // With an outline of 2, a stroke-only shape 6 wide is drawn 6 + 4 = 10 wide, showing 2
            // on each side. A filled shape gets a stroke of 4 centred on its edge: 2 outside, and
            // 2 inside for the fill to cover.
            var strokeWidth = shape.Fill is null && shape.Stroke is { } own ? own.Width : 0f;
            paint.StrokeWidth = strokeWidth + 2f * recipe.OutlineWidth;
            // Filling a stroke-only shape here would colour the area its line bends around.
            paint.Style = shape.Fill is null ? SKPaintStyle.Stroke : SKPaintStyle.StrokeAndFill;
            canvas.DrawPath(paths[i], paint);
        }
    }

    private static void PaintShape(SKCanvas canvas, RecipeShape shape, SKPath path, bool antiAlias)
    {
        if (shape.Fill is { } fill)
        {
            using var paint = new SKPaint { IsAntialias = antiAlias, Style = SKPaintStyle.Fill };
            using var shader = ToShader(fill);
            if (shader is null) paint.Color = ToSkia(fill.Colors[0]);
            else paint.Shader = shader;
            canvas.DrawPath(path, paint);
        }
        // Skia draws a stroke of width 0 as a hairline, so it is skipped here.
        if (shape.Stroke is { } stroke && stroke.Width > 0f)
        {
            using var paint = new SKPaint
            {
                IsAntialias = antiAlias,
                Style = SKPaintStyle.Stroke,
                Color = ToSkia(stroke.Color),
                StrokeWidth = stroke.Width,
                StrokeJoin = SKStrokeJoin.Round,
                StrokeCap = shape.RoundCaps ? SKStrokeCap.Round : SKStrokeCap.Butt,
            };
            canvas.DrawPath(path, paint);
        }
    }

    private static SKShader? ToShader(Fill fill)
    {
        // Null tells the caller to paint flat with the first colour, so a fill needs at least one.
        if (fill.Kind == FillKind.Solid || fill.Colors.Count < 2) return null;
        var colors = new SKColor[fill.Colors.Count];
        for (var i = 0; i < colors.Length; i++) colors[i] = ToSkia(fill.Colors[i]);
        // With null positions Skia spaces the colours evenly; otherwise it needs one position per
        // colour.
        float[]? positions = null;
        if (fill.Positions is { } given)
        {
            positions = new float[given.Count];
            for (var i = 0; i < positions.Length; i++) positions[i] = given[i];
        }
        return fill.Kind == FillKind.Linear
            ? SKShader.CreateLinearGradient(ToSkia(fill.Start), ToSkia(fill.End), colors, positions, SKShaderTileMode.Clamp)
            : SKShader.CreateRadialGradient(ToSkia(fill.Start), Math.Max(fill.Radius, 0.001f), colors, positions, SKShaderTileMode.Clamp);
    }

    private static SKPath ToSkia(RecipePath recipePath)
    {
        using var path = new SKPathBuilder();
        foreach (var command in recipePath.Commands)
        {
            switch (command.Verb)
            {
                case PathVerb.Move: path.MoveTo(ToSkia(command.A)); break;
                case PathVerb.Line: path.LineTo(ToSkia(command.A)); break;
                case PathVerb.Quad: path.QuadTo(ToSkia(command.A), ToSkia(command.B)); break;
                case PathVerb.Cubic: path.CubicTo(ToSkia(command.A), ToSkia(command.B), ToSkia(command.C)); break;
                case PathVerb.Close: path.Close(); break;
                case PathVerb.Oval: path.AddOval(ToRect(command), SKPathDirection.Clockwise); break;
                default: path.AddRoundRect(ToRect(command), command.C.X, command.C.Y, SKPathDirection.Clockwise); break;
            }
        }
        // Ownership of the path passes to the caller, which must dispose it.
        return path.Detach();
    }

    private static SKRect ToRect(PathCommand command) => new(command.A.X, command.A.Y, command.B.X, command.B.Y);

    private static SKPoint ToSkia(System.Numerics.Vector2 point) => new(point.X, point.Y);

    private static SKColor ToSkia(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>
    /// 0.5 gives 127.5, rounded to 128; 1.2 gives 306, which the clamp holds at 255 before the
    /// cast.
    /// </summary>
    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
