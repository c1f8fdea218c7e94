using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The gathering field: channels of one shared map in which the heroes of two camps gather objects, fight each other
/// and contest the midland. A hero enters a channel of its choice or the first with room for its camp, hears who is
/// there once it has loaded, gathers within reach of its place on the server, up to the day's count, and is paid
/// once for each gathering; a fallen hero gets up where it asks, paying rubies on the spot or for nothing at a start
/// zone after the field's revival time.
/// </summary>
public sealed partial class Gathering : IFeature
{
    /// <summary>The gathering field's row: the one field there is.</summary>
    public const int FieldRow = CollectDungeonData.DungeonRow;

    /// <summary>How long a channel's fight may run: for as long as the server does.</summary>
    public const int OpenDays = 3650;

    public static readonly RoomBundleKinds Bundles = new(
        Protocol.NOTI_CDungeon_RoomHeroes,
        Protocol.NOTI_CDungeon_RoomBullets,
        Protocol.NOTI_CDungeon_RoomHitBoxes
    );

    /// <summary>The field map's walkable ground.</summary>
    public static readonly RoomBounds FieldBounds = new(-62, 4, 46, 111);

    /// <summary>What the log calls the field when it tells what the field refused.</summary>
    public const string FieldPlace = "The gathering field";

    private const int ReviveInPlace = 1;
    private const int ReviveAtZone = 2;
    private const int MillisecondsPerHundredth = 10;

    private readonly Dictionary<int, GatheringChannel> channels = [];
    private ServerSetup setup = null!;

    public IEnumerable<string> Schema => [CollectDays.Schema];

    public GatheringRules Rules { get; private set; } = GatheringRules.Default;

    public IReadOnlyCollection<GatheringChannel> Channels => channels.Values;

    private DateTimeOffset Now => setup.Clock.GetUtcNow();

    public void Register(ServerSetup setup)
    {
        this.setup = setup;
        Rules = GatheringRules.Read(setup.Options.ContentFolder);
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(Protocol.REQ_CDungeonEntrance, Enter);
        commands.Add(Protocol.REQ_CDungeon_EndLoading, EndLoading);
        commands.Add(Protocol.REQ_CDUNGEON_ROOM_EXIT, Exit);
        commands.Add(Protocol.REQUEST_CDUNGEON_HERO_MOVE, Step);
        commands.Add(Protocol.REQUEST_CDUNGEON_SKILL_USE, UseSkill);
        commands.Add(Protocol.REQ_CollectStart, CollectStart);
        commands.Add(Protocol.REQ_CDungeon_Revival, Revive);
        commands.Add(Protocol.REQ_CDungeon_FriendList, Friends);
    }

    /// <summary>What the hero has gathered today, as the join's record tells it.</summary>
    public static CollectDay TodayOf(SqliteTransaction data, int heroId, ServerCalendar calendar) =>
        CollectDays.Of(data, heroId, calendar.Today);

    /// <summary>
    /// Enters a channel: the one asked for, or the first with room for the hero's camp. The hero hears its room and
    /// start, the channel's loaded heroes hear the newcomer; a hero in another channel leaves it first.
    /// </summary>
    private void Enter(CommandContext context)
    {
        if (setup.Lobby.JoinedHero(context) is not { } hero)
            return;

        if (CollectionDungeonDataManager.Instance.Get(FieldRow) is not { } row)
        {
            context.Fail(ResultCode.BAD_REQUEST);
            return;
        }

        if (hero.Level < row.join_lv)
        {
            context.Fail(ResultCode.NOT_ENOUGH_CHAR_LEVEL);
            return;
        }

        if (setup.Places.Refusal(hero.Id, HeroPlace.GatheringField) is { } elsewhere)
        {
            context.Fail(elsewhere);
            return;
        }

        var camp = hero.ClassId.GetCamp();
        var asked = context.Parameters.ContainsKey("1") ? context.Parameters.GetInt("1") : -1;
        if (asked >= 0 && !Rules.IsChannel(asked))
        {
            context.Fail(ResultCode.BAD_REQUEST);
            return;
        }

        var before = ChannelOf(context.Session);
        var wanted = asked >= 0 ? asked : FirstWithRoom(camp, before?.Channel);
        var target = wanted is { } id ? channels.GetValueOrDefault(id) : null;
        var isFull = target is not null && target != before?.Channel && !HasRoom(target, camp);
        if (wanted is not { } channelId || isFull)
        {
            context.Fail(ResultCode.PLAYERS_IS_FULL);
            return;
        }

        if (before is var (old, oldMember))
            old.Room.Leave(oldMember.Fighter);

        setup.Rooms.Leave(context.Session);
        var channel = ChannelAt(channelId, row);
        TownRoom.LeaveForBattle(context, setup.Lobby);
        var member = Seat(context, hero, channel, camp);
        context.Reply(new WireObject());
        context.Push(context.Peer, Protocol.RES_CDungeonEntrance, Arrival(channel, member));
    }

    private GatheringMember Seat(CommandContext context, Hero hero, GatheringChannel channel, eCAMP camp)
    {
        var fighter = FighterMaker.FromHero(context.Data, hero, (int)camp, context.Session, Now);
        fighter.HasJoined = true;
        if (channel.StartRowOf(camp) is { } start)
        {
            var (position, rotation) = GatheringChannel.PlaceIn(start, channel.Count(camp));
            fighter.Position = position;
            fighter.Forward = GatheringChannel.ForwardOf(rotation);
        }

        var member = new GatheringMember(fighter, camp);
        channel.Seat(member);
        var told = new WireObject { ["1"] = UserInfoOf(context.Data, channel, member) };
        foreach (var other in channel.Members.Where(other => other != member && other.Fighter.HasLoaded))
            context.Push(other.Fighter.Peer!, Protocol.RES_CDungeonEntrance, told);

        return member;
    }

    /// <summary>The own entry: "2" the channel, "4" to "6" the start and "7" to "9" the facing in degrees.</summary>
    private static WireObject Arrival(GatheringChannel channel, GatheringMember member)
    {
        var fighter = member.Fighter;
        var arrival = new WireObject();
        arrival.PutInt("2", channel.Id);
        arrival.PutFloat("4", fighter.Position.X);
        arrival.PutFloat("5", fighter.Position.Y);
        arrival.PutFloat("6", fighter.Position.Z);
        arrival.PutFloat("7", 0);
        arrival.PutFloat("8", MathF.Atan2(fighter.Forward.X, fighter.Forward.Z) * 180 / MathF.PI);
        arrival.PutFloat("9", 0);
        return arrival;
    }

    /// <summary>
    /// The end of a hero's loading: the channel's heroes, its objects, the lasting buffs that its fighter carries and the
    /// midland's state.
    /// </summary>
    private void EndLoading(CommandContext context)
    {
        if (MemberOf(context) is not var (channel, member))
            return;

        channel.Room.Loaded(member.Fighter);
        var reply = new WireObject
        {
            ["st"] = Now.ToUnixTimeMilliseconds(),
            ["1"] = channel.Members.Select(other => UserInfoOf(context.Data, channel, other)).ToWire(),
            ["2"] = channel.Objects.Select(found => found.ToPacket()).ToWire(),
            ["3"] = member.Fighter.LastingBuffsAt(Now),
            ["99"] = channel.DominationState(),
        };
        context.Reply(reply);
    }

    /// <summary>Leaves the field for the town; the others hear who went. A hero in no channel is answered all the same.</summary>
    private void Exit(CommandContext context)
    {
        if (setup.Lobby.JoinedHero(context) is not { } hero)
            return;

        var camp = hero.ClassId.GetCamp();
        if (ChannelOf(context.Session) is var (channel, member))
        {
            camp = member.Camp;
            channel.Room.Leave(member.Fighter);
        }

        var gone = new WireObject();
        gone.PutInt("1", hero.Id);
        gone.PutInt("2", (int)camp);
        context.Push(context.Peer, Protocol.RES_CDUNGEON_ROOM_EXIT, gone);
        context.Reply(new WireObject());
    }

    private void Step(CommandContext context)
    {
        if (ChannelOf(context.Session) is var (channel, member) && member.Fighter.HasLoaded)
        {
            if (RoomStep.Read(context.Parameters) is { } step)
            {
                var verdict = channel.Room.Step(member.Fighter, step);
                RoomRefusals.Step(setup.Log, FieldPlace, channel.Room, member.Fighter, step, verdict);
            }
        }
    }

    private void UseSkill(CommandContext context)
    {
        if (ChannelOf(context.Session) is not var (channel, member) || !member.Fighter.HasLoaded)
            return;

        var verdict = channel.Room.UseSkill(member.Fighter, context.Parameters);
        RoomRefusals.Skill(setup.Log, FieldPlace, channel.Room, member.Fighter, context.Parameters, verdict);
    }

    /// <summary>A channel for the hero: its current one while it has room, else the first in order that has.</summary>
    private int? FirstWithRoom(eCAMP camp, GatheringChannel? current)
    {
        if (current is not null && HasRoom(current, camp))
            return current.Id;

        foreach (var id in Rules.ChannelIds())
        {
            if (!channels.TryGetValue(id, out var open) || HasRoom(open, camp))
                return id;
        }

        return null;
    }

    private bool HasRoom(GatheringChannel channel, eCAMP camp) => channel.Count(camp) < Rules.CampSize;

    private GatheringChannel ChannelAt(int id, CollectionDungeonData row)
    {
        if (channels.TryGetValue(id, out var open))
            return open;

        var channel = new GatheringChannel(this, id, row);
        channel.Open(setup, FieldBounds, Now);
        channels[id] = channel;
        return channel;
    }

    /// <summary>A hero has left a channel by any road; a channel left empty closes.</summary>
    public void Left(GatheringChannel channel, GatheringMember member)
    {
        if (channel.Members.Count > 0)
            return;

        channels.Remove(channel.Id);
        channel.Room.Close();
    }

    /// <summary>The channel that the session plays in, with its place there; none when it plays in none.</summary>
    private (GatheringChannel Channel, GatheringMember Member)? ChannelOf(Session session)
    {
        foreach (var channel in channels.Values)
        {
            if (channel.MemberOf(session) is { } member)
                return (channel, member);
        }

        return null;
    }

    /// <summary>The channel of a request's sender; a request from one in none is refused.</summary>
    private (GatheringChannel Channel, GatheringMember Member)? MemberOf(CommandContext context)
    {
        if (ChannelOf(context.Session) is { } found)
            return found;

        context.Fail(ResultCode.NOT_JOIN_ROOM);
        return null;
    }

    private static CDungeonUserInfoPacket UserInfoOf(
        SqliteTransaction data,
        GatheringChannel channel,
        GatheringMember member
    )
    {
        var fighter = member.Fighter;
        var hero = Heroes.Find(data, fighter.HeroId);
        var looks = CostumeLooks.Of(data, fighter.HeroId);
        return new CDungeonUserInfoPacket
        {
            cid = fighter.Id,
            uid = (int)(hero?.AccountId ?? 0),
            name = fighter.Name,
            face = hero?.Face ?? 0,
            class_id = fighter.Class,
            posX = fighter.Position.X,
            posZ = fighter.Position.Z,
            equip_items = [.. Heroes.InUseItemsOf(data, fighter.HeroId)],
            isCostumeSkinVisible = looks.ShowsOutfit,
            isWeaponSkinVisible = looks.ShowsWeaponLook,
            friend_list = [.. FriendRecords.FriendsOf(data, fighter.HeroId)],
            level = fighter.Level,
            camp = member.Camp,
            isInitDead = fighter.IsDead,
            BuffInfo = fighter.BuffInfoAt(channel.Room.Now),
        };
    }
}
