using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

// The end of a run: the boss's fall pays each hero who fought to the end, once, in one transaction, its row's
// experience and money, its reward group and the gold picked up, and keeps the hero's first clear; a failure pays
// nothing. Either way the run is settled, every entry spent, and every hero still in the room is told.
public sealed partial class RaidBattle
{
    /// <summary>
    /// The boss has fallen: the run is cleared at once, and its rewards are paid and told as soon as the database can
    /// take them, once the file is free should another program hold it.
    /// </summary>
    private void Win(DateTimeOffset now)
    {
        if (IsCleared is not null)
            return;

        IsCleared = true;
        setup.HeldWrites.Run($"The result of raid run {Match}", () => PayClear(now));
        Room.End();
    }

    private void PayClear(DateTimeOffset now)
    {
        var paid = setup.Database.Run(data => Settle(data, now));
        foreach (var (hero, update) in paid)
        {
            Heroes[hero].IsSettled = true;
            Room.Send(hero, Protocol.RES_RaidReward, Told(true, now, update));
        }
    }

    private void Fail(DateTimeOffset now)
    {
        if (IsCleared is not null)
            return;

        IsCleared = false;
        setup.HeldWrites.Run($"The result of raid run {Match}", () => PayFailure(now));
        Room.End();
    }

    private void PayFailure(DateTimeOffset now)
    {
        setup.Database.Run(data => EntryLedger.Settle(data, MatchBook.Raid, Match, now));
        foreach (var hero in Heroes.Keys)
            Room.Send(hero, Protocol.RES_RaidReward, Told(false, now, null));
    }

    /// <summary>
    /// Pays every hero of the run who has not left and is not paid yet, and keeps its first clear; each is marked paid
    /// only once the transaction has committed, so that a run whose write met a held file pays it all again.
    /// </summary>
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
