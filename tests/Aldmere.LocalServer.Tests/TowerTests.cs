/*
 * Plays the tower through a real server and a signed-in player, by sending stage starts and stage
 * ends and reading the replies. A climb begins with a start on floor 1, goes up a floor after each
 * accepted clear, and ends with a defeat. The server runs on a manual clock that moves through
 * Jump, so a test decides how long a floor was fought and when the day changes. Expected rewards,
 * prices and limits are read from the built tables rather than written here, so the tests follow
 * the data.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>
/// The Tower of Trials against the built tables: floors open one after another, each end is settled once, and a new
/// climb costs a free entry of the day, then rubies within the day's paid entries.
/// </summary>
public sealed class TowerTests : BuiltTablesTest
{
    private const int FirstTower = 1;
    private const int SecondTower = 2;

    /// <summary>Longer than any floor's count-down, on the server's clock.</summary>
    private static readonly TimeSpan FloorFought = TimeSpan.FromSeconds(30);

    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();

    /// <summary>
    /// The server and player of a test are its own using locals, so they are closed before this
    /// deletes the folder that holds their database.
    /// </summary>
    public override void Dispose()
    {
        data.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AFloorStartsOnlyAfterTheOneBelowIsCleared_AndEachClearIsPaidOnce()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-tower-floors");
        player.EnterTown("Ilse");

        // Floor 2 is asked for while nothing is cleared, so the refusal comes from the order of
        // the floors alone.
        Assert.Equal(ResultCode.INVALID_INDEX.Key, player.CodeOf(Protocol.CHALLENGE_STAGE_START, Start(FirstTower, 2)));
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.CHALLENGE_STAGE_START, Start(FirstTower, 1)));
        // Without this jump the clear would arrive too early and be refused, as the test of the
        // forged clear shows.
        server.Jump(FloorFought);
        var clear = player.Ask(Protocol.CHALLENGE_STAGE_END, End(FirstTower, 1, health: 700, isClear: true));
        // The very same end is sent again, as a client repeating its request would. It must be
        // refused, or the reward could be collected twice.
        var second = player.Ask(Protocol.CHALLENGE_STAGE_END, End(FirstTower, 1, health: 700, isClear: true));

        Assert.Equal(ResultCode.SUCCESS.Key, clear.GetInt(Response.ResultCodeKey));
        // Floors count from 1 but the list from 0, so floor 1 is entry 0.
        var floor = TowerOfChallengeStageDataManager.Instance.Get(
            TowerOfChallengeDataManager.Instance.Get(FirstTower)!.stage_list[0]
        )!;
        // Single also fails if the clear paid more than one reward.
        var paid = new Response(clear).GetCUD().rewards!.Single();
        Assert.Equal((floor.Reward.rewardType, floor.Reward.rewardCount), ((byte)paid.reward_type, paid.reward_count));
        var record = new Response(clear).GetPacket<UserChallengeInfoPacket>("1");
        Assert.Equal((1, (int)ChallengeState.REWARDED, 700), (record.Stage, record.State, record.HP));
        Assert.Equal(ResultCode.INVALID_INDEX.Key, second.GetInt(Response.ResultCodeKey));
        // Only floor 1 is cleared, so floor 3 stays shut while floor 2 opens. A clear opens just
        // the next floor.
        Assert.Equal(ResultCode.INVALID_INDEX.Key, player.CodeOf(Protocol.CHALLENGE_STAGE_START, Start(FirstTower, 3)));
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.CHALLENGE_STAGE_START, Start(FirstTower, 2)));
        // Two floors have been started by now, yet one free entry is counted, because going up a
        // floor belongs to the same climb.
        Assert.Equal(1, player.Ask(Protocol.CHALLENGE_LIST).GetInt("3"));
        var listed = new Response(player.Ask(Protocol.CHALLENGE_LIST)).GetPacket<UserChallengeInfoPacket>("1");
        var joined = new Response(player.Ask(Protocol.JOIN_GAME_INIT)).GetPacket<UserChallengeInfoPacket>("10");
        // The start of floor 2 has already moved the record on, so the stage is 2 here, where the
        // reply to the clear said 1.
        Assert.Equal((FirstTower, 2), (joined.Difficulty, joined.Stage));
        Assert.Equal((listed.HP, listed.State), (joined.HP, joined.State));
    }

    [Fact]
    public void AClearReportedBeforeTheFloorCouldBeFoughtIsRefusedAndPaysNothing()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-tower-forged");
        player.EnterTown("Brisk");
        player.Ask(Protocol.CHALLENGE_STAGE_START, Start(FirstTower, 1));
        // One second is well short of the 30 that the other tests allow for a fight.
        server.Jump(TimeSpan.FromSeconds(1));

        var forged = player.Ask(Protocol.CHALLENGE_STAGE_END, End(FirstTower, 1, health: 900, isClear: true));

        Assert.Equal(ResultCode.INVALID_INDEX.Key, forged.GetInt(Response.ResultCodeKey));
        Assert.False(forged.ContainsKey(Response.CharacterUpdateKey), "a refused clear paid its reward");
        // Floor 2 staying shut shows that the refused clear was not recorded as progress either.
        Assert.Equal(ResultCode.INVALID_INDEX.Key, player.CodeOf(Protocol.CHALLENGE_STAGE_START, Start(FirstTower, 2)));
    }

    [Fact]
    public void ADefeatEndsTheClimb_AndAnotherTowerWaitsUntilItIsOver()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-tower-defeat");
        player.EnterTown("Oskar");
        SetLevel(data.Path, level: 20);

        player.Ask(Protocol.CHALLENGE_STAGE_START, Start(FirstTower, 1));
        // Sent while the first climb is still open. The same request succeeds at the end of the
        // test, so the running climb is what held it back.
        var other = player.CodeOf(Protocol.CHALLENGE_STAGE_START, Start(SecondTower, 1));
        // No time passes before this end: a defeat is settled at once, unlike a clear.
        var defeat = player.Ask(Protocol.CHALLENGE_STAGE_END, End(FirstTower, 1, health: 0, isClear: false));

        Assert.Equal(ResultCode.NOT_OPEN.Key, other);
        Assert.Equal(ResultCode.CLEAR_FAIL.Key, defeat.GetInt(Response.ResultCodeKey));
        var record = new Response(defeat).GetPacket<UserChallengeInfoPacket>("1");
        Assert.Equal((0, (int)ChallengeState.DISABLE), (record.Stage, record.State));
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.CHALLENGE_STAGE_START, Start(SecondTower, 1)));
    }

    [Fact]
    public void FreeClimbsThenPaidOnesUpToTheLimit_AndANewDayGivesTheFreeOnesBack()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-tower-entries");
        player.EnterTown("Maren");
        var free = BasisType.TowerOfChallengeFree.GetInt();
        var paid = BasisType.TowerOfChallengePaid.GetInt();
        var price = TowerOfChallengeDataManager.Instance.Get(FirstTower)!.cash_cost;

        // Key "2" of the character update carries the ruby balance, and its absence means that the
        // climb left the rubies alone.
        for (var climb = 0; climb < free; climb++)
            Assert.False(
                Climb(player).GetSFSObject(Response.CharacterUpdateKey)!.ContainsKey("2"),
                "a free climb cost rubies"
            );

        // Counting from 1 makes climb the number of paid entries so far. At a price of 50, for
        // example, the third must leave the starting rubies less 150.
        for (var climb = 1; climb <= paid; climb++)
            Assert.Equal(
                StartingKit.Rubies - (climb * price),
                Climb(player).GetSFSObject(Response.CharacterUpdateKey)!.GetInt("2")
            );

        // Both allowances are used up and the last climb was lost, so the daily limit is the only
        // thing left to refuse this start.
        Assert.Equal(
            ResultCode.OVER_MAX_COUNT.Key,
            player.CodeOf(Protocol.CHALLENGE_STAGE_START, Start(FirstTower, 1))
        );
        var today = player.Ask(Protocol.CHALLENGE_LIST);
        // The refused start is not counted: the list still shows exactly the free and paid limits.
        Assert.Equal((free, paid), (today.GetInt("3"), today.GetInt("4")));

        server.Jump(TimeSpan.FromDays(1));

        var tomorrow = player.Ask(Protocol.CHALLENGE_LIST);
        Assert.Equal((0, 0), (tomorrow.GetInt("3"), tomorrow.GetInt("4")));
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.CHALLENGE_STAGE_START, Start(FirstTower, 1)));
    }

    [Fact]
    public void PastTheFreeClimbsATowerTicketOfTheShopPaysBeforeRubies()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-tower-ticket");
        player.EnterTown("Maren");
        // Bought before the free climbs, so the ticket is in hand throughout and the test also
        // shows that free entries go first.
        Assert.Equal(1, EntryTickets.Buy(player, EntryTickets.TowerTicket, EntryTickets.TowerKey));
        Assert.Equal(1, player.Ask(Protocol.CHALLENGE_LIST).GetInt("2"));
        for (var climb = 0; climb < BasisType.TowerOfChallengeFree.GetInt(); climb++)
            Climb(player);
        // Read after the purchase and the free climbs, so that the last check measures one paid
        // climb and nothing else.
        var rubies = Bag.Money(player).Ruby;

        EntryTickets.AssertPaidByTicket(Climb(player), EntryTickets.TowerKey, left: 0);
        Assert.Equal(0, player.Ask(Protocol.CHALLENGE_LIST).GetInt("2"));
        var price = TowerOfChallengeDataManager.Instance.Get(FirstTower)!.cash_cost;
        // With the ticket gone, the next climb falls back to rubies and costs one full price.
        Assert.Equal(rubies - price, Climb(player).GetSFSObject(Response.CharacterUpdateKey)!.GetInt("2"));
    }

    /// <summary>Enters the first floor and loses it, which ends the climb; gives the start's reply.</summary>
    private static ISFSObject Climb(TownPlayer player)
    {
        // Each call uses up one entry of the day, since the defeat at the end makes the next start
        // on floor 1 a new climb. The start's reply is the one returned because the cost is
        // charged there.
        var start = player.Ask(Protocol.CHALLENGE_STAGE_START, Start(FirstTower, 1));
        Assert.Equal(ResultCode.SUCCESS.Key, start.GetInt(Response.ResultCodeKey));
        player.Ask(Protocol.CHALLENGE_STAGE_END, End(FirstTower, 1, health: 0, isClear: false));
        return start;
    }

    private static WireObject Start(int tower, int floor) => new() { ["1"] = tower, ["2"] = floor };

    private static WireObject End(int tower, int floor, int health, bool isClear) =>
        new()
        {
            ["1"] = tower,
            ["2"] = floor,
            ["3"] = health,
            ["4"] = 0,
            ["5"] = isClear,
        };

    /// <summary>
    /// Writes straight to the database file over a second connection while the server is running,
    /// and sets the level of every hero in it. That suits a test whose folder holds a single
    /// player.
    /// </summary>
    private static void SetLevel(string folder, int level)
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection(
            $"Data Source={Path.Combine(folder, Database.FileName)}"
        );
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "UPDATE heroes SET level = $level";
        command.Parameters.AddWithValue("$level", level);
        command.ExecuteNonQuery();
    }
}
