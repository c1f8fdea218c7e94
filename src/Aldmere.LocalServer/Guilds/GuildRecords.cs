using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The guilds, their members, the heroes who asked to join, their history and when a hero who left may join again.
/// Every other feature reads guilds through these look-ups; only the guild commands change them.
/// </summary>
public sealed partial class GuildRecords : IFeature
{
    public const int GradeCount = 5;

    private const string GuildColumns =
        "id, name, notice, level, funds, total_donated, is_auto_join, join_level, "
        + "grade_1, grade_2, grade_3, grade_4, grade_5, emblem, founded_at";

    private const string MemberColumns = "guild, hero, grade, joined_at, total_donated";

    public IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS guilds (
                    id INTEGER PRIMARY KEY,
                    name TEXT NOT NULL UNIQUE COLLATE NOCASE,
                    notice TEXT NOT NULL DEFAULT '',
                    level INTEGER NOT NULL DEFAULT 1,
                    funds INTEGER NOT NULL DEFAULT 0,
                    total_donated INTEGER NOT NULL DEFAULT 0,
                    is_auto_join INTEGER NOT NULL DEFAULT 0,
                    join_level INTEGER NOT NULL DEFAULT 1,
                    grade_1 TEXT NOT NULL DEFAULT '',
                    grade_2 TEXT NOT NULL DEFAULT '',
                    grade_3 TEXT NOT NULL DEFAULT '',
                    grade_4 TEXT NOT NULL DEFAULT '',
                    grade_5 TEXT NOT NULL DEFAULT '',
                    emblem INTEGER NOT NULL DEFAULT 0,
                    founded_at INTEGER NOT NULL)
                """,
            """
                CREATE TABLE IF NOT EXISTS guild_members (
                    hero INTEGER PRIMARY KEY REFERENCES heroes (id),
                    guild INTEGER NOT NULL REFERENCES guilds (id),
                    grade INTEGER NOT NULL,
                    joined_at INTEGER NOT NULL,
                    total_donated INTEGER NOT NULL DEFAULT 0,
                    week_donated INTEGER NOT NULL DEFAULT 0)
                """,
            """
                CREATE TABLE IF NOT EXISTS guild_requests (
                    hero INTEGER NOT NULL REFERENCES heroes (id),
                    guild INTEGER NOT NULL REFERENCES guilds (id),
                    asked_at INTEGER NOT NULL,
                    PRIMARY KEY (hero, guild))
                """,
            """
                CREATE TABLE IF NOT EXISTS guild_history (
                    id INTEGER PRIMARY KEY,
                    guild INTEGER NOT NULL,
                    kind INTEGER NOT NULL,
                    source_name TEXT NOT NULL DEFAULT '',
                    target_name TEXT NOT NULL DEFAULT '',
                    gold INTEGER NOT NULL DEFAULT 0,
                    source_grade INTEGER NOT NULL DEFAULT 0,
                    at INTEGER NOT NULL)
                """,
            """
                CREATE TABLE IF NOT EXISTS guild_gates (
                    hero INTEGER PRIMARY KEY REFERENCES heroes (id),
                    last_guild INTEGER NOT NULL,
                    same_until INTEGER NOT NULL,
                    other_until INTEGER NOT NULL)
                """,
            GuildSkillRecords.Schema,
            .. WorldTreeRecords.Schema,
            .. EmblemAuctionRecords.Schema,
            .. GuildPetRecords.Schema,
        ];

    public void Register(ServerSetup setup) { }

    /// <summary>Founds a guild with its master, at level 1; the name must be free.</summary>
    public static int Found(
        SqliteTransaction data,
        string name,
        string notice,
        int masterId,
        int joinLevel,
        DateTimeOffset at
    )
    {
        data.Execute(
            """
            INSERT INTO guilds (id, name, notice, join_level, founded_at)
            VALUES ($id, $name, $notice, $joinLevel, $at)
            """,
            ("$id", RetiredIds.NextOf(data, RetiredIds.Guilds)),
            ("$name", name),
            ("$notice", notice),
            ("$joinLevel", joinLevel),
            ("$at", at.ToUnixTimeMilliseconds())
        );
        var id = (int)(long)data.Scalar("SELECT last_insert_rowid()")!;
        AddMember(data, id, masterId, (int)GuildMemberPositionType.Master, at);
        return id;
    }

    /// <summary>The lowest level that a guild may ask of those who join, from the constants.</summary>
    public static int LowestJoinLevel => Math.Max(1, BasisType.JoinGuildLv.GetInt());

    public static bool IsNameTaken(SqliteTransaction data, string name) =>
        data.Scalar("SELECT 1 FROM guilds WHERE name = $name", ("$name", name)) is not null;

    public static Guild? Find(SqliteTransaction data, int guildId) =>
        data.Row($"SELECT {GuildColumns} FROM guilds WHERE id = $id", ReadGuild, ("$id", guildId));

    public static Guild? FindByName(SqliteTransaction data, string name) =>
        data.Row($"SELECT {GuildColumns} FROM guilds WHERE name = $name", ReadGuild, ("$name", name));

    /// <summary>Every guild, the oldest first.</summary>
    public static List<Guild> All(SqliteTransaction data) =>
        data.Rows($"SELECT {GuildColumns} FROM guilds ORDER BY id", ReadGuild);

    /// <summary>The hero's guild and grade, or null for a hero without a guild.</summary>
    public static GuildMembership? MembershipOf(SqliteTransaction data, int heroId) =>
        data.Row($"SELECT {MemberColumns} FROM guild_members WHERE hero = $hero", ReadMember, ("$hero", heroId));

    /// <summary>The guild's members, the highest grade first, then the earliest to join.</summary>
    public static List<GuildMembership> MembersOf(SqliteTransaction data, int guildId) =>
        data.Rows(
            $"SELECT {MemberColumns} FROM guild_members WHERE guild = $guild ORDER BY grade, joined_at, hero",
            ReadMember,
            ("$guild", guildId)
        );

    public static int CountOf(SqliteTransaction data, int guildId) =>
        (int)(long)data.Scalar("SELECT COUNT(*) FROM guild_members WHERE guild = $guild", ("$guild", guildId))!;

    /// <summary>How many members a guild of this level holds, from its level's row.</summary>
    public static int RoomAt(int level) => GuildLvDataManager.Instance.Get(level)?.max_members ?? 0;

    public static bool IsFull(SqliteTransaction data, Guild guild) => CountOf(data, guild.Id) >= RoomAt(guild.Level);

    public static void AddMember(SqliteTransaction data, int guildId, int heroId, int grade, DateTimeOffset at)
    {
        data.Execute(
            "INSERT INTO guild_members (hero, guild, grade, joined_at) VALUES ($hero, $guild, $grade, $at)",
            ("$hero", heroId),
            ("$guild", guildId),
            ("$grade", grade),
            ("$at", at.ToUnixTimeMilliseconds())
        );
        data.Execute("DELETE FROM guild_requests WHERE hero = $hero", ("$hero", heroId));
    }

    public static void RemoveMember(SqliteTransaction data, int heroId) =>
        data.Execute("DELETE FROM guild_members WHERE hero = $hero", ("$hero", heroId));

    public static void SetGrade(SqliteTransaction data, int heroId, int grade) =>
        data.Execute(
            "UPDATE guild_members SET grade = $grade WHERE hero = $hero",
            ("$grade", grade),
            ("$hero", heroId)
        );

    /// <summary>
    /// Dissolves the guild with everything that is its own, however it ends (its lone master leaves, or the last
    /// account that held it closes): every row of a table that refers to the guild or keys its rows by a column named
    /// <c>guild</c>, so that nothing points at a guild that is gone. Its members and the requests to join it, its
    /// history, skills, tree, lent pets and their buff, its emblem bids and results, and its dungeon's bosses, shares,
    /// runs and seasons go; a feature's new table goes by its keys, with nothing to add here. What others keep of it
    /// stays (<see cref="OthersRecords"/>, the wars declared by it or on it, a former member's wait to join again), and
    /// its id is never given to a guild founded later, so that those never come to name another.
    /// </summary>
    public static void Disband(SqliteTransaction data, int guildId)
    {
        foreach (var (table, column) in OwnKeys(data))
            data.Execute($"DELETE FROM \"{table}\" WHERE \"{column}\" = $guild", ("$guild", guildId));

        RetiredIds.Retire(data, RetiredIds.Guilds);
        data.Execute("DELETE FROM guilds WHERE id = $guild", ("$guild", guildId));
    }

    /// <summary>Tables that name a guild in a <c>guild</c> column as others' record: a war's battlefields.</summary>
    private static readonly HashSet<string> OthersRecords = ["guild_war_plays"];

    private const string GuildColumn = "guild";

    /// <summary>Each table's column by which its rows are a guild's own.</summary>
    private static IEnumerable<(string Table, string Column)> OwnKeys(SqliteTransaction data) =>
        SchemaKeys
            .ReferencesTo(data, "guilds")
            .Union(
                SchemaKeys
                    .Tables(data)
                    .Where(table => table != "guilds" && !OthersRecords.Contains(table))
                    .Where(table => SchemaKeys.ColumnsOf(data, table).Contains(GuildColumn))
                    .Select(table => (table, GuildColumn))
            );

    /// <summary>The badge that the hero wears on its name tag and in its record; empty without a guild.</summary>
    public static ShortGuildInfoPacket BadgeOf(SqliteTransaction data, int heroId)
    {
        if (MembershipOf(data, heroId) is not { } membership || Find(data, membership.GuildId) is not { } guild)
            return new();

        return new()
        {
            GuildID = guild.Id,
            EmblemID = guild.EmblemId,
            GuildName = guild.Name,
            GuildGrade = membership.Grade,
            GuildGradeName = guild.GradeNames[membership.Grade - 1],
            GuildSkills = GuildSkillRecords.Of(data, guild.Id),
        };
    }

    /// <summary>The guild's name for lists of players, or the mark of none.</summary>
    public static string NameFor(SqliteTransaction data, int heroId) =>
        MembershipOf(data, heroId) is { } membership && Find(data, membership.GuildId) is { } guild
            ? guild.Name
            : HeroRecords.NoGuild;

    private static Guild ReadGuild(SqliteDataReader row) =>
        new(
            row.GetInt32(0),
            row.GetString(1),
            row.GetString(2),
            row.GetInt32(3),
            row.GetInt64(4),
            row.GetInt64(5),
            row.GetBoolean(6),
            row.GetInt32(7),
            [.. Enumerable.Range(8, GradeCount).Select(row.GetString)],
            row.GetInt32(13),
            DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(14))
        );

    private static GuildMembership ReadMember(SqliteDataReader row) =>
        new(
            row.GetInt32(0),
            row.GetInt32(1),
            row.GetInt32(2),
            DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(3)),
            row.GetInt64(4)
        );
}
