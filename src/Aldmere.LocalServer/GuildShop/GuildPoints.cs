using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// A hero's guild points. Nothing gives them but guild content, and all of it through <see cref="Earn"/>: a reward row
/// of guild points that a guild feature pays with <see cref="Pay"/> (the world tree's member reward, a guild dungeon's
/// clear reward), and the buff points of a lent pet, which go to its lender when a member takes the buff. Other
/// features pay rewards through <see cref="HeroPurse.Pay"/>, which leaves guild points out. The guild shop spends them.
/// </summary>
public static class GuildPoints
{
    public const string Schema =
        "CREATE TABLE IF NOT EXISTS guild_points (hero INTEGER PRIMARY KEY REFERENCES heroes (id), points INTEGER NOT NULL)";

    /// <summary>The hero's guild points; none until it has earned some.</summary>
    public static int Of(SqliteTransaction data, int heroId) =>
        data.Scalar("SELECT points FROM guild_points WHERE hero = $hero", ("$hero", heroId)) is long points
            ? (int)points
            : 0;

    /// <summary>
    /// Pays the hero guild points that guild content earned it, in the caller's transaction. A count below one pays
    /// nothing; one that would pass the ceiling refuses the whole command (<see cref="Currencies"/>). The update
    /// block, when given, carries the new balance and names the reward.
    /// </summary>
    public static void Earn(SqliteTransaction data, int heroId, int points, CharacterUpdateDataPacket? update = null)
    {
        if (points < 1)
            return;

        var after = Change(data, heroId, points);
        if (update is null)
            return;

        update.GuildPoint = after;
        HeroPurse.Reward(update, eREWARD_TYPE.GUILD_POINT, 0, points, isFirstClear: false);
    }

    /// <summary>
    /// Pays one reward row of guild content: guild points through <see cref="Earn"/>, any other kind as every reward
    /// is paid.
    /// </summary>
    public static void Pay(SqliteTransaction data, Hero hero, RewardData reward, CharacterUpdateDataPacket update)
    {
        if (reward.rewardType == (int)eREWARD_TYPE.GUILD_POINT)
            Earn(data, hero.Id, reward.rewardCount, update);
        else
            HeroPurse.Pay(data, hero, reward, update, isFirstClear: false);
    }

    /// <summary>Takes a price in guild points; short of it, the command is refused whole with the shortage's code.</summary>
    public static int Spend(SqliteTransaction data, int heroId, long price) =>
        price < 0 ? throw new ArgumentOutOfRangeException(nameof(price)) : Change(data, heroId, -price);

    private static int Change(SqliteTransaction data, int heroId, long change)
    {
        var after = (int)
            Currencies.Changed(Of(data, heroId), change, Currencies.GuildPointCeiling, ResultCode.NOT_ENOUGH_POINTS);
        data.Execute(
            """
            INSERT INTO guild_points (hero, points) VALUES ($hero, $after)
            ON CONFLICT (hero) DO UPDATE SET points = $after
            """,
            ("$hero", heroId),
            ("$after", after)
        );
        return after;
    }
}
