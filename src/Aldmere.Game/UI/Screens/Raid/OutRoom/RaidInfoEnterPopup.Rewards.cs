/*
 * Fills the reward lists, entry line and draw information of the difficulty being shown, and finds
 * the raid of an accepted invitation. ShowDifficulty sets tableRaidData first; RenewalReward then
 * looks up the icon rows and fills both lists, and RenewalTabInfo judges level and episode through
 * RaidEntryCheck. Reward buttons send the draw row as an event message, which RaidOutRoomState
 * turns into a popup. An invitation goes through EnterReserveRoom, which changes the shared
 * selection in Raid before it calls SetRaidInfo.
 */
using System.Globalization;

namespace Aldmere;

// The rewards of the shown difficulty with their draw information, its entry line and cost, and the raid that an
// accepted invitation names.
public sealed partial class RaidInfoEnterPopup
{
    private const int LevelRangeText = 70011;
    private const string OpenColour = "FFFFFF";
    private const string LackColour = "E6455F";

    /// <summary>
    /// Both icon rows must exist before either list is refilled; a missing one leaves the lists'
    /// bounds and handlers as they were. A null tableRaidData looks up id 0.
    /// </summary>
    public void RenewalReward()
    {
        TableMapRewardItemData = MapRewardItemIconDataManager.Instance.Get(tableRaidData?.map_reward_item_icon ?? 0);
        if (TableMapRewardItemData is null)
            return;

        TableMapRewardCardData = MapRewardItemIconDataManager.Instance.Get(tableRaidData?.map_reward_card_icon ?? 0);
        if (TableMapRewardCardData is null)
            return;

        RenewalItem();
        RenewalCard();
    }

    public void RenewalItem() => FillRewards(ScrollViewItem, WarpContentItem, TableMapRewardItemData, OnInitializeItem);

    public void RenewalCard() => FillRewards(ScrollViewCard, WarpContentCard, TableMapRewardCardData, OnInitializeCard);

    /// <summary>
    /// The icon row is read when the list asks for a row, not when the handler is set, and
    /// realIndex alone decides the reward.
    /// </summary>
    public void OnInitializeItem(GameObject row, int wrapIndex, int realIndex) =>
        FillReward(row, TableMapRewardItemData, realIndex);

    public void OnInitializeCard(GameObject row, int wrapIndex, int realIndex) =>
        FillReward(row, TableMapRewardCardData, realIndex);

    /// <summary>The entry line of a difficulty: its level range and its episode, red where the hero falls short.</summary>
    public void RenewalTabInfo(RaidDataInfo.RaidMode mode)
    {
        // Start from the unlocked look, for a lock left by the tab shown before would otherwise
        // stay when this difficulty passes.
        SetLocked(false);
        var levelColour = OpenColour;
        var episodeColour = OpenColour;
        var condition = "";
        var episode = "";
        var row = mode switch
        {
            RaidDataInfo.RaidMode.Normal => RaidDataManager.Instance.Get(tableRaidGroup?.raid_normal_data ?? 0),
            RaidDataInfo.RaidMode.Hard => RaidDataManager.Instance.Get(tableRaidGroup?.raid_hard_data ?? 0),
            _ => null,
        };
        if (mode is RaidDataInfo.RaidMode.Normal or RaidDataInfo.RaidMode.Hard && row is not null)
        {
            var levelFits = RaidEntryCheck.CheckLevel(row);
            var isCleared = RaidEntryCheck.CheckEpisode(row);
            // One failed condition is enough to lock, yet each keeps its own colour: a fitting
            // level with an uncleared episode gives a white level range and a red episode.
            if (!levelFits || !isCleared)
                SetLocked(true);

            levelColour = levelFits ? OpenColour : LackColour;
            episodeColour = isCleared ? OpenColour : LackColour;
            condition = string.Format(
                CultureInfo.InvariantCulture,
                LevelRangeText.ToText(eSTRING_TYPE.UI),
                row.entrance_min_lv,
                row.entrance_max_lv
            );
            episode = RaidDataManager.OpenConditionEpisodeText(row.condition_episode);
        }
        else if (mode is not RaidDataInfo.RaidMode.Expert)
        {
            // Reached by a normal or hard difficulty without a table row, and by a mode outside
            // the three. Neither button is shown then, whereas expert keeps the unlocked look set
            // above.
            GameUtility.SetActive(go_Lock, false);
            GameUtility.SetActive(btn_unLock, false);
            GameUtility.SetActive(btn_Lock, false);
        }

        // With a fitting level and an uncleared episode, the parts A and B become "[FFFFFF]A
        // [FFFFFF]/ [E6455F]B"; an empty episode leaves "[FFFFFF]A".
        lbl_OpenCondition?.Text = EntryLine(levelColour, condition, episodeColour, episode);
        // The cost comes from the selection in Raid rather than from row, so the caller has to
        // select the mode first, as OnClickNormal and OnClickHard do.
        lbl_EnterPoint?.Text = $"{GetRaidTableSelected()?.action_point_cost ?? 0}";
    }

    /// <summary>The level part, and the episode part after a slash when there is one, each in its own colour.</summary>
    public static string EntryLine(string levelColour, string condition, string episodeColour, string episode) =>
        episode.Length == 0
            ? $"[{levelColour}]{condition}"
            : $"[{levelColour}]{condition} [{OpenColour}]/ [{episodeColour}]{episode}";

    public void OnClickScenarioRewardItemInfoBtn()
    {
        if (
            FirstReward() is { rewardValue: > 0 } first
            && ItemGachaInfoDataManager.Instance.Get(first.rewardValue) is { } row
        )
            UIStateManager.SendEventMessage("OnClickScenarioRaidRewardGachaPopup", row);
    }

    public void OnClickScenarioRewardCardInfoBtn()
    {
        if (CardGacha() is { } row)
            UIStateManager.SendEventMessage("OnClickScenarioRaidRewardGachaPopup", row);
    }

    /// <summary>The draw information of one reward, or of the raid's rewards as a whole when no item is named.</summary>
    public void OnClickScenarioRewardInfoBtn(ItemUnit? item)
    {
        if (item is not null)
        {
            // A card asks for the raid's card draw; anything else, an item without base data
            // included, takes the first reward's row. The two tables have different row types,
            // hence object.
            object? row =
                item.TableBaseData?.main_Type == eITEM_MAIN_TYPE.CARD ? CardGacha()
                : FirstReward() is { rewardValue: >= 1 } first
                    ? ItemGachaInfoDataManager.Instance.Get(first.rewardValue)
                : null;
            if (row is not null)
                UIStateManager.SendEventMessage("OnClickScenarioRaidRewardGachaPopup", row, item);

            return;
        }

        // Without an item up to two messages go out, the first reward's draw and then the card
        // draw, each only when its row is found.
        if (FirstReward() is { rewardValue: > 0 } reward && GachaOfReward(reward) is { } drawn)
            UIStateManager.SendEventMessage("OnClickScenarioRaidRewardGachaPopup", drawn);

        if (CardGacha() is { } cards)
            UIStateManager.SendEventMessage("OnClickScenarioRaidRewardGachaPopup", cards);
    }

    /// <summary>
    /// The place of the raid group whose difficulty is the invited raid, and that difficulty; counting every row of
    /// the table, unnamed ones too.
    /// </summary>
    public static (int Position, RaidDataInfo.RaidMode Mode)? GetReserveRaidData(int raidID)
    {
        var position = 0;
        foreach (var group in RaidGroupDataManager.Instance.EntireItems)
        {
            // Taken before the count moves on, and before the name is tested, so an unnamed row
            // still uses up a place: with the first row unnamed and the match in the second, the
            // position is 1.
            var here = position;
            position++;
            if (group.raid_name < 1)
                continue;

            if (group.raid_normal_data == raidID)
                return (here, RaidDataInfo.RaidMode.Normal);

            if (group.raid_hard_data == raidID)
                return (here, RaidDataInfo.RaidMode.Hard);

            if (group.raid_expert_data == raidID)
                return (here, RaidDataInfo.RaidMode.Expert);
        }

        return null;
    }

    /// <summary>Selects the raid and difficulty of an accepted invitation, shows them, and goes on.</summary>
    public void EnterReserveRoom(Method.FunctionVoid? callback)
    {
        if (
            InviteManager.RecvInviteInfo is not InviteRaidInfo invite
            || GetReserveRaidData(invite.RaidID) is not { } found
        )
            return;

        // Both selections must be stored before SetRaidInfo is called, since its arguments are
        // read back from Raid. The callback then runs even if no table row was found and nothing
        // was shown.
        Raid.SetSelectRaidGroupIndex(found.Position);
        Raid.SetSelectRaidMode(found.Mode);
        SetRaidInfo(GetRaidGroupTableSelected(), GetRaidTableSelected(), Raid.GetSelectGroupData());
        callback?.Invoke();
    }

    private static void FillRewards(
        ScrollView? view,
        WrapList? list,
        MapRewardItemIconData? icons,
        Action<GameObject, int, int> fill
    )
    {
        if (list is null)
            return;

        list.MinIndex = 0;
        // Counts only ids above zero: [101, 102, 0, 0] gives 2. A row asked for index 2 finds 0,
        // and FillReward hides it.
        list.MaxIndex = (icons?.reward_Item ?? []).Count(id => id > 0);
        list.OnInitializeItem = (row, wrapIndex, realIndex) => fill(row, wrapIndex, realIndex);
        WidgetUtility.ResetWrapContent(view, list);
    }

    private static void FillReward(GameObject row, MapRewardItemIconData? icons, int realIndex)
    {
        var ids = icons?.reward_Item;
        var item =
            ids is not null && realIndex >= 0 && realIndex < ids.Count && ids[realIndex] > 0
                ? ItemInfoDataManager.Instance.Get(ids[realIndex])
                : null;
        if (item is null)
        {
            row.SetActive(false);
            return;
        }

        if (row.GetComponent<ItemSlot>() is not { } slot)
            return;

        row.SetActive(true);
        slot.Init(item, ItemSlot.StateMode.ScenarioRaidReward);
    }

    private void SetLocked(bool isLocked)
    {
        GameUtility.SetActive(spr_LockBg, isLocked);
        GameUtility.SetActive(go_Lock, isLocked);
        GameUtility.SetActive(btn_Lock, isLocked);
        GameUtility.SetActive(btn_unLock, !isLocked);
    }

    private RewardData? FirstReward() => tableRaidData?.raid_reward_group is [var first, ..] ? first : null;

    private ItemCardGachaInfoData? CardGacha() =>
        tableRaidData?.reward_card_gacha_codename is >= 1 and var code
            ? ItemCardGachaInfoDataManager.Instance.Get(code)
            : null;

    /// <summary>
    /// The reward's type picks the table in which its value is looked up; a type outside these four
    /// gives null, and the caller sends no message for it.
    /// </summary>
    private static object? GachaOfReward(RewardData reward) =>
        (eREWARD_TYPE)reward.rewardType switch
        {
            eREWARD_TYPE.CARD_GACHA or eREWARD_TYPE.CARD_GACHA_ITEM_GROUP => ItemCardGachaInfoDataManager.Instance.Get(
                reward.rewardValue
            ),
            eREWARD_TYPE.ITEM_GACHA or eREWARD_TYPE.ITEM_GACHA_GROUP => ItemGachaInfoDataManager.Instance.Get(
                reward.rewardValue
            ),
            _ => null,
        };
}
