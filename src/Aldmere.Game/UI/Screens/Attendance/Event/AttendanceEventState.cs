namespace Aldmere;

/// <summary>
/// The event's attendance card over the town: seven days of rewards, those stamped, and today's stamp falling onto
/// its day, whose reward the server has mailed. Its closing lets the town's queue go on.
/// </summary>
public sealed class AttendanceEventState : HeldViewState
{
    public const string Template = "/Town/Attendance/AttendanceEventPopup";
    private const int RewardSound = 160;

    public AttendanceEventPopup? AttendanceEventObject { get; private set; }

    public CUserAttendanceStamp? AttendanceStamp { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (stateParams is [CUserAttendanceStamp stamp, ..])
            AttendanceStamp = stamp;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        if (AttendanceStamp is null)
            return;

        AttendanceEventObject ??= CreateUI<AttendanceEventPopup>(Template, UIManager.Instance.PanelVell2);
        AttendanceEventObject?.OnEnter(AttendanceStamp);
    }

    public override void OnExit()
    {
        OpenReserveState = true;
        base.OnExit();
        AttendanceEventObject = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "OpenRewardMailEffect")
            AddPopup(typeof(RewardMailState), [.. msg.Params ?? [], RewardSound]);
    }
}
