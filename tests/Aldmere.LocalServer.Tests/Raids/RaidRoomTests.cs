/*
 * Drives raid rooms through real requests from one or two players to a server started in each
 * test, and checks both the result codes and the pushes that reach the others. The database folder
 * and the stepped clock are shared by a test's server and helpers. Ready brings a hero into town
 * and then lifts the raid's two entry conditions by writing to the database, so the hero must
 * exist first. Make, Quick and Invitation build the request bodies, while Edit runs the direct
 * writes.
 */
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// The raids' waiting rooms against the built tables: who may come into a room, quick entry finding an open room and
/// passing over a secret one, and what leaving, readiness and the master's rights do to the others.
/// </summary>
public sealed partial class RaidRoomTests : BuiltTablesTest
{
    private const int Raid = 100;
    /// <summary>
    /// Chapter ids are built from this: 1001 * 100 plus 1 to 10 gives 100101 to 100110, the
    /// chapters that ClearEpisode writes.
    /// </summary>
    private const int EpisodeOfRaid = 1001;
    private const int ChaptersOfEpisode = 10;

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees another's database
    /// or clock.
    /// </summary>
    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();

    /// <summary>
    /// Runs after the test method has ended, when its using declarations have already closed the
    /// players and the server, so the folder is removed only once they are done with it.
    /// </summary>
    public override void Dispose()
    {
        data.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The conditions are lifted one at a time, and each refusal names the next one unmet. A new
    /// hero lacks both level and episode and hears of the level first, which fixes the order of the
    /// checks.
    /// </summary>
    [Fact]
    public void ARoomIsRefusedBelowTheRaidsLevelAndBeforeItsEpisode_AndThenMadeWithTheHeroItsMaster()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-raid-rules");
        // EnterTown is used here without Ready, which would lift both conditions before they could
        // be tested.
        var hero = player.EnterTown("Dagny");

        Assert.Equal(ResultCode.NOT_LEVEL.Key, player.CodeOf(Protocol.REQ_RaidMakeRoom, Make(Raid)));
        Edit(command => SetLevel(command, hero, 20));
        Assert.Equal(ResultCode.NOT_CLEAR_EPISODE.Key, player.CodeOf(Protocol.REQ_RaidMakeRoom, Make(Raid)));
        Edit(command => ClearEpisode(command, hero));
        // Asked once the hero meets the conditions of the real raid, so only the unknown id can be
        // the cause.
        Assert.Equal(ResultCode.INVALID_RAID_ID.Key, player.CodeOf(Protocol.REQ_RaidMakeRoom, Make(999)));

        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.REQ_RaidMakeRoom, Make(Raid)));
        var room = player.Received(Protocol.RES_RaidEnterRoom).Single();
        // The maker gets 0 and true, where the guest who joins in the quick entry test gets 1 and
        // false. The list under "3" is empty while the hero is alone.
        Assert.Equal((0, true), (room.GetInt("6"), room.GetBool("7")));
        Assert.Empty(room.GetSFSArray("3")!);
        Assert.Equal(ResultCode.ALREADY_IN_ROOM.Key, player.CodeOf(Protocol.REQ_RaidMakeRoom, Make(Raid)));
    }

    [Fact]
    public void QuickEntryFindsAnOpenRoom_ButNeverASecretOne()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var master = Ready(server, "device-raid-master", "Dagny");
        using var guest = Ready(server, "device-raid-guest", "Ebbe");

        // The only room there is secret, so quick entry has nothing to offer and tells the guest
        // to make a room.
        master.Ask(Protocol.REQ_RaidMakeRoom, Make(Raid, isSecret: true));
        guest.Ask(Protocol.REQ_RaidRoomEnterQuick, Quick(Raid));
        Assert.Equal(
            ResultCode.REQ_MAKE_RAID_ROOM.Key,
            guest.Received(Protocol.RES_RaidRoomEnterQuick).Single().GetInt(Response.ResultCodeKey)
        );

        master.Ask(Protocol.REQ_RaidRoomSecret, new WireObject { ["1"] = false });
        guest.Ask(Protocol.REQ_RaidRoomEnterQuick, Quick(Raid));
        // Received keeps earlier pushes, so the refusal from the first try is still in the list
        // and Last() picks the new answer.
        var found = guest.Received(Protocol.RES_RaidRoomEnterQuick).Last();
        var roomId = found.GetInt("1");
        // Quick entry only names a room; the guest comes in by a separate request that carries the
        // room's id twice, as an int and as a long.
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            guest.CodeOf(Protocol.REQ_RaidEnterRoom, new WireObject { ["1"] = roomId, ["2"] = (long)roomId })
        );

        var whole = guest.Received(Protocol.RES_RaidEnterRoom).Single();
        Assert.Equal(1, whole.GetInt("6"));
        Assert.False(whole.GetBool("7"));
        master.WaitFor(Protocol.RES_RaidEnterRoom);
        Assert.Contains(master.Received(Protocol.RES_RaidEnterRoom), push => push.ContainsKey("1"));
    }

    [Fact]
    public void OnlyOthersMarkReady_OnlyTheMasterPutsOut_AndAMasterWhoLeavesHandsTheRoomOn()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var master = Ready(server, "device-raid-leader", "Dagny");
        using var guest = Ready(server, "device-raid-member", "Ebbe");
        var guestHero = guest.HeroInfo().GetInt("1");
        master.Ask(Protocol.REQ_RaidMakeRoom, Make(Raid));
        var roomId = master.Received(Protocol.RES_RaidEnterRoom).Single().GetInt("2");
        guest.Ask(Protocol.REQ_RaidEnterRoom, new WireObject { ["1"] = roomId, ["2"] = (long)roomId });

        // Readiness belongs to the others: the master is refused as owner, and a second mark by
        // the guest is refused, not taken as a withdrawal.
        Assert.Equal(ResultCode.IS_OWNER.Key, master.CodeOf(Protocol.REQ_RaidReady));
        Assert.Equal(ResultCode.SUCCESS.Key, guest.CodeOf(Protocol.REQ_RaidReady));
        Assert.Equal(ResultCode.ALREADY_READY.Key, guest.CodeOf(Protocol.REQ_RaidReady));
        Assert.Equal(
            ResultCode.NOT_OWNER.Key,
            guest.CodeOf(Protocol.REQ_RaidRoomSecret, new WireObject { ["1"] = true })
        );
        // The guest names itself, so the refusal comes from its lack of rights and not from an
        // unknown target.
        Assert.Equal(
            ResultCode.NOT_OWNER.Key,
            guest.CodeOf(Protocol.REQ_RaidRoomForceOut, new WireObject { ["1"] = guestHero })
        );

        Assert.Equal(ResultCode.SUCCESS.Key, master.CodeOf(Protocol.REQ_OutRoom));
        guest.WaitFor(Protocol.NOTI_RaidRoomOwnerChange);
        Assert.Equal(guestHero, guest.Received(Protocol.NOTI_RaidRoomOwnerChange).Single().GetInt("1"));
        // The same request was refused to this guest above. Its success now shows that the
        // master's rights moved with the room, beyond the push that announced it.
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            guest.CodeOf(Protocol.REQ_RaidRoomSecret, new WireObject { ["1"] = true })
        );

        // A second leave is answered as the first, and tells the hero again that it is out.
        Assert.Equal(ResultCode.SUCCESS.Key, master.CodeOf(Protocol.REQ_OutRoom));
        Assert.Equal(2, master.Received(Protocol.RES_OutRoom).Count);
    }

    [Fact]
    public void AnInvitationReachesAHeroInTheGameAndInNoRoom_AndTheInviterHearsWhyOtherwise()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var master = Ready(server, "device-raid-inviter", "Dagny");
        using var friend = Ready(server, "device-raid-invitee", "Ebbe");
        var friendHero = friend.HeroInfo().GetInt("1");
        var friendAccount = AccountOf(friendHero);
        master.Ask(Protocol.REQ_RaidMakeRoom, Make(Raid));
        var roomId = master.Received(Protocol.RES_RaidEnterRoom).Single().GetInt("2");

        // The outcome arrives as a push, to the friend on success or to the inviter on refusal, so
        // the test sends without asking for an answer and waits for that push.
        master.Raw.Send(Protocol.REQ_RaidInvite, Invitation(friendAccount, friendHero));
        friend.WaitFor(Protocol.RES_RaidInvite);
        var invitation = friend.Received(Protocol.RES_RaidInvite).Single();
        Assert.Equal((roomId, Raid), (invitation.GetInt("5"), invitation.GetInt("7")));
        Assert.Equal("Dagny", invitation.GetUtfString("3"));

        // Only two heroes exist in this fresh database, so an id 1000 higher belongs to nobody in
        // the game.
        master.Raw.Send(Protocol.REQ_RaidInvite, Invitation(friendAccount, friendHero + 1000));
        master.WaitFor(Protocol.NOTI_RAID_INVITE_FAIL);
        friend.Ask(Protocol.REQ_RaidEnterRoom, new WireObject { ["1"] = roomId, ["2"] = (long)roomId });
        master.Raw.Send(Protocol.REQ_RaidInvite, Invitation(friendAccount, friendHero));
        // The room is already open, so this changes nothing in it. It is a request with an answer,
        // placed behind the invitation so that the second refusal is in before the list is read.
        master.Ask(Protocol.REQ_RaidRoomSecret, new WireObject { ["1"] = false });
        var refusals = master
            .Received(Protocol.NOTI_RAID_INVITE_FAIL)
            .Select(push => push.GetInt(Response.ResultCodeKey));
        // The order follows the two failed tries: first the hero who is not connected, then the
        // friend who by now sits in a room.
        Assert.Equal([ResultCode.NOT_CONNECTION.Key, ResultCode.NOT_FINISHED.Key], refusals);
    }

    /// <summary>
    /// An invitation names both account and hero, but the test knows only the hero, so the account
    /// is looked up in the database. A hero without a row gives 0.
    /// </summary>
    private int AccountOf(int hero)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(data.Path, Database.FileName)}");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT account FROM heroes WHERE id = $hero";
        command.Parameters.AddWithValue("$hero", hero);
        return Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    private static WireObject Invitation(int account, int hero) => new() { ["1"] = account, ["2"] = hero };

    /// <summary>
    /// Returns a player whose hero may make or enter the raid. The writes take effect while the
    /// player is connected, with no new login. The caller owns the player and must dispose it.
    /// </summary>
    private TownPlayer Ready(ServerFixture server, string device, string name)
    {
        var player = new TownPlayer(server.Address, device);
        var hero = player.EnterTown(name);
        Edit(command => SetLevel(command, hero, 20));
        Edit(command => ClearEpisode(command, hero));
        return player;
    }

    private static WireObject Make(int raid, bool isSecret = false) =>
        new()
        {
            ["1"] = raid,
            ["2"] = isSecret,
            ["3"] = false,
            ["4"] = 0,
        };

    private static WireObject Quick(int raid) => new() { ["1"] = raid };

    /// <summary>
    /// The callback only sets the text and parameters; Edit executes the command once, on a
    /// connection of its own. The number of rows changed is not checked, so an update for an
    /// unknown hero passes silently.
    /// </summary>
    private void Edit(Action<SqliteCommand> write)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(data.Path, Database.FileName)}");
        connection.Open();
        using var command = connection.CreateCommand();
        write(command);
        command.ExecuteNonQuery();
    }

    private static void SetLevel(SqliteCommand command, int hero, int level)
    {
        command.CommandText = "UPDATE heroes SET level = $level WHERE id = $hero";
        command.Parameters.AddWithValue("$level", level);
        command.Parameters.AddWithValue("$hero", hero);
    }

    private static void ClearEpisode(SqliteCommand command, int hero)
    {
        // The recursive query counts from 1 to $chapters, and each number becomes one row entered
        // and cleared with three stars. With 10 chapters and a base of 100100, the last row is
        // chapter 100110.
        command.CommandText = """
            WITH RECURSIVE numbers(n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM numbers WHERE n < $chapters)
            INSERT INTO chapter_progress (hero, chapter, entered, cleared, stars)
            SELECT $hero, $first + numbers.n, 1, 1, 3 FROM numbers WHERE true
            """;
        command.Parameters.AddWithValue("$chapters", ChaptersOfEpisode);
        command.Parameters.AddWithValue("$first", EpisodeOfRaid * 100);
        command.Parameters.AddWithValue("$hero", hero);
    }
}
