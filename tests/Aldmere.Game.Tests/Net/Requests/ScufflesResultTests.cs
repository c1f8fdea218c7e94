namespace Aldmere.Tests;

/// <summary>
/// A fallen player's scuffle result that comes again once the fight is over: the end told it, and the player then
/// asked for it. It is taken at once, and left for no later scuffle, whose fight would otherwise end as it loads.
/// </summary>
public sealed class ScufflesResultTests : SceneTest
{
    private const int Total = 10;

    private static GameStateManager Game => GameStateManager.Instance;

    [Fact]
    public void AResultThatComesAfterTheFightWaitsForNoSceneOfTheNext()
    {
        Game.SetNextState(typeof(AfterTheFight));
        Frames(1);

        var told = NetworkManager.Instance.ReceiveNotiScufflesResult(Result());

        Assert.True(told.IsCompleted, "the repeated result waits for a scuffle's scene");
        Assert.Equal(Total, VData.Instance.Scuffles.RecvResultData.TotalPoint);
    }

    private static Response Result()
    {
        var result = new WireObject
        {
            ["2"] = Total,
            ["3"] = 0,
            ["4"] = Total,
        };
        result.PutBool("1", false);
        return new Response(result);
    }

    /// <summary>Where the player stands once a fight's result is shown, or the town after it.</summary>
    private sealed class AfterTheFight : GameState_Base;
}
