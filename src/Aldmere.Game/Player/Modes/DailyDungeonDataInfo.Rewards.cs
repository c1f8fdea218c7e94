/*
 * Resolves a reward row to its icon and its name. Both methods look the kind up in Goods first and
 * return from there on a hit. Otherwise rewardValue serves as the id of a row in the item, card
 * gacha or item gacha table, chosen by the kind.
 */
namespace Aldmere;

public partial class DailyDungeonDataInfo
{
    private const int ActionPointName = 20000;
    private const int GoldName = 20001;
    private const int RubyName = 20002;
    private const int RankPointName = 20003;
    private const int TowerTicketName = 60116;
    private const int DailyTicketName = 60117;
    private const int WorldBossTicketName = 60118;

    /// <summary>
    /// Kinds listed here take icon and name from this table, whatever their rewardValue. A further
    /// kind of this sort needs only an entry here, while one with its own data table needs a case
    /// in both switches below.
    /// </summary>
    private static readonly Dictionary<eREWARD_TYPE, (IconTexGoodsType Icon, int Name)> Goods = new()
    {
        [eREWARD_TYPE.GOLD] = (IconTexGoodsType.Gold, GoldName),
        [eREWARD_TYPE.RUBY] = (IconTexGoodsType.Ruby, RubyName),
        [eREWARD_TYPE.ACTION_POINT] = (IconTexGoodsType.ActionPt, ActionPointName),
        [eREWARD_TYPE.RANK_POINT] = (IconTexGoodsType.RankPt, RankPointName),
        [eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET] = (IconTexGoodsType.ChallengeTicket, TowerTicketName),
        [eREWARD_TYPE.DAILY_DUNGEON_TICKET] = (IconTexGoodsType.DailyTicket, DailyTicketName),
        [eREWARD_TYPE.WORLD_BOSS_TICKET] = (IconTexGoodsType.WorldBossTicket, WorldBossTicketName),
    };

    /// <summary>The icon of a reward, loading it when need be; none for a kind or row that has no icon.</summary>
    public static Texture2D? GetRewardIcon(RewardData tableInfo, Action<Texture2D> loadCallBack)
    {
        // The cast accepts a number that the enum lacks; such a kind misses Goods and falls to the
        // null case.
        var type = (eREWARD_TYPE)tableInfo.rewardType;
        var icons = IconTextureManager.Instance;
        if (Goods.TryGetValue(type, out var goods))
            return icons.GetTexture(goods.Icon, loadCallBack);

        var itemIcon = type switch
        {
            eREWARD_TYPE.ITEM => ItemInfoDataManager.Instance.Get(tableInfo.rewardValue)?.icon_Name_S,
            eREWARD_TYPE.CARD_GACHA => ItemCardGachaInfoDataManager.Instance.Get(tableInfo.rewardValue)?.icon_Name,
            eREWARD_TYPE.ITEM_GACHA => ItemGachaInfoDataManager.Instance.Get(tableInfo.rewardValue)?.icon_Name,
            _ => null,
        };
        // Without an icon name no texture is requested, so loadCallBack is not called.
        return itemIcon is null ? null : icons.GetTexture(IconTexCategory.Item, itemIcon, loadCallBack);
    }

    /// <summary>The name of a reward; empty for a kind or row that has none.</summary>
    public static string GetRewardIconName(RewardData tableInfo)
    {
        var type = (eREWARD_TYPE)tableInfo.rewardType;
        // A GOLD reward ends here with UI text 20001.
        if (Goods.TryGetValue(type, out var goods))
            return goods.Name.ToText(eSTRING_TYPE.UI);

        var name = type switch
        {
            eREWARD_TYPE.ITEM => ItemInfoDataManager.Instance.Get(tableInfo.rewardValue)?.item_name,
            eREWARD_TYPE.CARD_GACHA => ItemCardGachaInfoDataManager
                .Instance.Get(tableInfo.rewardValue)
                ?.item_Card_Gacha_Name,
            eREWARD_TYPE.ITEM_GACHA => ItemGachaInfoDataManager.Instance.Get(tableInfo.rewardValue)?.item_gacha_name,
            _ => null,
        };
        // Names from the data tables are converted without the UI text type that the Goods names
        // use.
        return name?.ToText() ?? "";
    }
}
