/*
 * Builds guild war objects at full, half and no HP, and checks that each settles into the matching
 * pose and control state. Tower creates the object through the unit manager, and the test then
 * steps the engine and collects the states it passes through.
 */
namespace Aldmere.Tests.Units;

public sealed class GuildWarUnitTests : SceneTest
{
    private readonly MonsterFloor floor = new();

    public override void Dispose()
    {
        // The floor is released before the base scene is torn down, the reverse of the order in
        // which they were set up.
        floor.Dispose();
        base.Dispose();
    }

    private static GuildWarUnit Tower(int id, int hp)
    {
        var tower = GameUnitManager.Instance.CreateGuildWarObject(
            id,
            MonsterFloor.Mindless,
            hp,
            Vector3.Zero,
            Quaternion.Identity
        )!;
        MonsterFloor.Wear(tower);
        // The maximum has to be in place before the current HP is set, because SetHp caps at the
        // maximum.
        tower.MobStatus.PreviewSetHpSp(tower, MonsterFloor.Health, 0);
        tower.MobStatus.SetHp(hp);
        return tower;
    }

    [Theory]
    [InlineData(100, estateCode.IDLE, typeof(GuildWarUnitCtrlState_Ready))]
    [InlineData(50, estateCode.STAND_HALF_HP, typeof(GuildWarUnitCtrlState_Half_Ready_Loop))]
    [InlineData(0, estateCode.DEATH_LOOP, typeof(GuildWarUnitCtrlState_Death_Loop))]
    public void An_object_shows_whole_damaged_at_half_or_destroyed_without_falling(int hp, estateCode pose, Type state)
    {
        var tower = Tower(1, hp);
        // All states over 120 steps, or two seconds, are gathered because the final pose alone
        // would not reveal a fall played on the way to it.
        HashSet<estateCode?> played = [];
        for (var frame = 0; frame < 120; frame++)
        {
            EngineLoop.Step(1f / 60);
            played.Add(tower.GetCurrentState()?.GetStateName());
        }

        Assert.True(tower.IsVisible);
        Assert.Equal(state, tower.GetCurrentCtrlState()?.GetType());
        Assert.Equal(pose, tower.GetCurrentState()?.GetStateName());
        Assert.DoesNotContain(estateCode.DEATH, played);
        Assert.Same(tower, GameUnitManager.Instance.FindUnit(1));
    }
}
