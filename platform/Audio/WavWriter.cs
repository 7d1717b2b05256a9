namespace Deadrows.Platform;

/// <summary>
/// Writes a 16-bit PCM WAV file as samples arrive. The header's sizes are brought up to date on every
/// <see cref="Flush"/>, so the file is a valid WAV of everything written so far even if the game dies.
/// </summary>
internal sealed class WavWriter : IDisposable
{
    private const int HeaderBytes = 44;
    private readonly FileStream stream;
    private readonly int channels;
    private long dataBytes;
    private byte[] buffer = new byte[4096];

    public WavWriter(string path, int sampleRate, int channels)
    {
        this.channels = channels;
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        WriteHeader(sampleRate);
    }

    /// <summary>Seconds of sound written per channel, counted in samples.</summary>
    public long SamplesWritten => dataBytes / 2;

    public void Write(ReadOnlySpan<short> samples)
    {
        if (buffer.Length < samples.Length * 2) buffer = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            buffer[2 * i] = (byte)samples[i];
            buffer[2 * i + 1] = (byte)(samples[i] >> 8);
        }
        stream.Write(buffer, 0, samples.Length * 2);
        dataBytes += samples.Length * 2;
    }

    /// <summary>Updates the header's sizes and pushes everything to the disk.</summary>
    public void Flush()
    {
        var end = stream.Position;
        stream.Position = 4;
        WriteInt((int)Math.Min(int.MaxValue, HeaderBytes - 8 + dataBytes));
        stream.Position = 40;
        WriteInt((int)Math.Min(int.MaxValue, dataBytes));
        stream.Position = end;
        stream.Flush(flushToDisk: true);
    }

    public void Dispose()
    {
        Flush();
        stream.Dispose();
    }

    private void WriteHeader(int sampleRate)
    {
        WriteText("RIFF");
        WriteInt(HeaderBytes - 8);
        WriteText("WAVE");
        WriteText("fmt ");
        WriteInt(16);
        WriteShort(1);
        WriteShort((short)channels);
        WriteInt(sampleRate);
        WriteInt(sampleRate * channels * 2);
        WriteShort((short)(channels * 2));
        WriteShort(16);
        WriteText("data");
        WriteInt(0);
    }

    private void WriteText(string text)
    {
        foreach (var c in text) stream.WriteByte((byte)c);
    }

    private void WriteInt(int value)
    {
        Span<byte> bytes = stackalloc byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        stream.Write(bytes);
    }

    private void WriteShort(short value)
    {
        Span<byte> bytes = stackalloc byte[2];
        System.Buffers.Binary.BinaryPrimitives.WriteInt16LittleEndian(bytes, value);
        stream.Write(bytes);
    }
}
