namespace Aldmere;

/// <summary>
/// The room list of the raid enter view: the rooms held, the selected one marked, a request for more as the rows
/// near the end, and the buttons to enter, make a room, refresh and go back.
/// </summary>
public sealed class RaidRoomListCtrl : UIBase
{
    /// <summary>Rooms in a page.</summary>
    public const int ReqSize = 25;

    /// <summary>Rows left below the last one laid out that ask for the next page.</summary>
    public const int ReqRemCount = 10;

    private const int NoSelection = -1;

    [Bind]
    public ScrollView? RoomListScrollView;

    [Bind]
    public WrapList? RoomListWrapContent;

    [Bind]
    public GameObject? EmptyList;

    public int SelectIndex { get; private set; } = NoSelection;

    public List<CRoomSummInfo>? RoomListInfo { get; private set; }

    public bool IsEndList { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        RoomListScrollView?.RestrictWithinPanel = true;
        RoomListWrapContent?.OnInitializeItem = OnInitializeItem;
    }

    public void OnInitializeItem(GameObject row, int wrapIndex, int realIndex)
    {
        if (
            row.GetComponent<RaidRoomLine>() is not { } line
            || RoomListInfo is not { } rooms
            || realIndex < 0
            || realIndex >= rooms.Count
        )
        {
            row.SetActive(false);
            return;
        }

        row.SetActive(true);
        line.Set(rooms[realIndex], realIndex);
        line.SetSelect(realIndex == SelectIndex);
        if (realIndex >= rooms.Count - ReqRemCount)
            ReqSendNextItems();
    }

    public void ReqSendNextItems()
    {
        if (!IsEndList)
            UIStateManager.SendEventMessage("ReqSendNextItems");
    }

    public void SetRaidRoomList(List<CRoomSummInfo>? list, int startIndex, bool isEndList)
    {
        RoomListInfo = list;
        IsEndList = isEndList;
        GameUtility.SetActive(EmptyList, list is not [_, ..]);
        if (list is not null && RoomListWrapContent is { } rows)
            rows.MaxIndex = list.Count;

        if (startIndex != 0)
        {
            RoomListWrapContent?.Refresh();
            return;
        }

        SelectIndex = NoSelection;
        WidgetUtility.ResetWrapContent(RoomListScrollView, RoomListWrapContent);
    }

    public void SetSelectRaidRoom(int index)
    {
        SelectIndex = index;
        RoomListWrapContent?.Refresh();
    }

    public void ClickRaidRoomEnter() => UIStateManager.SendEventMessage("ClickRaidRoomEnter", SelectIndex);

    public void ClickOpenRaidRoomCreatePopup() => UIStateManager.SendEventMessage("ClickOpenRaidRoomCreatePopup");

    public void ClickRefreshRoomList() => UIStateManager.SendEventMessage("ClickRefreshRoomList");

    public void ClickExitSelectRaid()
    {
        UIStateManager.SendEventMessage("ClickExitSelectRaid");
        RemoveAllItems();
    }

    public void RemoveAllItems()
    {
        RoomListInfo = null;
        SelectIndex = NoSelection;
        IsEndList = false;
    }
}
