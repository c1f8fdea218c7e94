namespace Aldmere;

/// <summary>A reward's icon with its amount.</summary>
public class UICommonRewardIcon : Behaviour
{
    private static readonly Dictionary<eREWARD_TYPE, IconTexGoodsType> GoodsIcons = new()
    {
        [eREWARD_TYPE.GOLD] = IconTexGoodsType.Gold,
        [eREWARD_TYPE.RUBY] = IconTexGoodsType.Ruby,
        [eREWARD_TYPE.ACTION_POINT] = IconTexGoodsType.ActionPt,
        [eREWARD_TYPE.RANK_POINT] = IconTexGoodsType.RankPt,
        [eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET] = IconTexGoodsType.ChallengeTicket,
        [eREWARD_TYPE.DAILY_DUNGEON_TICKET] = IconTexGoodsType.DailyTicket,
        [eREWARD_TYPE.WORLD_BOSS_TICKET] = IconTexGoodsType.WorldBossTicket,
        [eREWARD_TYPE.GUILD_POINT] = IconTexGoodsType.GuildPoint,
    };

    [Bind]
    public Picture TextureIcon = null!;

    [Bind]
    public Label LabelCount = null!;

    /// <summary>A kind of reward that has no icon leaves the picture as it is.</summary>
    public void SetIcon(eREWARD_TYPE rewardType, int itemCode, int count)
    {
        LabelCount.Text = count.ToStringWithComma();
        if (HasIcon(rewardType))
            TextureIcon.Texture = RewardTexture(rewardType, itemCode, LoadTextureCallBack);
    }

    /// <summary>Whether a kind of reward has an icon of its own: a kind of goods, or the row of an item or a pack.</summary>
    public static bool HasIcon(eREWARD_TYPE rewardType) =>
        GoodsIcons.ContainsKey(rewardType) || ItemIconName(rewardType, 0) is not null;

    /// <summary>The icon of a reward, as the cache has it now; one that is still loading comes to the callback.</summary>
    public static Texture2D? RewardTexture(eREWARD_TYPE rewardType, int itemCode, Action<Texture2D> loaded)
    {
        if (GoodsIcons.TryGetValue(rewardType, out var goods))
            return IconTextureManager.Instance.GetTexture(goods, loaded);

        return ItemIconName(rewardType, itemCode) is { } file
            ? IconTextureManager.Instance.GetTexture(IconTexCategory.Item, file, loaded)
            : null;
    }

    public void LoadTextureCallBack(Texture2D? texture)
    {
        if (texture != null)
            TextureIcon.OrNull()?.Texture = texture;
    }

    private static string? ItemIconName(eREWARD_TYPE rewardType, int itemCode) =>
        rewardType switch
        {
            eREWARD_TYPE.ITEM => ItemInfoDataManager.Instance.Get(itemCode)?.GetIconNameS() ?? "",
            eREWARD_TYPE.CARD_GACHA => ItemCardGachaInfoDataManager.Instance.Get(itemCode)?.icon_Name ?? "",
            eREWARD_TYPE.ITEM_GACHA => ItemGachaInfoDataManager.Instance.Get(itemCode)?.icon_Name ?? "",
            _ => null,
        };
}
