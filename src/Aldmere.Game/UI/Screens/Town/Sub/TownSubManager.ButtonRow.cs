namespace Aldmere;

// The row of small buttons under the profile. Its buttons show and hide as their features open, so the row is laid
// out again in the frame that this changes, before a tap can meet a button still standing where another now is; the
// event's attendance card has its button there while today's stamp waits.
public sealed partial class TownSubManager
{
    [Bind]
    public GameObject? GoEventStampButton;

    private int shownRowButtons = -1;

    private void UpdateButtonRow()
    {
        GameUtility.SetActive(GoEventStampButton, VData.Instance.UserData.IsEventStampWaiting);
        LayOutButtonRowWhenItChanged();
    }

    private void LayOutButtonRowWhenItChanged()
    {
        if (bottomButtonGrid == null)
            return;

        var shown = 0;
        var place = 0;
        foreach (var child in bottomButtonGrid.Transform.Children)
        {
            if (child.GameObject.ActiveSelf)
                shown |= 1 << place;

            place++;
        }

        if (shown == shownRowButtons)
            return;

        shownRowButtons = shown;
        bottomButtonGrid.Reposition();
    }

    /// <summary>Stamps today and opens the card once the server has answered.</summary>
    public void OnClickEventAttendance()
    {
        AttendanceStateManager.Instance.IsClickAttendance = true;
        NetworkManager.Instance.RequestEventAttendanceStamp().WrapNetworkErrors();
    }
}
