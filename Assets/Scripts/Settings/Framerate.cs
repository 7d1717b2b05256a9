using System.Globalization;

namespace Deadrows;

/// <summary>The frame time and frame rate in the screen's upper-left corner, smoothed over recent frames.</summary>
public sealed class Framerate : Behaviour
{
    public const string LowMemoryMark = " Low Memory";
    private const float Smoothing = 0.1f;
    private static readonly Color Shadow = Color.Black.WithAlpha(0.8f);
    // The upper-left corner, and the shadow 5 pixels right of and below it (screen positions are y up).
    private static readonly Vector2 TopLeft = new(0f, VirtualScreen.Height);
    private static readonly Vector2 ShadowCorner = TopLeft + new Vector2(5f, -5f);

    /// <summary>Smoothed frame time in seconds.</summary>
    public float deltaTime;

    /// <summary>Set once the platform has warned of low memory; it stays set.</summary>
    public bool lowMemory;

    private readonly char[] buffer = new char[96];
    private string text = string.Empty;

    /// <summary>What the display shows now: "{0:0.0} ms ({1:0.} fps)" of the frame time and rate, and the low-memory mark.</summary>
    public string Text
    {
        get
        {
            // Written piece by piece: composite formatting of floats allocates on every call.
            var chars = buffer.AsSpan();
            var written = 0;
            if (!Append(chars, ref written, deltaTime * 1000f, "0.0") || !Append(chars, ref written, " ms (") ||
                !Append(chars, ref written, 1f / deltaTime, "0.") || !Append(chars, ref written, " fps)") ||
                (lowMemory && !Append(chars, ref written, LowMemoryMark)))
                return text;
            // A new string only when the shown characters change, so a steady frame rate allocates nothing.
            if (!chars[..written].SequenceEqual(text)) text = new string(chars[..written]);
            return text;
        }
    }

    /// <summary>The platform's low-memory warning.</summary>
    public void OnLowMemory() => lowMemory = true;

    protected override void OnEnable()
    {
        if (Application.IsMemoryLow) OnLowMemory();
        Application.LowMemory += OnLowMemory;
    }

    protected override void OnDisable() => Application.LowMemory -= OnLowMemory;

    protected override void Update()
    {
        deltaTime += (Time.UnscaledDelta - deltaTime) * Smoothing;
        var size = VirtualScreen.Height * 2 / 50;
        var shownText = Text;
        ScreenText.DrawText(shownText, ShadowCorner, size, Shadow);
        ScreenText.DrawText(shownText, TopLeft, size, Color.White);
    }

    private static bool Append(Span<char> chars, ref int written, float value, string format)
    {
        if (!value.TryFormat(chars[written..], out var count, format, CultureInfo.InvariantCulture)) return false;
        written += count;
        return true;
    }

    private static bool Append(Span<char> chars, ref int written, string piece)
    {
        if (!piece.TryCopyTo(chars[written..])) return false;
        written += piece.Length;
        return true;
    }
}
