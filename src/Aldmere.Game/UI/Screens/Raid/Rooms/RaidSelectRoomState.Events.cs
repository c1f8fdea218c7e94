namespace Aldmere;

// What the room list does with its buttons, its rows and the pages it is given.
public sealed partial class RaidSelectRoomState
{
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "ClickRaidRoomEnter":
                MarkRoomChosen(
                    msg is EventMessageEx pooled && pooled.TryGetInParam(0, out int index) ? index : NoSelection
                );
                break;
            case "RES_EnterRoom":
                RecursiveSetParentPopup(2, typeof(RaidInRoomState));
                break;
            case "ClickRefreshRoomList":
                ReqStartRoomList(GetSelectRaidIndex());
                break;
            case "RES_RaidRoomList":
                SetRaidRoomList(msg.Param<List<CRoomSummInfo>>(0));
                break;
            case "SelectRaidRoom":
                OnSelectRaidRoom(msg);
                break;
            case "ReqSendNextItems":
                if (RoomList is [.., var last])
                    OnReqSendNextItems(GetSelectRaidIndex(), last.m_create_id + 1);

                break;
        }
    }

    /// <summary>A room of the list chosen to enter is only marked: no request enters a listed room.</summary>
    private void MarkRoomChosen(int index)
    {
        if (index == NoSelection || RoomList is not { } rooms || index < 0 || index >= rooms.Count)
            return;

        IsReqSelectRoomEnter = true;
    }
}
