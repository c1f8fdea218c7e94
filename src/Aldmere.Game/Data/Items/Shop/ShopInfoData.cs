/*
 * Describes a shop product: where and when it is listed, its price, its limits and what it
 * delivers. Cells fill the fields by column position, and OnRead then tidies the values that
 * depend on one another. ShopInfoDataManager filters the finished rows by show type and price
 * type, and other tables refer to them by Id.
 */
namespace Aldmere;

/// <summary>One product of the shop.</summary>
public sealed class ShopInfoData : TableRow
{
    [Column(0)]
    public int Id;

    [Column(1)]
    public eDISPLAY_TAB display_tab;

    [Column(2)]
    public int displaysubtab;

    [Column(3)]
    public int display_number;

    [Column(4)]
    public eBUY_TYPE buy_type;

    [Column(5)]
    public int buy_max_count;

    [Column(6)]
    public eBUY_TERM_TYPE buy_term_type;

    [Column(7)]
    public eSTICKER_TYPE sticker_type;

    [Column(8)]
    public string sticker_string = "";

    /// <summary>
    /// NONE keeps a product out of both GetActiveList and GetInApp. SCHEDULE passes both just as
    /// ALWAYS does, because neither looks at the display times.
    /// </summary>
    [Column(9)]
    public eDISPLAY_SHOW_TYPE display_show_type;

    [Column(10)]
    public int purchase_level;

    [Column(11)]
    public eMARK_TYPE mark_type;

    [Column(12)]
    public eSHOP_PAGE shop_page;

    [Column(13)]
    public bool display_time_bool;

    [Column(14)]
    public long display_show_time;

    [Column(15)]
    public long display_hide_time;

    [Column(16), TextRef]
    public int product_name_id;

    [Column(17), TextRef]
    public int product_desc_id;

    [Column(18)]
    public string icon_url = "";

    [Column(19)]
    public ePRICE_TYPE price_Type;

    /// <summary>
    /// The cell holds hundredths, so 250 becomes 2.5. For MONEY products OnRead replaces the result
    /// with -1.
    /// </summary>
    [Column(20, Scale = 0.01f)]
    public float price_value;

    [Column(21), TextRef]
    public int android_money_sign;

    /// <summary>
    /// GetTemplateId searches this code, not the iOS one. The match is case-sensitive, and the
    /// first row wins if two share a code.
    /// </summary>
    [Column(22)]
    public string android_product_code = "";

    [Column(23), TextRef]
    public int ios_money_sign;

    [Column(24)]
    public string ios_product_code = "";

    [Column(25)]
    public ePRODUCT_TYPE product_Type;

    /// <summary>
    /// The -1 points one column back, to product_Type, which chooses the table that this id belongs
    /// to. The same number can therefore mean an item in one row and a package in another.
    /// </summary>
    [
        Column(26),
        RowRefBy(
            -1,
            ePRODUCT_TYPE.EQUIP_ITEM,
            ResourceType.ItemInfoDataDB,
            ePRODUCT_TYPE.CARD_GACHA_ITEM,
            ResourceType.ItemCardGachaInfoDataDB,
            ePRODUCT_TYPE.POINT_ITEM,
            ResourceType.ItemPointDataDB,
            ePRODUCT_TYPE.PACKAGE_ITEM,
            ResourceType.ItemPackageDataDB,
            ePRODUCT_TYPE.COSTUME,
            ResourceType.ItemCostumeDataDB,
            ePRODUCT_TYPE.ITEM_GACHA,
            ResourceType.ItemGachaInfoDataDB,
            ePRODUCT_TYPE.PREMIUM,
            ResourceType.PremiumDataDB,
            ePRODUCT_TYPE.DAILY_PACKAGE,
            ResourceType.DailyPackageDataDB
        )
    ]
    public int product_id;

    [Column(27)]
    public bool buy_count_bonus_bool;

    [Column(28)]
    public int buy_count_bonus_1;

    [Column(29)]
    public int buy_count_bonus_2;

    [Column(30)]
    public int buy_count_bonus_3;

    [Column(31)]
    public int buy_count_bonus_4;

    [Column(32)]
    public int buy_count_bonus_5;

    [Column(33)]
    public int free_card_rotation_time;

    [Column(34)]
    public int product_count;

    [Column(35)]
    public bool dc_bool;

    [Column(36)]
    public long dc_start_time;

    [Column(37)]
    public long dc_end_time;

    [Column(38)]
    public int dc_percent;

    /// <summary>
    /// Takes columns 39 to 41 for type, index and count, which is why the next field starts at 42.
    /// The default is the shared empty reward, so assign a new object instead of changing its
    /// fields.
    /// </summary>
    [Column(39)]
    public RewardData CostumeBonusReward = RewardData.Zero;

    [Column(42)]
    public eCOSTUME_BUFF_TYPE costume_Bonus_Reward_Buff_Type;

    [Column(43)]
    public int costume_bonus_reward_buff;

    [Column(44)]
    public int costume_bonus_reward_buff_day;

    [Column(45)]
    public string costume_Bonus_Reward_Icon = "";

    private const int KnownToStoreOnly = -1;

    protected internal override void OnRead()
    {
        // Done before the price check, so that products of every price type get these two texts
        // cleaned.
        sticker_string = EmptyIfNone(sticker_string);
        costume_Bonus_Reward_Icon = EmptyIfNone(costume_Bonus_Reward_Icon);
        if (price_Type != ePRICE_TYPE.MONEY)
            return;

        // Discards the table's price and both currency signs for store products, so code that
        // displays them must treat -1 as unknown and not as an amount or a text id.
        price_value = KnownToStoreOnly;
        android_money_sign = KnownToStoreOnly;
        ios_money_sign = KnownToStoreOnly;
    }

    /// <summary>
    /// Ignores case, so "None" also becomes empty, but surrounding spaces would prevent the match.
    /// </summary>
    private static string EmptyIfNone(string text) =>
        text.Equals("NONE", StringComparison.OrdinalIgnoreCase) ? "" : text;
}
