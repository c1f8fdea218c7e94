namespace Aldmere.Tests;

/// <summary>
/// The guide to automatic battle holds the first chapter's start: its close lets the start go on in the battle that
/// showed it, and a guide closed because that battle is going away starts no fight and no talk behind it.
/// </summary>
public sealed class AutoBattleGuideStartTests : SceneTest
{
    private static GameStateManager Game => GameStateManager.Instance;

    [Theory]
    [InlineData(false, true)] // the battle stands: with no talk to read, its fight starts
    [InlineData(true, false)] // the battle is leaving for the town: nothing starts
    public void TheGuidesCloseStartsOnlyTheBattleThatStillStands(bool isLeaving, bool isStarted)
    {
        Game.SetNextStateImmediately(typeof(DungeonState_Running));
        var running = Assert.IsType<DungeonState_Running>(Game.MainFSM.CurrentState);
        if (isLeaving)
            Game.SetNextState(typeof(TownState_Ready));

        running.AfterAutoBattleGuide();

        Assert.Equal(isStarted, DungeonTimeScaleManager.Instance.IsOnBattle);
    }
}
