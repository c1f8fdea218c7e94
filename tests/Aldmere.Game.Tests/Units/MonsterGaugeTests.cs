/*
 * Checks that a monster holds one status gauge however often its HUD is set up, and that
 * DestroyHUD clears it. The constructor builds the gauge pool first, because spawning a monster
 * already asks for a gauge.
 */
namespace Aldmere.Tests.Units;

public sealed class MonsterGaugeTests : SceneTest
{
    private const string Pool = nameof(MonsterStatusInfo);
    private readonly MonsterFloor floor = new();

    public MonsterGaugeTests()
    {
        var template = new GameObject(Pool);
        template.AddComponent<MonsterStatusInfo>();
        // The template carries a MonsterStatusInfo too, so it is switched off to stay out of the
        // gauges ShownGauges counts.
        template.SetActive(false);
        BattleStatusManager.Instance.CreatePool(template, Pool, 0, 10);
    }

    public override void Dispose()
    {
        floor.Dispose();
        base.Dispose();
    }

    private static MonsterStatusInfo[] ShownGauges() => EngineObject.FindObjectsOfType<MonsterStatusInfo>();

    [Fact]
    public void A_monster_whose_health_is_set_again_floats_one_gauge_and_its_death_gives_it_back()
    {
        // A spawn sets the HUD up when the monster is made and again when its health is given.
        var monster = MonsterFloor.Spawn(1, MonsterFloor.Brute, Vector3.Zero);
        monster.MobStatus.Reset(monster);
        Frames(1);

        var gauge = Assert.Single(ShownGauges());
        Assert.Same(monster.MobStatus.StatusInfo, gauge);

        monster.MobStatus.DestroyHUD();
        Frames(1);
        Assert.Empty(ShownGauges());
        Assert.Null(monster.MobStatus.StatusInfo);
    }
}
