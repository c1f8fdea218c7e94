/*
 * Routes the town's events to screens, server requests, the top bar and the main buttons. OnEvent
 * offers each message to OpenScreenOf, then to RefreshBarOf, and runs its own switch only when
 * both return false, so the first handler that knows a name ends the search. Screens with a
 * condition go through their own method, which checks tutorial rows, level or membership and shows
 * an alert when the content is locked. Some events only send a request, and the matching screen
 * opens on a separate event. Bar events work through TownMainManager and MainButtonDic, which are
 * null while the panel does not exist.
 */
using AldNet.Launcher;

namespace Aldmere;

// The events that open the town's screens, and those that reach the top bar and the main buttons.
public sealed partial class TownMainState
{
    private const int SkillLockedText = 140000081;
    private const int StrengthenLockedText = 40000172;
    /// <summary>
    /// Read with eSTRING_TYPE.NONE, while the guild button's own id for this lock is read with
    /// eSTRING_TYPE.UI; change an id and its kind together.
    /// </summary>
    private const int GuildLockedText = 140000079;
    private const int PushTopicQuestionText = 151000203;
    private const int AcquireEffectKind = 148;
    private const float PushTopicTimeOutSeconds = 10;

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (OpenScreenOf(msg) || RefreshBarOf(msg))
            return;

        switch (msg.Msg)
        {
            case "OpenSkillPanel":
                OpenSkillPanel(msg.Params);
                break;
            case "OpenEquipStrengthen":
                OpenEquipStrengthen(msg.Params);
                break;
            case "OpenGuildPopup":
                OpenGuildPopup(msg.Params);
                break;
            case "OpenKnights":
                OpenKnights();
                break;
            // Only sends the request, and only on the battle server; elsewhere the event does
            // nothing. Without parameters the type is NONE. The screen itself opens on
            // RES_EventPlanList.
            case "OpenEventMain" when NetworkManager.Instance.IsSameServer(ServerMode.ServerMode_Battle):
                var uxType = msg.Params is { Length: > 0 } ? msg.Param<eEVENT_UX_TYPE>(0) : eEVENT_UX_TYPE.NONE;
                NetworkManager.Instance.RequestEventPlanList(uxType).WrapNetworkErrors();
                break;
            // The order of the guards matters: TakeLoungeAnswer is called for each of these events
            // while the floating popup manager is valid, even if an open shop panel then keeps the
            // event screen shut. Swapping them would skip that call.
            case "RES_EventPlanList" when IsLoungeAnswerTaken() && !IsShopPanelOpen():
                RecursiveSetParentSinglePopup(1, typeof(EventMainState), msg.Params);
                break;
            case "REQ_GuildState":
                RequestGuildState(msg.Params is { Length: > 0 } ? msg.Param<int>(0) : 0);
                break;
            case "ShowAcquireEffect":
                // The kind goes last, after the event's own parameters: two parameters give a list
                // of three ending in 148, and null gives a list holding 148 alone.
                AddPopup(typeof(RewardMailState), [.. msg.Params ?? [], AcquireEffectKind]);
                break;
            case "OpenPushTopicSubPopup":
                AskPushTopics();
                break;
            case "OnCurrPosingMissionClear":
                // A cleared PREMINTING condition is passed on as an event to equip the current
                // item; other conditions only show the mission alert.
                if (msg.Param<eCONDITION>(0) == eCONDITION.PREMINTING)
                    UIStateManager.SendEventMessage("EquipCurrItem");
                else
                    AppealBoardData.AlertCurrBlobbetMissionClear();
                break;
        }
    }

    /// <summary>The screens that open over the town with the event's own parameters.</summary>
    private bool OpenScreenOf(EventMessage msg)
    {
        var ps = msg.Params;
        switch (msg.Msg)
        {
            case "OpenShop":
                RecursiveSetParentSinglePopup(1, typeof(ShopPanelState), ps);
                return true;
            case "OpenMail":
                RecursiveSetParentSinglePopup(1, typeof(MailState), ps);
                return true;
            case "OpenGrowEventPopup":
                RecursiveSetParentSinglePopup(1, typeof(GrowEventState), ps);
                return true;
            case "OpenKnightsPanel":
                RecursiveSetParentSinglePopup(1, typeof(KnightsState), ps);
                return true;
            case "OpenAlbaBuildPopup":
                RecursiveSetParentSinglePopup(1, typeof(AlbaBuildState), ps);
                return true;
            case "OpenStallInventory":
                RecursiveSetParentSinglePopup(1, typeof(ExhibitInventoryState), ps);
                return true;
            case "OpenInventory":
                RecursiveSetParentPopup(1, typeof(InventoryState), ps);
                return true;
            case "OpenUserProfilePopup":
                // While cards are settling the request is dropped, not delayed. Returning true
                // still marks the event as handled.
                if (TownMainManager.IsValid() && TownMainManager.Instance.IsCardSettling)
                    return true;

                RecursiveSetParentPopup(1, typeof(UserProfileState), ps);
                return true;
            case "OpenStall":
                RecursiveSetParentPopup(1, typeof(ExhibitHallState), ps);
                return true;
            case "OpenGameOption":
                RecursiveAddParentPopup(1, typeof(GameOptionState), ps);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The events that change the top bar or a main button.</summary>
    private bool RefreshBarOf(EventMessage msg)
    {
        // Null before OnEnter has built the panel and after OnExit. Bar events arriving then
        // change nothing but still return true, so they do not reach the last switch in OnEvent.
        var bar = TownMainManager;
        switch (msg.Msg)
        {
            case "NotiChargeActionPoint":
                RefreshActionPoint();
                return true;
            case "UpdateGoodsText":
                bar?.UpdateGoods();
                return true;
            case "UpdateUserInfo":
                bar?.UpdateUser();
                return true;
            case "SetTownModeTitleText":
                bar?.UpdateTitle(msg.Param<string>(0) ?? "");
                return true;
            case "SetTownReturnButtonEventMessage":
                bar?.UpdateButtonMessage(msg.Param<string>(0) ?? "");
                return true;
            case "NotiActiveMainButtonDim":
                // Sets the dim straight from the event, without asking the button's own
                // conditions; a later SetBtnDimAndEventTag on that button works it out afresh.
                MainButton(msg.Param<TownMainButton.ButtonType>(0))?.ChangeDim(msg.Param<bool>(1));
                return true;
            case "NotiAttributeTownMainMenu":
                MainButton(msg.Param<TownMainButton.ButtonType>(0))?.ChangeAttributeNotiActive(msg.Param<bool>(1));
                return true;
            // Several kinds of news share one button's dot. The event only selects the button: its
            // parameters are not passed on, so SetActiveSubRedDot gets nothing but the button to
            // go by.
            case "SetRedDotEQUIP" or "SetRedDotNewEquipItem" or "SetRedDotNewCardItem" or "SetRedDotNewCostumeItem":
                RefreshRedDot(bar?.btn_Equip);
                return true;
            case "SetRedDotUSER_MAIL" or "SetRedDotSHOP_MAIL" or "SetRedDotTRADE_MAIL" or "SetRedDotNFT_MAIL":
            case "SetRedDotFRIEND_GIFT_MAIL":
                RefreshRedDot(bar?.btn_Mail);
                return true;
            case "SetRedDotMsg_NewWhisper" or "SetRedDotMsg_NewParty" or "SetRedDotMsg_NewChannel":
            case "SetRedDotMsg_NewGuild":
                RefreshRedDot(bar?.btn_Chat);
                return true;
            case "SetRedDotSkillUpgradeAvailable":
                RefreshRedDot(bar?.btn_Skill);
                return true;
            case "SetRedDotFREE_CARD_GACHA":
                RefreshRedDot(bar?.btn_Shop);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Gives null when the panel is missing, has no main buttons or lacks this type. If two buttons
    /// share a type, only the first one found is reached.
    /// </summary>
    private TownMainButton? MainButton(TownMainButton.ButtonType type) => MainButtonDic?.GetValueOrDefault(type);

    private void RefreshRedDot(TownSubButton? button)
    {
        if (TownMainManager != null && button != null)
            TownMainManager.SetActiveSubRedDot(button);
    }

    /// <summary>
    /// Opens once the account's highest cleared chapter reaches the row's codename value: a row
    /// value of 5 opens at 5 and alerts at 4. A missing row counts as locked.
    /// TownTutorials.IsSkillPanelOpen applies the same rule, so keep the two in step.
    /// </summary>
    private void OpenSkillPanel(object?[]? ps)
    {
        var isOpen =
            TutorialDataManager.Instance.TryGetValue(TownTutorials.SkillPanel, out var row)
            && EpisodeManager.HighestClearedChapterIdInAccount >= row.tutorial_conditon_codename;
        if (isOpen)
            RecursiveSetParentPopup(1, typeof(SkillPanelState), ps);
        else
            UIManager.Instance.AlertPopupState(SkillLockedText.ToText());
    }

    private void OpenEquipStrengthen(object?[]? ps)
    {
        // Without the row there is no level to compare, so neither the screen nor the alert
        // appears; the skill and guild screens alert in that case.
        if (!TutorialDataManager.Instance.TryGetValue(TownTutorials.EquipStrengthen, out var row))
            return;

        if (VData.Instance.UserData.GetActor().level >= row.tutorial_conditon_count)
            RecursiveSetParentPopup(1, typeof(EquipStrengthenState), ps);
        else
            UIManager.Instance.AlertPopupState(StrengthenLockedText.ToText(eSTRING_TYPE.UI));
    }

    private void OpenGuildPopup(object?[]? ps)
    {
        var tutorials = TutorialManager.Instance;
        // Level alone does not open the guild: its tutorial must be started or finished too. A
        // hero of level 25 with a row level of 20 is still refused before the tutorial begins.
        // Each refusal shows the same line, which names the row's level, or 0 when the row is
        // missing.
        var hasBegun =
            TutorialManager.IsFinishedTutorial(TownTutorials.Guild) || tutorials.IsStartedTutorial(TownTutorials.Guild);
        var hero = VData.Instance.UserData.GetActor();
        var isOpen =
            hasBegun
            && TutorialDataManager.Instance.TryGetValue(TownTutorials.Guild, out var row)
            && hero.level >= row.tutorial_conditon_count;
        if (!isOpen)
        {
            UIManager.Instance.AlertPopupState(TownTutorials.GuildLockedLine(GuildLockedText, eSTRING_TYPE.NONE));
            return;
        }

        // Members go to the guild's main screen, others to the map.
        var screen = hero.IsGuild ? typeof(GuildMainState) : typeof(GuildMapState);
        RecursiveSetParentSinglePopup(1, screen, screen, ps);
    }

    private void OpenKnights()
    {
        // Nothing opens at once for a player who can enter: this sends a request, and KnightsState
        // opens on the OpenKnightsPanel event. Otherwise the creation screen opens directly, with
        // no request.
        if (KnightsData.CanEnter)
            NetworkManager.Instance.RequestKnightsInfo(false).WrapNetworkErrors();
        else
            RecursiveAddParentPopup(1, typeof(KnightsCreateState));
    }

    /// <summary>
    /// Members and non-members use different requests; the tab, 0 when the event names none, goes
    /// along with either.
    /// </summary>
    private static void RequestGuildState(int tab)
    {
        if (VData.Instance.UserData.GetActor().IsGuild)
            NetworkManager.Instance.RequestGuildMemberDonateState(tab).WrapNetworkErrors();
        else
            NetworkManager.Instance.RequestGuildState(false, false, tab).WrapNetworkErrors();
    }

    /// <summary>Asks whether the player wants the game's news; either answer lets the entry popups go on.</summary>
    private static void AskPushTopics() =>
        UIManager.Instance.AlertPopupState(
            PushTopicQuestionText.ToText(eSTRING_TYPE.UI),
            AlertPopupScript.BUTTONTYPE.YESORNO,
            () => UIStateManager.Instance.StartRoutine(SubscribeAllTopics()),
            CancelCallback: () => UIStateManager.SendEventMessage("OpenReserveState")
        );

    /// <summary>
    /// Takes the topics from the enum itself, so a value added to ePUSH_TOPIC is subscribed without
    /// a change here. The OpenReserveState flag stands in for the event that the No answer sends,
    /// so dropping it would leave the Yes path without that step.
    /// </summary>
    private static IEnumerator SubscribeAllTopics() =>
        PushMessagingManager.Instance.ChangeTopicsRoutine(
            Enum.GetValues<ePUSH_TOPIC>(),
            isSubscribe: true,
            PushTopicTimeOutSeconds,
            OpenReserveState: true
        );

    /// <summary>
    /// With no floating popup manager there is no answer to wait for, so the event screen may open.
    /// The validity check must come first, as Instance is read only after it.
    /// </summary>
    private static bool IsLoungeAnswerTaken() =>
        !TownFloatingPopupManager.IsValid() || TownFloatingPopupManager.Instance.TakeLoungeAnswer();

    private static bool IsShopPanelOpen() => ShopStateManager.IsValid() && ShopStateManager.Instance.ShopPanel != null;
}
