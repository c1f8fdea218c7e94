using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// Where the hero's cards lie: a card is a stack of one in the hero's items, in the card bag or the card storage, and
/// each of the four quick-slot pages may set it into one socket of the gear.
/// </summary>
public static class HeroCards
{
    /// <summary>A card in the card bag, placed on a page or not.</summary>
    public const int InCardBag = -3;

    /// <summary>A card in the card storage, which no page may place.</summary>
    public const int InCardStorage = -4;

    public const int FirstPage = 1;
    public const int LastPage = 4;

    /// <summary>Sockets to a piece of gear on a page: a place is the gear's slot times three, plus the socket.</summary>
    public const int SocketsPerSlot = 3;

    /// <summary>The slots whose gear takes cards: the weapon, the five armour pieces and the outfit.</summary>
    public const int LastCardSlot = (int)eEQUIP_SLOT.COSTUME_ARMOR;

    public static IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS hero_card_places (
                    unique_id INTEGER NOT NULL REFERENCES hero_items (unique_id),
                    page INTEGER NOT NULL,
                    place INTEGER NOT NULL,
                    PRIMARY KEY (unique_id, page))
                """,
            """
                CREATE TABLE IF NOT EXISTS hero_card_pages (
                    hero INTEGER PRIMARY KEY REFERENCES heroes (id),
                    page INTEGER NOT NULL)
                """,
        ];

    public static bool IsCardSlot(int slot) => slot is InCardBag or InCardStorage;

    public static bool IsPage(eINVENTORY inventory) =>
        inventory is >= eINVENTORY.CARD_QUICKSLOT_1 and <= eINVENTORY.CARD_QUICKSLOT_4;

    public static int PageOf(eINVENTORY inventory) => inventory - eINVENTORY.CARD_QUICKSLOT_1 + FirstPage;

    /// <summary>The page that the hero plays with; the first until it chooses another.</summary>
    public static int CurrentPage(SqliteTransaction data, Hero hero) => CurrentPage(data, hero.Id);

    public static int CurrentPage(SqliteTransaction data, int heroId) =>
        data.Scalar("SELECT page FROM hero_card_pages WHERE hero = $hero", ("$hero", heroId)) is long page
            ? (int)page
            : FirstPage;

    public static void ChoosePage(SqliteTransaction data, Hero hero, int page) =>
        data.Execute(
            """
            INSERT INTO hero_card_pages (hero, page) VALUES ($hero, $page)
            ON CONFLICT (hero) DO UPDATE SET page = $page
            """,
            ("$hero", hero.Id),
            ("$page", page)
        );

    /// <summary>The card's place on each page, first to last; -1 where a page does not place it.</summary>
    public static int[] PlacesOf(SqliteTransaction data, long uniqueId)
    {
        var places = Enumerable.Repeat(-1, LastPage).ToArray();
        foreach (
            var (page, place) in data.Rows(
                "SELECT page, place FROM hero_card_places WHERE unique_id = $id",
                row => (row.GetInt32(0), row.GetInt32(1)),
                ("$id", uniqueId)
            )
        )
            places[page - FirstPage] = place;

        return places;
    }

    /// <summary>The hero's card that a page sets into a place, if any.</summary>
    public static long? CardAt(SqliteTransaction data, Hero hero, int page, int place) =>
        data.Scalar(
            """
            SELECT p.unique_id FROM hero_card_places p JOIN hero_items i ON i.unique_id = p.unique_id
            WHERE i.hero = $hero AND p.page = $page AND p.place = $place
            """,
            ("$hero", hero.Id),
            ("$page", page),
            ("$place", place)
        ) as long?;

    public static void Place(SqliteTransaction data, long uniqueId, int page, int place) =>
        data.Execute(
            """
            INSERT INTO hero_card_places (unique_id, page, place) VALUES ($id, $page, $place)
            ON CONFLICT (unique_id, page) DO UPDATE SET place = $place
            """,
            ("$id", uniqueId),
            ("$page", page),
            ("$place", place)
        );

    public static void TakeOff(SqliteTransaction data, long uniqueId, int page) =>
        data.Execute(
            "DELETE FROM hero_card_places WHERE unique_id = $id AND page = $page",
            ("$id", uniqueId),
            ("$page", page)
        );

    /// <summary>Forgets every page's place of a card that goes.</summary>
    public static void Forget(SqliteTransaction data, long uniqueId)
    {
        data.Execute("DELETE FROM hero_card_places WHERE unique_id = $id", ("$id", uniqueId));
        CardGrowthRecords.Forget(data, uniqueId);
    }

    public static bool IsPlaced(SqliteTransaction data, long uniqueId) =>
        data.Scalar("SELECT 1 FROM hero_card_places WHERE unique_id = $id", ("$id", uniqueId)) is not null;

    /// <summary>The cards that the card bag or the card storage holds.</summary>
    public static int CountIn(SqliteTransaction data, Hero hero, eINVENTORY inventory) =>
        HeroBag.CountIn(data, hero, inventory == eINVENTORY.STORAGE_CARD ? InCardStorage : InCardBag);

    public static bool HasRoom(SqliteTransaction data, Hero hero, eINVENTORY inventory, int more = 1) =>
        CountIn(data, hero, inventory) + more <= HeroBag.CapacityOf(data, hero, inventory);

    /// <summary>
    /// Writes a card's growth and pages into its record; its index stays negative, as a card has no worn slot. A card of the bag
    /// that the page in force places is named as lying on that page, which is how a client tells it is in use.
    /// </summary>
    public static void Describe(SqliteTransaction data, int heroId, CharacterItemPacket card)
    {
        var places = PlacesOf(data, card.unique_id);
        var page = CurrentPage(data, heroId);
        if (card.type == eINVENTORY.INVEN_CARD && places[page - FirstPage] >= 0)
            card.type = eINVENTORY.CARD_QUICKSLOT_1 + (page - FirstPage);
        var growth = CardGrowthRecords.Of(data, card.unique_id, card.item_id);
        card.index = -1;
        card.level = growth.Level;
        card.exp = growth.Exp;
        card.bonus_ability = growth.BonusAbility;
        card.quick_slot_index_1 = places[0];
        card.quick_slot_index_2 = places[1];
        card.quick_slot_index_3 = places[2];
        card.quick_slot_index_4 = places[3];
    }
}
