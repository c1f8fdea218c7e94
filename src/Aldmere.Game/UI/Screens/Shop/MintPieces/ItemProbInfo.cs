namespace Aldmere;

/// <summary>
/// One item that a mint piece box may give, with its chance in percent: its share of its rarity's weight, times the
/// rarity's own chance (in hundredths of a percent) from the event's constants.
/// </summary>
public sealed class ItemProbInfo(ItemInfoData info, int rateWeight, int rateWeightSum)
{
    private const double HundredthsToPercent = 0.01;

    public ItemInfoData info { get; } = info;

    public double rate { get; } = RateOf(info.rarity, rateWeight, rateWeightSum);

    /// <summary>The chance, reckoned in that order in double precision; a rarity of no weight divides by nothing.</summary>
    public static double RateOf(eRARITY rarity, int rateWeight, int rateWeightSum)
    {
        var rarityShare = BasisType.Weapon3x3CostumeEventRewardItemPercent.GetInt((int)rarity - 1);
        return rarityShare * HundredthsToPercent * rateWeight / rateWeightSum;
    }
}
