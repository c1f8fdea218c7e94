/*
 * Drives a unit through its first attack and checks when hits fire, when control locks, how far
 * the slide goes and which control state follows. Each test spawns a unit on a UnitFloor, gives it
 * frames to settle, asks for the attack, then advances EngineLoop by set times. Hits are judged by
 * the pooled volumes that are active under BattlePoolManager, so the row and volumes must be
 * registered before a unit attacks.
 */
namespace Aldmere.Tests.Units;

public sealed class AttackStateTests : SceneTest
{
    private const int HitRow = 7;

    /// <summary>
    /// A field initialiser runs before the SceneTest constructor, while the floor calls in the
    /// constructor below run after it.
    /// </summary>
    private readonly UnitFloor floor = new();

    public AttackStateTests()
    {
        // Both hit groups of FirstAttack name this row, so it is registered before any test spawns
        // a unit.
        floor.HitRows(HitRow);
        UnitFloor.HitVolumes();
    }

    public override void Dispose()
    {
        floor.Dispose();
        base.Dispose();
    }

    /// <summary>A first attack that hits at 0.4 and 0.7 seconds, cannot be cut before 0.2, and slides at 5.</summary>
    private static SkillActiveData FirstAttack(bool usableUnderBlock = false) =>
        new()
        {
            id = 900,
            ani_codename = UnitFloor.RowOf(estateCode.ATTACK1),
            move_start_time = 10,
            move_end_time = 30,
            move_speed = 500,
            move_course = eMOVE_COURSE.FRONT,
            move_block_use_check = usableUnderBlock,
            skill_skip = [new SkillSkipTime(0, 20)],
            hit_Data = [new SkillHitDataGroup(40, HitRow), new SkillHitDataGroup(70, HitRow)],
        };

    [Fact]
    public void A_skill_plays_its_hits_at_their_times_with_their_places_and_ends_ready()
    {
        var unit = UnitFloor.Spawn("1", GameUnitType.Player, Vector3.Zero, skills: FirstAttack());
        Frames(3);
        var clip = unit.AniClipDic[estateCode.ATTACK1];
        Assert.Equal(
            [0.4f, 0.7f],
            clip.Events.Where(held => held.FunctionName == "evt_Hit").Select(held => MathF.Round(held.Time, 3))
        );

        // Clip time is about 0.1 at the first check and 0.25 at the second, on either side of the
        // skip time 20, which is 0.2 seconds. The hit flag must still be down, as the first hit
        // comes at 0.4.
        unit.AddCtrlState(typeof(CharCtrlState_Attack), SkillNum.Attack1);
        Frames(1);
        var attack = unit.GetCurrentState()!;
        Assert.Equal(estateCode.ATTACK1, attack.GetStateName());
        EngineLoop.Run(seconds: 0.1f);
        Assert.False(attack.IsCtrlLock);
        EngineLoop.Run(seconds: 0.15f);
        Assert.True(attack.IsCtrlLock);
        Assert.False(attack.IsHit);

        // The clock now stands near 0.45, past the first hit only; the next run brings it to about
        // 0.75, past the second. The last run goes beyond the clip's end, and the unit is ready
        // again.
        EngineLoop.Run(seconds: 0.2f);
        Assert.Equal(1, HitVolumesOut());
        EngineLoop.Run(seconds: 0.3f);
        Assert.Equal(2, HitVolumesOut());
        Assert.IsType<CharCtrlState_Attack>(unit.GetCurrentCtrlState());
        EngineLoop.Run(seconds: 0.4f);
        Assert.IsType<CharCtrlState_Manual>(unit.GetCurrentCtrlState());
    }

    [Theory]
    [InlineData(false, typeof(CharCtrlState_Manual))]
    [InlineData(true, typeof(CharCtrlState_Attack))]
    public void A_move_block_allows_only_skills_made_for_it(bool usableUnderBlock, Type expected)
    {
        var unit = UnitFloor.Spawn("1", GameUnitType.Player, Vector3.Zero, skills: FirstAttack(usableUnderBlock));
        Frames(3);
        // The block lasts beyond the three frames below, so only move_block_use_check decides
        // whether the attack starts or the unit stays in Manual.
        unit.AddFunction(eTRIGGER_FUNCTION_TYPE.MOVE_BLOCK, 5);
        unit.AddCtrlState(typeof(CharCtrlState_Attack), SkillNum.Attack1);
        Frames(3);
        Assert.IsType(expected, unit.GetCurrentCtrlState());
    }

    [Fact]
    public void A_long_frame_slides_no_further_than_the_step_cap_allows()
    {
        var unit = UnitFloor.Spawn("1", GameUnitType.Player, Vector3.Zero, skills: FirstAttack());
        Frames(3);
        // The state is needed as an object straight away, so it is entered without waiting for a
        // frame, and the slide is then set by hand instead of by the clip reaching its move time.
        var attack = (CharCtrlState_Attack)
            unit.AddCtrlStateImmediately(typeof(CharCtrlState_Attack), SkillNum.Attack1)!;
        attack.SetSkillMove(unit.GetSkillPack(SkillNum.Attack1));
        Assert.Equal(5, attack.SkillMoveSpeed);
        // Uncapped, 0.2 seconds at speed 5 would slide 1 unit; the step counts as 0.05 seconds,
        // giving 0.25. The null pack below stops the slide, so a second long frame leaves Z at
        // 0.25.
        EngineLoop.Step(0.2f);
        Assert.Equal(5 * 0.05f, unit.GetPosition().Z, 3);

        attack.SetSkillMove(null);
        EngineLoop.Step(0.2f);
        Assert.Equal(5 * 0.05f, unit.GetPosition().Z, 3);
    }

    [Fact]
    public void A_skill_held_for_next_is_handed_to_the_ready_state()
    {
        var unit = UnitFloor.Spawn("1", GameUnitType.Player, Vector3.Zero, skills: FirstAttack());
        Frames(3);
        // The reservation travels with the attack request. After 1.2 seconds both hits and the
        // clip are over, and the control state must be Manual.
        var reserved = new ReservedCharCtrlData(SkillNum.Skill1, null);
        unit.AddCtrlState(typeof(CharCtrlState_Attack), SkillNum.Attack1, true, reserved);
        EngineLoop.Run(seconds: 1.2f);
        Assert.IsType<CharCtrlState_Manual>(unit.GetCurrentCtrlState());
    }

    [Fact]
    public void A_hit_lands_with_every_volume_of_its_pool_out()
    {
        var unit = UnitFloor.Spawn("1", GameUnitType.Player, Vector3.Zero, skills: FirstAttack());
        Frames(3);
        var pool = BattlePoolManager.Instance.ObjectPool!;
        var name = OnHitEvent.PoolName(unit, eHIT_SHAPE.QUADRANGLE);
        // Empties the pool by taking volumes until it returns null; the limit of 1000 keeps the
        // loop finite if it never does. The check below makes sure there was something to empty.
        var taken = Enumerable.Range(0, 1000).TakeWhile(_ => pool.GetObject(name) is not null).Count();
        Assert.True(taken > 0, "the pool gave no volume");

        unit.AddCtrlState(typeof(CharCtrlState_Attack), SkillNum.Attack1);
        EngineLoop.Run(seconds: 0.5f);
        // The drained volumes were never set going, so the one active volume is the hit's own.
        Assert.Equal(1, HitVolumesOut());
    }

    [Fact]
    public void A_chained_skill_stays_usable_for_under_four_seconds()
    {
        // One reading of the clock serves both cases. At 3.9 seconds old the skill is usable with
        // 0.1 to spare, at 4 it is not, and SkillNum.None is refused whatever its age.
        var now = Time.RealtimeSinceStartup;
        Assert.True(new PrevCharCtrlData(SkillNum.Attack2, now - 3.9f).IsEnableActiveSkill());
        Assert.False(new PrevCharCtrlData(SkillNum.Attack2, now - 4f).IsEnableActiveSkill());
        Assert.False(new PrevCharCtrlData(SkillNum.None).IsEnableActiveSkill());
    }

    /// <summary>The volumes that hits have taken from the pool and set going.</summary>
    private static int HitVolumesOut() =>
        BattlePoolManager
            .Instance.GetComponentsInChildren<SkillHitInfo1>()
            .Count(volume => volume.GameObject.ActiveSelf);
}
