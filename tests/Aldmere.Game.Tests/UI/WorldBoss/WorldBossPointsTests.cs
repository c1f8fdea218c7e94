namespace Aldmere.Tests;

/// <summary>The hero's start and the boss's place are both stored in hundredths of a unit and read alike.</summary>
public sealed class WorldBossPointsTests : PlayerStateTest
{
    [Fact]
    public void TheStartAndTheBossAreBothReadInHundredths()
    {
        Details(
            (BasisType.WORLD_BOSS_START_POINT, 1, "0"),
            (BasisType.WORLD_BOSS_START_POINT, 2, "0"),
            (BasisType.WORLD_BOSS_START_POINT, 3, "-1000"),
            (BasisType.WORLD_BOSS_BOSS_POINT, 1, "250"),
            (BasisType.WORLD_BOSS_BOSS_POINT, 2, "0"),
            (BasisType.WORLD_BOSS_BOSS_POINT, 3, "500")
        );

        Assert.Equal(new Vector3(0, 0, -10), WorldBossPoints.Start);
        Assert.Equal(new Vector3(2.5f, 0, 5), WorldBossPoints.Boss);
    }
}
