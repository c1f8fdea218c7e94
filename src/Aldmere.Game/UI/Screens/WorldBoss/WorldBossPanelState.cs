/*
 * Runs the lobby by turning messages, both clicks and server answers, into redraws, requests,
 * popups or a change of game state. OnEnter creates the panel, which the later steps reach through
 * PanelMng. A refresh goes from the click through Refresh to the network, and
 * RES_WorldBossRankInfo then redraws the panel and may go on to claim last season's reward.
 * RES_WorldBossReward records that claim and opens the receive popup. The isReqPacket flag ties
 * these steps together, as clicks on refresh, reward and entry are ignored while it is set.
 */
using AldNet.Launcher;

namespace Aldmere;

/// <summary>
/// The world boss's lobby: the season's time left, the boss, the rewards that the hero's rank would earn, the hero's
/// record and the standings, the season reward and the entry. A refresh holds the other buttons still until it ends.
/// </summary>
public sealed class WorldBossPanelState : UISubState_Base
{
    public const string Template = "/Town/WorldBoss/WorldBossPanel";
    private const int TitleText = 7641;
    private const int SeasonOverRewardText = 7694;

    public GameObject? StateObj { get; private set; }

    /// <summary>
    /// Null before OnEnter and after OnExit, which is why the handlers reach it through a null
    /// check.
    /// </summary>
    public WorldBossPanel? PanelMng { get; private set; }

    /// <summary>A refresh is under way; the refresh, reward and enter buttons wait for it.</summary>
    public bool isReqPacket { get; private set; }

    private static RecvWorldBossData Received => VData.Instance.WorldBoss.RecvData;

    /// <summary>
    /// The refresh, the reward claim and the look at another hero are requested only on this
    /// connection; elsewhere those requests are skipped.
    /// </summary>
    private static bool IsOnGameServer => NetworkManager.Instance.IsSameServer(ServerMode.ServerMode_Battle);

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        isReqPacket = false;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        PanelMng = CreateUI<WorldBossPanel>(Template, UIManager.Instance.PanelVell1, addChild: false);
        StateObj = PanelMng.OrNull()?.GameObject;
        ShowTopBar();
        // Without received data this draws nothing, and the panel is then filled when
        // RES_WorldBossRankInfo arrives.
        PanelMng?.Init();
    }

    public override void OnActive()
    {
        base.OnActive();
        GameUtility.SetActive(StateObj, true);
        // Only the boss and its stat frame are read again on return; the tab, the standings and
        // the record stay as last drawn.
        PanelMng?.InitStat();
        ShowTopBar();
    }

    public override void OnInactive()
    {
        base.OnInactive();
        GameUtility.SetActive(StateObj, false);
    }

    public override void OnExit()
    {
        base.OnExit();
        StateObj = null;
        PanelMng = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OnClickTabBossInfo":
                PanelMng?.InitInfoTab(WorldBossPanel.InfoTabType.BossInfo);
                break;
            case "OnClickTabRankInfo":
                PanelMng?.InitInfoTab(WorldBossPanel.InfoTabType.RankInfo);
                break;
            case "OnClickTabTop" or "OnClickTabTry" or "OnClickTabSpec":
                PanelMng?.InitReward();
                break;
            case "OnClickRefreshWorldBoss":
                OnClickRefreshWorldBoss();
                break;
            case "RES_WorldBossRankInfo":
                RES_WorldBossRankInfo();
                break;
            case "OnClickReceiveSeasonReward":
                OnClickReceiveSeasonReward();
                break;
            case "RES_WorldBossReward":
                RES_WorldBossReward(msg.Param<WorldBossResult>(0));
                break;
            case "OnClickEnterWorldBoss":
                // Entry needs the season's data and no refresh under way; otherwise the click is
                // dropped without a message.
                if (!isReqPacket && Received.IsRecvData)
                    WorldBossEntry.FromPanel();
                break;
            case "RES_WorldBossEnter":
                isReqPacket = false;
                GameStateManager.Instance.SetNextState(typeof(WorldBossState_Ready));
                break;
            case "OnClickWorldBossRankingUserInfo":
                // The parameter is the long hero index sent by a row of the standings, so the
                // sender and Param must agree on that type.
                if (IsOnGameServer)
                    NetworkManager.Instance.RequestOtherCharacterInfo((int)msg.Param<long>(0)).WrapNetworkErrors();
                break;
            case "OnClickWorldBossRewardInfo":
                // With no panel, or a panel still on NONE, the popup receives NONE and opens on
                // the top ranks.
                CloseAddPopup(typeof(WorldBossRewardInfoPopupState), PanelMng?.TabType ?? eREWARD_BOARD_TYPE.NONE);
                break;
            case "OpenAlertPopupItemDescription":
                // At most the first four parameters are handed on, and a message without
                // parameters hands on null.
                AddPopup(typeof(AlertPopupItemDescriptionState), msg.Params?.Take(4).ToArray());
                break;
            case "OpenAttributePopup":
                CloseAddPopup(typeof(AttributeDescriptinoState), typeof(AttributeDescriptinoState));
                break;
        }
    }

    /// <summary>Asks for the season again; however the request ends, the buttons come back.</summary>
    public void OnClickRefreshWorldBoss()
    {
        if (isReqPacket || !IsOnGameServer)
            return;

        // The task is not awaited, so the message handler returns while the request is still
        // running.
        Refresh(NetworkManager.Instance.RequestWorldBossRankInfo).WrapNetworkErrors();
    }

    /// <summary>Runs a refresh request; the buttons wait while it is under way and come back however it ends.</summary>
    public async Task Refresh(Func<Task> request)
    {
        // Set before the first await, so a second click is already turned away by the time this
        // call returns to its caller.
        isReqPacket = true;
        try
        {
            await request();
        }
        finally
        {
            // In a finally block, so a failed request also frees the buttons, while its exception
            // still travels on to the caller.
            isReqPacket = false;
        }
    }

    private void RES_WorldBossRankInfo()
    {
        PanelMng?.Init();
        // Must be cleared before the message below is sent, because OnClickReceiveSeasonReward
        // returns at once while the flag is set.
        isReqPacket = false;
        // The claim starts without a click when last season has a record, a rank and an untaken
        // reward. Rank 12 unclaimed sends the message; rank 0, a claimed reward or no record does
        // not.
        if (Received.MyInfo?.previousInfo is { isGetRankReward: false, rank: not 0 })
            UIStateManager.SendEventMessage("OnClickReceiveSeasonReward");
    }

    public void OnClickReceiveSeasonReward()
    {
        if (isReqPacket)
            return;

        // While the season is off the player gets a notice and no request is sent.
        if (Received.IsSeasonOff)
        {
            UIManager.Instance.AlertPopupState(SeasonOverRewardText.ToText(eSTRING_TYPE.UI));
            return;
        }

        if (IsOnGameServer)
            NetworkManager.Instance.RequestWorldBossReward().WrapNetworkErrors();
    }

    private void RES_WorldBossReward(WorldBossResult result)
    {
        isReqPacket = false;
        // A refused claim or a missing record ends here, so nothing is marked as taken and no
        // popup opens.
        if (result != WorldBossResult.OK || Received.MyInfo is not { } mine)
            return;

        mine.previousInfo ??= new();
        // Marked in the local record so that InitButtons, called next, sees the reward as taken
        // without fetching the season again.
        mine.previousInfo.isGetRankReward = true;
        PanelMng?.InitButtons(mine);
        AddPopup(typeof(WorldBossRewardReceivePopupState));
    }

    private static void ShowTopBar()
    {
        // Outside a valid town the menu and ticket steps are skipped, but the title message is
        // still sent.
        if (TownMainManager.IsValid())
        {
            var town = TownMainManager.Instance;
            town.SetTopMenu(eSUB_MENU_TYPE.WORLD_BOSS);
            town.MenuWorldBossTicket?.OnReflash();
        }

        UIStateManager.SendEventMessage("SetTownModeTitleText", TitleText.ToText(eSTRING_TYPE.UI));
    }
}
