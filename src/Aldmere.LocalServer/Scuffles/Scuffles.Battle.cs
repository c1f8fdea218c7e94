namespace Aldmere.LocalServer;

// The scuffle's room: the entrance that joins it, the whole form of its fighters, the end of loading, steps and
// skills, a fallen player's result, and the exit; a repeated exit or result request is answered with what is stored.
public sealed partial class Scuffles
{
    private static readonly RoomBundleKinds ScuffleBundles = new(
        Protocol.NOTI_Scuffles_RoomHeroes,
        Protocol.NOTI_Scuffles_RoomBullets,
        Protocol.NOTI_Scuffles_RoomHitBoxes
    );

    private void RegisterBattle(CommandTable commands)
    {
        commands.Add(Protocol.REQUEST_SCUFFLES_ENDLOADING, EndLoading);
        commands.Add(Protocol.REQUEST_SCUFFLES_HERO_MOVE, Step);
        commands.Add(Protocol.REQUEST_SCUFFLES_SKILL_USE, UseSkill);
        commands.Add(Protocol.REQ_ScufflesResult, Result);
        commands.Add(Protocol.REQUEST_SCUFFLES_ROOM_EXIT, Exit);
    }

    private void OpenRoom(ScufflesInfoData row, ScuffleMatch match, DateTimeOffset now)
    {
        var battle = new ScuffleBattle(setup, row, match);
        var roomSetup = new RoomSetup(
            match.RoomId,
            ScuffleBundles,
            Protocol.REQUEST_SCUFFLES_SKILL_USE,
            Duels.ArenaBounds,
            TimeSpan.FromSeconds(Math.Max(1, row.play_time))
        )
        {
            CountCommand = Protocol.NOTI_StartSync,
            Ground = row.player_1_position.Y,
        };
        var room = setup.Rooms.Open(roomSetup, battle, PeerSink.Instance, now);
        ScuffleFillers.Place(row, match.Fighters);
        battle.Begin(room, match.Fighters);
        match.Battle = battle;
    }

    /// <summary>The match a session fights in and has not left, with its fighter; joined or not.</summary>
    private (ScuffleBattle Battle, Fighter Fighter)? FighterOf(Session session)
    {
        foreach (var battle in matches.Select(match => match.Battle).OfType<ScuffleBattle>())
        {
            if (
                battle.Room.Phase != RoomPhase.Closed
                && battle.Room.FindSession(session) is { HasEscaped: false } fighter
            )
                return (battle, fighter);
        }

        return null;
    }

    private (ScuffleBattle Battle, Fighter Fighter)? MemberOf(Session session) =>
        FighterOf(session) is var (battle, fighter) && fighter.HasJoined ? (battle, fighter) : null;

    /// <summary>Every fighter as the entrant's client draws it, and where its own hero starts.</summary>
    private static WireObject WholeRoom(Microsoft.Data.Sqlite.SqliteTransaction data, ScuffleBattle battle, Fighter own)
    {
        var looks = battle.Room.Fighters.Select(fighter => LookOf(data, fighter, battle.Room.Now));
        var whole = new WireObject { ["3"] = looks.ToWire() };
        whole.PutFloat("4", own.Position.X);
        whole.PutFloat("5", own.Position.Y);
        whole.PutFloat("6", own.Position.Z);
        return whole;
    }

    private static ScufflesUserInfoPacket LookOf(
        Microsoft.Data.Sqlite.SqliteTransaction data,
        Fighter fighter,
        DateTimeOffset now
    )
    {
        if (!fighter.IsBot && Heroes.Find(data, fighter.HeroId) is { } hero)
        {
            return new ScufflesUserInfoPacket
            {
                cid = hero.Id,
                uid = (int)hero.AccountId,
                name = hero.Name,
                face = hero.Face,
                class_id = hero.ClassId,
                posX = fighter.Position.X,
                posZ = fighter.Position.Z,
                char_item = [.. Heroes.ItemsOf(data, hero.Id)],
                isCostumeSkinVisible = CostumeLooks.Of(data, hero.Id).ShowsOutfit,
                isWeaponSkinVisible = CostumeLooks.Of(data, hero.Id).ShowsWeaponLook,
                BuffInfoPacket = fighter.BuffInfoAt(now),
            };
        }

        var row = BotPlayerDataManager.Instance.Get(-fighter.Id);
        return new ScufflesUserInfoPacket
        {
            cid = fighter.Id,
            name = fighter.Name,
            face = row?.make_pc_face ?? 1,
            class_id = fighter.Class,
            posX = fighter.Position.X,
            posZ = fighter.Position.Z,
            char_item =
            [
                .. new[] { row?.equip_weapon ?? 0, row?.equip_upper ?? 0 }
                    .Where(item => item > 0)
                    .Select(
                        (item, place) => HeroRecords.Item(-place - 1, item, 1, place == 0 ? 0 : (int)eEQUIP_SLOT.UPPER)
                    ),
            ],
        };
    }

    /// <summary>A member's end of loading, answered with the server's clock and the lasting buffs that its fighter carries.</summary>
    private void EndLoading(CommandContext context)
    {
        if (MemberOf(context.Session) is not var (battle, fighter))
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        battle.Room.Loaded(fighter);
        context.Reply(new WireObject { ["st"] = Now.ToUnixTimeMilliseconds(), ["1"] = fighter.LastingBuffsAt(Now) });
    }

    private void Step(CommandContext context)
    {
        if (MemberOf(context.Session) is var (battle, fighter) && RoomStep.Read(context.Parameters) is { } step)
        {
            var verdict = battle.Room.Step(fighter, step);
            RoomRefusals.Step(setup.Log, $"Scuffle {battle.Match.Match}", battle.Room, fighter, step, verdict);
        }
    }

    private void UseSkill(CommandContext context)
    {
        if (MemberOf(context.Session) is not var (battle, fighter))
            return;

        var verdict = battle.Room.UseSkill(fighter, context.Parameters);
        RoomRefusals.Skill(
            setup.Log,
            $"Scuffle {battle.Match.Match}",
            battle.Room,
            fighter,
            context.Parameters,
            verdict
        );
    }

    /// <summary>
    /// A fallen player's result comes at once, and comes again whenever it is asked; a living one waits for the end.
    /// Only the match that the asking connection fought in answers: the hero's latest, until the hero proposes for the
    /// next. An older match's result is never told, neither in a later match nor while the hero waits for one nor to
    /// a connection that was never in its room.
    /// </summary>
    private void Result(CommandContext context)
    {
        if (setup.Lobby.JoinedHero(context) is not { } hero)
            return;

        if (
            latestMatchOf.GetValueOrDefault(hero.Id)?.Battle is { } battle
            && battle.Room.FindSession(context.Session) is not null
            && battle.ResultOf(hero.Id) is { } told
        )
            context.Push(context.Peer, Protocol.NOTI_ScufflesResult, told);
    }

    /// <summary>
    /// Leaves the fight, as a loss while it goes on; the others hear who went and how many stand, the leaver its
    /// tickets. An exit of a hero no longer in a fight is answered the same way, with nothing changed.
    /// </summary>
    private void Exit(CommandContext context)
    {
        if (Entrant(context) is not var (hero, row))
            return;

        if (MemberOf(context.Session) is var (battle, fighter))
        {
            battle.Escape(fighter, new CommandLedger(context));
            var gone = new WireObject();
            gone.PutInt("1", fighter.Id);
            var survivors = new WireObject();
            survivors.PutInt("1", battle.Survivors);
            gone.PutSFSArray(Protocol.NOTI_SurvivorCount.Key, WireArray.Of([survivors]));
            foreach (var other in battle.Room.Fighters.Where(other => other != fighter))
                battle.Room.Send(other, Protocol.RECEIVE_SCUFFLES_ROOM_EXIT, gone);
        }

        var standing = ScuffleStandings.Of(context.Data, hero.Id, row, Now, SeasonStart);
        var left = new WireObject();
        left.PutInt("1", hero.Id);
        left.PutInt("2", standing.Tickets);
        left.PutLong("3", ScuffleStandings.SecondsToNextTicket(standing, row, Now));
        context.Push(context.Peer, Protocol.RECEIVE_SCUFFLES_ROOM_EXIT, left);
        context.Reply(new());
    }
}
