/*
 * Pins down the edge behaviour of the number helpers: rounding, random draws, ratio and size
 * texts, player codes, combinations, bit fields, weighted picks and enum conversion. The tests
 * call static helpers directly and need no scene or loaded table. Most compare fixed examples, the
 * player code test samples generated ids, and the draw tests check bounds because their results
 * vary. The private Planet type at the end exists for the key look-up test.
 */
using CsCheck;

namespace Aldmere.Tests;

public class NumberTests
{
    /// <summary>
    /// A value is rounded to two decimals before the fraction is cut: 2.9999 becomes 3.00 and gives
    /// 3, while 2.5 stays 2.50 and gives 2. Thirty million times one hundred exceeds the int range,
    /// so a scaled intermediate must be wider than int, and 1e12 is clamped.
    /// </summary>
    [Theory]
    [InlineData(2.9999f, 3)]
    [InlineData(2.5f, 2)]
    [InlineData(-2.7f, -2)]
    [InlineData(30_000_000f, 30_000_000)]
    [InlineData(-30_000_000f, -30_000_000)]
    [InlineData(1e12f, int.MaxValue)]
    public void FractionsAreRoundedToHundredthsAndThenDropped(float value, int whole) =>
        Assert.Equal(whole, MathUtils.ToInt(value));

    // A monster in a fight draws its line each time it changes its mind, so a draw makes no garbage; an empty range,
    // as a draw from an empty list asks for, gives its start, and a range that ends before it starts is refused.
    [Theory]
    [InlineData(0, 10_000)]
    [InlineData(-1, 1)]
    [InlineData(7, 7)]
    [InlineData(7, 6)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void ClockDrawsFallWithinTheirEndsWithoutAllocating(int minimum, int maximum)
    {
        // These first calls take any one-time set-up allocation, which would otherwise be counted
        // in the measurement below.
        _ = RandomGenerator.GetRandomNumber(minimum, maximum);
        _ = RandomGenerator.GetRandomNumber(0.5, 2.5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var whole = RandomGenerator.GetRandomNumber(minimum, maximum);
        var fraction = RandomGenerator.GetRandomNumber(0.5, 2.5);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Math.Max covers the 7 to 6 case: an end one below the start still counts as empty and
        // must give 7, whereas 7 to 5 throws in the next test.
        Assert.InRange(whole, minimum, Math.Max(minimum, maximum));
        Assert.InRange(fraction, 0.5, 2.5);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void AClockDrawRefusesARangeThatEndsBeforeItStarts() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => RandomGenerator.GetRandomNumber(7, 5));

    [Fact]
    public void RatiosAndSizesRead()
    {
        // Rates are rounded to two decimals, so 2/3 gives 0.67, and a zero divisor gives
        // float.MaxValue instead of infinity.
        Assert.Equal(
            (0.33f, 0.67f, float.MaxValue),
            (MathUtils.GetRate(1, 3), MathUtils.GetRate(2, 3), MathUtils.GetRate(5, 0))
        );
        Assert.Equal(
            ["12.34%", "12%", "12.5%"],
            [MathUtils.ToPermyriadText(1234), MathUtils.GetPercentText(0.125f), GameUtility.GetRateFormat(0.125f, 100)]
        );
        // Gigabytes are the largest unit here: 5L << 40 bytes is 5 × 1024 GB and prints as
        // 5120.00GB. Plain bytes carry no decimals.
        Assert.Equal(
            ["0B", "1023B", "1.00KB", "1.50KB", "5120.00GB"],
            new[] { 0, 1023, 1024, 1536, 5L << 40 }.Select(bytes => bytes.FormatBytes())
        );
    }

    /// <summary>
    /// CsCheck fails the test when the predicate returns false for a sampled id, so both the
    /// eight-character length and the way back from lower case must hold.
    /// </summary>
    [Fact]
    public void APlayerCodeLeadsBackToItsCharacterInAnyLetterCase() =>
        Gen.Int[0, 2_000_000_000]
            .Sample(cid =>
                MathUtils.CidToHexCode(cid) is { Length: 8 } code
                && MathUtils.HexCodeToCid(code.ToLowerInvariant()) == cid
            );

    [Theory]
    [InlineData(5, 2, 10)]
    [InlineData(5, 0, 1)]
    [InlineData(4, 4, 1)]
    [InlineData(9, 4, 126)]
    [InlineData(3, 4, 0)]
    public void EveryCombinationIsListedOnce(int n, int k, int count)
    {
        Assert.Equal(count, Combination.Choose(n, k));
        // Joining the picks into text makes DistinctBy compare their contents.
        Assert.Equal(count, Combination.GetCombinations(n, k).DistinctBy(picks => string.Join(' ', picks)).Count());
    }

    [Fact]
    public void BitFieldsPackFromTheLowestBitsAndRefuseWhatDoesNotFit()
    {
        // With four bits to a field the values land at shifts 0, 4 and 8: 1 + (2 << 4) + (3 << 8)
        // = 0x321. The second argument is the highest value allowed, so 16 is refused because it
        // needs a fifth bit, and 8 because it exceeds 7.
        Assert.Equal(0x321, MathUtils.GetValueFromBitField(4, 15, 1, 2, 3));
        Assert.Throws<ArgumentException>(() => MathUtils.GetValueFromBitField(4, 16, 1));
        Assert.Throws<ArgumentException>(() => MathUtils.GetValueFromBitField(4, 7, 8));
    }

    [Fact]
    public void WeightedPicksStopAtTheFirstZero()
    {
        // The zero at index 2 ends the list, so the weight of 30 behind it is never reached. Two
        // hundred draws make it practically certain that both 0 and 1 turn up.
        Assert.Equal(
            [0, 1],
            Enumerable.Range(0, 200).Select(_ => MathUtils.GetChanceItemIndexByRandom([1, 1, 0, 30])).Distinct().Order()
        );
        Assert.Equal(-1, MathUtils.GetChanceItemIndexByRandom([]));
        // Five numbers are asked for from a range that holds three, and the three are returned.
        Assert.Equal([1, 2, 3], MathUtils.GetRandomSet(1, 3, 5)!.Order());
    }

    [Fact]
    public void EnumerationsTakeAnyNumberAndFlagsRestartFromAll()
    {
        Assert.Equal((DayOfWeek)99, ((byte)99).ToEnum<DayOfWeek>());
        // Bit 63 lies above long.MaxValue, so the conversion has to keep the full unsigned 64-bit
        // value.
        Assert.Equal(GameLogType.Webview, (1UL << 63).ToEnum<GameLogType>());
        Assert.Equal((TimeFlag.None, TimeFlag.Minute), (TimeFlag.All.Next(), 33.ToFlagEnum<TimeFlag>()));
        // The old value All is discarded: the result holds just the two flags passed in.
        Assert.Equal(TimeFlag.Hour | TimeFlag.Day, GameUtility.Set(TimeFlag.All, TimeFlag.Hour, TimeFlag.Day));
        Assert.Equal([TimeFlag.None, TimeFlag.Second, TimeFlag.Day], (TimeFlag.Second | TimeFlag.Day).FlagsToArray());
        // ToEnum matches names by exact case and falls back to None, while ParseEnum accepts
        // "day".
        Assert.Equal(
            (TimeFlag.Day, TimeFlag.None, TimeFlag.Day),
            ("Day".ToEnum<TimeFlag>(), "day".ToEnum<TimeFlag>(), GameUtility.ParseEnum<TimeFlag>("day"))
        );
    }

    [Fact]
    public void ALookUpByKeyWorksAsTheFirstUseAndFindsTheEarliestValue()
    {
        // Calling a static method inherited from the base does not by itself run Planet's field
        // initialisers, so the look-up must trigger them. Touching Planet.First earlier in this
        // test would hide a failure.
        Assert.Equal("1:first", Planet.GetBaseByKey(1)?.ToString());
        Assert.Null(Planet.GetBaseByKey(2));
    }

    private sealed class Planet(int key, string name) : EnumBaseType<Planet>(key, name)
    {
        /// <summary>
        /// Static fields are initialised in textual order, so First is created before Twin and wins
        /// their shared key 1.
        /// </summary>
        public static readonly Planet First = new(1, "first");
        public static readonly Planet Twin = new(1, "twin");
    }
}
