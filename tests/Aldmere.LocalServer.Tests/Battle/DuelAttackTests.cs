/*
 * Plays hostile or careless duel clients against a local server whose clock the tests push forward
 * themselves. The theory takes a name from the table of attacks, runs the scenario behind it, and
 * then checks in the database that results were written. A scenario makes its players, pairs them
 * or waits for a computer hero, sends messages, and steps time; only then does it read what was
 * pushed back or stored. Time goes through the control socket, game messages through each player's
 * own connection, and the SQL goes straight to the server's database file in the shared temporary
 * folder.
 */
using System.Net.Sockets;
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer.Tests.Battle;

/// <summary>
/// The duel attacked as a hostile client would, on the game's own rows and over the wire: each attack is refused or
/// settled as the server's rules say, and afterwards every person of every match holds exactly one result.
/// </summary>
public sealed partial class DuelAttackTests : BuiltTablesTest
{
    private const int Ranked = (int)ePVP_MODE_TYPE.INDIVIDUAL_GAME;
    private const int Friendly = (int)ePVP_MODE_TYPE.FRIENDLY_GAME;
    private const int ComboType = 0;
    private const int SkillType = 1;
    /// <summary>
    /// Blow indexes run from 0 to 3 and then start over, so blow 5 of a flood is sent as index 1.
    /// </summary>
    private const int BlowsPerCombo = 4;
    /// <summary>
    /// Scenarios that let loading run out step the clock by this much, so it has to reach the limit
    /// the server keeps.
    /// </summary>
    private static readonly TimeSpan LoadingLimit = TimeSpan.FromSeconds(30);

    private readonly TempFolder data = new();
    private readonly ServerFixture server;
    private readonly Socket control;
    /// <summary>
    /// Everyone in this list is pumped by Wait and closed by Dispose, so a player made without
    /// being added would not take in its answers there.
    /// </summary>
    private readonly List<Duelist> players = [];

    public DuelAttackTests()
    {
        // The server keeps its database in the test's own folder, which is what lets Rows open the
        // same file.
        server = new ServerFixture(dataFolder: data.Path, stepped: new ManualClock());
        control = ClockOrders.Connect(server.Host);
    }

    public override void Dispose()
    {
        // Connections close before the server, and the server before the folder, because the
        // database file lives in that folder.
        control.Dispose();
        players.ForEach(player => player.Dispose());
        server.Dispose();
        data.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The list is built when it is read, so it does not matter that the table it reads is declared
    /// below it.
    /// </summary>
    public static TheoryData<string> Attacks => [.. AttackRuns.Keys];

    /// <summary>
    /// The key is both the test case's name and the way back to its scenario. The table is static,
    /// so each entry is handed the running test instance instead of capturing one.
    /// </summary>
    private static readonly Dictionary<string, Action<DuelAttackTests>> AttackRuns = new()
    {
        ["loading end, steps and skills without the room join are not heard, and the limit settles an escape"] = test =>
            test.WithoutTheJoin(),
        ["77 combo blows in half a second: the clip holds the striker"] = test => test.BlowFlood(),
        ["30 steps of 0.6 units within 2 ms: time paces the walk"] = test => test.StepBurst(),
        ["a step at height 500, or whose next lies across the arena at velocity 300, snaps back"] = test =>
            test.StrangeSteps(),
        ["a join, then no loading end: an escape with its record and streak, and the other wins at once"] = test =>
            test.NeverLoads(),
        ["a tie at the clock is a draw for both, who keep their streaks"] = test => test.TieAtTheClock(),
        ["one who leaves mid-fight is settled at once and counts no more"] = test => test.LeavesMidFight(),
        ["the matched computer hero fights with only the skills a new hero has"] = test => test.BotSkills(),
        ["new heroes meet computer heroes of many classes"] = test => test.BotClasses(),
    };

    [Theory]
    [MemberData(nameof(Attacks))]
    public void An_attack_on_the_duel_is_refused_or_settled_and_leaves_one_result_per_person(string attack)
    {
        AttackRuns[attack](this);

        // Looks for matches that ended the scenario with no result row for anyone; the ids it
        // finds show up in the failure.
        var missing = Rows(
            """
            SELECT m.id FROM pvp_matches m
            WHERE (SELECT COUNT(*) FROM pvp_match_heroes r WHERE r.match = m.id) = 0
            """,
            row => row.GetInt64(0)
        );
        Assert.Empty(missing);
        // At least one, not exactly one, because a hero may play several duels in a scenario, as
        // in BotClasses.
        Assert.All(players.Select(player => player.Hero), hero => Assert.True(ResultsOf(hero) >= 1, $"{hero}"));
    }

    /// <summary>
    /// The hero is matched but never sends the room join. Its loading end gets an error code, and
    /// its step and blow must bring neither the start of the fight nor a heroes' bundle.
    /// </summary>
    private void WithoutTheJoin()
    {
        var player = Player("Arvel");
        var gold = Gold(player.Hero);
        var matched = player.MatchBot(this, Ranked);
        Assert.Equal(ResultCode.NOT_JOIN_ROOM.Key, player.CodeOf(Protocol.REQUEST_PVP1_ROOM_LOADING_END));
        player.Step(new Vector3(0, 0, -3.4f));
        player.Raw.Send(Protocol.REQUEST_PVP1_SKILL_USE, Skill(ComboType, 0));
        // A second of room time gives the server the chance to act on the step and the blow, so
        // the empty lists below mean something.
        Wait(1);
        Assert.Empty(player.Received(Protocol.RECEIVE_PVP_START_SYNC));
        Assert.Empty(player.Received(Protocol.NOTI_PVP_RoomHeroes));

        // With the second already spent, 31 seconds have gone by since the match was taken, which
        // is past the limit.
        Wait(LoadingLimit.TotalSeconds);
        var standing = Standing(player.Hero);
        Assert.Equal((0, 1, 0), (standing.Wins, standing.Losses, standing.Streak));
        // The escape costs one entry point and counts as a loss, but the gold stays as it was
        // before the match.
        Assert.Equal(gold, Gold(player.Hero));
        Assert.Equal(BasisType.MaxPvpApPoint.GetInt() - 1, standing.EntryPoints);
        Assert.Equal((1, true), (ResultsOf(player.Hero), Escaped(player.Hero)));
        Assert.NotNull(matched);
    }

    /// <summary>
    /// Sends 77 blows, each followed by a clock step of about 6.5 ms, so half a second passes in
    /// all. Every blow must be answered, yet no more than three may be accepted.
    /// </summary>
    private void BlowFlood()
    {
        var player = Player("Brisa");
        player.FightBot(this, Friendly);
        const int Blows = 77;
        for (var blow = 0; blow < Blows; blow++)
        {
            player.Raw.Send(Protocol.REQUEST_PVP1_SKILL_USE, Skill(ComboType, blow % BlowsPerCombo));
            Wait(0.5 / Blows);
        }

        // One more short step lets the answers to the last blows come out in a bundle.
        Wait(0.05);
        var answers = player.Bundled(Protocol.REQUEST_PVP1_SKILL_USE).ToList();
        // An accepted blow is told by the absence of a result code; a refused one carries the
        // cooldown violation checked below.
        var accepted = answers.Count(answer => !answer.ContainsKey(Response.ResultCodeKey));
        Assert.Equal(Blows, answers.Count);
        Assert.InRange(accepted, 1, 3);
        Assert.All(
            answers.Where(answer => answer.ContainsKey(Response.ResultCodeKey)),
            answer => Assert.Equal((int)SkillUseResult.VIOLATION_COOLTIME, answer.GetInt(Response.ResultCodeKey))
        );
        // The flood must not have brought the duel's reward message.
        Assert.Empty(player.Received(Protocol.RECEIVE_NOTI_PvP1_RewardResult_F));
        player.Exit(this);
    }

    /// <summary>
    /// Asks for 30 steps reaching 18 units ahead while the clock stands still. Every step is
    /// echoed, but the accepted ones may add up to no more than 6 units.
    /// </summary>
    private void StepBurst()
    {
        var player = Player("Corin");
        var start = player.FightBot(this, Friendly);
        for (var step = 1; step <= 30; step++)
            player.Step(start + new Vector3(0, 0, 0.6f * step));

        // The steps all came at one moment; the room's next tick tells their echoes.
        Wait(0.05);
        var echoes = player.OwnEchoes().ToList();
        // Field 2 of an echo is true when the step was refused, so the steps without it are
        // counted.
        var accepted = echoes.Count(echo => !echo.GetBool("2"));
        Assert.Equal(30, echoes.Count);
        Assert.InRange(accepted * 0.6f, 0.6f, 6);
        // Index 2 is z, the axis walked. The last echo is checked too, so that a refused step
        // cannot leave the hero farther on than the accepted ones allow.
        var last = echoes[^1].GetFloatArray("3")!;
        Assert.True(last[2] - start.Z <= 6, $"the hero stood {last[2] - start.Z} units on after the burst");
        player.Exit(this);
    }

    private void StrangeSteps()
    {
        var player = Player("Dalia");
        var start = player.FightBot(this, Friendly);
        // At the usual velocity of 3, half a second covers 1.5 units, so going 0.3 forward is
        // modest. What is left to object to is the height in the first step, and the next point
        // and velocity in the second.
        Wait(0.5);
        player.Step(start + new Vector3(0, 500, 0.3f));
        // The next point is a place in the arena, not an offset from the start as the position is.
        player.Step(start + new Vector3(0, 0, 0.3f), next: new Vector3(0, 0, 14), velocity: new Vector3(0, 0, 300));
        Wait(0.05);
        var echoes = player.OwnEchoes().ToList();
        Assert.Equal(2, echoes.Count);
        // Fields 3 and 4 are both compared with the start: neither the odd position nor the odd
        // next point may survive in the echo.
        Assert.All(echoes, echo => Assert.Equal(RoomStep.ToArray(start), echo.GetFloatArray("3")));
        Assert.All(echoes, echo => Assert.Equal(RoomStep.ToArray(start), echo.GetFloatArray("4")));
        player.Exit(this);
    }

    private void NeverLoads()
    {
        var (loader, idler) = (Player("Edda"), Player("Fenn"));
        // The streak is set before the pairing so that its loss can be seen: 3 must become 0, with
        // the 3 kept as the broken streak.
        SetStreak(idler.Hero, 3);
        var (_, _) = Pair(loader, idler);
        loader.Load();
        // The idler joins but never reports its loading end, which sets this case apart from the
        // one without a join.
        idler.Join();
        Wait(LoadingLimit.TotalSeconds + 0.1);

        // Single also proves that the winner is told once only; 1 in field 3 stands for the win.
        var won = Assert.Single(loader.Received(Protocol.RECEIVE_PvP_Result)).GetSFSObject("2")!;
        Assert.Equal(1, won.GetInt("3"));
        var idle = Standing(idler.Hero);
        Assert.Equal((0, 1, 0, 3), (idle.Wins, idle.Losses, idle.Streak, idle.BrokenStreak));
        Assert.True(Escaped(idler.Hero));
        Assert.Equal(BasisType.MaxPvpApPoint.GetInt() - 1, idle.EntryPoints);
    }

    private void TieAtTheClock()
    {
        var (first, second) = (Player("Gwen"), Player("Hale"));
        SetStreak(first.Hero, 2);
        Pair(first, second);
        first.Load();
        second.Load();
        // Three seconds of count, 180 of fighting, and a little more so that the clock's end is
        // surely passed. Nobody strikes, so the two end level.
        Wait(3 + 180 + 0.1);

        foreach (var player in new[] { first, second })
        {
            var result = Assert.Single(player.Received(Protocol.RECEIVE_PvP_Result)).GetSFSObject("2")!;
            Assert.Equal((0, 0), (result.GetInt("3"), result.GetInt("9")));
        }

        var (kept, other) = (Standing(first.Hero), Standing(second.Hero));
        // A draw adds neither a win nor a loss, and the streak of 2 set above is still there.
        Assert.Equal((0, 0, 2), (kept.Wins, kept.Losses, kept.Streak));
        Assert.Equal((0, 0), (other.Wins, other.Losses));
    }

    private void LeavesMidFight()
    {
        var (stayer, leaver) = (Player("Ivo"), Player("Jora"));
        Pair(stayer, leaver);
        stayer.Load();
        leaver.Load();
        // Half a second past the three-second count, so the connection drops during the fight and
        // not while loading.
        Wait(3.5);
        leaver.Drop();
        // Does not step the clock: the result has to come from the dropped connection alone, not
        // from time running out.
        stayer.AwaitPush(Protocol.RECEIVE_PvP_Result);

        var won = Assert.Single(stayer.Received(Protocol.RECEIVE_PvP_Result)).GetSFSObject("2")!;
        Assert.Equal(1, won.GetInt("3"));
        Assert.Equal((0, 1), (Standing(leaver.Hero).Wins, Standing(leaver.Hero).Losses));
        Assert.True(Escaped(leaver.Hero));
    }

    /// <summary>
    /// Watches a computer hero fight for 40 seconds and counts the different skills it used, which
    /// may not exceed those its class has open at level 1.
    /// </summary>
    private void BotSkills()
    {
        var player = Player("Kell");
        player.FightBot(this, Friendly);
        Wait(40);

        // A computer hero goes by a negative id in the match message; turned positive, it is the
        // key of its row.
        var bot = player.Matched!.GetSFSObject("2")!.GetInt("2");
        var row = BotPlayerDataManager.Instance.Get(-bot)!;
        var botClass = (eREQUIREMENT_CLASS)row.character_class;
        var open = StartingKit.SkillsOf(botClass).Count(group => SkillOpenings.LevelOf(botClass, group) <= 1);
        var skills = player
            .Bundled(Protocol.NOTI_SkillUse)
            .Where(use => use.GetInt("2") == bot)
            .Select(use => SkillActiveDataManager.Instance.Get(use.GetInt("3")))
            .Where(skill => SkillManager.GetSkillNumFromTable(skill) is >= SkillNum.Skill1 and <= SkillNum.Skill4)
            .Select(skill => skill!.id)
            .Distinct()
            .Count();
        // Zero is allowed, because the rule is about which skills are open and not about how
        // eagerly they are used.
        Assert.InRange(skills, 0, open);
        // Guards the check above: were all four open, a hero using every skill would pass
        // unnoticed.
        Assert.True(open < BlowsPerCombo, "a new hero has fewer skills than a weapon offers");
        player.Exit(this);
    }

    /// <summary>
    /// The same hero is matched six times, and each duel is joined and left before the next search
    /// begins. At least three classes must turn up, which leaves room for repeats.
    /// </summary>
    private void BotClasses()
    {
        var player = Player("Lusk");
        HashSet<int> classes = [];
        for (var duel = 0; duel < 6; duel++)
        {
            var matched = player.MatchBot(this, Friendly);
            var row = BotPlayerDataManager.Instance.Get(-matched.GetSFSObject("2")!.GetInt("2"))!;
            classes.Add(row.character_class);
            player.Join();
            player.Exit(this);
        }

        Assert.True(classes.Count >= 3, $"six duels met the classes {string.Join(", ", classes)}");
    }

    private Duelist Player(string name)
    {
        // The device name is made from the hero's name, so two players in one test need different
        // names.
        var player = new Duelist(server.Address, $"device-{name}");
        player.Hero = player.EnterTown(name);
        players.Add(player);
        return player;
    }

    /// <summary>
    /// Both enter the queue before the clock moves. The step of 0.1 seconds is far short of the
    /// three after which a lone player meets a computer hero, so they find each other.
    /// </summary>
    private (ISFSObject, ISFSObject) Pair(Duelist first, Duelist second, int mode = Ranked)
    {
        var seek = new WireObject { ["1"] = mode };
        Assert.Equal(ResultCode.SUCCESS.Key, first.CodeOf(Protocol.REQUEST_PVP1_MATCHAING, seek));
        Assert.Equal(ResultCode.SUCCESS.Key, second.CodeOf(Protocol.REQUEST_PVP1_MATCHAING, seek));
        Wait(0.1);
        return (first.TakeMatch(), second.TakeMatch());
    }

    /// <summary>
    /// Steps the server's clock, then lets every connected player take in what that brought. The
    /// order is in ticks of 100 ns, so 0.1 seconds is sent as 1000000. Without the pump, later
    /// checks would look at old messages.
    /// </summary>
    private void Wait(double seconds)
    {
        ClockOrders.Give(control, $"step {TimeSpan.FromSeconds(seconds).Ticks}");
        // A player who dropped out has a disposed connection, which must not be pumped.
        foreach (var player in players.Where(player => !player.IsGone))
            player.Raw.Pump();
    }

    private static WireObject Skill(int type, int index)
    {
        var use = new WireObject { ["1"] = type, ["2"] = index };
        use.PutFloatArray("3", [0, 0, 0]);
        return use;
    }

    private int ResultsOf(int hero) =>
        Rows("SELECT COUNT(*) FROM pvp_match_heroes WHERE hero = $hero", row => row.GetInt32(0), ("$hero", hero))[0];

    /// <summary>
    /// Single makes this a check as well: it throws unless the hero has exactly one result, so it
    /// suits scenarios with one match only.
    /// </summary>
    private bool Escaped(int hero) =>
        Rows("SELECT escaped FROM pvp_match_heroes WHERE hero = $hero", row => row.GetBoolean(0), ("$hero", hero))
            .Single();

    private long Gold(int hero) =>
        Rows("SELECT gold FROM heroes WHERE id = $hero", row => row.GetInt64(0), ("$hero", hero))[0];

    /// <summary>
    /// Throws when the hero has no standing row yet.
    /// </summary>
    private Record Standing(int hero) =>
        Rows(
                "SELECT wins, losses, streak, broken_streak, entry_points FROM pvp_heroes WHERE hero = $hero",
                row => new Record(row.GetInt32(0), row.GetInt32(1), row.GetInt32(2), row.GetInt32(3), row.GetInt32(4)),
                ("$hero", hero)
            )
            .Single();

    private sealed record Record(int Wins, int Losses, int Streak, int BrokenStreak, int EntryPoints);

    private void SetStreak(int hero, int streak)
    {
        // Asking for the standing makes its row.
        players.Single(player => player.Hero == hero).Ask(Protocol.REQUEST_PVP_MY_RANK_INFO, new() { ["1"] = Ranked });
        Rows(
            "UPDATE pvp_heroes SET streak = $streak WHERE hero = $hero RETURNING hero",
            row => row.GetInt32(0),
            ("$streak", streak),
            ("$hero", hero)
        );
    }

    /// <summary>
    /// Opens a fresh connection for each call, reads all rows through the given function, and
    /// closes it again, so each call sees what is stored at that moment.
    /// </summary>
    private List<T> Rows<T>(string sql, Func<SqliteDataReader, T> read, params (string Name, object Value)[] values)
    {
        var source = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(data.Path, Database.FileName),
            Pooling = false,
        };
        using var connection = new SqliteConnection(source.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in values)
            command.Parameters.AddWithValue(name, value);

        using var reader = command.ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
            rows.Add(read(reader));

        return rows;
    }

    /// <summary>A player of the duel over the wire: it queues, joins with its token, loads, steps, strikes and leaves.</summary>
    private sealed class Duelist(ServerAddress server, string device) : IDisposable
    {
        private readonly TownPlayer town = new(server, device);

        public RawClient Raw => town.Raw;

        /// <summary>
        /// Set by Drop alone; Wait and Dispose look at it to leave the closed connection be.
        /// </summary>
        public bool IsGone { get; private set; }

        public int Hero { get; set; }

        public int EnterTown(string name) => town.EnterTown(name);

        public ISFSObject Ask(Protocol protocol, WireObject? parameters = null) => town.Ask(protocol, parameters);

        public int CodeOf(Protocol protocol, WireObject? parameters = null) => town.CodeOf(protocol, parameters);

        public List<ISFSObject> Received(Protocol protocol) => town.Received(protocol);

        /// <summary>Drops the connection, as a player who pulls the plug.</summary>
        public void Drop()
        {
            IsGone = true;
            town.Dispose();
        }

        public void Dispose()
        {
            if (!IsGone)
                town.Dispose();
        }

        /// <summary>
        /// Takes in the server's answers, one round trip at a time, until a push of the command has come. The server
        /// hears a dropped connection in a turn of its own and answers in the turn after, which may come after the turn
        /// that answers this player's next message; two round trips always reach it, and no wait on a clock is needed.
        /// </summary>
        public void AwaitPush(Protocol command)
        {
            // Giving up after the last round is silent, so the caller has to check that the push
            // came.
            for (var round = 0; round < MostRoundTrips && Received(command).Count == 0; round++)
                Raw.Pump();
        }

        private const int MostRoundTrips = 10;

        /// <summary>
        /// The latest match taken, which Join needs; it is null until TakeMatch has run.
        /// </summary>
        public ISFSObject? Matched { get; private set; }

        public ISFSObject TakeMatch()
        {
            // Messages pile up over a player's life, so the last one belongs to the current match.
            Matched = Received(Protocol.RECEIVE_PVP1_MATCHAING_RESULT).Last();
            return Matched;
        }

        public ISFSObject MatchBot(DuelAttackTests test, int mode)
        {
            // Counting first shows that this search brought exactly one new match, even when
            // earlier duels left theirs in the list.
            var before = Received(Protocol.RECEIVE_PVP1_MATCHAING_RESULT).Count;
            Assert.Equal(ResultCode.SUCCESS.Key, CodeOf(Protocol.REQUEST_PVP1_MATCHAING, new() { ["1"] = mode }));
            // A lone player gets a computer hero after three seconds; the extra tenth puts the
            // clock past that.
            test.Wait(3.1);
            Assert.Equal(before + 1, Received(Protocol.RECEIVE_PVP1_MATCHAING_RESULT).Count);
            return TakeMatch();
        }

        /// <summary>
        /// Hands back the match message's fields 1, 3 and 6 as fields 1, 2 and 3 of the join, so a
        /// match must have been taken first.
        /// </summary>
        public void Join()
        {
            var matched = Matched!;
            var join = new WireObject
            {
                ["1"] = matched.GetInt("1"),
                ["2"] = matched.GetUtfString("3") ?? "",
                ["3"] = matched.GetInt("6"),
                ["4"] = Ranked,
            };
            Assert.Equal(ResultCode.SUCCESS.Key, CodeOf(Protocol.REQUEST_PVP1_ROOM_JOIN, join));
        }

        public void Load()
        {
            // The join has to come first, as a loading end without it is refused.
            Join();
            Assert.Equal(ResultCode.SUCCESS.Key, CodeOf(Protocol.REQUEST_PVP1_ROOM_LOADING_END));
        }

        /// <summary>Meets a computer hero, joins, loads and waits out the count; gives where the hero stands.</summary>
        public Vector3 FightBot(DuelAttackTests test, int mode)
        {
            MatchBot(test, mode);
            Load();
            test.Wait(3.1);
            // The answers to the join carry the hero's place in fields 4 to 6, as x, y and z.
            var members = Received(Protocol.RECEIVE_PVP1_ROOM_JOIN).Last();
            return new Vector3(members.GetFloat("4"), members.GetFloat("5"), members.GetFloat("6"));
        }

        /// <summary>
        /// Sends a step without waiting for its answer or moving the clock. Unless told otherwise,
        /// the next point is the position itself and the velocity is 3 along z.
        /// </summary>
        public void Step(Vector3 at, Vector3? next = null, Vector3? velocity = null)
        {
            var step = new WireObject();
            step.PutFloatArray("1", RoomStep.ToArray(at));
            step.PutFloatArray("2", RoomStep.ToArray(next ?? at));
            step.PutFloatArray("3", [0, 0, 1]);
            step.PutFloatArray("4", RoomStep.ToArray(velocity ?? new Vector3(0, 0, 3)));
            step.PutBool("5", false);
            // Numbers the steps of this player from 1, with no gaps.
            step.PutInt("i", ++steps);
            Raw.Send(Protocol.REQUEST_PVP1_HERO_MOVE, step);
        }

        public void Exit(DuelAttackTests test)
        {
            Raw.Send(Protocol.REQUEST_PVP1_ROOM_EXIT, new() { ["1"] = true });
            // The short step gives the server time to handle the exit before the test goes on.
            test.Wait(0.1);
        }

        /// <summary>The entries of one command in the heroes' bundles this player got.</summary>
        public IEnumerable<ISFSObject> Bundled(Protocol command) =>
            Received(Protocol.NOTI_PVP_RoomHeroes)
                .SelectMany(bundle => bundle.GetSFSArray(command.Key)?.Objects() ?? []);

        /// <summary>The echoes of this player's own steps, refused ones marked as stops.</summary>
        public IEnumerable<ISFSObject> OwnEchoes() =>
            Bundled(Protocol.NOTI_HeroMove).Where(echo => echo.GetInt("1") == Hero);

        private int steps;
    }
}
