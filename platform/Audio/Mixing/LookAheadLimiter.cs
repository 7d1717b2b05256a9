namespace Deadrows.Platform;

/// <summary>
/// Keeps a signal under a ceiling without clipping: it looks a few milliseconds ahead, holds the lowest
/// gain any sample in that window needs and ramps to it over the window (a box average of the held gain),
/// so the gain is already down when a peak arrives; it recovers slowly, so a loud stretch does not pump.
/// The output is the input delayed by the look-ahead. Allocation-free once made.
/// </summary>
internal sealed class LookAheadLimiter
{
    private readonly float ceiling;
    private readonly int window;
    private readonly float[] delay;
    private readonly float[] held;
    private readonly int[] minimumQueue;
    private readonly float[] needed;
    private readonly float release;
    private int queueHead;
    private int queueCount;
    private long sampleIndex;
    private double boxSum;
    private float gain = 1f;

    /// <param name="ceiling">Largest absolute output, 0..1.</param>
    /// <param name="lookAheadSeconds">How far ahead it looks (also the delay); 5 ms is inaudible.</param>
    /// <param name="releaseSeconds">Time constant of the recovery after a peak.</param>
    public LookAheadLimiter(int sampleRate, float ceiling = 0.89f, double lookAheadSeconds = 0.005, double releaseSeconds = 0.25)
    {
        this.ceiling = ceiling;
        window = Math.Max(1, (int)Math.Round(lookAheadSeconds * sampleRate));
        delay = new float[window];
        held = new float[window];
        needed = new float[window];
        minimumQueue = new int[window];
        Array.Fill(held, 1f);
        boxSum = window;
        release = 1f - MathF.Exp(-1f / (float)(releaseSeconds * sampleRate));
    }

    /// <summary>Samples the output lags the input.</summary>
    public int Latency => window - 1;

    /// <summary>The gain applied to the last sample (1: untouched).</summary>
    public float Gain => gain;

    /// <summary>Drops what waits in the look-ahead (the game paused: what was played before it is cut, not heard after it).</summary>
    public void Flush() => Array.Clear(delay);

    /// <summary>Limits samples in place.</summary>
    public void Process(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] = Next(samples[i]);
    }

    private float Next(float input)
    {
        var slot = (int)(sampleIndex % window);
        var magnitude = MathF.Abs(input);
        needed[slot] = magnitude > ceiling ? ceiling / magnitude : 1f;
        PushMinimum(slot);
        var hold = needed[minimumQueue[queueHead]];

        boxSum += hold - held[slot];
        held[slot] = hold;
        var target = (float)(boxSum / window);
        // Down at once (the box already ramps), up slowly.
        gain = target < gain ? target : gain + (target - gain) * release;

        // Out comes the sample the whole window of held needs has seen: the input of a window ago, less one.
        delay[slot] = input;
        var output = delay[(slot + 1) % window];
        sampleIndex++;
        if (sampleIndex % 65536 == 0) Resum();
        return Math.Clamp(output * gain, -ceiling, ceiling);
    }

    /// <summary>The oldest sample in the window leaves; the newest joins the queue of ever-lower needs.</summary>
    private void PushMinimum(int slot)
    {
        // Drop the entry that has left the window (it sat in this slot one window ago).
        if (queueCount > 0 && minimumQueue[queueHead] == slot && sampleIndex >= window)
        {
            queueHead = (queueHead + 1) % window;
            queueCount--;
        }
        while (queueCount > 0)
        {
            var last = minimumQueue[(queueHead + queueCount - 1) % window];
            if (needed[last] < needed[slot]) break;
            queueCount--;
        }
        minimumQueue[(queueHead + queueCount) % window] = slot;
        queueCount++;
    }

    /// <summary>Rounding in the running sum is wiped now and then.</summary>
    private void Resum()
    {
        double sum = 0;
        foreach (var value in held) sum += value;
        boxSum = sum;
    }
}
