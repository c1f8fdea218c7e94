/*
 * Lays out one main shop tab and up to six sub-tabs, each a pair of columns: sub-tab n has its
 * text in column 4 + 2n and its page in column 5 + 2n, so the third uses 10 and 11. The manager
 * keeps the rows by id.
 */
namespace Aldmere;

/// <summary>One main tab of the shop, with its sub-tabs.</summary>
public sealed class ShopTabInfoData : TableRow
{
    [Column(0)]
    public int id;

    /// <summary>
    /// A plain number here but an enum in ShopInfoData, so matching products to their tab needs a
    /// cast.
    /// </summary>
    [Column(1, Enum = typeof(eDISPLAY_TAB))]
    public int display_tab;

    [Column(2), TextRef]
    public int main_tab_string;

    [Column(3)]
    public int main_tab_priority;

    [Column(4)]
    public string banner_image_file = "";

    [Column(5)]
    public string main_tab_image_file = "";

    [Column(6), TextRef]
    public int sub_tab_string_1;

    /// <summary>
    /// Zero is a real page, SCROLL_VIEW, so this value alone cannot tell that a sub-tab is absent.
    /// </summary>
    [Column(7, Enum = typeof(eSHOP_PAGE))]
    public int shop_page_1;

    [Column(8), TextRef]
    public int sub_tab_string_2;

    [Column(9, Enum = typeof(eSHOP_PAGE))]
    public int shop_page_2;

    [Column(10), TextRef]
    public int sub_tab_string_3;

    [Column(11, Enum = typeof(eSHOP_PAGE))]
    public int shop_page_3;

    [Column(12), TextRef]
    public int sub_tab_string_4;

    [Column(13, Enum = typeof(eSHOP_PAGE))]
    public int shop_page_4;

    [Column(14), TextRef]
    public int sub_tab_string_5;

    [Column(15, Enum = typeof(eSHOP_PAGE))]
    public int shop_page_5;

    [Column(16), TextRef]
    public int sub_tab_string_6;

    [Column(17, Enum = typeof(eSHOP_PAGE))]
    public int shop_page_6;
}

/// <summary>Holds the rows of <see cref="ShopTabInfoData"/> by id.</summary>
public sealed class ShopTabInfoDataManager()
    : DataTable<ShopTabInfoDataManager, ShopTabInfoData>(ResourceType.ShopTabInfoDataDB, row => row.id);
