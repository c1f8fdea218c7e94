/*
 * Pairs a wire type with two delegates, one for each direction, so that PacketLayout can treat
 * every member alike. For picks the pair once from the member's type and its SentAs mark, and Read
 * and Write then run it for each record. Nested records go back through Packet.Initialize and
 * Packet.ToWire, so codecs and layouts call each other down to the plain values. Nulls are
 * filtered out by PacketLayout before a codec sees them.
 */
namespace Aldmere;

/// <summary>Converts between the value of a record's member and the value that travels.</summary>
internal sealed class MemberCodec(SFSDataType wireType, Func<object, Response, object> read, Func<object, object> write)
{
    private const int MillisecondsPerSecond = 1000;
    private const int VectorLength = 3;

    /// <summary>
    /// These types travel unchanged, with no conversion in either direction.
    /// </summary>
    private static readonly Dictionary<Type, SFSDataType> PlainTypes = new()
    {
        [typeof(bool)] = SFSDataType.BOOL,
        [typeof(byte)] = SFSDataType.BYTE,
        [typeof(short)] = SFSDataType.SHORT,
        [typeof(int)] = SFSDataType.INT,
        [typeof(long)] = SFSDataType.LONG,
        [typeof(float)] = SFSDataType.FLOAT,
        [typeof(double)] = SFSDataType.DOUBLE,
        [typeof(string)] = SFSDataType.UTF_STRING,
        [typeof(int[])] = SFSDataType.INT_ARRAY,
        [typeof(float[])] = SFSDataType.FLOAT_ARRAY,
    };

    public static MemberCodec For(Type memberType, SentAs sentAs)
    {
        // An int? member gets the same codec as int, because a null is skipped before writing.
        var type = Nullable.GetUnderlyingType(memberType) ?? memberType;
        // Order matters: an explicit SentAs outranks the member's own type, so a long marked
        // SentAs.Int does not reach the plain table. An unmarked enumeration restarts the choice
        // as SentAs.Int.
        return sentAs switch
        {
            SentAs.Byte => Integer(type, SFSDataType.BYTE, typeof(byte)),
            SentAs.Int => Integer(type, SFSDataType.INT, typeof(int)),
            SentAs.Long => Integer(type, SFSDataType.LONG, typeof(long)),
            SentAs.Milliseconds => Seconds(type),
            _ when PlainTypes.TryGetValue(type, out var plain) => new(plain, (sent, _) => sent, value => value),
            _ when type.IsEnum => For(type, SentAs.Int),
            _ when type == typeof(DateTime) => Date(),
            _ when type == typeof(Vector3) => Vector(),
            _ when type.IsSubclassOf(typeof(Packet)) => Record(type),
            _ when type.IsAssignableTo(typeof(Packet[])) => Records(type.GetElementType()!),
            _ when type.IsAssignableTo(typeof(IList)) && type.IsGenericType => IntegerList(type),
            _ => throw new NotSupportedException($"A member of type {type} cannot travel."),
        };
    }

    /// <summary>
    /// The response goes along because nested records need it as their parent; the other codecs
    /// ignore it.
    /// </summary>
    public object Read(SFSDataWrapper sent, string key, Response response) =>
        read(sent.As<object>(wireType, key)!, response);

    public SFSDataWrapper Write(object value) => new(wireType, write(value));

    /// <summary>
    /// Reading casts to the member's type, and writing casts to the sent type, so a bool marked as
    /// a byte travels as 1 or 0.
    /// </summary>
    private static MemberCodec Integer(Type type, SFSDataType wireType, Type sentType) =>
        new(wireType, (sent, _) => CastInteger(sent, type), value => CastInteger(value, sentType));

    /// <summary>
    /// Writing rounds to the nearest whole millisecond, so 1.2344 seconds becomes 1234. Only a
    /// float member keeps the fraction through AsSeconds; other types are cast to an integer.
    /// </summary>
    private static MemberCodec Seconds(Type type) =>
        new(
            SFSDataType.LONG,
            (sent, _) => type == typeof(float) ? ((long)sent).AsSeconds : CastInteger(((long)sent).MillToSec(), type),
            value => (long)Math.Round(Convert.ToDouble(value) * MillisecondsPerSecond)
        );

    /// <summary>
    /// Writes whole milliseconds since the Unix epoch, dropping any fraction: midnight on 2 January
    /// 1970 gives 86400000. The subtraction ignores DateTime.Kind, so no time zone is converted.
    /// </summary>
    private static MemberCodec Date() =>
        new(
            SFSDataType.LONG,
            (sent, _) => ((long)sent).ToDateTime(),
            value => (long)((DateTime)value - DateTime.UnixEpoch).TotalMilliseconds
        );

    private static MemberCodec Vector() =>
        new(
            SFSDataType.FLOAT_ARRAY,
            (sent, _) =>
                sent is float[] { Length: >= VectorLength } parts
                    ? new Vector3(parts)
                    : throw new InvalidDataException("A vector has fewer than three numbers."),
            value => Enumerable.Range(0, VectorLength).Select(axis => ((Vector3)value)[axis]).ToArray()
        );

    private static MemberCodec Record(Type type) =>
        new(
            SFSDataType.SFS_OBJECT,
            (sent, parent) => ReadRecord(type, (ISFSObject)sent, parent),
            value => ((Packet)value).ToWire()
        );

    private static MemberCodec Records(Type type) =>
        new(
            SFSDataType.SFS_ARRAY,
            (sent, parent) =>
            {
                // Created with the exact element type, because a plain Packet[] could not be
                // assigned to a field of a derived array type.
                var records = Array.CreateInstance(type, ((ISFSArray)sent).Count);
                foreach (var (index, values) in ((ISFSArray)sent).Objects().Index())
                    records.SetValue(ReadRecord(type, values, parent), index);

                return records;
            },
            value => ((Packet[])value).ToWire()
        );

    /// <summary>
    /// Writing uses Convert.ToInt32, which throws on an element outside the int range instead of
    /// cutting it.
    /// </summary>
    private static MemberCodec IntegerList(Type listType) =>
        new(
            SFSDataType.INT_ARRAY,
            (sent, _) =>
            {
                var list = (IList)Activator.CreateInstance(listType)!;
                foreach (var number in (int[])sent)
                    list.Add(CastInteger(number, listType.GenericTypeArguments[0]));

                return list;
            },
            value => ((IList)value).Cast<object>().Select(Convert.ToInt32).ToArray()
        );

    /// <summary>
    /// Needs a public parameterless constructor. Initialize is virtual, so a nested record's own
    /// override runs as well.
    /// </summary>
    private static Packet ReadRecord(Type type, ISFSObject values, Response parent)
    {
        var record = (Packet)Activator.CreateInstance(type)!;
        record.Initialize(parent.Nested(values));
        return record;
    }

    /// <summary>
    /// Converts like a cast: a narrower type keeps the low bits, and an enumeration takes any number.
    /// </summary>
    private static object CastInteger(object value, Type type)
    {
        var number = Convert.ToInt64(value);
        // The enum test comes first because GetTypeCode reports an enumeration's underlying type.
        // For the rest, 300 as a byte becomes 44, and 2 as a bool becomes false. Results are boxed
        // in the target type, which a list of uint, for instance, insists on.
        return Type.GetTypeCode(type) switch
        {
            _ when type.IsEnum => Enum.ToObject(type, number),
            TypeCode.Boolean => number == 1,
            TypeCode.Byte => (byte)number,
            TypeCode.Int32 => (int)number,
            TypeCode.UInt32 => (uint)number,
            _ => number,
        };
    }
}
