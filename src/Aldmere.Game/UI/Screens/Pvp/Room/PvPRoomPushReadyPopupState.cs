namespace Aldmere;

/// <summary>
/// The prompt that presses the one member of a team room not ready, for thirty seconds: answered, it marks ready or
/// leaves; closed otherwise while time is left, it does what its main button would.
/// </summary>
public sealed class PvPRoomPushReadyPopupState : AlertPopupState
{
    public const float WAIT_TIME_NOT_READY_MEMBER = 30;

    public float RemainSec { get; set; }

    public bool IsClickBtn { get; set; }

    /// <summary>The real time since start-up at which the prompt opened.</summary>
    public float InitTime { get; private set; }

    protected override bool DeliversOkOnExit => false;

    public override void OnEnter()
    {
        IsClickBtn = false;
        RemainSec = WAIT_TIME_NOT_READY_MEMBER;
        InitTime = Time.RealtimeSinceStartup;
        base.OnEnter();
    }

    /// <summary>Counts the prompt's time down on the real clock, which no slowing of the game's time holds back.</summary>
    public void Count() => RemainSec = WAIT_TIME_NOT_READY_MEMBER - (Time.RealtimeSinceStartup - InitTime);

    public override void OnExit()
    {
        var isAsking = GetParam<AlertPopupParam>(0)?.ButtonType == AlertPopupScript.BUTTONTYPE.YESORNO;
        if (!IsClickBtn && RemainSec > 0)
        {
            if (isAsking)
                UIStateManager.SendEventMessage("OutPvPRoom", true);
            else
                UIStateManager.SendEventMessage("OnClickPvPRoomReady");
        }

        base.OnExit();
    }
}
