namespace Deadrows.Content.Art;

/// <summary>Props and devices: metal in cool greys with one warm accent, outlined like the characters.</summary>
public static class PropArt
{
    /// <summary>The lab's ray caster on a tripod; its pivot is the tip of the barrel, where rays start.</summary>
    public static readonly Sprite RayTripod = new("Props/RayTripod", RayTripodRecipe(), new Vector2(96f / 100f, 95f / 110f));

    private static SpriteRecipe RayTripodRecipe() => new SpriteRecipe(100, 110).WithOutline(Palette.Ink, Palette.OutlineWidth)
        .Line(Palette.MetalDark, 5f, new(44, 84), new(14, 4))
        .Line(Palette.MetalDark, 5f, new(48, 84), new(80, 4))
        .Line(Palette.Metal, 5f, new(46, 84), new(48, 4))
        .RoundRect(38, 76, 16, 10, 3, Palette.MetalDark)
        .RoundRect(16, 84, 56, 22, 7, Fill.Linear(new(0, 106), new(0, 84), Palette.MetalLight, Palette.Metal))
        .Rect(70, 90, 26, 10, Fill.Linear(new(0, 100), new(0, 90), Palette.MetalLight, Palette.MetalDark))
        .Rect(22, 88, 30, 5, Palette.MetalDark, outlined: false)
        .Circle(new(60, 95), 4.5f, Palette.Lens, new Stroke(Palette.Ink, 1.2f), outlined: false)
        .Circle(new(59, 96.5f), 1.4f, Palette.EyeWhite, outlined: false);
}
