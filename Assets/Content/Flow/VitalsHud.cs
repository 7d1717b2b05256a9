/*
 * Builds the widgets that show the player's health, armour, hold state and ammunition, and wires
 * them to the components that hold them. Build makes one chip with two rows, hangs two hidden
 * signs below it and stores all of these references in a single VitalsBar. The ammunition box is
 * separate: it has its own AmmoReadout and is pinned to the player in the world instead of to the
 * chip. No values are computed here, so figures start empty and signs start hidden.
 */
using Deadrows.Content.Art;
using Deadrows.Content.Survivor;

namespace Deadrows.Content.Flow;

/// <summary>
/// The player's state in view all day: a health bar and an armour bar beside the day chip (each with its
/// figure and icon), the "armour broken" and "held" signs under them, and the rounds left beside the gun.
/// </summary>
internal static class VitalsHud
{
    public const string ChipName = "Vitals";
    public const string ArmorBrokenName = "ArmorBroken";
    public const string HeldName = "Held";
    public const string AmmoName = "Ammo";

    /// <summary>
    /// Row derives the figure's space from these widths: 270 - 40 - 176 - 14 leaves 40 units right
    /// of the bar, so a wider bar or a larger left inset squeezes the number.
    /// </summary>
    private const float Width = 270f;
    private const float HeldWidth = 360f;
    private const float BarLeft = 40f;
    private const float BarWidth = 176f;

    /// <summary>Over the player's shoulder, ahead of the gun.</summary>
    private static readonly Vector2 AmmoOffset = new(0.75f, 2.05f);

    private static readonly Color HealthRed = Color.Hex("#d8342a");
    private static readonly Color ArmorSteel = Color.Hex("#6fa8dc");

    public static void Build(Transform root, Deadrows.Player? player)
    {
        // The chip runs from 18 down to 78. The signs below start at 84 and 122 and are 32 high,
        // which leaves 6 units between each pair, so a taller chip means moving both signs.
        var chip = DayHud.Chip(root, ChipName, 246f, 18f, Width, 60f);
        var bar = chip.GameObject.AddComponent<VitalsBar>();
        (bar.healthFill, bar.healthText) = Row(chip, "Health", HudIcons.Health, HealthRed, 7f);
        (bar.armorFill, bar.armorText) = Row(chip, "Armor", HudIcons.Armor, ArmorSteel, 33f);
        bar.armorBrokenSign = Sign(root, ArmorBrokenName, "ArmorBroken", 246f, 84f, Width, ArmorSteel);
        // Clear of the wave chip, so it may run wider than the bars.
        var held = Sign(root, HeldName, "HeldBy", 246f, 122f, HeldWidth, HealthRed);
        bar.heldSign = held;
        // Sign hands back only the object, so the label is looked up by the child name Sign gives
        // it. The two names must stay the same.
        bar.heldText = held.Transform.Find("Text")!.GameObject.GetComponent<Label>();
        bar.audioSource = chip.GameObject.AddComponent<AudioSource>();
        bar.audioSource.PlayOnAwake = false;
        ChannelVolume.Attach(bar.audioSource, SoundChannel.Effects);
        bar.armorBreakAudio = PlayerSounds.ArmorBreak();
        // Without a player there is nothing to pin the ammunition box to, so only the bars and
        // signs are built.
        if (player is not null) Ammo(root, player);
    }

    private static (RectTransform Fill, Label Figure) Row(Transform chip, string name, Sprite icon, Color color, float top)
    {
        var picture = UiFactory.CreatePanel(chip, name + "Icon", Vector2.Zero, Color.White);
        picture.Sprite = icon;
        picture.RaycastTarget = false;
        picture.RectTransform.PlaceTopLeft(12f, top, 20f, 20f);
        var track = UiFactory.CreatePanel(chip, name + "Bar", Vector2.Zero, DayStyle.BarTrack, 2f, DayStyle.Ink);
        track.RaycastTarget = false;
        track.RectTransform.PlaceTopLeft(BarLeft, top + 2f, BarWidth, 16f);
        var fill = UiFactory.CreatePanel(track.Transform, "Fill", Vector2.Zero, color);
        fill.RaycastTarget = false;
        // Anchors on opposite corners of the track with a zero size delta make the fill cover it
        // completely, whatever the track's size, so a bar starts out full.
        fill.RectTransform.AnchorMin = Vector2.Zero;
        fill.RectTransform.AnchorMax = Vector2.One;
        fill.RectTransform.Pivot = Vector2.Zero;
        fill.RectTransform.SizeDelta = Vector2.Zero;
        var figure = UiFactory.CreateLabel(chip, name + "Figure", string.Empty, Vector2.Zero, 18f, DayStyle.Text, TextAnchor.MiddleRight);
        figure.Bold = true;
        figure.RaycastTarget = false;
        figure.RectTransform.PlaceTopLeft(BarLeft + BarWidth + 4f, top - 2f, Width - BarLeft - BarWidth - 14f, 24f);
        return (fill.RectTransform, figure);
    }

    private static GameObject Sign(Transform root, string name, string term, float x, float y, float width, Color color)
    {
        var sign = DayHud.Chip(root, name, x, y, width, 32f);
        var text = UiFactory.CreateLocalizedLabel(sign, "Text", term, Vector2.Zero, 17f, color, TextAnchor.MiddleCenter);
        text.Bold = true;
        text.RaycastTarget = false;
        text.RectTransform.Stretch(6f, 2f, 6f, 2f);
        // Hidden only once its label is in place. The caller keeps the returned object so that the
        // sign can be switched on later.
        sign.GameObject.SetActive(false);
        return sign.GameObject;
    }

    private static void Ammo(Transform root, Deadrows.Player player)
    {
        var holder = UiFactory.CreateRect(root, AmmoName, Vector2.Zero);
        holder.AnchorMin = holder.AnchorMax = new Vector2(0.5f, 0.5f);
        // With the pivot on the left edge, the box extends to the right of the anchored point
        // instead of being centred over it.
        holder.Pivot = new Vector2(0f, 0.5f);
        holder.SizeDelta = new Vector2(76f, 26f);
        var anchor = holder.GameObject.AddComponent<WorldAnchor>();
        anchor.Target = player.Transform;
        anchor.WorldOffset = AmmoOffset;
        // The readout sits on the holder and the box is its child, so switching the box off leaves
        // the readout's own object active.
        var readout = holder.GameObject.AddComponent<AmmoReadout>();
        var box = UiFactory.CreatePanel(holder, "Box", Vector2.Zero, DayStyle.Chip, 2f, DayStyle.Ink);
        box.RaycastTarget = false;
        box.RectTransform.Stretch();
        var text = UiFactory.CreateLabel(box.Transform, "Text", string.Empty, Vector2.Zero, 18f, DayStyle.Text, TextAnchor.MiddleCenter);
        text.Bold = true;
        text.RaycastTarget = false;
        text.RectTransform.Stretch();
        readout.box = box.GameObject;
        readout.text = text;
        readout.plenty = DayStyle.Text;
        readout.low = DayStyle.Amber;
    }
}
