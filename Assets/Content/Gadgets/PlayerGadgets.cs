/*
 * Assembles the player's extras in one call to Build: a hidden watch panel and a heartbeat layer
 * on the display, a camera follower, and the mouse pointer. Each helper creates its objects, then
 * fills in the fields of the component that runs them. The heartbeat is driven by an animator
 * whose "health" and "speed" parameters choose between a still state and a looping beat. The
 * player and camera must already stand at their starting positions, because the follower's offsets
 * are measured from them.
 */
using Deadrows.Content.Art;

namespace Deadrows.Content.Survivor;

/// <summary>
/// What the day scene puts around its player: the smartwatch panel (hidden until the item bar's watch is
/// chosen), the heartbeat's red pulse and the vignette that darkens as health falls, the camera that follows along the street, and the crosshair pointer.
/// </summary>
public static class PlayerGadgets
{
    public const string SmartwatchName = "Smartwatch";
    public const string HeartbeatName = "Heartbeat";
    public const string PulseName = "Pulse";
    public const string VignetteName = "Vignette";

    private const string Calm = "Calm";
    private const string Beat = "Beat";

    /// <summary>How far the camera may drift up or down as the player changes rows.</summary>
    private const float VerticalDrift = 0.25f;

    private static readonly Color Panel = Color.Hex("#14171c").WithAlpha(0.9f);
    private static readonly Color Muted = Color.Hex("#9BA1AA");

    /// <summary>Builds the player's gadgets on the heads-up display; the smartwatch is handed back for the item bar's button.</summary>
    public static GameObject Build(Player? player, Camera camera, Transform hud)
    {
        var smartwatch = Smartwatch(hud);
        Heartbeat(hud);
        if (player is not null) Follow(camera, player);
        var cursor = new GameObject("Crosshair").AddComponent<CustomCursor>();
        cursor.Image = GadgetArt.Crosshair;
        cursor.PressedImage = GadgetArt.CrosshairFiring;
        // The hot spot is the sprite's centre, (20, 20) in a 40-unit image, where the dot is
        // drawn. Both images are the same size, so one hot spot serves the two.
        cursor.HotSpot = new Vector2(GadgetArt.CrosshairSize / 2f, GadgetArt.CrosshairSize / 2f);
        return smartwatch;
    }

    private static GameObject Smartwatch(Transform hud)
    {
        var face = UiFactory.CreatePanel(hud, SmartwatchName, Vector2.Zero, Panel, InterfaceStyle.Theme.OutlineWidth, InterfaceStyle.Amber);
        face.RectTransform.PlaceTopLeft(24f, 92f, 210f, 236f);
        var watch = face.GameObject.AddComponent<Smartwatch>();
        // The readings are 72 units apart. Each value starts 16 below its caption and is 60 high,
        // so the last one ends at 152 + 16 + 60 = 228, inside the panel's 236.
        watch.healthText = Reading(face.Transform, "Health", "WatchHealth", 8f);
        watch.armorText = Reading(face.Transform, "Armor", "WatchArmor", 80f);
        watch.capacityText = Reading(face.Transform, "Capacity", "WatchAmmo", 152f);
        var button = face.GameObject.AddComponent<Button>();
        // The button covers the whole face. The captions and values ignore raycasts, so a click on
        // the text still reaches it and closes the watch.
        button.OnClick.AddListener(watch.Hide);
        face.GameObject.SetActive(false);
        return face.GameObject;
    }

    private static Label Reading(Transform face, string name, string term, float top)
    {
        var caption = UiFactory.CreateLocalizedLabel(face, name + "Caption", term, Vector2.Zero, 14f, Muted, TextAnchor.UpperLeft);
        caption.RectTransform.PlaceTopLeft(14f, top, 180f, 18f);
        caption.RaycastTarget = false;
        var value = UiFactory.CreateLabel(face, name, SmartwatchText.None, Vector2.Zero, 28f, InterfaceStyle.Amber, TextAnchor.UpperLeft);
        value.Bold = true;
        value.RaycastTarget = false;
        value.RectTransform.PlaceTopLeft(14f, top + 16f, 180f, 60f);
        return value;
    }

    /// <summary>The colour-blind-safe look of a screen warning: the striped frame instead of the red.</summary>
    public static void SafeCueOn(Image image, Color color, bool keepsAlpha)
    {
        // Each call adds another cue component, so call it once per image. The image's own sprite
        // and colour are left as the caller set them.
        var cue = image.GameObject.AddComponent<SafeCue>();
        cue.image = image;
        cue.safeSprite = GadgetArt.SafeFrame;
        cue.safeColor = color;
        cue.keepsAlpha = keepsAlpha;
    }

    private static void Heartbeat(Transform hud)
    {
        var layer = UiFactory.CreateRect(hud, HeartbeatName, Vector2.Zero);
        layer.Stretch();
        // Shares the pulse's sprite but starts with zero alpha, so it is active yet invisible
        // until its colour is changed. Like the pulse, it ignores raycasts, as it covers the whole
        // screen and would otherwise swallow clicks.
        var vignette = UiFactory.CreatePanel(layer, VignetteName, Vector2.Zero, Color.White.WithAlpha(0f));
        vignette.Sprite = GadgetArt.Pulse;
        vignette.RaycastTarget = false;
        vignette.RectTransform.Stretch();
        SafeCueOn(vignette, Color.White, keepsAlpha: true);
        var pulse = UiFactory.CreatePanel(layer, PulseName, Vector2.Zero, Color.White);
        pulse.Sprite = GadgetArt.Pulse;
        pulse.RaycastTarget = false;
        pulse.RectTransform.Stretch();
        pulse.GameObject.SetActive(false);
        SafeCueOn(pulse, Color.White, keepsAlpha: true);
        var heartbeat = layer.GameObject.AddComponent<Heartbeat>();
        // The animator must share this object with the Heartbeat component: the beat clip's event
        // calls a method on it, and the clips find the pulse by name as a child of this layer.
        heartbeat.animator = layer.GameObject.AddComponent<Animator>();
        heartbeat.animator.Controller = HeartbeatController();
        heartbeat.audioSource = layer.GameObject.AddComponent<AudioSource>();
        heartbeat.audioSource.PlayOnAwake = false;
        ChannelVolume.Attach(heartbeat.audioSource, SoundChannel.Effects);
        heartbeat.heartbeatAudio = PlayerSounds.Heartbeat();
        heartbeat.vignette = vignette;
    }

    /// <summary>Calm at 50 health and above; below, a beat a second at "speed" 1: the pulse shows on the lub and, fainter, on the dub.</summary>
    private static AnimatorController HeartbeatController()
    {
        var controller = new AnimatorController(HeartbeatName);
        // The starting health of 100 keeps the animator in the calm state until a real figure is
        // set.
        controller.AddFloat("speed", 1f).AddFloat("health", 100f);
        // Switches the pulse off explicitly, so a beat interrupted while the red is showing does
        // not leave it on the screen.
        var calm = controller.AddState(Calm, new AnimationClip(Calm, 0.1f, loop: true).Active(PulseName, (0f, false)));
        // The clip only switches the pulse on and off: it shows for 0.12 seconds, then again for
        // 0.08. The sound event at time 0 starts with the first flash and repeats on each loop.
        var beat = controller.AddState(Beat, new AnimationClip(Beat, 1f, loop: true)
            .Active(PulseName, (0f, true), (0.12f, false), (0.22f, true), (0.3f, false))
            .Event(0f, nameof(Deadrows.Heartbeat.PlayAudio)));
        // Playback is scaled by this parameter, so a "speed" of 2 fits the one-second beat into
        // half a second.
        beat.SpeedParameter = "speed";
        calm.AddTransition(beat).When("health", AnimatorConditionMode.Less, Deadrows.Heartbeat.SlowestBelow);
        // The condition is strictly greater, so the small subtraction lets health exactly at the
        // threshold count as calm: with a threshold of 50, 50 > 49.999 holds. Without it, a beat
        // would go on at exactly 50.
        beat.AddTransition(calm).When("health", AnimatorConditionMode.Greater, Deadrows.Heartbeat.SlowestBelow - 0.001f);
        controller.DefaultState = calm;
        return controller;
    }

    private static void Follow(Camera camera, Deadrows.Player player)
    {
        var follow = camera.GameObject.AddComponent<SmoothFollow>();
        follow.targetTransform = player.Transform;
        var start = camera.Transform.Position;
        // Keeping the distance the scene starts with means the camera has no jump to make when
        // following begins.
        follow.offsetX = start.X - player.Transform.Position.X;
        follow.offsetY = start.Y - player.Transform.Position.Y;
        // Half the visible width in world units: an orthographic size of 5 on a 16:9 screen gives
        // about 8.9. Pulling the limits in by this much keeps the view's edges, not just its
        // centre, within the street. The street must be at least as wide as the view, or the
        // minimum would pass the maximum.
        var halfView = camera.OrthographicSize * VirtualScreen.Width / VirtualScreen.Height;
        follow.boundsMin = new Vector2(-StreetScenery.HalfWidth + halfView, start.Y - VerticalDrift);
        follow.boundsMax = new Vector2(StreetScenery.HalfWidth - halfView, start.Y + VerticalDrift);
        // Taking the smaller value can only tighten the player's own limit, never widen it.
        player.MaxMoveX = MathF.Min(player.MaxMoveX, StreetBounds.Right - StreetBounds.EndMargin);
    }
}
