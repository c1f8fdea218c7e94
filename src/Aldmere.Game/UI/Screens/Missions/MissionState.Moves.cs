/*
 * Turns a mission's condition into a jump to the screen where it can be fulfilled, and a claim's
 * result into a popup or reward effect. ConditionShortMove tries the story chapters, then the
 * challenge map, then a switch of single destinations, reached by replacing the popup, sending a
 * UI event, opening the shop or asking the server for a friend list. OnCallbackMissionReward
 * handles the other half, and on success clears the mission's records through ForgetCleared.
 */
using AldNet;

namespace Aldmere;

// Where a mission in progress leads the player, and what a claim's result shows.
public sealed partial class MissionState
{
    private const int FullMailboxText = 59008;
    private const int FullMailboxQuestionText = 59009;
    private const int MissionRewardTitle = 60026;
    private const int PvPSettings = 1;

    /// <summary>The conditions that the story's chapters count.</summary>
    private static bool IsChapterCondition(int condition) =>
        condition
            is (int)eCONDITION.CHAPTER_CLEAR_COUNT
                or (int)eCONDITION.BOSS_MONSTER_KILL
                or (>= (int)eCONDITION.CHAPTER_CLEAR_1_3 and <= (int)eCONDITION.CHAPTER_CLEAR_3_10)
                or (>= (int)eCONDITION.CHAPTER_CLEAR_4_10 and <= (int)eCONDITION.CHAPTER_CLEAR_10_10);

    /// <summary>The challenge map's event for the conditions that its contents count.</summary>
    private static string? ChallengeEventOf(int condition) =>
        condition switch
        {
            (>= (int)eCONDITION.CARD_FIRE_GET and <= (int)eCONDITION.CARD_WIND_GET)
            or (int)eCONDITION.CARD_GACHA_GROUP
            or (int)eCONDITION.PLAY_RAID
            or (int)eCONDITION.CARD_ALL_GET
            or (>= (int)eCONDITION.RAID1_EASY_CLEAR and <= (int)eCONDITION.RAID8_NORMAL_CLEAR)
            or (int)eCONDITION.CARD_GACHA => "OnClickRaid",
            (int)eCONDITION.PLAY_TOWER_OF_CHALLENGE => "OnClickChallengeTower",
            (int)eCONDITION.DAY_DUNGEON_CLEAR => "OnClickDailyDungeon",
            (>= (int)eCONDITION.COLLECTION_DUNGEON_PVP and <= (int)eCONDITION.COLLECTION_DUNGEON_OBJECT) =>
                "OnClickCollect",
            (int)eCONDITION.WORLDBOSS_PLAY => "OnClickWorldBossDungeon",
            _ => null,
        };

    /// <summary>
    /// The first group that matches wins and ends the search, so a condition added to an earlier
    /// group hides its case in the switch. A condition that matches nowhere leaves the player on
    /// the current screen.
    /// </summary>
    public void ConditionShortMove(int condition)
    {
        if (IsChapterCondition(condition))
        {
            SetParentPopup(typeof(ChapterMapState), UIManager.Instance.GetReserveStateParam);
            return;
        }

        // PLAY_RAID, for example, yields "OnClickRaid" and leaves here, while ITEM_CRAFT yields
        // null and goes on to the switch.
        if (ChallengeEventOf(condition) is { } challenge)
        {
            OpenChallengeMap(challenge);
            return;
        }

        switch ((eCONDITION)condition)
        {
            case eCONDITION.CARD_UPGRADE:
                SetParentPopup(typeof(EquipStrengthenState), InvenPanelManager.TapState.CardEquip);
                break;
            case eCONDITION.DAY_MISSION_CLEAR_COUNT:
                UIStateManager.SendEventMessage("OnClickMissionTabDaily");
                break;
            // A range over the enum's numbers: any member numbered between these two leads to PvP
            // as well, so renumbering or inserting conditions changes what lands here.
            case >= eCONDITION.PLAY_PVP_ALL and <= eCONDITION.PLAY_PVP_3VS3:
                OpenPvP();
                break;
            case eCONDITION.GUILD_DONATION or eCONDITION.GUILD_TREE_DONATION:
                UIStateManager.SendEventMessage("REQ_GuildState");
                break;
            case eCONDITION.EQUIP_ITEM_GACHA_GROUP or eCONDITION.EQUIP_ITEM_GACHA:
                ShopStateManager.Instance.OpenShop(eDISPLAY_TAB.Equip, -1);
                break;
            case eCONDITION.ITEM_DISMANTLE or eCONDITION.FOOD_BUFF_EAT:
                SetParentPopup(typeof(InventoryState), InvenPanelManager.TapState.ItemEquip);
                break;
            case eCONDITION.ITEM_CRAFT:
                UIStateManager.SendEventMessage("OpenCraftPanel");
                break;
            case eCONDITION.ACCUMULATE_SPEND_MIREL or eCONDITION.ACCUMULATE_SPEND_RUBY:
                ShopStateManager.Instance.OpenShopConsumable();
                break;
            case eCONDITION.FRIEND_GIFT_SEND:
                // Sending gifts asks for the list of existing friends, whereas FRIEND_MAKE below
                // asks for recommended ones.
                NetworkManager
                    .Instance.RequestFriendList(eFRIEND_LIST_CALLING_PLACE.BATTLE, false, FriendType.Friend)
                    .WrapNetworkErrors();
                break;
            case eCONDITION.SKILLLEVEL_UP:
                UIStateManager.SendEventMessage("OpenSkillPanel");
                break;
            case eCONDITION.FOOD_BUFF_CRAFT:
                // The panel's message goes first, so that the panel has been asked to open before
                // the second message picks its food tab.
                UIStateManager.SendEventMessage("OpenCraftPanel");
                UIStateManager.SendEventMessage("OnClickCraftTabFood");
                break;
            case eCONDITION.FRIEND_MAKE:
                NetworkManager
                    .Instance.RequestFriendList(eFRIEND_LIST_CALLING_PLACE.BATTLE, false, FriendType.Recommend)
                    .WrapNetworkErrors();
                break;
            case eCONDITION.PREMINTING:
                UIStateManager.SendEventMessage("OpenInventory");
                break;
        }
    }

    /// <summary>The challenge map takes the mission screen's place and opens the content that the event names.</summary>
    private void OpenChallengeMap(string contentEvent)
    {
        // The map is opened before the event is sent, because the event is meant for the map's own
        // contents. If no map comes back, the parameter is skipped but the event still goes out.
        var map = SetParentPopup(typeof(ChallengeModeSelectState));
        map?.AddKeyParams(new KeyValuePair<string, object?>("CloseWhenPopupClosed", true));
        UIStateManager.SendEventMessage(contentEvent);
    }

    private void OpenPvP()
    {
        var level = VData.Instance.UserData.GetActor().level;
        // A hero below the entry level is sent to the challenge map's PvP entry, the others
        // straight to the lobby: with a required level of 20, level 19 gets the map and level 20
        // the lobby. A missing settings row counts as a requirement of 0.
        if (level < (PvpInfoDataManager.Instance.Get(PvPSettings)?.enter_Need_Lv ?? 0))
            OpenChallengeMap("OnClickPvP");
        else
            UIStateManager.SendEventMessage("OpenChallengMapPopup", typeof(PvPLobbyState));
    }

    /// <summary>
    /// Only OK changes the cleared-mission records; the refusals with a case raise an alert, and
    /// the remaining results pass without any action here.
    /// </summary>
    private static void OnCallbackMissionReward(
        MissionRewardResult result,
        int missionID,
        CRewardList? rewardList,
        MissionType type,
        bool notOpenRewardEffect
    )
    {
        switch (result)
        {
            case MissionRewardResult.OK:
                // Done even when the caller suppresses the reward effect, since the mission is
                // claimed either way.
                ForgetCleared(type, missionID);
                if (!notOpenRewardEffect)
                    AcquireEffectUtil.ShowAcquireEffect(
                        rewardList,
                        MissionRewardTitle.ToText(eSTRING_TYPE.UI),
                        null,
                        false
                    );

                break;
            // The result's number doubles as the id of its UI text, so ALREADY_GET shows text
            // 2046; renumbering the enum would change the message. Confirming runs
            // InitMissionList.
            case MissionRewardResult.ALREADY_GET
            or MissionRewardResult.MISSION_ING
            or MissionRewardResult.INVALID_MISSION:
                UIManager.Instance.AlertPopupState(((int)result).ToText(eSTRING_TYPE.UI), OkCallback: InitMissionList);
                break;
            case MissionRewardResult.MAX_MAIL_BOX:
                // Two texts, the notice and the question, share one alert with a line break
                // between them; MoveToMailState is the callback given for its confirmation.
                var text =
                    $"{FullMailboxText.ToText(eSTRING_TYPE.UI)}\n{FullMailboxQuestionText.ToText(eSTRING_TYPE.UI)}";
                UIManager.Instance.AlertPopupState(text, AlertPopupScript.BUTTONTYPE.YESORNO, MoveToMailState);
                break;
        }
    }

    /// <summary>
    /// Takes the mission out of both the new-mark dictionary and the clear list of its own type;
    /// both must go together to stay in step. The type matters because each kind keeps its own
    /// pair, and None removes nothing.
    /// </summary>
    private static void ForgetCleared(MissionType type, int missionId)
    {
        // Without an achievement event there are no records to clear, so the claim simply carries
        // on.
        if (VData.Instance.EpisodeMng.EpisodeAchievementEvent is not { } cleared)
            return;

        switch (type)
        {
            case MissionType.Accumulate:
                cleared.AccumulateMissionNewDic.Remove(missionId);
                cleared.RemoveAccumulateMissionClearList(missionId);
                break;
            case MissionType.Event:
                cleared.EventNewDic.Remove(missionId);
                cleared.RemoveEventMissionClearList(missionId);
                break;
            case MissionType.DailyAndWeek:
                cleared.MissionNewDic.Remove(missionId);
                cleared.RemoveMissionClearList(missionId);
                break;
        }
    }
}
