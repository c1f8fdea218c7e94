/*
 * Exercises time-driven code: coroutines run by a manager on behalf of an owner object,
 * countdowns, and the server clock. The tests start work, advance the simulated engine by frames
 * or time, and then read what was recorded. Routines and countdown callbacks both write to the
 * shared steps counter, and finish callbacks append to endings, where true means finished and
 * false means stopped. xUnit builds a new instance for each test, so these start fresh.
 */
using System.Collections;

namespace Aldmere.Tests;

public class RoutineTests : SceneTest
{
    private readonly GameObject owner;
    private readonly List<bool> endings = [];
    private int steps;

    public RoutineTests() => owner = new GameObject();

    [Fact]
    public void ARoutinePausesWithItsOwnerAndReportsThatItFinished()
    {
        owner.StartCoroutineOnManager(Count(3), finishCallBack: endings.Add);
        owner.SetActive(false);
        Frames(5);
        // The routine runs to its first yield as soon as it is started, which gives the one step.
        // The five frames add none because the owner is inactive.
        Assert.Equal(1, steps);
        Assert.True(owner.IsRunningCoroutine(nameof(Count)));

        owner.SetActive(true);
        Frames(5);

        Assert.Equal([true], endings);
        Assert.False(owner.IsRunningCoroutine(nameof(Count)));
    }

    [Fact]
    public void EveryKindOfStopReportsFalseOnce()
    {
        owner.StartCoroutineOnManager(Count(99), finishCallBack: endings.Add);
        owner.StartCoroutineOnManager(Count(99), finishCallBack: endings.Add);
        // Stopping existing routines ends the first two with false. The handle then singles out
        // the third, so the fourth, of the same name, keeps running until its owner is destroyed.
        var third = owner.StartCoroutineOnManager(Count(99), stopExisting: true, endings.Add);
        owner.StartCoroutineOnManager(Count(99), finishCallBack: endings.Add);
        owner.StopCoroutineOnManager(Count(0), third);
        Assert.Equal([false, false, false], endings);

        EngineObject.Destroy(owner);
        Frames(3);

        Assert.Equal([false, false, false, false], endings);
        Assert.False(CoroutineManager.StopCoroutine(owner, remove: true));
    }

    [Fact]
    public void ACountdownCallsBackOnceAndAnAbsoluteOneIgnoresTheTimeScale()
    {
        var scaled = new CoolTime(1, () => steps++);
        var absolute = new CoolTime(1, () => steps++, useUnscaledTime: true);
        // With the time scale at zero the scaled countdown never advances. The absolute one runs
        // out, is heated and runs out again, yet its callback must count just once.
        Time.TimeScale = 0;
        EngineLoop.Run(2);

        scaled.TimeUpdate();
        absolute.TimeUpdate();
        absolute.Heat();
        EngineLoop.Run(2);
        absolute.TimeUpdate();

        Assert.Equal((false, true, 1), (scaled.IsCool, absolute.IsCool, steps));
    }

    [Fact]
    public void ServerTimeRunsOnFromItsLastSynchronisation()
    {
        const long Stamp = 1_800_000_000_000;
        ServerTime.Initialize(Stamp);

        EngineLoop.Step(2.5f);

        Assert.Equal(DateTime.UnixEpoch.AddMilliseconds(Stamp + 2500), ServerTime.UtcNow);
        // The clock stands at Stamp + 2500. One millisecond left rounds up to 1 second, and a
        // moment 999 milliseconds past gives 0.
        Assert.Equal((1, 0), (ServerTime.GetRemainingSec(Stamp + 2501), ServerTime.GetRemainingSec(Stamp + 1501)));
        // Offsets too large for a DateTime are clamped to its limits instead of throwing.
        Assert.Equal(DateTime.MaxValue, ServerTime.AddMillisecondsOnServerTime(long.MaxValue));
        Assert.Equal(DateTime.MinValue, ServerTime.AddMillisecondsOnServerTime(long.MinValue));
    }

    private IEnumerator Count(int limit)
    {
        // The increment comes before the test, so from zero Count(3) yields at steps 1 and 2 and
        // ends at 3.
        while (++steps < limit)
            yield return null;
    }
}
