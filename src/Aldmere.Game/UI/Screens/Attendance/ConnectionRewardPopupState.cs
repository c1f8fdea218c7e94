namespace Aldmere;

/// <summary>
/// The rewards of playing: today's time online, the two trees that grow while the player is away, and the daily
/// attendance calendar, each on its tab. It sends the receive requests and redraws the tab that a reply concerns.
/// </summary>
public sealed class ConnectionRewardPopupState : UISubState_Base
{
    public const string Template = "Town/Attendance/ConnectionRewardPopup";

    /// <summary>Today's stamp has landed after a close was asked for while it fell.</summary>
    public const string CloseAskedEvent = "CloseConnectionRewardPopupAsAsked";
    private const int RewardEffectSound = 160;
    private const int DescriptionParams = 4;

    public ConnectionRewardPopup? popupObj { get; private set; }

    public eATTENDANCE_BTN_TYPE curBtnType { get; private set; } = eATTENDANCE_BTN_TYPE.ONLINEREWARD;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        curBtnType = stateParams is [eATTENDANCE_BTN_TYPE kind, ..] ? kind : eATTENDANCE_BTN_TYPE.ONLINEREWARD;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        popupObj = CreateUI<ConnectionRewardPopup>(Template, UIManager.Instance.PanelVell2, setParentLayer: true);
        popupObj?.Init();
        popupObj?.OnClickBtn(curBtnType);
    }

    public override void OnExit()
    {
        OpenReserveState = true;
        base.OnExit();
        popupObj = null;
        var application = ApplicationManager.Instance;
        application.rewardMirel = RewardStatus.NoReward;
        application.rewardItem = RewardStatus.NoReward;
        application.rewardAP = RewardStatus.NoReward;
        UIStateManager.SendEventMessage("SetRedDotConnectionRewardPopup", false);
        application.SetRedDotConnectionRewardPopup();
    }

    private bool IsOnTop() => UIStateManager.Instance.TopScreen() == this;

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            // The close button or the back key while today's stamp falls, which holds the popups shut: the press is
            // kept rather than lost, and the rewards close as the stamp lands.
            case "ClosePopup" when popupObj?.attendancePopup is { IsStamping: true } calendar && IsOnTop():
                calendar.IsCloseAsked = true;
                break;
            case CloseAskedEvent:
                SelfRemove();
                break;
            case "OnClickReceiveAttendance":
                NetworkManager.Instance.RequestLoginBonus().WrapNetworkErrors();
                break;
            case "RES_LoginBonus":
                popupObj?.RewardAttendance();
                break;
            case "OnFailGetMintPower":
                SetParentPopup(typeof(TradingOrderState), 0);
                break;
            case "RES_ConnectionRewardPopupRefresh" when msg.Param<object>(0) is eATTENDANCE_BTN_TYPE kind:
                popupObj?.refreshPopup(kind);
                break;
            case "ReceiveConnectInfo":
                popupObj?.OnClickBtn(popupObj.curBtnType);
                break;
            case "OnClickHelpBtn" when msg.Param<object>(0) is ItemGachaInfoData:
                CloseAddPopup(typeof(ShopGachaInfoPopupState), typeof(ShopGachaInfoPopupState), msg.Params);
                break;
            case "OpenAlertPopupItemDescription" when msg.Params is { Length: >= DescriptionParams } described:
                AddPopup(typeof(AlertPopupItemDescriptionState), described[..DescriptionParams]);
                break;
            case "ConnectionRewardPopupLoadingOff":
                popupObj?.HideLoading();
                break;
            case "OpenRewardMailEffect":
                AddPopup(typeof(RewardMailState), [.. msg.Params ?? [], RewardEffectSound]);
                break;
        }
    }
}
