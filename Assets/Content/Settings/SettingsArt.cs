using Deadrows.Content.Sound;

using Deadrows.Content.Art;
using Deadrows.Content.Menu;

namespace Deadrows.Content.Settings;

/// <summary>The settings panel's pictures and its volume sample: a speaker with and without its sound waves, and a soft bell.</summary>
internal static class SettingsArt
{
    private const int IconSize = 40;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Muted = Color.Hex("#E0533D");
    private static readonly Lazy<AudioClip> VolumeSampleClip = new(RenderVolumeSample);

    public static readonly Sprite SoundOn = new("Settings/SoundOn", Speaker().Path(Wave(7f), null, new Stroke(MenuStyle.Amber, 3f))
        .Path(Wave(13f), null, new Stroke(MenuStyle.Amber, 3f)), Centre);

    public static readonly Sprite SoundOff = new("Settings/SoundOff", Speaker()
        .Line(Muted, 4f, new(26, 12), new(38, 28)).Line(Muted, 4f, new(26, 28), new(38, 12)), Centre);

    /// <summary>Heard while a volume slider moves, so the new level can be judged.</summary>
    public static AudioClip VolumeSample => VolumeSampleClip.Value;

    private static SpriteRecipe Speaker() => new SpriteRecipe(IconSize, IconSize).WithOutline(Palette.Ink, Palette.OutlineWidth)
        .Polygon(Color.Hex("#ECEDE8"), new(4, 14), new(11, 14), new(21, 5), new(21, 35), new(11, 26), new(4, 26));

    /// <summary>An arc in front of the speaker's cone, this far from it.</summary>
    private static RecipePath Wave(float reach) =>
        new RecipePath().MoveTo(22 + reach * 0.3f, 20 - reach).QuadTo(new(22 + reach * 1.2f, 20), new(22 + reach * 0.3f, 20 + reach));

    private static AudioClip RenderVolumeSample()
    {
        var bell = SoundBuffer.Tone(Waveform.Sine, 880, 0.18).Shape(Envelope.Decay(0.06, attack: 0.002));
        var overtone = SoundBuffer.Tone(Waveform.Sine, 1760, 0.18).Shape(Envelope.Decay(0.03, attack: 0.002));
        return bell.Mix(overtone, 0.3).FadeOut(0.02).NormalizeRms(-26).ToClip("SettingsVolume").As(SoundKinds.Interface);
    }
}
