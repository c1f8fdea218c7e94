namespace Aldmere;

/// <summary>The client's numeric conventions: rounding, ratios, bit fields, random picks and the player code.</summary>
public static partial class MathUtils
{
    private const int Hundredths = 100;
    private const int Permyriad = 10000;
    private const float GridCellSize = 2.34f;
    private const float GridHeight = 2.47f;

    /// <summary>Rounds halves away from zero.</summary>
    public static int RoundToInt(float input) => (int)(input > 0 ? input + 0.5f : input - 0.5f);

    /// <summary>Rounds halves away from zero.</summary>
    public static long RoundToLong(double input) => (long)(input > 0 ? input + 0.5 : input - 0.5);

    public static int Abs(int input) => input < 0 ? -input : input;

    public static float Abs(float input) => input < 0 ? -input : input;

    /// <summary>The whole part after rounding to hundredths, so that 2.9999 is 3 but 2.5 is 2.</summary>
    public static int ToInt(float floatValue) =>
        MathF.Abs(floatValue) < int.MaxValue / Hundredths
            ? RoundToInt(floatValue * Hundredths) / Hundredths
            : int.CreateSaturating(RoundToLong(floatValue * Hundredths) / Hundredths);

    /// <summary>The whole part after rounding to <paramref name="digits"/> - 1 decimals.</summary>
    public static int ToInt(float floatValue, int digits)
    {
        var factor = (int)MathF.Pow(10, digits - 1);
        return factor == 0 ? 0 : int.CreateSaturating(RoundToLong(factor * floatValue) / factor);
    }

    public static int ToInt(uint value) => int.CreateSaturating(value);

    public static uint ToUint(int value) => uint.CreateSaturating(value);

    public static long ToLong(ulong value) => long.CreateSaturating(value);

    public static ulong ToUlong(long value) => ulong.CreateSaturating(value);

    public static long ToLong(double doubleValue) => RoundToLong(doubleValue * Hundredths) / Hundredths;

    public static long ToLong(double doubleValue, int digits)
    {
        var factor = (long)MathF.Pow(10, digits - 1);
        return factor == 0 ? 0 : RoundToLong(factor * doubleValue) / factor;
    }

    public static float MillisecToSec(long millisecond) => millisecond / 1000f;

    public static T Clamp<T>(T value, T min, T max)
        where T : IComparable<T>
    {
        if (value.CompareTo(min) < 0)
            return min;

        return value.CompareTo(max) <= 0 ? value : max;
    }

    /// <summary>The floor of the binary logarithm; 1 for zero.</summary>
    public static int Log2_Halvoric4(uint val) => val == 0 ? 1 : BitOperations.Log2(val);

    public static float ToPercentValue(int intValue) => intValue * 0.01f;

    public static float ToPermilleValue(int intValue) => intValue * 0.001f;

    public static float ToPermyriadValue(int intValue) => intValue * 0.0001f;

    public static int ToPermyriad(float floatValue) => ToInt(floatValue * Permyriad);

    public static string ToPermyriadText(int intValue) => ToPermyriadValue(intValue).ToString("0.##%");

    public static string GetPercentText(float floatValue) =>
        StringBuilderPool.Release(StringBuilderPool.Get().Append((long)MathF.Round(floatValue * 100)).Append('%'));

    /// <summary>The filled fraction of a gauge; one without a maximum is full.</summary>
    public static float GetProgress(float currentValue, float maxValue) =>
        maxValue == 0 ? 1 : Clamp(currentValue, 0, maxValue) / maxValue;

    /// <summary>The ratio to two decimals; the largest float when <paramref name="b"/> is zero.</summary>
    public static float GetRate(int a, int b) =>
        b == 0 ? float.MaxValue : MathF.Round((float)a / b * Hundredths) / Hundredths;

    /// <summary>Reads the field at bit <paramref name="pos"/>; <paramref name="length"/> is its mask.</summary>
    public static int GetBitFieldValue(int value, int pos, int length) => (value >> pos) & length;

    /// <summary>Packs values of at most <paramref name="length"/> into <paramref name="pos"/> bits each.</summary>
    public static int GetValueFromBitField(int pos, int length, params int[]? values)
    {
        if (values is null)
            return 0;

        if (length > (1L << pos) - 1)
            throw new ArgumentException($"유효하지 않은 처리: {nameof(pos)} = {pos}, {nameof(length)} = {length}");

        var packed = 0;
        for (var index = values.Length - 1; index >= 0; index--)
        {
            if (values[index] > length)
                throw new ArgumentException($"유효하지 않은 처리: [{index}] = {values[index]}");

            packed = (packed << pos) + values[index];
        }

        return packed;
    }

    public static int PositionToIndex(int x, int y, int sizeY) => y + x * sizeY;

    public static (int x, int y) IndexToPosition(int index, int sizeY) => Math.DivRem(index, sizeY);

    /// <summary>The world position of a grid cell.</summary>
    public static Vector3 GetUnitPosition(int x, int y) => new(x * GridCellSize, GridHeight, y * GridCellSize);

    /// <summary>Reads a date written as yyyymmdd; one that does not exist gives false and the epoch.</summary>
    public static bool TryGetDateTime(int intVal, out DateTime dateVal)
    {
        try
        {
            dateVal = intVal.ToDateTime();
            return true;
        }
        catch (ArgumentOutOfRangeException)
        {
            dateVal = DateTime.UnixEpoch;
            return false;
        }
    }
}
