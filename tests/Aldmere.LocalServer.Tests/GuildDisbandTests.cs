/*
 * Drives one theory through a running server and then inspects its database directly. The
 * constructor starts the server on a temporary folder with a stepped clock, and the test founds
 * guilds and plants rows by writing to that same folder beside it. Only the ending itself goes
 * through the game's protocol, once as a withdrawal and once as an account closing. The planted
 * INSERT statements serve twice, since the tables to check afterwards are read out of their text,
 * so a statement added to either list is both planted and checked.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>
/// A guild that ends, because its lone master leaves it or because the last account that held it closes, takes every
/// record of its own with it, keeps what others hold of it, and never lends its id to a guild founded later.
/// </summary>
public sealed class GuildDisbandTests : BuiltTablesTest
{
    /// <summary>
    /// Goes both into the closing rules the server loads and into the clock's jump, so the jump
    /// covers exactly the configured delay.
    /// </summary>
    private const int DelayHours = 2;
    private const int Dungeon = 1001;

    /// <summary>A row of the guild's own in each table that keys a guild, another player's among them.</summary>
    private static readonly string[] OwnRows =
    [
        "INSERT INTO guild_requests (hero, guild, asked_at) VALUES ($other, $guild, 0)",
        "INSERT INTO guild_history (guild, kind, at) VALUES ($guild, 1, 0)",
        "INSERT INTO guild_skills (guild, skill_group, skill) VALUES ($guild, 1, 1)",
        "INSERT OR IGNORE INTO guild_trees (guild, grade, level, next_yield_at) VALUES ($guild, 1, 1, 0)",
        "INSERT INTO guild_pets (nft_id, guild, hero, char_name, registered_at) VALUES ('lent', $guild, $other, 'B', 0)",
        "INSERT INTO guild_pet_buffs (guild, ends_at) VALUES ($guild, 0)",
        "INSERT INTO emblem_bids (week, guild, gold, last_at) VALUES (1, $guild, 10, 0)",
        "INSERT INTO emblem_results (week, guild, gold, rank, percent, grade) VALUES (1, $guild, 10, 1, 100, 1)",
        $"INSERT INTO guild_dungeon_bosses (season, guild, dungeon, hp) VALUES (1, $guild, {Dungeon}, 5)",
        $"INSERT INTO guild_dungeon_damage (season, guild, dungeon, hero) VALUES (1, $guild, {Dungeon}, $other)",
        $"INSERT INTO guild_dungeon_runs (token, season, guild, dungeon) VALUES ('run', 1, $guild, {Dungeon})",
        "INSERT INTO guild_dungeon_season_funds (season, guild) VALUES (1, $guild)",
        "INSERT INTO guild_dungeon_resident_days (season, guild, days) VALUES (1, $guild, 1)",
    ];

    /// <summary>What others keep of the guild: a war they fought on it, its battlefield, a former member's wait.</summary>
    private static readonly string[] OthersRows =
    [
        """
            INSERT INTO guild_wars (id, attacker, defender, slot, starts_at, price, stake, declared_at, settled_at)
            VALUES (77, $rival, $guild, 1, 0, 0, 0, 0, 1)
            """,
        """
            INSERT INTO guild_war_plays (war, battlefield, hero, camp, guild, name, grade, class, kills, deaths, destroyed)
            VALUES (77, 1, $other, 1, $guild, 'B', 1, 1, 0, 0, 0)
            """,
        "INSERT INTO guild_gates (hero, last_guild, same_until, other_until) VALUES ($other, $guild, 0, 0)",
    ];

    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();
    private readonly ServerFixture server;

    public GuildDisbandTests()
    {
        var rules = new Dictionary<string, string>
        {
            [ClosingRules.FileName] = $"name,value\nclosing_delay_hours,{DelayHours}\n",
        };
        server = new ServerFixture(data.Path, stepped: clock, files: rules);
    }

    public override void Dispose()
    {
        // The server stops before the folder holding its data is removed.
        server.Dispose();
        data.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_guild_that_ends_leaves_no_record_of_its_own_and_its_id_names_no_later_guild(bool byClosing)
    {
        using var lone = new PassportPlayer(server);
        using var other = new TownPlayer(server.Address, "device-other");
        using var newcomer = new TownPlayer(server.Address, "device-newcomer");
        var master = lone.Town.EnterTown("Ingram");
        var otherHero = other.EnterTown("Brisen", eREQUIREMENT_CLASS.MAGICIAN);
        var newcomerHero = newcomer.EnterTown("Corra");
        // The rival must be founded first, leaving the ending guild with the newest id. If they
        // got 1 and 2, an id chosen as highest plus one would give 2 again once the guild is gone;
        // a rival founded second would hide that reuse.
        var rival = Write(tx => GuildRecords.Found(tx, "Ashgrove", "", otherHero, 1, clock.GetUtcNow()));
        var guild = Write(tx => GuildRecords.Found(tx, "Emberhold", "", master, 1, clock.GetUtcNow()));
        Write(tx => Plant(tx, [.. OwnRows, .. OthersRows], guild, rival, otherHero));

        // Closing only takes effect after the delay, so the request comes first and the clock then
        // jumps past it; withdrawal ends the guild at once and its code is checked.
        if (byClosing)
        {
            lone.Town.Raw.Send(Protocol.USER_DELETE);
            server.Jump(TimeSpan.FromHours(DelayHours));
        }
        else
            Assert.Equal(ResultCode.SUCCESS.Key, lone.Town.CodeOf(Protocol.GUILD_WITHDRAWAL));

        var left = Write(tx => TablesNaming(tx, OwnRows, guild));
        Assert.True(left.Count == 0, $"the ended guild is still named in {string.Join(", ", left)}");
        // The count matches only while each statement in OthersRows names a different table,
        // because TablesNaming lists a table once however many rows it holds.
        Assert.Equal(OthersRows.Length, Write(tx => TablesNaming(tx, OthersRows, guild).Count));
        // The rival keeps its founder, so the clean-up did not reach another guild's members.
        Assert.Equal(1, Write(tx => GuildRecords.MembersOf(tx, rival).Count));
        var later = Write(tx => GuildRecords.Found(tx, "Stonewake", "", newcomerHero, 1, clock.GetUtcNow()));
        Assert.True(later > guild, $"the guild founded after it took the id {later}, its own was {guild}");
    }

    private T Write<T>(Func<Microsoft.Data.Sqlite.SqliteTransaction, T> work)
    {
        // The result leaves the callback through this local, which holds the default until the
        // work has run.
        T result = default!;
        BesideTheServer.Write(data.Path, tx => result = work(tx));
        return result;
    }

    private static bool Plant(
        Microsoft.Data.Sqlite.SqliteTransaction tx,
        string[] rows,
        int guild,
        int rival,
        int other
    )
    {
        foreach (var row in rows)
            tx.Execute(row, ("$guild", guild), ("$rival", rival), ("$other", other));

        // The value carries nothing; it lets Plant fit Write, which needs a function with a
        // result.
        return true;
    }

    /// <summary>The tables of those inserts that still hold a row naming the guild.</summary>
    private static List<string> TablesNaming(Microsoft.Data.Sqlite.SqliteTransaction tx, string[] rows, int guild)
    {
        var tables = rows.Select(row => row.Split(' ', StringSplitOptions.RemoveEmptyEntries)).Select(TableOf);
        // Tables are queried only by the columns they have, as a missing one would fail the SQL.
        // guild_wars is found through defender, guild_gates through last_guild; a table naming the
        // guild by another column would go unnoticed until that column is listed here.
        return
        [
            .. tables
                .Distinct()
                .Where(table =>
                    SchemaKeys
                        .ColumnsOf(tx, table)
                        .Intersect(["guild", "defender", "last_guild"])
                        .Any(column =>
                            tx.Scalar($"SELECT 1 FROM {table} WHERE {column} = $guild", ("$guild", guild)) is not null
                        )
                ),
        ];
    }

    /// <summary>
    /// Takes the word after INTO, so "INSERT OR IGNORE INTO guild_trees" gives index 3 and then
    /// word 4. INTO must be in capitals, with spaces around it and the table on the same line.
    /// </summary>
    private static string TableOf(string[] words) => words[Array.IndexOf(words, "INTO") + 1];
}
