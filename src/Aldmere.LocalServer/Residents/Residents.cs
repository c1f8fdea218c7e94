using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The residents: heroes of accounts that the server holds itself, so that a world with one player is never empty.
/// A data folder gets the roster once, when the server first starts on it; the residents never sign in, stay away
/// with a time since they left that grows with the clock, and answer other players by fixed rules.
/// </summary>
public sealed class Residents : IFeature
{
    private const string LoginNamePrefix = "resident-";

    public IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS resident_heroes (
                    hero INTEGER PRIMARY KEY REFERENCES heroes (id),
                    seat INTEGER NOT NULL UNIQUE)
                """,
            """
                CREATE TABLE IF NOT EXISTS resident_guilds (
                    guild INTEGER PRIMARY KEY REFERENCES guilds (id),
                    seat INTEGER NOT NULL UNIQUE,
                    admission INTEGER NOT NULL)
                """,
            "CREATE TABLE IF NOT EXISTS resident_roster (seeded_at INTEGER NOT NULL)",
        ];

    public void Register(ServerSetup setup) => setup.Database.Run(data => Seed(data, setup.Clock.GetUtcNow()));

    public static bool IsResident(SqliteTransaction data, int heroId) =>
        data.Scalar("SELECT 1 FROM resident_heroes WHERE hero = $hero", ("$hero", heroId)) is not null;

    /// <summary>The residents' heroes, in the roster's order.</summary>
    public static List<int> HeroIds(SqliteTransaction data) =>
        data.Rows("SELECT hero FROM resident_heroes ORDER BY seat", row => row.GetInt32(0));

    /// <summary>The resident hero at a place of the roster, or null when its name was taken before it came.</summary>
    public static int? HeroAt(SqliteTransaction data, int seat) =>
        data.Scalar("SELECT hero FROM resident_heroes WHERE seat = $seat", ("$seat", seat)) is long hero
            ? (int)hero
            : null;

    /// <summary>How a resident guild admits, or null for a guild of players.</summary>
    public static ResidentAdmission? AdmissionOf(SqliteTransaction data, int guildId) =>
        data.Scalar("SELECT admission FROM resident_guilds WHERE guild = $guild", ("$guild", guildId)) is long kind
            ? (ResidentAdmission)kind
            : null;

    /// <summary>The resident guild at a place of the roster, or null when its name was taken before it came.</summary>
    public static int? GuildAt(SqliteTransaction data, int seat) =>
        data.Scalar("SELECT guild FROM resident_guilds WHERE seat = $seat", ("$seat", seat)) is long guild
            ? (int)guild
            : null;

    /// <summary>
    /// Brings in the roster, once for a data folder. The roster comes as the server starts, before its tables are
    /// loaded, so the residents' story is played as soon as the tables tell it.
    /// </summary>
    public static void Seed(SqliteTransaction data, DateTimeOffset now)
    {
        if (data.Scalar("SELECT 1 FROM resident_roster") is not null)
        {
            PlayStories(data);
            return;
        }

        data.Execute("INSERT INTO resident_roster (seeded_at) VALUES ($at)", ("$at", now.ToUnixTimeMilliseconds()));
        var heroes = new Dictionary<int, int>();
        for (var seat = 0; seat < ResidentRoster.Heroes.Count; seat++)
        {
            if (Arrive(data, seat, ResidentRoster.Heroes[seat], now) is { } heroId)
                heroes[seat] = heroId;
        }

        for (var seat = 0; seat < ResidentRoster.Guilds.Count; seat++)
            FoundGuild(data, seat, heroes, now);
    }

    /// <summary>Makes one resident's account and hero, at its level, gone from the game for its while.</summary>
    private static int? Arrive(SqliteTransaction data, int seat, ResidentHero resident, DateTimeOffset now)
    {
        if (Heroes.IsNameTaken(data, resident.Name))
            return null;

        var accountId = Accounts.AddComputerHeld(data, LoginNamePrefix + seat);
        var hero = Heroes.Create(data, accountId, resident.Name, resident.ClassId, resident.Face);
        data.Execute("UPDATE heroes SET level = $level WHERE id = $id", ("$level", resident.Level), ("$id", hero.Id));
        data.Execute(
            "INSERT INTO resident_heroes (hero, seat) VALUES ($hero, $seat)",
            ("$hero", hero.Id),
            ("$seat", seat)
        );
        HeroPresence.Left(data, hero.Id, now - resident.AwayFor);
        ClearStory(data, seat, hero.Id, resident.Level);
        return hero.Id;
    }

    /// <summary>Plays the story of every resident that has cleared nothing yet, once the tables tell the story.</summary>
    private static void PlayStories(SqliteTransaction data)
    {
        if (ChapterBook.First() is null)
            return;

        var idle = data.Rows(
            """
            SELECT resident_heroes.hero, resident_heroes.seat FROM resident_heroes
            WHERE NOT EXISTS (SELECT 1 FROM chapter_progress WHERE chapter_progress.hero = resident_heroes.hero)
            """,
            row => (Hero: row.GetInt32(0), Seat: row.GetInt32(1))
        );
        foreach (var (hero, seat) in idle.Where(resident => resident.Seat < ResidentRoster.Heroes.Count))
            ClearStory(data, seat, hero, ResidentRoster.Heroes[seat].Level);
    }

    /// <summary>
    /// A resident has played the story as far as its level took it, a chapter for every two levels, with one to three
    /// stars by its seat, so that the boards of stars hold residents as they hold players.
    /// </summary>
    private static void ClearStory(SqliteTransaction data, int seat, int heroId, int level)
    {
        const int LevelsPerChapter = 2;
        const int MostStars = 3;
        var next = ChapterBook.First();
        for (var cleared = 0; next is { } chapter && cleared < level / LevelsPerChapter; cleared++)
        {
            ChapterProgress.MarkCleared(data, heroId, chapter.Chapter, 1 + ((seat + cleared) % MostStars));
            next = ChapterBook.After(chapter.Episode, chapter.Chapter);
        }
    }

    private static void FoundGuild(SqliteTransaction data, int seat, Dictionary<int, int> heroes, DateTimeOffset now)
    {
        var guild = ResidentRoster.Guilds[seat];
        var members = ResidentRoster
            .Heroes.Select((hero, heroSeat) => (hero, heroSeat))
            .Where(entry => entry.hero.Guild == seat && heroes.ContainsKey(entry.heroSeat))
            .OrderBy(entry => entry.hero.Grade)
            .ToList();
        if (members is not [var master, ..] || master.hero.Grade != (int)GuildMemberPositionType.Master)
            return;

        if (GuildRecords.IsNameTaken(data, guild.Name))
            return;

        var founded = now - master.hero.AwayFor;
        var guildId = GuildRecords.Found(
            data,
            guild.Name,
            guild.Notice,
            heroes[master.heroSeat],
            ResidentRoster.JoinLevel,
            founded
        );
        data.Execute(
            "UPDATE guilds SET level = $level, is_auto_join = $auto WHERE id = $id",
            ("$level", guild.Level),
            ("$auto", guild.Admission == ResidentAdmission.AtOnce),
            ("$id", guildId)
        );
        foreach (var (hero, heroSeat) in members.Skip(1))
            GuildRecords.AddMember(data, guildId, heroes[heroSeat], hero.Grade, founded);

        data.Execute(
            "INSERT INTO resident_guilds (guild, seat, admission) VALUES ($guild, $seat, $admission)",
            ("$guild", guildId),
            ("$seat", seat),
            ("$admission", (int)guild.Admission)
        );
    }
}
