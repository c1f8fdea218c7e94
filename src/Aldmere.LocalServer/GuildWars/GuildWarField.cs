using AldNet.GuildWar;
using Play = Aldmere.GuildWarData.Play;

namespace Aldmere.LocalServer;

/// <summary>A hero on a battlefield: playing, or watching from the gallery.</summary>
public sealed class GuildWarFieldMember(Fighter fighter, Camp camp, int guildId, int grade)
{
    public Fighter Fighter => fighter;

    public Camp Camp => camp;

    public int GuildId => guildId;

    public int Grade => grade;

    public Play Play { get; set; } = Play.PLAYER;

    public bool HasLoaded { get; set; }
}

/// <summary>
/// One battlefield of a war: a battle room whose members are the heroes of both guilds, and whose towers, the
/// defender's, are room members too. A tower loses 1 health a hit and only the attackers reach it. A fallen hero gets
/// up at its camp's start after the war's revival time. A resident guild's residents play for its camp as guards that
/// the server moves. The battlefield is decided when the defender's towers are all
/// down (the attack wins) or when the war's clock runs out: then the towers standing decide (the defence keeps it while
/// more than half stand, the attack takes it when fewer than half do), and at exactly half the camp with more kills
/// wins, the defence on a tie.
/// </summary>
public sealed class GuildWarField(GuildWarRoom war, int index, GuildwarMapData row) : IRoomRules
{
    /// <summary>Tower ids lie far above any hero's, each battlefield's in its own band.</summary>
    private const int TowerIdBase = 2_000_000_000;

    private const int TowersPerField = 10;

    private readonly List<Fighter> towers = [];
    private readonly List<GuildWarFieldMember> members = [];
    private readonly List<BotBrain> guards = [];
    private readonly Dictionary<int, GuildWarPlay> plays = [];

    public int Index => index;

    public GuildwarMapData Row => row;

    public BattleRoom Room { get; private set; } = null!;

    public IReadOnlyList<Fighter> Towers => towers;

    public IReadOnlyList<GuildWarFieldMember> Members => members;

    /// <summary>The camp that won the battlefield; none while it is fought.</summary>
    public Camp Winner { get; private set; }

    public bool IsDecided => Winner != Camp.NONE;

    public int TowersStanding => towers.Count(tower => !tower.IsDead);

    public IEnumerable<GuildWarPlay> Plays => plays.Values;

    /// <summary>Opens the battlefield's room with its towers, which nothing harms before the war's start.</summary>
    public void Open(ServerSetup setup, DateTimeOffset now, DateTimeOffset startsAt, DateTimeOffset endsAt)
    {
        var roomSetup = new RoomSetup(
            setup.Rooms.NextId(),
            GuildWarRoom.Bundles,
            Protocol.REQUEST_GUILDWAR_SKILL_USE,
            GuildWarGround.FloorOf(index),
            endsAt - now
        )
        {
            CountFrom = 0,
            StaysOpenWhenEmpty = true,
            Place = HeroPlace.GuildWar,
            IsWalledOff = (walker, from, to) => GuildWarGround.IsBlocked(index, (Camp)walker.Team, from, to),
            CarryReach = (carried, from, to) => GuildWarGround.ReachOf(index, (Camp)carried.Team, from, to),
        };
        Room = setup.Rooms.Open(roomSetup, this, PeerSink.Instance, now);
        foreach (var (objectId, position, direction) in TowerPlaces())
        {
            if (MobDataManager.Instance.Get(objectId) is not { } mob)
                continue;

            var tower = MonsterFighters.Make(
                mob,
                TowerIdBase + (index * TowersPerField) + towers.Count,
                (int)Camp.DEFENSIVE
            );
            tower.Position = position;
            tower.Forward = ForwardOf(direction);
            tower.UnbeatableUntil = startsAt;
            towers.Add(tower);
            Room.Add(tower);
        }

        if (towers.Count > 0)
            Room.Loaded(towers[0]);
    }

    public GuildWarFieldMember? MemberOf(Session session) =>
        members.Find(member => member.Fighter.Session == session && !member.Fighter.HasEscaped);

    public int Count(Camp camp, Play play) =>
        members.Count(member => member.Camp == camp && member.Play == play && !member.Fighter.HasEscaped);

    /// <summary>Seats a hero as a player or in the gallery; a watcher lies out of reach and acts on nothing.</summary>
    public void Seat(GuildWarFieldMember member)
    {
        var fighter = member.Fighter;
        fighter.HasJoined = true;
        fighter.Position = StartOf(member.Camp);
        fighter.Forward = ForwardOf(member.Camp);
        if (member.Play == Play.OBSERVER)
            fighter.TakeHp(fighter.MaxHp);

        members.Add(member);
        Room.Add(fighter);
        PlayOf(member);
    }

    /// <summary>
    /// Seats a resident as a player that the server moves: it stands at its post in its camp and strikes only the
    /// enemies that come within the post's reach.
    /// </summary>
    public void SeatResident(GuildWarFieldMember member, BotPost post)
    {
        Seat(member);
        member.HasLoaded = true;
        member.Fighter.Position = post.Place;
        guards.Add(new BotBrain(member.Fighter, post));
    }

    /// <summary>The residents playing for a camp, the latest seated first.</summary>
    public IEnumerable<GuildWarFieldMember> ResidentsOf(Camp camp) =>
        members.Where(member => member.Camp == camp && member.Fighter.IsBot && !member.Fighter.HasEscaped).Reverse();

    /// <summary>
    /// Where each of a camp's residents stands: on a ring round its start, evenly apart, the first in front, so that the
    /// start itself stays free for the camp's players and each resident's name stands clear of the others'.
    /// </summary>
    public IEnumerable<Vector3> PostsOf(Camp camp, int count, float radius)
    {
        var facing = MathF.Atan2(ForwardOf(camp).X, ForwardOf(camp).Z);
        for (var place = 0; place < count; place++)
        {
            var angle = facing + (2 * MathF.PI * place / Math.Max(1, count));
            yield return StartOf(camp) + (new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * radius);
        }
    }

    /// <summary>A watcher steps down onto the field as a player, at its camp's start with full health.</summary>
    public void Intrude(GuildWarFieldMember member)
    {
        member.Play = Play.PLAYER;
        FighterMaker.Refill(member.Fighter);
        member.Fighter.Position = StartOf(member.Camp);
        member.Fighter.Forward = ForwardOf(member.Camp);
    }

    public Vector3 StartOf(Camp camp) =>
        camp == Camp.ATTACK ? row.attack_starting_position_1 : row.defence_starting_position_1;

    private Vector3 ForwardOf(Camp camp) =>
        ForwardOf(camp == Camp.ATTACK ? row.attack_starting_rotation_1.Y : row.defence_starting_rotation_1.Y);

    private static Vector3 ForwardOf(float degrees)
    {
        var radians = degrees * MathF.PI / 180;
        return new Vector3(MathF.Sin(radians), 0, MathF.Cos(radians));
    }

    private IEnumerable<(int Object, Vector3 Position, int Direction)> TowerPlaces()
    {
        (int, Vector3, int)[] places =
        [
            (row.crystaltower_object_1, row.crystaltower_position_1, row.crystaltower_direction_1),
            (row.crystaltower_object_2, row.crystaltower_position_2, row.crystaltower_direction_2),
            (row.crystaltower_object_3, row.crystaltower_position_3, row.crystaltower_direction_3),
            (row.crystaltower_object_4, row.crystaltower_position_4, row.crystaltower_direction_4),
        ];
        return places.Where(place => place.Item1 > 0);
    }

    public GuildWarObjectInfoPacket TowerPacket(Fighter tower) =>
        new()
        {
            index = tower.Id,
            tidx = tower.Monster?.id ?? 0,
            pos = tower.Position,
            rot = new Vector3(0, MathF.Atan2(tower.Forward.X, tower.Forward.Z) * 180 / MathF.PI, 0),
            hp = tower.Hp,
        };

    /// <summary>The players' records, the attackers' then the defenders', as the battlefield's end tells them.</summary>
    public List<GuildWarPlay> PlaysOf(Camp camp) => [.. plays.Values.Where(play => play.Camp == camp)];

    private GuildWarPlay PlayOf(GuildWarFieldMember member)
    {
        var fighter = member.Fighter;
        if (!plays.TryGetValue(fighter.HeroId, out var play))
        {
            play = new GuildWarPlay(
                index,
                member.Camp,
                member.GuildId,
                fighter.HeroId,
                fighter.Name,
                member.Grade,
                fighter.Class,
                0,
                0,
                0
            );
            plays[fighter.HeroId] = play;
        }

        return play;
    }

    private void Count(Fighter fighter, Func<GuildWarPlay, GuildWarPlay> change)
    {
        if (plays.TryGetValue(fighter.HeroId, out var play))
            plays[fighter.HeroId] = change(play);
    }

    public void Died(BattleRoom room, Fighter dead, Fighter? killer, DateTimeOffset now)
    {
        if (IsDecided)
            return;

        if (towers.Contains(dead))
        {
            if (killer is not null)
                Count(killer, play => play with { Destroyed = play.Destroyed + 1 });

            war.TowersChanged();
            if (TowersStanding == 0)
                Decide(Camp.ATTACK);

            return;
        }

        Count(dead, play => play with { Deaths = play.Deaths + 1 });
        if (killer is not null && killer != dead)
            Count(killer, play => play with { Kills = play.Kills + 1 });

        var member = members.Find(seated => seated.Fighter == dead);
        if (member is null)
            return;

        room.Schedule.At(
            now + TimeSpan.FromMilliseconds(Math.Max(0, BasisType.GuildWarResurrectionTime.GetLong())),
            _ => room.Revive(dead, StartOf(member.Camp), ForwardOf(member.Camp))
        );
    }

    public void ClockEnded(BattleRoom room, DateTimeOffset now)
    {
        if (!IsDecided)
            Decide(ByClock());
    }

    /// <summary>The camp that the clock gives the battlefield to: by the towers standing, then by kills.</summary>
    public Camp ByClock()
    {
        var standing = TowersStanding * 2;
        if (standing > towers.Count)
            return Camp.DEFENSIVE;

        if (standing < towers.Count)
            return Camp.ATTACK;

        var attackKills = PlaysOf(Camp.ATTACK).Sum(play => play.Kills);
        var defenceKills = PlaysOf(Camp.DEFENSIVE).Sum(play => play.Kills);
        return attackKills > defenceKills ? Camp.ATTACK : Camp.DEFENSIVE;
    }

    public void Tick(BattleRoom room, DateTimeOffset now)
    {
        foreach (var guard in guards)
            guard.Tick(room, now);
    }

    public void Left(BattleRoom room, Fighter fighter, DateTimeOffset now)
    {
        members.RemoveAll(member => member.Fighter == fighter);
        guards.RemoveAll(guard => guard.Bot == fighter);
        war.LeftField(this, fighter, now);
    }

    /// <summary>Decides the battlefield once: its members hear how each camp's heroes did, and the war goes on.</summary>
    public void Decide(Camp winner)
    {
        if (IsDecided)
            return;

        Winner = winner;
        var told = new WireObject
        {
            ["1"] = PlaysOf(Camp.ATTACK).Select(play => play.ToPacket()).ToWire(),
            ["2"] = PlaysOf(Camp.DEFENSIVE).Select(play => play.ToPacket()).ToWire(),
        };
        foreach (var member in members.Where(member => !member.Fighter.HasEscaped))
            Room.Send(member.Fighter, Protocol.NOTI_BattleFieldEnd, told);

        Room.End();
        war.FieldDecided(this);
    }
}
