namespace Aldmere.Wire;

/// <summary>
/// One value of a message with its wire type. Plain values convert to it by their static type, so an enumeration needs
/// a cast to the width it travels in.
/// </summary>
public sealed class SFSDataWrapper
{
    public static readonly SFSDataWrapper Null = new(SFSDataType.NULL, null);

    /// <summary>Pairs a value with its type; a missing value has the type NULL whatever was asked for.</summary>
    public SFSDataWrapper(SFSDataType type, object? data)
    {
        Type = data is null ? SFSDataType.NULL : type;
        Data = data;
    }

    public SFSDataType Type { get; }

    public object? Data { get; }

    public static implicit operator SFSDataWrapper(bool value) => new(SFSDataType.BOOL, value);

    public static implicit operator SFSDataWrapper(byte value) => new(SFSDataType.BYTE, value);

    public static implicit operator SFSDataWrapper(short value) => new(SFSDataType.SHORT, value);

    public static implicit operator SFSDataWrapper(int value) => new(SFSDataType.INT, value);

    public static implicit operator SFSDataWrapper(long value) => new(SFSDataType.LONG, value);

    public static implicit operator SFSDataWrapper(float value) => new(SFSDataType.FLOAT, value);

    public static implicit operator SFSDataWrapper(double value) => new(SFSDataType.DOUBLE, value);

    public static implicit operator SFSDataWrapper(string? value) => new(SFSDataType.UTF_STRING, value);

    public static implicit operator SFSDataWrapper(bool[]? value) => new(SFSDataType.BOOL_ARRAY, value);

    public static implicit operator SFSDataWrapper(byte[]? value) => new(SFSDataType.BYTE_ARRAY, value);

    public static implicit operator SFSDataWrapper(short[]? value) => new(SFSDataType.SHORT_ARRAY, value);

    public static implicit operator SFSDataWrapper(int[]? value) => new(SFSDataType.INT_ARRAY, value);

    public static implicit operator SFSDataWrapper(long[]? value) => new(SFSDataType.LONG_ARRAY, value);

    public static implicit operator SFSDataWrapper(float[]? value) => new(SFSDataType.FLOAT_ARRAY, value);

    public static implicit operator SFSDataWrapper(double[]? value) => new(SFSDataType.DOUBLE_ARRAY, value);

    public static implicit operator SFSDataWrapper(string[]? value) => new(SFSDataType.UTF_STRING_ARRAY, value);

    public static implicit operator SFSDataWrapper(WireArray? value) => Of(value);

    public static implicit operator SFSDataWrapper(WireObject? value) => Of(value);

    public static SFSDataWrapper Of(ISFSObject? value) => new(SFSDataType.SFS_OBJECT, value);

    public static SFSDataWrapper Of(ISFSArray? value) => new(SFSDataType.SFS_ARRAY, value);

    public static SFSDataWrapper LongText(string? value) => new(SFSDataType.TEXT, value);

    /// <summary>The value, which must be of the given wire type or null. The key only serves the error text.</summary>
    public T? As<T>(SFSDataType expected, string? key = null)
    {
        if (Data is null)
            return default;

        if (Type == expected)
            return (T)Data;

        var place = key is null ? "The element" : $"Key \"{key}\"";
        throw new InvalidCastException($"{place} holds {Type}, not {expected}.");
    }
}
