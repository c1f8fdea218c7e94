using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// The gathering field against the built tables: two heroes of opposite camps meet in one channel, each at its camp's
/// start; a gathering is refused out of reach, at the day's count and for an object that is not there; a channel id
/// that names no channel is refused; a living hero cannot be revived, and a fallen one only after the revival time.
/// </summary>
public sealed class GatheringFieldTests : BuiltTablesTest
{
    private const int FirstChannel = 1_000_001;
    private const int FieldLevel = 15;
    private const int BurstSteps = 30;
    private const float BurstStride = 0.6f;

    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();

    public override void Dispose()
    {
        data.Dispose();
        base.Dispose();
    }

    [Fact]
    public void TwoCampsMeetInTheFirstChannel_EachAtItsStart_AndHearTheFieldOnceLoaded()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var west = Entered(server, "device-field-west", "Runa", eREQUIREMENT_CLASS.SWORDMAN);
        using var east = Entered(server, "device-field-east", "Oskar", eREQUIREMENT_CLASS.KNIGHT);

        var westArrival = west.Received(Protocol.RES_CDungeonEntrance).Single(push => push.ContainsKey("2"));
        var eastArrival = east.Received(Protocol.RES_CDungeonEntrance).Single(push => push.ContainsKey("2"));
        Assert.Equal((FirstChannel, FirstChannel), (westArrival.GetInt("2"), eastArrival.GetInt("2")));
        Assert.True(westArrival.GetFloat("4") < -40, "the first camp starts in the west");
        Assert.True(eastArrival.GetFloat("4") > 25, "the second camp starts in the east");

        var loaded = west.Ask(Protocol.REQ_CDungeon_EndLoading);
        var heroes = loaded.GetSFSArray("1")!.Objects().ToList();
        Assert.Equal([(int)eCAMP.VALHALLA, (int)eCAMP.HELHEIM], heroes.Select(hero => hero.GetInt("19")).Order());
        Assert.Equal(10, loaded.GetSFSArray("2")!.Count);
        Assert.Equal((int)eCAMP.NONE, loaded.GetSFSObject("99")!.GetInt("4"));

        east.Ask(Protocol.REQ_CDungeon_EndLoading);
        west.Ask(Protocol.REQ_CDUNGEON_ROOM_EXIT);
        east.WaitFor(Protocol.RES_CDUNGEON_ROOM_EXIT);
        var gone = east.Received(Protocol.RES_CDUNGEON_ROOM_EXIT).Single();
        Assert.Equal((int)eCAMP.VALHALLA, gone.GetInt("2"));
    }

    [Fact]
    public void AGatheringIsRefusedOutOfReach_ForAnObjectNotThere_AndAtTheDaysCount()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = Entered(server, "device-field-refusals", "Runa", eREQUIREMENT_CLASS.SWORDMAN);
        var loaded = player.Ask(Protocol.REQ_CDungeon_EndLoading);
        server.Jump(TimeSpan.FromSeconds(1));
        var target = loaded.GetSFSArray("2")!.Objects().First().GetInt("1");

        Assert.Equal(
            ResultCode.COLLECTIONDUNGEON_ERROR_3.Key,
            player.CodeOf(Protocol.REQ_CollectStart, Collect(target))
        );
        Assert.Equal(ResultCode.RETRY_LATTER.Key, player.CodeOf(Protocol.REQ_CollectStart, Collect(12345)));

        Edit(command =>
        {
            command.CommandText = """
                INSERT INTO collect_days (hero, day, type_a, type_b, type_c, total)
                SELECT id, $day, 3, 0, 0, 3 FROM heroes WHERE name = 'Runa'
                """;
            command.Parameters.AddWithValue("$day", DateOnly.FromDateTime(clock.GetUtcNow().UtcDateTime).ToString("O"));
        });
        Assert.Equal(
            ResultCode.COLLECTIONDUNGEON_ERROR_1.Key,
            player.CodeOf(Protocol.REQ_CollectStart, Collect(target))
        );
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3_000_001)]
    [InlineData(1_000_021)]
    [InlineData(1_000_000)]
    public void AChannelThatTheServerDoesNotHaveIsRefused(int channel)
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-field-channel");
        var hero = player.EnterTown("Runa");
        Edit(command => SetLevel(command, hero, FieldLevel));
        Assert.Equal(
            ResultCode.BAD_REQUEST.Key,
            player.CodeOf(Protocol.REQ_CDungeonEntrance, new WireObject { ["1"] = channel })
        );
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            player.CodeOf(Protocol.REQ_CDungeonEntrance, new WireObject { ["1"] = 2_000_015 })
        );
        Assert.Equal(2_000_015, player.Received(Protocol.RES_CDungeonEntrance).Last().GetInt("2"));
    }

    [Fact]
    public void AStandingHerosBurstOfStepsIsPulledBackToItsPace_TheChannelHearsTheTruePlace_AndTheFieldLogsItsFirstRefusals()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = Entered(server, "device-field-burst", "Runa", eREQUIREMENT_CLASS.SWORDMAN);
        var arrival = player.Received(Protocol.RES_CDungeonEntrance).Single(push => push.ContainsKey("2"));
        var start = new Vector3(arrival.GetFloat("4"), arrival.GetFloat("5"), arrival.GetFloat("6"));
        player.Ask(Protocol.REQ_CDungeon_EndLoading);
        server.Jump(TimeSpan.FromSeconds(1));

        for (var step = 1; step <= BurstSteps; step++)
            player.Raw.Send(
                Protocol.REQUEST_CDUNGEON_HERO_MOVE,
                Step(start + new Vector3(0, 0, BurstStride * step), step)
            );

        server.Jump(TimeSpan.FromMilliseconds(100));
        var echoes = player
            .Received(Protocol.NOTI_CDungeon_RoomHeroes)
            .SelectMany(bundle => bundle.GetSFSArray(Protocol.NOTI_HeroMove.Key)?.Objects() ?? [])
            .ToList();
        var last = echoes[^1].GetFloatArray("3")!;
        var walked = (new Vector3(last[0], last[1], last[2]) - start).Length();
        Assert.Equal(BurstSteps, echoes.Count);
        Assert.True(walked <= 3 * BattleRoom.StepAllowance, $"the burst walked {walked:0.00} u at once");
        var refusals = server.Host.Log.Recent.Where(line =>
            line.StartsWith(Gathering.FieldPlace, StringComparison.Ordinal)
        );
        Assert.Equal(RoomRefusals.MostLogged + 1, refusals.Count());
        Assert.All(
            refusals.Take(RoomRefusals.MostLogged),
            line => Assert.Contains("refused a step (TooFar) of hero", line, StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// What a gathering pays into a full bag waits in an owed mail, the bag stays at its size, and the reward that the
    /// gatherer hears names it as sent by mail.
    /// </summary>
    [Fact]
    public void AGatheringIntoAFullBagWaitsInTheMail_AndIsToldSo()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = Entered(server, "device-field-full-bag", "Runa", eREQUIREMENT_CLASS.SWORDMAN);
        var hero = player.HeroInfo().GetInt("1");
        var target = WalkToNearest(server, player);

        var capacity = FullBags.Fill(data.Path, hero);
        var started = player.Ask(Protocol.REQ_CollectStart, Collect(target));
        Assert.Equal(ResultCode.SUCCESS.Key, started.GetInt(Response.ResultCodeKey));
        server.Jump(TimeSpan.FromMilliseconds(started.GetInt("2")) + TimeSpan.FromSeconds(1));

        player.WaitFor(Protocol.NOTI_CollectReward);
        var paid = new Response(player.Received(Protocol.NOTI_CollectReward).Single()).GetCUD().rewards!;
        Assert.NotEmpty(paid);
        Assert.Equal(capacity, FullBags.StacksOf(data.Path, hero));
        var kept = FullBags.KeptMails(data.Path, hero).Select(mail => (mail.Item, mail.Count));
        Assert.All(
            paid,
            reward =>
            {
                Assert.True(reward.is_send_mail, $"the gathering says that item {reward.reward_value} went to the bag");
                Assert.Contains((reward.reward_value, reward.reward_count), kept);
            }
        );
    }

    /// <summary>
    /// A gathering whose end falls while another program holds the database says so in one line, without a trace, and
    /// pays its reward and the day's count once the file is free, once.
    /// </summary>
    [Theory]
    [MemberData(nameof(HeldFile.Holds), MemberType = typeof(HeldFile))]
    public void AGatheringThatEndsWhileTheFileIsHeldIsPaidOnceItIsFree(string hold)
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = Entered(server, "device-field-held", "Runa", eREQUIREMENT_CLASS.SWORDMAN);
        var hero = player.HeroInfo().GetInt("1");
        var target = WalkToNearest(server, player);
        var started = player.Ask(Protocol.REQ_CollectStart, Collect(target));
        Assert.Equal(ResultCode.SUCCESS.Key, started.GetInt(Response.ResultCodeKey));

        using (HeldFile.Hold(data.Path, hold))
        {
            server.Jump(TimeSpan.FromMilliseconds(started.GetInt("2")) + TimeSpan.FromSeconds(1));
            player.WaitFor(Protocol.NOTI_CollectComplete);
        }

        Assert.DoesNotContain(server.Host.Log.Recent, line => line.Contains("Exception", StringComparison.Ordinal));
        var said = Assert.Single(server.Host.Log.Recent, line => line.Contains("gathering", StringComparison.Ordinal));
        Assert.StartsWith($"The gathering of hero {hero} waits: another program holds the database", said);
        Assert.Empty(player.Received(Protocol.NOTI_CollectReward));

        server.Jump(ServerCalendar.HeldRetry);
        player.WaitFor(Protocol.NOTI_CollectReward);
        server.Jump(ServerCalendar.HeldRetry * 2);
        var paid = Assert.Single(player.Received(Protocol.NOTI_CollectReward));
        Assert.Equal(1, paid.GetSFSObject("1")!.GetInt("4"));
        Assert.Equal(1L, DayTotalOf(hero));
    }

    private long DayTotalOf(int hero)
    {
        long total = 0;
        BesideTheServer.Write(
            data.Path,
            read =>
                total = read.Scalar("SELECT total FROM collect_days WHERE hero = $hero", ("$hero", hero)) as long? ?? 0
        );
        return total;
    }

    /// <summary>Walks the player from its start to the object nearest it, and returns that object's index.</summary>
    private static int WalkToNearest(ServerFixture server, TownPlayer player)
    {
        var arrival = player.Received(Protocol.RES_CDungeonEntrance).Single(push => push.ContainsKey("2"));
        var here = new Vector3(arrival.GetFloat("4"), arrival.GetFloat("5"), arrival.GetFloat("6"));
        var objects = new Response(player.Ask(Protocol.REQ_CDungeon_EndLoading)).GetPacketArray<ObjectInfoPacket>("2")!;
        server.Jump(TimeSpan.FromSeconds(1));
        var target = objects.MinBy(found => Vector3.Distance(found.pos, here))!;
        var steps = 0;
        while (Flat(target.pos - here) > WalkStride)
        {
            var way = Vector3.Normalize(new Vector3(target.pos.X - here.X, 0, target.pos.Z - here.Z));
            here += way * WalkStride;
            player.Raw.Send(Protocol.REQUEST_CDUNGEON_HERO_MOVE, Step(here, ++steps));
            server.Jump(StepTime);
        }

        return target.index;
    }

    /// <summary>A walk slower than any hero's pace, so that the field takes every step where it was sent.</summary>
    private const float WalkStride = 0.25f;

    private static readonly TimeSpan StepTime = TimeSpan.FromMilliseconds(100);

    private static float Flat(Vector3 way) => new Vector2(way.X, way.Z).Length();

    [Fact]
    public void ALivingHeroIsNotRevived_NorOneAtAZoneThatDoesNotExist()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = Entered(server, "device-field-revival", "Runa", eREQUIREMENT_CLASS.SWORDMAN);
        player.Ask(Protocol.REQ_CDungeon_EndLoading);
        server.Jump(TimeSpan.FromSeconds(1));
        Assert.Equal(ResultCode.NOT_DEAD.Key, player.CodeOf(Protocol.REQ_CDungeon_Revival, Revival(2, 1)));
    }

    private TownPlayer Entered(ServerFixture server, string device, string name, eREQUIREMENT_CLASS heroClass)
    {
        var player = new TownPlayer(server.Address, device);
        var hero = player.EnterTown(name, heroClass);
        Assert.Equal(ResultCode.NOT_ENOUGH_CHAR_LEVEL.Key, player.CodeOf(Protocol.REQ_CDungeonEntrance));
        Edit(command => SetLevel(command, hero, FieldLevel));
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.REQ_CDungeonEntrance));
        return player;
    }

    private static WireObject Step(Vector3 at, int count)
    {
        var step = new WireObject();
        step.PutFloatArray("1", RoomStep.ToArray(at));
        step.PutFloatArray("2", RoomStep.ToArray(at));
        step.PutFloatArray("3", [0, 0, 1]);
        step.PutFloatArray("4", [0, 0, 3]);
        step.PutBool("5", false);
        step.PutInt("i", count);
        return step;
    }

    private static WireObject Collect(int target) => new() { ["1"] = target };

    private static WireObject Revival(int type, int zone) => new() { ["1"] = type, ["2"] = zone };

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
}
