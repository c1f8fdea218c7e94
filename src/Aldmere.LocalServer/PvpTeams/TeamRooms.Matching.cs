using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

// The matching of ready rooms: two rooms that seek a match meet, and a room that has sought one for three seconds
// meets a team of computer heroes. The battle's room is made, and every player's entry taken, in one transaction;
// the waiting rooms then dissolve, and each player hears its side, its opponents and its one-use join token.
public sealed partial class TeamRooms
{
    /// <summary>How long a ready room seeks another before a team of computer heroes comes.</summary>
    public static readonly TimeSpan BotTeamAfter = DuelQueue.BotAfter;

    /// <summary>The battle's room opened by the transaction that makes it, closed again should the transaction not commit.</summary>
    private BattleRoom? madeRoom;

    /// <summary>A match met the database held by another program: no room meets another until the file is free.</summary>
    private bool isMatchingHeld;

    /// <summary>A room whose seats are filled and ready begins to seek a match, and every player hears it.</summary>
    private void StartMatching(CommandContext context, TeamRoom room)
    {
        if (room.IsMatching || !room.CanMatch)
            return;

        room.MatchingSince = Now;
        TellRoom(context, room, Protocol.NOTI_PvP3_MatchingStart, new WireObject());
        setup.Rooms.Wake();
    }

    /// <summary>A room that sought a match stops, and every player hears why.</summary>
    private static void EndMatching(TeamRoom room, ResultCode why, Action<WirePeer, Protocol, WireObject> tell)
    {
        if (!room.IsMatching)
            return;

        room.MatchingSince = null;
        foreach (var player in room.Players)
            tell(
                player.Session!.Peer,
                Protocol.NOTI_PvP3_MatchingResult,
                new WireObject { [Response.ResultCodeKey] = why.Key }
            );
    }

    private void MatchWaiting(DateTimeOffset now)
    {
        var seeking = rooms.Where(room => room.IsMatching).OrderBy(room => room.MatchingSince).ToList();
        while (seeking.Count > 0 && !isMatchingHeld)
        {
            var first = seeking[0];
            seeking.RemoveAt(0);
            var second = seeking.FirstOrDefault();
            if (second is null && now - first.MatchingSince < BotTeamAfter)
                continue;

            if (second is not null)
                seeking.Remove(second);

            Meet(first, second, now);
        }
    }

    /// <summary>
    /// Makes the battle of a room and its opponents, none for a team of computer heroes. A battle that meets the
    /// database held by another program is not made: its rooms seek on, and meet once the file is free, their entries
    /// then taken once.
    /// </summary>
    private void Meet(TeamRoom first, TeamRoom? second, DateTimeOffset now)
    {
        if (Row is not { } row)
            return;

        (TeamBattle? Battle, List<TeamRoom> Unpaid, List<(Fighter, WireObject)> Found) made;
        try
        {
            made = setup.Database.Run(data => Make(data, row, first, second, now));
        }
        catch (Exception error) when (Database.IsHeld(error))
        {
            madeRoom?.Close();
            isMatchingHeld = true;
            setup.HeldWrites.Wait($"The team match room of hero {first.OwnerId}", error, () => isMatchingHeld = false);
            return;
        }
        finally
        {
            madeRoom = null;
        }
        if (made.Battle is not { } battle)
        {
            foreach (var broke in made.Unpaid)
                EndMatching(
                    broke,
                    ResultCode.NOT_ENOUGH_PVP_TICKET,
                    (peer, protocol, values) => peer.Send(protocol.Key, values)
                );

            return;
        }

        rooms.Remove(first);
        if (second is not null)
            rooms.Remove(second);

        setup.Arena.Add(battle);
        setup.Log.Write(
            $"Team match {battle.Match} opened room {battle.Room.Id}: {string.Join(", ", battle.Room.Fighters.Select(fighter => fighter.Id))}."
        );
        foreach (var (person, found) in made.Found)
            person.Peer?.Send(Protocol.NOTI_PvP3_MatchingResult.Key, found);
    }

    /// <summary>
    /// Makes the battle's room and takes each player's entry in the same transaction, so that a room is never made
    /// without its charges nor charged without its room. A room one of whose players can no longer pay makes none.
    /// </summary>
    private (TeamBattle? Battle, List<TeamRoom> Unpaid, List<(Fighter, WireObject)> Found) Make(
        SqliteTransaction data,
        PvpInfoData row,
        TeamRoom first,
        TeamRoom? second,
        DateTimeOffset now
    )
    {
        var waiting = new[] { first, second }.OfType<TeamRoom>().ToList();
        var heroes = waiting
            .SelectMany(room => room.Players)
            .ToDictionary(seat => seat, seat => Heroes.Find(data, seat.Hero!.Id));
        var unpaid = waiting
            .Where(room =>
                room.Players.Any(seat =>
                    heroes[seat] is not { } hero || ArenaEntry.Price(data, hero, row, now, WeekStart) is null
                )
            )
            .ToList();
        if (unpaid.Count > 0)
            return (null, unpaid, []);

        var roomId = setup.Rooms.NextId();
        var sides = new List<(int Faction, List<(Fighter Fighter, SearchedCharacterInfoPacket Look)> Members)>
        {
            (TeamBands.FirstFaction, SideOf(data, first, TeamBands.FirstFaction, heroes, now)),
            (
                TeamBands.SecondFaction,
                second is null
                    ? BotTeam(first.Level, roomId, TeamBands.SecondFaction, BotRowsOf(first))
                    : SideOf(data, second, TeamBands.SecondFaction, heroes, now, BotRowsOf(first))
            ),
        };
        var match = DuelMatches.Open(data, ePVP_MODE_TYPE.TEAM_GAME, now);
        var battle = new TeamBattle(setup, row, match);
        var fighters = sides.SelectMany(side => side.Members.Select(member => member.Fighter)).ToList();
        MatchBotsToPeople(data, fighters, now);
        var roomSetup = new RoomSetup(
            roomId,
            RoomBundleKinds.Pvp,
            Protocol.REQUEST_PVP1_SKILL_USE,
            Duels.ArenaBounds,
            TimeSpan.FromMilliseconds(row.playtime * 10)
        )
        {
            Ground = row.pvp_a_team_spawn_group_codename_1.Y,
        };
        var room = setup.Rooms.Open(roomSetup, battle, PeerSink.Instance, now);
        madeRoom = room;
        battle.Begin(room, fighters);
        List<(Fighter, WireObject)> found = [];
        foreach (var (faction, members) in sides)
        {
            var opponents = sides.Single(side => side.Faction != faction).Members.Select(member => member.Look);
            foreach (var (fighter, _) in members)
            {
                (fighter.Position, fighter.Forward) = battle.StartOf(fighter);
                if (fighter.IsBot || heroes.Values.FirstOrDefault(hero => hero?.Id == fighter.HeroId) is not { } hero)
                    continue;

                battle.Entries.Charged(fighter, ArenaEntry.Charge(data, hero, row, match, now, WeekStart));
                found.Add((fighter, Found(room, faction, opponents, battle.Entries.TokenOf(fighter))));
            }
        }

        return (battle, [], found);
    }

    /// <summary>
    /// The computer heroes that face people stand in for them: they play a grade below the highest duel grade among the
    /// people of the other side, so that newcomers meet newcomers; those who face none play as their rows do.
    /// </summary>
    private void MatchBotsToPeople(SqliteTransaction data, List<Fighter> fighters, DateTimeOffset now)
    {
        foreach (var side in fighters.GroupBy(fighter => fighter.Team).ToList())
        {
            var faced = fighters
                .Where(fighter => fighter.Team != side.Key && !fighter.IsBot)
                .Select(person => DuelStandings.Of(data, person.HeroId, now, WeekStart).Grade)
                .ToList();
            if (faced.Count > 0)
                BotPicker.StandInFor(side, faced.Max());
        }
    }

    /// <summary>A waiting room's members as fighters of a side, in the order of their slots, with their looks.</summary>
    private static List<(Fighter, SearchedCharacterInfoPacket)> SideOf(
        SqliteTransaction data,
        TeamRoom room,
        int faction,
        Dictionary<TeamSeat, Hero?> heroes,
        DateTimeOffset now,
        IReadOnlySet<int>? opposing = null
    )
    {
        var taken = new HashSet<int>(opposing ?? new HashSet<int>());
        taken.UnionWith(BotRowsOf(room));
        return
        [
            .. room
                .Seats.OrderBy(seat => seat.Slot)
                .Select(seat =>
                    seat.Bot is { } bot
                        ? BotMember(Unmet(bot, room.Level, room.Id, opposing, taken), room.Level, faction)
                        : (FighterMaker.FromHero(data, heroes[seat]!, faction, seat.Session, now), Searched(data, seat))
                ),
        ];
    }

    /// <summary>The bot rows that sit in a waiting room.</summary>
    private static HashSet<int> BotRowsOf(TeamRoom room) =>
        [.. room.Seats.Select(seat => seat.Bot).OfType<BotPlayerData>().Select(bot => bot.id)];

    /// <summary>
    /// A seated computer hero, or another in its place when the opposing side already brings the same one, so that no
    /// hero fights on both sides; the one drawn in its place is taken.
    /// </summary>
    private static BotPlayerData Unmet(
        BotPlayerData bot,
        int level,
        long draw,
        IReadOnlySet<int>? opposing,
        HashSet<int> taken
    )
    {
        if (opposing is null || !opposing.Contains(bot.id))
            return bot;

        for (var turn = 0; turn < TeamRoom.Slots * BotDraws * BotDraws; turn++)
        {
            if (BotPicker.For(level, (draw * BotDraws) + turn) is { } other && taken.Add(other.id))
                return other;
        }

        return bot;
    }

    /// <summary>
    /// Three computer heroes of the room's level, each of another bot row and none of those the opposing room seats,
    /// drawn by the battle's number.
    /// </summary>
    private static List<(Fighter, SearchedCharacterInfoPacket)> BotTeam(
        int level,
        long draw,
        int faction,
        IReadOnlySet<int> opposing
    )
    {
        List<BotPlayerData> bots = [];
        for (var turn = 0; bots.Count < TeamRoom.Slots && turn < TeamRoom.Slots * BotDraws * BotDraws; turn++)
        {
            if (
                BotPicker.For(level, (draw * BotDraws) + turn) is { } bot
                && !opposing.Contains(bot.id)
                && !bots.Exists(other => other.id == bot.id)
            )
                bots.Add(bot);
        }

        for (var turn = 0; bots.Count < TeamRoom.Slots && BotPicker.For(level, draw + turn) is { } repeat; turn++)
            bots.Add(repeat);

        return [.. bots.Select(bot => BotMember(bot, level, faction))];
    }

    private static (Fighter, SearchedCharacterInfoPacket) BotMember(BotPlayerData bot, int level, int faction) =>
        (FighterMaker.FromBot(bot, faction, level, TeamBands.BotIdOf(bot.id, faction)), BotSearched(bot));

    /// <summary>The matching result for one player: the battle's room, its side, its opponents and its join token.</summary>
    private static WireObject Found(
        BattleRoom room,
        int faction,
        IEnumerable<SearchedCharacterInfoPacket> opponents,
        string token
    )
    {
        var found = new WireObject { ["3"] = opponents.ToWire() };
        found.PutInt("1", (int)room.Id);
        found.PutInt("2", faction);
        found.PutUtfString("5", token);
        return found;
    }
}
