/*
 * Steps the engine through a guild war battlefield that is left during its set-up, and through two
 * result effects that overlap in time. The first test keeps its own reference to the battlefield,
 * so it can still inspect that state after Elsewhere has replaced it.
 */
namespace Aldmere.Tests;

/// <summary>Leaving a battlefield at any moment of its set-up, and the victory and defeat effects queued on it.</summary>
public sealed class GuildWarLeavingTests : SceneTest
{
    private static GameStateManager Game => GameStateManager.Instance;

    [Fact]
    public void LeavingABattlefieldBeforeItsWallsStandLeavesForTheNextStateAndNoManagerBehind()
    {
        Game.SetNextState(typeof(GuildWarState_Running));
        Frames(1);
        var battlefield = Assert.IsType<GuildWarState_Running>(Game.MainFSM.CurrentState);
        Assert.Null(battlefield.ObjectMng);

        Game.SetNextState(typeof(Elsewhere));
        Frames(2);

        Assert.True(Game.IsCurrentState<Elsewhere>());
        // Checked again after the switch, because set-up work still under way could make the
        // manager late.
        Assert.Null(battlefield.ObjectMng);
    }

    [Fact]
    public void AResultQueuedWhileTheFirstIsShownWaitsItsOwnTurnAndEachIsCalledBackOnce()
    {
        List<string> called = [];
        var effects = GuildWarResultEffectManager.Instance;

        effects.OnEnter(GuildWarResultType.BattleField, true, () => called.Add("battlefield"));
        EngineLoop.Run(seconds: 1);
        effects.OnEnter(GuildWarResultType.GuildWar, false, () => called.Add("war"));

        // The clock stands at 3.5 seconds here, then 4.5, then 7. Timed from its queueing at 1
        // second, the second effect would have ended by 4.5, so it must start after the first.
        EngineLoop.Run(seconds: 2.5f);
        Assert.Equal(["battlefield"], called);
        EngineLoop.Run(seconds: 1);
        Assert.Equal(["battlefield"], called);
        EngineLoop.Run(seconds: 2.5f);
        Assert.Equal(["battlefield", "war"], called);
        EngineLoop.Run(seconds: 4);
        Assert.Equal(["battlefield", "war"], called);
        Assert.Empty(effects.ResultDataList);
    }

    private sealed class Elsewhere : GameState_Base;
}
