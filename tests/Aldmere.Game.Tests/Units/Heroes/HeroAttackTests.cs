/*
 * Puts a hero through combo taps, skills, a dodge and the overdrive, and checks what each leaves
 * behind. Every test takes its hero from StandingHero, posts an input event or a control state,
 * steps frames so that the hero acts on it, then reads the control state, points, cool time, gauge
 * or invincibility. The combo tests step through Played, which also lets them tap again during the
 * combo.
 */
namespace Aldmere.Tests.Units.Heroes;

public sealed class HeroAttackTests : SceneTest
{
    private readonly HeroFloor floor = new();

    public override void Dispose()
    {
        floor.Dispose();
        base.Dispose();
    }

    private static FloorHero StandingHero()
    {
        var hero = HeroFloor.Spawn("1", Vector3.Zero);
        // The ready state is only passed through: three frames later the hero is in
        // PlayerCtrlState_Manual, where the tests begin.
        hero.AddCtrlState(typeof(CharCtrlState_Ready));
        Frames(3);
        return hero;
    }

    /// <summary>Steps frames, noting each skill step that the hero's control state plays, in order.</summary>
    private static List<SkillNum> Played(FloorHero hero, float seconds, Action<CharCtrlState_Attack>? eachFrame = null)
    {
        List<SkillNum> played = [];
        for (var elapsed = 0f; elapsed < seconds; elapsed += EngineLoop.DefaultFrameSeconds)
        {
            EngineLoop.Step(EngineLoop.DefaultFrameSeconds);
            if (hero.GetCurrentCtrlState() is not CharCtrlState_Attack attack)
                continue;

            // Only a change of step is noted, so frames in Attack1, Attack1, Attack2 give two
            // entries. A step that follows itself, even after a pause in another state, still
            // counts once.
            if (played.Count == 0 || played[^1] != attack.CurSkillNum)
                played.Add(attack.CurSkillNum);

            // Runs after the engine step, so an event added here can take effect in the next step
            // at the earliest.
            eachFrame?.Invoke(attack);
        }

        return played;
    }

    [Fact]
    public void A_ready_hero_in_the_players_hand_waits_in_its_manual_state()
    {
        var hero = StandingHero();
        Assert.IsType<PlayerCtrlState_Manual>(hero.GetCurrentCtrlState());
    }

    [Fact]
    public void Taps_inside_each_step_chain_the_combo_to_its_fourth_step_and_no_further()
    {
        var hero = StandingHero();
        // This tap starts the combo; the callback below runs only once an attack state is current.
        hero.AddEvent(typeof(PlayerComboSkillInputEvent));
        var played = Played(hero, 3, attack => hero.AddEvent(typeof(PlayerComboSkillInputEvent)));

        // Tapping goes on for the full 3 seconds, so later entries may follow the first four and
        // are left out.
        Assert.Equal([SkillNum.Attack1, SkillNum.Attack2, SkillNum.Attack3, SkillNum.Attack4], played.Take(4));
        Assert.IsType<PlayerCtrlState_Combo>(hero.GetCurrentCtrlState());
        var step = (PlayerCtrlState_Combo)hero.GetCurrentCtrlState()!;
        // Whichever step the time runs out in, early input must be open in the first three and
        // closed in the fourth.
        Assert.Equal(step.CurSkillNum == SkillNum.Attack4, !step.IsPreInputTime());
    }

    [Fact]
    public void Without_a_second_tap_the_combo_ends_after_one_step_and_hands_the_step_to_ready()
    {
        var hero = StandingHero();
        hero.AddEvent(typeof(PlayerComboSkillInputEvent));
        var played = Played(hero, 1.5f);

        Assert.Equal([SkillNum.Attack1], played);
        Assert.IsType<PlayerCtrlState_Manual>(hero.GetCurrentCtrlState());
    }

    [Fact]
    public void A_skill_pays_its_points_starts_its_cool_time_and_ends_in_the_players_hand()
    {
        var hero = StandingHero();
        hero.AddEvent(typeof(PlayerNormalSkillInputEvent), 0);
        Frames(1);

        Assert.IsType<PlayerCtrlState_Attack>(hero.GetCurrentCtrlState());
        Assert.Equal(20 - HeroFloor.SkillSp, hero.PcStatus.CurSp);
        var coolTime = hero.PcStatus.SkillCoolTimes[SkillNum.Skill1];
        Assert.False(coolTime.IsCool);
        // The skill's cool time is set in hundredths of a second and TotalTime is in seconds, so
        // 250 would read as 2.5.
        Assert.Equal(HeroFloor.SkillCoolHundredths / 100f, coolTime.TotalTime, 3);

        EngineLoop.Run(seconds: 1.2f);
        Assert.IsType<PlayerCtrlState_Manual>(hero.GetCurrentCtrlState());
        // The skill has ended by now, yet a second request within its cool time must leave the
        // hero in the manual state.
        hero.AddEvent(typeof(PlayerNormalSkillInputEvent), 0);
        Frames(1);
        Assert.IsType<PlayerCtrlState_Manual>(hero.GetCurrentCtrlState());
    }

    [Fact]
    public void A_dodge_keeps_the_hero_invincible_until_it_ends()
    {
        var hero = StandingHero();
        hero.AddEvent(typeof(PlayerNormalSkillInputEvent), 4);
        Frames(1);
        Assert.True(hero.IsInvincible.Value);

        EngineLoop.Run(seconds: 0.8f);
        Assert.IsType<PlayerCtrlState_Manual>(hero.GetCurrentCtrlState());
        Assert.False(hero.IsInvincible.Value);
    }

    [Theory]
    [InlineData(SkillNum.Skill1)]
    [InlineData(SkillNum.Survive)]
    public void A_skill_that_the_move_block_refuses_leaves_no_cool_time_no_cost_and_no_invincibility(SkillNum skill)
    {
        var hero = StandingHero();
        hero.AddFunction(eTRIGGER_FUNCTION_TYPE.MOVE_BLOCK, 10);
        // Requests the attack state directly, without an input event, so the refusal has to come
        // after the input handling.
        hero.AddCtrlState(typeof(CharCtrlState_Attack), skill);
        Frames(2);

        Assert.IsType<PlayerCtrlState_Manual>(hero.GetCurrentCtrlState());
        Assert.Equal(20, hero.PcStatus.CurSp);
        // IsCool is true while the skill is ready and false once its cool time has started.
        Assert.True(hero.PcStatus.SkillCoolTimes[skill].IsCool);
        Assert.False(hero.IsInvincible.Value);
    }

    [Fact]
    public void The_overdrive_needs_a_full_gauge_and_empties_it()
    {
        var hero = StandingHero();
        hero.AddEvent(typeof(PlayerNormalSkillInputEvent), 5);
        Frames(1);
        Assert.IsType<PlayerCtrlState_Manual>(hero.GetCurrentCtrlState());

        // The same request is repeated with only the gauge changed, so the gauge decides the
        // outcome.
        hero.AddFullOverDrivePoint();
        hero.AddEvent(typeof(PlayerNormalSkillInputEvent), 5);
        Frames(1);
        Assert.IsType<PlayerCtrlState_Attack>(hero.GetCurrentCtrlState());
        Assert.Equal(0, hero.OverDrivePoint);
    }
}
