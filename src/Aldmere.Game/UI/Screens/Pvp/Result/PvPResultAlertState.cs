using System.Globalization;

namespace Aldmere;

/// <summary>
/// The result screen's alert while a new match is searched for: it counts twenty seconds, and its button, the back
/// key and the end of its count each cancel the search, with one request however the alert closes.
/// </summary>
public sealed class PvPResultAlertState : AlertPopupState
{
    public const float WAIT_TIME_RESULT = 300;
    public const float WAIT_TIME_MATCHING = 20;
    private const int WaitingText = 66031;
    private const int SecondsText = 12070;
    private const int CancelText = 50292;

    public float WaitSec { get; private set; } = WAIT_TIME_RESULT;

    public float ProgressSec { get; private set; } = WAIT_TIME_RESULT;

    public float InitTime { get; private set; }

    public PvPResultAlertMode Mode { get; private set; }

    public bool IsWin { get; private set; }

    /// <summary>How the search is cancelled; the server's cancel unless a test listens instead.</summary>
    public Action SendCancel { get; set; } =
        () => NetworkManager.Instance.RequestPvpMatchingCancel().WrapNetworkErrors();

    private BasicPopupParam? waiting;
    private bool isCancelSent;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        Mode = GetParam<PvPResultAlertMode>(0);
        IsWin = GetParam<bool>(1);
        SetPossibleClose(false);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        if (Mode == PvPResultAlertMode.None)
            return;

        InitTime = Time.RealtimeSinceStartup;
        isCancelSent = false;
        if (Mode != PvPResultAlertMode.Matching)
            return;

        WaitSec = WAIT_TIME_MATCHING;
        ProgressSec = WAIT_TIME_MATCHING;
        waiting = new BasicPopupParam(
            "",
            AlertPopupScript.BUTTONTYPE.OK,
            CancelMatching,
            null,
            CancelText.ToText(eSTRING_TYPE.UI),
            "",
            "",
            isCloseAfterCallback: true,
            isCloseAfterCallbackForCancel: true,
            isProtectClose: false
        );
        AlertPopup?.OnEnter(waiting);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (Mode != PvPResultAlertMode.Matching)
            return;

        ProgressSec = WaitSec - (Time.RealtimeSinceStartup - InitTime);
        if (ProgressSec <= 0)
        {
            // The count ran out with the player still queued: the search is cancelled, so the screen works again.
            CancelMatching();
            SetPossibleClose(true);
            SelfRemove(isActive: false);
            return;
        }

        AlertPopup?.SetBodyText(GetPopupMsgStr());
    }

    /// <summary>The result screen had the match: the alert may go, and its button no longer cancels.</summary>
    public void ForgetCancel() => waiting?.RemoveCallbackOk();

    /// <summary>Leaves the search once; the paths that reach it after that send nothing more.</summary>
    public void CancelMatching()
    {
        SetPossibleClose(true);
        waiting?.RemoveCallbackOk();
        if (isCancelSent)
            return;

        isCancelSent = true;
        SendCancel();
    }

    public string GetPopupMsgStr() =>
        Mode == PvPResultAlertMode.Matching
            ? string.Format(
                CultureInfo.InvariantCulture,
                "{0}\n{1} {2}",
                WaitingText.ToText(eSTRING_TYPE.UI),
                (int)MathF.Ceiling(ProgressSec),
                SecondsText.ToText(eSTRING_TYPE.UI)
            )
            : "";

    public override void OnBlockClosePopup()
    {
        base.OnBlockClosePopup();
        SetPossibleClose(true);
        SelfRemove(isActive: false);
        if (Mode == PvPResultAlertMode.Matching)
            CancelMatching();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (
            msg.Msg == "OnCancleButtonClick"
            && (AlertPopup == null || (msg.Params is [var view, ..] && ReferenceEquals(view, AlertPopup)))
        )
            SetPossibleClose(true);
    }

    /// <summary>Let go after its count or by the screen, it sends no cancel of its own.</summary>
    protected override bool DeliversOkOnExit => false;

    protected override void CreateView()
    {
        StateObj = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, Template);
        if (StateObj == null)
            return;

        GameUtility.SetInstancingObject(StateObj, UIManager.Instance.PanelVell2);
        AlertPopup = StateObj.GetComponent<AlertPopupScript>();
        StateObj.GetComponent<Panel>()?.Depth -= 1;
    }
}
