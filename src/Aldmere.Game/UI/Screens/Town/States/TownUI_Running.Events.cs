/*
 * Turns the event messages that reach the running town into opened and closed popups. OnEvent
 * first lets GuardsKnightsChanges hold back a closing message, then gives the message to the base
 * class, and then acts on its name; names that it does not know go on to OpenPopupOf. The state
 * they share is the chain of popups, where Popup is the screen opened directly over the town and
 * may have popups of its own. Closing mostly goes through RemoveThatState or RecursiveRemovePopup.
 */
using AldNet.Launcher;

namespace Aldmere;

// The town-wide events that any screen of the town may raise.
public partial class TownUI_Running
{
    public override void OnEvent(EventMessage msg)
    {
        // This has to come before the base call: a message that is held back must reach neither
        // the base class nor the switch.
        if (GuardsKnightsChanges(msg))
            return;

        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OpenReserveState":
                OpenReserveState();
                break;
            case "OnClickShortcut":
                OnClickShortcut(msg.Param<eCONDITION>(0));
                break;
            case "OpenQuest":
                OpenQuest(msg.Params);
                break;
            case "RemoveThatState":
            case "CloseQuestPanel":
                RemoveThatState();
                break;
            case "CloseAllPopupTown":
                CloseAllPopupTown();
                break;
            case "ReconnectTown":
                RemoveAllPopup();
                break;
            case "OnClickBuildStall":
                // The top screen is closed before the message goes out, so whoever handles it
                // finds that screen gone.
                RemoveThatState();
                UIStateManager.SendEventMessage("OpenStallInventory", true, msg.Param<bool>(0));
                break;
            case "FirstGuildOpen":
                RecursiveRemovePopup(typeof(GuildMapState), isActive: false);
                RemoveThatState();
                NetworkManager.Instance.RequestGuildMemberDonateState(0).WrapNetworkErrors();
                break;
            case "CloseEventPanel":
                CloseEventPanel(msg.Params);
                break;
            case "CloseEventPanel_ToCostumeTab":
                // The alert goes first, because RemoveThatState closes whatever is on top at that
                // moment and could take the alert in place of the event panel.
                RecursiveRemovePopup(typeof(AlertPopupState), isActive: false);
                RemoveThatState();
                ShopStateManager.Instance.OpenShopDiamond();
                break;
            case "OnClickOpenTownSellingSuddenPackage":
                OpenTownSellingSuddenPackage();
                break;
            // Names are matched exactly as spelled here, so senders must use the same spelling.
            // This one opens the selling popup, while the "_Queue" name below opens
            // SuddenPackagePopupState.
            case "OpenSuddenPacakgePopup":
                OpenSuddenPacakgePopup(msg.Params);
                break;
            case "OpenSuddenPacakgePopup_Queue":
                CloseAddPopup(typeof(SuddenPackagePopupState), typeof(SuddenPackagePopupState), msg.Params);
                break;
            default:
                OpenPopupOf(msg);
                break;
        }
    }

    /// <summary>The popups that an event opens over the town with its own parameters.</summary>
    private void OpenPopupOf(EventMessage msg)
    {
        // There is no default case: an unknown name, or "OpenFriendExplore" while it is not
        // allowed, does nothing here.
        switch (msg.Msg)
        {
            case "OpenFriendExplore" when IsFriendExploreAllowed():
                CloseAddPopup(typeof(FriendExploreState), typeof(FriendExploreState), msg.Params);
                break;
            case "OpenFriendInformation":
                AddPopup(typeof(FriendInformationState), msg.Params);
                break;
            case "OpenAlertPopup":
                CloseAddPopup(typeof(AlertPopupState), typeof(AlertPopupState), msg.Params);
                break;
            case "CloseAlertPopup":
                RecursiveRemovePopup(typeof(AlertPopupState), isActive: false);
                break;
            case "OpenAlertPopupInven":
                CloseAddPopup(typeof(AlertPopupInvenState), typeof(AlertPopupInvenState), msg.Params);
                break;
            case "OpenAlertPopupItemDescriptionLobby":
                // The parameters are brought to a length of four, so the popup gets four places
                // whatever the sender passed.
                AddPopup(typeof(AlertPopupItemDescriptionState), FirstFour(msg.Params));
                break;
            case "OpenCardDesciptionPopup":
                CloseAddPopup(typeof(CardDescriptionPopupState), typeof(CardDescriptionPopupState), msg.Params);
                break;
            case "OpenGlowStrongPopup":
                CloseAddPopup(typeof(GlowStrongPopupState), typeof(GlowStrongPopupState), msg.Params);
                break;
            case "OpenRewardMailEffectLobby":
                CloseAddPopup(typeof(RewardMailState), typeof(RewardMailState), msg.Params);
                break;
            case "OpenCardOpenEffectLobby":
                AddPopup(typeof(CardOpenEffectState), msg.Params);
                break;
            case "OpenCommonRewardEffect":
                var reward = msg.Param<CommonRewardEffectData>(0);
                CloseAddPopup(typeof(CommonRewardEffectState), typeof(CommonRewardEffectState), reward);
                break;
            case "OpenTownPetRewardEffect":
                var pet = msg.Param<PetInfoData>(0);
                CloseAddPopup(typeof(TownPetRewardEffectState), typeof(TownPetRewardEffectState), [pet]);
                break;
            case "OpenRegCouPonPopup":
                AddPopup(typeof(RegCouponPopupState));
                break;
            case "OpenChattingPanel":
                // Chat is opened by the screen over the town and not by the town itself, so it
                // lies on top of that screen. With no such screen nothing opens.
                Popup?.CloseAddPopup(typeof(ChatState), typeof(ChatState), msg.Params);
                break;
            case "MiniOpenChattingPanel":
                Popup?.CloseAddPopup(typeof(ChatState), typeof(ChatState), msg.Params);
                // Sent even when there was no screen to open the chat on.
                UIStateManager.SendEventMessage("CloseMiniChat");
                break;
            case "CloseChattingPanel":
                RecursiveRemovePopup(typeof(ChatState), isActive: false);
                break;
        }
    }

    /// <summary>
    /// Pads with null or cuts off: [a, b] becomes [a, b, null, null], six values keep their first
    /// four, and null gives four nulls.
    /// </summary>
    private static object?[] FirstFour(object?[]? ps) =>
        [.. Enumerable.Range(0, 4).Select(index => ps is not null && index < ps.Length ? ps[index] : null)];

    private static bool IsFriendExploreAllowed() =>
        NetworkManager.Instance.IsSameServer(ServerMode.ServerMode_Battle)
        && !UIUtility.IsTownSubState(typeof(PvPRoomState));

    /// <summary>Closes the top screen with everything that it opened, and shows the one below.</summary>
    private void RemoveThatState()
    {
        // The screen's own popups are closed first, while it is still there to close them; then
        // the screen itself goes.
        Popup?.RemoveAllPopup();
        RemovePopup(isActive: true);
    }

    /// <summary>
    /// Closes the town's popups from the top down, until one refuses. While a tutorial holds the screen it stops at the
    /// board when the board's step is done and not yet claimed: the tutorial's closing would leave that step's reward
    /// behind, unpaid, and it is the player's to claim.
    /// </summary>
    private void CloseAllPopupTown()
    {
        // Popup is read again on each pass, since a removal brings up another screen or none.
        while (Popup is { } top && top.IsPossibleClose() && !IsBoardKeptFromTutorial(top))
        {
            // A removal that did nothing leaves the same screen on top, and without this break the
            // loop would never end.
            if (RemovePopup(top, isActive: true) == RemoveType.Nothing)
                break;
        }
    }

    /// <summary>
    /// The board may lie deeper than the screen over the town, so the topmost popup is examined, or
    /// the screen itself when it has none. The manager is checked with IsValid before its Instance
    /// is used.
    /// </summary>
    private static bool IsBoardKeptFromTutorial(UISubState_Base top) =>
        TutorialManager.IsValid()
        && TutorialManager.Instance.IsPlaying()
        && (top.TopPopup() ?? top) is AppealBoardPopupState
        && AppealBoardData.TryGetUnclaimedStep(out _);

    /// <summary>
    /// The screen opens in the callback, so it is not yet there when this method returns.
    /// </summary>
    private void OpenQuest(object?[]? ps) =>
        EpisodeManager.WaitingCompleteReceiveEpisodeInfo(
            true,
            () =>
            {
                // A quest screen that is already current is removed first, so that the new one is
                // opened with the new parameters.
                if (PopupFSM.GetCurrState() is QuestState quest)
                    RemovePopup(quest, isActive: false);

                SetSinglePopup(typeof(QuestState), ps);
            }
        );

    private void CloseEventPanel(object?[]? ps)
    {
        RecursiveRemovePopup(typeof(AlertPopupState), isActive: false);
        // The first int among the parameters is the sub tab: ["x", 3] gives 3, while null or a
        // list without an int gives 0.
        var subTab = ps?.OfType<int>().FirstOrDefault() ?? 0;
        var shop = ShopStateManager.Instance;
        // With no shop panel, the screen on top makes way and the shop is opened. With one, the
        // open panel is just set to another tab.
        if (shop.ShopPanel == null)
        {
            RemoveThatState();
            shop.OpenShopCurrency();
        }

        // The tabs are set after the shop is opened and before Init, so that Init runs with the
        // chosen values. The panel may still be null here, hence the conditional call.
        shop.CurrentTabType = eDISPLAY_TAB.Currency;
        shop.CurrentSubTab = subTab;
        shop.ShopPanel?.Init(true, true);
    }

    private void OpenTownSellingSuddenPackage()
    {
        var offers = SuddenPackageDataManager.Instance.GetTownSellingSuddenPackageList();
        // A null or empty list opens nothing; otherwise the whole list travels as a single
        // parameter.
        if (offers is { Count: > 0 })
            AddPopup(typeof(SuddenPackageSellingPopupState), [offers]);
    }

    private void OpenSuddenPacakgePopup(object?[]? ps) =>
        CloseAddPopup(typeof(SuddenPackageSellingPopupState), typeof(SuddenPackageSellingPopupState), ps);

    /// <summary>Asks the player first when the knights screen would close with changes that are not applied.</summary>
    private bool GuardsKnightsChanges(EventMessage msg)
    {
        // Part of the name is enough, with case respected, so a longer name that contains either
        // text is examined too.
        if (
            !msg.Msg.Contains("ClosePopup", StringComparison.Ordinal)
            && !msg.Msg.Contains("RemoveThatState", StringComparison.Ordinal)
        )
            return false;

        // Something open over the knights screen means that the closing is meant for that, so the
        // question is asked only when the screen has no popup of its own.
        if (Popup is not KnightsState { Popup: null } knights || knights.KnightsMng is not { } manager)
            return false;

        // The Info tab disables its quick-slot tab while the group has changes that are not applied.
        var hasPendingEdits = manager.InfoFrame?.QuickSlotMode is { IsEnable: false };
        if (manager.TabMode != KnightsManager.KnightsState.INFO || !hasPendingEdits)
            return false;

        // The alert is removed first, or "RemoveThatState" would find it on top. That message
        // passes through OnEvent and this check again, so it closes the screen only when no
        // changes are pending by then.
        manager.CheckModifyKnights(() =>
        {
            if (Popup is AlertPopupState alert)
                RemovePopup(alert, isActive: true);

            UIStateManager.SendEventMessage("RemoveThatState");
        });
        // True makes OnEvent drop the message; the closing is now left to the callback.
        return true;
    }
}
