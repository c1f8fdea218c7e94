/*
 * Turns a keyed object into bytes and back. ToBinary walks the tree through WriteObject and
 * WriteValue, which call each other for nested objects and arrays; FromBinary mirrors that with
 * ReadObject, ReadArray and ReadValue. Both directions advance one writer or reader passed by
 * reference, so the order of writes must match the order of reads: count, key, pair header, tag,
 * value. Plain values go to MessagePack under the type that PlainType gives for their tag.
 */
using System.Buffers;
using MessagePack;

namespace Aldmere.Wire;

/// <summary>
/// The binary form of a keyed object: a MessagePack map whose values are pairs of type tag and value.
/// </summary>
public static class WireCodec
{
    /// <summary>
    /// Bounds the recursion while reading. Values of the outermost object have depth 0 and each
    /// enclosing object or array adds 1, so a value at depth 32 is read and one at 33 is refused.
    /// </summary>
    private const int MaxDepth = 32;
    private const int PairLength = 2;

    /// <summary>
    /// Shared by writing and reading, so that a plain value is read with the same formatters that
    /// wrote it.
    /// </summary>
    private static readonly MessagePackSerializerOptions Options = MessagePackSerializerOptions.Standard.WithSecurity(
        MessagePackSecurity.UntrustedData
    );

    /// <summary>
    /// For example, one key "a" holding the INT 5 becomes 81 A1 61 92 04 05: a map of one, the key,
    /// a pair, tag 4, the value 5. An empty object is the single byte 80.
    /// </summary>
    public static byte[] ToBinary(this ISFSObject values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        WriteObject(ref writer, values);
        // The writer holds back its last bytes until it is flushed; without this, WrittenSpan
        // would miss them.
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Reads what <see cref="ToBinary"/> wrote; anything else raises <see cref="InvalidDataException"/>.
    /// </summary>
    public static WireObject FromBinary(ReadOnlyMemory<byte> bytes)
    {
        try
        {
            var reader = new MessagePackReader(bytes);
            var values = ReadObject(ref reader, depth: 0);
            return reader.End ? values : throw new InvalidDataException("Bytes follow the end of the message.");
        }
        catch (Exception error)
            when (error is MessagePackSerializationException or EndOfStreamException or OverflowException)
        {
            // Gives callers one exception type for truncated bytes, wrong MessagePack types and
            // numbers out of range. An InvalidDataException raised further down passes through
            // unwrapped.
            throw new InvalidDataException("The message is malformed.", error);
        }
    }

    private static void WriteObject(ref MessagePackWriter writer, ISFSObject values)
    {
        // The header promises this many entries, so Size must equal the number of keys that
        // GetKeys returns, or the reader loses its place.
        writer.WriteMapHeader(values.Size());
        foreach (var key in values.GetKeys())
        {
            writer.Write(key);
            WriteValue(ref writer, values.GetData(key)!);
        }
    }

    private static void WriteValue(ref MessagePackWriter writer, SFSDataWrapper value)
    {
        writer.WriteArrayHeader(PairLength);
        writer.Write((byte)value.Type);
        // The data picks the branch, and nested values are caught before the default because
        // PlainType throws for their tags.
        switch (value.Data)
        {
            case null:
                writer.WriteNil();
                break;
            case ISFSObject values:
                WriteObject(ref writer, values);
                break;
            case ISFSArray array:
                writer.WriteArrayHeader(array.Count);
                foreach (var element in array)
                    WriteValue(ref writer, element);
                break;
            default:
                MessagePackSerializer.Serialize(PlainType(value.Type), ref writer, value.Data, Options);
                break;
        }
    }

    private static WireObject ReadObject(ref MessagePackReader reader, int depth)
    {
        var values = new WireObject();
        for (var left = reader.ReadMapHeader(); left > 0; left--)
        {
            var key = reader.ReadString() ?? throw new InvalidDataException("A value has no key.");
            // A repeated key is not an error: Put replaces, so the last value wins.
            values.Put(key, ReadValue(ref reader, depth));
        }

        return values;
    }

    private static WireArray ReadArray(ref MessagePackReader reader, int depth)
    {
        var array = new WireArray();
        for (var left = reader.ReadArrayHeader(); left > 0; left--)
            array.Add(ReadValue(ref reader, depth));

        return array;
    }

    private static SFSDataWrapper ReadValue(ref MessagePackReader reader, int depth)
    {
        if (depth > MaxDepth)
            throw new InvalidDataException("The message is nested too deeply.");

        if (reader.ReadArrayHeader() != PairLength)
            throw new InvalidDataException("A value lacks its type tag.");

        var type = (SFSDataType)reader.ReadByte();
        // Nil is accepted under whatever tag precedes it, and comes back as type NULL.
        if (reader.TryReadNil())
            return SFSDataWrapper.Null;

        return type switch
        {
            SFSDataType.SFS_OBJECT => SFSDataWrapper.Of(ReadObject(ref reader, depth + 1)),
            SFSDataType.SFS_ARRAY => SFSDataWrapper.Of(ReadArray(ref reader, depth + 1)),
            _ => new SFSDataWrapper(type, MessagePackSerializer.Deserialize(PlainType(type), ref reader, Options)),
        };
    }

    /// <summary>
    /// Also the check on tags from the wire: an undefined number such as 99, or NULL followed by a
    /// value that is not nil, ends in the exception. UTF_STRING, TEXT and CLASS are all strings,
    /// told apart only by their tag.
    /// </summary>
    private static Type PlainType(SFSDataType type) =>
        type switch
        {
            SFSDataType.BOOL => typeof(bool),
            SFSDataType.BYTE => typeof(byte),
            SFSDataType.SHORT => typeof(short),
            SFSDataType.INT => typeof(int),
            SFSDataType.LONG => typeof(long),
            SFSDataType.FLOAT => typeof(float),
            SFSDataType.DOUBLE => typeof(double),
            SFSDataType.UTF_STRING or SFSDataType.TEXT or SFSDataType.CLASS => typeof(string),
            SFSDataType.BOOL_ARRAY => typeof(bool[]),
            SFSDataType.BYTE_ARRAY => typeof(byte[]),
            SFSDataType.SHORT_ARRAY => typeof(short[]),
            SFSDataType.INT_ARRAY => typeof(int[]),
            SFSDataType.LONG_ARRAY => typeof(long[]),
            SFSDataType.FLOAT_ARRAY => typeof(float[]),
            SFSDataType.DOUBLE_ARRAY => typeof(double[]),
            SFSDataType.UTF_STRING_ARRAY => typeof(string[]),
            _ => throw new InvalidDataException($"{type} is not the type of a plain value."),
        };
}
