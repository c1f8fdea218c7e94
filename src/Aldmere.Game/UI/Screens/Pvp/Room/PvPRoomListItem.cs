using System.Globalization;
using AldNet;

namespace Aldmere;

/// <summary>
/// One row of a list of team waiting rooms: its number, its title and its members' class icons with their levels;
/// a tap on it asks to enter that room.
/// </summary>
public sealed class PvPRoomListItem : Behaviour
{
    private const string RoomNumber = "No.{0}";

    [Bind]
    public Label? LblRoomNo;

    [Bind]
    public Label? LblRoomTitle;

    [Bind]
    public PvPRoomListItemPartyMember[] MemArr = [];

    public CPvP3_WaitingRoomInfo? RoomInfo { get; private set; }

    public void Init(CPvP3_WaitingRoomInfo? info)
    {
        RoomInfo = info;
        if (info is null)
            return;

        LblRoomNo?.Text = string.Format(CultureInfo.InvariantCulture, RoomNumber, info.m_id);
        LblRoomTitle?.Text = Markup.Escape(info.m_title);
        foreach (var (slot, member) in MemArr.Index())
        {
            var hero = slot < info.m_heroes.Count ? info.m_heroes[slot] : null;
            if (hero is not { m_index: >= 1 })
                member.Init(false, null);
            else
                member.Init(true, hero);
        }
    }

    public void OnClickEnterRoom()
    {
        if (RoomInfo is not null)
            UIStateManager.SendEventMessage("OnClickEnterPvPRoom", this);
    }
}
