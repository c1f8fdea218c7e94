/*
 * Turns game enums into text for the player, mostly by choosing a text id in a switch and passing
 * it to ToText. The private methods PointLogText and ContentText return just the id, and their
 * public callers translate it. Unlisted values fall to a default arm, which gives an empty text
 * for a camp but a general text for logs and conditions. Two filters for inventory tabs and the
 * opposing camp are also decided here.
 */
namespace Aldmere;

public static partial class EnumExtensions
{
    /// <summary>
    /// The first of a run of ids that follows the order of eRARITY.
    /// </summary>
    private const int NormalRarityText = 3075;
    private const int FirstCampText = 151000241;
    private const int SecondCampText = 151000242;
    /// <summary>
    /// The mail and rarity ids are looked up with eSTRING_TYPE.UI, the others without it, so an id
    /// and its call must change together.
    /// </summary>
    private const int PurchaseMailText = 101098;
    private const int CouponMailText = 50308;

    /// <summary>The bag's name: a dish is eaten and an item broken up there, where their shortcuts lead.</summary>
    private const int BagText = 100068001;

    /// <summary>
    /// NORMAL gives 3075 and the rarity numbered one higher 3076, so renumbering the enum shifts
    /// the names. Rarities that are not ordinary give an empty text.
    /// </summary>
    public static string ToText(this eRARITY rarity) =>
        rarity.IsOrdinary() ? (NormalRarityText + (rarity - eRARITY.NORMAL)).ToText(eSTRING_TYPE.UI) : "";

    /// <summary>
    /// Takes two lookups: the class number is a key in ClassString, and the value found there is
    /// the text id.
    /// </summary>
    public static string ToClassName(this eREQUIREMENT_CLASS heroClass) =>
        heroClass == eREQUIREMENT_CLASS.NONE ? "" : BasisType.ClassString.GetInt((int)heroClass).ToText();

    public static string ToText(this eCAMP camp) =>
        camp switch
        {
            eCAMP.VALHALLA => FirstCampText.ToText(),
            eCAMP.HELHEIM => SecondCampText.ToText(),
            _ => "",
        };

    public static eCAMP EnemyCamp(this eCAMP camp) =>
        camp switch
        {
            eCAMP.VALHALLA => eCAMP.HELHEIM,
            eCAMP.HELHEIM => eCAMP.VALHALLA,
            _ => eCAMP.NONE,
        };

    /// <summary>Says where an entry of the point log came from.</summary>
    public static string ToText(this eLog_TYPE log) => PointLogText(log).ToText();

    /// <summary>Names the part of the game in which a mission's condition is met.</summary>
    public static string ToContentText(this eCONDITION condition) => ContentText(condition).ToText();

    /// <summary>
    /// Each route other than NFT_PURCHASE gets the coupon text, including routes added later.
    /// </summary>
    public static string ToCouponMailDesc(this eMAIL_ROUTE_TYPE type) =>
        (type == eMAIL_ROUTE_TYPE.NFT_PURCHASE ? PurchaseMailText : CouponMailText).ToText(eSTRING_TYPE.UI);

    public static bool IsCardTypeFilter(this InvenCardListPanel.TapState value) =>
        value
            is InvenCardListPanel.TapState.All
                or InvenCardListPanel.TapState.Weapon
                or InvenCardListPanel.TapState.Protect;

    /// <summary>
    /// Compares enum numbers, so a tab inserted between Fire and Ground counts as an element. All
    /// passes this filter and IsCardTypeFilter alike.
    /// </summary>
    public static bool IsElementFilter(this InvenCardListPanel.TapState value) =>
        value
            is InvenCardListPanel.TapState.All
                or (>= InvenCardListPanel.TapState.Fire and <= InvenCardListPanel.TapState.Ground);

    private static int PointLogText(eLog_TYPE log) =>
        log switch
        {
            eLog_TYPE.OPEN_RANDOMBOX_POINT => 100101003,
            eLog_TYPE.EVENT_MISSION_POINT => 100101004,
            eLog_TYPE.COLLECTION_ITEM => 100034001,
            eLog_TYPE.MAIL_GET_POINT => 100101005,
            eLog_TYPE.KINGDOM_REQUEST_POINT => 100101006,
            eLog_TYPE.KNIGHT_RAID_POINT => 100101007,
            eLog_TYPE.ONBUFF_POINT_MVP_GET => 100101023,
            eLog_TYPE.SHARE_REWARD => 100101008,
            eLog_TYPE.RANK_REWARD => 100101024,
            eLog_TYPE.EVENT_REWARD => 100101025,
            _ => 100101009,
        };

    /// <summary>
    /// The ranges also go by enum number. Conditions numbered between CHAPTER_CLEAR_3_10 and
    /// CHAPTER_CLEAR_4_10 are in neither chapter range, and get 100050253 unless another arm lists
    /// them.
    /// </summary>
    private static int ContentText(eCONDITION condition) =>
        condition switch
        {
            eCONDITION.CHAPTER_CLEAR_COUNT
            or eCONDITION.LEVEL_UP
            or (>= eCONDITION.CHAPTER_CLEAR_1_3 and <= eCONDITION.CHAPTER_CLEAR_3_10)
            or (>= eCONDITION.CHAPTER_CLEAR_4_10 and <= eCONDITION.CHAPTER_CLEAR_10_10) => 100008609,
            (>= eCONDITION.CARD_FIRE_GET and <= eCONDITION.CARD_WIND_GET)
            or eCONDITION.CARD_GACHA_GROUP
            or eCONDITION.PLAY_RAID
            or eCONDITION.CARD_ALL_GET
            or (>= eCONDITION.RAID1_EASY_CLEAR and <= eCONDITION.RAID8_NORMAL_CLEAR)
            or eCONDITION.CARD_GACHA => 100008610,
            eCONDITION.CARD_UPGRADE => 100050066,
            eCONDITION.ITEM_CRAFT => 100032000,
            eCONDITION.COLLECTION_DUNGEON_OBJECT => 100034001,
            eCONDITION.SKILLLEVEL_UP => 100050017,
            eCONDITION.PREMINTING => 100010349,
            eCONDITION.ITEM_DISMANTLE or eCONDITION.FOOD_BUFF_EAT => BagText,
            _ => 100050253,
        };
}
