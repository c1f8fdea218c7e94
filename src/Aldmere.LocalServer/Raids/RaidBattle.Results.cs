using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

// The end of a run: the boss's fall pays each hero who fought to the end, once, in one transaction, its row's
// experience and money, its reward group and the gold picked up, and keeps the hero's first clear; a failure pays
// nothing. Either way the run is settled, every entry spent, and every hero still in the room is told.
public sealed partial class RaidBattle
{
    private void Win(DateTimeOffset now)
    {
        if (IsCleared is not null)
            return;

        IsCleared = true;
        var paid = setup.Database.Run(data => Settle(data, now));
        foreach (var (hero, update) in paid)
            Room.Send(hero, Protocol.RES_RaidReward, Told(true, now, update));

        Room.End();
    }

    private void Fail(DateTimeOffset now)
    {
        if (IsCleared is not null)
            return;

        IsCleared = false;
        setup.Database.Run(data => EntryLedger.Settle(data, MatchBook.Raid, Match, now));
        foreach (var hero in Heroes.Keys)
            Room.Send(hero, Protocol.RES_RaidReward, Told(false, now, null));

        Room.End();
    }

    /// <summary>Pays every hero of the run who has not left and is not paid yet, and keeps its first clear.</summary>
    private List<(Fighter Hero, CharacterUpdateDataPacket Update)> Settle(SqliteTransaction data, DateTimeOffset now)
    {
        List<(Fighter, CharacterUpdateDataPacket)> paid = [];
        foreach (var (fighter, run) in Heroes)
        {
            if (run.IsSettled || run.HasLeft || fighter.HasEscaped)
                continue;

            if (HeroOf(data, fighter.HeroId) is not { } hero)
                continue;

            var update = new CharacterUpdateDataPacket();
            RaidRewards.Pay(data, hero, Raid, run.Gold, update);
            RaidClears.Keep(data, hero.Id, Raid.id, now);
            run.IsSettled = true;
            paid.Add((fighter, update));
        }

        EntryLedger.Settle(data, MatchBook.Raid, Match, now);
        return paid;
    }

    private static Hero? HeroOf(SqliteTransaction data, int heroId) =>
        heroId > 0 ? LocalServer.Heroes.Find(data, heroId) : null;

    private WireObject Told(bool isCleared, DateTimeOffset now, CharacterUpdateDataPacket? update)
    {
        var played = Room.StartedAt is { } started ? (int)(now - started).TotalMilliseconds : 0;
        var result = new RewardRaidPacket
        {
            m_bClear = isCleared ? 1 : 0,
            m_raid_id = Raid.id,
            m_MobKill = Kills,
            m_BossMobKill = BossKills,
            m_playTime = played,
            m_difficulty = Raid.id % 100,
            m_room_id = Waiting.Id,
        };
        var told = new WireObject { ["1"] = result };
        if (update is not null)
        {
            told[Response.CharacterUpdateKey] = update;
            told["2"] = update.action_point;
        }

        return told;
    }
}
