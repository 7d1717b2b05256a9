namespace Deadrows.Platform;

/// <summary>The input frame a recording starts from, packed as a frame that follows an empty one.</summary>
internal static class StartFrame
{
    public static byte[] Pack(InputSnapshot frame)
    {
        var empty = new InputSnapshot();
        var buffer = new ByteBuffer(256);
        var changes = InputFrameCodec.Changes(empty, 0f, frame, 0f);
        if (changes == InputFrameCodec.Idle) buffer.WriteByte(InputFrameCodec.Idle);
        else InputFrameCodec.Write(buffer, changes, empty, 0f, frame, 0f);
        return buffer.Written.ToArray();
    }

    /// <summary>Throws <see cref="InvalidDataException"/> when the bytes are not a frame.</summary>
    public static InputSnapshot Unpack(byte[] bytes)
    {
        var frame = new InputSnapshot();
        if (bytes.Length == 0) return frame;
        var reader = new ByteReader(bytes);
        var flags = reader.ReadByte();
        var seconds = 0f;
        if (flags != InputFrameCodec.Idle) InputFrameCodec.Read(reader, flags, frame, ref seconds);
        return frame;
    }
}
