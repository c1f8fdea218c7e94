/*
 * These tests start a server on an empty folder, stop it, and then open the same folder's database
 * directly to see which residents it left there. ResidentRoster is the expected side of the
 * comparisons, and Residents finds the stored heroes and guilds. The server is disposed before the
 * database is opened in each test. The base class supplies the tables, which one test drops and
 * loads again around the server's start.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>The residents that a new data folder gets: who they are, where they stand, and that no one plays them.</summary>
public sealed class ResidentTests : BuiltTablesTest
{
    private readonly TempFolder data = new();

    public override void Dispose()
    {
        data.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ANewFolderHoldsTheRosterInItsGuilds_OnceForEveryStart()
    {
        var clock = new ManualClock();
        using (new ServerFixture(data.Path, clock)) { }

        clock.Advance(TimeSpan.FromHours(1));
        // The second start finds the roster already stored. Adding it again would double the hero
        // count checked below.
        using (new ServerFixture(data.Path, clock)) { }

        using var database = new Database(data.Path, []);
        database.Run(read =>
        {
            var heroes = Residents.HeroIds(read);
            Assert.Equal(ResidentRoster.Heroes.Count, heroes.Count);
            // Compared in order, so the stored heroes must come back in roster order; the later
            // use of heroes[0] as the first resident relies on that.
            Assert.Equal(
                ResidentRoster.Heroes.Select(resident => resident.ClassId),
                heroes.Select(hero => Heroes.Find(read, hero)!.ClassId)
            );

            var guilds = Enumerable.Range(0, ResidentRoster.Guilds.Count).Select(seat => Residents.GuildAt(read, seat));
            // A seat without a guild fails here, since its id has no value.
            var found = guilds.Select(id => GuildRecords.Find(read, id!.Value)!).ToList();
            Assert.Equal(ResidentRoster.Guilds.Select(guild => guild.Name), found.Select(guild => guild.Name));
            Assert.True(found[ResidentRoster.OpenGuild].IsAutoJoin);
            Assert.False(found[ResidentRoster.SlowGuild].IsAutoJoin);
            Assert.False(GuildRecords.IsFull(read, found[ResidentRoster.OpenGuild]));
            Assert.False(GuildRecords.IsFull(read, found[ResidentRoster.SlowGuild]));
            Assert.True(GuildRecords.IsFull(read, found[ResidentRoster.FullGuild]));
            Assert.All(heroes, hero => Assert.NotNull(GuildRecords.MembershipOf(read, hero)));
            // The predicate must match exactly one member, so a guild with no master fails just as
            // one with two does.
            Assert.All(found, guild => Assert.Single(GuildRecords.MembersOf(read, guild.Id), IsMaster));

            // The first resident left the game forty minutes before the first start, and an hour has passed since.
            var first = ResidentRoster.Heroes[0];
            var away = HeroPresence.SecondsAway(read, new Lobby(), heroes[0], clock.GetUtcNow());
            // Forty minutes and one hour make 2,400 + 3,600 = 6,000 seconds. The second start must
            // therefore leave the stored time of leaving as it was.
            Assert.Equal((long)(first.AwayFor + TimeSpan.FromHours(1)).TotalSeconds, away);
        });
    }

    [Fact]
    public void NoOneSignsInAsAResident()
    {
        using (var server = new ServerFixture(data.Path))
        {
            using var raw = new RawClient(server.Address);
            // The grant comes over a separate connection to the authentication zone; raw then uses
            // it to enter the game zone. The login itself succeeds, and the character list shows
            // that no hero belongs to it.
            var grant = RawClient.GuestGrant(server.Address, "resident-0");
            raw.EnterGame(grant);
            raw.Send(Protocol.CHARACTER_LIST);
            Assert.Equal(ResultCode.NOT_EXISTS.Key, raw.Last(Protocol.CHARACTER_LIST).GetInt(Response.ResultCodeKey));
        }

        using var database = new Database(data.Path, []);
        database.Run(read =>
        {
            var held = read.Rows(
                "SELECT game_key, session_key FROM accounts WHERE kind = $kind",
                row => (row.GetString(0), row.GetInt32(1)),
                ("$kind", Accounts.ComputerHeldKind)
            );
            Assert.Equal(ResidentRoster.Heroes.Count, held.Count);
            // Even an account's own game key and session key, read from its row, must yield no
            // grant.
            Assert.All(held, account => Assert.Null(Accounts.FindGrant(read, account.Item1, "", account.Item2)));
        });
    }

    /// <summary>
    /// The board of stars lists every resident, as the story that each played as far as its level gives, though a
    /// server brings in its roster as it starts, before it has loaded the tables that tell the story.
    /// </summary>
    [Fact]
    public void TheStarsBoardHoldsTheResidents_ThoughTheRosterCameBeforeTheTables()
    {
        // The tables must be gone before the server starts and back before the board is read;
        // otherwise the test would not cover a roster stored without them.
        DropTables();
        using (new ServerFixture(data.Path)) { }

        LoadTables();
        using var database = new Database(data.Path, []);
        database.Run(read =>
        {
            // The result is dropped, so the call matters only for what it does before the board is
            // read; keep it ahead of CharacterBoard.
            TownStalls.Of(read, room: 1, TimeProvider.System.GetUtcNow().ToUnixTimeMilliseconds());
            var board = RankingKinds.CharacterBoard(read, eRANK_TAB_TYPE.SEASON_TOTAL, eREQUIREMENT_CLASS.NONE);
            var residents = Residents.HeroIds(read);
            Assert.Equal(ResidentRoster.Heroes.Count, residents.Count);
            var listed = board.Select(row => row.cid).ToHashSet();
            // Only presence is checked: the board may hold its rows in any order.
            Assert.All(residents, resident => Assert.Contains(resident, listed));
        });
    }

    private static bool IsMaster(GuildMembership member) => member.Grade == (int)GuildMemberPositionType.Master;
}
