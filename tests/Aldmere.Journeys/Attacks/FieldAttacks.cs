using Aldmere.LocalServer;

namespace Aldmere.Journeys;

/// <summary>
/// The gathering field's steps attacked as a hostile client would, on a server whose clock moves only when told: a
/// standing hero's burst of steps, then a run at twice its speed, and runs a little and much faster than the hero held
/// for half a minute. Each must be pulled back to the hero's pace, and stay within one late message of it however long
/// it runs, and told to the channel as the true place.
/// </summary>
internal static class FieldAttacks
{
    private const int BurstSteps = 30;
    private const int RunSteps = 24;
    private const float Stride = 0.6f;

    /// <summary>The line that only the field's own refusal of a step writes, not a duel's nor another room's.</summary>
    private static readonly string FieldRefusal = $"{Gathering.FieldPlace} refused a step ({StepVerdict.TooFar})";

    private const int LongRunSeconds = 30;
    private const float LongRunTurn = 4;

    /// <summary>What the sums of hundreds of steps in single precision may be off by.</summary>
    private const float Rounding = 0.001f;

    private static readonly float[] RunPaces = [1.3f, 2f];
    private static readonly int[] ToldAfter = [5, 10, LongRunSeconds];

    private static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(50);
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(1);

    public static List<AttackRun.Attack> All() =>
        [
            new("a burst and a fast run in the gathering field", FieldRefusal, (_, victim) => Steps(victim)),
            new(
                "runs a third and twice faster than the hero, held for half a minute in the gathering field",
                FieldRefusal,
                (_, victim) => LongRuns(victim)
            ),
        ];

    /// <summary>A standing hero's burst of steps, then a run at twice its speed.</summary>
    private static void Steps(Visitor raider) =>
        InTheField(
            raider,
            start =>
            {
                Walk(raider, start, BurstSteps, wait: TimeSpan.Zero, "a standing hero's burst", TimeSpan.Zero);
                var after = LastEcho(raider);
                Wait(Settle);
                Walk(raider, after, RunSteps, wait: Tick, "a run at twice the speed", Tick * RunSteps);
            }
        );

    /// <summary>
    /// Runs held at a third and at twice the hero's speed, each step sent that much further from where the field last
    /// put the hero, back and forth for half a minute: the hero's walk must stay within one late message of where its
    /// speed takes it all the while. The lead after 5, 10 and 30 seconds is told.
    /// </summary>
    private static void LongRuns(Visitor raider) =>
        InTheField(
            raider,
            start =>
            {
                foreach (var times in RunPaces)
                    LongRun(raider, start, times);
            }
        );

    /// <summary>
    /// Makes an attack in the field from where the hero arrives, raised to the field's level for it and lowered again
    /// after, so that the hero comes out of the attack as it went in.
    /// </summary>
    private static void InTheField(Visitor raider, Action<Vector3> attack)
    {
        var level = EconomyAttacks.Count($"SELECT level FROM heroes WHERE id = {raider.Hero}");
        var fieldLevel = CollectionDungeonDataManager.Instance.Get(Gathering.FieldRow)!.join_lv;
        SetLevel(raider.Hero, fieldLevel);
        try
        {
            attack(Enter(raider));
            raider.CodeOf(Protocol.REQ_CDUNGEON_ROOM_EXIT);
        }
        finally
        {
            SetLevel(raider.Hero, level);
        }
    }

    private static void LongRun(Visitor raider, Vector3 start, float times)
    {
        var fighter = DuelAttacks.FighterOf(raider.Hero);
        var allowance = BattleRoom.AllowanceOf(fighter);
        var stride = fighter.Speed * times * (float)Tick.TotalSeconds;
        var perSecond = (int)(TimeSpan.FromSeconds(1) / Tick);
        var place = LastEchoOr(raider, start);
        var heading = 1f;
        var walked = 0f;
        var worst = 0f;
        List<string> told = [];
        for (var step = 1; step <= LongRunSeconds * perSecond; step++)
        {
            if (Math.Abs(place.Z - start.Z) > LongRunTurn)
                heading = -Math.Sign(place.Z - start.Z);

            var sent = place + new Vector3(0, 0, heading * stride);
            DuelAttacks.Step(raider, sent, step, command: Protocol.REQUEST_CDUNGEON_HERO_MOVE);
            DuelAttacks.HandledThenTick(raider);
            var now = LastEchoOr(raider, place);
            walked += Vector3.Distance(now, place);
            place = now;

            // Where its speed takes it is counted from the first step, which the field credits as a walk going on.
            var lead = walked - stride - (fighter.Speed * (float)(Tick * (step - 1)).TotalSeconds);
            worst = Math.Max(worst, lead);
            if (step % perSecond == 0 && ToldAfter.Contains(step / perSecond))
                told.Add($"{lead:0.00} u after {step / perSecond} s");
        }

        Console.WriteLine($"  a run at {times}x in the field: {string.Join(", ", told)} (allowed {allowance:0.00} u)");
        if (worst > allowance + Rounding)
            throw new InvalidOperationException(
                $"a run at {times}x got {worst:0.00} u ahead of the hero's pace, past {allowance:0.00} u"
            );
    }

    /// <summary>The hero's place in the field's last echo of its own steps, or where it was when none came.</summary>
    private static Vector3 LastEchoOr(Visitor raider, Vector3 before)
    {
        var last = DuelAttacks.OwnEchoes(raider, Protocol.NOTI_CDungeon_RoomHeroes).LastOrDefault()?.GetFloatArray("3");
        raider.Forget();
        return last is null ? before : new Vector3(last[0], last[1], last[2]);
    }

    private static Vector3 Enter(Visitor raider)
    {
        raider.Forget();
        if (raider.CodeOf(Protocol.REQ_CDungeonEntrance) != ResultCode.SUCCESS.Key)
            throw new InvalidOperationException($"the field's entrance was refused: {raider.Said}");

        var arrival = raider.Received(Protocol.RES_CDungeonEntrance).Last();
        raider.CodeOf(Protocol.REQ_CDungeon_EndLoading);
        Wait(Settle);
        return new Vector3(arrival.GetFloat("4"), arrival.GetFloat("5"), arrival.GetFloat("6"));
    }

    private static void Walk(Visitor raider, Vector3 from, int steps, TimeSpan wait, string what, TimeSpan time)
    {
        raider.Forget();
        for (var step = 1; step <= steps; step++)
        {
            DuelAttacks.Step(
                raider,
                from + new Vector3(0, 0, Stride * step),
                step,
                command: Protocol.REQUEST_CDUNGEON_HERO_MOVE
            );
            raider.Pump();
            Wait(wait);
        }

        DuelAttacks.HandledThenTick(raider);
        var walked = (LastEcho(raider) - from).Length();
        var most = DuelAttacks.MostWalk(raider.Hero, time);
        if (walked > most)
            throw new InvalidOperationException($"{what} in the field walked {walked:0.0} u, past {most:0.0} u");
    }

    private static Vector3 LastEcho(Visitor raider)
    {
        var last =
            DuelAttacks.OwnEchoes(raider, Protocol.NOTI_CDungeon_RoomHeroes).LastOrDefault()?.GetFloatArray("3")
            ?? throw new InvalidOperationException("the field echoed none of the hero's steps");
        return new Vector3(last[0], last[1], last[2]);
    }

    private static void SetLevel(int hero, long level) =>
        EconomyAttacks.Write(data =>
            data.Execute("UPDATE heroes SET level = $level WHERE id = $hero", ("$level", level), ("$hero", hero))
        );

    private static void Wait(TimeSpan span) => DuelAttacks.Clock.JumpTo(DuelAttacks.Clock.Now + span);
}
