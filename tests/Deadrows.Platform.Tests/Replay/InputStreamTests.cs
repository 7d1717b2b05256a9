/*
 * Tests the packed input stream for size and for how it takes damage. One test appends 10,800 busy
 * frames to an InputRecorder and measures the bytes that Take returns. The other gets a sound take
 * from ReplayPlaybackTests.Recording, spoils its bytes or its frame count, and expects
 * ReplayModule.Check to throw InvalidDataException. Each row of Damages gives both a function that
 * spoils the bytes and a number added to the count, so a row can leave the bytes whole and
 * misstate only the count.
 */
using System.Numerics;

namespace Deadrows.Platform.Tests.Replay;

/// <summary>The packed input stream: small enough for a long day, and a damaged one refused before anything plays.</summary>
public sealed class InputStreamTests
{
    [Fact]
    public void Three_minutes_of_a_restless_player_with_jittery_frames_packs_well_under_100_KB()
    {
        const int frames = 3 * 60 * 60;
        var recorder = new InputRecorder(new InputSnapshot());
        var frame = new InputSnapshot();
        var random = new RandomSource(7);
        for (var i = 0; i < frames; i++)
        {
            InputFrameCodec.LastsOneFrame(frame);
            // The pointer moves by fractions of a pixel every frame, as a letterboxed mouse does.
            frame.Pointer = InputPrecision.Pointer(frame.Pointer + new Vector2(random.Range(-3f, 3f), random.Range(-3f, 3f)) * 0.6667f);
            if (i % 20 == 0) frame.SetKey((int)Key.Right, !frame.Keys[(int)Key.Right]);
            if (i % 9 == 0) frame.SetMouseButton(0, !frame.MouseButtons[0]);
            if (i % 90 == 0) frame.Wheel = 1f;
            recorder.Append(frame, (float)InputPrecision.FrameSeconds(1.0 / 60.0 + random.Range(-0.002f, 0.002f)));
        }

        // Base64 writes 4 characters for each started group of 3 bytes, so the limit of 102,400
        // characters allows at most 76,800 packed bytes.
        var packed = recorder.Take();

        // Kept as Base64 in the replay's JSON.
        Assert.InRange((packed.Length + 2) / 3 * 4, 1, 100 * 1024);
    }

    /// <summary>
    /// The take has 120 frames, so the last row claims 120 + (int.MaxValue - 120) = int.MaxValue
    /// frames, the most an int can hold; a larger addition would overflow.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, int> Damages => new()
    {
        { "cut in the middle", packed => packed[..(packed.Length / 2)], 0 },
        { "not packed at all", _ => [0x42, 0x99, 0x13, 0x07, 0xFF], 0 },
        { "no bytes", _ => [], 0 },
        { "more frames said than held", packed => packed, 1000 },
        { "bytes flipped", packed => packed.Select((b, i) => i > 2 ? (byte)~b : b).ToArray(), 0 },
        { "fewer frames said than held", packed => packed, -1 },
        { "billions of still frames said", _ => Packed([InputFrameCodec.Idle, 0xFF, 0xFF, 0xFF, 0xFF, 0x07]), int.MaxValue - 120 },
    };

    private static byte[] Packed(byte[] stream)
    {
        using var packed = new MemoryStream();
        // The deflate stream writes its last bytes on closing, so it must be disposed before
        // ToArray; leaveOpen keeps that from closing the memory stream.
        using (var deflate = new System.IO.Compression.DeflateStream(packed, System.IO.Compression.CompressionLevel.Fastest, leaveOpen: true)) deflate.Write(stream);
        return packed.ToArray();
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_stream_is_refused_as_damaged_and_nothing_else(string damage, Func<byte[], byte[]> spoil, int extraFrames)
    {
        var take = ReplayPlaybackTests.Recording(120);
        var spoiled = take with { Frames = spoil(take.Frames), FrameCount = take.FrameCount + extraFrames };

        // Record.Exception gives null when nothing is thrown, which the message below reports as
        // "played".
        var refused = Record.Exception(() => ReplayModule.Check(spoiled));

        Assert.True(refused is InvalidDataException, $"{damage}: {refused?.GetType().Name ?? "played"}");
    }
}
