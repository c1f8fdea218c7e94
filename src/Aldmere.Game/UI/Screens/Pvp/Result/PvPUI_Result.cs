/*
 * Runs the state shown after a match, from loading its panel to leaving for the lobby or the next
 * match. OnEnter builds the panel and reads the result from parameter 0; OnExit tears the panel
 * down. In between, OnEvent handles button and popup messages and passes the rest to OnReply,
 * which handles the server's replies. PvP.IsReqPvPInOut is shared with code outside this state:
 * while it is true, the matching, retry and streak buttons and the way to the lobby are shut.
 */
using AldNet.Launcher;

namespace Aldmere;

/// <summary>
/// The screen after a match: the result panel, the grade-up popup when the grade rose, and the ways on: back to the
/// lobby (not in the first three seconds), another ranked duel from here, the shop, and keeping a broken streak.
/// </summary>
public sealed class PvPUI_Result : UIState_Base
{
    public const string Template = "Town/PvP/PvPResultPanel";
    public const float OUT_ALLOW_TIME = 3;
    private const int NoOpponentText = 66032;
    private const int NoEntryPointsText = 66062;
    private const int RubyPriceText = 66110;
    private const int PayText = 66111;
    private const int CancelText = 50292;
    private const int KeepStreakText = 66142;
    private const int BackSound = 141;
    private const float BackVolume = 0.8f;

    /// <summary>
    /// Seconds left before GoLobby lets the player out. OnEnter refills it and OnUpdate counts it
    /// down, ending at or just below zero, which is why GoLobby tests for more than zero.
    /// </summary>
    public float OutAllowTime { get; private set; } = OUT_ALLOW_TIME;

    public CPvpResultPlayer? ResultInfo { get; private set; }

    public PvPResultAlertState? MatchingPopup { get; private set; }

    public GameObject? StateObj { get; private set; }

    public PvPResultPanel? PanelMng { get; private set; }

    private static PvPData PvP => VData.Instance.PvP;

    public override void OnEnter()
    {
        base.OnEnter();
        // A panel that is still held is reused; OnExit sets the field to null, so the next entry
        // after it loads a new one.
        if (StateObj == null)
        {
            StateObj = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, Template);
            if (StateObj != null)
            {
                GameUtility.SetInstancingObject(StateObj, UIManager.Instance.PanelVell1);
                PanelMng = StateObj.GetComponent<PvPResultPanel>();
            }
        }

        ResultInfo = GetParam<CPvpResultPlayer>(0);
        // Compares the grade in the result with the one the actor holds now: 5 against 4 opens the
        // popup, 4 against 4 does not. Without a result no popup opens, and the panel is given
        // null.
        if (ResultInfo is { } result && result.m_pvp_grade > VData.Instance.UserData.GetActor().PvPGrade)
            AddPopup(typeof(PvPGradeUpPopupState), result);

        PanelMng?.Init(ResultInfo);
        OutAllowTime = OUT_ALLOW_TIME;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (OutAllowTime > 0)
            OutAllowTime -= Time.DeltaTime;
    }

    public override void OnActive()
    {
        base.OnActive();
        StateObj?.SetActive(true);
    }

    public override void OnInactive()
    {
        base.OnInactive();
        StateObj?.SetActive(false);
    }

    public override void OnNothingPopupToClose()
    {
        base.OnNothingPopupToClose();
        SoundManager.Instance.PlaySFX(BackSound, BackVolume);
        GoLobby();
    }

    public override void OnExit()
    {
        MatchingPopup?.SetPossibleClose(true);
        base.OnExit();
        // The units are taken out while the panel still exists, before its object is destroyed.
        PanelMng?.RemoveUnitArr();
        ResManager.Destroy(StateObj);
        StateObj = null;
        PanelMng = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "RemoveThatState":
                Popup?.RemoveAllPopup();
                RemovePopup();
                break;
            case "NOTI_PvP_Tickets":
                PanelMng?.SetEnterPointLabel();
                break;
            case "OpenShop":
                // The result panel is only hidden under the shop, keeping its contents, and
                // OnExitShopPanelState shows it again.
                StateObj?.SetActive(false);
                AddSinglePopup(typeof(ShopPanelState), msg.Params);
                UIStateManager.SendEventMessage("OpenCustomTopBar");
                break;
            case "OnExitShopPanelState":
                StateObj?.SetActive(true);
                break;
            case "OnClickGoOutPvPResult":
                GoLobby();
                break;
            // While a request is out the guard fails and the message drops to the default case,
            // where OnReply has no match for it, so the tap does nothing.
            case "OnClickAutoMatching" when !PvP.IsReqPvPInOut:
                // True means the entry points suffice and matching is requested here. On false,
                // any request comes later from the price popup, through MatchWithRubies.
                if (IsPvPEnterPoint(MatchWithRubies))
                    RequestAutoMatching();
                break;
            case "OnClickRetryPvPMatch" when !PvP.IsReqPvPInOut:
                IsPvPEnterPoint(() => IsFreeCashCost());
                break;
            case "OnClickKeepWinningStreak" when !PvP.IsReqPvPInOut:
                KeepWinningStreak();
                break;
            case "OpenAlertPopup":
                AlertPopupState.Replace(this, msg);
                break;
            case "OpenAlertPopupInven":
                CloseAddPopup(typeof(AlertPopupInvenState), typeof(AlertPopupInvenState), msg.Params);
                break;
            default:
                OnReply(msg);
                break;
        }
    }

    /// <summary>Back to the town with the lobby, once the first seconds have passed and nothing else is on its way.</summary>
    public void GoLobby()
    {
        if (PvP.IsReqPvPInOut || OutAllowTime > 0)
            return;

        GameStateManager.SendEventMessage("GoLobby", typeof(PvPLobbyState));
    }

    /// <summary>Whether the entry points pay for a match; short of them, the rubies' price is offered instead.</summary>
    public bool IsPvPEnterPoint(Method.FunctionVoid callback)
    {
        // The callback is only handed to the popup and is not run when the result is true, so the
        // caller must act on true itself. False means either that there is no mode data or that
        // the popup was opened. With a need of 5, 5 points pass and 4 open the popup.
        if (PvP.ModeData is not { } row)
            return false;

        if (PvP.PvPEnterPoint >= row.play_need_point)
            return true;

        UIManager.Instance.AlertPopupStateWithPrice(
            $"{NoEntryPointsText.ToText(eSTRING_TYPE.UI)}\n{RubyPriceText.ToText(eSTRING_TYPE.UI)}",
            eREWARD_TYPE.RUBY,
            row.free_ruby_cost,
            AlertPopupScript.BUTTONTYPE.YESORNO,
            callback,
            PayText.ToText(eSTRING_TYPE.UI),
            CancelText.ToText(eSTRING_TYPE.UI),
            isCloseAfterCallback: false
        );
        return false;
    }

    /// <summary>
    /// Only compares the balance with the price and spends nothing; a balance equal to the price
    /// passes. Too few rubies open the lack popup, while missing mode data gives false without one.
    /// </summary>
    public static bool IsFreeCashCost()
    {
        if (PvP.ModeData is not { } row)
            return false;

        if (VData.Instance.UserData.Ruby >= row.free_ruby_cost)
            return true;

        UIManager.Instance.OpenLackConfirmPopup(eREWARD_TYPE.RUBY);
        return false;
    }

    public static bool IsValidPvP() => NetworkManager.Instance.IsSameServer(ServerMode.ServerMode_PvP);

    /// <summary>
    /// Sends the request only while connected to the PvP server, and does not wait for it: the
    /// outcome arrives as messages handled in OnReply.
    /// </summary>
    public static void RequestAutoMatching()
    {
        if (IsValidPvP())
            NetworkManager.Instance.RequestPvpMatching().WrapNetworkErrors();
    }

    private static void MatchWithRubies()
    {
        if (IsFreeCashCost())
            RequestAutoMatching();
    }

    private void OnReply(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "RES_PvP1_MatchingStart":
                // The price popup is opened with isCloseAfterCallback false, so alert popups are
                // cleared here before the matching popup goes up.
                RecursiveRemovePopup(typeof(AlertPopupState));
                MatchingPopup =
                    AddPopup(typeof(PvPResultAlertState), PvPResultAlertMode.Matching) as PvPResultAlertState;
                PvP.IsReqPvPInOut = false;
                break;
            case "RES_PvP1_MatchingResult":
                OnMatchingResult(msg.Param<PvP1_MatchingResult>(0));
                break;
            case "RES_PvP_HeroInfo":
                GameStateManager.Instance.SetNextState(typeof(PvPState_Ready));
                break;
            case "RES_PvP_KeepWinningStreak":
                PanelMng?.SetEnableKeepWinningBtn(false);
                break;
        }
    }

    private void OnMatchingResult(PvP1_MatchingResult result)
    {
        // Done for every result, before the branches, since the search is over whichever way it
        // ended.
        MatchingPopup?.ForgetCancel();
        switch (result)
        {
            case PvP1_MatchingResult.OK:
                // Both sides are emptied before connecting so that heroes of the last match do not
                // linger. The raised flag then blocks leaving and further requests while the
                // connection is made; RES_PvP_HeroInfo later moves the game on to PvPState_Ready.
                PvP.ClearAlly();
                PvP.ClearEnemy();
                PvP.IsReqPvPInOut = true;
                NetworkManager.Instance.ConnectPvP();
                break;
            case PvP1_MatchingResult.TIME_OVER or PvP1_MatchingResult.NOT_FOUND_HERO:
                UIManager.Instance.AlertPopupState(NoOpponentText.ToText(eSTRING_TYPE.UI));
                break;
            // Any other result has no text of its own here and is shown by its enum name.
            default:
                UIManager.Instance.AlertPopupState(result.ToString());
                break;
        }
    }

    private void KeepWinningStreak()
    {
        if (PvP.ModeData is null || ResultInfo is not { } result || PanelMng is not { } panel)
            return;

        // The price depends on the length of the streak before this result. A price below 1 means
        // there is nothing to buy, so the method ends without a popup.
        var price = panel.GetKeepWinningStreakPrice(result.m_last_winning_streak_count);
        if (price < 1)
            return;

        if (VData.Instance.UserData.Ruby < price)
        {
            UIManager.Instance.OpenLackConfirmPopup(eREWARD_TYPE.RUBY);
            return;
        }

        var playType = PvP.Mode switch
        {
            ePVP_MODE_TYPE.INDIVIDUAL_GAME => AldNet.PvpPlayType.PVP_1ON1,
            ePVP_MODE_TYPE.TEAM_GAME => AldNet.PvpPlayType.PVP_3ON3,
            _ => AldNet.PvpPlayType.FRIENDLY,
        };
        // Checked before the flag is raised, so returning here leaves the other buttons usable.
        if (!IsValidPvP())
            return;

        // Raised before the question opens, so no second request or exit can start while it is
        // being answered; cancelling lowers it again.
        PvP.IsReqPvPInOut = true;
        UIManager.Instance.AlertPopupState(
            KeepStreakText.ToText(eSTRING_TYPE.UI),
            AlertPopupScript.BUTTONTYPE.YESORNO,
            () => NetworkManager.Instance.RequestPvpKeepWinningStreak((int)playType).WrapNetworkErrors(),
            CancelCallback: () => PvP.IsReqPvPInOut = false
        );
    }
}
