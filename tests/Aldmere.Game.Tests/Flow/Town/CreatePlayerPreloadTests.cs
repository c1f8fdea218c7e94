/*
 * Checks the two counters that tell when preloading is over: a request raises Total, its
 * completion raises Cur, and the wait ends when they are equal.
 */
namespace Aldmere.Tests;

public class CreatePlayerPreloadTests : SceneTest
{
    private static CreatePlayerManager Preload => CreatePlayerManager.Instance;

    [Fact]
    public void ThePanelsPreloadCountsOnlyTheRequestItMakesSoItsCompletionEndsTheWait()
    {
        // Counts left by an earlier preload. If PreloadEnv kept them, one request would give 4 of
        // 6.
        Preload.Total = 5;
        Preload.Cur = 3;

        CreatePlayerManager.PreloadEnv();
        Assert.Equal((1, 0), (Preload.Total, Preload.Cur));

        EngineLoop.Run(1);
        Assert.Equal(Preload.Total, Preload.Cur);
    }

    [Fact]
    public void EachPartPathMakesOneRequestWhateverItsKind()
    {
        string[] paths = ["AniCtrl:Knight\\Knight_Male_Town", "Weapon:Sword_1", "Avatar:Knight_Male", "Boots:Boots_1"];

        Assert.All(paths, path => Assert.True(Preload.SetCache(path)));
        Assert.Equal(paths.Length, Preload.Total);

        EngineLoop.Run(1);
        Assert.Equal(paths.Length, Preload.Cur);
    }
}
