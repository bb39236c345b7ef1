using System.Collections;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Xml.Serialization;

namespace MardoviUtils;

public static partial class XmlRecord
{
    // Within a save, each record's digest is asked for to compare it, and again to remember it once written.
    [ThreadStatic]
    private static Dictionary<object, long>? t_Digests;

    /// <summary>
    /// Sums up everything that writing the record would store, read from the values themselves rather than from their
    /// text, and in a fraction of the time: it walks the members, items and subclasses that <see cref="ToBytes"/>
    /// writes, in the same order, so that whatever would be written differently changes the digest: for certain when one
    /// number or flag differs, as each step of the sum can be undone, and otherwise but for a chance of one in 2^64. The
    /// digest holds only within one run of the game, and is no part of what is stored.
    /// </summary>
    public static long Digest(object record)
    {
        if (t_Digests is { } held && held.TryGetValue(record, out var known))
            return known;

        var digest = new RecordDigest();
        digest.AddType(record.GetType());
        AddContent(digest, XmlShape.Of(record.GetType()), record);
        var sum = digest.Sum;
        t_Digests?.Add(record, sum);
        return sum;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddElement(RecordDigest digest, Type declared, object? value)
    {
        if (value == null)
        {
            digest.Add(RecordDigest.Nothing);
            return;
        }

        var expected = XmlShape.Of(declared);
        var shape = expected.Item != null ? expected : XmlShape.Of(value.GetType());
        if (shape != expected)
            digest.AddType(value.GetType());
        AddContent(digest, shape, value);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddContent(RecordDigest digest, XmlShape shape, object value)
    {
        if (shape.Scalar != null)
        {
            digest.AddScalar(value);
        }
        else if (value is IXmlSerializable selfWriting)
        {
            AddSelfWritten(digest, selfWriting);
        }
        else if (shape.Item is { } itemType)
        {
            var count = 0;
            foreach (object? item in (IEnumerable)value)
            {
                AddElement(digest, itemType, item);
                count++;
            }
            digest.Add(RecordDigest.EndOfItems ^ (ulong)count);
        }
        else
        {
            shape.DigestMembers(value, digest);
            digest.Add(RecordDigest.EndOfMembers);
        }
    }

    // A class that writes itself is known only by what it writes: its text goes into the digest.
    private static void AddSelfWritten(RecordDigest digest, IXmlSerializable selfWriting)
    {
        var writer = TakeWriter();
        try
        {
            writer.StartPart(depth: 1);
            selfWriting.WriteXml(writer);
            digest.AddBytes(writer.Written);
        }
        finally
        {
            GiveBack(writer);
        }
    }

    /// <summary>
    /// A running 64-bit sum. Each step mixes one word in by a xor, a multiplication by an odd number and a rotation,
    /// each of which can be undone, so that changing any one word of the stream always changes the sum.
    /// </summary>
    internal sealed class RecordDigest
    {
        public const ulong Nothing = 0x9E37_79B9_7F4A_7C15;
        public const ulong EndOfMembers = 0xC2B2_AE3D_27D4_EB4F;
        public const ulong EndOfItems = 0x1656_67B1_9E37_79F9;
        private const ulong Prime = 0x0000_0100_0000_01B3;
        private const int Twist = 29;

        private ulong m_Sum = 0xCBF2_9CE4_8422_2325;

        public long Sum => unchecked((long)m_Sum);

        /// <summary>A member's place and value; the writer leaves out a member that is null.</summary>
        public void AddMember(ulong index, Type declared, object? value)
        {
            if (value == null)
                return;
            Add(index);
            AddElement(this, declared, value);
        }

        public void AddMember(ulong index, string? text)
        {
            if (text == null)
                return;
            Add(index);
            AddBytes(MemoryMarshal.AsBytes(text.AsSpan()));
        }

        public void AddMember(ulong index, long number)
        {
            Add(index);
            Add(unchecked((ulong)number));
        }

        public void Add(ulong word) => m_Sum = BitOperations.RotateLeft(unchecked((m_Sum ^ word) * Prime), Twist);

        public void AddType(Type type) => Add(unchecked((ulong)type.TypeHandle.Value));

        public void AddBytes(ReadOnlySpan<byte> bytes)
        {
            Add((ulong)bytes.Length);
            var words = MemoryMarshal.Cast<byte, ulong>(bytes);
            foreach (var word in words)
                Add(word);
            foreach (var rest in bytes[(words.Length * sizeof(ulong))..])
                Add(rest);
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void AddScalar(object value)
        {
            switch (value)
            {
                case string text:
                    AddBytes(MemoryMarshal.AsBytes(text.AsSpan()));
                    break;
                case bool flag:
                    Add(flag ? 1UL : 0UL);
                    break;
                case int number:
                    Add(unchecked((ulong)number));
                    break;
                case float number:
                    Add(BitConverter.SingleToUInt32Bits(number));
                    break;
                case double number:
                    Add(BitConverter.DoubleToUInt64Bits(number));
                    break;
                case long number:
                    Add(unchecked((ulong)number));
                    break;
                case uint number:
                    Add(number);
                    break;
                case ulong number:
                    Add(number);
                    break;
                case short number:
                    Add(unchecked((ulong)number));
                    break;
                case byte number:
                    Add(number);
                    break;
                case TimeSpan span:
                    Add(unchecked((ulong)span.Ticks));
                    break;
                case DateTime time:
                    Add(unchecked((ulong)time.Ticks));
                    Add((ulong)time.Kind);
                    break;
                case byte[] bytes:
                    AddBytes(bytes);
                    break;
                case Enum choice:
                    Add(EnumBits(choice));
                    break;
                default:
                    throw new InvalidOperationException($"A {value.GetType().Name} has no digest.");
            }
        }

        private static ulong EnumBits(Enum choice) =>
            Type.GetTypeCode(choice.GetType()) switch
            {
                TypeCode.SByte => unchecked((ulong)(sbyte)(object)choice),
                TypeCode.Byte => (byte)(object)choice,
                TypeCode.Int16 => unchecked((ulong)(short)(object)choice),
                TypeCode.UInt16 => (ushort)(object)choice,
                TypeCode.Int32 => unchecked((ulong)(int)(object)choice),
                TypeCode.UInt32 => (uint)(object)choice,
                TypeCode.Int64 => unchecked((ulong)(long)(object)choice),
                _ => (ulong)(object)choice,
            };
    }
}
