using AldNet.GuildWar;
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

// The war's clock: each change of its state is pushed to both guilds' members online; its room opens with its
// battlefields when the war opens, and the war is settled when its play time is over or its third battlefield is
// decided, whichever comes first. Settling pays once: the war's row is marked settled in the transaction that moves
// its prism stones or gold, and a war already settled moves nothing again.
public sealed partial class GuildWars
{
    private void Schedule(GuildWar war)
    {
        foreach (var moment in GuildWarClock.Changes(war).Where(moment => moment > Now))
            setup.Timers.At(moment, () => Changed(war.Id));

        if (GuildWarClock.StateAt(war, Now) is RoomState.ACCESSIBLE or RoomState.PROGRESSION)
            setup.Database.Run(data => RoomOf(data, war));
        else if (GuildWarClock.StateAt(war, Now) == RoomState.END)
            Settle(war.Id);
    }

    private void Changed(long warId) =>
        OnWarClock(warId, $"The change of state of guild war {warId}", () => ChangeDue(warId));

    /// <summary>The change's work, done whole again should it have waited for the file: a settled war moves nothing more.</summary>
    private void ChangeDue(long warId)
    {
        var war = setup.Database.Run(data => GuildWarRecords.Find(data, warId));
        if (war is null || war.IsSettled)
            return;

        var state = GuildWarClock.StateAt(war, Now);
        if (state == RoomState.END)
        {
            Settle(warId);
            return;
        }

        if (state is RoomState.ACCESSIBLE or RoomState.PROGRESSION)
            setup.Database.Run(data => RoomOf(data, war)).TellInfo(state);

        setup.Database.Run(data =>
            SendToGuilds(
                data,
                war,
                Protocol.NOTI_GuildWarRoomStateChange,
                guildId => new WireObject { ["1"] = Declaration(data, war, guildId, Now) }
            )
        );
    }

    /// <summary>
    /// The open war's room, made with its battlefields and its residents the first time it is needed: by the war's
    /// clock, or by the first entry when the clock's moment came before the server was up. It reads through the
    /// transaction that it is given, a command's own when a member's entry makes it.
    /// </summary>
    private GuildWarRoom RoomOf(SqliteTransaction data, GuildWar war)
    {
        if (rooms.TryGetValue(war.Id, out var room))
            return room;

        room = new GuildWarRoom(
            war,
            TitlesOf(data, war),
            decided =>
                OnWarClock(decided.War.Id, $"The settling of guild war {decided.War.Id}", () => Settle(decided.War.Id)),
            decided =>
                OnWarClock(
                    decided.War.Id,
                    $"The next battlefield of guild war {decided.War.Id}'s residents",
                    () => setup.Database.Run(later => FieldResidents(later, decided))
                )
        );
        rooms[war.Id] = room;
        room.Open(setup, Now);
        room.Residents.AddRange(ResidentsOf(data, war));
        FieldResidents(data, room);
        return room;
    }

    /// <summary>
    /// Ends the war: every battlefield still fought is decided by the clock, the rewards move once, and both guilds'
    /// members hear the end with every hero's play.
    /// </summary>
    private void Settle(long warId)
    {
        if (rooms.TryGetValue(warId, out var room) && room.Fields.Any(field => !field.IsDecided))
        {
            // The last battlefield's decision settles the war.
            room.EndByClock();
            return;
        }

        var ended = setup.Database.Run(data => Settle(data, warId, room));
        if (ended is not var (war, plays))
            return;

        rooms.Remove(warId);
        setup.Database.Run(data =>
        {
            SendToGuilds(data, war, Protocol.NOTI_GuildWarEndResult, _ => EndResult(war, plays));
            SendToGuilds(
                data,
                war,
                Protocol.NOTI_GuildWarRoomStateChange,
                guildId => new WireObject { ["1"] = Declaration(data, war, guildId, Now) }
            );
        });
    }

    private (GuildWar War, List<GuildWarPlay> Plays)? Settle(SqliteTransaction data, long warId, GuildWarRoom? room)
    {
        if (GuildWarRecords.Find(data, warId) is not { IsSettled: false } war)
            return null;

        var winners = room?.Winners() ?? [Camp.NONE, Camp.NONE, Camp.NONE];
        var plays = room?.Fields.SelectMany(field => field.Plays).ToList() ?? [];
        var rewards = RewardsOf(data, war, winners);
        if (!GuildWarRecords.Settle(data, warId, winners, rewards, plays, Now))
            return null;

        if (rewards.AttackStones > 0)
        {
            GuildWarRecords.AddStones(data, war.Defender, -rewards.DefenceStones);
            GuildWarRecords.AddStones(data, war.Attacker, rewards.AttackStones);
        }

        if (rewards.DefenceGold > 0 && !GuildRecords.TryAddFunds(data, war.Defender, rewards.DefenceGold))
            setup.Log.Write(
                $"Guild war {warId}: guild {war.Defender} was paid none of its {rewards.DefenceGold} gold, as its funds are at their ceiling."
            );

        return (GuildWarRecords.Find(data, warId)!, plays);
    }

    /// <summary>
    /// What the war moves: an attacker who won two battlefields takes its share of the defender's prism stones; else
    /// the defender keeps them and takes the gold that the attacker paid to declare.
    /// </summary>
    public static GuildWarRewards RewardsOf(SqliteTransaction data, GuildWar war, Camp[] winners)
    {
        if (winners.Count(winner => winner == Camp.ATTACK) >= 2)
        {
            var held = GuildWarRecords.StonesOf(data, war.Defender);
            var share = (int)Math.Floor(war.Stake * Math.Max(0, BasisType.GuildWarTex.GetFloat()));
            var stones = Math.Min(held, share);
            return new GuildWarRewards(stones, 0, 0, stones);
        }

        return new GuildWarRewards(0, war.Price, war.Price, 0);
    }

    /// <summary>The end's push: each battlefield's winning camp, what moved, and every hero's play.</summary>
    private static WireObject EndResult(GuildWar war, List<GuildWarPlay> plays)
    {
        var told = new WireObject { ["8"] = plays.Select(play => play.ToPacket()).ToWire() };
        told.PutByte("1", (byte)war.Winners[0]);
        told.PutByte("2", (byte)war.Winners[1]);
        told.PutByte("3", (byte)war.Winners[2]);
        told.PutInt("4", war.Rewards.AttackStones);
        told.PutLong("5", war.Rewards.AttackGold);
        told.PutLong("6", war.Rewards.DefenceGold);
        told.PutInt("7", war.Rewards.DefenceStones);
        return told;
    }
}
