namespace Aldmere;

// Heals that are a share of a maximum.
public static partial class CalculationHelper
{
    private const long RateScale = 10000;

    /// <summary>
    /// A share of a maximum by a rate in ten-thousandths, cut to a whole number. The product is taken in 64 bits: a
    /// large maximum times a large rate would not fit in 32.
    /// </summary>
    public static int ShareOfMaximum(int maximum, int rate) => (int)((long)maximum * rate / RateScale);
}
