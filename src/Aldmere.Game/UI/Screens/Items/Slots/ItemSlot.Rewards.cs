/*
 * Resolves what a reward looks like in a slot (icon, background colour, name and count) by looking
 * up its codename index in the data manager that fits its type. It also runs the countdown on an
 * NFT that may not move yet. The queries return null, white or an empty string when the type or
 * the index gives nothing. The countdown is a routine that holds the dim and the limit label on
 * until the record can move, then tells the screens by message.
 */
namespace Aldmere;

// Reward queries, and the countdown until an NFT may move again.
public partial class ItemSlot
{
    private const float CooltimeStep = 0.9f;

    /// <summary>
    /// Item and gacha rewards take the name from their own table row, while currencies and tickets
    /// take it from the goods type. The picture is handed to the caller, not set on the slot, and a
    /// null result leaves LoadTextureName untouched.
    /// </summary>
    public Texture2D? GetRewardIcon(CRewardData reward, Action<Texture2D>? callback)
    {
        var icons = IconTextureManager.Instance;
        var id = reward.m_reward_Codename_Index;
        var file = reward.m_reward_Type switch
        {
            eREWARD_TYPE.ITEM => ItemInfoDataManager.Instance.Get(id)?.GetIconNameS(),
            eREWARD_TYPE.CARD_GACHA => ItemCardGachaInfoDataManager.Instance.Get(id)?.icon_Name,
            eREWARD_TYPE.ITEM_GACHA => ItemGachaInfoDataManager.Instance.Get(id)?.icon_Name,
            eREWARD_TYPE.GOLD
            or eREWARD_TYPE.RUBY
            or eREWARD_TYPE.ACTION_POINT
            or eREWARD_TYPE.RANK_POINT
            or eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET
            or eREWARD_TYPE.DAILY_DUNGEON_TICKET
            or eREWARD_TYPE.WORLD_BOSS_TICKET
            or eREWARD_TYPE.PAY_CASH
            or eREWARD_TYPE.SCUFFLES_TICKET => IconTextureManager.GetTexturePath(
                reward.m_reward_Type.ToIconTexGoodsType()
            ),
            _ => null,
        };
        if (file is null)
            return null;

        LoadTextureName = file;
        return icons.GetTexture(IconTexCategory.Item, file, callback);
    }

    public static Color GetSpriteBackgroundColor(CRewardData reward) =>
        reward.m_reward_Type == eREWARD_TYPE.ITEM
            ? DataManagerHelper.GetSlotBackgroundColor(ItemInfoDataManager.Instance.Get(reward.m_reward_Codename_Index))
            : Color.White;

    public static string GetRewardDataItemName(CRewardData reward) =>
        reward.m_reward_Type == eREWARD_TYPE.ITEM
            ? ItemInfoDataManager.Instance.Get(reward.m_reward_Codename_Index)?.item_name.ToText() ?? ""
            : "";

    /// <summary>
    /// Multiplies the point value of the row by the reward count, so 50 points times 3 gives "150".
    /// </summary>
    public static string GetChallengeRewardCount(CRewardData reward) =>
        ItemPointDataManager.Instance.Get(reward.m_reward_Codename_Index) is { } point
            ? $"{point.point_Value * reward.m_reward_Count}"
            : "";

    public void SetMoveCooltimeTimer(CItemInfo? record)
    {
        if (record is not null)
            StartRoutine(MoveCooltime(record));
    }

    private IEnumerator MoveCooltime(CItemInfo record)
    {
        spr_Dim.GameObject.SetActive(true);
        SetDimCollider(Mode == StateMode.NFT_SELECT);
        lbl_Limit.GameObject.SetActive(true);
        // Tested before the first wait, so a record that can already move skips the loop and still
        // sends both messages.
        while (!record.CanMoveNFT())
        {
            lbl_Limit.Text = ItemUt?.ItemInfo?.NftMoveCooltimeRemainText() ?? "";
            yield return new WaitForSeconds(CooltimeStep);
        }

        spr_Dim.GameObject.SetActive(false);
        lbl_Limit.GameObject.SetActive(false);
        UIStateManager.SendEventMessage("RefreshItemInvenList");
        UIStateManager.SendEventMessage("NFT_MoveCooltimeDone", record.m_uniqueID);
    }
}
