/*
 * Walks a byte array front to back with one shared position, so values must be read in the order
 * and form they were written.
 */
namespace Deadrows.Platform;

/// <summary>Reads what <see cref="ByteBuffer"/> wrote; running past the end or a malformed number throws <see cref="InvalidDataException"/>.</summary>
internal sealed class ByteReader(byte[] bytes)
{
    private int position;

    public bool AtEnd => position >= bytes.Length;

    public byte ReadByte() => position < bytes.Length ? bytes[position++] : throw new InvalidDataException("The input stream ends inside a frame.");

    public uint ReadVarUInt()
    {
        var value = ReadVarULong();
        return value <= uint.MaxValue ? (uint)value : throw new InvalidDataException("A number in the input stream is too long.");
    }

    public ulong ReadVarULong()
    {
        ulong value = 0;
        // Each byte adds seven bits, lowest first, until one below 0x80 ends the number: 0xAC 0x02
        // gives 44 + (2 << 7) = 300. Ten bytes are enough for 64 bits.
        for (var shift = 0; shift < 70; shift += 7)
        {
            var b = ReadByte();
            value |= (ulong)(b & 0x7F) << shift;
            if (b < 0x80) return value;
        }
        throw new InvalidDataException("A number in the input stream is too long.");
    }

    public uint ReadUInt32()
    {
        uint value = 0;
        for (var i = 0; i < 4; i++) value |= (uint)ReadByte() << (8 * i);
        return value;
    }

    public ReadOnlySpan<byte> ReadBytes(int count)
    {
        // Comparing with what is left, not adding count to position, keeps a count near
        // int.MaxValue from overflowing past the check.
        if (count < 0 || count > bytes.Length - position) throw new InvalidDataException("The input stream ends inside a text.");
        var span = bytes.AsSpan(position, count);
        position += count;
        return span;
    }
}
