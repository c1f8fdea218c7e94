using Aldmere.Tests.Units;

namespace Aldmere.Tests;

/// <summary>The opening's last pages: the giant's wait, the slow motion of its fall, and the hero's closing clips.</summary>
public sealed class OpeningClosingTests : SceneTest
{
    private const int MostSteps = 10;

    /// <summary>Enough frames to stand idle for the page's 1.5 s, with room for the ready stance to take over.</summary>
    private const int StillFrames = 240;
    private readonly MonsterFloor floor = new();

    public override void Dispose()
    {
        floor.Dispose();
        base.Dispose();
    }

    // A giant felled during its fight would never stand idle again: the page must move on rather than wait for ever.
    [Fact]
    public void TheWaitForTheGiantToStandStillEndsWhenTheGiantHasFallen()
    {
        var giant = MonsterFloor.Spawn(1, MonsterFloor.Mindless, Vector3.Zero);
        Frames(2);
        giant.MobStatus.SetHp(0);
        giant.AddCtrlStateImmediately(typeof(MonsterCtrlState_Death));
        Frames(2);
        Assert.True(giant.IsDied());

        Assert.True(EndsWithin(OpeningTutorialStateStep30.WaitForBossStop(giant), MostSteps));
        Assert.True(EndsWithin(OpeningTutorialStateStep30.WaitForBossStop(null), 1));
    }

    [Fact]
    public void TheWaitForTheGiantToStandStillHoldsWhileTheGiantActs()
    {
        var giant = MonsterFloor.Spawn(2, MonsterFloor.Brute, Vector3.Zero);
        Frames(1);
        Assert.Equal(typeof(MonsterCtrlState_Spawn), giant.GetCurrentCtrlState()?.GetType());

        Assert.False(EndsWithin(OpeningTutorialStateStep30.WaitForBossStop(giant), MostSteps));
    }

    // Out of automatic control, a giant in the middle of its fight loop goes on with it: it must be stopped, or it
    // never stands idle and the page never moves on.
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AGiantTakenOutOfItsFightStandsStill(bool isStopped, bool standsStill)
    {
        UnitFloor.Spawn("7", GameUnitType.Player, new Vector3(1, 0, 0));
        var giant = MonsterFloor.Spawn(3, MonsterFloor.Brute, Vector3.Zero);
        EngineLoop.Run(seconds: 3);
        Assert.NotEqual(typeof(CharCtrlState_Manual), giant.GetCurrentCtrlState()?.GetType());

        giant.IsAutoMode = false;
        if (isStopped)
            OpeningTutorialStateStep30.StopFighting(giant);

        Assert.Equal(standsStill, EndsWithin(OpeningTutorialStateStep30.WaitForBossStop(giant), StillFrames));
    }

    // Times are real seconds from the start of the fall; 0.5 down to 0.2 over a second, held a second, back up in two.
    [Theory]
    [InlineData(0.5f, null)]
    [InlineData(1.5f, 0.6f)]
    [InlineData(2, 0.2f)]
    [InlineData(2.5f, 0.2f)]
    [InlineData(4, 0.6f)]
    [InlineData(5, 1f)]
    [InlineData(5.5f, null)]
    public void ASlowMotionRampsDownHoldsAndRampsBackToOne(float elapsed, float? timeScale)
    {
        var moment = new OpeningTutorialManager.SlowMotionData
        {
            SlowValue = 0.2f,
            StartTime = 1,
            FadeInDuration = 1,
            Duration = 1,
            FadeOutDuration = 2,
        };

        Assert.True(moment.Clamp());
        var scale = moment.TimeScaleAt(elapsed);
        Assert.Equal(timeScale.HasValue, scale.HasValue);
        if (timeScale is { } expected)
            Assert.Equal(expected, scale!.Value, 3);
    }

    [Theory]
    [InlineData(0.5f, 1, true)]
    [InlineData(0.5f, 0, false)]
    [InlineData(0, 1, false)]
    [InlineData(1, 1, false)]
    public void OnlyAMomentThatSlowsTimeIsPlayed(float slowValue, float duration, bool isPlayed) =>
        Assert.Equal(
            isPlayed,
            new OpeningTutorialManager.SlowMotionData { SlowValue = slowValue, Duration = duration }.Clamp()
        );

    [Fact]
    public void AMomentWithoutAFadeInSlowsAtOnceAndTheRampsAreKeptInBounds()
    {
        var moment = new OpeningTutorialManager.SlowMotionData
        {
            SlowValue = 0.0001f,
            StartTime = 2,
            FadeInDuration = -1,
            Duration = 1,
            FadeOutDuration = -3,
        };

        Assert.True(moment.Clamp());
        Assert.Equal(0, moment.FadeInDuration);
        Assert.Equal(0, moment.FadeOutDuration);
        Assert.Equal(0.001f, moment.SlowValue);
        Assert.Equal(0.001f, moment.TimeScaleAt(2)!.Value, 5);
    }

    // The figure builder names each class's closing clips after the class; the pages must ask for the same names.
    [Theory]
    [InlineData(eREQUIREMENT_CLASS.SWORDMAN, 1, "Closing_Swordman_Act_1")]
    [InlineData(eREQUIREMENT_CLASS.LORDKNIGHT, 2, "Closing_Lordknight_Act_2")]
    [InlineData(eREQUIREMENT_CLASS.ASSASSINCROSS, 1, "Closing_Assassincross_Act_1")]
    [InlineData(eREQUIREMENT_CLASS.NONE, 1, "")]
    [InlineData(eREQUIREMENT_CLASS.ALL, 2, "")]
    public void EachClassAsksForItsOwnClosingClips(eREQUIREMENT_CLASS heroClass, int act, string clip) =>
        Assert.Equal(clip, OpeningTutorialBaseState.ClosingClipOf(heroClass, act));

    private static bool EndsWithin(System.Collections.IEnumerator routine, int steps)
    {
        for (var step = 0; step < steps; step++)
        {
            if (!routine.MoveNext())
                return true;

            EngineLoop.Step();
        }

        return false;
    }
}
