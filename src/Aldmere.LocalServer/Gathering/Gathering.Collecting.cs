using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

// Gathering, getting up again and the friends in the field's channels. A gathering starts only for a living hero
// within reach of a free object, one at a time and below the day's count; its reward is paid once, at its end, in one
// transaction with the day's count.
public sealed partial class Gathering
{
    private void CollectStart(CommandContext context)
    {
        if (MemberOf(context) is not var (channel, member))
            return;

        var fighter = member.Fighter;
        if (!fighter.HasLoaded || channel.Room.Phase != RoomPhase.Running)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        if (Refusal(context.Data, channel, member, context.Parameters.GetInt("1")) is { } refused)
        {
            context.Fail(refused);
            return;
        }

        var target = channel.ObjectOf(context.Parameters.GetInt("1"))!;
        var duration = TimeSpan.FromMilliseconds(Math.Max(1, target.Row.casting_time) * MillisecondsPerHundredth);
        channel.StartGathering(member, target, duration);
        var reply = new WireObject();
        reply.PutInt("1", target.Id);
        reply.PutInt("2", (int)duration.TotalMilliseconds);
        context.Reply(reply);
    }

    /// <summary>Why a gathering may not start: a fallen hero, one busy already, the day's count, the object's state, the reach.</summary>
    private ResultCode? Refusal(SqliteTransaction data, GatheringChannel channel, GatheringMember member, int objectId)
    {
        if (member.Fighter.IsDead)
            return ResultCode.INVALID_HERO;

        if (member.Gathering is not null)
            return ResultCode.COLLECTIONDUNGEON_ERROR_4;

        if (
            CollectDays.Of(data, member.Fighter.HeroId, setup.Calendar.Today).Total >= channel.Row.collection_dailycount
        )
            return ResultCode.COLLECTIONDUNGEON_ERROR_1;

        if (channel.ObjectOf(objectId) is not { } target)
            return ResultCode.RETRY_LATTER;

        if (target.Collector is not null)
            return ResultCode.COLLECTIONDUNGEON_ERROR_2;

        return GatheringChannel.IsInReach(member.Fighter.Position, target)
            ? null
            : ResultCode.COLLECTIONDUNGEON_ERROR_3;
    }

    /// <summary>
    /// Pays a finished gathering: the object's item, sometimes its bonus, and the day's count, in one transaction on
    /// the server's own time; the gatherer hears its reward and counts. A day already full pays nothing.
    /// </summary>
    public void Pay(GatheringChannel channel, GatheringMember member, GatheringObject target, int kind)
    {
        var fighter = member.Fighter;
        var objectRow = target.Row;
        var count = channel.Room.Dice.Range(
            Math.Max(1, objectRow.reward_min_count),
            Math.Max(objectRow.reward_min_count, objectRow.reward_max_count) + 1
        );
        var isBonus =
            objectRow.bonus_item_id > 0 && channel.Room.Dice.Range(0, PerTenThousand) < objectRow.bonus_item_rate;

        // The end falls on the field's clock: should another program hold the database, the reward is paid once it is free.
        setup.HeldWrites.Run(
            $"The gathering of hero {fighter.HeroId}",
            () => PayDrawn(channel, fighter, objectRow, count, isBonus, kind)
        );
    }

    /// <summary>The reward as it was drawn at the gathering's end, paid in one transaction with the day's count.</summary>
    private void PayDrawn(
        GatheringChannel channel,
        Fighter fighter,
        CollectionDungeonObjectData objectRow,
        int count,
        bool isBonus,
        int kind
    )
    {
        var paid = setup.Database.Run(data =>
        {
            var day = setup.Calendar.Today;
            if (Heroes.Find(data, fighter.HeroId) is not { } hero)
                return null;

            if (CollectDays.Of(data, hero.Id, day).Total >= channel.Row.collection_dailycount)
                return null;

            var update = new CharacterUpdateDataPacket();
            if (objectRow.reward_codename > 0)
                HeroPurse.RewardItem(data, hero, objectRow.reward_codename, count, update);

            if (isBonus && objectRow.bonus_item_count > 0)
                HeroPurse.RewardItem(data, hero, objectRow.bonus_item_id, objectRow.bonus_item_count, update);

            var counts = CollectDays.Add(data, hero.Id, day, kind);
            return new WireObject { [Response.CharacterUpdateKey] = update, ["1"] = counts.ToWire() };
        });
        if (paid is not null)
            channel.Room.Send(fighter, Protocol.NOTI_CollectReward, paid);
    }

    private const int PerTenThousand = 10_000;

    /// <summary>
    /// Gets a fallen hero up: on the spot for the field's ruby price, or for nothing at a start zone of its choice once
    /// the field's revival time has passed since its fall. Everyone hears where it stands.
    /// </summary>
    private void Revive(CommandContext context)
    {
        if (MemberOf(context) is not var (channel, member))
            return;

        var fighter = member.Fighter;
        if (!fighter.IsDead)
        {
            context.Fail(ResultCode.NOT_DEAD);
            return;
        }

        var row = channel.Row;
        var update = new CharacterUpdateDataPacket();
        Vector3 place;
        Vector3 forward;
        switch (context.Parameters.GetInt("1"))
        {
            case ReviveInPlace:
                var price = Math.Max(0, row.revival_cash_cost);
                if (Heroes.Find(context.Data, fighter.HeroId) is not { } hero || hero.Ruby < price)
                {
                    context.Fail(ResultCode.NOT_ENOUGH_FREE_CASH);
                    return;
                }

                HeroPurse.AddRuby(context.Data, hero, -price, update);
                (place, forward) = (fighter.Position, fighter.Forward);
                break;
            case ReviveAtZone:
                if (channel.StartZone(context.Parameters.GetInt("2")) is not { } zone)
                {
                    context.Fail(ResultCode.BAD_REQUEST);
                    return;
                }

                var wait = TimeSpan.FromMilliseconds(Math.Max(0, row.revival_time) * MillisecondsPerHundredth);
                if (Now < member.FellAt + wait)
                {
                    HoldRevival(channel, member, zone, member.FellAt + wait);
                    context.Reply(new WireObject { [Response.CharacterUpdateKey] = update });
                    return;
                }

                (place, forward) = PlaceAt(channel, zone);
                break;
            default:
                context.Fail(ResultCode.BAD_REQUEST);
                return;
        }

        if (!GetUp(channel, member, place, forward))
        {
            context.Fail(ResultCode.INVALID_HERO);
            return;
        }

        context.Reply(new WireObject { [Response.CharacterUpdateKey] = update });
    }

    /// <summary>
    /// A start zone chosen before the revival time is up is kept, and the hero gets up there when the time is up,
    /// unless it got up otherwise or left first. A second choice while one is kept changes nothing.
    /// </summary>
    private static void HoldRevival(
        GatheringChannel channel,
        GatheringMember member,
        CollectionDungeonPcSpawnData zone,
        DateTimeOffset due
    )
    {
        if (member.IsRevivalHeld)
            return;

        member.IsRevivalHeld = true;
        channel.Room.Schedule.At(
            due,
            _ =>
            {
                if (!member.IsRevivalHeld || !member.Fighter.IsDead || !channel.Members.Contains(member))
                    return;

                var (place, forward) = PlaceAt(channel, zone);
                GetUp(channel, member, place, forward);
            }
        );
    }

    private static (Vector3 Place, Vector3 Forward) PlaceAt(GatheringChannel channel, CollectionDungeonPcSpawnData zone)
    {
        var (position, rotation) = GatheringChannel.PlaceIn(zone, channel.Room.Dice.Range(0, PlacesPerRow));
        return (position, GatheringChannel.ForwardOf(rotation));
    }

    /// <summary>The hero stands again where it was placed, unharmed for the field's moment; everyone hears it.</summary>
    private static bool GetUp(GatheringChannel channel, GatheringMember member, Vector3 place, Vector3 forward)
    {
        var fighter = member.Fighter;
        if (!channel.Room.Revive(fighter, place, forward))
            return false;

        member.IsRevivalHeld = false;
        var unharmed = Math.Max(0, channel.Row.revival_invincible) * MillisecondsPerHundredth;
        fighter.UnbeatableUntil = channel.Room.Now + TimeSpan.FromMilliseconds(unharmed);
        return true;
    }

    private const int PlacesPerRow = 5;

    /// <summary>The hero's friends who are in a channel of the field, with how full their camp's side is there.</summary>
    private void Friends(CommandContext context)
    {
        if (setup.Lobby.JoinedHero(context) is not { } hero)
            return;

        var friends = FriendRecords.FriendsOf(context.Data, hero.Id);
        var found = channels
            .Values.SelectMany(channel => channel.Members.Select(member => (channel, member)))
            .Where(entry => friends.Contains(entry.member.Fighter.HeroId) && !entry.member.Fighter.HasEscaped)
            .OrderBy(entry => entry.channel.Id)
            .Select(entry => new CDungeonFriendPacket
            {
                cid = entry.member.Fighter.HeroId,
                name = entry.member.Fighter.Name,
                level = entry.member.Fighter.Level,
                room_id = entry.channel.Id,
                maxCnt = Rules.CampSize,
                allyCnt = entry.channel.Count(entry.member.Camp),
                enemyCnt = entry.channel.Count(CollectDungeonData.Opponent(entry.member.Camp)),
            });
        context.Reply(new WireObject { ["1"] = found.ToWire() });
    }
}
