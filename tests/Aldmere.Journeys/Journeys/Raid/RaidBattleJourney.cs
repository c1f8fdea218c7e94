using System.Globalization;

namespace Aldmere.Journeys;

/// <summary>
/// The raid set out by a party of two: the master's start charges both once; the host waits for the other hero, the
/// count runs, and the two fight through the roost's sectors and gates. In the second clearing the host keeps to its
/// entrance while the guest, a ranger, stands without a blow where the waves come, until a monster that goes for it
/// brings it down; it revives for rubies. In the nest the guest's hits hide it from the monsters, which go for the
/// host, who stands by the matriarch once she has turned to her second phase, falls and watches the guest; she goes
/// for the guest, loses it when its hits hide it and says so over her head, seen from both views, and falls to it.
/// Both are paid the row's experience and its money with the gold picked up, once, as a relaunch shows; both play
/// again into the same room.
/// </summary>
internal static class RaidBattleJourney
{
    public const string GuestRaid = "raid";
    public const string GuestAgain = "again";

    private const int NormalRaid = 100;
    private const float SectorSeconds = 240;
    private const int ControlModes = 3;
    private const float DrinkShare = 0.5f;
    private const float DrinkEvery = 6;

    /// <summary>The seconds that a speech bubble takes to open over its monster.</summary>
    private const float BubbleOpening = 0.4f;

    private const int SecondSector = 1;
    private const int Nest = 2;

    /// <summary>The most seconds from the look at the purse to the start's charge.</summary>
    private const int StartSeconds = 20;

    /// <summary>The host's gold and experience once the party's run has paid it.</summary>
    public static (long Gold, long Exp) Paid { get; private set; }

    public static void SetOut(Journey journey, PeerPlayer guest, long guestId)
    {
        // No action point is to come back between the look at the purse and the start's charge.
        journey.Until(
            "the next action point not to come back within the start",
            () =>
                VData.Instance.UserData.IsFullActionPoint
                || VData.Instance.UserData.ChargeCountdownSeconds > StartSeconds,
            StartSeconds * 2
        );
        var before = Purse();
        var picked = 0;
        Protocol.ResponseEvent countDrops = drop => picked += drop.GetInt("2");
        Protocol.NOTI_RaidGoldDrop.AddEvent(countDrops);
        int? charged = null;
        Protocol.ResponseEvent readStart = start => charged = start.GetCUD().action_point;
        Protocol.NOTI_RaidStart.AddEvent(readStart);
        var row = RaidDataManager.Instance.Get(NormalRaid)!;
        guest.Start(GuestRaid);
        journey.Click("RaidRoomMain");
        journey.Until(
            "the start's count",
            () => TowerAndDailyJourney.Find<RaidRoomPopup>().FirstOrDefault()?.Collider?.ActiveInHierarchy == true,
            10
        );
        journey.Wait(0.5f).Shot("raid-count");
        journey.Until("the raid's battle", () => GameStateManager.Instance.IsCurrentState<RaidState_Running>(), 30);
        Protocol.NOTI_RaidStart.RemoveEvent(readStart);
        AssertCharged(before, row, charged);
        journey.Until("the wait for the other hero", IsWaitingShown, 60).Shot("raid-waiting");
        journey.Until(
            "the count in the roost",
            () => DungeonManager.Instance.IsLoadingComplete && !IsWaitingShown(),
            60
        );
        journey.Shot("raid-count-in-battle");
        journey.Until("the fight's start", () => GameUnitManager.LiveAvatar?.IsInputMode == true, 60);
        journey.Wait(0.2f).Shot("raid-start");

        RaidFight.Until(journey, "the first sector", () => RaidFight.IsOpened(0), SectorSeconds);
        journey.Wait(0.8f).Shot("raid-gate-open");
        // In the second clearing the host keeps to the entrance, striking what comes for it, until the guest, standing
        // where the waves come, has fallen: a monster keeps to the hero it went for, so whatever went for the host comes
        // to it there, and the next wave comes about the guest, nearer to it than to the host.
        RaidFight.HoldUntil(
            journey,
            "the guest to fall in the second clearing",
            RaidFight.StartOf(SecondSector),
            () => !IsStanding(guestId),
            SectorSeconds,
            strikes: true
        );
        RaidFight.Until(journey, "the second sector", () => RaidFight.IsOpened(SecondSector), SectorSeconds);
        RaidFight.Until(journey, "the matriarch", () => RaidFight.Boss() is not null, 60);
        journey.Wait(1).Shot("raid-boss");
        RaidFight.Until(
            journey,
            "the matriarch's second phase",
            () => RaidFight.Boss() is { } boss && boss.IsCurrentCtrlState(typeof(CharCtrlState_PhaseChange)),
            SectorSeconds
        );
        journey.Wait(0.4f).Shot("raid-boss-phase");
        RaidFight.StandUntil(journey, "the host to fall", RaidFight.IsOwnHeroDown, SectorSeconds);
        journey.UntilShown("BtnGiveUp", 10).Wait(0.5f).Shot("raid-host-down");
        journey.Until("the guest standing to be watched", () => IsStanding(guestId), SectorSeconds);
        journey.Click("BtnGiveUp");
        journey.Until(
            "the host to watch",
            () => (GameStateManager.Instance.GetCurrentState() as RaidState_Running)?.IsBystander == true,
            10
        );
        journey.Wait(1).Shot("raid-watching");
        // With the host down the guest is the one hero that the monsters may go for; its hits hide it, and they lose it.
        journey.Until(
            "a monster to lose the guest",
            () => RaidFight.IsTargetLostShown() || RaidFight.IsRaidOver(),
            SectorSeconds
        );
        if (!RaidFight.IsTargetLostShown())
            throw new JourneyFailure("No monster was seen to lose the guest whom its hits hid.");

        journey.Wait(BubbleOpening).Shot("raid-lost-target");
        journey.Until("the matriarch to fall", RaidFight.IsRaidOver, SectorSeconds);
        journey.Until("the guest's run", () => !guest.IsBusy, SectorSeconds);
        journey.UntilShown("ResultAgain", 60).Wait(1).Shot("raid-won");
        Protocol.NOTI_RaidGoldDrop.RemoveEvent(countDrops);
        AssertPaid(before, row, picked);
        AssertExpShown();
        Paid = (VData.Instance.UserData.Gold, VData.Instance.UserData.GetActor().exp);
        var guestRubies = guest.Answer!.Split(' ').Select(int.Parse).ToArray();
        Assert.Equal(guestRubies[0] - (guestRubies[2] * BasisType.RevivalCash.GetInt()), guestRubies[1]);

        guest.Start(GuestAgain);
        journey.Click("ResultAgain");
        journey.Until("the same room again", () => Journey.Shown("RaidRoomMain") is not null, 60);
        journey.Until(
            "the guest back in the room",
            () => !guest.IsBusy && RaidJourney.CardHeroes().Contains(guestId),
            60
        );
        journey.Wait(1).Shot("raid-again");
        guest.Start("leave");
        journey.Until("the guest's card to go", () => !RaidJourney.CardHeroes().Contains(guestId), 30);
        journey.Until("the guest out", () => !guest.IsBusy, 30);
        guest.Finish();
    }

    /// <summary>
    /// The master alone: automatic battle stays locked until the raid has been cleared once, or opens after. A first
    /// solo run stands until it falls and the run is lost; its result's button, pressed twice, leaves once.
    /// </summary>
    public static void Solo(Journey journey, bool isCleared)
    {
        journey.Click("RaidRoomMain");
        journey.Until("the raid's battle", () => GameStateManager.Instance.IsCurrentState<RaidState_Running>(), 30);
        journey.Until("the fight's start", () => GameUnitManager.LiveAvatar?.IsInputMode == true, 60);
        journey.Wait(1);
        Assert.Equal(!isCleared, GameUIManager.Instance!.IsBlockAuto);
        // The control button goes round its modes; automatic battle is among them only once the raid is cleared.
        List<ControlType> modes = [];
        for (var press = 0; press < ControlModes && !modes.Contains(ControlType.AutoBattle); press++)
        {
            journey.Click("SprAutoButton").Wait(0.5f);
            modes.Add(GameUIManager.Instance!.uiControlMode);
        }

        Assert.Equal(isCleared, modes.Contains(ControlType.AutoBattle));
        journey.Shot(isCleared ? "raid-solo-auto" : "raid-solo-locked");
        if (isCleared)
        {
            journey.Click("btn_Option").UntilShown("LeaveButton", 10).Click("LeaveButton");
            journey.UntilShown(Routes.AlertYes, 10).Click(Routes.AlertYes);
            journey.Until("the town", () => GameStateManager.Instance.IsCurrentState<TownState_Running>(), 60).Wait(1);
            return;
        }

        RaidFight.StandUntil(journey, "the lone hero to fall", RaidFight.IsOwnHeroDown, SectorSeconds);
        journey.UntilShown("BtnGiveUp", 10).Wait(1).Shot("raid-solo-down");
        journey.Until(
            "the run to be lost",
            () => GameStateManager.Instance.IsCurrentState<RaidState_ResultFalied>(),
            60
        );
        journey.UntilShown("BtnConfirm", 10).Wait(1).Shot("raid-solo-lost");
        var exits = SentExits();
        journey.Click("BtnConfirm");
        GameStateManager.SendEventMessage("GoLobby");
        journey.Until("the town", () => GameStateManager.Instance.IsCurrentState<TownState_Running>(), 60).Wait(1);
        Assert.Equal(exits + 1, SentExits());
        Assert.Null(Journey.Shown(Routes.AlertOk));
    }

    private static bool IsStanding(long heroIndex) =>
        GameUnitManager.Instance.FindUnit(heroIndex) is { } hero && !hero.IsDied();

    private static bool IsMasterDown() =>
        GameUnitManager.Instance.FindUnit(VData.Instance.Raid.RaidMasterID) is not { } master || master.IsDied();

    private static int SentExits() =>
        EngineLog.Recent.Count(entry => entry.Message == $"Sent {Protocol.REQUEST_RAID_ROOM_EXIT.Key}.");

    /// <summary>
    /// The guest's run: it fights the first sector; in the second it stands where the waves come until it falls, and
    /// revives; in the nest it vanishes from the monsters and keeps back until the master has fallen, then fights alone.
    /// </summary>
    public static string PlayAsGuest(Journey journey)
    {
        if (VData.Instance.UserData.GetActor().Class != eREQUIREMENT_CLASS.STALKER)
            throw new JourneyFailure("The guest is to be a ranger, whose hits may hide it from the monsters.");

        journey.Until("the raid's battle", () => GameStateManager.Instance.IsCurrentState<RaidState_Running>(), 60);
        journey.Until("the fight's start", () => GameUnitManager.LiveAvatar?.IsInputMode == true, 90);
        RaidFight.Until(journey, "the first sector", () => RaidFight.IsOpened(0), SectorSeconds);
        var rubies = VData.Instance.UserData.Ruby;
        // Without a blow the guest never hides: a monster of the first wave that went for it strikes it until it falls,
        // and should all have gone for the host, who keeps to the entrance, the next wave comes about the guest and
        // goes for it, the nearest hero.
        RaidFight.HoldUntil(
            journey,
            "the guest to fall",
            RaidFight.WavesOf(SecondSector),
            RaidFight.IsOwnHeroDown,
            SectorSeconds,
            strikes: false
        );
        // The first revival is asked for the moment it is offered, while the hero still falls.
        journey.UntilShown("BtnRevive", 10).Shot("guest-down");
        var revivals = 0;
        journey.Click("BtnRevive");
        revivals++;
        journey
            .Until("the guest to stand again", () => !RaidFight.IsOwnHeroDown(), 10)
            .Until(
                "the guest to be free to move",
                () => GameUnitManager.LiveAvatar?.IsCurrentCtrlState(typeof(CharCtrlState_Revive)) == false,
                3
            )
            .Wait(0.5f)
            .Shot("guest-revived");
        RaidFight.Until(journey, "the second sector", () => RaidFight.IsOpened(SecondSector), SectorSeconds);

        // In the nest the guest first vanishes on its hits: every monster that went for it loses it within its pause,
        // which is shorter than the hiding, and goes for the master, the one hero it sees, and keeps to it. Then the
        // guest keeps back at the nest's entrance, drinking when hurt, until the master has fallen. A hiding that began
        // before the nest's monsters came is let run out first, so that the one that follows hides it from them all.
        RaidFight.Until(journey, "the matriarch", () => RaidFight.Boss() is not null, 60);
        RaidFight.StandUntil(journey, "the guest to be seen in the nest", () => !RaidFight.IsOwnHeroHidden(), 10);
        RaidFight.Until(
            journey,
            "the guest to vanish in the nest",
            () => RaidFight.IsOwnHeroHidden() || IsMasterDown(),
            SectorSeconds
        );
        RaidFight.StandUntil(
            journey,
            "the guest to show again",
            () => !RaidFight.IsOwnHeroHidden() || IsMasterDown(),
            SectorSeconds
        );
        var lastDrink = -DrinkEvery;
        RaidFight.HoldUntil(
            journey,
            "the master to fall",
            RaidFight.StartOf(Nest),
            () =>
            {
                if (GameUnitManager.LiveAvatar is { } hero && !hero.IsDied() && InputFeed.IsEmpty)
                {
                    var isHurt = hero.PcStatus.CurHp < hero.PcStatus.MaxHp * DrinkShare;
                    if (isHurt && Time.Scaled - lastDrink > DrinkEvery)
                    {
                        InputFeed.PressKey(KeyCode.Q);
                        lastDrink = Time.Scaled;
                    }
                }

                return IsMasterDown();
            },
            SectorSeconds,
            strikes: false
        );

        // Now every monster goes for the guest, the one hero standing, and loses it when its hits hide it.
        while (!RaidFight.IsTargetLostShown())
        {
            RaidFight.Until(
                journey,
                "the guest to vanish from the matriarch",
                () => RaidFight.IsOwnHeroHidden() || RaidFight.IsOwnHeroDown() || RaidFight.IsRaidOver(),
                SectorSeconds
            );
            RaidFight.StandUntil(
                journey,
                "a monster to lose the guest",
                () => RaidFight.IsTargetLostShown() || !RaidFight.IsOwnHeroHidden() || RaidFight.IsRaidOver(),
                SectorSeconds
            );
            if (RaidFight.IsRaidOver())
                throw new JourneyFailure("No monster was seen to lose the guest before the matriarch fell.");

            if (RaidFight.IsOwnHeroDown())
                revivals += Revive(journey);
        }

        journey.Wait(BubbleOpening).Shot("guest-lost-target");
        while (!RaidFight.IsRaidOver())
        {
            RaidFight.Until(
                journey,
                "the raid's end",
                () => RaidFight.IsRaidOver() || RaidFight.IsOwnHeroDown(),
                SectorSeconds
            );
            if (RaidFight.IsRaidOver())
                break;

            revivals += Revive(journey);
        }

        journey.UntilShown("ResultAgain", 60).Wait(1).Shot("guest-won");
        return $"{rubies} {VData.Instance.UserData.Ruby} {revivals}";
    }

    /// <summary>A fallen guest revives once it is offered; one revival.</summary>
    private static int Revive(Journey journey)
    {
        journey.UntilShown("BtnRevive", 10).Wait(1.5f);
        journey.Click("BtnRevive");
        journey.Until("the guest to stand again", () => !RaidFight.IsOwnHeroDown(), 10);
        return 1;
    }

    public static string PlayAgainAsGuest(Journey journey)
    {
        journey.Click("ResultAgain");
        journey.Until("the same room again", () => Journey.Shown("RaidRoomMain") is not null, 60).Wait(1);
        journey.Shot("guest-again");
        return "";
    }

    private static bool IsWaitingShown() =>
        GameStateManager.Instance.GetCurrentState() is RaidState_Running { Loading: null }
        && GameUIManager.IsValid()
        && GameUIManager.Instance.go_waitingOthers.OrNull()?.ActiveInHierarchy == true;

    private sealed record Held(int ActionPoints, long Gold, long Exp, int Level);

    private static Held Purse()
    {
        var user = VData.Instance.UserData;
        return new(user.ActionPoint, user.Gold, user.GetActor().exp, user.GetActor().level);
    }

    /// <summary>
    /// The start took the raid's cost once: the hero shows what the server says is left, and the drop is the cost, since
    /// the client's countdown and the server's count run alike.
    /// </summary>
    private static void AssertCharged(Held before, RaidData row, int? charged)
    {
        var left = VData.Instance.UserData.ActionPoint;
        Assert.Equal(charged, left);
        Assert.Equal(row.action_point_cost, before.ActionPoints - left);
    }

    /// <summary>The plate's bar reads how far the hero now stands from its level's start to the next's.</summary>
    private static void AssertExpShown()
    {
        var hero = VData.Instance.UserData.GetActor();
        var start = BasisType.NeedExp.GetInt(hero.level);
        var next = BasisType.NeedExp.GetInt(hero.level + 1);
        var hundredths = Math.Floor((hero.exp - start) * 10000.0 / (next - start));
        var expected = string.Format(CultureInfo.InvariantCulture, "{0:F2}%", hundredths / 100);
        var shown = TowerAndDailyJourney.Find<VictoryBasicLevelFrame>().FirstOrDefault()?.LabelExpPer?.Text;
        if (hundredths <= 0 || shown != expected)
            throw new JourneyFailure($"The plate reads {shown} for {hero.exp} experience at level {hero.level}.");
    }

    /// <summary>The reward is the row's experience, and its money with the gold picked up; paid once, as a relaunch shows.</summary>
    private static void AssertPaid(Held before, RaidData row, int picked)
    {
        var reward =
            (GameStateManager.Instance.GetCurrentState() as RaidState_ResultSucceed)?.RewardInfo
            ?? throw new JourneyFailure("The raid's result holds no reward.");
        Assert.Equal(row.reward_exp, reward.m_reward_Exp);
        Assert.True(
            reward.m_reward_Gold >= row.reward_money,
            $"gold paid {reward.m_reward_Gold} below the row's {row.reward_money}"
        );
        Assert.Equal(before.Gold + reward.m_reward_Gold, VData.Instance.UserData.Gold);
        Assert.Equal(row.reward_money + picked, reward.m_reward_Gold);
    }
}
