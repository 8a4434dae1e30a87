using System.Buffers.Binary;

namespace Quillmore.Game.Replays;

/// <summary>Reads what <see cref="RecordWriter"/> wrote; running out of bytes or a malformed number is a <see cref="RideRecordException"/>.</summary>
internal ref struct RecordReader
{
    private readonly ReadOnlySpan<byte> _bytes;
    private int _at;

    public RecordReader(ReadOnlySpan<byte> bytes)
    {
        _bytes = bytes;
        _at = 0;
    }

    public readonly int Left => _bytes.Length - _at;

    public int Byte() => Take(1)[0];

    public int UInt16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));

    public uint UInt32() => BinaryPrimitives.ReadUInt32LittleEndian(Take(4));

    public long Int64() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

    /// <summary>No place, speed or time of a ride comes near this; a record claiming one is not a ride's.</summary>
    public const float Largest = 1e7f;

    /// <summary>A finite single-precision number no larger than <see cref="Largest"/> either way.</summary>
    public float Single(string what)
    {
        float value = BinaryPrimitives.ReadSingleLittleEndian(Take(4));
        return float.IsFinite(value) && Math.Abs(value) <= Largest ? value : throw Malformed($"{what} is not a number of a ride");
    }

    /// <summary>A count no larger than <paramref name="most"/>.</summary>
    public int Count(string what, int most)
    {
        uint value = Varint(what);
        return value <= (uint)most ? (int)value : throw Malformed($"{what} is {value}, more than {most}");
    }

    public int Signed(string what)
    {
        uint coded = Varint(what);
        return (int)(coded >> 1) ^ -(int)(coded & 1);
    }

    public static RideRecordException Malformed(string what) => new("not a well-formed ride record: " + what);

    private uint Varint(string what)
    {
        uint value = 0;
        for (int shift = 0; shift < 35; shift += 7)
        {
            int part = Byte();
            if (shift == 28 && part > 0x0F)
            {
                break;
            }

            value |= (uint)(part & 0x7F) << shift;
            if ((part & 0x80) == 0)
            {
                return value;
            }
        }

        throw Malformed($"{what} is not a number");
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count > Left)
        {
            throw Malformed("it ends in the middle of a field");
        }

        ReadOnlySpan<byte> taken = _bytes.Slice(_at, count);
        _at += count;
        return taken;
    }
}
