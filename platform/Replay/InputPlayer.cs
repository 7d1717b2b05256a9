using System.IO.Compression;

namespace Deadrows.Platform;

/// <summary>Hands back recorded frames one by one; the time of the next frame is known before it is played.</summary>
internal sealed class InputPlayer
{
    /// <summary>More than a packed stream of this many bytes can hold is a damaged stream.</summary>
    private const int MaximumUnpackedBytes = 64 * 1024 * 1024;

    /// <summary>A day a whole day long at 240 frames a second; more is no recording of a day.</summary>
    public const int MaximumFrames = 24 * 60 * 60 * 240;

    private readonly ByteReader reader;
    private readonly InputSnapshot next = new();
    private float nextSeconds;
    private uint idleLeft;

    /// <summary>Throws <see cref="InvalidDataException"/> when the stream does not unpack or does not hold the frames it says.</summary>
    public InputPlayer(byte[] packed, int frames, InputSnapshot startFrame)
    {
        if (frames is < 0 or > MaximumFrames) throw new InvalidDataException($"A replay cannot hold {frames} frames.");
        Validate(packed, frames, startFrame);
        reader = new ByteReader(Unpack(packed));
        Frames = frames;
        next.CopyFrom(startFrame);
        InputFrameCodec.LastsOneFrame(next);
    }

    public int Frames { get; }

    public int Played { get; private set; }

    public bool AtEnd => Played >= Frames;

    /// <summary>The real time the next frame took when it was recorded.</summary>
    public float NextSeconds
    {
        get
        {
            Prepare();
            return nextSeconds;
        }
    }

    /// <summary>Writes the next frame into <paramref name="frame"/>.</summary>
    public void TakeInto(InputSnapshot frame)
    {
        Prepare();
        frame.CopyFrom(next);
        Played++;
        prepared = false;
    }

    private bool prepared;

    private void Prepare()
    {
        if (prepared || AtEnd) return;
        prepared = true;
        if (idleLeft > 0)
        {
            idleLeft--;
            InputFrameCodec.LastsOneFrame(next);
            return;
        }
        var flags = reader.ReadByte();
        if (flags == InputFrameCodec.Idle)
        {
            idleLeft = reader.ReadVarUInt();
            if (idleLeft == 0) throw new InvalidDataException("An empty run of frames in the input stream.");
            idleLeft--;
            InputFrameCodec.LastsOneFrame(next);
            return;
        }
        InputFrameCodec.Read(reader, flags, next, ref nextSeconds);
    }

    // The whole stream is read once before anything plays, so a damaged one is refused before it starts;
    // a run of still frames is counted, not walked, so no number in it can hold the game up.
    private static void Validate(byte[] packed, int frames, InputSnapshot startFrame)
    {
        var probe = new ByteReader(Unpack(packed));
        var frame = new InputSnapshot();
        frame.CopyFrom(startFrame);
        var seconds = 0f;
        long counted = 0;
        while (counted < frames)
        {
            var flags = probe.ReadByte();
            if (flags != InputFrameCodec.Idle)
            {
                InputFrameCodec.Read(probe, flags, frame, ref seconds);
                counted++;
                continue;
            }
            var run = probe.ReadVarUInt();
            if (run == 0) throw new InvalidDataException("An empty run of frames in the input stream.");
            counted += run;
        }
        if (counted != frames || !probe.AtEnd) throw new InvalidDataException("The input stream holds other frames than the replay says.");
    }

    private static byte[] Unpack(byte[] packed)
    {
        try
        {
            using var deflate = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
            using var unpacked = new MemoryStream();
            var chunk = new byte[81920];
            int read;
            while ((read = deflate.Read(chunk)) > 0)
            {
                if (unpacked.Length + read > MaximumUnpackedBytes) throw new InvalidDataException("The input stream unpacks to more than a day could hold.");
                unpacked.Write(chunk, 0, read);
            }
            return unpacked.ToArray();
        }
        catch (Exception exception) when (exception is not InvalidDataException)
        {
            throw new InvalidDataException("The input stream does not unpack: " + exception.Message, exception);
        }
    }
}
