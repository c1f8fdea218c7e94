namespace Aldmere.LocalServer;

/// <summary>A hero in a channel of the gathering field, of one camp, and what it gathers.</summary>
public sealed class GatheringMember(Fighter fighter, eCAMP camp)
{
    public Fighter Fighter => fighter;

    public eCAMP Camp => camp;

    /// <summary>The object the hero is gathering; none while it gathers nothing.</summary>
    public GatheringObject? Gathering { get; set; }

    /// <summary>The hero's health when it last was looked at while gathering: a loss means a hit, which stops it.</summary>
    public int HpWhileGathering { get; set; }

    /// <summary>When the hero fell; a revival at a start zone waits the field's revival time from then.</summary>
    public DateTimeOffset FellAt { get; set; }

    /// <summary>A start zone was chosen before the revival time was up; the hero gets up there when it is.</summary>
    public bool IsRevivalHeld { get; set; }
}

/// <summary>Something to gather in a channel, at one of its spawn group's places, with the hero gathering it.</summary>
public sealed class GatheringObject(int id, CollectionDungeonObjectData row, int group, int place, Vector3 position)
{
    public int Id => id;

    public CollectionDungeonObjectData Row => row;

    /// <summary>The spawn group's row, whose places the object takes.</summary>
    public int Group => group;

    /// <summary>Which of the group's places the object stands at.</summary>
    public int Place => place;

    public Vector3 Position => position;

    public GatheringMember? Collector { get; set; }

    /// <summary>A hero's reach: within this distance on the ground, and only strictly within it.</summary>
    public float Reach => row.use_check * 0.01f;

    public ObjectInfoPacket ToPacket() =>
        new()
        {
            index = id,
            tidx = row.id,
            pos = position,
            rot = Vector3.Zero,
            hero_index = Collector?.Fighter.Id ?? 0,
        };
}

/// <summary>
/// One channel of the gathering field: a battle room that stays open for the heroes who come and go, whose two camps
/// may fight each other. Its objects stand at their spawn groups' places and come back after their respawn time once
/// gathered; a gathering is stopped by a step out of reach, a hit or a fall. Each second the camp with more living
/// heroes inside the midland gains, and takes the midland after keeping the lead for the count-down.
/// </summary>
public sealed partial class GatheringChannel(Gathering field, int id, CollectionDungeonData row) : IRoomRules
{
    /// <summary>Object ids lie far above any hero's, so that no unit of the field shares one.</summary>
    private const int ObjectIdBase = 1_900_000_000;

    /// <summary>The spawn places that a group's row holds.</summary>
    private const int PlacesPerGroup = 10;

    private static readonly TimeSpan OneSecond = TimeSpan.FromSeconds(1);

    private readonly List<GatheringMember> members = [];
    private readonly List<GatheringObject> objects = [];
    private int lastObject;

    public int Id => id;

    public CollectionDungeonData Row => row;

    public BattleRoom Room { get; private set; } = null!;

    public IReadOnlyList<GatheringMember> Members => members;

    public IReadOnlyList<GatheringObject> Objects => objects;

    public int Count(eCAMP camp) => members.Count(member => member.Camp == camp);

    public void Open(ServerSetup setup, RoomBounds bounds, DateTimeOffset now)
    {
        var roomSetup = new RoomSetup(
            setup.Rooms.NextId(),
            Gathering.Bundles,
            Protocol.REQUEST_CDUNGEON_SKILL_USE,
            bounds,
            TimeSpan.FromDays(Gathering.OpenDays)
        )
        {
            CountFrom = 0,
            StaysOpenWhenEmpty = true,
            RevivalCommand = Protocol.NOTI_Revival,
            Place = HeroPlace.GatheringField,
        };
        Room = setup.Rooms.Open(roomSetup, this, PeerSink.Instance, now);
        foreach (var group in Groups())
            SpawnGroup(group);

        nextSecond = now + OneSecond;
    }

    public GatheringMember? MemberOf(Session session) =>
        members.Find(member => member.Fighter.Session == session && !member.Fighter.HasEscaped);

    public GatheringMember? MemberOf(Fighter fighter) => members.Find(member => member.Fighter == fighter);

    public GatheringObject? ObjectOf(int objectId) => objects.Find(found => found.Id == objectId);

    public void Seat(GatheringMember member)
    {
        members.Add(member);
        Room.Add(member.Fighter);
    }

    /// <summary>The places of a camp's start row, by the camp: the first row for one camp, the second for the other.</summary>
    public CollectionDungeonPcSpawnData? StartRowOf(eCAMP camp) =>
        CollectionDungeonPcSpawnDataManager.Instance.Get(
            camp == eCAMP.HELHEIM ? row.player_start2_spawn : row.player_start1_spawn
        );

    /// <summary>The start zones, 1 to 3, that a fallen hero may get up at: the field's three start rows.</summary>
    public CollectionDungeonPcSpawnData? StartZone(int zone) =>
        zone switch
        {
            1 => CollectionDungeonPcSpawnDataManager.Instance.Get(row.player_start1_spawn),
            2 => CollectionDungeonPcSpawnDataManager.Instance.Get(row.player_start2_spawn),
            3 => CollectionDungeonPcSpawnDataManager.Instance.Get(row.player_start3_spawn),
            _ => null,
        };

    /// <summary>A start row's place for the next hero: its places in turn, skipping those left at the origin.</summary>
    public static (Vector3 Position, Vector3 Rotation) PlaceIn(CollectionDungeonPcSpawnData spawn, int turn)
    {
        (Vector3, Vector3)[] places =
        [
            (spawn.spawn1_pos, spawn.spawn1_rotation),
            (spawn.spawn2_pos, spawn.spawn2_rotation),
            (spawn.spawn3_pos, spawn.spawn3_rotation),
            (spawn.spawn4_pos, spawn.spawn4_rotation),
            (spawn.spawn5_pos, spawn.spawn5_rotation),
        ];
        var used = places.Where(place => place.Item1 != Vector3.Zero).ToArray();
        return used.Length == 0 ? places[0] : used[turn % used.Length];
    }

    public static Vector3 ForwardOf(Vector3 rotation)
    {
        var radians = rotation.Y * MathF.PI / 180;
        return new Vector3(MathF.Sin(radians), 0, MathF.Cos(radians));
    }

    public void Died(BattleRoom room, Fighter dead, Fighter? killer, DateTimeOffset now)
    {
        if (MemberOf(dead) is not { } member)
            return;

        member.FellAt = now;
        member.IsRevivalHeld = false;
        StopGathering(member);
    }

    public void ClockEnded(BattleRoom room, DateTimeOffset now) { }

    public void Tick(BattleRoom room, DateTimeOffset now)
    {
        foreach (var member in members.Where(member => member.Gathering is not null).ToList())
            CheckGatherer(member);

        while (now >= nextSecond)
        {
            Dominate(nextSecond);
            nextSecond += OneSecond;
        }
    }

    public void Left(BattleRoom room, Fighter fighter, DateTimeOffset now)
    {
        if (MemberOf(fighter) is not { } member)
            return;

        StopGathering(member);
        members.Remove(member);
        var gone = new WireObject();
        gone.PutInt("1", fighter.Id);
        gone.PutInt("2", (int)member.Camp);
        foreach (var other in members)
            room.Send(other.Fighter, Protocol.RES_CDUNGEON_ROOM_EXIT, gone);

        field.Left(this, member);
    }

    /// <summary>Starts a hero's gathering of an object; the others hear who gathers what.</summary>
    public void StartGathering(GatheringMember member, GatheringObject target, TimeSpan duration)
    {
        target.Collector = member;
        member.Gathering = target;
        member.HpWhileGathering = member.Fighter.Hp;
        var started = new WireObject();
        started.PutInt("1", member.Fighter.Id);
        started.PutInt("2", target.Id);
        foreach (var other in members.Where(other => other != member && other.Fighter.HasLoaded))
            Room.Send(other.Fighter, Protocol.NOTI_CollectStart, started);

        Room.Schedule.At(Room.Now + duration, at => Finish(member, target, at));
    }

    /// <summary>Whether a hero stands within an object's reach on the ground, strictly.</summary>
    public static bool IsInReach(Vector3 hero, GatheringObject target, float slack = 0)
    {
        var flat = new Vector2(hero.X - target.Position.X, hero.Z - target.Position.Z);
        var reach = target.Reach + slack;
        return flat.LengthSquared() < reach * reach;
    }

    private void CheckGatherer(GatheringMember member)
    {
        var fighter = member.Fighter;
        var target = member.Gathering!;
        var isHit = fighter.Hp < member.HpWhileGathering;
        member.HpWhileGathering = fighter.Hp;
        if (fighter.IsDead || isHit || !IsInReach(fighter.Position, target, field.Rules.LeaveSlack))
            StopGathering(member);
    }

    /// <summary>Stops a hero's gathering before its end: the object is free again, and everyone hears it.</summary>
    private void StopGathering(GatheringMember member)
    {
        if (member.Gathering is not { } target)
            return;

        member.Gathering = null;
        target.Collector = null;
        var cancelled = new WireObject();
        cancelled.PutInt("1", member.Fighter.Id);
        cancelled.PutInt("2", target.Id);
        foreach (var other in members.Where(other => other.Fighter.HasLoaded))
            Room.Send(other.Fighter, Protocol.NOTI_CollectCancel, cancelled);
    }

    /// <summary>A gathering's end: the object goes, comes back later elsewhere in its group, and the hero is paid.</summary>
    private void Finish(GatheringMember member, GatheringObject target, DateTimeOffset now)
    {
        if (member.Gathering != target || target.Collector != member || member.Fighter.HasEscaped)
            return;

        member.Gathering = null;
        objects.Remove(target);
        var done = new WireObject();
        done.PutInt("1", member.Fighter.Id);
        done.PutInt("2", target.Id);
        foreach (var other in members.Where(other => other.Fighter.HasLoaded))
            Room.Send(other.Fighter, Protocol.NOTI_CollectComplete, done);

        var respawn = TimeSpan.FromSeconds(Math.Max(1, target.Row.respawn_time));
        Room.Schedule.At(now + respawn, _ => Respawn(target.Group));
        field.Pay(this, member, target, KindOf(target.Row.id));
    }

    /// <summary>Which of the field's three kinds an object is: 0, 1 or 2 by the field's reward rows, else 0.</summary>
    public int KindOf(int objectRow) =>
        objectRow == row.reward_item_2 ? 1
        : objectRow == row.reward_item_3 ? 2
        : 0;

    private IEnumerable<CollectionDungeonObjSpawnData> Groups() =>
        new[]
        {
            row.obj_spawn_1_group,
            row.obj_spawn_2_group,
            row.obj_spawn_3_group,
            row.obj_spawn_4_group,
            row.obj_spawn_5_group,
            row.obj_spawn_6_group,
        }
            .Where(group => group > 0)
            .Select(CollectionDungeonObjSpawnDataManager.Instance.Get)
            .OfType<CollectionDungeonObjSpawnData>();

    private void SpawnGroup(CollectionDungeonObjSpawnData group)
    {
        var count = Math.Clamp(group.obj_spawn_count, 0, PlacesPerGroup);
        for (var made = 0; made < count; made++)
            Spawn(group);
    }

    private void Respawn(int groupId)
    {
        if (CollectionDungeonObjSpawnDataManager.Instance.Get(groupId) is not { } group)
            return;

        if (Spawn(group) is not { } made)
            return;

        var told = made.ToPacket().ToWire();
        foreach (var member in members.Where(member => member.Fighter.HasLoaded))
            Room.Send(member.Fighter, Protocol.NOTI_ObjectSpawn, told);
    }

    /// <summary>Puts an object of the group at one of its free places, drawn by the room's dice; none when all are taken.</summary>
    private GatheringObject? Spawn(CollectionDungeonObjSpawnData group)
    {
        if (CollectionDungeonObjectDataManager.Instance.Get(group.obj_codename) is not { } objectRow)
            return null;

        var free = PlacesOf(group)
            .Select((position, place) => (position, place))
            .Where(entry => entry.position != Vector3.Zero)
            .Where(entry => !objects.Exists(other => other.Group == group.id && other.Place == entry.place))
            .ToList();
        if (free.Count == 0)
            return null;

        var (position, place) = free[Room.Dice.Range(0, free.Count)];
        var made = new GatheringObject(ObjectIdBase + ++lastObject, objectRow, group.id, place, position);
        objects.Add(made);
        return made;
    }

    private static Vector3[] PlacesOf(CollectionDungeonObjSpawnData group) =>
        [
            group.spawn_pos_1,
            group.spawn_pos_2,
            group.spawn_pos_3,
            group.spawn_pos_4,
            group.spawn_pos_5,
            group.spawn_pos_6,
            group.spawn_pos_7,
            group.spawn_pos_8,
            group.spawn_pos_9,
            group.spawn_pos_10,
        ];
}
