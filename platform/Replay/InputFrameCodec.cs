using System.Numerics;
using System.Text;

namespace Deadrows.Platform;

/// <summary>
/// One frame of input as its difference from the frame before: a byte of what changed (frame time, keys,
/// mouse buttons, pointer, wheel, sticks, pad buttons, text), then only those. Numbers are stored
/// exactly (floats by their bits, XOR the frame before), so a played-back frame is the recorded one.
/// A frame that changed nothing is a 0 byte and the length of the run of such frames.
/// </summary>
internal static class InputFrameCodec
{
    public const byte Idle = 0;
    private const byte SecondsChanged = 1, KeysChanged = 2, MouseChanged = 4, PointerChanged = 8, WheelTurned = 16, SticksChanged = 32, PadChanged = 64, TextTyped = 128;

    /// <summary>What changed between the two frames; 0 when nothing did.</summary>
    public static byte Changes(InputSnapshot before, float secondsBefore, InputSnapshot now, float seconds)
    {
        var flags = 0;
        if (BitConverter.SingleToUInt32Bits(seconds) != BitConverter.SingleToUInt32Bits(secondsBefore)) flags |= SecondsChanged;
        for (var i = 0; i < InputSnapshot.KeyCount; i++)
            if (KeyChanged(before, now, i)) { flags |= KeysChanged; break; }
        if (MouseState(now) != MouseState(before) || MouseEvents(now) != 0) flags |= MouseChanged;
        if (Bits(now.Pointer) != Bits(before.Pointer)) flags |= PointerChanged;
        if (now.Wheel != 0f) flags |= WheelTurned;
        if (Bits(now.LeftStick) != Bits(before.LeftStick) || Bits(now.RightStick) != Bits(before.RightStick)) flags |= SticksChanged;
        if (PadState(now) != PadState(before)) flags |= PadChanged;
        if (now.Text.Length > 0) flags |= TextTyped;
        return (byte)flags;
    }

    /// <summary>Writes a frame that changed something (<paramref name="flags"/> from <see cref="Changes"/>).</summary>
    public static void Write(ByteBuffer into, byte flags, InputSnapshot before, float secondsBefore, InputSnapshot now, float seconds)
    {
        into.WriteByte(flags);
        if ((flags & SecondsChanged) != 0) into.WriteVarUInt(BitConverter.SingleToUInt32Bits(seconds) ^ BitConverter.SingleToUInt32Bits(secondsBefore));
        if ((flags & KeysChanged) != 0) WriteKeys(into, before, now);
        if ((flags & MouseChanged) != 0) into.WriteVarUInt((uint)(MouseState(now) | MouseEvents(now) << 3));
        if ((flags & PointerChanged) != 0) WriteXor(into, now.Pointer, before.Pointer);
        if ((flags & WheelTurned) != 0) into.WriteUInt32(BitConverter.SingleToUInt32Bits(now.Wheel));
        if ((flags & SticksChanged) != 0)
        {
            WriteXor(into, now.LeftStick, before.LeftStick);
            WriteXor(into, now.RightStick, before.RightStick);
        }
        if ((flags & PadChanged) != 0) into.WriteVarUInt(PadState(now));
        if ((flags & TextTyped) != 0)
        {
            var text = now.Text.ToString();
            into.WriteVarUInt((uint)Encoding.UTF8.GetByteCount(text));
            foreach (var b in Encoding.UTF8.GetBytes(text)) into.WriteByte(b);
        }
    }

    /// <summary>
    /// Turns <paramref name="frame"/>, holding the frame before, into the next one; <paramref name="seconds"/>
    /// likewise. Call only with a non-idle flags byte already read.
    /// </summary>
    public static void Read(ByteReader from, byte flags, InputSnapshot frame, ref float seconds)
    {
        LastsOneFrame(frame);
        if ((flags & SecondsChanged) != 0) seconds = CheckedSeconds(BitConverter.UInt32BitsToSingle(from.ReadVarUInt() ^ BitConverter.SingleToUInt32Bits(seconds)));
        if ((flags & KeysChanged) != 0) ReadKeys(from, frame);
        if ((flags & MouseChanged) != 0) SetMouse(frame, from.ReadVarUInt());
        if ((flags & PointerChanged) != 0) frame.Pointer = ReadXor(from, frame.Pointer);
        if ((flags & WheelTurned) != 0) frame.Wheel = Finite(BitConverter.UInt32BitsToSingle(from.ReadUInt32()));
        if ((flags & SticksChanged) != 0)
        {
            frame.LeftStick = ReadXor(from, frame.LeftStick);
            frame.RightStick = ReadXor(from, frame.RightStick);
        }
        if ((flags & PadChanged) != 0) SetPad(frame, from.ReadVarUInt());
        if ((flags & TextTyped) != 0)
        {
            var length = (int)Math.Min(from.ReadVarUInt(), int.MaxValue);
            foreach (var c in Encoding.UTF8.GetString(from.ReadBytes(length)))
                if (InputSnapshot.IsTypable(c)) frame.Text.Append(c);
        }
    }

    /// <summary>A frame repeated from the one before: held state stays, what lasts one frame is gone.</summary>
    public static void LastsOneFrame(InputSnapshot frame)
    {
        frame.ClearChanges();
        frame.Wheel = 0f;
        frame.Text.Clear();
    }

    private static bool KeyChanged(InputSnapshot before, InputSnapshot now, int i) =>
        now.Keys[i] != before.Keys[i] || now.KeyWentDown[i] || now.KeyWentUp[i];

    private static void WriteKeys(ByteBuffer into, InputSnapshot before, InputSnapshot now)
    {
        var count = 0u;
        for (var i = 0; i < InputSnapshot.KeyCount; i++) if (KeyChanged(before, now, i)) count++;
        into.WriteVarUInt(count);
        for (var i = 0; i < InputSnapshot.KeyCount; i++)
        {
            if (!KeyChanged(before, now, i)) continue;
            into.WriteByte((byte)i);
            into.WriteByte((byte)((now.Keys[i] ? 1 : 0) | (now.KeyWentDown[i] ? 2 : 0) | (now.KeyWentUp[i] ? 4 : 0)));
        }
    }

    private static void ReadKeys(ByteReader from, InputSnapshot frame)
    {
        var count = from.ReadVarUInt();
        if (count > InputSnapshot.KeyCount) throw new InvalidDataException("A frame changes more keys than there are.");
        for (var n = 0; n < count; n++)
        {
            var key = from.ReadByte();
            var state = from.ReadByte();
            frame.Keys[key] = (state & 1) != 0;
            frame.KeyWentDown[key] = (state & 2) != 0;
            frame.KeyWentUp[key] = (state & 4) != 0;
        }
    }

    private static int MouseState(InputSnapshot frame) => Mask(frame.MouseButtons);

    private static int MouseEvents(InputSnapshot frame) => Mask(frame.MouseWentDown) | Mask(frame.MouseWentUp) << 3;

    private static int Mask(bool[] flags)
    {
        var mask = 0;
        for (var i = 0; i < flags.Length; i++) if (flags[i]) mask |= 1 << i;
        return mask;
    }

    private static void SetMouse(InputSnapshot frame, uint bits)
    {
        for (var i = 0; i < InputSnapshot.MouseButtonCount; i++)
        {
            frame.MouseButtons[i] = (bits & (1u << i)) != 0;
            frame.MouseWentDown[i] = (bits & (1u << (3 + i))) != 0;
            frame.MouseWentUp[i] = (bits & (1u << (6 + i))) != 0;
        }
    }

    private static uint PadState(InputSnapshot frame) => (uint)Mask(frame.GamepadButtons) | (frame.GamepadConnected ? 1u << 16 : 0u);

    private static void SetPad(InputSnapshot frame, uint bits)
    {
        for (var i = 0; i < InputSnapshot.GamepadButtonCount; i++) frame.GamepadButtons[i] = (bits & (1u << i)) != 0;
        frame.GamepadConnected = (bits & (1u << 16)) != 0;
    }

    private static (uint, uint) Bits(Vector2 v) => (BitConverter.SingleToUInt32Bits(v.X), BitConverter.SingleToUInt32Bits(v.Y));

    private static void WriteXor(ByteBuffer into, Vector2 now, Vector2 before)
    {
        into.WriteVarUInt(BitConverter.SingleToUInt32Bits(now.X) ^ BitConverter.SingleToUInt32Bits(before.X));
        into.WriteVarUInt(BitConverter.SingleToUInt32Bits(now.Y) ^ BitConverter.SingleToUInt32Bits(before.Y));
    }

    private static Vector2 ReadXor(ByteReader from, Vector2 before) => new(
        Finite(BitConverter.UInt32BitsToSingle(from.ReadVarUInt() ^ BitConverter.SingleToUInt32Bits(before.X))),
        Finite(BitConverter.UInt32BitsToSingle(from.ReadVarUInt() ^ BitConverter.SingleToUInt32Bits(before.Y))));

    // A damaged stream must not hand the game numbers no device could give.
    private static float Finite(float value) => float.IsFinite(value) ? value : throw new InvalidDataException("The input stream holds a number that is not finite.");

    private static float CheckedSeconds(float value) =>
        float.IsFinite(value) && value is >= 0f and <= 1f ? value : throw new InvalidDataException("The input stream holds an impossible frame time.");
}
