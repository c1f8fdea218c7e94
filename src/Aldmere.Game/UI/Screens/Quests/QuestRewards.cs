using AldNet;

namespace Aldmere;

/// <summary>What the quest screen does with a quest's reward: its picture, its description, and the bag's room for it.</summary>
public static class QuestRewards
{
    private const int MostActionPoints = 9999;

    /// <summary>The picture of a reward in the closing quest's frame: a currency's, an item's or a draw's; none otherwise.</summary>
    public static Texture2D? PictureOf(RewardData reward, Action<Texture2D> arrived)
    {
        var icons = IconTextureManager.Instance;
        var type = (eREWARD_TYPE)reward.rewardType;
        return type switch
        {
            eREWARD_TYPE.GOLD
            or eREWARD_TYPE.RUBY
            or eREWARD_TYPE.ACTION_POINT
            or eREWARD_TYPE.RANK_POINT
            or eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET
            or eREWARD_TYPE.DAILY_DUNGEON_TICKET
            or eREWARD_TYPE.WORLD_BOSS_TICKET => icons.GetTexture(type.ToIconTexGoodsType(), arrived),
            eREWARD_TYPE.ITEM => ItemInfoDataManager.Instance.Get(reward.rewardValue) is { } item
                ? icons.GetTexture(IconTexCategory.Item, item.icon_Name_S, arrived)
                : null,
            eREWARD_TYPE.CARD_GACHA => ItemCardGachaInfoDataManager.Instance.Get(reward.rewardValue) is { } card
                ? icons.GetTexture(IconTexCategory.Item, card.icon_Name, arrived)
                : null,
            eREWARD_TYPE.ITEM_GACHA => ItemGachaInfoDataManager.Instance.Get(reward.rewardValue) is { } draw
                ? icons.GetTexture(IconTexCategory.Item, draw.icon_Name, arrived)
                : null,
            _ => null,
        };
    }

    /// <summary>The table row that a reward names: its item, its item draw or its card draw.</summary>
    public static (ItemInfoData?, ItemGachaInfoData?, ItemCardGachaInfoData?) RowsOf(RewardData reward) =>
        (eREWARD_TYPE)reward.rewardType switch
        {
            eREWARD_TYPE.ITEM => (ItemInfoDataManager.Instance.Get(reward.rewardValue), null, null),
            eREWARD_TYPE.ITEM_GACHA => (null, ItemGachaInfoDataManager.Instance.Get(reward.rewardValue), null),
            eREWARD_TYPE.CARD_GACHA => (null, null, ItemCardGachaInfoDataManager.Instance.Get(reward.rewardValue)),
            _ => (null, null, null),
        };

    /// <summary>The description of a reward: an item's own popup, or the description of its kind.</summary>
    public static void Describe(RewardData reward)
    {
        var load = (Action<Texture2D>)IconTextureManager.OnLoadTexture2D_AlertPopupItemDesc;
        var type = (eREWARD_TYPE)reward.rewardType;
        if (type == eREWARD_TYPE.ITEM && ItemInfoDataManager.Instance.Get(reward.rewardValue) is { } item)
            UIUtility.OpenAlertPopupItemDescription(item, load);
        else
            UIUtility.OpenAlertPopupItemDescription(type, load, reward.rewardValue);
    }

    /// <summary>Whether the reward's action points would go past the most a hero may hold.</summary>
    public static bool IsOverActionPoints(RewardData reward) =>
        (eREWARD_TYPE)reward.rewardType == eREWARD_TYPE.ACTION_POINT
        && reward.rewardCount + VData.Instance.UserData.ActionPoint > MostActionPoints;

    /// <summary>Says so and answers true when the bag has no room for the reward; other rewards need none.</summary>
    public static bool IsBagFullFor(RewardData reward)
    {
        var bag = VData.Instance.AvatarInvenMng;
        var type = (eREWARD_TYPE)reward.rewardType;
        var item = type == eREWARD_TYPE.ITEM ? ItemInfoDataManager.Instance.Get(reward.rewardValue) : null;
        var isCard = item?.main_Type == eITEM_MAIN_TYPE.CARD;
        var needsItemRoom = type == eREWARD_TYPE.ITEM_GACHA || (item is not null && !isCard);
        var needsCardRoom = type == eREWARD_TYPE.CARD_GACHA || (item is not null && isCard);
        if (needsItemRoom && bag.IsItemFull(0))
        {
            UIManager.Instance.AlertPopupInvenState(AlertPopupInvenScript.BUTTONTYPE.EQUIP);
            return true;
        }

        if (needsCardRoom && bag.IsCardFull())
        {
            UIManager.Instance.AlertPopupInvenState(AlertPopupInvenScript.BUTTONTYPE.CARD);
            return true;
        }

        return false;
    }
}
