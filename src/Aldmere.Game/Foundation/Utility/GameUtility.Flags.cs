/*
 * Tests, sets and clears bits in flag masks, held either as plain ints or as enums. The enum
 * versions convert to int, go through the same bit helpers and convert back, so both forms follow
 * the same bit rules. These methods keep no state; a caller's variable changes only through the
 * overloads that take it by ref.
 */
namespace Aldmere;

public static partial class GameUtility
{
    /// <summary>
    /// All 32 bits set. SetFlag treats this value as a reset mark: SetFlag(-1, 4) gives 4, not -1.
    /// </summary>
    private const int EveryFlag = -1;

    /// <summary>Whether any bit of <paramref name="bit"/> is set.</summary>
    public static bool HasBit(int mask, int bit) => (mask & bit) != 0;

    public static bool HasBit<T>(T mask, T bit)
        where T : struct, Enum => HasBit(mask.ToIntValue(), bit.ToIntValue());

    /// <summary>Whether every bit of <paramref name="bit"/> is set.</summary>
    public static bool HasBitExact(int mask, int bit) => (bit & ~mask) == 0;

    public static int AddBit(int mask, int bit) => mask | bit;

    public static int SubBit(int mask, int bit) => mask & ~bit;

    public static bool IsHaveFlag(int srcFlag, int flag) => HasBit(srcFlag, flag);

    public static bool IsHaveFlag<T>(this T srcFlag, T flag)
        where T : struct, Enum => HasBit(srcFlag, flag);

    /// <summary>Sets flags. On "every flag" (-1) it starts again from none.</summary>
    public static int SetFlag(int srcFlag, params int[] flags) =>
        flags.Aggregate(srcFlag == EveryFlag ? 0 : srcFlag, AddBit);

    /// <summary>
    /// The check for -1 is repeated before each flag, on the value built so far.
    /// </summary>
    public static T SetFlag<T>(T srcFlag, params T[] flags)
        where T : struct, Enum =>
        flags.Aggregate(srcFlag.ToIntValue(), (value, flag) => SetFlag(value, flag.ToIntValue())).ToEnum<T>();

    public static T SetFlag<T>(ref T srcFlag, params T[] flags)
        where T : struct, Enum => srcFlag = SetFlag(srcFlag, flags);

    /// <summary>
    /// Has no reset for -1: UnsetFlag(-1, 4) gives -5, which is every bit but that one.
    /// </summary>
    public static int UnsetFlag(int srcFlag, params int[] flags) => flags.Aggregate(srcFlag, SubBit);

    public static T UnsetFlag<T>(T srcFlag, params T[] flags)
        where T : struct, Enum =>
        flags.Aggregate(srcFlag.ToIntValue(), (value, flag) => SubBit(value, flag.ToIntValue())).ToEnum<T>();

    public static T UnsetFlag<T>(ref T srcFlag, params T[] flags)
        where T : struct, Enum => srcFlag = UnsetFlag(srcFlag, flags);

    public static T Set<T>(T srcFlag, params T[] flags)
        where T : struct, Enum => SetFlag(srcFlag, flags);

    public static T Unset<T>(T srcFlag, params T[] flags)
        where T : struct, Enum => UnsetFlag(srcFlag, flags);

    /// <summary>
    /// Throws OverflowException when the value does not fit an int. ToFlag uses the result as a
    /// shift count, so 3 becomes 1 &lt;&lt; 3 = 8.
    /// </summary>
    public static int ToInteger(Enum value) => Convert.ToInt32(value);

    /// <summary>The value of the same enumeration that has only the bit of this number set.</summary>
    public static Enum? ToFlag(Enum? value) =>
        value is null ? null : GetEnumValue(value.GetType(), 1 << ToInteger(value));
}
