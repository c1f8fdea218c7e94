/*
 * Checks how units react to hits: flinches, knock-backs, knock-downs, stuns, pulls, deaths,
 * revivals and the flash of a hit. Most tests spawn a unit on a UnitFloor, step three frames so
 * that it idles, put it into a control state and run the engine to moments just before and after
 * an expected change. CtrlOf tells which control state rules the unit, and PlayingOf which
 * animation state it shows; the two are separate and can change apart. The timings rest on the
 * clips that UnitFloor provides and, for deaths, on ClipDeadline.
 */
namespace Aldmere.Tests.Units;

public sealed class ReactionStateTests : SceneTest
{
    private readonly UnitFloor floor = new();

    public override void Dispose()
    {
        floor.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Gives the exact runtime type, so comparing it with a base state fails for a derived one.
    /// </summary>
    private static Type? CtrlOf(GameUnit unit) => unit.GetCurrentCtrlState()?.GetType();

    private static estateCode? PlayingOf(CharUnit unit) => unit.GetCurrentState()?.GetStateName();

    /// <summary>
    /// The push points along positive x, so a knock-back can be read from the x position alone.
    /// HitTime is taken when the hit is built, so a hit should be made right before it is used.
    /// </summary>
    private static SkillHitResult1 Hit(eTRIGGER_REACTION_TYPE type, float knockBack = 0, float lying = 0) =>
        new()
        {
            ReactionType = type,
            KnockBackDistance = knockBack,
            DamageMoveDir = new Vector3(1, 0, 0),
            ReactionValue = lying,
            HitTime = ServerTime.UtcNow,
        };

    [Fact]
    public void A_spawned_unit_idles_by_hand_and_is_found_by_id_and_type()
    {
        var unit = UnitFloor.Spawn("31", GameUnitType.Monster, Vector3.Zero);
        Frames(3);
        Assert.Equal(typeof(CharCtrlState_Manual), CtrlOf(unit));
        Assert.Equal(estateCode.IDLE, PlayingOf(unit));
        // The unit was spawned under the text "31" and is found by the number as well.
        Assert.Same(unit, GameUnitManager.Instance.FindUnit(31L));
        Assert.Contains(unit, GameUnitManager.Instance.GetUnitList(GameUnitType.Monster)!);
    }

    [Fact]
    public void A_flinch_plays_its_clip_through_and_returns_to_idle()
    {
        var unit = UnitFloor.Spawn("1", GameUnitType.Monster, Vector3.Zero);
        Frames(3);
        unit.AddCtrlStateImmediately(typeof(CharCtrlState_Damage), Hit(eTRIGGER_REACTION_TYPE.LIGHT), Vector3.Zero);
        Frames(2);
        Assert.Equal(estateCode.DAMAGE, PlayingOf(unit));
        // The two checks bracket the end of the clip: the flinch still rules after 0.4 seconds and
        // is over after 0.7, each counted from two frames into it.
        EngineLoop.Run(seconds: 0.4f);
        Assert.Equal(typeof(CharCtrlState_Damage), CtrlOf(unit));
        EngineLoop.Run(seconds: 0.3f);
        Assert.Equal(typeof(CharCtrlState_Manual), CtrlOf(unit));
        Assert.Equal(estateCode.IDLE, PlayingOf(unit));
    }

    [Fact]
    public void A_knock_back_of_three_slides_at_ten_a_second_and_stops_at_a_wall()
    {
        var unit = UnitFloor.Spawn("1", GameUnitType.Monster, Vector3.Zero);
        Frames(3);
        unit.AddCtrlStateImmediately(
            typeof(CharCtrlState_Damage),
            Hit(eTRIGGER_REACTION_TYPE.KNOCK_BACK, 3),
            Vector3.Zero
        );
        EngineLoop.Run(seconds: 0.15f);
        // At 10 a second, 0.15 seconds carry the unit about 1.5; the range allows for frame steps.
        Assert.InRange(unit.GetPosition().X, 1.2f, 1.8f);
        EngineLoop.Run(seconds: 0.5f);
        // The slide is checked once a frame, so it may pass its distance by up to one frame's
        // travel but must not fall short of 3.
        var step = 10 * Time.DeltaTime;
        Assert.InRange(unit.GetPosition().X, 3, 3 + step + 0.001f);
        Assert.Equal(0, unit.GetPosition().Y);

        UnitFloor.Wall(face: -3.5f);
        var pushed = UnitFloor.Spawn("2", GameUnitType.Monster, new Vector3(-2, 0, 0));
        Frames(3);
        var toWall = Hit(eTRIGGER_REACTION_TYPE.KNOCK_BACK, 5);
        // The helper pushes toward positive x, so the direction is turned toward the wall. The
        // unit starts at -2 and would slide to -7, but the wall's face is at -3.5.
        toWall.DamageMoveDir = new Vector3(-1, 0, 0);
        pushed.AddCtrlStateImmediately(typeof(CharCtrlState_Damage), toWall, Vector3.Zero);
        EngineLoop.Run(seconds: 0.6f);
        Assert.True(pushed.GetPosition().X > -3.5f);
    }

    [Fact]
    public void A_knock_down_lies_for_the_fall_and_the_hit_time_then_stands_up()
    {
        var unit = UnitFloor.Spawn("1", GameUnitType.Monster, Vector3.Zero);
        Frames(3);
        var hit = Hit(eTRIGGER_REACTION_TYPE.KNOCK_DOWN, lying: 2);
        unit.AddCtrlStateImmediately(typeof(CharCtrlState_Down), hit, Vector3.Zero);
        Assert.True(((CharCtrlState)unit.GetCurrentCtrlState()!).IsDownState());
        // By 1.6 seconds the fall is over and the unit lies in the loop.
        EngineLoop.Run(seconds: 1.6f);
        Assert.Equal(typeof(CharCtrlState_Down_Loop), CtrlOf(unit));

        // A hit on a lying unit plays its own reaction and then goes back to the loop. It must not
        // restart the time on the ground, which the checks below show.
        unit.AddCtrlStateImmediately(
            typeof(CharCtrlState_Down_Damage),
            Hit(eTRIGGER_REACTION_TYPE.KNOCK_BACK),
            Vector3.Zero
        );
        EngineLoop.Run(seconds: 0.7f);
        Assert.Equal(typeof(CharCtrlState_Down_Loop), CtrlOf(unit));
        // This is 3.4 seconds after the knock-down: the fall of about 1.5 and the lying time of 2
        // are not quite over. The next 0.2 seconds pass that mark, and the unit starts to stand
        // up.
        EngineLoop.Run(seconds: 1.1f);
        Assert.Equal(typeof(CharCtrlState_Down_Loop), CtrlOf(unit));
        EngineLoop.Run(seconds: 0.2f);
        Assert.Equal(typeof(CharCtrlState_StandUp), CtrlOf(unit));
        EngineLoop.Run(seconds: 0.7f);
        Assert.Equal(typeof(CharCtrlState_Manual), CtrlOf(unit));
    }

    [Fact]
    public void A_unit_that_dies_while_down_dies_where_it_lies()
    {
        var unit = UnitFloor.Spawn("1", GameUnitType.Monster, Vector3.Zero);
        Frames(3);
        // Only the HP is set to 0, without SetDied, so it is the down state itself that must find
        // the unit dead once the fall ends and choose the lying death over the loop.
        unit.Status!.SetHp(0);
        unit.AddCtrlStateImmediately(typeof(CharCtrlState_Down), Hit(eTRIGGER_REACTION_TYPE.KNOCK_DOWN), Vector3.Zero);
        EngineLoop.Run(seconds: 1.6f);
        Assert.Equal(typeof(CharCtrlState_Down_Death), CtrlOf(unit));
        Assert.Equal(GameConf.layer_Death, unit.GameObject.Layer);
    }

    [Fact]
    public void A_stun_holds_for_its_seconds_and_a_freeze_outlines_the_unit_meanwhile()
    {
        var unit = UnitFloor.Spawn("1", GameUnitType.Monster, Vector3.Zero);
        Frames(3);
        unit.AddCtrlStateImmediately(typeof(CharCtrlState_Stun), 0.5f, eSTUNEFF_TYPE.FREEZE);
        // The stun of 0.5 seconds is checked at 0.45 and again at 0.6, on either side of its end.
        EngineLoop.Run(seconds: 0.45f);
        Assert.Equal(typeof(CharCtrlState_Stun), CtrlOf(unit));
        Assert.Equal(estateCode.STUN, PlayingOf(unit));
        var outline = unit.GetComponent<Glimmark_OnCharUnit>()!;
        Assert.True(outline.Enabled);
        Assert.Equal(CharCtrlState_Stun.FrozenOutline, outline.OutlineColor);

        EngineLoop.Run(seconds: 0.15f);
        Assert.Equal(typeof(CharCtrlState_Manual), CtrlOf(unit));
        // The outline component stays on the unit after the freeze and is only switched off.
        Assert.False(outline.Enabled);
    }

    [Fact]
    public void A_pull_from_five_away_lasts_half_a_second()
    {
        var unit = UnitFloor.Spawn("1", GameUnitType.Monster, new Vector3(5, 0, 0));
        Frames(3);
        // Built without the helper, because a pull goes by the place of its caster and not by a
        // push direction.
        var hit = new SkillHitResult1 { ReactionType = eTRIGGER_REACTION_TYPE.PULL, PullCastPosition = Vector3.Zero };
        unit.AddCtrlStateImmediately(typeof(CharCtrlState_Pull), hit);
        EngineLoop.Run(seconds: 0.25f);
        // Half of the half second is gone, so the unit is about halfway, near 2.5.
        Assert.InRange(unit.GetPosition().X, 2.3f, 2.8f);
        EngineLoop.Run(seconds: 0.35f);
        Assert.True(unit.GetPosition().X < 0.2f);
        Assert.Equal(typeof(CharCtrlState_Manual), CtrlOf(unit));
    }

    [Fact]
    public void Death_plays_the_fall_and_one_loop_then_leaves_the_registry_and_a_hero_can_revive()
    {
        var monster = UnitFloor.Spawn("1", GameUnitType.Monster, Vector3.Zero);
        Frames(3);
        monster.SetDied();
        // No frame has run since SetDied, so the layer changes within that call.
        Assert.Equal(GameConf.layer_Death, monster.GameObject.Layer);
        EngineLoop.Run(seconds: 1.2f);
        Assert.Equal(typeof(CharCtrlState_Death_Loop), CtrlOf(monster));
        EngineLoop.Run(seconds: 2.2f);
        // The registry entry and the engine object are checked apart, since one could outlive the
        // other.
        Assert.Null(GameUnitManager.Instance.FindUnit("1"));
        Assert.Null(monster.OrNull());

        var hero = UnitFloor.Spawn("2", GameUnitType.Player, Vector3.Zero);
        Frames(3);
        hero.Status!.SetHp(0);
        hero.AddCtrlStateImmediately(typeof(CharCtrlState_Death));
        EngineLoop.Run(seconds: 0.5f);
        // The HP was set to 0 above, so the status is reset before the revival state is entered;
        // the order keeps the hero from rising with a dead status.
        hero.Status.Reset(hero);
        hero.AddCtrlStateImmediately(typeof(CharCtrlState_Revive));
        Assert.Equal(GameConf.layer_Player, hero.GameObject.Layer);
        EngineLoop.Run(seconds: 1.2f);
        Assert.Equal(typeof(CharCtrlState_Manual), CtrlOf(hero));
    }

    // The fall and the loop end by their deadlines, the clip's length and a grace, whatever the clip does; a fall
    // still lasts as long as its clip.
    [Theory]
    [InlineData(false)] // the fall's clip loops
    [InlineData(true)] // another clip plays than the state's
    public void A_death_whose_clip_never_completes_still_lies_dead_and_leaves_the_registry(bool isAnotherPlaying)
    {
        var monster = UnitFloor.Spawn("1", GameUnitType.Monster, Vector3.Zero);
        Frames(3);
        if (!isAnotherPlaying)
            monster.AniClipDic[estateCode.DEATH].IsLooping = true;

        var idle = Animator.StringToHash(UnitFloor.ClipName(estateCode.IDLE));
        // In the second case the idle clip is started again before each step, so the animator is
        // never left to the state's own clip. OrNull guards the frames after the monster has been
        // destroyed.
        void Frame()
        {
            if (isAnotherPlaying)
                monster.OrNull()?.GetAnimator()?.Play(idle);

            EngineLoop.Step();
        }

        monster.SetDied();
        // The fall's deadline, counted from SetDied. The two runs that follow stop 0.2 seconds
        // before it and 0.1 after it, so a fall that ends early fails as well as one that hangs.
        var fall = ClipDeadline.ShortestClip + ClipDeadline.Grace;
        RunFor(Frame, seconds: fall - 0.2f);
        Assert.Equal(typeof(CharCtrlState_Death), CtrlOf(monster));
        RunFor(Frame, seconds: 0.3f);
        Assert.Equal(typeof(CharCtrlState_Death_Loop), CtrlOf(monster));
        // The loop gets a deadline of its own from its clip's length. About 0.1 seconds of it have
        // already passed, and the extra 0.2 cover the frame steps.
        var loop = UnitFloor.Clips.Single(clip => clip.Code == estateCode.DEATH_LOOP).Length + ClipDeadline.Grace;
        RunFor(Frame, seconds: loop + 0.2f);
        Assert.Null(GameUnitManager.Instance.FindUnit("1"));
    }

    [Fact]
    public void Frames_longer_than_the_whole_death_end_it_within_a_few_frames()
    {
        var monster = UnitFloor.Spawn("1", GameUnitType.Monster, Vector3.Zero);
        Frames(3);
        monster.SetDied();
        // Each step is longer than the fall and the loop together. Four of them leave room for a
        // death that can pass only one state in a frame.
        for (var frame = 0; frame < 4; frame++)
            EngineLoop.Step(seconds: 5);

        Assert.Null(GameUnitManager.Instance.FindUnit("1"));
    }

    /// <summary>
    /// Runs whole frames until the scaled clock has advanced by at least the given seconds, so it
    /// can overrun by part of a frame. The frame action has to step the engine, or the loop would
    /// not end.
    /// </summary>
    private static void RunFor(Action frame, float seconds)
    {
        var end = Time.Scaled + seconds;
        while (Time.Scaled < end)
            frame();
    }

    // A hero's kit may have no revival clip, as the built heroes' has none: the play of the clip before the fall,
    // an idle loop that never ends, must not hold the risen hero in its revival.
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    [InlineData(1.5f)]
    public void A_hero_without_a_revival_clip_stands_up_when_revived_at_any_moment_of_its_fall(float fallen)
    {
        var hero = UnitFloor.Spawn("2", GameUnitType.Player, Vector3.Zero);
        Frames(3);
        // The entry is removed before the death, so the revival finds no clip of its own to play.
        hero.AniTableDic.Remove(estateCode.REVIVAL);
        hero.SetDied();
        // The times revive the hero early in the fall, further into it, and at 1.5 seconds, later
        // than the moment at which the monster of the death test is already in its loop.
        EngineLoop.Run(seconds: fallen);

        hero.Status!.Reset(hero);
        hero.AddCtrlState(typeof(CharCtrlState_Revive));
        EngineLoop.Run(seconds: 0.5f);

        Assert.Equal(typeof(CharCtrlState_Manual), CtrlOf(hero));
    }

    [Fact]
    public void A_shown_unit_plays_a_request_at_once_and_a_loading_one_hides_until_it_has_loaded()
    {
        var unit = UnitFloor.Spawn("1", GameUnitType.Monster, Vector3.Zero);
        Frames(3);
        unit.AddCtrlStateImmediately(typeof(CharCtrlState_Damage), Hit(eTRIGGER_REACTION_TYPE.LIGHT), Vector3.Zero);
        Frames(1);
        var playing = (CharUnitState)unit.GetCurrentState()!;
        // An AniHash of -1 means that no clip has been started, so the pair shows that the state
        // is both chosen and playing.
        Assert.Equal((estateCode.DAMAGE, true), (playing.GetStateName(), playing.AniHash != -1));
        Assert.False(CoroutineManager.IsRunningCoroutine(unit.GameObject, "InitRoutine"));

        unit.InIsLoading = true;
        // While the unit loads, the request is not lost: the object is switched off and
        // InitRoutine waits in its place. The routine is run by CoroutineManager and has to go on
        // although the object is inactive.
        unit.AddCtrlStateImmediately(typeof(CharCtrlState_Damage), Hit(eTRIGGER_REACTION_TYPE.LIGHT), Vector3.Zero);
        Frames(2);
        Assert.False(unit.GameObject.ActiveSelf);
        Assert.True(CoroutineManager.IsRunningCoroutine(unit.GameObject, "InitRoutine"));

        unit.InIsLoading = false;
        // Two frames after loading ends, the waiting routine has shown the unit, started the
        // requested clip and finished.
        Frames(2);
        playing = (CharUnitState)unit.GetCurrentState()!;
        Assert.True(unit.GameObject.ActiveSelf);
        Assert.Equal((estateCode.DAMAGE, true), (playing.GetStateName(), playing.AniHash != -1));
        Assert.False(CoroutineManager.IsRunningCoroutine(unit.GameObject, "InitRoutine"));
    }

    [Theory]
    [InlineData(GameUnitType.Monster, 255, 255, 255, HitEffect.EnemyGlarePower)]
    [InlineData(GameUnitType.Player, 255, 28, 28, HitEffect.HeroGlarePower)]
    public void A_hit_flashes_a_foe_white_and_a_hero_red_and_a_second_hit_restarts_the_one_flash(
        GameUnitType type,
        byte red,
        byte green,
        byte blue,
        float power
    )
    {
        var unit = UnitFloor.Spawn("1", type, Vector3.Zero);
        Frames(3);
        HitEffect.FlashHit(unit);
        Frames(1);
        var flash = Assert.IsType<HitEffect>(unit.GetCurrentEvent(typeof(HitEffect)));
        // The second hit comes while the first flash is still running. The same instance must be
        // found afterwards, so flashes do not pile up on a unit that is hit quickly.
        HitEffect.FlashHit(unit);
        Frames(1);

        Assert.Same(flash, unit.GetCurrentEvent(typeof(HitEffect)));
        // Colour and power depend on the unit's type, while the glare time is the same for both.
        Assert.Equal(
            (new Color32(red, green, blue), power, HitEffect.HitGlareTime),
            (flash.GlareColor, flash.GlarePower, flash.GlareTime)
        );
    }
}
