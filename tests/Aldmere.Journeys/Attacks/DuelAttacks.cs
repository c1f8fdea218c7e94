using Aldmere.LocalServer;

namespace Aldmere.Journeys;

/// <summary>
/// The duel attacked as a hostile client would, on a server whose clock moves only when told: a fight fed without
/// its join, a flood of combo blows, a burst of steps, steps off the ground and across the arena, and a join that
/// never loads. Each must be refused or settled, and none may pay a win.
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
        ];
    }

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

    private static void Join(Visitor raider, ISFSObject matched)
    {
        var join = new WireObject
        {
            ["1"] = matched.GetInt("1"),
            ["2"] = matched.GetUtfString("3") ?? "",
            ["3"] = matched.GetInt("6"),
            ["4"] = Ranked,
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
