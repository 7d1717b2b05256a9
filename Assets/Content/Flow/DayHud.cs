/*
 * Builds the whole day screen on one canvas and stores in CampaignGame the texts, bars, canvases
 * and animators it works with in play. Build sets the order: the top bar, vitals, item bar,
 * controls and banners, then the hurt flash and end screens, and last the scaling pass, which can
 * only reach what already hangs under the root. Two animators share the work, one on the canvas
 * for the banners and one on the hurt layer.
 */
using Deadrows.Content.Tools;

namespace Deadrows.Content.Flow;

/// <summary>
/// The day screen over the street: the day chip, the player's vitals, the wave counter with its rest bar, the pause button,
/// the item bar's place, the on-screen controls, the banners the screen animations slide in, the hurt
/// flash, and the game-over and pause screens. Everything is handed to the day's controller.
/// </summary>
internal static class DayHud
{
    public const string CanvasName = "Hud";

    /// <summary>The wave box's top and lower edges, from the top of the screen.</summary>
    public const float WaveBoxTop = 14f;
    /// <summary>
    /// Makes the wave chip 98 - 14 = 84 units tall. Its lowest part, the rest bar, ends at 64 + 10
    /// = 74, so raising this edge by more than 10 would cut it off.
    /// </summary>
    public const float WaveBoxBottom = 98f;

    private static UiTheme Theme => DayStyle.Theme;

    /// <summary>
    /// Needs a game with its player already set, if the day has one: the parts that use the player
    /// read it while they are built, not later.
    /// </summary>
    public static void Build(CampaignGame game)
    {
        // The nested canvases override this order: the controls draw below it at 5, game over and
        // pause above it at 20 and 30.
        var canvas = UiFactory.CreateCanvas(CanvasName, sortingOrder: 10);
        var root = canvas.Transform;
        BuildTopBar(root, game);
        VitalsHud.Build(root, game.player);
        game.itemListView = ItemBar(root);
        ItemBarView.Build(root, game);
        game.controllerCanvas = DayControls.Build(root, game);
        BuildBanners(root, game);
        // With no player the right side is not evaluated either, so the hurt layer is not created
        // at all.
        game.player?.gameAnimator = HurtFlash(root);
        game.gameOverCanvas = DayEndScreens.GameOver(root, game);
        game.pauseCanvas = DayEndScreens.Pause(root, game);
        game.alert = Screens.ScreenParts.Alert(okTerm: "DayAlertOk");
        var animator = canvas.GameObject.AddComponent<Animator>();
        animator.Controller = DayScreenAnimations.Controller();
        game.animator = animator;
        // Stays last, since it walks the root's children once; anything added to the root after it
        // would keep its size.
        ScaleWithInterface(root);
    }

    /// <summary>
    /// The chips, bars and buttons grow with the player's interface scale; what covers the whole screen
    /// (overlays, the end and pause screens) and the banners the animations slide across it do not.
    /// </summary>
    private static void ScaleWithInterface(Transform root)
    {
        // The canvas is laid out only when first drawn: the reference screen is its size.
        var screen = Canvas.ReferenceResolution;
        // Keyed by object name, the same names that the Link calls use, so a renamed chip drops
        // out of its chain without an error.
        var groups = new Dictionary<string, InterfaceScaleGroup>();
        foreach (var child in root.Children.ToList())
        {
            // Banners are told apart by name, because their size alone would not exclude a narrow
            // one.
            if (child is not RectTransform rect || Array.IndexOf(DayScreenAnimations.Banners, child.Name) >= 0) continue;
            // Anchors from corner to corner mark a child stretched over the screen, such as the
            // nested canvases and the hurt layer. The wave chip, 220 wide with fixed anchors,
            // passes both tests and gets a group.
            var covers = rect.AnchorMin == Vector2.Zero && rect.AnchorMax == Vector2.One;
            if (!covers && rect.Size.X < screen.X) groups[child.Name] = child.GameObject.AddComponent<InterfaceScaleGroup>();
        }
        // The top bar is a row, and the vitals' signs hang under it: grown, each keeps clear of the one before.
        Link(groups, VitalsHud.ChipName, after: "DayChip");
        // The row reads day chip, vitals chip, wave chip. Each link names only the neighbour
        // before it, so a chip put between two others needs both links changed.
        Link(groups, "WaveChip", after: VitalsHud.ChipName);
        Link(groups, VitalsHud.ArmorBrokenName, below: VitalsHud.ChipName);
        Link(groups, VitalsHud.HeldName, below: VitalsHud.ArmorBrokenName);
    }

    /// <summary>
    /// Does nothing when the named element has no group. A missing neighbour gives null instead of
    /// an exception, so the element is then tied to nothing on that side.
    /// </summary>
    private static void Link(Dictionary<string, InterfaceScaleGroup> groups, string name, string? after = null, string? below = null)
    {
        if (!groups.TryGetValue(name, out var group)) return;
        if (after is not null) group.after = groups.GetValueOrDefault(after);
        if (below is not null) group.below = groups.GetValueOrDefault(below);
    }

    /// <summary>
    /// The day text and the wave count start empty and are kept on the game to be filled in; the
    /// caption is a localized label and needs no field.
    /// </summary>
    private static void BuildTopBar(Transform root, CampaignGame game)
    {
        var dayChip = Chip(root, "DayChip", 24f, 18f, 210f, 60f);
        game.dayText = Text(dayChip, "Day", string.Empty, 30f, DayStyle.Amber, TextAnchor.MiddleCenter);
        game.dayText.Bold = true;
        game.dayText.RectTransform.Stretch(8f, 4f, 8f, 4f);

        var waveChip = Chip(root, "WaveChip", 530f, WaveBoxTop, 220f, WaveBoxBottom - WaveBoxTop);
        var caption = UiFactory.CreateLocalizedLabel(waveChip, "Caption", "WaveCaption", Vector2.Zero, 15f, DayStyle.Muted, TextAnchor.MiddleCenter);
        caption.Bold = true;
        caption.RectTransform.PlaceTopLeft(0f, 6f, 220f, 20f);
        game.deployButtonCount = Text(waveChip, "Count", string.Empty, 32f, DayStyle.Text, TextAnchor.MiddleCenter);
        game.deployButtonCount.Bold = true;
        game.deployButtonCount.RectTransform.PlaceTopLeft(0f, 24f, 220f, 38f);
        var track = UiFactory.CreatePanel(waveChip, "RestBar", Vector2.Zero, DayStyle.BarTrack, 2f, DayStyle.Ink);
        track.RectTransform.PlaceTopLeft(18f, 64f, 184f, 10f);
        var fill = UiFactory.CreatePanel(track.Transform, "Fill", Vector2.Zero, DayStyle.Amber);
        // The fill's width comes from its anchors alone, as SizeDelta is zero. With AnchorMax.X at
        // 0 the bar is empty; at 0.5 it would cover 92 of the track's 184 units.
        fill.RectTransform.AnchorMin = Vector2.Zero;
        fill.RectTransform.AnchorMax = new Vector2(0f, 1f);
        fill.RectTransform.Pivot = Vector2.Zero;
        fill.RectTransform.SizeDelta = Vector2.Zero;
        fill.RaycastTarget = false;
        // Despite the field's name, this is the rest bar's fill and no button's.
        game.deployButtonProgressRect = fill.RectTransform;

        var pause = UiFactory.CreateButton(root, "PauseButton", "PauseGlyph", Vector2.Zero, Theme);
        pause.GetComponent<RectTransform>()!.PlaceTopLeft(1196f, 18f, 60f, 60f);
        pause.OnClick.AddListener(game.Pause);
    }

    /// <summary>
    /// Returns an empty row, 10 units between entries, centred at 340 + 600 / 2 = 640. Build stores
    /// it on the game before ItemBarView.Build is given that game.
    /// </summary>
    private static Transform ItemBar(Transform root)
    {
        var bar = UiFactory.CreateRect(root, "ItemBar", Vector2.Zero);
        bar.PlaceTopLeft(340f, 596f, 600f, 96f);
        var layout = bar.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 10f;
        return bar;
    }

    /// <summary>
    /// Object names and heights on screen come from DayScreenAnimations, so that the animations and
    /// the objects agree; change them there, not here.
    /// </summary>
    private static void BuildBanners(Transform root, CampaignGame game)
    {
        var day = Banner(root, DayScreenAnimations.DayBanner, DayScreenAnimations.DayBannerY, 150f);
        game.dayBannerText = Text(day, "Text", string.Empty, 26f, DayStyle.Text, TextAnchor.MiddleCenter);
        game.dayBannerText.RectTransform.Stretch(0f, 10f, 0f, 10f);
        var wave = Banner(root, DayScreenAnimations.WaveBanner, DayScreenAnimations.WaveBannerY, 130f);
        game.waveBannerText = Text(wave, "Text", string.Empty, 24f, DayStyle.Text, TextAnchor.MiddleCenter);
        game.waveBannerText.RectTransform.Stretch(0f, 8f, 0f, 8f);
        var rest = Chip(root, DayScreenAnimations.RestBanner, 440f, DayScreenAnimations.RestBannerY, 400f, 50f);
        // Banner hides what it makes but Chip does not, so the rest banner has to be hidden here
        // or it would show from the start.
        rest.GameObject.SetActive(false);
        var cleared = UiFactory.CreateLocalizedLabel(rest, "Text", "WaveCleared", Vector2.Zero, 21f, DayStyle.Amber, TextAnchor.MiddleCenter);
        cleared.Bold = true;
        cleared.RectTransform.Stretch();
    }

    private static Transform Banner(Transform root, string name, float y, float height)
    {
        var banner = UiFactory.CreatePanel(root, name, Vector2.Zero, DayStyle.Banner);
        banner.RaycastTarget = false;
        banner.RectTransform.PlaceTopLeft(0f, y, VirtualScreen.Width, height);
        // The lower stripe starts its own thickness above the edge: for a height of 150 it runs
        // from 146 to 150.
        foreach (var (stripe, top) in new[] { ("StripeTop", 0f), ("StripeBottom", height - 4f) })
        {
            var line = UiFactory.CreatePanel(banner.Transform, stripe, Vector2.Zero, DayStyle.Amber);
            // Panel and stripes ignore the pointer, so a banner crossing the screen does not
            // swallow a press meant for what lies under it.
            line.RaycastTarget = false;
            line.RectTransform.PlaceTopLeft(0f, top, VirtualScreen.Width, 4f);
        }
        banner.GameObject.SetActive(false);
        return banner.Transform;
    }

    private static Animator HurtFlash(Transform root)
    {
        // The layer stays active and carries the animator, while only the flash inside it is
        // hidden. An animator on the flash itself would stop whenever the flash was switched off.
        var layer = UiFactory.CreateRect(root, "HurtLayer", Vector2.Zero);
        layer.Stretch();
        var flash = UiFactory.CreatePanel(layer, DayScreenAnimations.HurtFlash, Vector2.Zero, DayStyle.HurtFlash);
        flash.RaycastTarget = false;
        flash.RectTransform.Stretch();
        Survivor.PlayerGadgets.SafeCueOn(flash, DayStyle.SafeHurtFlash, keepsAlpha: false);
        flash.GameObject.SetActive(false);
        var animator = layer.GameObject.AddComponent<Animator>();
        animator.Controller = DayScreenAnimations.HurtController();
        return animator;
    }

    /// <summary>
    /// Returned active and deaf to the pointer. Position and size are in units from the parent's
    /// top left corner.
    /// </summary>
    internal static Transform Chip(Transform parent, string name, float x, float y, float width, float height)
    {
        var chip = UiFactory.CreatePanel(parent, name, Vector2.Zero, DayStyle.Chip, DayStyle.Outline, DayStyle.Ink);
        chip.RaycastTarget = false;
        chip.RectTransform.PlaceTopLeft(x, y, width, height);
        return chip.Transform;
    }

    /// <summary>
    /// Shows the string as given, without looking up a term. The label fills its parent until the
    /// caller places it again, as the wave count does with PlaceTopLeft.
    /// </summary>
    internal static Label Text(Transform parent, string name, string text, float size, Color color, TextAnchor alignment)
    {
        var label = UiFactory.CreateLabel(parent, name, text, Vector2.Zero, size, color, alignment);
        label.RectTransform.Stretch();
        return label;
    }
}
