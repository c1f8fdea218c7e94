namespace Aldmere.Tests;

/// <summary>A daily dungeon clear that the server refuses ends the run as a defeat instead of leaving it waiting.</summary>
public sealed class DailyResultRefusalTests : SceneTest
{
    private static GameStateManager Game => GameStateManager.Instance;

    private static Response Refused(ResultCode code) => new(new WireObject { [Response.ResultCodeKey] = code.Key });

    [Theory]
    [InlineData(false, true)] // a refused clear of a running run: the defeat follows
    [InlineData(true, false)] // a give-up has already left for the town
    public void ARefusedClearOfARunningRunEndsItAsADefeat(bool isUserCancel, bool isDefeat)
    {
        Game.SetNextState(typeof(DailyDungeonState_Running));

        NetworkManager.RefuseDailyDungeonResult(Refused(ResultCode.CLEAR_FAIL), isUserCancel);

        Assert.Equal(isDefeat, Game.MainFSM.IsNextState(typeof(DailyDungeonState_ResultFalied)));
    }
}
