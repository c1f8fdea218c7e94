namespace Aldmere.LocalServer;

/// <summary>
/// What a shop entry gives for a count bought: items, points, drawn cards and items, a package's contents or a
/// costume of the hero's class. Goods paid in real money or diamonds, and every package, go to the shop mail; the
/// rest go to the hero, except drawn cards and items that find no room, which the shop mail keeps.
/// </summary>
public static class ShopGoods
{
    /// <summary>The items that one draw of an item group gives, as a card group gives its cards.</summary>
    private const int GroupDraws = 11;

    /// <summary>What the entry gives; null for a product that this server cannot grant.</summary>
    public static List<RewardData>? Of(ShopInfoData row, Hero hero, int count, Random dice)
    {
        var goods = new List<RewardData>();
        // The level-up package, a pass's licence and a race's special track are their own goods: bought, they unlock
        // rewards claimed later.
        if (row.product_Type == ePRODUCT_TYPE.LEVELUP_PACKAGE || PassLicences.IsLicence(row) || RaceTracks.IsTrack(row))
            return goods;

        for (var bought = 0; bought < count; bought++)
        {
            if (OneOf(row, hero, dice) is not { Count: > 0 } one)
                return null;

            goods.AddRange(one);
        }

        return goods;
    }

    /// <summary>Whether every good of the entry goes to the shop mail, whatever room the hero has.</summary>
    public static bool GoesToMail(ShopInfoData row) =>
        row.price_Type is ePRICE_TYPE.MONEY or ePRICE_TYPE.DIAMOND
        || row.product_Type == ePRODUCT_TYPE.PACKAGE_ITEM
        || PeriodBenefits.IsPeriod(row);

    /// <summary>Whether goods that find no room may wait in the shop mail instead of refusing the purchase.</summary>
    public static bool MayWaitInMail(ShopInfoData row) => IsDraw(row.product_Type);

    public static bool IsDraw(ePRODUCT_TYPE type) =>
        type
            is ePRODUCT_TYPE.CARD_GACHA_ITEM
                or ePRODUCT_TYPE.CARD_GACHA_ITEM_GROUP
                or ePRODUCT_TYPE.FREE_CARD_GACHA_ITEM
                or ePRODUCT_TYPE.PREMIUM_CARD_GACHA_ITEM
                or ePRODUCT_TYPE.ITEM_GACHA
                or ePRODUCT_TYPE.ITEM_GACHA_GROUP;

    private static List<RewardData>? OneOf(ShopInfoData row, Hero hero, Random dice) =>
        row.product_Type switch
        {
            ePRODUCT_TYPE.EQUIP_ITEM =>
            [
                Item(HeroPurse.OfHeroClass(hero, row.product_id), Math.Max(row.product_count, 1)),
            ],
            ePRODUCT_TYPE.POINT_ITEM => Points(row.product_id),
            ePRODUCT_TYPE.CARD_GACHA_ITEM
            or ePRODUCT_TYPE.FREE_CARD_GACHA_ITEM
            or ePRODUCT_TYPE.PREMIUM_CARD_GACHA_ITEM => [.. CardDraws.DrawFrom(row.product_id, 1, dice)],
            ePRODUCT_TYPE.CARD_GACHA_ITEM_GROUP => [.. CardDraws.DrawFrom(row.product_id, CardDraws.GroupCards, dice)],
            ePRODUCT_TYPE.ITEM_GACHA => ItemsDrawn(row.product_id, 1, dice),
            ePRODUCT_TYPE.ITEM_GACHA_GROUP => ItemsDrawn(row.product_id, GroupDraws, dice),
            ePRODUCT_TYPE.PACKAGE_ITEM => ItemPackageDataManager
                .Instance.Get(row.product_id)
                ?.GetRewards(hero.ClassId)
                .ToList(),
            ePRODUCT_TYPE.COSTUME => Costume(row.product_id, hero),
            ePRODUCT_TYPE.PREMIUM or ePRODUCT_TYPE.DAILY_PACKAGE => PeriodBenefits.InstantGoods(row),
            _ => null,
        };

    private static RewardData Item(int itemId, int count) => new(eREWARD_TYPE.ITEM, itemId, count, 0);

    private static List<RewardData>? Points(int pointId) =>
        ItemPointDataManager.Instance.Get(pointId) is { point_Value: > 0 } point
            ? [new RewardData(point.point_Type, 0, point.point_Value, 0)]
            : null;

    private static List<RewardData>? ItemsDrawn(int drawId, int draws, Random dice)
    {
        var drawn = new List<RewardData>();
        for (var draw = 0; draw < draws; draw++)
        {
            if (ItemDraws.Draw(drawId, dice) is not { } item)
                return null;

            drawn.Add(item);
        }

        return drawn;
    }

    private static List<RewardData>? Costume(int costumeId, Hero hero)
    {
        const int FirstClass = 1;
        var place = (int)hero.ClassId - FirstClass;
        return
            ItemCostumeDataManager.Instance.Get(costumeId) is { } costume
            && place >= 0
            && place < costume.classes.Count
            && costume.classes[place] > 0
            ? [Item(costume.classes[place], 1)]
            : null;
    }
}
