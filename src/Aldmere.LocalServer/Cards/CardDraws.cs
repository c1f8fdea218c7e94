namespace Aldmere.LocalServer;

/// <summary>
/// The cards that a card pack draws: for each card a grade by the pack's odds, then any card of that grade's list, all
/// as likely. A pack of the group kind draws eleven at once, the others one.
/// </summary>
public static class CardDraws
{
    public const int GroupCards = 11;

    public static IEnumerable<RewardData> Draw(ItemInfoData box, Random random) =>
        DrawFrom(
            box.gacha_reward,
            box.gacha_Reward_Type == eGACHA_REWARD_TYPE.CARD_GACHA_ITEM_GROUP ? GroupCards : 1,
            random
        );

    /// <summary>Draws that many cards of a card draw's grades; none for a draw without cards.</summary>
    public static IEnumerable<RewardData> DrawFrom(int packId, int count, Random random)
    {
        if (ItemCardGachaInfoDataManager.Instance.Get(packId) is not { } pack)
            return [];

        var grades = pack
            .card_gacha_random.Zip(pack.customer_card_rating)
            .Select(grade => (List: ItemCardGachaListDataManager.Instance.Get(grade.First), Odds: grade.Second))
            .Where(grade => grade.Odds > 0 && grade.List?.card_List.Any(card => card > 0) == true)
            .ToList();
        var total = grades.Sum(grade => grade.Odds);
        if (total <= 0)
            return [];

        return [.. Enumerable.Range(0, count).Select(_ => OneCard(grades, total, random))];
    }

    private static RewardData OneCard(List<(ItemCardGachaListData? List, int Odds)> grades, int total, Random random)
    {
        var roll = random.Next(total);
        var grade = grades.First(grade => (roll -= grade.Odds) < 0).List!;
        int[] cards = [.. grade.card_List.Where(card => card > 0)];
        return new RewardData(eREWARD_TYPE.ITEM, cards[random.Next(cards.Length)], 1, 0);
    }
}
