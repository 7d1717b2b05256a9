namespace Deadrows.Content.Settings;

/// <summary>Where the settings panel's parts sit: its box centred on the 1280×720 screen, the rest from the box's top-left, y down.</summary>
internal static class SettingsLayout
{
    public const float BoxWidth = 640f;
    public const float BoxHeight = 600f;
    public static readonly float BoxX = (VirtualScreen.Width - BoxWidth) / 2f;
    public static readonly float BoxY = (VirtualScreen.Height - BoxHeight) / 2f;

    public const float HeadingY = 22f;
    public const float HeadingHeight = 44f;
    public const float HeadingSize = 30f;

    /// <summary>The rows of the first page: a name on the left, its control on the right.</summary>
    public const float RowTop = 88f;
    public const float RowPitch = 60f;
    public const float RowHeight = 44f;
    public const float NameX = 44f;
    public const float NameWidth = 220f;
    public const float ControlX = 270f;
    public const float ControlWidth = 326f;
    public const float SliderHeight = 36f;
    public const float ButtonWidth = 200f;
    public const float NameSize = 21f;

    /// <summary>The answers along the bottom, left to right.</summary>
    public const float AnswerY = 522f;
    public const float AnswerWidth = 172f;
    public const float AnswerHeight = 52f;
    public const float AnswerSpacing = 20f;

    /// <summary>The controls page: the keys' column and what they do.</summary>
    public const float KeyX = 40f;
    public const float KeyWidth = 220f;
    public const float ActionX = 270f;
    public const float ActionWidth = 340f;
    public const float ControlRowTop = 76f;
    public const float ControlRowPitch = 32f;
    public const float ControlRowHeight = 30f;
    public const float ControlTextSize = 18f;

    public static float RowY(int row) => RowTop + row * RowPitch;

    public static float AnswerX(int slot) => NameX + slot * (AnswerWidth + AnswerSpacing);
}
