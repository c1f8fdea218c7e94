/*
 * An arriving invitation is built by one of the Add methods and passed to Hold, which makes it the
 * held invitation and opens the notice if CanReceive allows. EnterRaid and EnterPvP lead on to the
 * room's screen: they hide the notice, then either open the screen directly in town or send
 * GoLobby with the screen's type. The notice popup is loaded at first need and shared by all later
 * notices.
 */
using AldNet.Launcher;

namespace Aldmere;

// The receiving side: an invitation held and its notice shown where the player can be interrupted, and an accepted
// invitation led to its room's screen.
public static partial class InviteManager
{
    public const string NoticeTemplate = "Common/Invite/InviteNotiPopup";

    public static InviteNotiPopup? PopupMng { get; private set; }

    public static bool IsTestScene { get; set; }

    public static void AddRaidInvite(
        long sendHeroIndex,
        string sendHeroName,
        long wRoomID,
        int roomID,
        int serverKey,
        int raidID,
        long senderUID
    ) =>
        Hold(
            new InviteRaidInfo
            {
                SendCharacterID = sendHeroIndex,
                SendAccountID = senderUID,
                SendHeroName = sendHeroName,
                ReceiveTime = Time.RealtimeSinceStartup,
                WaitingRoomID = wRoomID,
                RoomID = roomID,
                ServerKey = serverKey,
                RaidID = raidID,
            }
        );

    public static void AddPvPInvite(long sendHeroIndex, string sendHeroName, int pvpRoomID, long senderUID) =>
        Hold(
            new InvitePvPInfo
            {
                SendCharacterID = sendHeroIndex,
                SendAccountID = senderUID,
                SendHeroName = sendHeroName,
                ReceiveTime = Time.RealtimeSinceStartup,
                PvPRoomID = pvpRoomID,
            }
        );

    /// <summary>
    /// Whether a notice may show now: in the town world, out of a duel's search and a team room, or in a story dungeon
    /// or the tower while they run.
    /// </summary>
    public static bool CanReceive()
    {
        if (IsBattleServer())
        {
            // A lobby that is not open gives null, which differs from true and so does not stand
            // in the way. The same holds for a team room that is missing or inactive.
            var lobby = GetTownSubState(typeof(PvPLobbyState)) as PvPLobbyState;
            var room = GetTownSubState(typeof(PvPRoomState));
            return lobby?.IsIndivMatching != true && room is not { IsActive: true };
        }

        // Away from the battle server only these two runs admit a notice, and only while their own
        // running screen is the current state.
        return IsScenarioDungeon() || IsChallengeTower();
    }

    public static void OpenInviteNotiPopup(InviteInfo info) => EnsurePopup()?.Init(info);

    public static void OpenInviteNotiPopup(string comment) => EnsurePopup()?.Init(comment);

    public static void OpenInviteNotiPopup(int resultTestIdx) => EnsurePopup()?.Init(resultTestIdx);

    public static void SetEnableNotiPopup(bool enable) => GameUtility.SetActive(PopupMng, enable);

    /// <summary>Opens the raid screen of the accepted invitation's room, from the town or by going back to it.</summary>
    public static void EnterRaid(int svrRoomID)
    {
        // BattleToRaidEnterRoom copies RoomID into the raid data, so the room selected on the
        // server has to replace the number that came with the invitation. When a PvP invitation or
        // none is held, nothing changes.
        if (RecvInviteInfo is InviteRaidInfo raid)
            raid.RoomID = svrRoomID;

        SetEnableNotiPopup(false);
        OpenFromTown(typeof(RaidMainState));
    }

    public static void EnterPvP()
    {
        SetEnableNotiPopup(false);
        if (!IsInTownScreen())
        {
            GameStateManager.SendEventMessage("GoLobby", typeof(PvPRoomState));
            return;
        }

        UIStateManager.SendEventMessage("CloseAllPopupTown");
        // Set before the message that opens the screen, so the screen finds the team mode already
        // chosen.
        VData.Instance.PvP.ShowTeamMode = true;
        UIStateManager.SendEventMessage("OpenChallengMapPopup", typeof(PvPRoomState), true);
    }

    /// <summary>A popup of the town's main sub screen; none away from the town's screen.</summary>
    public static UISubState_Base? GetTownSubState(Type type) =>
        UIStateManager.Instance.GetCurState() is TownUI_Running town
            ? (town.Popup as TownMainState)?.TownSubState?.FindPopup(type)
            : null;

    public static bool IsBattleServer() => NetworkManager.Instance.IsSameServer(ServerMode.ServerMode_Battle);

    /// <summary>
    /// IsValid comes first so that Instance is touched only when a dungeon manager exists. The type
    /// comparison is exact, so a state derived from DungeonUI_Running does not count.
    /// </summary>
    public static bool IsScenarioDungeon() =>
        DungeonManager.IsValid()
        && DungeonManager.Instance.DgType == DungeonType.Scenario
        && UIStateManager.Instance.GetCurState()?.GetType() == typeof(DungeonUI_Running);

    public static bool IsChallengeTower() =>
        DungeonManager.IsValid()
        && DungeonManager.Instance.DgType == DungeonType.ChallengeTower
        && UIStateManager.Instance.GetCurState()?.GetType() == typeof(ChallengeTowerUI_Running);

    public static bool IsTown() => TownMainManager.IsValid();

    private static void Hold(InviteInfo info)
    {
        // One invitation is held at a time: a PvP invitation that follows a raid one replaces it,
        // and clearing the flag keeps an earlier acceptance from applying to the newcomer.
        IsAcceptRecvInvite = false;
        RecvInviteInfo = info;
        // When no notice may show, the invitation still stays in RecvInviteInfo.
        if (CanReceive())
            OpenInviteNotiPopup(info);
    }

    private static void OpenFromTown(Type screen)
    {
        if (!IsInTownScreen())
        {
            GameStateManager.SendEventMessage("GoLobby", screen);
            return;
        }

        UIStateManager.SendEventMessage("CloseAllPopupTown");
        UIStateManager.SendEventMessage("OpenChallengMapPopup", screen);
    }

    /// <summary>
    /// A town manager alone is not enough: without a current state, or with one derived from
    /// DungeonUI_Base, the answer is false and callers go through GoLobby.
    /// </summary>
    private static bool IsInTownScreen() =>
        TownMainManager.IsValid() && UIStateManager.Instance.GetCurState() is { } screen and not DungeonUI_Base;

    private static InviteNotiPopup? EnsurePopup()
    {
        if (PopupMng != null)
            return PopupMng;

        var view = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, NoticeTemplate);
        if (view == null)
            return null;

        GameUtility.SetInstancingObject(view, UIManager.Instance.PanelVell2, isSameParentLayer: true);
        // The popup is cached in a static property, so it has to survive scene changes for the
        // next notice to reuse it.
        EngineObject.DontDestroyOnLoad(view);
        PopupMng = view.GetComponent<InviteNotiPopup>();
        return PopupMng;
    }
}
