namespace Aldmere;

/// <summary>
/// The room list of the chosen raid: the rooms it is given, joined page by page, with a pause between pages; the room
/// chosen, and the way back to the raid's frames. Every raid screen that wants the list back raises its signal.
/// </summary>
/// <remarks>
/// No request asks the server for rooms: the list starts empty, its paging and its enter button send nothing, and
/// quick entry and invitations are the ways into a room.
/// </remarks>
public sealed partial class RaidSelectRoomState : UISubState_Base
{
    private const float PageCoolSeconds = 3;
    private const int FirstPage = 1;
    private const int NoSelection = -1;

    public CRaidGroupInfo? RaidGroup { get; private set; }

    public List<CRoomSummInfo>? RoomList { get; private set; }

    public RaidEnterPopup? RaidEnterObject { get; private set; }

    /// <summary>The room number from which the page being asked for starts; 1 for the first page.</summary>
    public static int ReqStartIndex { get; private set; } = FirstPage;

    /// <summary>The pause after a page request; none while no request is recent.</summary>
    public CoolTime? ReqCooltime { get; private set; }

    public bool IsReqSelectRoomEnter { get; private set; }

    private static RaidDataInfo Raid => VData.Instance.Raid;

    /// <summary>
    /// Starts the list again from its first page: the raid screens hear it as the signal to show it. It asks the
    /// server for nothing, so the list it opens holds no rooms.
    /// </summary>
    public static void ReqStartRoomList(int raidIndex)
    {
        ReqStartIndex = FirstPage;
        UIStateManager.SendEventMessage("RES_RaidRoomList");
    }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        RaidEnterObject = GetParam<RaidEnterPopup>(0);
        if (stateParams is [_, var list, ..])
        {
            RoomList = list as List<CRoomSummInfo>;
            SetRaidRoomList(RoomList);
        }

        RaidGroup = Raid.GetSelectGroupData();
        ReqCooltime = null;
        IsReqSelectRoomEnter = false;
        SetDefaultSelect();
        OnActive();
    }

    public override void OnExit()
    {
        base.OnExit();
        SetUIActive(false);
        RaidEnterObject = null;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (ReqCooltime is not { } pause)
            return;

        pause.TimeUpdate();
        if (pause.IsCool)
            ReqCooltime = null;
    }

    public override void OnActive()
    {
        base.OnActive();
        SetUIActive(true);
    }

    public override void OnInactive()
    {
        base.OnInactive();
        SetUIActive(false);
    }

    /// <summary>Joins a page into the rooms held, or starts them again with the first page.</summary>
    public void SetRaidRoomList(List<CRoomSummInfo>? list)
    {
        if (RaidEnterObject == null)
            return;

        var start = ReqStartIndex;
        if (start == FirstPage)
            RoomList = list;

        if (list is null)
        {
            RaidEnterObject.SetRaidRoomList(RoomList, start - 1, true);
            return;
        }

        if (start != FirstPage)
        {
            RoomList ??= [];
            RoomList.AddRange(list);
        }

        RaidEnterObject.SetRaidRoomList(RoomList, start - 1, list.Count < RaidRoomListCtrl.ReqSize);
    }

    public void SetDefaultSelect()
    {
        if (RoomList is [_, ..])
            RaidEnterObject?.ClickRoomListEvent(0);
    }

    public void SetReqCooltime() => ReqCooltime = new CoolTime(PageCoolSeconds);

    public void SetUIActive(bool act)
    {
        if (RaidEnterObject != null)
            GameUtility.SetActive(RaidEnterObject.RaidSelectAfter, act);
    }

    public static int GetSelectRaidIndex() => Raid.GetSelectRaidIndex();

    public void OnSelectRaidRoom(EventMessage msg) => RaidEnterObject?.ClickRoomListEvent(msg.Param<int>(0));

    /// <summary>
    /// Moves the next page's start to the room number after the last one held, unless it moved lately; nothing is
    /// sent.
    /// </summary>
    public void OnReqSendNextItems(int raidIndex, int startIndex)
    {
        if (ReqCooltime is not null)
            return;

        ReqStartIndex = startIndex;
        SetReqCooltime();
    }

    public void OnSelectedRoom(long id) => IsReqSelectRoomEnter = true;
}
