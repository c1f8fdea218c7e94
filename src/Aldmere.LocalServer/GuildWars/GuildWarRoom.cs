using AldNet.GuildWar;
using Play = Aldmere.GuildWarData.Play;

namespace Aldmere.LocalServer;

/// <summary>A hero who has entered a war's room, of one of its two guilds.</summary>
public sealed record GuildWarRoomMember(int HeroId, Session Session, Camp Camp, int GuildId, int Grade);

/// <summary>A resident of a resident guild at war, whom the server fields for the guild's camp.</summary>
public sealed record GuildWarResident(int HeroId, Camp Camp, int GuildId, int Grade);

/// <summary>
/// The room of one war while it is open: who of both guilds has entered it, and its three battlefields, each a
/// battle room of its own. It lives in memory, from the moment the war opens until it is settled.
/// </summary>
public sealed class GuildWarRoom
{
    public const int FieldCount = 3;

    public static readonly RoomBundleKinds Bundles = new(
        Protocol.NOTI_GuildWar_RoomHeroes,
        Protocol.NOTI_GuildWar_RoomBullets,
        Protocol.NOTI_GuildWar_RoomHitBoxes
    );

    private readonly List<GuildWarRoomMember> members = [];
    private readonly List<GuildWarField> fields = [];
    private readonly Action<GuildWarRoom> allDecided;
    private readonly Action<GuildWarRoom> oneDecided;

    /// <param name="oneDecided">Told when a battlefield is decided and others are still fought.</param>
    public GuildWarRoom(
        GuildWar war,
        GuildWarTitles titles,
        Action<GuildWarRoom> allDecided,
        Action<GuildWarRoom> oneDecided
    )
    {
        War = war;
        Titles = titles;
        this.allDecided = allDecided;
        this.oneDecided = oneDecided;
    }

    /// <summary>The residents still in the war, who go on to the next battlefield when theirs is decided.</summary>
    public List<GuildWarResident> Residents { get; } = [];

    public GuildWar War { get; }

    public GuildWarTitles Titles { get; }

    public IReadOnlyList<GuildWarRoomMember> Members => members;

    public IReadOnlyList<GuildWarField> Fields => fields;

    /// <summary>Opens the three battlefields, each on the map of its row in the war maps constant.</summary>
    public void Open(ServerSetup setup, DateTimeOffset now)
    {
        var maps = BasisType.GuildWarMap.GetKeyList().Select(key => BasisType.GuildWarMap.GetInt(key)).ToList();
        for (var index = 1; index <= FieldCount; index++)
        {
            var mapId = maps.ElementAtOrDefault(index - 1);
            var row = GuildwarMapDataManager.Instance.Get(mapId) ?? new GuildwarMapData { id = mapId };
            var field = new GuildWarField(this, index, row);
            field.Open(setup, now, War.StartsAt, GuildWarClock.EndsAt(War));
            fields.Add(field);
        }
    }

    public GuildWarField? FieldAt(int index) => index is >= 1 and <= FieldCount ? fields[index - 1] : null;

    public GuildWarRoomMember? MemberOf(Session session) => members.Find(member => member.Session == session);

    public GuildWarRoomMember? MemberOf(int heroId) => members.Find(member => member.HeroId == heroId);

    /// <summary>The battlefield that a session plays or watches on.</summary>
    public (GuildWarField Field, GuildWarFieldMember Member)? FieldOf(Session session)
    {
        foreach (var field in fields.Where(field => field.Room.Phase != RoomPhase.Closed))
        {
            if (field.MemberOf(session) is { } member)
                return (field, member);
        }

        return null;
    }

    public void Enter(GuildWarRoomMember member)
    {
        members.RemoveAll(old => old.HeroId == member.HeroId);
        members.Add(member);
    }

    /// <summary>A hero leaves the war's room, and the battlefield it was on.</summary>
    public void Leave(Session session)
    {
        if (FieldOf(session) is var (field, seated))
            field.Room.Leave(seated.Fighter);

        members.RemoveAll(member => member.Session == session);
    }

    /// <summary>The room as its members see it: the two guilds and each battlefield's heads and towers.</summary>
    public GuildWarRoomInfoPacket Info(RoomState state)
    {
        var info = new GuildWarRoomInfoPacket
        {
            room_state = state,
            attack_guild_title = Titles.Attack,
            defence_guild_title = Titles.Defence,
        };
        var packets = new[] { info.battlefield_1, info.battlefield_2, info.battlefield_3 };
        foreach (var field in fields)
        {
            var packet = packets[field.Index - 1];
            packet.attack_camp = Heads(field, Camp.ATTACK);
            packet.defensive_camp = Heads(field, Camp.DEFENSIVE);
            packet.nRemainTowers = field.TowersStanding;
        }

        return info;
    }

    public GuildWarObjectCountPacket TowerCounts() =>
        new()
        {
            objCnt1 = fields.ElementAtOrDefault(0)?.TowersStanding ?? 0,
            objCnt2 = fields.ElementAtOrDefault(1)?.TowersStanding ?? 0,
            objCnt3 = fields.ElementAtOrDefault(2)?.TowersStanding ?? 0,
        };

    /// <summary>Tells everyone in the war's room what it now looks like.</summary>
    public void TellInfo(RoomState state)
    {
        var info = Info(state);
        foreach (var member in members)
            member.Session.Peer.Send(Protocol.NOTI_RoomInfoChange.Key, info.ToWire());
    }

    /// <summary>A tower fell: everyone in the war's room hears how many stand on each battlefield.</summary>
    public void TowersChanged()
    {
        var counts = TowerCounts();
        foreach (var member in members)
            member.Session.Peer.Send(Protocol.NOTI_BattleFieldObjectCount.Key, counts.ToWire());
    }

    /// <summary>A hero left a battlefield by any road: the others there hear of it, and the room of the new heads.</summary>
    public void LeftField(GuildWarField field, Fighter fighter, DateTimeOffset now)
    {
        var told = new WireObject { ["1"] = fighter.Id };
        foreach (var other in field.Members.Where(other => other.Fighter != fighter && other.HasLoaded))
            field.Room.Send(other.Fighter, Protocol.NOTI_BattleFieldExit, told);

        // One may leave before the start, while the room is still only open.
        TellInfo(GuildWarClock.StateAt(War, now));
    }

    public void FieldDecided(GuildWarField field)
    {
        if (fields.TrueForAll(each => each.IsDecided))
        {
            allDecided(this);
            return;
        }

        oneDecided(this);
        TellInfo(RoomState.PROGRESSION);
    }

    /// <summary>Ends every battlefield still fought, as the war's clock does.</summary>
    public void EndByClock()
    {
        foreach (var field in fields.Where(field => !field.IsDecided))
            field.Decide(field.ByClock());
    }

    public Camp[] Winners() =>
        [.. Enumerable.Range(1, FieldCount).Select(index => FieldAt(index)?.Winner ?? Camp.NONE)];

    public void Close()
    {
        foreach (var field in fields)
            field.Room.Close();
    }

    private static GuildWarBattleFieldPlayerPacket Heads(GuildWarField field, Camp camp) =>
        new() { players = field.Count(camp, Play.PLAYER), observers = field.Count(camp, Play.OBSERVER) };
}

/// <summary>The two guilds' title lines, as the war's room and its results show them.</summary>
public sealed record GuildWarTitles(GuildWarGuildTitlePacket Attack, GuildWarGuildTitlePacket Defence);
