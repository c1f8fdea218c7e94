namespace Aldmere.Journeys;

// The second player of the raid: a ranger, whose hits may hide it from the monsters, who takes the host's invitation into its room, marks itself
// ready, is put out by the master and told so, comes back by quick entry, sets out with the host, plays again, and
// leaves by itself.
internal static partial class RaidJourney
{
    public const string GuestJourney = "raid-guest";
    private const string GuestName = "Thornley";
    private const int GuestClass = 3;

    public static readonly GuestScript Guest = new(
        new Dictionary<string, Func<Journey, string[], string>>(GuestOpening.Steps(GuestName, heroClass: GuestClass))
        {
            ["accept"] = (journey, _) => AcceptAndReady(journey),
            ["join"] = (journey, _) => JoinAndReady(journey),
            ["put-out"] = (journey, _) => PutOut(journey),
            ["leave"] = (journey, _) => LeaveRoom(journey),
            [RaidBattleJourney.GuestRaid] = (journey, _) => RaidBattleJourney.PlayAsGuest(journey),
            [RaidBattleJourney.GuestAgain] = (journey, _) => RaidBattleJourney.PlayAgainAsGuest(journey),
        },
        new Dictionary<string, Func<string[], string>>(GuestProbes.Standard)
    );

    // The host's invitation shows in the town; taking it leads through the challenge map into the host's room.
    private static string AcceptAndReady(Journey journey)
    {
        journey.UntilShown("InviteAccept", 20).Wait(0.5f).Shot("guest-invited");
        journey.Click("InviteAccept");
        return ReadyInRoom(journey);
    }

    private static string JoinAndReady(Journey journey)
    {
        if (Journey.Shown("RaidQuickEntry") is null)
            OpenRaid(journey, shots: false);

        journey.Click("RaidQuickEntry");
        return ReadyInRoom(journey);
    }

    private static string ReadyInRoom(Journey journey)
    {
        journey.Until("the host's room", () => Journey.Shown("RaidRoomMain") is not null, 20).Wait(1);
        journey.Click("RaidRoomMain");
        journey.Until("the own ready mark", IsOwnReady, 10).Wait(0.5f).Shot("guest-ready");
        return $"{VData.Instance.Raid.RaidMasterID}";
    }

    // Put out without asking, the guest is told so once its raid screen shows again.
    private static string PutOut(Journey journey)
    {
        journey.Until("the notice of being put out", () => Journey.Shown(Routes.AlertOk) is not null, 30);
        journey.Wait(0.5f).Shot("guest-put-out");
        journey.Click(Routes.AlertOk);
        journey.UntilShown("RaidQuickEntry", 10).Wait(0.5f);
        return "";
    }

    private static string LeaveRoom(Journey journey)
    {
        InputFeed.PressKey(KeyCode.Escape);
        journey.UntilShown("RaidQuickEntry", 20).Wait(0.5f);
        return "";
    }

    private static bool IsOwnReady()
    {
        var raid = VData.Instance.Raid;
        var slot = raid.GetSlotIndexByHeroIndex(VData.Instance.UserData.HeroIndex);
        return slot >= 0 && raid.RoomWaitState[slot] == RaidRoomCharState.Ready;
    }
}
