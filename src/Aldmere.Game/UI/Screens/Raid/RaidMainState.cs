using System.Globalization;
using AldNet;

namespace Aldmere;

/// <summary>
/// The raid screens inside the town: the choice of boss first, then the raid's own screen and its room above it.
/// Going back past the choice of boss closes the whole raid screen; a return after a raid, or an accepted invitation,
/// lands on the raid's own screen with the choice of boss kept underneath.
/// </summary>
public sealed partial class RaidMainState : UISubState_Base
{
    private const string RoomNameFormat = "{0}.{1}";

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        SetPopup(typeof(RaidBossSelectState));
        if (stateParams is [_, ..])
            SetPopup(typeof(RaidOutRoomState), true, this);
        else if (InviteManager.IsAcceptRecvInvite)
            SetPopup(typeof(RaidOutRoomState));
    }

    public override RemoveType RemovePopup(bool isActive = true)
    {
        var wasChoosing = Popup is RaidBossSelectState;
        var result = base.RemovePopup(isActive);
        if (result is RemoveType.Nothing || result.HasFlag(RemoveType.Block) || !wasChoosing)
            return result;

        return RemoveAllPopup();
    }

    /// <summary>A room's name as its list shows it: its number, a dot and its title.</summary>
    public static string GetRoomName(CRoomSummInfo? info) =>
        info is null ? "" : string.Format(CultureInfo.InvariantCulture, RoomNameFormat, info.m_create_id, info.m_title);

    /// <inheritdoc cref="GetRoomName(CRoomSummInfo)"/>
    public static string GetRoomName(CRaidRoomInfo? info) =>
        info is null
            ? ""
            : string.Format(CultureInfo.InvariantCulture, RoomNameFormat, info.m_room_id, info.m_roomtitle);
}
