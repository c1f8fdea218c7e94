/*
 * Finds the name, description and icon to show for a reward or a price. A price is first turned
 * into a reward type, and one table then gives that type's two text ids and its icon: MIREL
 * becomes GOLD, whose name is text 100020001. GetName and GetDesc go to the game's data tables
 * instead where the text depends on a row id, and fall back on the type's own texts for the rest.
 * A missing data row gives an empty text.
 */
namespace Aldmere;

public static partial class EnumExtensions
{
    // A text id of 0 gives the empty text, and so does a reward type that is not listed.
    private static readonly Dictionary<eREWARD_TYPE, RewardLook> rewardLooks = new()
    {
        [eREWARD_TYPE.GOLD] = new(100020001, 110010101, IconTexGoodsType.Gold),
        [eREWARD_TYPE.RUBY] = new(100020002, 110010102, IconTexGoodsType.Ruby),
        [eREWARD_TYPE.CARD_GACHA] = new(0, 100060126, IconTexGoodsType.None),
        [eREWARD_TYPE.ACTION_POINT] = new(100020000, 110010103, IconTexGoodsType.ActionPt),
        [eREWARD_TYPE.ITEM_GACHA] = new(0, 100060125, IconTexGoodsType.None),
        [eREWARD_TYPE.RANK_POINT] = new(100020003, 100060124, IconTexGoodsType.RankPt),
        [eREWARD_TYPE.CARD_GACHA_ITEM_GROUP] = new(100060024, 100060126, IconTexGoodsType.None),
        [eREWARD_TYPE.ITEM_GACHA_GROUP] = new(100060023, 100060125, IconTexGoodsType.None),
        [eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET] = new(100060116, 110010104, IconTexGoodsType.ChallengeTicket),
        [eREWARD_TYPE.DAILY_DUNGEON_TICKET] = new(100060117, 110010105, IconTexGoodsType.DailyTicket),
        [eREWARD_TYPE.WORLD_BOSS_TICKET] = new(100060118, 110010106, IconTexGoodsType.WorldBossTicket),
        [eREWARD_TYPE.PAY_CASH] = new(130000110, 100060120, IconTexGoodsType.Diamond),
        [eREWARD_TYPE.EXP] = new(0, 0, IconTexGoodsType.Exp),
        [eREWARD_TYPE.SKILL_POINT] = new(100020020, 100020021, IconTexGoodsType.SkillPt),
        [eREWARD_TYPE.PVP_KEY] = new(100066002, 100060122, IconTexGoodsType.PvPKey),
        [eREWARD_TYPE.TOWER_OF_CHALLENGE_FREE_TICKET] = new(100060116, 110010104, IconTexGoodsType.ChallengeTicket),
        [eREWARD_TYPE.DAILY_DUNGEON_FREE_TICKET] = new(0, 0, IconTexGoodsType.DailyTicket),
        [eREWARD_TYPE.WORLD_BOSS_FREE_TICKET] = new(100060118, 110010106, IconTexGoodsType.WorldBossTicket),
        [eREWARD_TYPE.TOWER_OF_CHALLENGE_PREMIUM_FREE_COUNT] = new(
            100060116,
            110010104,
            IconTexGoodsType.ChallengeTicket
        ),
        [eREWARD_TYPE.SCUFFLES_TICKET] = new(100060119, 100060123, IconTexGoodsType.ScufflesTicket),
        [eREWARD_TYPE.BLUE_MIREL] = new(140000090, 100060121, IconTexGoodsType.BlueMirel),
        [eREWARD_TYPE.KNIGHTS_POINT] = new(100060129, 100060130, IconTexGoodsType.KnightsPoint),
        [eREWARD_TYPE.MANA_POINT] = new(100060127, 100060128, IconTexGoodsType.ManaPoint),
        [eREWARD_TYPE.GUILD_POINT] = new(161000072, 161000073, IconTexGoodsType.GuildPoint),
        [eREWARD_TYPE.NFT_DAILY_POINT] = new(100001393, 100001394, IconTexGoodsType.NFTDailyPoint),
        [eREWARD_TYPE.NFT_PAVO_POINT] = new(100001395, 100001396, IconTexGoodsType.NFTPavoPoint),
        [eREWARD_TYPE.NFT_PASS_EXP] = new(100001397, 100001398, IconTexGoodsType.NFTPassExp),
        [eREWARD_TYPE.NFT_PAVO_POINT_MAIL] = new(100001395, 100001396, IconTexGoodsType.NFTPavoPoint),
        [eREWARD_TYPE.MINT_POINT] = new(100060131, 100060132, IconTexGoodsType.MINT_POINT),
        [eREWARD_TYPE.MINT_TOKEN] = new(100060133, 100060134, IconTexGoodsType.MINT_TOKEN),
        [eREWARD_TYPE.GUILD_GOLD] = new(100001279, 161000181, IconTexGoodsType.GuildGold),
    };

    /// <summary>The currency that a price is paid in, as a reward type; none for real money.</summary>
    public static eREWARD_TYPE ToRewardType(this ePRICE_TYPE price) =>
        price switch
        {
            ePRICE_TYPE.MIREL => eREWARD_TYPE.GOLD,
            ePRICE_TYPE.RUBY => eREWARD_TYPE.RUBY,
            ePRICE_TYPE.DIAMOND => eREWARD_TYPE.PAY_CASH,
            ePRICE_TYPE.KNIGHTS_POINT => eREWARD_TYPE.KNIGHTS_POINT,
            ePRICE_TYPE.GUILD_POINT => eREWARD_TYPE.GUILD_POINT,
            ePRICE_TYPE.PAVO_COIN => eREWARD_TYPE.NFT_PAVO_POINT,
            _ => eREWARD_TYPE.NONE,
        };

    /// <summary>The name of the currency that a price is paid in.</summary>
    public static string PriceName(this ePRICE_TYPE price) => price.ToRewardType().RewardName();

    /// <summary>
    /// Knows the type only, not the row. ITEM_GACHA and CARD_GACHA have a name id of 0 and ITEM is
    /// not listed, so those three give an empty text here; GetName, which takes the row id, is the
    /// one that can name them.
    /// </summary>
    public static string RewardName(this eREWARD_TYPE type) => rewardLooks.GetValueOrDefault(type).NameText.ToText();

    /// <summary>
    /// The name and description ids are independent: ITEM_GACHA has no name here but has
    /// description 100060125, while EXP is listed for its icon and has neither text.
    /// </summary>
    public static string RewardDesc(this eREWARD_TYPE type) =>
        rewardLooks.GetValueOrDefault(type).DescriptionText.ToText();

    /// <summary>
    /// A type that is not listed gives the enum's zero value, with no error or log, so a new reward
    /// type needs a row in the table before its icon can appear.
    /// </summary>
    public static IconTexGoodsType ToIconTexGoodsType(this eREWARD_TYPE rewardType) =>
        rewardLooks.GetValueOrDefault(rewardType).Icon;

    /// <summary>The name of a reward: that of its table row for items and gachas, otherwise of its type.</summary>
    public static string GetName(this eREWARD_TYPE type, int id = 0) =>
        type switch
        {
            eREWARD_TYPE.ITEM_GACHA => ItemGachaInfoDataManager.Instance.Get(id)?.item_gacha_name.ToText() ?? "",
            eREWARD_TYPE.CARD_GACHA => ItemCardGachaInfoDataManager.Instance.Get(id)?.item_Card_Gacha_Name.ToText()
                ?? "",
            eREWARD_TYPE.ITEM => ItemInfoDataManager.Instance.Get(id)?.item_name.ToText() ?? "",
            _ => type.RewardName(),
        };

    /// <summary>
    /// Only ITEM uses the id. Gachas are named by row in GetName but described by type here, so two
    /// card gachas with different ids can differ in name and still share description 100060126. For
    /// other types the id is ignored.
    /// </summary>
    public static string GetDesc(this eREWARD_TYPE type, int id = 0) =>
        type == eREWARD_TYPE.ITEM
            ? ItemInfoDataManager.Instance.Get(id)?.description_name.ToText() ?? ""
            : type.RewardDesc();

    /// <summary>
    /// This has to stay a value type. GetValueOrDefault then gives an unlisted type a look with
    /// both ids 0, which the readers turn into empty texts; with a class it would give null, and
    /// RewardName, RewardDesc and ToIconTexGoodsType would throw.
    /// </summary>
    private readonly record struct RewardLook(int NameText, int DescriptionText, IconTexGoodsType Icon);
}
