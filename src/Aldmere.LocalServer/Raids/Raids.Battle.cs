namespace Aldmere.LocalServer;

// The raid's fight: the master's start, which charges every member in the transaction that makes the battle room;
// each member's end of loading, steps and skills; revival for rubies; and the exit, or play again into the same room.
public sealed partial class Raids
{
    /// <summary>How many times a hero may revive in one run.</summary>
    public const int MostRevivals = 3;

    private static readonly RoomBounds RaidBounds = new(-200, -200, 200, 200);

    private static readonly RoomBundleKinds RaidBundles = new(
        Protocol.NOTI_RAID_RoomHeroes,
        Protocol.NOTI_RAID_RoomBullets,
        Protocol.NOTI_RAID_RoomHitBoxes
    );

    private readonly List<RaidBattle> battles = [];

    private DateTimeOffset Now => setup.Clock.GetUtcNow();

    private void RegisterBattle(CommandTable commands)
    {
        commands.Add(Protocol.REQ_RaidStart, Start);
        commands.Add(Protocol.REQ_RaidEndLoading, EndLoading);
        commands.Add(Protocol.REQUEST_RAID_HERO_MOVE, Step);
        commands.Add(Protocol.REQUEST_RAID_HERO_SKILL_USE, UseSkill);
        commands.Add(Protocol.REQ_Revival, Revive);
        commands.Add(Protocol.REQUEST_RAID_ROOM_EXIT, Exit);
    }

    /// <summary>The run that a session fights in, with its hero's fighter.</summary>
    public (RaidBattle Battle, Fighter Fighter)? BattleOf(Session session)
    {
        foreach (var battle in battles.Where(battle => battle.Room.Phase != RoomPhase.Closed))
        {
            if (battle.Room.FindSession(session) is { HasEscaped: false } fighter)
                return (battle, fighter);
        }

        return null;
    }

    /// <summary>
    /// The master starts once every other member is ready: each member's rules and costs are measured, and all are
    /// charged in the transaction that makes the room; every member hears the start with what it was charged.
    /// </summary>
    private void Start(CommandContext context)
    {
        if (MasterRoom(context) is not { } room)
            return;

        if (!room.IsAllReady)
        {
            context.Fail(ResultCode.NOT_ALL_READY);
            return;
        }

        var players = room.Players.ToList();
        List<(RaidMember Member, Hero Hero)> party = [];
        foreach (var member in players)
        {
            if (Heroes.Find(context.Data, member.HeroId) is not { } hero)
            {
                context.Fail(ResultCode.NOT_EXISTS);
                return;
            }

            if (RaidEntry.StartRefusal(context.Data, hero, room.Raid, setup.Clock) is { } refusal)
            {
                context.Fail(refusal);
                return;
            }

            party.Add((member, hero));
        }

        var battle = new RaidBattle(setup, room, RaidMatches.Open(context.Data, room.Raid.id, Now));
        var roomSetup = new RoomSetup(
            setup.Rooms.NextId(),
            RaidBundles,
            Protocol.REQUEST_RAID_HERO_SKILL_USE,
            RaidBounds,
            TimeSpan.FromSeconds(Math.Max(room.Raid.clear_time, 1))
        )
        {
            CountCommand = Protocol.NOTI_RaidStartSync,
            PlayTimeCommand = Protocol.RECEIVE_PLAY_TIME_SYNC,
            TellsElapsedTime = true,
            Place = HeroPlace.RaidRoom,
        };
        List<(Fighter Fighter, CharacterUpdateDataPacket Update)> charged = [];
        foreach (var (member, hero) in party)
        {
            var update = new CharacterUpdateDataPacket();
            RaidEntry.Charge(context.Data, hero, room.Raid, battle.Match, setup.Clock, update);
            update.action_point = ActionPoints.Of(context.Data, hero, setup.Clock).Points;
            var fighter = FighterMaker.FromHero(context.Data, hero, RaidBattle.HeroSide, member.Session, Now);
            fighter.Position = StartOf(room.Raid, member.Slot);
            charged.Add((fighter, update));
        }

        var battleRoom = setup.Rooms.Open(roomSetup, battle, PeerSink.Instance, Now);
        battle.Begin(battleRoom, charged.Select(pair => pair.Fighter));
        battles.RemoveAll(old => old.Room.Phase == RoomPhase.Closed);
        battles.Add(battle);
        room.IsStarted = true;
        foreach (var (fighter, update) in charged)
            context.Push(
                fighter.Peer!,
                Protocol.NOTI_RaidStart,
                new WireObject { [Response.CharacterUpdateKey] = update }
            );

        context.Reply(new());
    }

    private static Vector3 StartOf(RaidData raid, int slot) =>
        slot switch
        {
            1 => raid.player_codename_2,
            2 => raid.player_codename_3,
            _ => raid.player_codename_1,
        };

    /// <summary>
    /// A member's end of loading, answered with the server's clock and the lasting buffs that its fighter carries; the
    /// count starts once all have loaded.
    /// </summary>
    private void EndLoading(CommandContext context)
    {
        if (BattleOf(context.Session) is not var (battle, fighter))
            return;

        battle.Room.Loaded(fighter);
        context.Push(
            context.Peer,
            Protocol.REQ_RaidEndLoading,
            new WireObject { ["st"] = Now.ToUnixTimeMilliseconds(), ["2"] = fighter.LastingBuffsAt(Now) }
        );
        battle.Replay(fighter);
    }

    private void Step(CommandContext context)
    {
        if (BattleOf(context.Session) is not var (battle, fighter))
        {
            setup.Log.Write(
                $"The raid did not hear command {context.Protocol.Key} of account {context.Session.AccountId}: no member of a raid's battle."
            );
            return;
        }

        if (RoomStep.Read(context.Parameters) is { } step)
        {
            var verdict = battle.Room.Step(fighter, step);
            RoomRefusals.Step(setup.Log, $"Raid room {battle.Room.Id}", battle.Room, fighter, step, verdict);
        }
    }

    private void UseSkill(CommandContext context)
    {
        if (BattleOf(context.Session) is not var (battle, fighter))
            return;

        var verdict = battle.Room.UseSkill(fighter, context.Parameters);
        RoomRefusals.Skill(setup.Log, $"Raid room {battle.Room.Id}", battle.Room, fighter, context.Parameters, verdict);
    }

    /// <summary>A fallen hero gets up where it fell, for the revival's rubies, a few times a run.</summary>
    private void Revive(CommandContext context)
    {
        if (BattleOf(context.Session) is not var (battle, fighter) || battle.IsCleared is not null)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        var run = battle.Heroes[fighter];
        if (!fighter.IsDead)
        {
            context.Fail(ResultCode.NOT_DEAD);
            return;
        }

        if (run.Revivals >= MostRevivals)
        {
            context.Fail(ResultCode.OVER_MAX_COUNT);
            return;
        }

        var price = Math.Max(BasisType.RevivalCash.GetInt(), 0);
        if (Heroes.Find(context.Data, fighter.HeroId) is not { } hero || hero.Ruby < price)
        {
            context.Fail(ResultCode.NOT_ENOUGH_FREE_CASH);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        HeroPurse.AddRuby(context.Data, hero, -price, update);
        run.Revivals++;
        FighterMaker.Refill(fighter);
        var revived = new WireObject
        {
            ["1"] = fighter.Id,
            ["4"] = fighter.Hp,
            ["5"] = fighter.Sp,
        };
        revived.PutFloatArray("2", RoomStep.ToArray(fighter.Position));
        revived.PutFloatArray("3", RoomStep.ToArray(new Vector3(0, RaidBattle.YawOf(fighter.Forward), 0)));
        battle.Room.SendAll(Protocol.NOTI_Revival, revived);
        battle.Room.Send(fighter, Protocol.NOTI_RevivalLimit, new WireObject { ["1"] = MostRevivals - run.Revivals });
        context.Reply(new WireObject { [Response.CharacterUpdateKey] = update });
    }

    /// <summary>
    /// Leaves the run, or after its end asks to play again: the party goes back to its waiting room, every member not
    /// ready. A hero who is no longer in a raid is answered with success, so that a second exit changes nothing.
    /// </summary>
    private void Exit(CommandContext context)
    {
        var playAgain = context.Parameters.ContainsKey("2") && context.Parameters.GetBool("2");
        if (BattleOf(context.Session) is not var (battle, fighter))
        {
            context.Reply(new WireObject { ["1"] = false });
            return;
        }

        var room = battle.Waiting;
        if (playAgain && battle.IsCleared is not null && rooms.Contains(room))
        {
            battle.Room.Leave(fighter);
            room.IsStarted = false;
            foreach (var member in room.Members)
                member.State = RaidMemberState.None;

            context.Reply(new WireObject { ["1"] = true });
            return;
        }

        battle.Room.Leave(fighter);
        if (room.MemberOf(fighter.HeroId) is { } seat)
            Remove(room, seat, context);

        context.Reply(new WireObject { ["1"] = false });
    }
}
