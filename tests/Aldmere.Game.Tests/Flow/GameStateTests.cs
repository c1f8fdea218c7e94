/*
 * Drives the game state manager through requests for main states, sub-states, event messages and
 * the sleep-mode popup, then reads back what it holds. The nested states write their steps into
 * the static calls list, which the constructor empties because xUnit makes a new instance for each
 * test. Tests step the engine with Frames or EngineLoop.Run, so an assertion between those calls
 * sees a transition half done.
 */
using System.Collections;

namespace Aldmere.Tests;

public class GameStateTests : SceneTest
{
    private static readonly List<string> calls = [];

    public GameStateTests() => calls.Clear();

    private static GameStateManager Game => GameStateManager.Instance;

    [Fact]
    public void ASetUpRoutineStartsWithTheRequestAndEndsWithTheState()
    {
        Game.SetNextState(typeof(SlowSetUp));
        Assert.Equal(["set-up begins"], calls);
        // The request alone makes SlowSetUp the main state, but IsCurrentState stays false while
        // its set-up routine is still waiting.
        Assert.True(Game.IsCurMainState(typeof(SlowSetUp)) && !Game.IsCurrentState<SlowSetUp>());
        Frames(1);

        Game.SetNextState(typeof(Idle));
        EngineLoop.Run(2);

        // SlowSetUp needs a full second and was replaced after one frame, so two more seconds must
        // not let its routine finish.
        Assert.DoesNotContain("set-up ends", calls);
        Assert.True(Game.IsPrevMainState(typeof(GameState_Base)));
    }

    [Fact]
    public void ASubStateJoinsInTheFrameOfItsMainStateAndCanAnswerEvents()
    {
        Game.SetNextState(typeof(SlowSetUp));
        Frames(1);

        var reply = GameStateManager.SendEventMessageDontRemove("Double", 21)!;

        Assert.Equal(["set-up begins", "logic updates"], calls);
        // Logic.OnEvent doubles the 21 it gets. The message is kept after sending, so its answer
        // can still be read here.
        Assert.Equal(42, reply.GetOutParam<int>(0));
    }

    [Fact]
    public void ClosingSleepModeRestartsTheIdleTime()
    {
        Game.SetNextStateImmediately(typeof(Idle));
        GameStateManager.SendEventMessage("OpenSleepModePopup");
        GameStateManager.SendEventMessage("OpenSleepModePopup");
        Assert.Single(Game.SubFSM.NextStates);
        Game.Enabled = false;
        EngineLoop.Run(1);

        GameStateManager.SendEventMessage("CloseSleepModePopup");

        Assert.Null(Game.SleepModePopup);
        Assert.Equal(Time.RealtimeSinceStartup, Game.AutoScreenSaverTime);
    }

    [Fact]
    public void WithoutAManagerAnEventIsDroppedAndNoneIsCreated()
    {
        Assert.Null(GameStateManager.SendEventMessageDontRemove("Double", 1));
        Assert.False(GameStateManager.IsValid());
    }

    private sealed class Idle : GameState_Base;

    private sealed class SlowSetUp : GameState_Base
    {
        public override void OnEnter() => Owner.AddSubState<Logic>();

        public override IEnumerator InitScene()
        {
            calls.Add("set-up begins");
            yield return new WaitForSeconds(1);
            calls.Add("set-up ends");
        }
    }

    private sealed class Logic : GameSubState_Base
    {
        public override void OnUpdate() => calls.Add("logic updates");

        public override void OnEvent(EventMessage msg) => (msg as EventMessageEx)?.Response(msg.Param<int>(0) * 2);
    }
}
