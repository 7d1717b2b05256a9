using Deadrows.Content.Art;
using Deadrows.Platform;

namespace Deadrows.Content.Lab;

/// <summary>
/// The lab's character stage: a small dusk street (so the art's dark outlines read against it) with the
/// demo character standing on the sidewalk. The character lives under the canvas, so the UI draws it,
/// in canvas pixels.
/// </summary>
internal static class UiLabStage
{
    /// <summary>Canvas pixels per world unit of the character.</summary>
    public const float CharacterScale = 82f;

    private const int Width = 150;
    private const int Height = 236;
    private const float SidewalkTop = 16f;

    /// <summary>Left of centre, so the kicking leg stays on the stage.</summary>
    private const float FeetX = -16f;

    // Before the backdrop: static fields are set in order and its recipe reads these.
    private static readonly (float X, float Y)[] Windows =
        [(6, 60), (14, 60), (32, 66), (52, 66), (60, 58), (76, 42), (98, 54), (120, 38), (136, 38), (136, 26)];

    private static readonly Sprite Backdrop = new("Lab/StageBackdrop", BackdropRecipe(), Vector2.Zero);

    /// <summary>Builds the stage at a place in the panel; returns the character, or null when its template is missing.</summary>
    public static GameObject? Build(Transform panel, float x, float y, UiTheme theme, Color outline)
    {
        var stage = UiFactory.CreatePanel(panel, "Stage", Vector2.Zero, Color.White, theme.OutlineWidth, outline);
        stage.Sprite = Backdrop;
        stage.RectTransform.PlaceTopLeft(x, y, Width, Height);
        var template = Resources.Load(LabCharacterRegistrar.Path);
        if (template is null)
        {
            stage.Sprite = null;
            stage.Color = theme.Field;
            var note = UiFactory.CreateLocalizedLabel(stage.Transform, "Note", "UiLabNoCharacter", Vector2.Zero, 15f, theme.MutedText, TextAnchor.MiddleCenter);
            note.RectTransform.Stretch(10f, 10f, 10f, 10f);
            return null;
        }
        var feet = UiFactory.CreateRect(stage.Transform, "Feet", Vector2.Zero);
        feet.AnchorMin = feet.AnchorMax = new Vector2(0.5f, 0f);
        feet.AnchoredPosition = new Vector2(FeetX, SidewalkTop - 4f);
        var character = EngineObject.Instantiate(template, feet);
        character.Transform.LocalPosition = Vector2.Zero;
        character.Transform.LocalScale = new Vector2(CharacterScale, CharacterScale);
        return character;
    }

    /// <summary>Sky from dusk blue to the warm horizon, two rows of roofs with lit windows, then the sidewalk.</summary>
    private static SpriteRecipe BackdropRecipe()
    {
        var recipe = new SpriteRecipe(Width, Height)
            .Rect(0, 0, Width, Height, Fill.Linear(new(0, Height), new(0, 60), Palette.SkyTop, Palette.SkyMiddle, Palette.SkyHorizon))
            .Circle(new(108, 94), 12f, Palette.Sun.WithAlpha(0.9f), outlined: false)
            .Polygon(Palette.CityFar, new(0, 0), new(0, 92), new(18, 92), new(18, 104), new(34, 104), new(34, 86), new(52, 86),
                new(52, 112), new(60, 118), new(68, 112), new(68, 80), new(96, 80), new(96, 96), new(120, 96), new(120, 74),
                new(136, 74), new(136, 100), new(150, 100), new(150, 0))
            .Polygon(Palette.CityNear, new(0, 0), new(0, 70), new(26, 70), new(26, 58), new(44, 58), new(44, 76), new(70, 76),
                new(70, 52), new(90, 52), new(90, 64), new(112, 64), new(112, 48), new(150, 48), new(150, 0));
        foreach (var (wx, wy) in Windows) recipe.Rect(wx, wy, 4, 5, Palette.Window.WithAlpha(0.8f), outlined: false);
        return recipe
            .Rect(0, 0, Width, SidewalkTop, Fill.Linear(new(0, SidewalkTop), new(0, 0), Palette.Sidewalk, Palette.SidewalkShade))
            .Rect(0, SidewalkTop - 3f, Width, 3, Palette.Curb, outlined: false)
            .Line(Palette.SidewalkShade, 1.2f, new(48, 0), new(52, SidewalkTop - 3f))
            .Line(Palette.SidewalkShade, 1.2f, new(118, 0), new(122, SidewalkTop - 3f));
    }
}
