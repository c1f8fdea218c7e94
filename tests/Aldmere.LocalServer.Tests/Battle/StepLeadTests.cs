using Xunit.Abstractions;

namespace Aldmere.LocalServer.Tests.Battle;

/// <summary>
/// However long a hero runs, the room keeps its walk within one late message of where its speed takes it: a client
/// that sends each step a little further than its speed, from wherever the room put it, gains no more than that
/// allowance, and one that walks at its speed is never pulled back.
/// </summary>
public sealed class StepLeadTests(ITestOutputHelper output) : IDisposable
{
    private const int RunSeconds = 30;
    private const float TurnAt = 15;

    /// <summary>What the sums of hundreds of steps in single precision may be off by.</summary>
    private const float Rounding = 0.001f;
    private static readonly int[] Told = [5, 10, RunSeconds];

    private readonly DuelFloor floor = new();

    public void Dispose() => floor.Dispose();

    [Theory]
    [InlineData(1.0)]
    [InlineData(1.05)]
    [InlineData(1.3)]
    [InlineData(2.0)]
    public void A_run_faster_than_the_heros_speed_stays_within_one_late_message_of_its_pace(double times)
    {
        floor.Fight();
        floor.After(1);
        var room = floor.Room;
        var hero = floor.Host;
        var began = room.Now;
        var tick = BattleRoom.Tick;
        var allowance = BattleRoom.AllowanceOf(hero);
        var perSecond = (int)(TimeSpan.FromSeconds(1) / tick);
        var heading = 1f;
        var walked = 0f;
        var worst = 0f;
        var refused = 0;
        var steps = (int)(TimeSpan.FromSeconds(RunSeconds) / tick);
        for (var step = 1; step <= steps; step++)
        {
            room.Advance(began + (tick * step));
            if (Math.Abs(hero.Position.Z) > TurnAt)
                heading = -Math.Sign(hero.Position.Z);

            var stride = hero.SpeedNow * (float)times * (float)tick.TotalSeconds;
            var from = hero.Position;
            var at = from + new Vector3(0, 0, heading * stride);
            var verdict = room.Step(hero, new RoomStep(at, at, Vector3.UnitZ, Vector3.Zero, false, step));
            refused += verdict == StepVerdict.Accepted ? 0 : 1;
            walked += Vector3.Distance(from, hero.Position);

            // Where its speed takes it is counted from its first step, which the room credits as a walk already going.
            var lead = walked - stride - (hero.SpeedNow * (float)(room.Now - began - tick).TotalSeconds);
            worst = Math.Max(worst, lead);
            if (step % perSecond == 0 && Told.Contains(step / perSecond))
                output.WriteLine($"{times}x after {step / perSecond} s: {lead:0.00} u ahead, {refused} steps refused");
        }

        Assert.True(
            worst <= allowance + Rounding,
            $"at {times}x the run got {worst:0.00} u ahead, past {allowance:0.00} u"
        );
        if (times <= 1)
            Assert.Equal(0, refused);
    }
}
