using System.Globalization;
using System.Text;

namespace Deadrows;

/// <summary>The frame time and frame rate in the screen's upper-left corner, smoothed over recent frames.</summary>
public sealed class Framerate : Behaviour
{
    public const string Format = "{0:0.0} ms ({1:0.} fps)";
    public const string LowMemoryMark = " Low Memory";
    private const float Smoothing = 0.1f;
    private static readonly CompositeFormat ParsedFormat = CompositeFormat.Parse(Format);
    private static readonly Color Shadow = Color.Black.WithAlpha(0.8f);
    private static readonly Vector2 ShadowOffset = new(5f, 5f);

    /// <summary>Smoothed frame time in seconds.</summary>
    public float deltaTime;

    /// <summary>Set once the platform has warned of low memory; it stays set.</summary>
    public bool lowMemory;

    private readonly char[] buffer = new char[96];
    private string text = string.Empty;

    /// <summary>What the display shows now.</summary>
    public string Text
    {
        get
        {
            Span<char> chars = buffer;
            if (!chars.TryWrite(CultureInfo.InvariantCulture, ParsedFormat, out var written, deltaTime * 1000f, 1f / deltaTime))
                return text;
            if (lowMemory && LowMemoryMark.TryCopyTo(chars[written..])) written += LowMemoryMark.Length;
            // A new string only when the shown characters change, so a steady frame rate allocates nothing.
            if (!chars[..written].SequenceEqual(text)) text = new string(chars[..written]);
            return text;
        }
    }

    /// <summary>The platform's low-memory warning.</summary>
    public void OnLowMemory() => lowMemory = true;

    protected override void Update()
    {
        deltaTime += (Time.UnscaledDelta - deltaTime) * Smoothing;
        var size = DrawContext.VirtualHeight * 2 / 50;
        var shownText = Text;
        ScreenText.DrawText(shownText, ShadowOffset, size, Shadow);
        ScreenText.DrawText(shownText, Vector2.Zero, size, Color.White);
    }
}
