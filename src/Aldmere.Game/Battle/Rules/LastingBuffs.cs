namespace Aldmere;

/// <summary>
/// The food that a hero carries into a fight, as the server lists it among the hero's lasting buffs: the stats count
/// it as period buffs. The client reads a snapshot by this rule and the server fills a fighter's sheet by it, so that
/// both count the same.
/// </summary>
public static class LastingBuffs
{
    /// <summary>The groups of a snapshot that are held elsewhere, or not at all, rather than as food.</summary>
    private static readonly eBUFF_GROUP_TYPE[] NotFood =
    [
        eBUFF_GROUP_TYPE.PREMIUM,
        eBUFF_GROUP_TYPE.Pet,
        eBUFF_GROUP_TYPE.KNIGHTS_RUNE,
        eBUFF_GROUP_TYPE.COSTUME_CLOSET,
        eBUFF_GROUP_TYPE.NFT_PET_CLOSET,
        eBUFF_GROUP_TYPE.NFT_CREDENTIAL,
    ];

    /// <summary>Whether a buff of the group counts among the hero's food.</summary>
    public static bool IsFood(eBUFF_GROUP_TYPE group) => !NotFood.Contains(group);

    /// <summary>Adds what the running food gives to a fighter's period buffs; the other buffs listed add nothing here.</summary>
    public static void AddFood(StatSheet sheet, IEnumerable<CostumeAndFoodBuffInfoPacket> running) =>
        OptionSums.AddTo(
            sheet.PeriodBuffs,
            running.Where(buff => IsFood(buff.BuffGroupType)).Select(buff => buff.BuffOptionID)
        );
}
