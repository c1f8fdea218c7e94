using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

// Proposals and their gathering: a hero of the scuffle's level, armed, waiting nowhere else and past its cool-down,
// who can pay its tickets or the rubies; progress each second; a cancel with its cool-down; and the start, which fills
// the match with computer heroes, takes each entry in the transaction that begins it, and tells everyone who fights.
public sealed partial class Scuffles
{
    private readonly List<ScuffleMatch> matches = [];

    /// <summary>Each hero's latest match, which alone answers its result requests till the hero proposes again.</summary>
    private readonly Dictionary<int, ScuffleMatch> latestMatchOf = [];

    /// <summary>A match met the database held by another program: the gathering starts none until the file is free.</summary>
    private bool isStartHeld;

    private void Propose(CommandContext context)
    {
        if (Entrant(context) is not var (hero, row))
            return;

        var refusal =
            hero.Level < row.enable_level ? ResultCode.NOT_ENOUGH_CHAR_LEVEL
            : HeroBag.WornIn(context.Data, hero, eEQUIP_SLOT.WEAPON) is null ? ResultCode.INVALID_EQUIP_ITEM
            : queue.Holds(hero.Id) ? ResultCode.ALREADY_DONE
            : setup.Places.Refusal(hero.Id) is { } elsewhere ? elsewhere
            : Now < ProposeAfter(hero.Id) ? ResultCode.LEFT_COOL_TIME
            : Price(context.Data, hero, row) is null ? ResultCode.NOT_ENOUGH_TICKET
            : (ResultCode?)null;
        if (refusal is { } code)
        {
            context.Fail(code);
            return;
        }

        // A hero that seeks the next match has gone on from the last: that match answers its result requests no more.
        setup.Rooms.LeaveEnded(context.Session);
        latestMatchOf.Remove(hero.Id);
        queue.Join(new ScuffleProposer(context.Session, hero, Now));
        setup.Rooms.Wake();
        context.Reply(new());
    }

    /// <summary>A cancel always succeeds, and starts the cool-down before the next proposal, which it tells in "1".</summary>
    private void Cancel(CommandContext context)
    {
        if (setup.Lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        var reply = new WireObject();
        if (queue.Leave(context.Session))
        {
            proposeAfter[hero.Id] = Now + CancelCoolDown;
            reply.PutLong("1", (long)CancelCoolDown.TotalMilliseconds);
        }

        context.Reply(reply);
    }

    /// <summary>What the entry costs the hero now: its tickets, else the rubies; none when it can pay neither.</summary>
    private ScuffleEntry? Price(SqliteTransaction data, Hero hero, ScufflesInfoData row)
    {
        var standing = ScuffleStandings.Of(data, hero.Id, row, Now, SeasonStart);
        if (standing.Tickets >= row.entry_cost)
            return new ScuffleEntry(row.entry_cost, 0);

        var rubies = BasisType.ScufflesRubyCost.GetInt();
        return hero.Ruby >= rubies ? new ScuffleEntry(0, rubies) : null;
    }

    /// <summary>Tells the gathering its count each second, and starts a match once it is due.</summary>
    private void Gather(DateTimeOffset now)
    {
        if (Row is not { } row || queue.Waiting.Count == 0)
            return;

        var seconds = (int)queue.Waited(now).TotalSeconds;
        if (seconds > queue.SecondsTold)
        {
            queue.SecondsTold = seconds;
            var left = (long)Math.Max(0, (ScuffleQueue.GatherTime - queue.Waited(now)).TotalMilliseconds);
            var progress = new WireObject();
            progress.PutInt("1", queue.Waiting.Count);
            progress.PutLong("2", left);
            foreach (var proposer in queue.Waiting)
                proposer.Session.Peer.Send(Protocol.NOTI_ScufflesProposeProgress.Key, progress);
        }

        if (isStartHeld)
            return;

        var taken = queue.TakeIfDue(now, Math.Max(1, row.player_max));
        if (taken.Count > 0)
            Start(row, taken, now);
    }

    /// <summary>
    /// Begins the match of the people taken, and tells them. A match that meets the database held by another program
    /// is not begun: its people go back to the head of the gathering, still waiting, and it starts once the file is
    /// free, its entries then taken once.
    /// </summary>
    private void Start(ScufflesInfoData row, List<ScuffleProposer> taken, DateTimeOffset now)
    {
        (ScuffleMatch? Match, List<ScuffleProposer> Unpaid) begun;
        try
        {
            begun = setup.Database.Run(data => Begin(data, row, taken, now));
        }
        catch (Exception error) when (Database.IsHeld(error))
        {
            queue.GiveBack(taken);
            isStartHeld = true;
            setup.HeldWrites.Wait($"The scuffle room of hero {taken[0].Hero.Id}", error, () => isStartHeld = false);
            return;
        }

        var (match, unpaid) = begun;
        foreach (var broke in unpaid)
            broke.Session.Peer.Send(Protocol.NOTI_ScufflesProposeFail.Key, new WireObject());

        if (match is null)
            return;

        OpenRoom(row, match, now);
        matches.RemoveAll(old => old.Battle?.Room.Phase == RoomPhase.Closed);
        matches.Add(match);
        foreach (var heroId in match.Charges.Keys)
            latestMatchOf[heroId] = match;

        setup.Log.Write($"Scuffle {match.Match} gathered room {match.RoomId}: {match.Members.Count} fighters.");
        var start = new WireObject { ["2"] = match.Members.ToWire() };
        start.PutInt("1", (int)match.RoomId);
        foreach (var proposer in taken.Where(proposer => match.Charges.ContainsKey(proposer.Hero.Id)))
            proposer.Session.Peer.Send(Protocol.NOTI_ScufflesStart.Key, start);
    }

    /// <summary>
    /// Begins the match and takes each person's entry in one transaction: one who can no longer pay is left out and
    /// hears the proposal failed; computer heroes, each matched to one of the people, fill the match to its most.
    /// </summary>
    private (ScuffleMatch? Match, List<ScuffleProposer> Unpaid) Begin(
        SqliteTransaction data,
        ScufflesInfoData row,
        List<ScuffleProposer> taken,
        DateTimeOffset now
    )
    {
        var paying = new List<(ScuffleProposer Proposer, Hero Hero, ScuffleEntry Entry)>();
        var unpaid = new List<ScuffleProposer>();
        foreach (var proposer in taken)
        {
            if (Heroes.Find(data, proposer.Hero.Id) is { } hero && Price(data, hero, row) is { } entry)
                paying.Add((proposer, hero, entry));
            else
                unpaid.Add(proposer);
        }

        if (paying.Count == 0)
            return (null, unpaid);

        var match = new ScuffleMatch(setup.Rooms.NextId(), ScuffleMatches.Open(data, now));
        foreach (var (proposer, hero, entry) in paying)
        {
            match.Charges[hero.Id] = Charge(data, hero, row, entry, match.Match);
            var fighter = FighterMaker.FromHero(data, hero, match.Fighters.Count + 1, proposer.Session, now);
            match.Fighters.Add(fighter);
            match.Members.Add(
                new ProposerInfoPacket
                {
                    cid = hero.Id,
                    uid = (int)hero.AccountId,
                    level = hero.Level,
                    hero_job = (int)hero.ClassId,
                    attack_power = (int)CalculationHelper.final_atkPower(fighter.Sheet),
                    defence_power = (int)CalculationHelper.final_defPower(fighter.Sheet, 0),
                    name = hero.Name,
                }
            );
        }

        var weekStart = setup.Calendar.NextWeek(now).AddDays(-7);
        List<ScufflePerson> people =
        [
            .. match.Fighters.Select(person => new ScufflePerson(
                person,
                DuelStandings.Of(data, person.HeroId, now, weekStart).Grade
            )),
        ];
        foreach (var filler in ScuffleFillers.For(people, match.RoomId, row.player_max - paying.Count))
        {
            match.Fighters.Add(filler);
            match.Members.Add(
                new ProposerInfoPacket
                {
                    cid = filler.Id,
                    level = filler.Level,
                    hero_job = (int)filler.Class,
                    attack_power = -1,
                    defence_power = -1,
                    name =
                        BotPlayerDataManager.Instance.Get(-filler.Id)?.name.ToString(CultureInfo.InvariantCulture)
                        ?? "",
                }
            );
        }

        return (match, unpaid);
    }

    /// <summary>Takes a person's entry, and keeps what it took in the match's ledger.</summary>
    private CharacterUpdateDataPacket Charge(
        SqliteTransaction data,
        Hero hero,
        ScufflesInfoData row,
        ScuffleEntry entry,
        long match
    )
    {
        var update = new CharacterUpdateDataPacket();
        var standing = ScuffleStandings.Of(data, hero.Id, row, Now, SeasonStart);
        var paid = standing with { Tickets = standing.Tickets - entry.Tickets };
        ScuffleStandings.Store(data, paid);
        update.scuffle_ticket = paid.Tickets;
        var tickets = new EntryPart(EntryKind.Tickets, entry.Tickets, standing.Tickets);
        EntryLedger.Took(data, MatchBook.Scuffle, match, hero.Id, tickets);
        if (entry.Rubies > 0)
        {
            var rubies = new EntryPart(EntryKind.Rubies, entry.Rubies, hero.Ruby);
            HeroPurse.AddRuby(data, hero, -entry.Rubies, update);
            EntryLedger.Took(data, MatchBook.Scuffle, match, hero.Id, rubies);
        }

        return update;
    }

    /// <summary>
    /// The entrance of a gathered match, once for each of its people: it joins the fight's room, tells what the entry
    /// took, and gives the whole room.
    /// </summary>
    private void Enter(CommandContext context)
    {
        var roomId = context.Parameters.GetInt("1");
        var hero = setup.Lobby.JoinedHero(context);
        var match = matches.FirstOrDefault(open => open.RoomId == roomId);
        if (
            hero is null
            || match?.Battle is not { } battle
            || !match.Charges.TryGetValue(hero.Id, out var charge)
            || !match.Entered.Add(hero.Id)
            || battle.Room.FindSession(context.Session) is not { HasEscaped: false } fighter
        )
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        fighter.HasJoined = true;
        TownRoom.LeaveForBattle(context, setup.Lobby);
        context.Reply(new WireObject { [Response.CharacterUpdateKey] = charge });
        context.Push(context.Peer, Protocol.RECEIVE_SCUFFLES_ROOM_JOIN, WholeRoom(context.Data, battle, fighter));
    }
}

/// <summary>What a scuffle's entry takes: tickets, or rubies when the tickets are not there.</summary>
public readonly record struct ScuffleEntry(int Tickets, int Rubies);
