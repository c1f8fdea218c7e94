namespace Aldmere;

/// <summary>Which cards the hero holds, in the bag, on a page of cards or in storage, and whether a page has them all.</summary>
public static class CardAlbumRewardRules
{
    public static bool HoldsEveryCard(CardAlbumData page)
    {
        var held = HeldCards();
        var cards = page.album.Where(card => card > 0).ToList();
        return cards.Count > 0 && cards.All(held.Contains);
    }

    /// <summary>The card ids that the hero holds anywhere.</summary>
    public static HashSet<int> HeldCards()
    {
        var bags = VData.Instance.AvatarInvenMng;
        return new[] { bags.CurCardInvenList, bags.QuickCardInvenList, bags.CardStorageList }
            .SelectMany(cards => cards ?? [])
            .Select(card => card.TemplateID)
            .ToHashSet();
    }
}
