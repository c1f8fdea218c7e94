using System.Diagnostics;
using System.Net.Sockets;
using System.Text.Json;

namespace Aldmere.LocalServer.Tests.Battle;

/// <summary>The duel as a client speaks to it: queue, a computer hero after three seconds, join, count and exit.</summary>
public sealed class DuelServerTests : IDisposable
{
    private const int Bot = 201;
    private const int RankedMode = (int)ePVP_MODE_TYPE.INDIVIDUAL_GAME;
    private readonly TempFolder data = new();
    private ServerFixture server;
    private TownPlayer player;
    private Socket control;

    public DuelServerTests()
    {
        server = new(data.Path, stepped: new ManualClock());
        KitRows.Load();
        var constants = new object[][]
        {
            [BasisType.MaxPvpApPoint.Key, (int)DataUnit.Integer, "5"],
            [BasisType.PvpPointRecoveryTime.Key, (int)DataUnit.Integer, "1200000"],
        };
        BasisDataManager.Instance.ClearData();
        BasisDataManager.Instance.LoadData(TableFile.Write(constants));
        BasisDataManager.Instance.Initialize();
        PvpInfoDataManager.Instance.LoadInEditor(
            new PvpInfoData
            {
                id = 1,
                pvp_mode_type = RankedMode,
                enter_Need_Lv = 1,
                playtime = 18000,
                play_need_point = 1,
                free_ruby_cost = 30,
                win_reward_point = 30,
                lose_reward_point = 10,
                pvp_a_team_spawn_group_codename_1 = new Vector3(0, 0, -4),
                pvp_b_team_spawn_group_codename_1 = new Vector3(0, 0, 4),
            }
        );
        BotPlayerDataManager.Instance.LoadInEditor(
            new BotPlayerData
            {
                id = Bot,
                name = 1,
                character_class = (int)eREQUIREMENT_CLASS.THIEF,
                level = 1,
                equip_weapon = StartingKit.WeaponOf(eREQUIREMENT_CLASS.THIEF),
            }
        );
        player = new TownPlayer(server.Address, "device-duel");
        control = ClockOrders.Connect(server.Host);
    }

    public void Dispose()
    {
        control.Dispose();
        player.Dispose();
        server.Dispose();
        data.Dispose();
        KitRows.Clear();
        BasisDataManager.Instance.ClearData();
        PvpInfoDataManager.Instance.ClearData();
        BotPlayerDataManager.Instance.ClearData();
    }

    private void Wait(double seconds)
    {
        ClockOrders.Give(control, $"step {TimeSpan.FromSeconds(seconds).Ticks}");
        player.Raw.Pump();
    }

    private WireObject JoinWith(ISFSObject matched, string token) =>
        new()
        {
            ["1"] = matched.GetInt("1"),
            ["2"] = token,
            ["3"] = matched.GetInt("6"),
            ["4"] = RankedMode,
        };

    /// <summary>Asks for a ranked duel, joins the computer hero's room with its token and ends loading.</summary>
    private ISFSObject EnterRankedDuel()
    {
        player.CodeOf(Protocol.REQUEST_PVP1_MATCHAING, new() { ["1"] = RankedMode });
        Wait(3.1);
        var matched = player.Received(Protocol.RECEIVE_PVP1_MATCHAING_RESULT).Single();
        player.Ask(Protocol.REQUEST_PVP1_ROOM_JOIN, JoinWith(matched, matched.GetUtfString("3")!));
        player.Ask(Protocol.REQUEST_PVP1_ROOM_LOADING_END);
        return matched;
    }

    /// <summary>
    /// A pairing whose room meets the database held by another program is not lost: the player waits on in the queue,
    /// the log says so in one line, and the room is made and its entry taken once, as soon as the file is free.
    /// </summary>
    [Fact]
    public void A_pairing_that_meets_the_file_held_waits_in_the_queue_and_its_room_is_made_once_the_file_is_free()
    {
        var hero = player.EnterTown("Brynja");
        player.CodeOf(Protocol.REQUEST_PVP1_MATCHAING, new() { ["1"] = RankedMode });
        using (HeldFile.Hold(data.Path, "BEGIN EXCLUSIVE"))
        {
            Wait(3.1);
            Wait(1.1);
            Wait(1.1);
            Assert.Empty(player.Received(Protocol.RECEIVE_PVP1_MATCHAING_RESULT));
        }

        var waited = Assert.Single(
            server.Host.Log.Recent,
            line => line.StartsWith($"The duel room of hero {hero} ", StringComparison.Ordinal)
        );
        Assert.EndsWith("). It is written once the file is free.", waited);
        Assert.DoesNotContain(server.Host.Log.Recent, line => line.Contains("Exception", StringComparison.Ordinal));
        Assert.Equal(
            ResultCode.PVP1_ALADY_MATCHING.Key,
            player.CodeOf(Protocol.REQUEST_PVP1_MATCHAING, new() { ["1"] = RankedMode })
        );

        Wait(1.1);
        Wait(1.1);
        var matched = Assert.Single(player.Received(Protocol.RECEIVE_PVP1_MATCHAING_RESULT));
        var joined = player.Ask(Protocol.REQUEST_PVP1_ROOM_JOIN, JoinWith(matched, matched.GetUtfString("3")!));
        Assert.Equal(4, joined.GetSFSObject(Response.CharacterUpdateKey)!.GetInt("13"));
    }

    /// <summary>
    /// A server stopped while a duel's result waits for the file held keeps it beside the database: its next start
    /// pays it once, before the matches that never ended are voided, so the entry stays spent; the start after pays
    /// nothing more.
    /// </summary>
    [Fact]
    public void A_result_that_waits_when_the_server_stops_is_paid_once_at_its_next_start()
    {
        var hero = player.EnterTown("Eirik");
        EnterRankedDuel();
        using (HeldFile.Hold(data.Path, "BEGIN EXCLUSIVE"))
        {
            Wait(185);
            Assert.Empty(player.Received(Protocol.RECEIVE_PvP_Result));
            Assert.Single(
                server.Host.Log.Recent,
                line => line.StartsWith("The result of duel ", StringComparison.Ordinal)
            );
            control.Dispose();
            player.Dispose();
            server.Dispose();
        }

        Assert.True(File.Exists(Path.Combine(data.Path, OwedDuelResults.FileName)));
        for (var start = 0; start < 2; start++)
        {
            if (start > 0)
                server.Dispose();

            server = new(data.Path, stepped: new ManualClock());
            var log = server.Host.Log.Recent;
            Assert.Equal(
                start == 0 ? 1 : 0,
                log.Count(line => line.EndsWith(", owed when the server stopped, is paid.", StringComparison.Ordinal))
            );
            Assert.DoesNotContain(log, line => line.Contains("never ended, and is void", StringComparison.Ordinal));
            Assert.False(File.Exists(Path.Combine(data.Path, OwedDuelResults.FileName)));
            long results = 0;
            long refunds = 0;
            BesideTheServer.Write(
                data.Path,
                read =>
                {
                    results = (long)
                        read.Scalar("SELECT COUNT(*) FROM pvp_match_heroes WHERE hero = $hero", ("$hero", hero))!;
                    refunds = (long)
                        read.Scalar(
                            "SELECT COUNT(*) FROM mails WHERE hero = $hero AND title = $title",
                            ("$hero", hero),
                            ("$title", EntryRefunds.NoticeTitle)
                        )!;
                }
            );
            Assert.Equal((1L, 0L), (results, refunds));
        }
    }

    /// <summary>How the other fighter leaves a duel: its connection closes mid-fight, or it never ends its loading.</summary>
    public static TheoryData<bool> Leavings => [true, false];

    /// <summary>
    /// A duel between two people that ends because one of them leaves while another program holds the database keeps
    /// its result beside the database at once, the escape and the other's win: a server stopped during the wait pays
    /// both once at its next start, before the matches that never ended are voided, and gives no entry back.
    /// </summary>
    [Theory]
    [MemberData(nameof(Leavings))]
    public void A_duel_left_while_the_file_is_held_is_paid_once_at_the_next_start(bool isMidFight)
    {
        var (hero, rivalHero) = LeaveWhileHeld(isMidFight);

        for (var start = 0; start < 2; start++)
        {
            if (start > 0)
                server.Dispose();

            server = new(data.Path, stepped: new ManualClock());
            var log = server.Host.Log.Recent;
            Assert.Equal(
                start == 0 ? 1 : 0,
                log.Count(line => line.EndsWith(", owed when the server stopped, is paid.", StringComparison.Ordinal))
            );
            Assert.DoesNotContain(log, line => line.Contains("never ended, and is void", StringComparison.Ordinal));
            Assert.False(File.Exists(Path.Combine(data.Path, OwedDuelResults.FileName)));
            Assert.Equal(
                [(hero, true, false, 1L), (rivalHero, false, true, 1L)],
                new[] { hero, rivalHero }.Select(one => ResultOf(one))
            );
        }
    }

    /// <summary>Whether the duel that a forged owed result names has ended, or was cut short by a stop.</summary>
    public static TheoryData<bool> Forgeries => [true, false];

    /// <summary>
    /// An owed result written into the file by hand, naming a real duel and a hero who never fought it, is refused with
    /// one line and pays nobody; the start goes on, and a duel cut short by the stop is voided as any other.
    /// </summary>
    [Theory]
    [MemberData(nameof(Forgeries))]
    public void A_forged_owed_result_is_refused_with_one_line_and_pays_nobody(bool hasEnded)
    {
        var hero = player.EnterTown("Gunnar");
        int outsider;
        using (var stranger = new TownPlayer(server.Address, "device-duel-outsider"))
            outsider = stranger.EnterTown("Hild");

        EnterRankedDuel();
        Wait(hasEnded ? 190 : 5);
        Assert.Equal(hasEnded ? 1 : 0, player.Received(Protocol.RECEIVE_PvP_Result).Count);
        long match = 0;
        BesideTheServer.Write(data.Path, read => match = (long)read.Scalar("SELECT MAX(id) FROM pvp_matches")!);

        // The server stops before it hears the player go, so that a duel under way is cut short by the stop.
        server.Dispose();
        control.Dispose();
        player.Dispose();

        var swordsman = (int)eREQUIREMENT_CLASS.SWORDMAN;
        OwedFighter[] named =
        [
            new(outsider, outsider, Duel.FirstFaction, "Hild", swordsman, 1, IsBot: false, IsPaid: true),
            new(hero, hero, Duel.SecondFaction, "Gunnar", swordsman, 1, IsBot: false, IsPaid: true),
        ];
        var forged = new OwedDuelResult(match, 1, 0, IsDrawn: false, Winner: outsider, [.. named]);
        File.WriteAllBytes(
            Path.Combine(data.Path, OwedDuelResults.FileName),
            JsonSerializer.SerializeToUtf8Bytes(new[] { forged })
        );
        server = new(data.Path, stepped: new ManualClock());

        var log = server.Host.Log.Recent;
        var refused = Assert.Single(
            log,
            line => line.StartsWith($"The result of duel {match} ", StringComparison.Ordinal)
        );
        Assert.StartsWith($"The result of duel {match} was owed, but ", refused);
        Assert.EndsWith(": it is not paid.", refused);
        Assert.Equal(
            hasEnded ? 0 : 1,
            log.Count(line => line.Contains("never ended, and is void", StringComparison.Ordinal))
        );
        Assert.Equal((false, false, 0L), Only(ResultOf(outsider)));
        Assert.Equal(hasEnded ? 1L : 0L, ResultOf(hero).Spent);
    }

    private static (bool Won, bool Escaped, long Spent) Only((int Hero, bool Won, bool Escaped, long Spent) result) =>
        (result.Won, result.Escaped, result.Spent);

    /// <summary>
    /// An owed result of a duel still open, between its own fighters, that cannot be paid for a fault of its own (its
    /// winner's gold at its ceiling, which the win's gold would pass) is logged in one line; the start goes on, and the
    /// duel is voided with the others that never ended, the winner's entry going back.
    /// </summary>
    [Fact]
    public void An_owed_result_that_cannot_be_paid_is_logged_and_its_duel_voided_as_the_start_goes_on()
    {
        var (hero, _) = LeaveWhileHeld(isMidFight: true);
        PvpInfoDataManager.Instance.Get(1)!.pvp_reward_gold = 100;
        BesideTheServer.Write(
            data.Path,
            write =>
                write.Execute(
                    "UPDATE heroes SET gold = $most WHERE id = $hero",
                    ("$most", Currencies.GoldCeiling),
                    ("$hero", hero)
                )
        );

        server = new(data.Path, stepped: new ManualClock());

        var log = server.Host.Log.Recent;
        var failed = Assert.Single(
            log,
            line => line.Contains("was owed, but cannot be paid (", StringComparison.Ordinal)
        );
        Assert.StartsWith("The result of duel ", failed);
        Assert.Single(log, line => line.Contains("never ended, and is void", StringComparison.Ordinal));
        Assert.Equal((false, false, 0L), Only(ResultOf(hero)));
        Assert.False(File.Exists(Path.Combine(data.Path, OwedDuelResults.FileName)));
    }

    /// <summary>What a damaged owed-results file may hold: no JSON at all, or JSON cut off in the middle of a result.</summary>
    public static TheoryData<string> DamagedOwedFiles => ["not a list of results", """[{"Match": 1, "Fighters": ["""];

    /// <summary>An owed-results file that cannot be read is told in one line, pays nothing and stops no start.</summary>
    [Theory]
    [MemberData(nameof(DamagedOwedFiles))]
    public void A_damaged_owed_results_file_is_told_in_one_line_and_the_server_starts(string damaged)
    {
        control.Dispose();
        player.Dispose();
        server.Dispose();
        File.WriteAllText(Path.Combine(data.Path, OwedDuelResults.FileName), damaged);

        server = new(data.Path, stepped: new ManualClock());

        var told = Assert.Single(
            server.Host.Log.Recent,
            line => line.Contains(OwedDuelResults.FileName, StringComparison.Ordinal)
        );
        Assert.StartsWith("The duels' results owed in ", told);
        Assert.EndsWith("); they are not paid.", told);
        using var visitor = new TownPlayer(server.Address, "device-duel-after-damage");
        Assert.True(visitor.EnterTown("Yrsa") > 0);
    }

    /// <summary>
    /// Two people duel, and the second leaves it while another program holds the database: the duel's result waits,
    /// kept beside the database, and the server is stopped during the wait. Gives both heroes, the stayer first.
    /// </summary>
    private (int Hero, int Rival) LeaveWhileHeld(bool isMidFight)
    {
        var hero = player.EnterTown("Runa");
        var rival = new TownPlayer(server.Address, "device-duel-rival");
        var rivalHero = rival.EnterTown("Tove");
        foreach (var seeker in new[] { player, rival })
            seeker.CodeOf(Protocol.REQUEST_PVP1_MATCHAING, new() { ["1"] = RankedMode });

        Wait(0.1);
        rival.Raw.Pump();
        foreach (var person in new[] { player, rival })
        {
            var matched = Assert.Single(person.Received(Protocol.RECEIVE_PVP1_MATCHAING_RESULT));
            person.Ask(Protocol.REQUEST_PVP1_ROOM_JOIN, JoinWith(matched, matched.GetUtfString("3")!));
        }

        player.Ask(Protocol.REQUEST_PVP1_ROOM_LOADING_END);
        if (isMidFight)
        {
            rival.Ask(Protocol.REQUEST_PVP1_ROOM_LOADING_END);
            Wait(4);
        }

        using (HeldFile.Hold(data.Path, "BEGIN EXCLUSIVE"))
        {
            if (isMidFight)
                rival.Dispose();

            // The server hears a connection close in its own time: the clock moves on until it has.
            var escape = $"The escape of hero {rivalHero} from duel ";
            var asked = Stopwatch.StartNew();
            Wait(isMidFight ? 0.5 : 31);
            while (!server.Host.Log.Recent.Any(line => line.StartsWith(escape, StringComparison.Ordinal)))
            {
                Assert.True(asked.Elapsed < LongestExit, "the server never heard the rival go");
                Wait(0.5);
            }

            Assert.Empty(player.Received(Protocol.RECEIVE_PvP_Result));
            Assert.Single(server.Host.Log.Recent, line => line.StartsWith(escape, StringComparison.Ordinal));
            Assert.True(File.Exists(Path.Combine(data.Path, OwedDuelResults.FileName)));
            control.Dispose();
            player.Dispose();
            rival.Dispose();
            server.Dispose();
        }

        return (hero, rivalHero);
    }

    /// <summary>The hero's one result of the arena, whether it won and escaped, and its spent entries.</summary>
    private (int Hero, bool Won, bool Escaped, long Spent) ResultOf(int hero)
    {
        (bool, bool) result = default;
        long spent = 0;
        BesideTheServer.Write(
            data.Path,
            read =>
            {
                result = read.Row(
                    "SELECT won, escaped FROM pvp_match_heroes WHERE hero = $hero",
                    row => (row.GetBoolean(0), row.GetBoolean(1)),
                    ("$hero", hero)
                );
                spent = (long)
                    read.Scalar(
                        "SELECT COUNT(*) FROM match_entries WHERE hero = $hero AND closed IS NOT NULL AND given_back = 0",
                        ("$hero", hero)
                    )!;
            }
        );
        return (hero, result.Item1, result.Item2, spent);
    }

    [Fact]
    public void A_lone_player_meets_a_computer_hero_after_three_seconds_and_joins_once_with_its_token_leaving_its_town_room()
    {
        var hero = player.EnterTown("Arvel");
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            player.CodeOf(Protocol.REQUEST_PVP1_MATCHAING, new() { ["1"] = RankedMode })
        );
        Assert.Equal(
            ResultCode.PVP1_ALADY_MATCHING.Key,
            player.CodeOf(Protocol.REQUEST_PVP1_MATCHAING, new() { ["1"] = RankedMode })
        );
        Wait(2.9);
        Assert.Empty(player.Received(Protocol.RECEIVE_PVP1_MATCHAING_RESULT));

        Wait(0.2);
        var matched = Assert.Single(player.Received(Protocol.RECEIVE_PVP1_MATCHAING_RESULT));
        var opponent = matched.GetSFSObject("2")!;
        Assert.Equal((-Bot, true), (opponent.GetInt("2"), opponent.GetBool("11")));

        var token = matched.GetUtfString("3")!;
        Assert.Equal(
            ResultCode.NOT_JOIN_ROOM.Key,
            player.CodeOf(Protocol.REQUEST_PVP1_ROOM_JOIN, JoinWith(matched, "forged"))
        );
        using var neighbour = new TownPlayer(server.Address, "device-duel-neighbour");
        neighbour.EnterTown("Dorun");
        var joined = player.Ask(Protocol.REQUEST_PVP1_ROOM_JOIN, JoinWith(matched, token));
        Assert.Equal(ResultCode.SUCCESS.Key, joined.GetInt(Response.ResultCodeKey));
        Assert.Equal(4, joined.GetSFSObject(Response.CharacterUpdateKey)!.GetInt("13"));
        Assert.Equal(
            ResultCode.NOT_JOIN_ROOM.Key,
            player.CodeOf(Protocol.REQUEST_PVP1_ROOM_JOIN, JoinWith(matched, token))
        );
        neighbour.Raw.Pump();
        var gone = Assert.Single(neighbour.Received(Protocol.RECEIVE_LOBBY_ROOM_EXIT));
        Assert.Equal(hero, gone.GetInt("1"));
        var members = Assert.Single(player.Received(Protocol.RECEIVE_PVP1_ROOM_JOIN));
        Assert.Equal(2, members.GetSFSArray("3")!.Count);
        Assert.Equal(-4f, members.GetFloat("6"));

        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.REQUEST_PVP1_ROOM_LOADING_END));
        Wait(3.1);
        Assert.Equal([3, 2, 1, 0], player.Received(Protocol.RECEIVE_PVP_START_SYNC).Select(sync => sync.GetInt("1")));
        Assert.Equal(180, player.Received(Protocol.RECEIVE_PLAY_TIME_SYNC).Single().GetInt("1"));
    }

    /// <summary>
    /// An exit mid-fight that meets another program's write begun on the file, which that program commits a moment
    /// later, is paid once the file is free, as the escape that it is, and told once.
    /// </summary>
    /// <summary>Far past the command's wait, on any machine: an exit not answered by then never is.</summary>
    private static readonly TimeSpan LongestExit = TimeSpan.FromSeconds(60);

    [Fact]
    public void An_exit_that_meets_a_short_hold_is_paid_as_an_escape_once_the_other_program_ends_it()
    {
        control.Dispose();
        player.Dispose();
        server.Dispose();
        var storage = "name,value\ncommand_busy_wait_seconds,10\n";
        var files = new Dictionary<string, string> { [BusyDatabaseRules.FileName] = storage };
        server = new(data.Path, stepped: new ManualClock(), files: files);
        control = ClockOrders.Connect(server.Host);
        player = new TownPlayer(server.Address, "device-duel");
        var hero = player.EnterTown("Solveig");
        EnterRankedDuel();
        Wait(3.1);

        var holder = HeldFile.Hold(data.Path, "BEGIN IMMEDIATE");
        var ending = new Thread(() =>
        {
            Thread.Sleep(500);
            HeldFile.End(holder);
        });
        ending.Start();
        player.Raw.Send(Protocol.REQUEST_PVP1_ROOM_EXIT, new() { ["1"] = true });
        var asked = Stopwatch.StartNew();
        while (player.Raw.CountOf(Protocol.RECEIVE_PVP1_ROOM_EXIT) == 0 && asked.Elapsed < LongestExit)
            player.Raw.Pump();
        ending.Join();

        Assert.Single(player.Received(Protocol.RECEIVE_PvP_Result));
        Assert.Equal((false, true, 1L), Only(ResultOf(hero)));
    }

    [Fact]
    public void An_exit_during_the_fight_is_a_loss_paid_once_and_a_late_cancel_succeeds()
    {
        player.EnterTown("Brisa");
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.REQUEST_PVP1_MATCHAING_CANCEL));
        EnterRankedDuel();
        Wait(3.1);

        player.Raw.Send(Protocol.REQUEST_PVP1_ROOM_EXIT, new() { ["1"] = true });
        player.Raw.Send(Protocol.REQUEST_PVP1_ROOM_EXIT, new() { ["1"] = true });
        Wait(0.1);

        Assert.Equal(2, player.Received(Protocol.RECEIVE_PVP1_ROOM_EXIT).Count);
        var result = Assert.Single(player.Received(Protocol.RECEIVE_PvP_Result)).GetSFSObject("2")!;
        Assert.Equal((0, 0, 1), (result.GetInt("3"), result.GetInt("4"), result.GetInt("5")));
        var standing = player.Ask(Protocol.REQUEST_PVP_MY_RANK_INFO, new() { ["1"] = RankedMode });
        Assert.True(standing.GetLong("1") > 0);
        Assert.Equal(1, standing.GetSFSObject("2")!.GetInt("2"));
        var record = (ISFSObject)Assert.Single(standing.GetSFSArray("3")!).Data!;
        Assert.Equal((0, 1), (record.GetByte("3"), record.GetByte("7")));
    }

    /// <summary>
    /// The result screen's next match asks while the finished duel's room still waits for its members to go: it is
    /// taken, the hero leaves the finished room, and the new pairing's join and fight reach the new room.
    /// </summary>
    [Fact]
    public void The_next_match_from_the_result_is_taken_while_the_finished_room_waits_and_joins_the_new_room()
    {
        player.EnterTown("Dalla");
        var first = EnterRankedDuel();
        Wait(185);
        Assert.Single(player.Received(Protocol.RECEIVE_PvP_Result));

        Assert.Equal(
            ResultCode.SUCCESS.Key,
            player.CodeOf(Protocol.REQUEST_PVP1_MATCHAING, new() { ["1"] = RankedMode })
        );
        Wait(3.1);
        var pairings = player.Received(Protocol.RECEIVE_PVP1_MATCHAING_RESULT);
        Assert.Equal(2, pairings.Count);
        var next = pairings[^1];
        Assert.NotEqual(first.GetInt("1"), next.GetInt("1"));
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            player.CodeOf(Protocol.REQUEST_PVP1_ROOM_JOIN, JoinWith(next, next.GetUtfString("3")!))
        );
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.REQUEST_PVP1_ROOM_LOADING_END));
        Wait(3.1);
        Assert.Equal(
            [3, 2, 1, 0, 3, 2, 1, 0],
            player.Received(Protocol.RECEIVE_PVP_START_SYNC).Select(sync => sync.GetInt("1"))
        );
    }

    [Fact]
    public void A_hero_who_goes_back_to_the_town_mid_fight_has_lost_by_escape_and_is_told_nothing_more()
    {
        player.EnterTown("Corin");
        EnterRankedDuel();
        Wait(3.1);

        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.REQUEST_LOBBY_ROOM_JOIN));
        Wait(0.1);

        Assert.Empty(player.Received(Protocol.RECEIVE_PvP_Result));
        var standing = player.Ask(Protocol.REQUEST_PVP_MY_RANK_INFO, new() { ["1"] = RankedMode });
        Assert.Equal((0, 1), (standing.GetSFSObject("2")!.GetInt("1"), standing.GetSFSObject("2")!.GetInt("2")));
        var record = (ISFSObject)Assert.Single(standing.GetSFSArray("3")!).Data!;
        Assert.Equal((0, 1), (record.GetByte("3"), record.GetByte("7")));
    }

    [Fact]
    public void Hits_kills_and_damage_that_the_client_claims_hurt_nobody_in_the_duel()
    {
        var hero = player.EnterTown("Dalia");
        EnterRankedDuel();
        Wait(3.1);

        var claimedTarget = new WireObject
        {
            ["1"] = 0,
            ["2"] = -Bot,
            ["3"] = 99999,
            ["8"] = 0,
        };
        player.Raw.Send(
            Protocol.NOTI_SkillHitBox,
            new()
            {
                ["1"] = hero,
                ["2"] = 1,
                ["3"] = WireArray.Of([claimedTarget]),
            }
        );
        player.CodeOf(Protocol.KILL_CHECK, new() { ["1"] = -Bot, ["2"] = 1 });
        player.CodeOf(Protocol.WORLD_BOSS_ADD_DAMAGE, new() { ["1"] = 99999L });
        var heardBefore = player.Received(Protocol.NOTI_PVP_RoomHeroes).Count;
        Wait(1);

        // The computer hero walks on, and no hit box names it.
        var walkers = player
            .Received(Protocol.NOTI_PVP_RoomHeroes)
            .Skip(heardBefore)
            .SelectMany(bundle => bundle.GetSFSArray(Protocol.NOTI_HeroMove.Key)?.Objects() ?? [])
            .Select(step => step.GetInt("1"));
        Assert.Contains(-Bot, walkers);
        var targets = player
            .Received(Protocol.NOTI_PVP_RoomHitBoxes)
            .SelectMany(bundle => bundle.GetSFSArray(Protocol.NOTI_SkillHitBox.Key)?.Objects() ?? [])
            .SelectMany(box => box.GetSFSArray("3")!.Objects())
            .Select(target => target.GetInt("2"));
        Assert.DoesNotContain(-Bot, targets);
        Assert.Empty(player.Received(Protocol.RECEIVE_PvP_Result));
        var standing = player.Ask(Protocol.REQUEST_PVP_MY_RANK_INFO, new() { ["1"] = RankedMode });
        Assert.Equal(0, standing.GetSFSObject("2")!.GetInt("1"));
    }
}
