using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>What a raid's clear pays a hero: its row's experience and money with the gold picked up, and its rewards.</summary>
public static class RaidRewards
{
    public static void Pay(
        SqliteTransaction data,
        Hero hero,
        RaidData raid,
        int goldPickedUp,
        CharacterUpdateDataPacket update
    )
    {
        if (raid.reward_exp > 0)
        {
            HeroPurse.AddExp(data, hero, raid.reward_exp, update);
            HeroPurse.Reward(update, eREWARD_TYPE.EXP, 0, raid.reward_exp, false);
        }

        var gold = raid.reward_money + Math.Max(goldPickedUp, 0);
        if (gold > 0)
        {
            HeroPurse.AddGold(data, hero, gold, update);
            HeroPurse.Reward(update, eREWARD_TYPE.GOLD, 0, gold, false);
        }

        foreach (var reward in raid.raid_reward_group)
            HeroPurse.Pay(data, hero, reward, update, isFirstClear: false);
    }
}

/// <summary>Each hero's first clear of each raid, which opens automatic battle in its solo runs.</summary>
public static class RaidClears
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS raid_clears (
            hero INTEGER NOT NULL REFERENCES heroes (id),
            raid INTEGER NOT NULL,
            first_clear TEXT NOT NULL,
            PRIMARY KEY (hero, raid))
        """;

    /// <summary>Keeps the first clear; later clears change nothing.</summary>
    public static void Keep(SqliteTransaction data, int heroId, int raidId, DateTimeOffset now) =>
        data.Execute(
            "INSERT INTO raid_clears (hero, raid, first_clear) VALUES ($hero, $raid, $at) ON CONFLICT DO NOTHING",
            ("$hero", heroId),
            ("$raid", raidId),
            ("$at", now.ToString("O"))
        );

    /// <summary>
    /// The hero's cleared raids as the two words of clear marks that the game reads on joining: one mark for each raid
    /// and difficulty, which opens automatic battle in its solo runs.
    /// </summary>
    public static (long First, long Second) FlagsOf(SqliteTransaction data, int heroId)
    {
        long first = 0;
        long second = 0;
        foreach (
            var raid in data.Rows(
                "SELECT raid FROM raid_clears WHERE hero = $hero",
                row => row.GetInt32(0),
                ("$hero", heroId)
            )
        )
        {
            if (DungeonAutoPlayManager.TryGetRaidClearFlagShiftValue(raid, out var bit))
                first |= 1L << bit;
            else
                second |= 1L << bit;
        }

        return (first, second);
    }

    public static bool HasCleared(SqliteTransaction data, int heroId, int raidId) =>
        data.Scalar(
            "SELECT 1 FROM raid_clears WHERE hero = $hero AND raid = $raid",
            ("$hero", heroId),
            ("$raid", raidId)
        )
            is not null;
}
