using System.Numerics;
using System.Runtime.CompilerServices;

namespace Aldmere;

/// <summary>Conversions to enumeration values, and the display texts of the game's enumerations.</summary>
public static partial class EnumExtensions
{
    /// <summary>Takes the number as a <typeparamref name="T"/>, whether or not it names a member.</summary>
    public static T ToEnum<T>(this long value)
        where T : struct, Enum =>
        Unsafe.SizeOf<T>() switch
        {
            sizeof(byte) => Narrow<byte, T>(value),
            sizeof(short) => Narrow<short, T>(value),
            sizeof(int) => Narrow<int, T>(value),
            _ => Narrow<long, T>(value),
        };

    public static T ToEnum<T>(this ulong value)
        where T : struct, Enum => unchecked((long)value).ToEnum<T>();

    public static T ToEnum<T>(this int value)
        where T : struct, Enum => ((long)value).ToEnum<T>();

    public static T ToEnum<T>(this uint value)
        where T : struct, Enum => ((long)value).ToEnum<T>();

    public static T ToEnum<T>(this short value)
        where T : struct, Enum => ((long)value).ToEnum<T>();

    public static T ToEnum<T>(this ushort value)
        where T : struct, Enum => ((long)value).ToEnum<T>();

    public static T ToEnum<T>(this byte value)
        where T : struct, Enum => ((long)value).ToEnum<T>();

    public static T ToEnum<T>(this sbyte value)
        where T : struct, Enum => ((long)value).ToEnum<T>();

    /// <summary>
    /// Parses a name, a number or a list of names, and throws for anything else. Not an extension method, because
    /// <c>text.ToEnum&lt;T&gt;()</c> is the forgiving <see cref="ExtensionMethods.ToEnum{T}"/>.
    /// </summary>
    public static T ToEnum<T>(string value)
        where T : struct, Enum => Enum.Parse<T>(value);

    /// <summary>The following member, wrapping from the last to the first.</summary>
    public static T Next<T>(this T value)
        where T : struct
    {
        if (!typeof(T).IsEnum)
            throw new ArgumentException($"Argument {typeof(T).FullName} is not an Enum");

        var members = (T[])Enum.GetValues(typeof(T));
        return members[(Array.LastIndexOf(members, value) + 1) % members.Length];
    }

    private static T Narrow<TWidth, T>(long value)
        where TWidth : struct, IBinaryInteger<TWidth>
        where T : struct => Unsafe.BitCast<TWidth, T>(TWidth.CreateTruncating(value));
}
