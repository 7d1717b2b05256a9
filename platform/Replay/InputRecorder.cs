/*
 * Encodes each changed frame into a buffer as its difference from the last changed one and only
 * counts the unchanged frames between, writing that count before the next change or the packing so
 * the stream keeps frame order.
 */
using System.IO.Compression;

namespace Deadrows.Platform;

/// <summary>Keeps every frame's input as it is sampled, compactly (see <see cref="InputFrameCodec"/>); packed with Deflate when taken.</summary>
internal sealed class InputRecorder
{
    private readonly ByteBuffer buffer = new();
    private readonly InputSnapshot last = new();
    /// <summary>
    /// Starts at 0 as in the player, so both sides take the first difference from the same value.
    /// </summary>
    private float lastSeconds;
    private uint idleRun;

    public InputRecorder(InputSnapshot startFrame)
    {
        last.CopyFrom(startFrame);
        InputFrameCodec.LastsOneFrame(last);
    }

    public int Frames { get; private set; }

    public void Append(InputSnapshot frame, float seconds)
    {
        Frames++;
        var changes = InputFrameCodec.Changes(last, lastSeconds, frame, seconds);
        if (changes == InputFrameCodec.Idle)
        {
            idleRun++;
            return;
        }
        FlushIdle();
        InputFrameCodec.Write(buffer, changes, last, lastSeconds, frame, seconds);
        last.CopyFrom(frame);
        lastSeconds = seconds;
    }

    /// <summary>The frames so far, Deflate-packed.</summary>
    public byte[] Take()
    {
        FlushIdle();
        using var packed = new MemoryStream();
        // Disposing the deflate stream writes its last block, so it must come before ToArray;
        // leaveOpen keeps the memory stream usable.
        using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true)) deflate.Write(buffer.Written);
        return packed.ToArray();
    }

    private void FlushIdle()
    {
        // The player rejects a run of zero frames, so none is written.
        if (idleRun == 0) return;
        buffer.WriteByte(InputFrameCodec.Idle);
        buffer.WriteVarUInt(idleRun);
        idleRun = 0;
    }
}
