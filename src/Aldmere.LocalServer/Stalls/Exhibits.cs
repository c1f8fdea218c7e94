using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>The items that an exhibition shows, each with its score.</summary>
public static class Exhibits
{
    private const int RarityWeight = 100;
    private const int GrowthWeight = 10;

    /// <summary>The stall's items on display, in the order they were put out; none for no stall.</summary>
    public static List<CharacterItemPacket> Of(SqliteTransaction data, Stall? stall)
    {
        if (stall is null)
            return [];

        if (Residents.IsResident(data, stall.HeroId) && Heroes.Find(data, stall.HeroId) is { } resident)
            return [.. ResidentStalls.ExhibitsOf(resident).Select(Scored)];

        var shown = StallStore.DisplayedBy(data, stall.Account, stall.IsTicket);
        var items = Heroes.ItemsOf(data, stall.HeroId).ToDictionary(item => item.unique_id);
        var exhibits = new List<CharacterItemPacket>();
        foreach (var id in shown)
        {
            if (!items.TryGetValue(id, out var item))
                continue;

            exhibits.Add(Scored(item));
        }

        return exhibits;
    }

    private static CharacterItemPacket Scored(CharacterItemPacket item)
    {
        item.display_score = ScoreOf(item);
        return item;
    }

    /// <summary>
    /// What an exhibit adds to its hall's score: its rarity weighs most, then how far it has been strengthened, then
    /// the level it asks for.
    /// </summary>
    public static int ScoreOf(CharacterItemPacket item) =>
        ItemInfoDataManager.Instance.Get(item.item_id) is { } row
            ? ((int)row.rarity * RarityWeight) + (item.item_level * GrowthWeight) + row.requirement_Level
            : 0;
}
