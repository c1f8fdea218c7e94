namespace Aldmere.Tests;

public class DamageNumberLifeTests : SceneTest
{
    private const float Margin = 0.1f;

    [Fact]
    public void ANumberLivesOneSecondOfGameTimeAndWaitsWhileTheGameIsPaused()
    {
        var number = Add<DamageFloating>("Number");
        Time.TimeScale = 0;
        EngineLoop.Run(DamageFloating.LifeSeconds * 2);
        Assert.True(number.IsAlive);

        Time.TimeScale = 1;
        EngineLoop.Run(DamageFloating.LifeSeconds - Margin);
        Assert.True(number.IsAlive);

        EngineLoop.Run(Margin * 2);
        Assert.False(number.IsAlive);
    }
}
