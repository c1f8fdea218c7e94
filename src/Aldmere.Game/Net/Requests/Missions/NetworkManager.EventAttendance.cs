namespace Aldmere;

// Today's stamp of the event's attendance card, whose reward the server mails.
public sealed partial class NetworkManager
{
    /// <summary>Stamps today on the card and opens it, where the new stamp falls and its reward goes to the mailbox.</summary>
    public async Task RequestEventAttendanceStamp()
    {
        var reply = await Protocol.REQUEST_EVENT_ATTENDANCE_STAMP.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var account = VData.Instance.UserData;
        account.SetEventAttendance(reply.GetSFSObject(UserData.EventAttendanceKey));
        if (account.EventAttendance is { } card)
            UIStateManager.SendEventMessage("OpenAttendanceEvent", card);
    }
}
