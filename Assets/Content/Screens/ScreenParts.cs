/*
 * Makes the common pieces that the campaign screens and their templates are put together from.
 * Screen gives the root canvas with backdrop and status bar, ModalBox gives a dimmed layer with a
 * box, and Alert builds on ModalBox. The smaller helpers create an element at zero through
 * UiFactory and then place it by its top-left corner, x to the right and y downwards, in a layout
 * 1280 units wide. They hold no state of their own: whatever they create is returned to the caller
 * or stored in the component they add.
 */
namespace Deadrows.Content.Screens;

/// <summary>The pieces every screen between days is built from: backdrop, status bar, alert, buttons and texts.</summary>
internal static class ScreenParts
{
    public const float BarHeight = 64f;

    private static UiTheme Theme => ScreenStyle.Theme;

    /// <summary>A screen's root canvas: the backdrop and the status bar with the screen's title.</summary>
    public static Canvas Screen(string canvasName, string titleTerm)
    {
        var canvas = UiFactory.CreateCanvas(canvasName);
        // The backdrop comes first because it covers the full canvas; made after the bar, it would
        // be drawn over it.
        Backdrop(canvas.Transform);
        StatusBar(canvas.Transform, titleTerm);
        // Registers the canvas without a first control, as the screen's buttons do not exist yet.
        // The scene builders call Add again once they do.
        FocusScopes.Add(canvas.GameObject);
        return canvas;
    }

    /// <summary>A box over a dimmed screen, on its own canvas above the screen's, with the accent stripe on top.</summary>
    public static (Canvas Canvas, Image Box) ModalBox(string canvasName, int sortingOrder, float x, float y, float width, float height)
    {
        var canvas = UiFactory.CreateCanvas(canvasName, sortingOrder);
        UiFactory.CreatePanel(canvas.Transform, "Dim", Vector2.Zero, ScreenStyle.Dim).RectTransform.Stretch();
        var box = UiFactory.CreatePanel(canvas.Transform, "Box", Vector2.Zero, ScreenStyle.PanelLight, Theme.OutlineWidth, Theme.Outline);
        box.RectTransform.PlaceTopLeft(x, y, width, height);
        UiFactory.CreatePanel(box.Transform, "Stripe", Vector2.Zero, ScreenStyle.Amber).RectTransform.PlaceTopLeft(0f, 0f, width, 6f);
        FocusScopes.Add(canvas.GameObject);
        return (canvas, box);
    }

    /// <summary>The dusk street under a dark veil, so panels read against it.</summary>
    public static void Backdrop(Transform root)
    {
        // White is a neutral tint, so the picture set on the next line keeps its own colours.
        var street = UiFactory.CreatePanel(root, "Backdrop", Vector2.Zero, Color.White);
        street.Sprite = ScreenArt.Backdrop;
        street.RectTransform.Stretch();
        UiFactory.CreatePanel(root, "Veil", Vector2.Zero, Color.Hex("#0B0C10").WithAlpha(0.45f)).RectTransform.Stretch();
    }

    /// <summary>An audio source for one-shot sounds, silent until asked.</summary>
    public static AudioSource Speaker(GameObject owner)
    {
        // No clip is set here, so the component that receives the source supplies one when it
        // plays. The counter of the finish screen builds its own source instead, because it needs
        // a loop.
        var source = owner.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        ChannelVolume.Attach(source, SoundChannel.Effects);
        return source;
    }

    /// <summary>The bar on top: the screen's title, health, money, gold and the menu button.</summary>
    private static StatusBar StatusBar(Transform root, string titleTerm)
    {
        var bar = UiFactory.CreatePanel(root, "StatusBar", Vector2.Zero, ScreenStyle.Header);
        bar.RectTransform.PlaceTopLeft(0f, 0f, 1280f, BarHeight);
        // Lies inside the bar along its lower edge, from 61 to 64, so BarHeight remains the full
        // height including the stripe.
        UiFactory.CreatePanel(bar.Transform, "Stripe", Vector2.Zero, ScreenStyle.Amber).RectTransform.PlaceTopLeft(0f, BarHeight - 3f, 1280f, 3f);
        var title = UiFactory.CreateLocalizedLabel(bar.Transform, "ScreenTitle", titleTerm, Vector2.Zero, 32f, ScreenStyle.Amber);
        title.Bold = true;
        title.RectTransform.PlaceTopLeft(32f, 6f, 300f, 50f);
        // StatusBar as a type argument means the component, although this method has the same
        // name. Alert and Button below work the same way.
        var status = bar.GameObject.AddComponent<StatusBar>();
        status.dayView = Text(bar.Transform, "Day", 340f, 6f, 180f, 50f, 24f, ScreenStyle.Text);
        status.dayView.Bold = true;
        // The chips run from 540 to 690, 704 to 894 and 908 to 1078, 14 units apart, with the menu
        // button from 1104. Widening one means moving those to its right.
        status.healthView = Chip(bar.Transform, "Health", ScreenArt.Heart, 540f, 150f, ScreenStyle.Text);
        status.balanceView = Chip(bar.Transform, "Balance", ScreenArt.Cash, 704f, 190f, ScreenStyle.MoneyText);
        status.goldView = Chip(bar.Transform, "Gold", ScreenArt.Coin, 908f, 170f, ScreenStyle.GoldText);
        status.mainMenuButton = Button(bar.Transform, "MainMenuButton", "MainMenu", 1104f, 10f, 150f, 42f);
        status.audioSource = Speaker(bar.GameObject);
        status.clickAudio = ScreenSounds.Click;
        return status;
    }

    /// <summary>The screen's modal message: a dimmed screen, a box with the text and an OK button.</summary>
    public static Alert Alert(string okTerm = "Ok")
    {
        // Order 60 is the highest used by these screens, so a message also covers an open modal
        // box. The box is centred across: 360 + 560 + 360 = 1280.
        var (canvas, box) = ModalBox("AlertCanvas", 60, 360f, 240f, 560f, 240f);
        var message = UiFactory.CreateLabel(box.Transform, "Message", string.Empty, Vector2.Zero, 24f, ScreenStyle.Text, TextAnchor.MiddleCenter);
        message.RectTransform.PlaceTopLeft(30f, 24f, 500f, 130f);
        var alert = canvas.GameObject.AddComponent<Alert>();
        alert.canvas = canvas;
        alert.message = message;
        alert.closeButton = Button(box.Transform, "OkButton", okTerm, 200f, 168f, 160f, 50f, accent: true);
        // Gives the focus scope its closing method and OK button, so it has to follow the creation
        // of both.
        FocusScopes.Add(canvas.GameObject, alert.Close, alert.closeButton);
        alert.audioSource = Speaker(canvas.GameObject);
        alert.badAudio = ScreenSounds.Refuse;
        alert.goodAudio = ScreenSounds.Good;
        return alert;
    }

    /// <summary>
    /// Places a picture box by its top-left corner but keeps its pivot in the middle, where the item
    /// pictures copied under it stand.
    /// </summary>
    public static Image PictureBox(Transform parent, float x, float y, float width, float height)
    {
        var box = UiFactory.CreatePanel(parent, "Pic", Vector2.Zero, ScreenStyle.PictureBox, 2f, Theme.Outline);
        var rect = box.RectTransform;
        // Both anchors sit on the parent's top-left corner, so the size below is absolute and does
        // not follow the parent.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(width, height);
        // With the pivot in the middle, the position is that of the centre, and y is negative
        // because up is positive. A loadout slot's box at 14, 40 sized 188 by 130 gets (108,
        // -105).
        rect.AnchoredPosition = new Vector2(x + width / 2f, -(y + height / 2f));
        return box;
    }

    /// <summary>The outlined root of a UI template, parented when it is copied.</summary>
    public static Image RootPanel(string name, Color color)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.OutlineWidth = 2f;
        image.OutlineColor = Theme.Outline;
        return image;
    }

    /// <summary>
    /// The term is a key for localized text, not the caption itself. The accent flag goes on to
    /// UiFactory, and the screens set it on their main action.
    /// </summary>
    public static Button Button(Transform parent, string name, string term, float x, float y, float width, float height, bool accent = false)
    {
        var button = UiFactory.CreateButton(parent, name, term, Vector2.Zero, Theme, accent);
        button.GetComponent<RectTransform>()!.PlaceTopLeft(x, y, width, height);
        return button;
    }

    /// <summary>
    /// Starts empty, for text that a component fills in at run time; Term is the counterpart for
    /// fixed, translated text.
    /// </summary>
    public static Label Text(Transform parent, string name, float x, float y, float width, float height, float size, Color color,
        TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var label = UiFactory.CreateLabel(parent, name, string.Empty, Vector2.Zero, size, color, alignment);
        label.RectTransform.PlaceTopLeft(x, y, width, height);
        return label;
    }

    public static LocalizedLabel Term(Transform parent, string name, string term, float x, float y, float width, float height, float size,
        Color color, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var label = UiFactory.CreateLocalizedLabel(parent, name, term, Vector2.Zero, size, color, alignment);
        label.RectTransform.PlaceTopLeft(x, y, width, height);
        return label;
    }

    public static Image Icon(Transform parent, string name, Sprite sprite, float x, float y, float width, float height)
    {
        var icon = UiFactory.CreatePanel(parent, name, Vector2.Zero, Color.White);
        icon.Sprite = sprite;
        // Fits the sprite inside the given box without distorting it, so the box is an upper limit
        // and not the exact size of the picture.
        icon.PreserveAspect = true;
        icon.RectTransform.PlaceTopLeft(x, y, width, height);
        return icon;
    }

    /// <summary>
    /// Returns the label alone, as that is what the status bar updates. The 40-high chip stands at
    /// 12, which centres it in the 64-high bar.
    /// </summary>
    private static Label Chip(Transform bar, string name, Sprite icon, float x, float width, Color color)
    {
        var chip = UiFactory.CreatePanel(bar, name, Vector2.Zero, Color.Hex("#0B0C10").WithAlpha(0.6f), 2f, Theme.Outline);
        chip.RectTransform.PlaceTopLeft(x, 12f, width, 40f);
        Icon(chip.Transform, "Icon", icon, 8f, 6f, 30f, 28f);
        // Starts 6 units past the icon, which ends at 38, and stops 8 short of the right edge: a
        // 150-wide chip leaves 98 for its text.
        var text = Text(chip.Transform, "Text", 44f, 0f, width - 52f, 40f, 22f, color);
        text.Bold = true;
        return text;
    }
}
