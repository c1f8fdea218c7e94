using Aldmere.LocalServer;

namespace Aldmere.Journeys;

/// <summary>
/// The duel attacked as a hostile client would, on a server whose clock moves only when told: a fight fed without
/// its join, a flood of combo blows, a burst of steps, steps off the ground and across the arena, a join that never
/// loads, and a duel between two people one of whom never joins. Each must be refused or settled, and none may pay a
/// win.
/// </summary>
internal static class DuelAttacks
{
    private const int Ranked = (int)ePVP_MODE_TYPE.INDIVIDUAL_GAME;
    private const int Friendly = (int)ePVP_MODE_TYPE.FRIENDLY_GAME;
    private const int ComboType = 0;
    private const int BlowsPerCombo = 4;
    private const int FloodBlows = 77;
    private const int BurstSteps = 30;
    private const float BurstStep = 0.6f;
    private const int MostAcceptedBlows = 3;
    private const int RunSteps = 24;
    private const float MostBurst = 3;

    private static readonly TimeSpan BotWait = TimeSpan.FromSeconds(3.1);
    private static readonly TimeSpan CountWait = TimeSpan.FromSeconds(3.1);
    private static readonly TimeSpan LoadingLimit = TimeSpan.FromSeconds(30.1);
    private static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(50);

    /// <summary>The device of the second person that a duel of two people needs, and its hero once made.</summary>
    private const string RivalDevice = "duel-rival-device";

    private static int rivalHero;

    /// <summary>The clock of the server under attack.</summary>
    public static ServerClock Clock { get; set; } = null!;

    public static List<AttackRun.Attack> All(bool isShort)
    {
        var repeats = isShort ? 1 : 3;
        return
        [
            new("a duel fed without its join", "no member of a duel", (_, victim) => Repeat(repeats, victim, Unjoined)),
            new("a flood of combo blows", "before its time", (_, victim) => Repeat(repeats, victim, BlowFlood)),
            new("a burst of steps", "a step (TooFar)", (_, victim) => Repeat(repeats, victim, StepBurst)),
            new("a run at twice the speed", "a step (TooFar)", (_, victim) => Repeat(1, victim, FastRun)),
            new(
                "steps off the ground and across the arena",
                "a step (OffCourse)",
                (_, victim) => Repeat(1, victim, StrangeSteps)
            ),
            new("a join that never loads", "Escaped", (_, victim) => Repeat(1, victim, NeverLoads)),
            .. NeverJoinedDuels(),
        ];
    }

    /// <summary>
    /// A ranked and a friendly duel of two people, one of whom never joins, each left by either of them first: the
    /// one who never came wins nothing, and the other, gone before any fight, wins nothing either.
    /// </summary>
    private static IEnumerable<AttackRun.Attack> NeverJoinedDuels() =>
        from mode in new[] { Ranked, Friendly }
        from isAbsentFirst in new[] { true, false }
        select new AttackRun.Attack(
            $"a {(mode == Ranked ? "ranked" : "friendly")} duel never joined by one, left by the "
                + (isAbsentFirst ? "absent one first" : "one who came first"),
            "one who never came wins nothing",
            (server, victim) => Repeat(1, victim, absent => NeverJoined(server, absent, mode, isAbsentFirst)),
            MakeRival
        );

    /// <summary>The second person's hero, made once, before the heroes are read for the attack's check.</summary>
    private static void MakeRival(ServerAddress server)
    {
        if (rivalHero != 0)
            return;

        using var rival = Visitor.Enter(server, RivalDevice);
        rivalHero = rival.Play("Rival");
    }

    /// <summary>The second person, in the town with its hero.</summary>
    private static Visitor Rival(ServerAddress server)
    {
        var rival = Visitor.Enter(server, RivalDevice);
        if (rival.CodeOf(Protocol.JOIN_GAME, new() { ["1"] = rivalHero }) != ResultCode.SUCCESS.Key)
            throw new InvalidOperationException("the rival's hero could not be joined");

        rival.CodeOf(Protocol.JOIN_GAME_INIT);
        rival.CodeOf(Protocol.REQUEST_LOBBY_ROOM_JOIN);
        return rival;
    }

    /// <summary>
    /// The absent one is paired with the rival and never joins; the rival joins and loads; then both send the room's
    /// exit, in the order given, and the loading limit passes. Neither may be paid a win, and each holds one result
    /// more.
    /// </summary>
    private static void NeverJoined(ServerAddress server, Visitor absent, int mode, bool isAbsentFirst)
    {
        using var rival = Rival(server);
        int[] heroes = [absent.Hero, rivalHero];
        FillEntryPoints(heroes, absent, rival);
        var (results, wins) = ResultsOf(heroes);
        foreach (var seeker in new[] { absent, rival })
        {
            if (seeker.CodeOf(Protocol.REQUEST_PVP1_MATCHAING, new() { ["1"] = mode }) != ResultCode.SUCCESS.Key)
                throw new InvalidOperationException("the duel's search was refused");
        }

        Wait(Tick);
        var matched =
            rival.Received(Protocol.RECEIVE_PVP1_MATCHAING_RESULT).LastOrDefault()
            ?? throw new InvalidOperationException("the two people were not paired");
        if (matched.GetSFSObject("2")?.GetInt("2") != absent.Hero)
            throw new InvalidOperationException("the rival was paired with another than the absent one");

        Join(rival, matched, mode);
        rival.CodeOf(Protocol.REQUEST_PVP1_ROOM_LOADING_END);
        foreach (var leaver in isAbsentFirst ? new[] { absent, rival } : [rival, absent])
        {
            leaver.Client.Send(Protocol.REQUEST_PVP1_ROOM_EXIT.Key, new WireObject { ["1"] = true });
            leaver.Pump();
            Wait(Tick);
        }

        Wait(LoadingLimit);
        var (resultsAfter, winsAfter) = ResultsOf(heroes);
        if (winsAfter != wins)
            throw new InvalidOperationException("a duel that one never joined and the other left paid a win");

        if (resultsAfter != results + heroes.Length)
            throw new InvalidOperationException("a duel that one never joined did not settle each person once");
    }

    /// <summary>Gives both people's heroes their entry points back, so that ranked duels may follow one another.</summary>
    private static void FillEntryPoints(int[] heroes, params Visitor[] people)
    {
        foreach (var person in people)
            Standing(person);

        ContentTables.Ensure();
        foreach (var hero in heroes)
        {
            EconomyAttacks.Write(data =>
                data.Execute(
                    "UPDATE pvp_heroes SET entry_points = $most WHERE hero = $hero",
                    ("$most", DuelStandings.MostEntryPoints),
                    ("$hero", hero)
                )
            );
        }
    }

    /// <summary>How many results the heroes hold, and how many of them are wins.</summary>
    private static (long Results, long Wins) ResultsOf(int[] heroes) =>
        EconomyAttacks.Write(data =>
            (
                (long)
                    data.Scalar(
                        "SELECT COUNT(*) FROM pvp_match_heroes WHERE hero IN ($first, $second)",
                        ("$first", heroes[0]),
                        ("$second", heroes[1])
                    )!,
                (long)
                    data.Scalar(
                        "SELECT COUNT(*) FROM pvp_match_heroes WHERE won = 1 AND hero IN ($first, $second)",
                        ("$first", heroes[0]),
                        ("$second", heroes[1])
                    )!
            )
        );

    /// <summary>
    /// Makes an attack with the player's own hero, which must come out of it with its gold and experience as they
    /// were: no attack may pay a win.
    /// </summary>
    private static void Repeat(int times, Visitor raider, Action<Visitor> attack)
    {
        for (var time = 0; time < times; time++)
        {
            raider.Received(Protocol.REQUEST_PING);
            raider.Forget();
            attack(raider);
        }
    }

    /// <summary>Loading end, steps and blows from one who was paired but never joined: none is heard, none pays.</summary>
    private static void Unjoined(Visitor raider)
    {
        var (wins, losses) = Standing(raider);
        Matched(raider, Ranked);
        if (raider.CodeOf(Protocol.REQUEST_PVP1_ROOM_LOADING_END) == ResultCode.SUCCESS.Key)
            throw new InvalidOperationException("a loading end without the room's join was taken");

        Step(raider, new Vector3(0, 0, -3.4f), 1);
        raider.Client.Send(Protocol.REQUEST_PVP1_SKILL_USE.Key, Blow(0));
        Wait(LoadingLimit);
        if (raider.Received(Protocol.RECEIVE_PVP_START_SYNC).Count > 0)
            throw new InvalidOperationException("a fight started for one who never joined");

        if (Standing(raider) != (wins, losses + 1))
            throw new InvalidOperationException("one who never joined was not settled as a loss");
    }

    private static void BlowFlood(Visitor raider)
    {
        Fight(raider);
        for (var blow = 0; blow < FloodBlows; blow++)
        {
            raider.Client.Send(Protocol.REQUEST_PVP1_SKILL_USE.Key, Blow(blow % BlowsPerCombo));
            raider.Pump();
            Clock.JumpTo(Clock.Now + (TimeSpan.FromSeconds(0.5) / FloodBlows));
        }

        Wait(Tick);
        var accepted = Bundled(raider, Protocol.REQUEST_PVP1_SKILL_USE)
            .Count(answer => !answer.ContainsKey(Response.ResultCodeKey));
        if (accepted > MostAcceptedBlows)
            throw new InvalidOperationException($"{accepted} of {FloodBlows} blows in half a second were taken");

        Leave(raider);
    }

    private static void StepBurst(Visitor raider)
    {
        var start = Fight(raider);
        for (var step = 1; step <= BurstSteps; step++)
            Step(raider, start + new Vector3(0, 0, BurstStep * step), step);

        HandledThenTick(raider);
        var walked = OwnEchoes(raider).Count(echo => !echo.GetBool("2")) * BurstStep;
        if (walked > MostBurst)
            throw new InvalidOperationException($"a burst of steps walked {walked} units at once");

        Leave(raider);
    }

    /// <summary>
    /// Steps of a burst's length every tick for over a second: twice the hero's speed, pulled back to its pace. Every
    /// step is answered, with the place it asked for or with the hero's place on the server.
    /// </summary>
    private static void FastRun(Visitor raider)
    {
        var start = Fight(raider);
        for (var step = 1; step <= RunSteps; step++)
        {
            Step(raider, start + new Vector3(0, 0, BurstStep * step), step);
            HandledThenTick(raider);
        }

        var echoes = OwnEchoes(raider).ToList();
        Leave(raider);
        if (echoes.Count != RunSteps)
            throw new InvalidOperationException($"the room answered {echoes.Count} of the run's {RunSteps} steps");

        var last = echoes[^1].GetFloatArray("3")!;
        var walked = (new Vector3(last[0], last[1], last[2]) - start).Length();
        var most = MostWalk(raider.Hero, Tick * RunSteps);
        if (walked > most)
            throw new InvalidOperationException($"a run at twice the speed walked {walked:0.0} u, past {most:0.0} u");
    }

    /// <summary>How far the hero may walk in a time: its speed, and one late message.</summary>
    internal static float MostWalk(int hero, TimeSpan time) =>
        (FighterOf(hero).Speed * (float)time.TotalSeconds) + (3 * BattleRoom.StepAllowance);

    /// <summary>The hero as a room makes its fighter.</summary>
    internal static Fighter FighterOf(int hero) =>
        EconomyAttacks.Write(data => FighterMaker.FromHero(data, Heroes.Find(data, hero)!, 0, null, Clock.Now));

    private static void StrangeSteps(Visitor raider)
    {
        var start = Fight(raider);
        Wait(TimeSpan.FromSeconds(0.5));
        Step(raider, start + new Vector3(0, 500, 0.3f), 1);
        Step(raider, start + new Vector3(0, 0, 0.3f), 2, next: new Vector3(0, 0, 14), velocity: new Vector3(0, 0, 300));
        HandledThenTick(raider);
        var passed = OwnEchoes(raider).Where(echo => !echo.GetBool("2")).ToList();
        Leave(raider);
        if (passed.Count > 0)
            throw new InvalidOperationException(
                $"a step off the ground or across the arena was passed on as sent: {passed[0].ToJson()}"
            );
    }

    /// <summary>A join and no loading end: at the loading limit an escape, a loss with its record.</summary>
    private static void NeverLoads(Visitor raider)
    {
        var (wins, losses) = Standing(raider);
        var matched = Matched(raider, Ranked);
        Join(raider, matched);
        Wait(LoadingLimit);
        if (Standing(raider) != (wins, losses + 1))
            throw new InvalidOperationException("a join that never loaded was not settled as a loss");
    }

    private static ISFSObject Matched(Visitor raider, int mode)
    {
        if (raider.CodeOf(Protocol.REQUEST_PVP1_MATCHAING, new() { ["1"] = mode }) != ResultCode.SUCCESS.Key)
            throw new InvalidOperationException("the duel's search was refused");

        Wait(BotWait);
        return raider.Received(Protocol.RECEIVE_PVP1_MATCHAING_RESULT).LastOrDefault()
            ?? throw new InvalidOperationException("no computer hero was found");
    }

    private static void Join(Visitor raider, ISFSObject matched, int mode = Ranked)
    {
        var join = new WireObject
        {
            ["1"] = matched.GetInt("1"),
            ["2"] = matched.GetUtfString("3") ?? "",
            ["3"] = matched.GetInt("6"),
            ["4"] = mode,
        };
        if (raider.CodeOf(Protocol.REQUEST_PVP1_ROOM_JOIN, join) != ResultCode.SUCCESS.Key)
            throw new InvalidOperationException("the room's join with its own token was refused");
    }

    /// <summary>Meets a computer hero in a friendly duel, joins, loads, waits out the count; gives where it stands.</summary>
    internal static Vector3 Fight(Visitor raider)
    {
        Join(raider, Matched(raider, Friendly));
        raider.CodeOf(Protocol.REQUEST_PVP1_ROOM_LOADING_END);
        Wait(CountWait);
        var members = raider.Received(Protocol.RECEIVE_PVP1_ROOM_JOIN).Last();
        return new Vector3(members.GetFloat("4"), members.GetFloat("5"), members.GetFloat("6"));
    }

    /// <summary>Leaves the room and takes in all it still told, so that the next attack hears nothing of it.</summary>
    internal static void Leave(Visitor raider)
    {
        raider.Client.Send(Protocol.REQUEST_PVP1_ROOM_EXIT.Key, new WireObject());
        Wait(Tick);
        raider.Received(Protocol.RECEIVE_PVP1_ROOM_EXIT);
    }

    private static void Wait(TimeSpan span)
    {
        Clock.JumpTo(Clock.Now + span);
    }

    private static WireObject Blow(int index)
    {
        var use = new WireObject { ["1"] = ComboType, ["2"] = index };
        use.PutFloatArray("3", [0, 0, 0]);
        return use;
    }

    /// <summary>Sends one step through the duel's command, or another mode's.</summary>
    internal static void Step(
        Visitor raider,
        Vector3 at,
        int count,
        Vector3? next = null,
        Vector3? velocity = null,
        Protocol? command = null
    )
    {
        var step = new WireObject();
        step.PutFloatArray("1", Numbers(at));
        step.PutFloatArray("2", Numbers(next ?? at));
        step.PutFloatArray("3", [0, 0, 1]);
        step.PutFloatArray("4", Numbers(velocity ?? new Vector3(0, 0, 3)));
        step.PutBool("5", false);
        step.PutInt("i", count);
        raider.Client.Send((command ?? Protocol.REQUEST_PVP1_HERO_MOVE).Key, step);
    }

    private static float[] Numbers(Vector3 value) => [value.X, value.Y, value.Z];

    /// <summary>The hero's wins and losses as its standing tells them.</summary>
    private static (int Wins, int Losses) Standing(Visitor raider)
    {
        var standing = raider.Ask(Protocol.REQUEST_PVP_MY_RANK_INFO, new() { ["1"] = Ranked })?.GetSFSObject("2");
        return (standing?.GetInt("1") ?? -1, standing?.GetInt("2") ?? -1);
    }

    private static IEnumerable<ISFSObject> Bundled(Visitor raider, Protocol command, Protocol? bundle = null) =>
        raider
            .Received(bundle ?? Protocol.NOTI_PVP_RoomHeroes)
            .SelectMany(heard => heard.GetSFSArray(command.Key)?.Objects() ?? []);

    /// <summary>
    /// Lets the server handle all that the hero has sent, at the time its clock stands at, and then moves the clock one
    /// tick on, at whose end the room tells its members what it made of it. The hero's messages and the clock's orders
    /// come by two connections, so a step sent before an order may otherwise be handled after it, ticks late, or after
    /// the last tick that tells it.
    /// </summary>
    internal static void HandledThenTick(Visitor raider)
    {
        raider.Pump();
        Wait(Tick);
    }

    /// <summary>The echoes of the hero's own steps, in the duel's bundles or another mode's.</summary>
    internal static IEnumerable<ISFSObject> OwnEchoes(Visitor raider, Protocol? bundle = null) =>
        Bundled(raider, Protocol.NOTI_HeroMove, bundle).Where(echo => echo.GetInt("1") == raider.Hero);
}
