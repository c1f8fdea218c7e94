namespace Aldmere;

/// <summary>
/// The town's button of the event's attendance card, shown while today's stamp waits: a tap stamps today and opens
/// the card.
/// </summary>
public sealed class EventAttendanceButton : Behaviour
{
    [Bind]
    public GameObject? go_Button;

    protected override void Update() => GameUtility.SetActive(go_Button, VData.Instance.UserData.IsEventStampWaiting);

    public void OnClickEventAttendance()
    {
        AttendanceStateManager.Instance.IsClickAttendance = true;
        NetworkManager.Instance.RequestEventAttendanceStamp().WrapNetworkErrors();
    }
}
