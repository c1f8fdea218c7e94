/*
 * Fills the static data tables with a small shop whose prices, limits and rewards are constants
 * that tests can compare with. Load puts in the item and mail rows first, then the shop entries,
 * then the points, cards and benefits that those entries name by id. Entry builds a plain entry
 * that is on show, and Load changes the few fields that make one special. The tables are shared by
 * the whole process, so a test class calls Load before its server starts and Clear when it is
 * done, as ShopPropertyTests does.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>
/// A small shop for the shop's tests: potions for gold, a daily limit, a ruby draw of a box, a package for the mailbox,
/// the free card draw, a store pack of rubies, a discounted entry and one that is not on sale.
/// </summary>
internal static class ShopRows
{
    public const int Potions = 801;
    public const int DailyPotions = 802;
    public const int BoxDraw = 803;
    public const int Package = 804;
    public const int FreeDraw = 805;
    public const int StorePack = 806;
    public const int Discounted = 807;
    public const int Hidden = 808;
    public const int Pass = 809;
    public const int DailyPack = 810;
    public const int Unsupported = 811;
    public const int UnsupportedStore = 812;
    public const int FirstPayBonus = 813;
    public const int PassDays = 30;
    public const int PackDays = 14;
    public const int PassRubies = 50;
    public const int PassDailyGold = 300;
    public const int PackDailyGold = 200;
    private const int PassId = 1;
    private const int PackId = 2;
    public const int PotionPrice = 100;
    public const int DailyLimit = 3;
    public const int BoxRubies = 30;
    public const int StoreRubies = 330;
    public const int DiscountedPrice = 125;

    /// <summary>A tenth off, so 125 costs 112.5 and rounds to the even 112.</summary>
    public const int DiscountInTenThousandths = 1000;
    /// <summary>
    /// Rounding halves up would give 113, so this price tells the two ways of rounding apart.
    /// </summary>
    public const int DiscountedPaid = 112;
    public const int CardId = 9020;
    /// <summary>
    /// Links the store pack to its point row: the pack's product id is this id, and the row under
    /// it holds the 330 rubies.
    /// </summary>
    private const int RubyPoints = 9001;
    private const int CardPackId = 9010;
    /// <summary>
    /// Last link but one of a draw: the shop entry names CardPackId, the pack names this list, and
    /// the list names CardId.
    /// </summary>
    private const int CardList = 9030;

    /// <summary>
    /// The entries that the random purchases choose from. The pass, the daily package, the
    /// unsupported entries and the first-pay bonus are left out. Adding or moving an id changes
    /// what a fixed seed buys, because the choice is an index into this array.
    /// </summary>
    public static readonly int[] All =
    [
        Potions,
        DailyPotions,
        BoxDraw,
        Package,
        FreeDraw,
        StorePack,
        Discounted,
        Hidden,
    ];

    public static void Load()
    {
        ItemUseRows.Load();
        MailRows.LoadLife();
        var potion = StartingKit.PotionItemId;
        var daily = Entry(DailyPotions, 2, ePRICE_TYPE.MIREL, PotionPrice, ePRODUCT_TYPE.EQUIP_ITEM, potion);
        // These three fields together make the limit: at most three in a day. With two bought, a
        // purchase of two more must not succeed that day, and the count starts again on the next.
        daily.buy_type = eBUY_TYPE.TERM_PRODUCT;
        daily.buy_max_count = DailyLimit;
        daily.buy_term_type = eBUY_TERM_TYPE.DAILY;
        // Paid for with real money, so the price in game currency is zero and a purchase leaves
        // the balances alone. The rubies go out by mail, once for each store transaction.
        var store = Entry(StorePack, 1, ePRICE_TYPE.MONEY, 0, ePRODUCT_TYPE.POINT_ITEM, RubyPoints);
        store.android_product_code = "test.rubies";
        var discounted = Entry(Discounted, 2, ePRICE_TYPE.MIREL, DiscountedPrice, ePRODUCT_TYPE.EQUIP_ITEM, potion);
        discounted.dc_bool = true;
        discounted.dc_percent = DiscountInTenThousandths;
        // The discount runs from a day before the manual clock's default start to a day after it.
        // It holds at the start of a test, but a test that moves its clock more than a day on pays
        // the full 125.
        discounted.dc_start_time = ManualClock.DefaultStart.AddDays(-1).ToUnixTimeSeconds();
        discounted.dc_end_time = ManualClock.DefaultStart.AddDays(1).ToUnixTimeSeconds();
        // Costs a single gold, so a refusal comes from its not being on sale and hardly from a
        // lack of money.
        var hidden = Entry(Hidden, 2, ePRICE_TYPE.MIREL, 1, ePRODUCT_TYPE.EQUIP_ITEM, potion);
        hidden.display_show_type = eDISPLAY_SHOW_TYPE.SCHEDULE;
        ShopInfoData[] rows =
        [
            Entry(Potions, 1, ePRICE_TYPE.MIREL, PotionPrice, ePRODUCT_TYPE.EQUIP_ITEM, potion),
            daily,
            Entry(BoxDraw, 2, ePRICE_TYPE.RUBY, BoxRubies, ePRODUCT_TYPE.CARD_GACHA_ITEM, CardPackId),
            Entry(Package, 2, ePRICE_TYPE.MIREL, 0, ePRODUCT_TYPE.PACKAGE_ITEM, ItemUseRows.Box),
            Entry(FreeDraw, 2, ePRICE_TYPE.NONE, 0, ePRODUCT_TYPE.FREE_CARD_GACHA_ITEM, CardPackId),
            store,
            discounted,
            hidden,
        ];
        foreach (var row in rows)
            ShopInfoDataManager.Instance.LoadInEditor(row);

        LoadBenefits();
        // Entries whose product this server cannot give: every purchase of them is refused, and changes nothing.
        ShopInfoDataManager.Instance.LoadInEditor(
            Entry(Unsupported, 3, ePRICE_TYPE.MIREL, 10, ePRODUCT_TYPE.STREET_STALL_CHAIR_SKIN, 1)
        );
        // The same unsupported product behind a store payment, so that the refusal is covered for
        // real money as well as for gold.
        var unsupportedStore = Entry(
            UnsupportedStore,
            3,
            ePRICE_TYPE.MONEY,
            0,
            ePRODUCT_TYPE.STREET_STALL_CHAIR_SKIN,
            1
        );
        unsupportedStore.android_product_code = "test.chair";
        ShopInfoDataManager.Instance.LoadInEditor(unsupportedStore);
        var bonus = Entry(FirstPayBonus, 3, ePRICE_TYPE.NONE, 0, ePRODUCT_TYPE.PACKAGE_ITEM, ItemUseRows.Box);
        // Replaces the ALWAYS that Entry sets, so this bonus is not shown as an ordinary entry.
        bonus.display_show_type = eDISPLAY_SHOW_TYPE.NONE;
        ShopInfoDataManager.Instance.LoadInEditor(bonus);

        ItemPointDataManager.Instance.LoadInEditor(
            new ItemPointData
            {
                id = RubyPoints,
                point_Type = eREWARD_TYPE.RUBY,
                point_Value = StoreRubies,
            }
        );
        ItemInfoDataManager.Instance.LoadInEditor(
            new ItemInfoData
            {
                index = CardId,
                main_Type = eITEM_MAIN_TYPE.CARD,
                requirement_Class = eREQUIREMENT_CLASS.ALL,
            }
        );
        // One card in the list and one list in the pack, so a draw can only give CardId and tests
        // know the result beforehand.
        ItemCardGachaListDataManager.Instance.LoadInEditor(
            new ItemCardGachaListData { id = CardList, card_List = [CardId] }
        );
        ItemCardGachaInfoDataManager.Instance.LoadInEditor(
            new ItemCardGachaInfoData
            {
                id = CardPackId,
                card_gacha_random = [CardList],
                customer_card_rating = [10000],
            }
        );
    }

    /// <summary>A pass of rubies now and gold a day, and a package of a potion now and gold and a potion a day.</summary>
    private static void LoadBenefits()
    {
        var potion = StartingKit.PotionItemId;
        // Entry and benefit point at each other: the entry's product id is PassId, and the premium
        // row's premium_info is the entry's id. Change both together; the daily package below is
        // tied in the same way.
        ShopInfoDataManager.Instance.LoadInEditor(Entry(Pass, 3, ePRICE_TYPE.MIREL, 0, ePRODUCT_TYPE.PREMIUM, PassId));
        ShopInfoDataManager.Instance.LoadInEditor(
            Entry(DailyPack, 3, ePRICE_TYPE.MIREL, 0, ePRODUCT_TYPE.DAILY_PACKAGE, PackId)
        );
        PremiumDataManager.Instance.LoadInEditor(
            new PremiumData
            {
                id = PassId,
                premium_info = Pass,
                day = PassDays,
                reward_type = (int)eREWARD_TYPE.RUBY,
                reward_count = PassRubies,
                daily_reward_type = (int)eREWARD_TYPE.GOLD,
                daily_reward_count = PassDailyGold,
            }
        );
        DailyPackageDataManager.Instance.LoadInEditor(
            new DailyPackageData
            {
                id = PackId,
                daily_package_info = DailyPack,
                day = PackDays,
                instant_reward = [new RewardData(eREWARD_TYPE.ITEM, potion, 1, 0)],
                daily_reward =
                [
                    new RewardData(eREWARD_TYPE.GOLD, 0, PackDailyGold, 0),
                    new RewardData(eREWARD_TYPE.ITEM, potion, 1, 0),
                ],
            }
        );
    }

    /// <summary>
    /// Empties the shared tables so that the next test class does not find these rows. A table that
    /// Load comes to fill needs its ClearData here, unless ItemUseRows.Clear already empties it.
    /// </summary>
    public static void Clear()
    {
        ItemUseRows.Clear();
        PremiumDataManager.Instance.ClearData();
        DailyPackageDataManager.Instance.ClearData();
        ShopInfoDataManager.Instance.ClearData();
        ItemPointDataManager.Instance.ClearData();
        ItemCardGachaListDataManager.Instance.ClearData();
        ItemCardGachaInfoDataManager.Instance.ClearData();
    }

    /// <summary>
    /// Sets neither a purchase limit, a discount nor a store product code; an entry that needs one
    /// gets it from the caller before it is loaded.
    /// </summary>
    private static ShopInfoData Entry(
        int id,
        int subTab,
        ePRICE_TYPE priceType,
        int price,
        ePRODUCT_TYPE productType,
        int productId
    ) =>
        new()
        {
            Id = id,
            display_tab = eDISPLAY_TAB.Consumable,
            displaysubtab = subTab,
            display_show_type = eDISPLAY_SHOW_TYPE.ALWAYS,
            price_Type = priceType,
            price_value = price,
            product_Type = productType,
            product_id = productId,
        };
}
