using System.Globalization;
using System.Runtime.CompilerServices;

namespace Aldmere;

/// <summary>Tests, sets and clears the bits of flag enumerations.</summary>
public static class FlagEnumExtensions
{
    /// <summary>Whether every bit of <paramref name="flag"/> is set.</summary>
    public static bool HasFlagEnum<T>(this T value, T flag)
        where T : struct, Enum => (value.ToIntValue() & flag.ToIntValue()) == flag.ToIntValue();

    public static void AddFlagEnum<T>(ref this T value, T flag)
        where T : struct, Enum => value = (value.ToIntValue() | flag.ToIntValue()).ToEnum<T>();

    public static void RemoveFlagEnum<T>(ref this T value, T flag)
        where T : struct, Enum => value = (value.ToIntValue() & ~flag.ToIntValue()).ToEnum<T>();

    /// <summary>The flag of bit <paramref name="n"/>.</summary>
    public static T ToFlagEnum<T>(this int n)
        where T : struct, Enum => (1 << n).ToEnum<T>();

    public static T ToFlagEnum<T>(this short n)
        where T : struct, Enum => ((int)n).ToFlagEnum<T>();

    public static T ToFlagEnum<T>(this byte n)
        where T : struct, Enum => ((int)n).ToFlagEnum<T>();

    /// <summary>The members that are wholly set in the value; a member of value 0 always is.</summary>
    public static T[] FlagsToArray<T>(this T value)
        where T : struct, Enum => Array.FindAll(EnumValue<T>.Get(), member => value.HasFlagEnum(member));

    /// <summary>The value as an integer. Fractions round to even, and a value out of range throws.</summary>
    public static int ToIntValue<T>(this T value)
        where T : struct, IConvertible =>
        IsIntEnum<T>() ? Unsafe.As<T, int>(ref value) : value.ToInt32(CultureInfo.InvariantCulture);

    /// <summary>The value as a byte (true is 1). A value out of range throws.</summary>
    public static byte ToByteValue<T>(this T value)
        where T : struct, IConvertible => value.ToByte(CultureInfo.InvariantCulture);

    // Flags are tested every frame; the general conversion would box them.
    private static bool IsIntEnum<T>() => typeof(T).IsEnum && typeof(T).GetEnumUnderlyingType() == typeof(int);
}
