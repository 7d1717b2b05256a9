/*
 * Turns clips into 16-bit PCM WAV files and back. Writing passes the clip's samples to a
 * WavWriter, which produces the header. Reading loads the whole file into memory and walks its
 * chunks, remembering the format fields until a data chunk turns them into a clip; chunks with
 * other tags are skipped.
 */
using System.Buffers.Binary;

namespace Deadrows.Platform;

/// <summary>Reads and writes 16-bit PCM WAV files (recordings, exported sounds).</summary>
public static class WavFile
{
    /// <summary>Writes a clip as a WAV file.</summary>
    public static void Write(string path, AudioClip clip)
    {
        // Disposal at the end of the method patches the real sizes into the header, which starts
        // out with a data length of 0.
        using var writer = new WavWriter(path, clip.SampleRate, clip.Channels);
        writer.Write(clip.Samples);
    }

    /// <summary>Reads a 16-bit PCM WAV file; <see cref="InvalidDataException"/> for anything else.</summary>
    public static AudioClip Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 12 || !Tag(bytes, 0, "RIFF") || !Tag(bytes, 8, "WAVE")) throw new InvalidDataException($"'{path}' is not a WAV file.");
        int channels = 0, rate = 0, bits = 0;
        var offset = 12;
        while (offset + 8 <= bytes.Length)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset + 4));
            var body = offset + 8;
            // A recording cut short may claim more data than the file holds: take what is there.
            var available = size < 0 ? bytes.Length - body : Math.Min(size, bytes.Length - body);
            // A format chunk under 16 bytes is skipped like an unknown one, so channels stays 0
            // and the data chunk then throws.
            if (Tag(bytes, offset, "fmt ") && available >= 16)
            {
                var format = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(body));
                channels = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(body + 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(body + 4));
                bits = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(body + 14));
                if (format != 1 || bits != 16) throw new InvalidDataException($"'{path}' is not 16-bit PCM.");
            }
            else if (Tag(bytes, offset, "data"))
            {
                if (channels == 0) throw new InvalidDataException($"'{path}' has its data before its format.");
                // Rounds down to whole frames: 11 bytes of stereo give 5 samples, then 2 frames,
                // so 4 samples.
                var samples = new short[available / 2 / channels * channels];
                for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(body + 2 * i));
                return new AudioClip(Path.GetFileNameWithoutExtension(path), samples, rate, channels);
            }
            // Chunks are padded to an even length that their size leaves out: a 5-byte body at 20
            // puts the next chunk at 26.
            offset = body + available + (available & 1);
        }
        throw new InvalidDataException($"'{path}' holds no sound data.");
    }

    private static bool Tag(byte[] bytes, int offset, string tag) =>
        offset + 4 <= bytes.Length && bytes[offset] == tag[0] && bytes[offset + 1] == tag[1] && bytes[offset + 2] == tag[2] && bytes[offset + 3] == tag[3];
}
