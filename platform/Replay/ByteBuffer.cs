namespace Deadrows.Platform;

/// <summary>A growable byte buffer with variable-length whole numbers: the recording writes a frame into it without allocating.</summary>
internal sealed class ByteBuffer
{
    private byte[] bytes;

    public ByteBuffer(int capacity = 64 * 1024) => bytes = new byte[capacity];

    public int Length { get; private set; }

    public void Clear() => Length = 0;

    public void WriteByte(byte value)
    {
        if (Length == bytes.Length) Array.Resize(ref bytes, bytes.Length * 2);
        bytes[Length++] = value;
    }

    public void WriteVarUInt(uint value) => WriteVarULong(value);

    /// <summary>Seven bits a byte, low bits first: a small number takes one byte.</summary>
    public void WriteVarULong(ulong value)
    {
        while (value >= 0x80)
        {
            WriteByte((byte)(value | 0x80));
            value >>= 7;
        }
        WriteByte((byte)value);
    }

    public void WriteUInt32(uint value)
    {
        for (var i = 0; i < 4; i++) WriteByte((byte)(value >> (8 * i)));
    }

    public ReadOnlySpan<byte> Written => bytes.AsSpan(0, Length);
}
