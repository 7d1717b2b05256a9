namespace Deadrows.Content.Menu;

/// <summary>
/// Where everything of the menu sits: rectangles from the top-left of the 1280×720 screen (or of their
/// panel), y down, and the font sizes. The launcher and the exit are in world units.
/// </summary>
public static class MenuLayout
{
    public readonly record struct Box(float X, float Y, float Width, float Height);

    public static readonly Box Banner = new(0, 34, VirtualScreen.Width, 150);
    public static readonly Box Stripe = new(0, 180, VirtualScreen.Width, 4);
    public static readonly Box Title = new(0, 40, VirtualScreen.Width, 100);
    public static readonly Box Tagline = new(0, 132, VirtualScreen.Width, 40);
    public const float TitleSize = 84f;
    public const float TaglineSize = 22f;

    /// <summary>The left-hand panel, as tall as what it holds: the name row, then the main buttons.</summary>
    public static readonly Box MenuPanel = new(56, 214, 372, 0);
    public static readonly RectOffset MenuPadding = new(24, 24, 16, 24);
    public const float NameRowHeight = 72f;
    public static readonly Box NameHeading = new(0, 4, 200, 22);
    public static readonly Box RenameButton = new(204, 0, 120, 32);
    public static readonly Box NameText = new(0, 34, 324, 38);
    public const float ButtonHeight = 52f;
    public const float ButtonSpacing = 10f;
    public const float HeadingSize = 15f;
    public const float NameSize = 26f;

    /// <summary>The links and Quit along the bottom right, right to left.</summary>
    public const float LinkWidth = 176f;
    public const float LinkHeight = 44f;
    public const float LinkSpacing = 12f;
    public const float LinkRight = 1240f;
    public const float LinkTop = 652f;

    public static readonly Box Version = new(56, 664, 300, 30);
    public const float VersionSize = 16f;

    /// <summary>The dialogs, centred; their texts and answers inside.</summary>
    public static readonly Box Dialog = new(340, 210, 600, 300);
    public static readonly Box DialogHeading = new(0, 26, 600, 44);
    public static readonly Box DialogText = new(48, 80, 504, 110);
    public static readonly Box NameInput = new(60, 104, 480, 58);
    public static readonly Box NameError = new(30, 164, 540, 44);
    public const float NameErrorSize = 16f;
    public static readonly Box DialogLeftAnswer = new(60, 212, 228, 56);
    public static readonly Box DialogRightAnswer = new(312, 212, 228, 56);
    public const float DialogHeadingSize = 28f;

    /// <summary>The game's own how-to-play page: taller and wider than a dialog.</summary>
    public static readonly Box HowToPlay = new(150, 60, 980, 600);
    public static readonly Box HowToPlayHeading = new(0, 20, 980, 44);
    public static readonly Box HowToPlayNote = new(40, 66, 900, 28);
    public static readonly Box HowToPlayText = new(48, 100, 884, 410);
    public static readonly Box HowToPlayClose = new(376, 526, 228, 56);
    public const float HowToPlayTextSize = 19f;
    public const float HowToPlayNoteSize = 17f;
    public const float DialogTextSize = 21f;
    public const int NameLimit = PlayerModel.NameLimit;

    /// <summary>World units: the decorative zombies enter past the right edge on the lowest row and leave past the left.</summary>
    public const float LauncherX = 7.6f;

    public const float ExitX = -8.2f;
    public static readonly Vector2 ExitSize = new(0.6f, 8f);
}
