using AldNet.GuildWar;
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>One declared war, as the server keeps it.</summary>
/// <param name="Slot">The start time of the day as hours times 100 plus minutes, a value of the war times constant.</param>
/// <param name="Price">The gold that the attacker paid to declare.</param>
/// <param name="Stake">The defender's prism stones when the war was declared.</param>
/// <param name="Winners">The camp that won each battlefield, none while it is undecided.</param>
/// <param name="Rewards">What moved between the guilds when the war was settled.</param>
public sealed record GuildWar(
    long Id,
    int Attacker,
    int Defender,
    int Slot,
    DateTimeOffset StartsAt,
    long Price,
    int Stake,
    Camp[] Winners,
    GuildWarRewards Rewards,
    DateTimeOffset? SettledAt
)
{
    public bool IsSettled => SettledAt is not null;

    public Camp CampOf(int guildId) =>
        guildId == Attacker ? Camp.ATTACK
        : guildId == Defender ? Camp.DEFENSIVE
        : Camp.NONE;

    public int GuildOf(Camp camp) => camp == Camp.ATTACK ? Attacker : Defender;

    public int OtherOf(int guildId) => guildId == Attacker ? Defender : Attacker;
}

/// <summary>What a settled war moved: prism stones to a winning attacker, or the price's gold to a winning defender.</summary>
public sealed record GuildWarRewards(int AttackStones, long AttackGold, long DefenceGold, int DefenceStones)
{
    public static GuildWarRewards None { get; } = new(0, 0, 0, 0);
}

/// <summary>What one hero did on one battlefield of a war.</summary>
public sealed record GuildWarPlay(
    int Battlefield,
    Camp Camp,
    int GuildId,
    int HeroId,
    string Name,
    int Grade,
    eREQUIREMENT_CLASS Class,
    int Kills,
    int Deaths,
    int Destroyed
)
{
    public GuildWarHeroPlayPacket ToPacket() =>
        new()
        {
            battle_field_index = Battlefield,
            camp = (int)Camp,
            guild_index = GuildId,
            cid = HeroId,
            hero_name = Name,
            position_name = Grade,
            kill = Kills,
            dead = Deaths,
            destruction = Destroyed,
            class_id = (int)Class,
        };
}

/// <summary>
/// The wars and what each hero did in them; the prism stones that a war puts at stake are those of the guilds' world
/// trees. A war is settled once: its rewards are written in the transaction that moves them.
/// </summary>
public static class GuildWarRecords
{
    private const string WarColumns =
        "id, attacker, defender, slot, starts_at, price, stake, winner_1, winner_2, winner_3, "
        + "attack_stones, attack_gold, defence_gold, defence_stones, settled_at";

    public static IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS guild_wars (
                    id INTEGER PRIMARY KEY,
                    attacker INTEGER NOT NULL,
                    defender INTEGER NOT NULL,
                    slot INTEGER NOT NULL,
                    starts_at INTEGER NOT NULL,
                    price INTEGER NOT NULL,
                    stake INTEGER NOT NULL,
                    declared_at INTEGER NOT NULL,
                    winner_1 INTEGER NOT NULL DEFAULT 0,
                    winner_2 INTEGER NOT NULL DEFAULT 0,
                    winner_3 INTEGER NOT NULL DEFAULT 0,
                    attack_stones INTEGER NOT NULL DEFAULT 0,
                    attack_gold INTEGER NOT NULL DEFAULT 0,
                    defence_gold INTEGER NOT NULL DEFAULT 0,
                    defence_stones INTEGER NOT NULL DEFAULT 0,
                    settled_at INTEGER)
                """,
            """
                CREATE TABLE IF NOT EXISTS guild_war_plays (
                    war INTEGER NOT NULL REFERENCES guild_wars (id),
                    battlefield INTEGER NOT NULL,
                    hero INTEGER NOT NULL,
                    camp INTEGER NOT NULL,
                    guild INTEGER NOT NULL,
                    name TEXT NOT NULL,
                    grade INTEGER NOT NULL,
                    class INTEGER NOT NULL,
                    kills INTEGER NOT NULL,
                    deaths INTEGER NOT NULL,
                    destroyed INTEGER NOT NULL,
                    PRIMARY KEY (war, battlefield, hero))
                """,
        ];

    public static long Declare(
        SqliteTransaction data,
        int attacker,
        int defender,
        int slot,
        DateTimeOffset startsAt,
        long price,
        int stake,
        DateTimeOffset now
    )
    {
        data.Execute(
            """
            INSERT INTO guild_wars (attacker, defender, slot, starts_at, price, stake, declared_at)
            VALUES ($attacker, $defender, $slot, $starts, $price, $stake, $now)
            """,
            ("$attacker", attacker),
            ("$defender", defender),
            ("$slot", slot),
            ("$starts", startsAt.ToUnixTimeMilliseconds()),
            ("$price", price),
            ("$stake", stake),
            ("$now", now.ToUnixTimeMilliseconds())
        );
        return (long)data.Scalar("SELECT last_insert_rowid()")!;
    }

    public static GuildWar? Find(SqliteTransaction data, long id) =>
        data.Row($"SELECT {WarColumns} FROM guild_wars WHERE id = $id", Read, ("$id", id));

    /// <summary>The war that the guild fights or waits for: one not settled yet.</summary>
    public static GuildWar? LiveOf(SqliteTransaction data, int guildId) =>
        data.Row(
            $"""
            SELECT {WarColumns} FROM guild_wars
            WHERE settled_at IS NULL AND (attacker = $guild OR defender = $guild) ORDER BY id LIMIT 1
            """,
            Read,
            ("$guild", guildId)
        );

    /// <summary>The guild's last settled war.</summary>
    public static GuildWar? LastOf(SqliteTransaction data, int guildId) =>
        data.Row(
            $"""
            SELECT {WarColumns} FROM guild_wars
            WHERE settled_at IS NOT NULL AND (attacker = $guild OR defender = $guild) ORDER BY settled_at DESC, id DESC
            LIMIT 1
            """,
            Read,
            ("$guild", guildId)
        );

    /// <summary>Every war not settled yet, the earliest first.</summary>
    public static List<GuildWar> Live(SqliteTransaction data) =>
        data.Rows($"SELECT {WarColumns} FROM guild_wars WHERE settled_at IS NULL ORDER BY starts_at, id", Read);

    /// <summary>The start times of a day that wars not settled already take.</summary>
    public static List<int> SlotsTaken(SqliteTransaction data, DateTimeOffset dayStart) =>
        data.Rows(
            """
            SELECT DISTINCT slot FROM guild_wars
            WHERE settled_at IS NULL AND starts_at >= $from AND starts_at < $to ORDER BY slot
            """,
            row => row.GetInt32(0),
            ("$from", dayStart.ToUnixTimeMilliseconds()),
            ("$to", dayStart.AddDays(1).ToUnixTimeMilliseconds())
        );

    /// <summary>Writes the war's battlefield winners, its rewards and its plays, once: a settled war stays as it was.</summary>
    public static bool Settle(
        SqliteTransaction data,
        long warId,
        Camp[] winners,
        GuildWarRewards rewards,
        IEnumerable<GuildWarPlay> plays,
        DateTimeOffset now
    )
    {
        var changed = data.Execute(
            """
            UPDATE guild_wars SET winner_1 = $w1, winner_2 = $w2, winner_3 = $w3, attack_stones = $as,
                attack_gold = $ag, defence_gold = $dg, defence_stones = $ds, settled_at = $now
            WHERE id = $id AND settled_at IS NULL
            """,
            ("$w1", (int)winners[0]),
            ("$w2", (int)winners[1]),
            ("$w3", (int)winners[2]),
            ("$as", rewards.AttackStones),
            ("$ag", rewards.AttackGold),
            ("$dg", rewards.DefenceGold),
            ("$ds", rewards.DefenceStones),
            ("$now", now.ToUnixTimeMilliseconds()),
            ("$id", warId)
        );
        if (changed == 0)
            return false;

        foreach (var play in plays)
            data.Execute(
                """
                INSERT OR REPLACE INTO guild_war_plays
                    (war, battlefield, hero, camp, guild, name, grade, class, kills, deaths, destroyed)
                VALUES ($war, $field, $hero, $camp, $guild, $name, $grade, $class, $kills, $deaths, $destroyed)
                """,
                ("$war", warId),
                ("$field", play.Battlefield),
                ("$hero", play.HeroId),
                ("$camp", (int)play.Camp),
                ("$guild", play.GuildId),
                ("$name", play.Name),
                ("$grade", play.Grade),
                ("$class", (int)play.Class),
                ("$kills", play.Kills),
                ("$deaths", play.Deaths),
                ("$destroyed", play.Destroyed)
            );

        return true;
    }

    public static List<GuildWarPlay> PlaysOf(SqliteTransaction data, long warId) =>
        data.Rows(
            """
            SELECT battlefield, camp, guild, hero, name, grade, class, kills, deaths, destroyed FROM guild_war_plays
            WHERE war = $war ORDER BY battlefield, camp, hero
            """,
            row => new GuildWarPlay(
                row.GetInt32(0),
                (Camp)row.GetInt32(1),
                row.GetInt32(2),
                row.GetInt32(3),
                row.GetString(4),
                row.GetInt32(5),
                (eREQUIREMENT_CLASS)row.GetInt32(6),
                row.GetInt32(7),
                row.GetInt32(8),
                row.GetInt32(9)
            ),
            ("$war", warId)
        );

    /// <summary>The prism stones that the guild's world tree holds; a guild without a tree has none.</summary>
    public static int StonesOf(SqliteTransaction data, int guildId) =>
        WorldTreeRecords.Find(data, guildId)?.Prisms ?? 0;

    /// <summary>Adds prism stones to the guild's world tree, never below none; a guild without a tree takes none.</summary>
    public static void AddStones(SqliteTransaction data, int guildId, int stones)
    {
        if (WorldTreeRecords.Find(data, guildId) is { } tree)
            WorldTreeRecords.Save(data, tree with { Prisms = Math.Max(0, tree.Prisms + stones) });
    }

    /// <summary>Whether the guild's world tree has grown as far as a war asks.</summary>
    public static bool TreeQualifies(SqliteTransaction data, int guildId)
    {
        if (WorldTreeRecords.Find(data, guildId) is not { } tree)
            return false;

        var grade = BasisType.GuildWarTreeGrade.GetInt();
        return tree.Grade > grade || (tree.Grade == grade && tree.Level >= BasisType.GuildWarTreeLevel.GetInt());
    }

    private static GuildWar Read(SqliteDataReader row) =>
        new(
            row.GetInt64(0),
            row.GetInt32(1),
            row.GetInt32(2),
            row.GetInt32(3),
            DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(4)),
            row.GetInt64(5),
            row.GetInt32(6),
            [(Camp)row.GetInt32(7), (Camp)row.GetInt32(8), (Camp)row.GetInt32(9)],
            new GuildWarRewards(row.GetInt32(10), row.GetInt64(11), row.GetInt64(12), row.GetInt32(13)),
            row.IsDBNull(14) ? null : DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(14))
        );
}
