/*
 * Checks when a floating damage number disappears: after its life in game time, or early when the
 * camera stops drawing the layer of the unit it belongs to. Time is advanced by running the engine
 * loop, and the time scale decides how much of it counts.
 */
namespace Aldmere.Tests;

public class DamageNumberLifeTests : SceneTest
{
    /// <summary>
    /// Checks on both sides of the end of life stand this far off, so frame steps can't tip them.
    /// </summary>
    private const float Margin = 0.1f;

    [Fact]
    public void ANumberLivesOneSecondOfGameTimeAndWaitsWhileTheGameIsPaused()
    {
        var number = Add<DamageFloating>("Number");
        Time.TimeScale = 0;
        // Twice the full life passes with the scale at 0, so a number counting real time would be
        // gone.
        EngineLoop.Run(DamageFloating.LifeSeconds * 2);
        Assert.True(number.IsAlive);

        Time.TimeScale = 1;
        EngineLoop.Run(DamageFloating.LifeSeconds - Margin);
        Assert.True(number.IsAlive);

        EngineLoop.Run(Margin * 2);
        Assert.False(number.IsAlive);
    }

    // The entrance shows the boss and the monsters, and hides the hero: only the numbers over the hero go.
    [Fact]
    public void ABossEntranceTakesAwayTheNumbersOverTheUnitsThatItHidesAlone()
    {
        Add<GameMain>("GameMain");
        var camera = new GameObject("Main Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        var overHero = Over(GameConf.layer_Player);
        var overMonster = Over(GameConf.layer_Monster);
        var overBoss = Over(GameConf.layer_Default);
        GameMain.Instance!.IsBossSpawning = true;
        camera.CullingMask = UIManager.BossEntranceMask;
        Frames(2);

        Assert.False(overHero.IsAlive);
        Assert.True(overMonster.IsAlive && overMonster.GameObject.ActiveSelf);
        Assert.True(overBoss.IsAlive && overBoss.GameObject.ActiveSelf);
        // Numbers that survive the entrance still expire at their normal age.
        EngineLoop.Run(DamageFloating.LifeSeconds);
        Assert.False(overMonster.IsAlive);
    }

    private static DamageFloating Over(int layer)
    {
        var unit = new GameObject($"Unit on {layer}") { Layer = layer };
        var number = Add<DamageFloating>($"Number over {layer}");
        // The layer is set on the owner, not on the number, so the number has to look it up
        // through Owner.
        number.Owner = unit.Transform;
        return number;
    }
}
