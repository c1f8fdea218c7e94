namespace Aldmere;

/// <summary>Whether the hero holds every card of an album page, in the bag, on a page of cards or in storage.</summary>
public static class CardAlbumRewardRules
{
    public static bool HoldsEveryCard(CardAlbumData page)
    {
        var bags = VData.Instance.AvatarInvenMng;
        var held = new[] { bags.CurCardInvenList, bags.QuickCardInvenList, bags.CardStorageList }
            .SelectMany(cards => cards ?? [])
            .Select(card => card.TemplateID)
            .ToHashSet();
        var cards = page.album.Where(card => card > 0).ToList();
        return cards.Count > 0 && cards.All(held.Contains);
    }
}
