/*
 * Decides what the town shows next each time it is told to go on. OpenReserveState lets the
 * floating popup queue open its next popup and stops there if one opened; once the queue has
 * nothing more, Reopen sends the messages that bring back the reserved screen, and the reservation
 * is cleared. SkipsQueue and IgnoresQueue name the screens that do not wait for the queue.
 */
namespace Aldmere;

// "OpenReserveState" is the town's signal to go on: the next entry popup, or at last the screen reserved for return.
public partial class TownUI_Running
{
    /// <summary>Screens that open straight away, before any entry popup.</summary>
    private static readonly Type[] SkipsQueue =
    [
        typeof(RaidInRoomState),
        typeof(ChapterMapState),
        typeof(PvPLobbyState),
    ];

    /// <summary>Screens for which the queue is not even looked at.</summary>
    private static readonly Type[] IgnoresQueue = [typeof(PvPRoomState), typeof(RaidMainState)];

    public void OpenReserveState()
    {
        var reserved = UIManager.Instance.GetReserveState;
        var parameter = UIManager.Instance.GetReserveStateParam;
        var mayRun = reserved is null || !SkipsQueue.Contains(reserved);
        var hasRun = false;
        if (reserved is null || !IgnoresQueue.Contains(reserved))
        {
            if (mayRun)
            {
                var queue = TownFloatingPopupManager.Instance;
                queue.OpenNextPopup();
                // The reservation is kept on this return, so a later call can still reach the
                // reserved screen.
                if (queue.IsNextOpen)
                    return;

                hasRun = true;
            }
        }

        if (reserved is null)
            return;

        Reopen(reserved, parameter);
        // True for screens that passed the queue by: for ChapterMapState mayRun is false, and for
        // PvPRoomState hasRun is. The queue is then told where the player goes. GuildMainState
        // waited its turn, so it is not reported.
        if (!(hasRun && mayRun))
            TownFloatingPopupManager.Instance.LeaveTo(reserved);

        // Cleared last, so that the next call does not open the same screen again.
        UIManager.Instance.InitReserveStateInfo(null);
    }

    /// <summary>
    /// The parameter matters to the chapter map and the shop alone. A type without a branch opens
    /// nothing, yet its reservation is still cleared by the caller.
    /// </summary>
    private static void Reopen(Type reserved, int parameter)
    {
        const string OpenChallengeMap = "OpenChallengMapPopup";
        if (reserved == typeof(ChapterMapState))
        {
            UIStateManager.SendEventMessage(OpenChallengeMap);
            UIStateManager.SendEventMessage("OpenChaptermap", parameter);
        }
        else if (reserved == typeof(RaidInRoomState))
        {
            UIStateManager.SendEventMessage(OpenChallengeMap);
            UIStateManager.SendEventMessage("OpenRaidPopup", RaidEnterState.OutRoomAndInRoom);
        }
        else if (
            reserved == typeof(RaidMainState)
            || reserved == typeof(DailyDungeonPanelState)
            || reserved == typeof(ScufflesLobbyPanelState)
        )
        {
            UIStateManager.SendEventMessage(OpenChallengeMap, reserved);
        }
        else if (reserved == typeof(PvPRoomState) || reserved == typeof(PvPLobbyState))
        {
            UIStateManager.SendEventMessage(OpenChallengeMap, reserved, InviteManager.IsAcceptRecvInvite);
        }
        else if (reserved == typeof(GuildMainState))
        {
            UIStateManager.SendEventMessage("REQ_GuildState");
        }
        else if (reserved == typeof(GuildDungeonMainState))
        {
            // Set before the request, so that it is in place when the guild state is handled.
            GuildStateManager.ReserveState = typeof(GuildDungeonMainState);
            UIStateManager.SendEventMessage("REQ_GuildState");
        }
        else if (reserved == typeof(ShopPanelState))
        {
            ShopStateManager.Instance.OpenShop((eDISPLAY_TAB)parameter, -1);
        }
    }
}
