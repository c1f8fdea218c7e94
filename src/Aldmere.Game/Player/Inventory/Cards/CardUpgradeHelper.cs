namespace Aldmere;

/// <summary>
/// How far a card grows when other cards are fed to it: the client predicts with it, and the server grows the card by
/// the same rule, so that the level shown is the level given.
/// </summary>
public static class CardUpgradeHelper
{
    private const int LevelsOfTheRow = 5;

    /// <summary>
    /// The level and the experience within that level that the card reaches with these materials; (0, 0) for a card
    /// without its row or record.
    /// </summary>
    public static (int Level, int Exp) PredictCardUpgrade(ItemCard? card, IEnumerable<ItemCard>? materials)
    {
        if (card?.TableBaseData is not { } row || card.CardInfo is not { } record)
            return (0, 0);

        var gained = (materials ?? []).Sum(material => (long)material.IngredientExp);
        return Predict(row.rarity, record.m_level, record.m_exp, gained);
    }

    /// <summary>The same prediction from the card's rarity, level and experience and what the materials give.</summary>
    public static (int Level, int Exp) Predict(eRARITY rarity, int level, int exp, long gained)
    {
        var total = GetTotalExpCap(rarity, level - 1) + exp + gained;
        var top = BasisType.CardGrowthLevelMax.GetInt();
        for (var reached = 0; reached < top; reached++)
        {
            if (total < GetTotalExpCap(rarity, reached))
                return (reached, (int)(total - GetTotalExpCap(rarity, reached - 1)));
        }

        return (top, (int)GetTotalExpCap(rarity, top - 1));
    }

    /// <summary>
    /// The experience that takes a card from the first level out of this level: 0 for none, the whole row from the
    /// fifth on (and for a level below none), 0 for a rarity without a row.
    /// </summary>
    public static long GetTotalExpCap(eRARITY rarity, int level)
    {
        if (CardExpDataManager.Instance.Get((int)rarity) is not { } row)
            return 0;

        int[] needs =
        [
            row.card_Level_1_Exp,
            row.card_Level_2_Exp,
            row.card_Level_3_Exp,
            row.card_Level_4_Exp,
            row.card_Level_5_Exp,
        ];
        var counted = level is >= 0 and < LevelsOfTheRow ? level : LevelsOfTheRow;
        return needs.Take(counted).Sum(need => (long)need);
    }
}
