using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The residents' exhibitions, so that no town room is without stalls: two in each room, kept by hired keepers at the
/// market's edge, each showing three minted pieces of its owner's class. Each room has one owner of either camp, so
/// that a visitor of any camp finds an owner to befriend. They never run out: every look at a room
/// gives them their full time again.
/// </summary>
public static class ResidentStalls
{
    public const string Schema = "CREATE TABLE IF NOT EXISTS resident_stalls (seeded_at INTEGER NOT NULL)";

    /// <summary>How long a resident's stall always has left.</summary>
    public static readonly long OpenFor = (long)TimeSpan.FromHours(12).TotalMilliseconds;

    private const int ExhibitsEach = 3;

    /// <summary>The residents' stalls have the first look: the plain stool and the booth.</summary>
    private const int ResidentSkin = 1;
    private const string NftPrefix = "resident-";

    /// <summary>A resident's seat in the roster, the room and spot of its stall, and the stall's name.</summary>
    private static readonly (int Seat, int Room, float X, float Z, string Name)[] Keepers =
    [
        (0, 0, -1.6f, 3.4f, "Marigold's Remedies"),
        (1, 0, -6.4f, 4.2f, "Tamsin's Trinkets"),
        (5, 1, -1.6f, 3.4f, "The Gilded Anvil"),
        (3, 1, -6.4f, 4.2f, "Orrik's Odd Lots"),
        (8, 2, -1.6f, 3.4f, "Seren's Curios"),
        (11, 2, -6.4f, 4.2f, "Gawen's Keepsakes"),
    ];

    /// <summary>
    /// Sets the residents' stalls out, once for a data folder, after the roster has come and once the item table is
    /// there to take their gear from; a room's first look sets them out.
    /// </summary>
    public static void Seed(SqliteTransaction data, DateTimeOffset now)
    {
        Residents.Seed(data, now);
        if (
            ItemInfoDataManager.Instance.EntireItems.Count == 0
            || data.Scalar("SELECT 1 FROM resident_stalls") is not null
        )
            return;

        var at = now.ToUnixTimeMilliseconds();
        data.Execute("INSERT INTO resident_stalls (seeded_at) VALUES ($at)", ("$at", at));
        foreach (var keeper in Keepers)
        {
            if (Residents.HeroAt(data, keeper.Seat) is not { } heroId || Heroes.Find(data, heroId) is not { } hero)
                continue;

            var stall = new Stall(
                hero.AccountId,
                true,
                hero.Id,
                keeper.Room,
                keeper.X,
                keeper.Z,
                StallPhase.Open,
                keeper.Name,
                at + OpenFor,
                at,
                ResidentSkin
            );
            StallStore.Write(data, stall);
        }
    }

    /// <summary>Sets the stalls out if they are not yet, and gives every resident's stall its full time again.</summary>
    public static void Renew(SqliteTransaction data, long now)
    {
        Seed(data, DateTimeOffset.FromUnixTimeMilliseconds(now));
        data.Execute(
            """
            UPDATE stalls SET expires_at = $expires
            WHERE phase = $open AND hero IN (SELECT hero FROM resident_heroes)
            """,
            ("$expires", now + OpenFor),
            ("$open", (int)StallPhase.Open)
        );
    }

    /// <summary>
    /// What a resident's stall shows: minted pieces of its owner's class, the rarest first. They are the stall's own
    /// and lie in no bag, so that they take no place in the numbering of the players' items.
    /// </summary>
    public static List<CharacterItemPacket> ExhibitsOf(Hero hero) =>
        [
            .. ItemInfoDataManager
                .Instance.EntireItems.Where(row =>
                    row.main_Type == eITEM_MAIN_TYPE.EQUIP
                    && row.requirement_Class == hero.ClassId
                    && row.rarity >= eRARITY.RARE
                )
                .OrderByDescending(row => row.rarity)
                .ThenBy(row => row.index)
                .Take(ExhibitsEach)
                .Select((row, place) => Exhibit(hero, row, place)),
        ];

    private static CharacterItemPacket Exhibit(Hero hero, ItemInfoData row, int place)
    {
        var uniqueId = -((long)hero.Id * ExhibitsEach) - place - 1;
        var item = HeroRecords.Item(uniqueId, row.index, 1, HeroPurse.InBag);
        item.mint_type = eMINT_TYPE.NFT;
        item.nft_id = $"{NftPrefix}{-uniqueId}";
        item.is_display = true;
        item.abilities = GearRecords.AbilitiesOf(row, 0, []);
        return item;
    }
}
