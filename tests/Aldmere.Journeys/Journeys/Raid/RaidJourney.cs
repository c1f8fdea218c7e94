using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>
/// The raid: a hero of the raid's level whose first episode stands cleared goes from the town's challenge map to the
/// list of raids and the raid's own screen, with what it recommends and gives; the way to the rooms shows the raids
/// as tabs beside the chosen raid's frames and then its room list, which holds no rooms, and comes back; the hard
/// difficulty, above the hero's level, refuses entry and offers the way to the episode; on the normal difficulty a room is made for the hero, who
/// invites its friend, the second player, from the list of friends; that friend comes in by quick entry, marks
/// itself ready, is put out by the master, and comes back; the two set out and play the raid to its end, and back
/// into the same room (RaidBattleJourney).
/// </summary>
internal static partial class RaidJourney
{
    /// <summary>Game seconds in which a tutorial that is due takes the town after a return to it.</summary>
    private const float TutorialOfferSeconds = 3;

    private const int RaidLevel = 20;

    /// <summary>The highest level of the ranger's second passive that a hero of the raid's level may learn.</summary>
    private const int FadeLevel = 5;

    public static void Play(Journey journey)
    {
        using var guest = new PeerPlayer(GuestJourney, journey);
        var guestId = GuestOpening.MakeBothHeroes(journey, guest);
        GuestOpening.EditServer(journey, guest, ReadyForRaids);
        OpenRaid(journey, shots: true);
        VisitRoomList(journey);
        journey.Click("HardTab").Wait(0.6f).Shot("raid-hard");
        journey.Click("RaidQuickEntryLocked");
        journey.Until("the level refusal", () => Journey.Shown(Routes.AlertYes) is not null).Wait(0.5f);
        journey.Shot("raid-hard-too-low");
        journey.Click(Routes.AlertYes).Wait(0.5f);
        journey.Click("NormalTab").Wait(0.6f);

        // Alone first, before any clear: automatic battle is locked, and the lost run is left once.
        journey.Click("RaidQuickEntry");
        journey.Until("a room of its own", () => Journey.Shown("RaidRoomMain") is not null, 10).Wait(1);
        RaidBattleJourney.Solo(journey, isCleared: false);
        OpenRaid(journey, shots: false);
        journey.Click("RaidCreateRoom");
        journey.Until("the room", () => Journey.Shown("RaidRoomMain") is not null, 10).Wait(2).Shot("raid-room");
        AssertMaster();
        PartyWithGuest(journey, guest, guestId);

        RaidBattleJourney.SetOut(journey, guest, guestId);
        journey.Click("RaidRoomSecret").Wait(0.5f);
        journey.Until(
            "the secret mark",
            () => TowerAndDailyJourney.Find<RaidRoomPopup>().FirstOrDefault()?.SpritePrivteCheck?.Enabled == true
        );
        journey.Shot("raid-secret");

        InputFeed.PressKey(KeyCode.Escape);
        journey.Until(
            "the raid's screen again",
            () => VData.Instance.Raid.RoomInfo is not null && Journey.Shown("RaidQuickEntry") is not null,
            10
        );
        journey.Wait(1).Shot("raid-left-room");

        // No open room waits, so quick entry makes one, public this time.
        journey.Click("RaidQuickEntry");
        journey.Until("a room by quick entry", () => Journey.Shown("RaidRoomMain") is not null, 10).Wait(1);
        journey.Shot("raid-quick-room");
        AssertMaster();
        RaidBattleJourney.Solo(journey, isCleared: true);

        // The run's reward stands after a relaunch, paid once.
        journey.Relaunch();
        HeroStock.EnterTown(journey);
        Assert.Equal(RaidBattleJourney.Paid, (VData.Instance.UserData.Gold, VData.Instance.UserData.GetActor().exp));
    }

    private static void AssertMaster()
    {
        var raid = VData.Instance.Raid;
        if (raid.RaidMasterID != VData.Instance.UserData.HeroIndex)
            throw new JourneyFailure($"The room's master is {raid.RaidMasterID}, not the player's hero.");
    }

    /// <summary>From the town to the raid's own screen, through the challenge map and the list of raids.</summary>
    private static void OpenRaid(Journey journey, bool shots)
    {
        // A tutorial that the hero's level made due takes the town a moment after a return from a raid.
        journey.Wait(TutorialOfferSeconds).PassTownTutorials();
        journey.Click("TownCHALLENGE").UntilShown("BtnRaid").Wait(0.6f);
        journey.Click("BtnRaid");
        journey.Until("the raid list", () => Journey.Shown("RaidCard") is not null).Wait(0.8f);
        if (shots)
            journey.Shot("raid-list");

        journey.Click("RaidCard");
        journey.UntilShown("RaidQuickEntry").Wait(1);
        if (shots)
            journey.Shot("raid-info");
    }

    // The raids as tabs beside the chosen raid's frames, the hard one's locked choice, and the chosen raid's room list,
    // which stays empty and says why; back on the raid's own screen after.
    private static void VisitRoomList(Journey journey)
    {
        journey.Click("RaidRooms").UntilShown("RaidChoose", 10).Wait(1).Shot("raid-lobby-select");
        journey.Click("RaidTab1").Wait(0.5f);
        journey.Click("RaidHardTab").UntilShown("RaidChooseLocked", 10).Wait(0.5f).Shot("raid-lobby-hard");
        journey.Click("RaidNormalTab").UntilShown("RaidChoose", 10).Wait(0.5f);
        journey.Click("RaidChoose").UntilShown("RaidRoomListEnter", 10);
        journey.Click("RaidRoomListRefresh").Wait(1).Shot("raid-lobby-rooms");
        if (TowerAndDailyJourney.Find<RaidRoomLine>().Any(line => line.GameObject.ActiveInHierarchy))
            throw new JourneyFailure("The room list shows a room, though none is ever asked for.");

        journey.Click("RaidRoomListEnter").Wait(0.5f);
        journey.Click("RaidRoomListBack").UntilShown("RaidChoose", 10).Wait(0.5f);
        InputFeed.PressKey(KeyCode.Escape);
        journey.UntilShown("RaidQuickEntry", 10).Wait(0.5f);
    }

    /// <summary>The most screen pixels between a place's card and the top of its mark of ready under it.</summary>
    private const float MostMarkGap = 16;

    // Each place's mark of ready or waiting stands just under its card, on a tall screen as on a wide one.
    private static void AssertMarksUnderCards()
    {
        var cards = EngineObject.FindObjectsOfType<RaidPlayerStatWnd>().Single();
        var places = cards.Transform.FindDescendant("RaidRoomEmptyPlaces")!;
        var foot = places.GetComponentsInChildren<UIRect>(true).Min(rect => Journey.ScreenBox(rect).Bottom);
        foreach (var mark in EngineObject.FindObjectsOfType<RaidRoomSlotCtrl>())
        {
            var top = Journey.ScreenBox(mark.GetComponent<UIRect>()!).Top;
            Assert.True(
                top <= foot && foot - top <= MostMarkGap,
                $"A place's mark stands {foot - top:0} pixels under the cards' foot."
            );
        }
    }

    // The guest comes in by quick entry and marks itself ready: the host sees two heroes and may set out; the guest
    // leaves, and its card goes.
    private static void PartyWithGuest(Journey journey, PeerPlayer guest, long guestId)
    {
        journey.Click("RaidRoomInvite");
        journey.UntilShown("InviteFriend", 10).Wait(0.5f).Shot("raid-invite-list");
        journey.Click("InviteFriend");
        guest.Start("accept");
        journey.Until("the invitation's rest", () => Journey.Shown("InviteWait") is not null, 5).Wait(1.5f);
        journey.Shot("raid-invite-sent");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the invitation list to close", () => Journey.Shown("InviteWait") is null, 5);
        journey.Until("the guest's card", () => CardHeroes().Contains(guestId), 60);
        journey.Until("the guest's answer", () => !guest.IsBusy, 60);
        Assert.Equal($"{VData.Instance.UserData.HeroIndex}", guest.Answer);
        journey.Until("the guest's ready mark", () => StartButton()?.IsEnabled == true && IsGuestReady(guestId), 10);
        journey.Wait(1).Shot("raid-room-party");
        AssertMarksUnderCards();

        // The master puts the guest out, who is told so on its raid screen; it comes back and leaves by itself.
        guest.Start("put-out");
        journey.Click("RaidExpel");
        journey.Until("the guest's card to go", () => !CardHeroes().Contains(guestId), 30);
        journey.Until("the guest told", () => !guest.IsBusy, 30);
        journey.Wait(0.5f).Shot("raid-room-after-guest");
        guest.Do("join");
        journey.Until("the guest's card again", () => CardHeroes().Contains(guestId), 30);
        journey.Until(
            "the guest's ready mark again",
            () => StartButton()?.IsEnabled == true && IsGuestReady(guestId),
            10
        );
    }

    public static List<long> CardHeroes() =>
        [.. TowerAndDailyJourney.Find<RaidPlayerStatRoot>().Select(card => card.HeroIndex).Where(hero => hero != 0)];

    public static VButton? StartButton() => TowerAndDailyJourney.Find<RaidRoomPopup>().FirstOrDefault()?.ButtonStart;

    public static bool IsGuestReady(long guestId)
    {
        var raid = VData.Instance.Raid;
        var slot = raid.GetSlotIndexByHeroIndex(guestId);
        return slot >= 0 && raid.RoomWaitState[slot] == RaidRoomCharState.Ready;
    }

    // The first episode cleared and the raid's level reached, with the experience at which that level begins, the
    // guest's second passive, the ranger's fade into cover, learnt as far as that level allows, and the knights' hints
    // followed, without which a raid's result offers no second run, as a while of play would leave the heroes.
    private static void ReadyForRaids(SqliteConnection data)
    {
        VictoryResultsJourney.StarFirstEpisode(data);
        KnightsJourney.MarkHintsFollowed(data, NewHeroJourney.HeroName);
        KnightsJourney.MarkHintsFollowed(data, GuestName);
        using var command = data.CreateCommand();
        command.CommandText = "UPDATE heroes SET level = $level, exp = $exp WHERE name IN ($host, $guest)";
        command.Parameters.AddWithValue("$level", RaidLevel);
        command.Parameters.AddWithValue("$exp", BasisType.NeedExp.GetInt(RaidLevel));
        command.Parameters.AddWithValue("$host", NewHeroJourney.HeroName);
        command.Parameters.AddWithValue("$guest", GuestName);
        command.ExecuteNonQuery();
        command.CommandText = """
            INSERT OR REPLACE INTO hero_skills (hero, skill_group, level)
            SELECT id, $fade, $fadeLevel FROM heroes WHERE name = $guest
            """;
        command.Parameters.AddWithValue("$fade", BasisType.PassiveSkill2.GetInt((int)eREQUIREMENT_CLASS.STALKER));
        command.Parameters.AddWithValue("$fadeLevel", FadeLevel);
        command.ExecuteNonQuery();
        command.CommandText = """
            INSERT INTO friends (hero, friend, since)
            SELECT one.id, other.id, 0 FROM heroes one, heroes other
            WHERE one.name IN ($host, $guest) AND other.name IN ($host, $guest) AND one.id <> other.id
            """;
        command.ExecuteNonQuery();
    }
}
