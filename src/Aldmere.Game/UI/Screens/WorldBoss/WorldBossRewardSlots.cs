/*
 * Maps a reward's type to the icon that a slot shows, and opens the matching description on a
 * click. Show and OpenDescription keep no state, so a caller must pass the same reward to both for
 * the icon and its description to agree.
 */
namespace Aldmere;

/// <summary>
/// How a season reward shows in an icon slot of the world boss's screens, and its description on a click. A reward
/// of a kind these screens do not show leaves its slot as it was.
/// </summary>
public static class WorldBossRewardSlots
{
    /// <summary>
    /// The makePixel choice reaches only the currency, item, card and item draw icons; the ticket
    /// and NFT kinds pass false whatever the caller asks.
    /// </summary>
    public static void Show(IconSlot slot, RewardData reward, bool makePixel)
    {
        var count = reward.rewardCount;
        // The cast does not check the number, so a value outside the enum simply matches no case
        // below.
        var type = (eREWARD_TYPE)reward.rewardType;
        switch (type)
        {
            case eREWARD_TYPE.GOLD or eREWARD_TYPE.RUBY or eREWARD_TYPE.ACTION_POINT or eREWARD_TYPE.RANK_POINT:
                slot.SetIconSlot(IconSlotInfo.GetIconSlotInfoWithRewardType(type, count, makePixel));
                break;
            // The guard looks up rewardValue in the item table. If there is no row the case fails,
            // no later case takes ITEM, and the slot keeps its earlier icon. The two draw kinds
            // below work the same way with their own tables.
            case eREWARD_TYPE.ITEM when ItemInfoDataManager.Instance.Get(reward.rewardValue) is { } item:
                slot.SetIconSlot(IconSlotInfo.GetItemInfo(item, count, makePixel, true));
                break;
            case eREWARD_TYPE.CARD_GACHA when ItemCardGachaInfoDataManager.Instance.Get(reward.rewardValue) is { } card:
                slot.SetIconSlot(IconSlotInfo.GetCardInfo(card, count, "", makePixel));
                break;
            case eREWARD_TYPE.ITEM_GACHA when ItemGachaInfoDataManager.Instance.Get(reward.rewardValue) is { } draw:
                slot.SetIconSlot(IconSlotInfo.GetCardGachaInfo(draw.icon_Name, count, "", makePixel));
                break;
            case eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET:
                slot.SetIconSlot(IconSlotInfo.GetChallengeTicketInfo(count, false));
                break;
            case eREWARD_TYPE.DAILY_DUNGEON_TICKET:
                slot.SetIconSlot(IconSlotInfo.GetDailyTicketInfo(count, false));
                break;
            case eREWARD_TYPE.WORLD_BOSS_TICKET:
                slot.SetIconSlot(IconSlotInfo.GetWorldBossTicketInfo(count, false));
                break;
            case eREWARD_TYPE.NFT_DAILY_POINT:
                slot.SetIconSlot(IconSlotInfo.GetNFTDailyPointInfo(count, false));
                break;
            // Both kinds show the same icon, so the slot does not tell them apart.
            case eREWARD_TYPE.NFT_PAVO_POINT or eREWARD_TYPE.NFT_PAVO_POINT_MAIL:
                slot.SetIconSlot(IconSlotInfo.GetNFTPavoPointInfo(count, false));
                break;
            case eREWARD_TYPE.NFT_PASS_EXP:
                slot.SetIconSlot(IconSlotInfo.GetNFTPassEXPInfo(count, false));
                break;
        }
    }

    /// <summary>A filled slot's reward opens its description; an empty slot or no reward does nothing.</summary>
    public static void OpenDescription(IconSlot? slot, RewardData? reward)
    {
        // The slot's own active flag stands for being filled, since a row switches off a slot that
        // has no reward to show.
        if (slot == null || !slot.GameObject.ActiveSelf || reward is null)
            return;

        var type = (eREWARD_TYPE)reward.rewardType;
        if (type == eREWARD_TYPE.NONE)
            return;

        // The description is chosen by type and rewardValue; the count plays no part in it.
        UIUtility.OpenAlertPopupItemDescription(
            type,
            IconTextureManager.OnLoadTexture2D_AlertPopupItemDesc,
            reward.rewardValue,
            false
        );
    }
}
