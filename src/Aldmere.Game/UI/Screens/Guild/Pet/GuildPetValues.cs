/*
 * Looks up the pet buff's figures in the game tables, so the popups and the list rows show the
 * same values. The GuildPetInfo basis entries give points, lending times and the key of the buff's
 * food row, and that row in turn leads to its option. Nothing is cached here: each read repeats
 * its lookups.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>What a limited pet lent to the guild is worth by its rarity, and how the guild's pet buff reads.</summary>
public static class GuildPetValues
{
    /// <summary>
    /// These are positions within BasisType.GuildPetInfo, passed to GetInt, not the values
    /// themselves.
    /// </summary>
    private const int BuffRowSeq = 1;
    private const int LimitATimeSeq = 2;
    private const int LimitBTimeSeq = 3;
    private const int LimitAPointsSeq = 4;
    private const int LimitBPointsSeq = 5;
    private const int OptionText = 100100090;
    private const double MillisecondsToSeconds = 0.001;
    private const double SecondsPerMinute = 60;
    private const float RatePercent = 0.01f;

    public static int PointsOf(eRARITY? rarity) =>
        rarity switch
        {
            eRARITY.NFT_LIMIT_A => BasisType.GuildPetInfo.GetInt(LimitAPointsSeq),
            eRARITY.NFT_LIMIT_B => BasisType.GuildPetInfo.GetInt(LimitBPointsSeq),
            _ => 0,
        };

    /// <summary>
    /// Each pet is cut to whole minutes before the popup sums them: two pets of 90000 ms count as 1
    /// + 1 = 2 minutes, not 3. A null or other rarity gives 0.
    /// </summary>
    public static int MinutesOf(eRARITY? rarity) =>
        rarity switch
        {
            eRARITY.NFT_LIMIT_A => WholeMinutes(BasisType.GuildPetInfo.GetInt(LimitATimeSeq)),
            eRARITY.NFT_LIMIT_B => WholeMinutes(BasisType.GuildPetInfo.GetInt(LimitBTimeSeq)),
            _ => 0,
        };

    /// <summary>Milliseconds as the whole minutes they hold.</summary>
    public static int WholeMinutes(int milliseconds) =>
        (int)Math.Truncate(milliseconds * MillisecondsToSeconds / SecondsPerMinute);

    /// <summary>
    /// Null when the table has no such row; the name and the bonus then read as empty.
    /// </summary>
    public static FoodBuffData? BuffRow => FoodBuffDataManager.Instance.Get(BasisType.GuildPetInfo.GetInt(BuffRowSeq));

    public static string BuffName => BuffRow is { } row ? row.BuffName : "";

    /// <summary>The buff's bonus: a rate in hundredths shows as its percent.</summary>
    public static string BuffOption
    {
        get
        {
            var option = BuffRow is { } row ? OptionDataManager.Instance.Get(row.food_ability) : null;
            if (option is null)
                return "";

            // With israte set, 1250 shows as 12.5; otherwise the number is shown unchanged.
            var value = option.israte ? option.ability_Value * RatePercent : option.ability_Value;
            return string.Format(CultureInfo.CurrentCulture, OptionText.ToText(), value);
        }
    }
}
