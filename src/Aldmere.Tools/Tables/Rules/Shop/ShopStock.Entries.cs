/*
 * Holds the shop's stock as static tables: the tabs with their sub tabs, the entries sold on them,
 * and the goods and costumes that some of those entries hand over. An entry is built from small
 * records for its price, product, limit and window, and the helpers below the tables fill in the
 * right enum values for each kind of price and limit. The tables are joined only by numbers: an
 * entry names its tab and sub tab, and its product's id leads to a row in PointRows or the costume
 * rows, or to an item. The compiler checks none of these links, so both ends must change together.
 */
namespace Aldmere.Tools;

// The entries of the shop, tab by tab.
public sealed partial class ShopStock
{
    /// <summary>The free card draw comes back a day after it was taken.</summary>
    private const int FreeDrawWait = 24 * 60 * 60;

    /// <summary>The offers of the time-limited tab run from the start of 2026 to the end of 2030 (seconds since 1970, UTC).</summary>
    private const long OffersFrom = 1767225600;
    /// <summary>
    /// The span from OffersFrom is 157,766,400 seconds, or 1,826 days of 86,400 seconds: five
    /// years, one of them a leap year. Both ends fall on midnight UTC, so a new end should be
    /// worked out in UTC too, or the season would close some hours early or late.
    /// </summary>
    private const long OffersTo = 1924992000;

    /// <summary>
    /// Must stay above Entries. Static fields are initialised in the order they are written, and
    /// the entries of the season copy this reference while their array is built. Placed below, it
    /// would still be null then, and since an entry's Window may be null, those offers would
    /// silently lose their dates instead of failing.
    /// </summary>
    private static readonly Window Offers = new(OffersFrom, OffersTo);

    /// <summary>
    /// CostumeBoardPool has constants of its own for the two potions, the tonic and the berry tart,
    /// and RaidRows has one for this potion, all with the same numbers. They are private to each
    /// class, so a changed id has to be changed in each of them.
    /// </summary>
    private const int HealingPotion = 7001;
    private const int GreaterPotion = 7002;
    private const int SpiritTonic = 7011;
    private const int HoneyLoaf = 8001;
    /// <summary>
    /// This is a number of its own, not an alias of HeroSupplies.HeartyStew, so a change there does
    /// not reach entries 202 and 805, which sell the stew by this id.
    /// </summary>
    private const int HeartyStew = 8002;
    private const int BerryTart = 8003;
    /// <summary>
    /// Unlike the plain numbers above, this follows HeroSupplies. It is the product id of entry
    /// 101, whereas the other packages, 102 to 106, use their own entry number as the product id.
    /// </summary>
    private const int Satchel = HeroSupplies.Satchel;
    private const int TrinketChest = HeroSupplies.TrinketChest;
    /// <summary>
    /// One id serves three entries: 2104 gives it as a free draw, 602 sells it for rubies and 604
    /// for gold. The product type and the price tell them apart, so a new id here moves all three.
    /// </summary>
    private const int CardPack = HeroCards.CardPack;
    private const int ElevenCardPack = HeroCards.ElevenCardPack;
    private const int CopperPendant = 160001;
    private const int CopperEarring = HeroSupplies.CopperEarring;
    private const int CopperRing = 180001;

    /// <summary>
    /// An entry's SubTab is a position in SubTabs counted from 1: entry 104 has SubTab 3 on the
    /// Package tab and so falls under "First purchase", the same place that FirstChargeSubTab
    /// names. Adding a name anywhere but at the end shifts the later ones, and the entries and
    /// FirstChargeSubTab must then be renumbered. eDISPLAY_TAB.Hidden has no row here, which fits
    /// entries 160 and 170, as they are sold from screens of their own.
    /// </summary>
    private static readonly Tab[] TabRows =
    [
        new(eDISPLAY_TAB.Package, "Packages", ["Bundles", "Daily supplies", "First purchase"], FirstChargeSubTab: 3),
        new(eDISPLAY_TAB.TimeLimited, "Offers", ["This season"]),
        new(eDISPLAY_TAB.Currency, "Gold & Rubies", ["Gold", "Rubies"]),
        new(eDISPLAY_TAB.Card, "Cards", ["Card draws"]),
        new(eDISPLAY_TAB.Equip, "Gear", ["Trinket draws", "Trinkets"]),
        new(eDISPLAY_TAB.Costume, "Costumes", ["Outfits", "Weapon looks", "Pets"]),
        new(eDISPLAY_TAB.Consumable, "Supplies", ["Potions & food", "Action points", "Tickets"]),
    ];

    /// <summary>
    /// Ids are referred to from elsewhere: ShopOffers lists 201, 202 and 203 as the goods of its
    /// level-up offer, so renumbering those breaks it. Discount counts in ten-thousandths, as entry
    /// 203 shows with 3000 for "three tenths off"; its price is the same 150 rubies as the
    /// undiscounted entry 603, with the cut kept apart. Amounts and limits are repeated in the
    /// words of an entry's line, such as "five times a day" beside Daily(5), and nothing derives
    /// one from the other, so edit both. Within a sub tab on show, no two entries share an Order.
    /// </summary>
    private static readonly Entry[] Entries =
    [
        // Packages: their goods wait in the mailbox.
        new(
            101,
            eDISPLAY_TAB.Package,
            1,
            50,
            "Traveller's Satchel",
            "Gold, two healing potions and a honey loaf for the road.",
            "pack_satchel",
            Gold(500),
            new(ePRODUCT_TYPE.PACKAGE_ITEM, Satchel),
            Limit: Weekly(3)
        ),
        new(
            102,
            eDISPLAY_TAB.Package,
            1,
            40,
            "Adventurer's Bundle",
            "2,000 gold, five healing potions and two hearty stews.",
            "pack_adventurer",
            Rubies(80),
            new(ePRODUCT_TYPE.PACKAGE_ITEM, 102),
            Limit: Once(),
            Sticker: "Best value"
        ),
        new(
            103,
            eDISPLAY_TAB.Package,
            1,
            30,
            "Collector's Chest",
            "Three card packs and a grand card pack.",
            "pack_collector",
            Rubies(150),
            new(ePRODUCT_TYPE.PACKAGE_ITEM, 103),
            Limit: Monthly(2)
        ),
        new(
            104,
            eDISPLAY_TAB.Package,
            3,
            60,
            "Founder's Pack",
            "300 rubies, a grand card pack and the Festival Finery.",
            "pack_founder",
            Store("aldmere.pack.founder.p499"),
            new(ePRODUCT_TYPE.PACKAGE_ITEM, 104),
            Limit: Once(),
            Sticker: "Once only"
        ),
        new(
            105,
            eDISPLAY_TAB.Package,
            2,
            10,
            "Daily Ration",
            "Three healing potions and a honey loaf, once a day.",
            "pack_ration",
            Gold(200),
            new(ePRODUCT_TYPE.PACKAGE_ITEM, 105),
            Limit: Daily(1)
        ),
        new(
            106,
            eDISPLAY_TAB.Package,
            2,
            5,
            "Fortnight Provisions",
            "Ten healing potions and five berry tarts.",
            "pack_provisions",
            Rubies(40),
            new(ePRODUCT_TYPE.PACKAGE_ITEM, 106),
            Limit: HalfMonthly(1)
        ),
        // Benefits of the daily supplies: their mail starts their days, and each day brings its reward.
        new(
            WayfarersPass,
            eDISPLAY_TAB.Package,
            2,
            20,
            "Wayfarer's Pass",
            "50 rubies now, then 300 gold a day and three percent more attack for 30 days.",
            "pass_wayfarer",
            Rubies(120),
            new(ePRODUCT_TYPE.PREMIUM, 1)
        ),
        new(
            BakersFortnight,
            eDISPLAY_TAB.Package,
            2,
            15,
            "Baker's Fortnight",
            "Two honey loaves now, then 200 gold and a healing potion a day for 14 days.",
            "pack_baker",
            Gold(1500),
            new(ePRODUCT_TYPE.DAILY_PACKAGE, 1)
        ),
        // The level-up package: sold from its own screen in town, never on a tab; bought once, it unlocks the
        // package rewards of the level-up rewards table.
        new(
            160,
            eDISPLAY_TAB.Hidden,
            1,
            10,
            "Hero's Ascent",
            "Unlocks a second line of rewards, claimed as your hero climbs the levels.",
            "pack_ascent",
            Rubies(120),
            new(ePRODUCT_TYPE.LEVELUP_PACKAGE, 0),
            Limit: Once()
        ),
        // The special track of the first season's Ten Banners: sold from the race's page, never on a tab, once an
        // account while the race runs; bought, it opens the race's special rewards.
        new(
            170,
            eDISPLAY_TAB.Hidden,
            1,
            10,
            "Ten Banners: Gilded Track",
            "Opens the Gilded rewards of every step of the Ten Banners, reached and still to come.",
            "pack_ascent",
            Store("aldmere.race.banners.p299"),
            new(ePRODUCT_TYPE.TEN_HEROES_EVENT_1, 0),
            Limit: Once()
        ),
        // Offers of the season, at a discount and within a window.
        new(
            201,
            eDISPLAY_TAB.TimeLimited,
            1,
            30,
            "Potion Crate",
            "Ten healing potions in a padded crate.",
            "offer_potions",
            Gold(800),
            new(ePRODUCT_TYPE.EQUIP_ITEM, HealingPotion, 10),
            Limit: Daily(3),
            Discount: 2500,
            Window: Offers,
            Mark: eMARK_TYPE.HOT
        ),
        new(
            202,
            eDISPLAY_TAB.TimeLimited,
            1,
            20,
            "Stew Pot",
            "Five hearty stews, still warm.",
            "offer_stew",
            Rubies(40),
            new(ePRODUCT_TYPE.EQUIP_ITEM, HeartyStew, 5),
            Limit: Weekly(2),
            Discount: 2000,
            Window: Offers
        ),
        new(
            203,
            eDISPLAY_TAB.TimeLimited,
            1,
            10,
            "Grand Pack Offer",
            "Eleven cards at once, at three tenths off.",
            "offer_grand",
            Rubies(150),
            new(ePRODUCT_TYPE.CARD_GACHA_ITEM_GROUP, ElevenCardPack),
            Limit: Weekly(1),
            Discount: 3000,
            Window: Offers,
            Mark: eMARK_TYPE.EVENT
        ),
        // Gold for rubies, and rubies from the store.
        new(
            401,
            eDISPLAY_TAB.Currency,
            1,
            30,
            "Gold Pouch",
            "5,000 gold.",
            "gold_pouch",
            Rubies(30),
            new(ePRODUCT_TYPE.POINT_ITEM, 401)
        ),
        new(
            402,
            eDISPLAY_TAB.Currency,
            1,
            20,
            "Gold Chest",
            "20,000 gold.",
            "gold_chest",
            Rubies(100),
            new(ePRODUCT_TYPE.POINT_ITEM, 402)
        ),
        new(
            403,
            eDISPLAY_TAB.Currency,
            1,
            10,
            "Gold Vault",
            "60,000 gold.",
            "gold_vault",
            Rubies(250),
            new(ePRODUCT_TYPE.POINT_ITEM, 403),
            Sticker: "+20%"
        ),
        new(
            411,
            eDISPLAY_TAB.Currency,
            2,
            40,
            "Ruby Pouch",
            "60 rubies.",
            "ruby_pouch",
            Store("aldmere.rubies.60.p99"),
            new(ePRODUCT_TYPE.POINT_ITEM, 411)
        ),
        new(
            412,
            eDISPLAY_TAB.Currency,
            2,
            30,
            "Ruby Sack",
            "330 rubies.",
            "ruby_sack",
            Store("aldmere.rubies.330.p499"),
            new(ePRODUCT_TYPE.POINT_ITEM, 412)
        ),
        new(
            413,
            eDISPLAY_TAB.Currency,
            2,
            20,
            "Ruby Chest",
            "700 rubies.",
            "ruby_chest",
            Store("aldmere.rubies.700.p999"),
            new(ePRODUCT_TYPE.POINT_ITEM, 413)
        ),
        new(
            414,
            eDISPLAY_TAB.Currency,
            2,
            10,
            "Ruby Hoard",
            "1,500 rubies.",
            "ruby_hoard",
            Store("aldmere.rubies.1500.p1999"),
            new(ePRODUCT_TYPE.POINT_ITEM, 414),
            Sticker: "Most rubies"
        ),
        // Card draws. The free one is the entry that the card tutorial shows.
        new(
            2104,
            eDISPLAY_TAB.Card,
            1,
            40,
            "Daily Free Card",
            "One card a day, free.",
            "card_free",
            Gold(0),
            new(ePRODUCT_TYPE.FREE_CARD_GACHA_ITEM, CardPack),
            Mark: eMARK_TYPE.NEW
        ),
        new(
            602,
            eDISPLAY_TAB.Card,
            1,
            30,
            "Card Pack",
            "One card of any element.",
            "card_pack",
            Rubies(20),
            new(ePRODUCT_TYPE.CARD_GACHA_ITEM, CardPack)
        ),
        new(
            603,
            eDISPLAY_TAB.Card,
            1,
            20,
            "Grand Card Pack",
            "Eleven cards at once.",
            "card_grand",
            Rubies(150),
            new(ePRODUCT_TYPE.CARD_GACHA_ITEM_GROUP, ElevenCardPack)
        ),
        new(
            604,
            eDISPLAY_TAB.Card,
            1,
            10,
            "Gold Card Pack",
            "One card for gold, five times a day.",
            "card_gold",
            Gold(2000),
            new(ePRODUCT_TYPE.CARD_GACHA_ITEM, CardPack),
            Limit: Daily(5)
        ),
        // Gear: trinket draws and plain trinkets.
        new(
            501,
            eDISPLAY_TAB.Equip,
            1,
            20,
            "Trinket Chest",
            "One pendant, earring or ring. Now and then a silver one.",
            "gear_chest",
            Rubies(30),
            new(ePRODUCT_TYPE.ITEM_GACHA, TrinketChest)
        ),
        new(
            502,
            eDISPLAY_TAB.Equip,
            1,
            10,
            "Trinket Hoard",
            "Eleven trinkets drawn at once.",
            "gear_hoard",
            Rubies(300),
            new(ePRODUCT_TYPE.ITEM_GACHA_GROUP, TrinketChest)
        ),
        new(
            511,
            eDISPLAY_TAB.Equip,
            2,
            30,
            "Copper Pendant",
            "A copper pendant that keeps its wearer on their feet.",
            "gear_pendant",
            Gold(1200),
            new(ePRODUCT_TYPE.EQUIP_ITEM, CopperPendant)
        ),
        new(
            512,
            eDISPLAY_TAB.Equip,
            2,
            20,
            "Copper Earring",
            "A copper earring that hums before a strike.",
            "gear_earring",
            Gold(1200),
            new(ePRODUCT_TYPE.EQUIP_ITEM, CopperEarring)
        ),
        new(
            513,
            eDISPLAY_TAB.Equip,
            2,
            10,
            "Copper Ring",
            "A copper ring that turns a blow aside.",
            "gear_ring",
            Gold(1200),
            new(ePRODUCT_TYPE.EQUIP_ITEM, CopperRing)
        ),
        // Outfits.
        new(
            701,
            eDISPLAY_TAB.Costume,
            1,
            30,
            "Festival Finery",
            "Amber and plum for the harvest dances.",
            "outfit_festival",
            Rubies(150),
            new(ePRODUCT_TYPE.COSTUME, 701)
        ),
        new(
            702,
            eDISPLAY_TAB.Costume,
            1,
            20,
            "Moonlit Robe",
            "Night-blue cloth stitched with moon-thread.",
            "outfit_moonlit",
            Rubies(300),
            new(ePRODUCT_TYPE.COSTUME, 702)
        ),
        new(
            703,
            eDISPLAY_TAB.Costume,
            1,
            10,
            "Crimson Guard",
            "The parade plate of the old city guard.",
            "outfit_crimson",
            Rubies(500),
            new(ePRODUCT_TYPE.COSTUME, 703),
            Sticker: "Rare"
        ),
        // Weapon looks: one costume, which gives each class the look in the shape of its own weapon.
        new(
            704,
            eDISPLAY_TAB.Costume,
            2,
            30,
            "Emberwing",
            "Blackened steel with a seam of live embers.",
            "weapon_emberwing",
            Rubies(150),
            new(ePRODUCT_TYPE.COSTUME, 704)
        ),
        // Pets in costume, which follow the hero.
        new(
            705,
            eDISPLAY_TAB.Costume,
            3,
            30,
            "Wizard Puffkit",
            "The fox kit in a hedge wizard's hat and cape.",
            "pet_wizardpuffkit",
            Rubies(120),
            new(ePRODUCT_TYPE.EQUIP_ITEM, HeroPets.WizardPuffkit)
        ),
        // Supplies.
        new(
            801,
            eDISPLAY_TAB.Consumable,
            1,
            60,
            "Healing Potion",
            "Gives back three tenths of your health.",
            "supply_potion",
            Gold(100),
            new(ePRODUCT_TYPE.EQUIP_ITEM, HealingPotion)
        ),
        new(
            802,
            eDISPLAY_TAB.Consumable,
            1,
            50,
            "Greater Healing Draught",
            "Gives back six tenths of your health.",
            "supply_greater",
            Gold(250),
            new(ePRODUCT_TYPE.EQUIP_ITEM, GreaterPotion)
        ),
        new(
            803,
            eDISPLAY_TAB.Consumable,
            1,
            40,
            "Spirit Tonic",
            "Fills four tenths of your spirit.",
            "supply_tonic",
            Gold(150),
            new(ePRODUCT_TYPE.EQUIP_ITEM, SpiritTonic)
        ),
        new(
            804,
            eDISPLAY_TAB.Consumable,
            1,
            30,
            "Honey Loaf",
            "A sweet loaf that keeps you going.",
            "supply_loaf",
            Gold(120),
            new(ePRODUCT_TYPE.EQUIP_ITEM, HoneyLoaf)
        ),
        new(
            805,
            eDISPLAY_TAB.Consumable,
            1,
            20,
            "Hearty Stew",
            "A bowl that makes you harder to fell.",
            "supply_stew",
            Gold(300),
            new(ePRODUCT_TYPE.EQUIP_ITEM, HeartyStew)
        ),
        new(
            806,
            eDISPLAY_TAB.Consumable,
            1,
            10,
            "Berry Tart",
            "A tart that sharpens your blows.",
            "supply_tart",
            Gold(200),
            new(ePRODUCT_TYPE.EQUIP_ITEM, BerryTart)
        ),
        new(
            811,
            eDISPLAY_TAB.Consumable,
            2,
            30,
            "Action Points",
            "Twenty action points.",
            "supply_ap",
            Rubies(10),
            new(ePRODUCT_TYPE.POINT_ITEM, 811)
        ),
        new(
            812,
            eDISPLAY_TAB.Consumable,
            2,
            20,
            "Action Points, Large",
            "Sixty action points, three times a day.",
            "supply_ap_large",
            Rubies(25),
            new(ePRODUCT_TYPE.POINT_ITEM, 812),
            Limit: Daily(3)
        ),
        new(
            813,
            eDISPLAY_TAB.Consumable,
            2,
            10,
            "Action Points for Gold",
            "Five action points, three times a day.",
            "supply_ap_gold",
            Gold(500),
            new(ePRODUCT_TYPE.POINT_ITEM, 813),
            Limit: Daily(3)
        ),
        // Tickets: an entry past the day's free ones, taken before any rubies.
        new(
            821,
            eDISPLAY_TAB.Consumable,
            3,
            30,
            "Tower Ticket",
            "One more climb of the challenge tower today, five a day.",
            "supply_tower_ticket",
            Rubies(20),
            new(ePRODUCT_TYPE.POINT_ITEM, 821),
            Limit: Daily(5)
        ),
        new(
            822,
            eDISPLAY_TAB.Consumable,
            3,
            20,
            "Daily Dungeon Ticket",
            "One more run of today's dungeon, five a day.",
            "supply_daily_ticket",
            Rubies(20),
            new(ePRODUCT_TYPE.POINT_ITEM, 822),
            Limit: Daily(5)
        ),
        new(
            823,
            eDISPLAY_TAB.Consumable,
            3,
            10,
            "World Boss Ticket",
            "One more fight with the season's boss, five a day.",
            "supply_boss_ticket",
            Rubies(30),
            new(ePRODUCT_TYPE.POINT_ITEM, 823),
            Limit: Daily(5)
        ),
    ];

    /// <summary>
    /// The goods of the shop. Rows 1 and 2 are a single gold coin and a single ruby: a package holds goods under the
    /// id of their kind, which is also the row of one of them, so that the package's count is the amount either way.
    /// </summary>
    private static readonly Point[] PointRows =
    [
        new((int)eREWARD_TYPE.GOLD, eREWARD_TYPE.GOLD, 1, "ETC/GOLD_1", "Gold"),
        new((int)eREWARD_TYPE.RUBY, eREWARD_TYPE.RUBY, 1, "ETC/RUBY_1", "Rubies"),
        new(401, eREWARD_TYPE.GOLD, 5000, "ETC/GOLD_1", "5,000 gold"),
        new(402, eREWARD_TYPE.GOLD, 20000, "ETC/GOLD_1", "20,000 gold"),
        new(403, eREWARD_TYPE.GOLD, 60000, "ETC/GOLD_1", "60,000 gold"),
        new(411, eREWARD_TYPE.RUBY, 60, "ETC/RUBY_1", "60 rubies"),
        new(412, eREWARD_TYPE.RUBY, 330, "ETC/RUBY_1", "330 rubies"),
        new(413, eREWARD_TYPE.RUBY, 700, "ETC/RUBY_1", "700 rubies"),
        new(414, eREWARD_TYPE.RUBY, 1500, "ETC/RUBY_1", "1,500 rubies"),
        new(811, eREWARD_TYPE.ACTION_POINT, 20, "ETC/ACTION", "20 action points"),
        new(812, eREWARD_TYPE.ACTION_POINT, 60, "ETC/ACTION", "60 action points"),
        new(813, eREWARD_TYPE.ACTION_POINT, 5, "ETC/ACTION", "5 action points"),
        new(821, eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET, 1, "ETC/Ticket_Challenge", "A tower ticket"),
        new(822, eREWARD_TYPE.DAILY_DUNGEON_TICKET, 1, "ETC/Ticket_DailyDungeon", "A daily dungeon ticket"),
        new(823, eREWARD_TYPE.WORLD_BOSS_TICKET, 1, "ETC/Ticket_WorldBoss", "A world boss ticket"),
    ];

    /// <summary>
    /// Leads from a costume product to the item that is worn: entry 701 sells COSTUME 701, whose
    /// row here gives outfit 190001, the Festival Finery that CostumeBoardPool also draws by that
    /// number. A new outfit needs both an entry and a pair here, with the same Id.
    /// </summary>
    private static readonly (int Id, int Outfit)[] CostumeRows = [(701, 190001), (702, 190002), (703, 190003)];

    /// <summary>
    /// Kept out of CostumeRows because that table pairs a costume with a single outfit, while this
    /// look takes a different shape for each class. Entry 704 writes the number out as its product
    /// id, so the two must be changed together.
    /// </summary>
    private const int EmberwingRow = 704;

    /// <summary>
    /// Gold goes by MIREL among the price types but by GOLD among the reward types used in
    /// PointRows. Zero is a valid amount: the free card, entry 2104, costs Gold(0).
    /// </summary>
    private static Price Gold(int value) => new(ePRICE_TYPE.MIREL, value);

    /// <summary>
    /// The value is the full price in whole rubies, before any Discount on the entry.
    /// </summary>
    private static Price Rubies(int value) => new(ePRICE_TYPE.RUBY, value);

    /// <summary>
    /// A real-money entry: the store knows its price, the table only its product code, which ends in the stand-in
    /// store's play price.
    /// </summary>
    private static Price Store(string code) => new(ePRICE_TYPE.MONEY, 0, code);

    /// <summary>
    /// The count is for one term, not for the life of the entry: Daily(5) on entry 604 is the "five
    /// times a day" of its line.
    /// </summary>
    private static Limit Daily(int count) => new(eBUY_TYPE.TERM_PRODUCT, count, eBUY_TERM_TYPE.DAILY);

    /// <summary>
    /// Works as Daily does with a week as the term, so Weekly(3) allows three Satchels in each
    /// week.
    /// </summary>
    private static Limit Weekly(int count) => new(eBUY_TYPE.TERM_PRODUCT, count, eBUY_TERM_TYPE.WEEKLY);

    /// <summary>
    /// The term is half a month, which is not the same as the 14 days of the Baker's Fortnight;
    /// that entry has no Limit at all, and its days belong to its product.
    /// </summary>
    private static Limit HalfMonthly(int count) => new(eBUY_TYPE.TERM_PRODUCT, count, eBUY_TERM_TYPE.HALF_MONTH);

    /// <summary>
    /// Monthly(2) on entry 103 allows two chests in a month.
    /// </summary>
    private static Limit Monthly(int count) => new(eBUY_TYPE.TERM_PRODUCT, count, eBUY_TERM_TYPE.MONTH);

    /// <summary>
    /// Uses a different buy type from the helpers above, and no term, so the single purchase is not
    /// renewed when a day or a month turns. It takes no count because its entries unlock or give
    /// something meant to be had once, such as the level-up package.
    /// </summary>
    private static Limit Once() => new(eBUY_TYPE.LIMIT_PRODUCT, 1, eBUY_TERM_TYPE.NONE);

    /// <param name="FirstChargeSubTab">The sub tab whose page shows its first entry alone, as a first purchase.</param>
    private sealed record Tab(eDISPLAY_TAB Shown, string Name, string[] SubTabs, int FirstChargeSubTab = 0);

    /// <summary>
    /// The arguments are mostly given by position, and neighbours share a type: swapping SubTab
    /// with Order, or Name with Line or Picture, still compiles. From Limit on they are optional
    /// and best passed by name. A null Limit means that the entry sets no cap on purchases, and a
    /// null Window that it sets no dates. Entry 2104 has no Limit although it gives one card a day,
    /// since that wait is expressed by FreeDrawWait.
    /// </summary>
    private sealed record Entry(
        int Id,
        eDISPLAY_TAB Tab,
        int SubTab,
        int Order,
        string Name,
        string Line,
        string Picture,
        Price Price,
        Product Product,
        Limit? Limit = null,
        string Sticker = "",
        int Discount = 0,
        Window? Window = null,
        eMARK_TYPE Mark = eMARK_TYPE.NONE
    );

    /// <summary>
    /// Value is an amount of gold or rubies. For MONEY it stays 0 and StoreCode identifies the
    /// product instead, so a zero Value alone does not mean that an entry is free; read Type first.
    /// </summary>
    private sealed record Price(ePRICE_TYPE Type, int Value, string StoreCode = "");

    /// <summary>
    /// Type decides what Id means: a PointRows row for POINT_ITEM, a costume row for COSTUME, an
    /// item for EQUIP_ITEM. Entries 160 and 170 pass 0, as their type alone says what is unlocked.
    /// Count multiplies plain items, such as the ten potions of entry 201, but not grouped draws:
    /// the Trinket Hoard has the same Id as the single chest and a Count of 1, and only its type
    /// marks it as the draw of eleven.
    /// </summary>
    private sealed record Product(ePRODUCT_TYPE Type, int Id, int Count = 1);

    /// <summary>
    /// Type and Term belong together: TERM_PRODUCT goes with a real term and LIMIT_PRODUCT with
    /// NONE. Build limits through the helpers above, which keep to these pairs.
    /// </summary>
    private sealed record Limit(eBUY_TYPE Type, int Count, eBUY_TERM_TYPE Term);

    /// <summary>
    /// Both ends are seconds since 1970 in UTC, and nothing here checks that From comes before To.
    /// </summary>
    private sealed record Window(long From, long To);

    /// <summary>
    /// Value is what the buyer gets, while Name and the entry's own line only repeat it in words.
    /// Entry 811 leads by its product id to row 811 and so to 20 action points. Some stickers rest
    /// on these values as well: 20,000 gold for 100 rubies is 200 a ruby and 60,000 for 250 is 240,
    /// which gives the Gold Vault its "+20%". Changing either amount or price means working that
    /// out again.
    /// </summary>
    private sealed record Point(int Id, eREWARD_TYPE Type, int Value, string Icon, string Name);
}
