namespace Deadrows.Platform;

/// <summary>
/// Seeded noise of its own (xorshift), independent of the game's random generator, so a sound recipe
/// renders the same samples every time.
/// </summary>
public sealed class NoiseGenerator
{
    private readonly NoiseColor color;
    private uint state;
    private double b0, b1, b2, b3, b4, b5, b6;
    private double brown;

    public NoiseGenerator(NoiseColor color, int seed)
    {
        this.color = color;
        state = (uint)seed * 2654435761u ^ 0x9E3779B9u;
        if (state == 0) state = 1;
    }

    /// <summary>The next sample, roughly in −1..1.</summary>
    public double Next()
    {
        var white = NextWhite();
        switch (color)
        {
            case NoiseColor.White:
                return white;
            case NoiseColor.Pink:
                // Paul Kellet's filter: a sum of one-pole filters close to −3 dB per octave.
                b0 = 0.99886 * b0 + white * 0.0555179;
                b1 = 0.99332 * b1 + white * 0.0750759;
                b2 = 0.96900 * b2 + white * 0.1538520;
                b3 = 0.86650 * b3 + white * 0.3104856;
                b4 = 0.55000 * b4 + white * 0.5329522;
                b5 = -0.7616 * b5 - white * 0.0168980;
                var pink = b0 + b1 + b2 + b3 + b4 + b5 + b6 + white * 0.5362;
                b6 = white * 0.115926;
                return pink * 0.11;
            default:
                // Integrated white noise with a slight leak so it never wanders off.
                brown = (brown + white * 0.02) * 0.998;
                return brown * 3.5;
        }
    }

    private double NextWhite()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (double)uint.MaxValue * 2.0 - 1.0;
    }
}
