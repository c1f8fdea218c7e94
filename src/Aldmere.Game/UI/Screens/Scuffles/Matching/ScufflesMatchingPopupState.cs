/*
 * Controls the life of the matching popup. SetParams bars closing, OnEnter builds the view, and
 * OnEvent passes progress to it or ends it. A cancel goes out through OnClickCancelMatching, and
 * the popup closes when that is answered with success or when RES_Scuffles_HeroInfo arrives. Both
 * ways end in Close.
 */
namespace Aldmere;

/// <summary>
/// The scuffle's matching popup: it stands until the match starts, the proposal is cancelled or the server gives it
/// up. It cannot be closed otherwise; each try to close it asks to cancel, once at a time.
/// </summary>
public sealed class ScufflesMatchingPopupState : UISubState_Base
{
    public const string Template = "Town/Scuffles/Windows/ScufflesMatchingPopup";

    public GameObject? StateObj { get; private set; }

    public ScufflesMatchingPopup? PopupMng { get; private set; }

    /// <summary>
    /// True from the sending of a cancel until its answer; further tries in between are dropped.
    /// </summary>
    public bool IsReqPacket { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        IsReqPacket = false;
        SetPossibleClose(false);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        PopupMng ??= CreateUI<ScufflesMatchingPopup>(Template, UIManager.Instance.PanelVell2);
        StateObj = PopupMng?.GameObject;
        // The time of -1 makes the popup show its waiting line until a progress notice brings a
        // real one.
        PopupMng?.Init(GetParam<int>(0), -1);
    }

    public override void OnExit()
    {
        base.OnExit();
        // Letting go of the view matters for the next OnEnter, which creates one only when
        // PopupMng is null.
        StateObj = null;
        PopupMng = null;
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

    public override void OnBlockClosePopup()
    {
        base.OnBlockClosePopup();
        OnClickCancelMatching();
    }

    public void OnClickCancelMatching()
    {
        if (IsReqPacket)
            return;

        IsReqPacket = true;
        NetworkManager.Instance.RequestScufflesProposeCancel().WrapNetworkErrors();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "NOTI_ScufflesProposeProgress":
                // Each notice restarts the countdown. The time is in milliseconds, so 30000 starts
                // it at 30.
                PopupMng?.Init(msg.Param<int>(0), msg.Param<long>(1));
                break;
            case "RES_Scuffles_HeroInfo":
                Close();
                break;
            case "RES_ScufflesProposeCancel":
                RES_ScufflesProposeCancel(msg.Param<bool>(0));
                break;
            case "OnClickCancelMatching":
                OnClickCancelMatching();
                break;
        }
    }

    public void RES_ScufflesProposeCancel(bool isSuccess)
    {
        // Cleared on failure too, so that the player can ask again while the popup stays up.
        IsReqPacket = false;
        if (isSuccess)
            Close();
    }

    private void Close()
    {
        // Lifts the bar that SetParams set, before the state removes itself.
        SetPossibleClose(true);
        SelfRemove(false);
    }
}
