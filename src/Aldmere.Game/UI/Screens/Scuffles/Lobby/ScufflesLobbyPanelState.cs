/*
 * Runs the lobby through events: OnEvent receives both the view's button presses and the server's
 * replies. A match goes from OnClickScufflesMatch to Propose, and a successful reply opens the
 * matching popup. NOTI_ScufflesStart then connects to the scuffle and stores the room and members,
 * and the hero info reply moves the game to ScufflesState_Ready. Refreshing the records and
 * proposing a match share IsReqPacket, which is set before sending and cleared by the reply, so
 * neither can be started from its button while the other is pending.
 */
using AldNet.Scuffles;
using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;

namespace Aldmere;

/// <summary>
/// The scuffle's lobby in the town: the season's rankings and the player's record, the point rewards, and the match
/// button, which takes the entry's tickets or, without them, offers to pay rubies, and then waits for the server to
/// gather a match.
/// </summary>
public sealed class ScufflesLobbyPanelState : UISubState_Base
{
    public const string Template = "/Town/Scuffles/ScufflesLobbyPanel";
    private const int TitleText = 7616;
    private const int RecordsFailedText = 7786;
    private const int NoTicketsText = 100066137;
    private const int RubyPriceText = 100066110;
    private const int PayText = 100066111;
    private const int CancelText = 100050292;

    public GameObject? StateObj { get; private set; }

    public ScufflesLobbyPanel? PanelMng { get; private set; }

    /// <summary>
    /// True from the sending of a records or match request until a reply handler clears it; until
    /// then presses on refresh and match are ignored.
    /// </summary>
    public bool IsReqPacket { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        // A request left unanswered on an earlier visit would otherwise keep both buttons dead.
        IsReqPacket = false;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        // OnExit drops the reference, so the next entry builds a new view; a view still held is
        // used again.
        PanelMng ??= CreateUI<ScufflesLobbyPanel>(Template, UIManager.Instance.PanelVell1);
        StateObj = PanelMng?.GameObject;
        ShowTitle();
        PanelMng?.Init();
    }

    /// <summary>The view goes with the state, as every popup's does.</summary>
    public override void OnExit()
    {
        base.OnExit();
        StateObj = null;
        PanelMng = null;
    }

    /// <summary>The view shows again under its title once the popup over it closes.</summary>
    public override void OnActive()
    {
        base.OnActive();
        StateObj?.SetActive(true);
        ShowTitle();
    }

    public override void OnInactive()
    {
        base.OnInactive();
        StateObj?.SetActive(false);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OnClickScufflesMatch":
                OnClickScufflesMatch();
                break;
            case "OnClickScufflesRankRefresh":
                OnClickScufflesRankRefresh();
                break;
            case "OnClickScufflesReward":
                OnClickScufflesReward();
                break;
            case "OnClickTabScufflesWinRank":
                PanelMng?.FrameRank?.OnClickTab(ScufflesLobbyTab.WinRank);
                break;
            case "OnClickTabScufflesKillRank":
                PanelMng?.FrameRank?.OnClickTab(ScufflesLobbyTab.KillRank);
                break;
            case "RES_ScufflesRecords":
                RES_ScufflesRecords(msg.Param<bool>(0));
                break;
            case "RES_ScufflesRewardList":
                RES_ScufflesRewardList();
                break;
            case "RES_ScufflesPropose":
                RES_ScufflesPropose(msg.Param<bool>(0));
                break;
            case "NOTI_ScufflesStart":
                NOTI_ScufflesStart(msg);
                break;
            case "RES_Scuffles_HeroInfo":
                GameStateManager.Instance.SetNextState(typeof(ScufflesState_Ready));
                break;
            case "RefreshRewardIcon":
                PanelMng?.FrameRecord?.RefreshRewardIcon();
                break;
        }
    }

    public void OnClickScufflesRankRefresh()
    {
        if (IsReqPacket)
            return;

        IsReqPacket = true;
        NetworkManager.Instance.RequestScufflesRecords().WrapNetworkErrors();
    }

    public void OnClickScufflesReward() => AddPopup(typeof(ScufflesRewardPopupState));

    /// <summary>Tickets enough send the proposal once a weapon is worn; short of them, rubies are offered first.</summary>
    public void OnClickScufflesMatch()
    {
        if (IsReqPacket)
            return;

        // With a cost of 3, 2 tickets lead to the ruby offer and 3 go on to the weapon check. A
        // missing table row makes the cost 0, so a count of zero falls short of nothing.
        var cost = ScufflesData.TableRow?.entry_cost ?? 0;
        if (VData.Instance.Scuffles.RecvTicketData.TicketCount < cost)
        {
            // Read once and captured by the callback, so the price shown is the one that
            // PayWithRubies compares with the balance.
            var price = BasisType.ScufflesRubyCost.GetInt();
            UIManager.Instance.AlertPopupStateWithPrice(
                $"{NoTicketsText.ToText(eSTRING_TYPE.NONE)}\n{RubyPriceText.ToText(eSTRING_TYPE.NONE)}",
                eREWARD_TYPE.RUBY,
                price,
                BUTTONTYPE.YESORNO,
                () => PayWithRubies(price),
                PayText.ToText(eSTRING_TYPE.NONE),
                CancelText.ToText(eSTRING_TYPE.NONE)
            );
            return;
        }

        if (GameUtility.CheckWeaponEquippedAndShowWarning())
            Propose();
    }

    private void PayWithRubies(int price)
    {
        // A balance equal to the price is enough. Nothing is deducted here: the check decides only
        // between the lack popup and the same proposal that tickets send.
        if (VData.Instance.UserData.Ruby < price)
        {
            UIManager.Instance.OpenLackConfirmPopup(eREWARD_TYPE.RUBY);
            return;
        }

        Propose();
    }

    private void Propose()
    {
        // Set before the request goes out, so a second press can't send another proposal while
        // this one waits.
        IsReqPacket = true;
        NetworkManager.Instance.RequestScufflesPropose().WrapNetworkErrors();
    }

    public void RES_ScufflesRecords(bool isSuccess)
    {
        IsReqPacket = false;
        if (isSuccess)
        {
            PanelMng?.OnCallbackRefresh();
            return;
        }

        // Failed records close the lobby after the alert, whereas a failed proposal only frees the
        // buttons and leaves it open.
        UIManager.Instance.AlertPopupState(RecordsFailedText.ToText(eSTRING_TYPE.UI));
        SelfRemove(false);
    }

    public void RES_ScufflesRewardList()
    {
        IsReqPacket = false;
        AddPopup(typeof(ScufflesRewardPopupState));
    }

    public void RES_ScufflesPropose(bool isSuccess)
    {
        IsReqPacket = false;
        if (isSuccess)
            CloseAddPopup(typeof(ScufflesMatchingPopupState), 1);
    }

    /// <summary>The match has formed: the connection turns to the scuffle, and the room and its members are kept.</summary>
    public static void NOTI_ScufflesStart(EventMessage msgEx)
    {
        NetworkManager.Instance.ConnectScuffles();
        var scuffles = VData.Instance.Scuffles;
        scuffles.RoomID = msgEx.Param<int>(1);
        // ScufflesLoadingPanel reads this list's Count to fill its cards, so a null list is stored
        // as an empty one.
        scuffles.MemberLoadingInfoList = msgEx.Param<List<ProposerInfo>>(2) ?? [];
    }

    private static void ShowTitle()
    {
        // The top menu is set only while the town's main manager exists; the title event is sent
        // either way.
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.SCUFFLES);

        UIStateManager.SendEventMessage("SetTownModeTitleText", TitleText.ToText(eSTRING_TYPE.UI));
    }
}
