/*
 * Fills the reward and monster areas of the chapter view and answers clicks on the rewards.
 * RenewalPopup calls RenewalClearRewards, RenewalFirstClearRewards and RenewalMonsters after Init
 * has set the chapter's data, so these methods read that state and take no arguments. Clear
 * rewards go into a list that reuses its rows, first-clear rewards into icons created anew for
 * each chapter, and monsters into slots that are kept and reused between chapters. Clicks look up
 * the reward's table row and open a description or send a message for the popup's state to handle.
 */
namespace Aldmere;

// The chapter's clear rewards, first-clear rewards, monsters and the goods of a first clear.
public sealed partial class ChapterManager
{
    private const string CompleteMark = "spr_Complete";
    private const string CompleteDim = "spr_CompleteDim";
    private const string GainTitle = "Reward TITLE";
    private const int GainContent = 99800;

    /// <summary>
    /// The number in these three names counts from 1, while the index into the reward group counts
    /// from 0.
    /// </summary>
    public void FirstClearRewardItemDescBtn_1() => FirstClearRewardItemDescBtn(0);

    public void FirstClearRewardItemDescBtn_2() => FirstClearRewardItemDescBtn(1);

    public void FirstClearRewardItemDescBtn_3() => FirstClearRewardItemDescBtn(2);

    /// <summary>
    /// Ignores a click on a slot past the end of the group, or one made while the chapter has no
    /// row; the index must not be negative.
    /// </summary>
    public void FirstClearRewardItemDescBtn(int index)
    {
        if (ChapterRow?.first_Clear_Reward_Group is not { } group || index >= group.Count)
            return;

        var reward = group[index];
        var type = (eREWARD_TYPE)reward.rewardType;
        var loader = IconTextureManager.OnLoadTexture2D_AlertPopupItemDesc;
        // An item with a row is described by that row. Other types, and an item whose row is
        // missing, are described by type and value.
        if (type == eREWARD_TYPE.ITEM && ItemInfoDataManager.Instance.Get(reward.rewardValue) is { } item)
            UIUtility.OpenAlertPopupItemDescription(item, loader);
        else
            UIUtility.OpenAlertPopupItemDescription(type, loader, reward.rewardValue, isLobby: false);
    }

    /// <summary>
    /// Passes the clicked item along with the gacha row, whereas the "all" variant below sends the
    /// row alone; neither sends anything when the chapter has no gacha reward.
    /// </summary>
    public void OnClickScenarioRewardInfoBtn(ItemUnit? itemUt)
    {
        if (ClearRewardGacha() is { } row)
            UIStateManager.SendEventMessage("OnClickScenarioRaidRewardGachaPopup", row, itemUt);
    }

    public void OnClickScenarioRewardAllInfoBtn()
    {
        if (ClearRewardGacha() is { } row)
            UIStateManager.SendEventMessage("OnClickScenarioRaidRewardGachaPopup", row);
    }

    /// <summary>Shows the gold gained, then the rubies.</summary>
    public void GetAllGoods(int diffGold, int diffCash)
    {
        // The ruby effect is handed to the gold effect as its follow-up, so the two do not start
        // together. Gold 500 and cash 20 show gold with rubies to follow, gold 0 and cash 20 show
        // rubies at once, and two zeros show nothing.
        Method.FunctionVoid? rubies = diffCash >= 1 ? () => ShowGain(eREWARD_TYPE.RUBY, diffCash, null) : null;
        if (diffGold > 0)
            ShowGain(eREWARD_TYPE.GOLD, diffGold, rubies);
        else
            rubies?.Invoke();
    }

    private static void ShowGain(eREWARD_TYPE type, int amount, Method.FunctionVoid? then) =>
        AcquireEffectUtil.ShowAcquireEffect(
            type,
            0,
            amount,
            GainTitle,
            GainContent,
            CommonRewardPopupDescType.RecvDirect,
            then
        );

    /// <summary>
    /// Finds the gacha behind the chapter's clear reward from the first entry of the reward group
    /// alone. The result is typed as object because card and item gachas come from different
    /// tables. Null means no group, no positive value, a type that is not a gacha, or whatever the
    /// table gives for an unknown id.
    /// </summary>
    private object? ClearRewardGacha()
    {
        if (ChapterData.chapterIndex < 1 || ChapterRow?.map_Chapter_Reward_Group is not [var first, ..])
            return null;

        if (first is null || first.rewardValue <= 0)
            return null;

        return (eREWARD_TYPE)first.rewardType switch
        {
            eREWARD_TYPE.CARD_GACHA or eREWARD_TYPE.CARD_GACHA_ITEM_GROUP => ItemCardGachaInfoDataManager.Instance.Get(
                first.rewardValue
            ),
            eREWARD_TYPE.ITEM_GACHA or eREWARD_TYPE.ITEM_GACHA_GROUP => ItemGachaInfoDataManager.Instance.Get(
                first.rewardValue
            ),
            _ => null,
        };
    }

    private void RenewalClearRewards()
    {
        var items = RewardItemIconData?.reward_Item ?? [];
        // The list of ids ends at the first one below 1. Ids 101, 205, 0, 0 give end 2 and a
        // MaxIndex of 1; three positive ids give end -1, so the count is used and MaxIndex is 2.
        var end = items.FindIndex(item => item < 1);
        WrapContentRewardClear.MinIndex = 0;
        WrapContentRewardClear.MaxIndex = items.Count == 0 ? 0 : (end < 0 ? items.Count : end) - 1;
        WrapContentRewardClear.OnInitializeItem = OnInitializeClreaItem;
        WidgetUtility.ResetWrapContent(ScrollViewRewardClear, WrapContentRewardClear);
    }

    /// <summary>
    /// Called by the list for a row that comes into use. Rows are reused, so both outcomes set the
    /// active state, and realIndex is checked because an empty list still has the range 0 to 0.
    /// </summary>
    private void OnInitializeClreaItem(GameObject item, int wrapIndex, int realIndex)
    {
        var items = RewardItemIconData?.reward_Item;
        var row =
            items is not null && realIndex >= 0 && realIndex < items.Count && items[realIndex] > 0
                ? ItemInfoDataManager.Instance.Get(items[realIndex])
                : null;
        if (row is null)
        {
            item.SetActive(false);
            return;
        }

        if (item.GetComponent<ItemSlot>() is not { } slot)
            return;

        item.SetActive(true);
        slot.Init(row, ItemSlot.StateMode.ScenarioRaidReward);
    }

    /// <summary>
    /// Adds new icons without removing old ones, so CachedObject must have been destroyed and
    /// cleared beforehand, as Init does.
    /// </summary>
    private void RenewalFirstClearRewards()
    {
        if (ChapterRow?.first_Clear_Reward_Group is not { } group)
            return;

        var rewarded = ChapterEnterInfo?.m_chapter_state == AldNet.ChapterState.REWARDED;
        for (var k = 0; k < group.Count; k++)
        {
            // A null entry, a missing anchor or an index past the anchors skips that one entry,
            // and the loop goes on.
            if (k >= IconSlotOffsets.Length || group[k] is not { } reward || IconSlotOffsets[k] == null)
                continue;

            // Unlike the skip above, an end mark or a missing table row stops the whole list, so
            // the entries after it get no icon.
            if (IsListEnd(reward) || FirstClearIcon(reward) is not { } info)
                return;

            var slotObject = Instantiate(IconSlotObject, IconSlotOffsets[k].Transform);
            slotObject.Transform.LocalPosition = Vector3.Zero;
            slotObject.SetActive(true);
            slotObject.GetComponent<IconSlot>()?.SetIconSlot(info);

            // Recorded so that the next Init can destroy it.
            CachedObject.Add(slotObject);
            // The "complete" marks are children found by name, so renaming them in the prefab
            // would hide this state without an error; a prefab without them is accepted. They
            // follow the chapter's state, so the icons shown are marked together.
            slotObject.Transform.Find(CompleteMark)?.GameObject.SetActive(rewarded);
            slotObject.Transform.Find(CompleteDim)?.GameObject.SetActive(rewarded);
        }
    }

    // A list of rewards is ended by an entry of no type or of nothing, which takes no slot.
    private static bool IsListEnd(RewardData reward) =>
        (eREWARD_TYPE)reward.rewardType == eREWARD_TYPE.NONE || reward.rewardCount <= 0;

    /// <summary>The icon of a first-clear reward; null stops the list where a row it names is missing.</summary>
    private static IconSlotInfo? FirstClearIcon(RewardData reward)
    {
        // For items and gachas, value is the id of a table row; the other types listed need only
        // the count. An item or gacha whose value is below 1 fails its guard and ends in the
        // default case along with the unlisted types.
        var count = reward.rewardCount;
        var value = reward.rewardValue;
        switch ((eREWARD_TYPE)reward.rewardType)
        {
            case eREWARD_TYPE.GOLD:
                return IconSlotInfo.GetGoldInfo(count, false);
            case eREWARD_TYPE.RUBY:
                return IconSlotInfo.GetRubyInfo(count, false);
            case eREWARD_TYPE.ITEM when value > 0:
                return ItemInfoDataManager.Instance.Get(value) is { } item
                    ? IconSlotInfo.GetItemInfo(item, count, false, true)
                    : null;
            case eREWARD_TYPE.CARD_GACHA when value >= 1:
                return ItemCardGachaInfoDataManager.Instance.Get(value) is { } card
                    ? IconSlotInfo.GetCardInfo(card, count, "", false)
                    : null;
            case eREWARD_TYPE.ITEM_GACHA when value >= 1:
                return ItemGachaInfoDataManager.Instance.Get(value) is { } draw
                    ? IconSlotInfo.GetCardGachaInfo(draw.icon_Name, count, "", false)
                    : null;
            case eREWARD_TYPE.ACTION_POINT:
                return IconSlotInfo.GetActionPointInfo(count, false);
            case eREWARD_TYPE.RANK_POINT:
                return IconSlotInfo.GetRankPointInfo(count, false);
            case eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET:
                return IconSlotInfo.GetChallengeTicketInfo(count, false);
            case eREWARD_TYPE.DAILY_DUNGEON_TICKET:
                return IconSlotInfo.GetDailyTicketInfo(count, false);
            case eREWARD_TYPE.WORLD_BOSS_TICKET:
                return IconSlotInfo.GetWorldBossTicketInfo(count, false);
            case eREWARD_TYPE.NFT_DAILY_POINT:
                return IconSlotInfo.GetNFTDailyPointInfo(count, false);
            case eREWARD_TYPE.NFT_PAVO_POINT or eREWARD_TYPE.NFT_PAVO_POINT_MAIL:
                return IconSlotInfo.GetNFTPavoPointInfo(count, false);
            case eREWARD_TYPE.NFT_PASS_EXP:
                return IconSlotInfo.GetNFTPassEXPInfo(count, false);
            default:
                return default(IconSlotInfo);
        }
    }

    /// <summary>
    /// Slots are only added here, up to the longest monster list shown so far. With ten monsters,
    /// positions 0 to 6 go to the first grid and 7 to 9 to the second; a following chapter with
    /// four creates none and hides the six left over.
    /// </summary>
    private void RenewalMonsters()
    {
        MobList = MapMobIconDataManager.Instance.Get(ChapterData.chapter_Mob_Icon)?.mob_Icon ?? [];
        for (var position = MonsterSlotList.Count; position < MobList.Count; position++)
        {
            var grid = position < slotMaxcnt ? gridMonsterSlot_1 : gridMonsterSlot_2;
            var slotObject = Instantiate(MonsterSlotObject, grid.Transform);
            slotObject.Transform.LocalPosition = Vector3.Zero;
            slotObject.SetActive(true);
            if (slotObject.GetComponent<ChapterMonsterSlot>() is { } slot)
                MonsterSlotList.Add(slot);
        }

        for (var k = 0; k < MonsterSlotList.Count; k++)
        {
            // A slot past the list, or one whose monster has no row, gets null: it is hidden, and
            // its Init returns without changing anything.
            var mob = k < MobList.Count ? MobDataManager.Instance.Get(MobList[k]) : null;
            MonsterSlotList[k].GameObject.SetActive(mob is not null);
            MonsterSlotList[k].Init(mob);
        }

        // Laid out last, once the slots exist and their active states are final.
        gridMonsterSlot_1.Reposition();
        gridMonsterSlot_2.Reposition();
    }

    /// <summary>The monsters as a list that reuses its rows, for a template that scrolls them instead of two grids.</summary>
    public void RenewalMonsterSlot()
    {
        // Reads MobList, so RenewalMonsters must have run for the chapter first; a template
        // without the list is left alone.
        if (WrapContentMonsterSlot is not { } rows)
            return;

        rows.MinIndex = 0;
        rows.MaxIndex = MobList.Count - 1;
        rows.OnInitializeItem = OnInitializeMonsterSlot;
        WidgetUtility.ResetWrapContent(ScollViewMonsterSlot, rows);
    }

    public void OnInitializeMonsterSlot(GameObject row, int wrapIndex, int realIndex)
    {
        // An index outside the list becomes id 0, which is not looked up, so the reused row is
        // hidden instead of keeping its former monster.
        var id = realIndex >= 0 && realIndex < MobList.Count ? MobList[realIndex] : 0;
        var mob = id >= 1 ? MobDataManager.Instance.Get(id) : null;
        row.SetActive(mob is not null);
        if (mob is not null)
            row.GetComponent<ChapterMonsterSlot>()?.Init(mob);
    }
}
