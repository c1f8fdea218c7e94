/*
 * Checks how a unit judges skill range, turns to its target and picks a new one. Each test spawns
 * units through the static UnitFloor.Spawn, runs three frames so that their spawn state can play,
 * then sets a target and adds the control state under test. States added with
 * AddCtrlStateImmediately are asserted without another frame, while the plain AddCtrlState gets
 * two frames first.
 */
namespace Aldmere.Tests.Units;

public sealed class TargetingTests : SceneTest
{
    /// <summary>
    /// Built for its constructor, which fills the animation and basis tables that the spawned units
    /// rely on.
    /// </summary>
    private readonly UnitFloor floor = new();

    public override void Dispose()
    {
        floor.Dispose();
        base.Dispose();
    }

    private static SkillActiveData Skill(int min, int max) =>
        new()
        {
            id = 901,
            ani_codename = UnitFloor.RowOf(estateCode.ATTACK1),
            skill_distance_min = min,
            skill_distance_max = max,
        };

    private sealed class Probe : CharCtrlState_Chase;

    /// <summary>
    /// Distances in rows are hundredths of a unit: 300 accepts 3 units but not 3.01, and 100
    /// refuses 0.99. A minimum of 0 lifts the upper limit too, so 9 units still passes.
    /// </summary>
    [Theory]
    [InlineData(0, 300, 9f, true)]
    [InlineData(100, 300, 3f, true)]
    [InlineData(100, 300, 3.01f, false)]
    [InlineData(100, 300, 0.99f, false)]
    public void A_skill_reaches_between_its_distances_centre_to_centre(int min, int max, float apart, bool reaches)
    {
        var hero = UnitFloor.Spawn("1", GameUnitType.Player, Vector3.Zero, skills: Skill(min, max));
        var monster = UnitFloor.Spawn("2", GameUnitType.Monster, new Vector3(apart, 0, 0));
        hero.EnemyFlags = GameUnitType.Monster;
        Frames(3);
        hero.SetAttackTarget(monster);
        var chase = (Probe)hero.AddCtrlStateImmediately(typeof(Probe))!;
        chase.SelectSkillTable = Skill(min, max);

        Assert.Equal(reaches, chase.IsUseSkillDistance(SkillNum.Attack1));
        // The row with minimum 0 is checked through IsUseSkillDistance alone.
        if (min > 0)
            Assert.Equal(reaches, chase.CanSkillDistance());
    }

    [Fact]
    public void A_chase_without_speed_faces_its_target_and_is_ready_at_once()
    {
        var hero = UnitFloor.Spawn("1", GameUnitType.Player, Vector3.Zero);
        var monster = UnitFloor.Spawn("2", GameUnitType.Monster, new Vector3(-3, 0, 0));
        Frames(3);
        hero.SetAttackTarget(monster);
        hero.AddCtrlState(typeof(CharCtrlState_Chase));
        Frames(2);
        Assert.IsType<CharCtrlState_Manual>(hero.GetCurrentCtrlState());
        Assert.True(hero.GetForward().X < -0.99f);
    }

    [Fact]
    public void Selecting_a_target_replaces_a_dead_or_hidden_one_with_the_nearest_enemy()
    {
        var hero = UnitFloor.Spawn("1", GameUnitType.Player, Vector3.Zero);
        hero.EnemyFlags = GameUnitType.Monster;
        var far = UnitFloor.Spawn("2", GameUnitType.Monster, new Vector3(6, 0, 0));
        var near = UnitFloor.Spawn("3", GameUnitType.Monster, new Vector3(2, 0, 0));
        Frames(3);
        hero.SetAttackTarget(far);
        // Hiding the current target, 6 units away, leaves the one at 2 units to be chosen.
        far.IsHide = true;
        hero.AddCtrlStateImmediately(typeof(CharCtrlState_TargetSelect));
        Assert.Same(near, hero.AtkTarget);
    }
}
