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
        if ((flags & SecondsChanged) != 0) WriteNumber(into, seconds, secondsBefore, (float)InputPrecision.SecondSteps);
        if ((flags & KeysChanged) != 0) WriteKeys(into, before, now);
        if ((flags & MouseChanged) != 0) into.WriteVarUInt((uint)(MouseState(now) | MouseEvents(now) << 3));
        if ((flags & PointerChanged) != 0) WriteXor(into, now.Pointer, before.Pointer, InputPrecision.PointerSteps);
        if ((flags & WheelTurned) != 0) into.WriteUInt32(BitConverter.SingleToUInt32Bits(now.Wheel));
        if ((flags & SticksChanged) != 0)
        {
            WriteXor(into, now.LeftStick, before.LeftStick, InputPrecision.StickSteps);
            WriteXor(into, now.RightStick, before.RightStick, InputPrecision.StickSteps);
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
        if ((flags & SecondsChanged) != 0) seconds = CheckedSeconds(ReadNumber(from, seconds, (float)InputPrecision.SecondSteps));
        if ((flags & KeysChanged) != 0) ReadKeys(from, frame);
        if ((flags & MouseChanged) != 0) SetMouse(frame, from.ReadVarUInt());
        if ((flags & PointerChanged) != 0) frame.Pointer = ReadXor(from, frame.Pointer, InputPrecision.PointerSteps);
        if ((flags & WheelTurned) != 0) frame.Wheel = Finite(BitConverter.UInt32BitsToSingle(from.ReadUInt32()));
        if ((flags & SticksChanged) != 0)
        {
            frame.LeftStick = ReadXor(from, frame.LeftStick, InputPrecision.StickSteps);
            frame.RightStick = ReadXor(from, frame.RightStick, InputPrecision.StickSteps);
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

    private static void WriteXor(ByteBuffer into, Vector2 now, Vector2 before, float steps)
    {
        WriteNumber(into, now.X, before.X, steps);
        WriteNumber(into, now.Y, before.Y, steps);
    }

    private static Vector2 ReadXor(ByteReader from, Vector2 before, float steps) =>
        new(Finite(ReadNumber(from, before.X, steps)), Finite(ReadNumber(from, before.Y, steps)));

    /// <summary>
    /// A number that is a whole count of steps (as the devices give, see <see cref="InputPrecision"/>), like the
    /// one before, is its change in steps (low bit 1); any other is its bits XOR the one before's (low bit 0).
    /// </summary>
    private static void WriteNumber(ByteBuffer into, float now, float before, float steps)
    {
        if (InSteps(now, steps, out var stepsNow) && InSteps(before, steps, out var stepsBefore))
        {
            var change = stepsNow - stepsBefore;
            into.WriteVarULong((ulong)((change << 1) ^ (change >> 63)) << 1 | 1);
            return;
        }
        into.WriteVarULong((ulong)(BitConverter.SingleToUInt32Bits(now) ^ BitConverter.SingleToUInt32Bits(before)) << 1);
    }

    private static float ReadNumber(ByteReader from, float before, float steps)
    {
        var word = from.ReadVarULong();
        if ((word & 1) == 0)
        {
            if (word >> 33 != 0) throw new InvalidDataException("A number in the input stream is too long.");
            return BitConverter.UInt32BitsToSingle((uint)(word >> 1) ^ BitConverter.SingleToUInt32Bits(before));
        }
        if (!InSteps(before, steps, out var stepsBefore)) throw new InvalidDataException("A step in the input stream follows a number that is not in steps.");
        var zigzag = (long)(word >> 1);
        var change = (zigzag >> 1) ^ -(zigzag & 1);
        return (float)((stepsBefore + change) / (double)steps);
    }

    // Only counts that come back to the very same float: the playback must hand the game the recorded bits.
    private static bool InSteps(float value, float steps, out long count)
    {
        count = 0;
        if (!float.IsFinite(value)) return false;
        var scaled = Math.Round(value * (double)steps);
        if (Math.Abs(scaled) > 1 << 24) return false;
        count = (long)scaled;
        return BitConverter.SingleToUInt32Bits((float)(count / (double)steps)) == BitConverter.SingleToUInt32Bits(value);
    }

    // A damaged stream must not hand the game numbers no device could give.
    private static float Finite(float value) => float.IsFinite(value) ? value : throw new InvalidDataException("The input stream holds a number that is not finite.");

    private static float CheckedSeconds(float value) =>
        float.IsFinite(value) && value is >= 0f and <= 1f ? value : throw new InvalidDataException("The input stream holds an impossible frame time.");
}
