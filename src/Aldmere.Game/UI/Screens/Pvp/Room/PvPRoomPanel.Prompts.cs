using System.Globalization;

namespace Aldmere;

// The room's two timed alerts: the wait for a match, whose end takes the ready mark back as its button does, and the
// prompt that presses the one member not ready, shown afresh at every change while that lasts.
public sealed partial class PvPRoomPanel
{
    public const float WAIT_TIME_MATCHING = 20;
    private const int MatchingText = 66097;
    private const int SecondsText = 12070;
    private const int YouNotReadyText = 66093;
    private const int StartsInText = 66094;
    private const int ReadyText = 66095;
    private const int OtherNotReadyText = 66096;
    private const int LeaveText = 66037;
    private const int CancelText = 66071;
    private const string TwoLines = "{0}\n{1}";

    /// <summary>The open wait for a match, or none.</summary>
    public AlertPopupState? MatchingAlertState { get; private set; }

    /// <summary>The real time since start-up at which the wait opened.</summary>
    public float StartMatchingTime { get; private set; }

    public float SecForMatching { get; private set; }

    public PvPRoomPushReadyPopupState? PushAlert { get; set; }

    public string WaitMemberName { get; private set; } = "";

    public void OpenMatchingPopup(AlertPopupState alert)
    {
        if (MatchingAlertState != null)
            return;

        StartMatchingTime = Time.RealtimeSinceStartup;
        MatchingAlertState = alert;
        SecForMatching = WAIT_TIME_MATCHING;
    }

    /// <summary>The match came, or the room changed: the alert closes without taking the ready mark back.</summary>
    public void CloseMatchingPopup()
    {
        if (MatchingAlertState?.AlertPopup.OrNull() is { } alert)
        {
            alert.Parameter?.RemoveCallbackOk();
            alert.Dispose();
        }

        MatchingAlertState = null;
    }

    /// <summary>
    /// Presses the one member not ready: the player itself, with ready or leave (not when two of the others are
    /// computer heroes), or the others with the name of the one they wait for.
    /// </summary>
    public void CheckPushReady()
    {
        if (!IsNotReadyAlone())
        {
            ClosePushReadyPopup();
            return;
        }

        BasicPopupParam prompt;
        if (ImNotReady())
        {
            if (CharItemArr.Count(item => item.IsBot) > 1)
                return;

            prompt = new BasicPopupParam(
                "",
                AlertPopupScript.BUTTONTYPE.YESORNO,
                CallbackReady,
                CallbackOutRoom,
                ReadyText.ToText(eSTRING_TYPE.UI),
                LeaveText.ToText(eSTRING_TYPE.UI),
                "",
                isCloseAfterCallback: false,
                isCloseAfterCallbackForCancel: false,
                isProtectClose: false
            );
        }
        else
        {
            WaitMemberName = GetNotReadyMemberName();
            prompt = new BasicPopupParam(
                "",
                AlertPopupScript.BUTTONTYPE.OK,
                CallbackReady,
                null,
                CancelText.ToText(eSTRING_TYPE.UI),
                "",
                "",
                isCloseAfterCallback: false,
                isCloseAfterCallbackForCancel: false,
                isProtectClose: false
            );
        }

        ClosePushReadyPopup();
        prompt.Text = GetPushReadyPopupMsg();
        UIStateManager.SendEventMessage("OpenRoomPushReadyPopup", prompt);
    }

    public void ClosePushReadyPopup()
    {
        if (PushAlert is { } prompt)
        {
            prompt.RemainSec = 0;
            prompt.AlertPopup?.Parameter?.RemoveCallbackOk();
            prompt.SelfRemove(true);
        }

        PushAlert = null;
    }

    public string GetPushReadyPopupMsg()
    {
        var seconds = (int)MathF.Ceiling(PushAlert?.RemainSec ?? PvPRoomPushReadyPopupState.WAIT_TIME_NOT_READY_MEMBER);
        var second = string.Format(CultureInfo.InvariantCulture, StartsInText.ToText(eSTRING_TYPE.UI), seconds);
        var first = ImNotReady()
            ? YouNotReadyText.ToText(eSTRING_TYPE.UI)
            : string.Format(CultureInfo.InvariantCulture, OtherNotReadyText.ToText(eSTRING_TYPE.UI), WaitMemberName);
        return string.Format(CultureInfo.InvariantCulture, TwoLines, first, second);
    }

    public void CallbackReady()
    {
        PushAlert?.IsClickBtn = true;
        UIStateManager.SendEventMessage("OnClickPvPRoomReady");
    }

    public void CallbackOutRoom()
    {
        PushAlert?.IsClickBtn = true;
        UIStateManager.SendEventMessage("OutPvPRoom", true);
    }

    private void RunPushReadyTimmer()
    {
        if (PushAlert is not { } prompt)
            return;

        prompt.Count();
        if (prompt.RemainSec <= 0 || !IsNotReadyAlone())
        {
            ClosePushReadyPopup();
            return;
        }

        prompt.AlertPopup?.SetBodyText(GetPushReadyPopupMsg());
    }

    /// <summary>
    /// Counts the wait for a match down; at its end the ready mark is taken back as the alert's button would, so that
    /// the player no longer seeks a match that it cannot see.
    /// </summary>
    private void RunMatchingTimmer()
    {
        if (MatchingAlertState?.AlertPopup.OrNull() is not { } alert)
        {
            MatchingAlertState = null;
            return;
        }

        SecForMatching = WAIT_TIME_MATCHING - (Time.RealtimeSinceStartup - StartMatchingTime);
        if (SecForMatching <= 0)
        {
            MatchingAlertState = null;
            alert.Dispose();
            return;
        }

        var seconds = (int)MathF.Ceiling(SecForMatching);
        alert.SetBodyText(
            string.Format(
                CultureInfo.InvariantCulture,
                "{0}\n{1} {2}",
                MatchingText.ToText(eSTRING_TYPE.UI),
                seconds,
                SecondsText.ToText(eSTRING_TYPE.UI)
            )
        );
    }
}
