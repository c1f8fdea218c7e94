/*
 * Carries out a tap on one of the town's sub buttons, chosen by its buttonType. OnButtonClick
 * either sends an event message, for the town's running state or another listener to act on, or
 * calls a helper that first looks at locks, loaded data or the room the player is in. Buttons that
 * must not work while the hero keeps a merchant stall ask IsStallHeld in their case condition. The
 * helpers are static and keep nothing between taps.
 */
using Type = Aldmere.TownSubButton.ButtonType;

namespace Aldmere;

// What a tap on each sub button does.
public partial class TownSubButton
{
    /// <summary>
    /// Text numbers for the character change question; AskCharacterChange picks one by whether the
    /// patch is complete.
    /// </summary>
    private const int PatchedChangeText = 98308;
    private const int UnpatchedChangeText = 205;

    public virtual void OnButtonClick()
    {
        switch (buttonType)
        {
            case Type.NOTICE:
                Send("OpenNoticePopup", false);
                break;
            case Type.FRIEND:
                NetworkManager
                    .Instance.RequestFriendList(eFRIEND_LIST_CALLING_PLACE.BATTLE, false, FriendType.None)
                    .WrapNetworkErrors();
                break;
            case Type.ATTEND:
                Send("OpenConnectionRewardPopup");
                break;
            // The condition is evaluated only for this button type and has an effect of its own:
            // with a stall it shows the alert and fails the case. No later case matches the type,
            // so the tap ends there.
            case Type.MISSION when !IsStallHeld():
                EpisodeManager.WaitingCompleteReceiveEpisodeInfo(true, OpenMission);
                break;
            case Type.CARDALBUM:
                Send("OpenCardAlbum");
                break;
            case Type.ACADE:
                OpenChapterMap();
                break;
            case Type.QUEST when !IsStallHeld():
                EpisodeManager.WaitingCompleteReceiveEpisodeInfo(true, RequestQuestList);
                break;
            case Type.CHARACTERSELECT when !IsStallHeld():
                AskCharacterChange();
                break;
            case Type.CRAFT:
                Send("OpenCraftPanel");
                break;
            case Type.EXCHANGE when !IsStallHeld():
                OpenExchange();
                break;
            case Type.EQUIP:
                OpenInventory();
                break;
            case Type.CHAT:
                OpenChat();
                break;
            case Type.MAIL:
                Send("OpenMail");
                break;
            case Type.SHOP:
                OpenShop();
                break;
            case Type.SKILL:
                Send("OpenSkillPanel");
                break;
            case Type.KNIGHTS:
                Send("OpenKnights");
                break;
            case Type.KNIGHTSSHOP:
                Alert(ContentLockedText.ToText(eSTRING_TYPE.UI));
                break;
            case Type.FIRST_PAY_BONUS:
                Send("PopFirstPayBonus", new FirstPayBonusPopupState.Param { bIsFromShop = false });
                break;
        }
    }

    private static void Send(string msg, params object?[]? ps) => UIStateManager.SendEventMessage(msg, ps);

    /// <summary>
    /// Not a pure test: a true answer has already shown the alert, so call it only in response to a
    /// tap.
    /// </summary>
    private static bool IsStallHeld()
    {
        var exhibition = VData.Instance.ExhibitionData;
        if (!exhibition.HasMerchantStall())
            return false;

        exhibition.HavingMerchantStallAlert();
        return true;
    }

    /// <summary>
    /// Runs once the episode information is there. An existing mission manager means the screen is
    /// already up, so its list is refreshed and no second screen is opened.
    /// </summary>
    private static void OpenMission() =>
        Send(MissionStateManager.Instance.MissionMng is null ? "OpenMission" : "RefreshMissionList");

    private static void OpenChapterMap()
    {
        if (BasisType.EpisodeLock.GetInt() == WholeScenarioLocked)
            Alert(ContentLockedText.ToText(eSTRING_TYPE.UI));
        else
            Send("OpenChaptermap", UIManager.Instance.GetReserveStateParam);
    }

    /// <summary>Asks for the quests of the episode the quest screen last showed, else of one with rewards waiting.</summary>
    private static void RequestQuestList()
    {
        // The array holds the episode first and the index second: [4, 2] asks for episode 4 with
        // index 2. Null or a shorter array gives 0 for both.
        var selected = QuestStateManager.Instance.GetSelectedQuestInfo();
        var index = selected is { Length: >= 2 } ? selected[1] : 0;
        var episode = selected is { Length: >= 2 } ? selected[0] : 0;
        if (episode < 1)
        {
            // Episodes count from 1, so 0 means none was chosen. The search then takes an episode
            // with finished quests, and failing that the last open one. The index is left as it
            // was read.
            var episodes = VData.Instance.EpisodeMng;
            episode = episodes.GetQuestDoneEpisodeIndex();
            if (episode < 1)
                episode = episodes.GetLastOpenEpisodeIndex();
        }

        NetworkManager.Instance.RequestQuestList(episode, 0, index).WrapNetworkErrors();
    }

    private static void AskCharacterChange()
    {
        var isPatched = ResManager.Instance.IsPatchComplete;
        // The question differs while a patch is still running, since agreeing will stop it.
        var question = (isPatched ? PatchedChangeText : UnpatchedChangeText).ToText(eSTRING_TYPE.UI);
        UIManager.Instance.AlertPopupState(
            question,
            AlertPopupScript.BUTTONTYPE.YESORNO,
            () =>
            {
                // isPatched is the value from when the question was asked, not from when it is
                // answered.
                if (!isPatched && ResManager.IsValid())
                    ResManager.Instance.StopPatch();

                // Set before the request goes out, so that the flag already stands when the answer
                // arrives.
                NetworkManager.Instance.isSendCharacterChange = true;
                NetworkManager.Instance.RequestCharacterChange().WrapNetworkErrors();
            }
        );
    }

    private static void OpenExchange()
    {
        if (BasisType.AuctionLockCheck.GetBool())
            Alert(ContentLockedText.ToText(eSTRING_TYPE.UI));
        else if (!ExchangeStateManager.IsValid() || ExchangeStateManager.Instance.MainWnd is null)
            Send("OpenExchangePanel");
    }

    /// <summary>
    /// The two rooms get messages of their own, so that the room itself can open the inventory. The
    /// PvP room is tested first, and the plain message is for everywhere else.
    /// </summary>
    private static void OpenInventory()
    {
        if (UIUtility.IsTownSubState(typeof(PvPRoomState)))
            Send("OnClickPvPRoomOpenInventory");
        else if (UIStateManager.Instance.GetCurState()?.Popup?.Popup is RaidInRoomState)
            Send("OnClickRaidRoomOpenInventory");
        else
            Send("OpenInventory");
    }

    private static void OpenChat()
    {
        // The PvP room lies directly over the town, but the raid room is one popup deeper, hence
        // the two different tests. Without a state manager top is null and the plain chat is asked
        // for.
        var top = UIStateManager.IsValid() ? UIStateManager.Instance.GetCurState()?.Popup : null;
        if (top is PvPRoomState)
            Send("OpenChattingPanel", ChatAppear.PvPRoom);
        else if (top?.Popup is RaidInRoomState)
            Send("OpenChattingPanel", ChatAppear.RaidRoom);
        else
            Send("OpenChattingPanel");
    }

    private static void OpenShop()
    {
        // Inside the PvP room the room is asked to open the shop; elsewhere the shop manager opens
        // it directly.
        if (UIUtility.IsTownSubState(typeof(PvPRoomState)))
            Send("OnClickPvPRoomOpenShop");
        else
            ShopStateManager.Instance.OpenShopTopTab();
    }
}
