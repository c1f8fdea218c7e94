/*
 * Plays monsters through their control states and checks where each one ends up, from spawning and
 * choosing a skill to chasing, biting, changing phase and dying. A test edits the rows of its
 * MonsterFloor where needed, spawns units, advances time with Frames or EngineLoop, and reads the
 * current state through CtrlOf. Hits are not fought out: a finished result is posted as a
 * ChangeDamageCtrlStateLocalEvent, or SetDied is called. xUnit creates the class anew for each
 * test case, so every case starts from a newly built floor.
 */
namespace Aldmere.Tests.Units;

public sealed class MonsterStateTests : SceneTest
{
    private readonly MonsterFloor floor = new();

    public override void Dispose()
    {
        floor.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Gives the exact runtime type, so a derived state does not equal its base in these checks. It
    /// is null while the unit has no control state.
    /// </summary>
    private static Type? CtrlOf(GameUnit unit) => unit.GetCurrentCtrlState()?.GetType();

    [Fact]
    public void A_monster_spawns_shown_waits_out_its_pause_and_without_behaviour_gives_up_automatic_play()
    {
        var monster = MonsterFloor.Spawn(1, MonsterFloor.Mindless, Vector3.Zero);
        // The monster stays hidden until its spawn state runs in the first frame.
        Assert.False(monster.IsVisible);

        Frames(1);
        Assert.Equal(typeof(MonsterCtrlState_Spawn), CtrlOf(monster));
        Assert.True(monster.IsVisible);

        // One second outlasts the 0.5 s SPAWN clip, so the monster has had to decide what follows.
        EngineLoop.Run(seconds: 1);
        Assert.Equal(typeof(CharCtrlState_Manual), CtrlOf(monster));
        Assert.False(monster.IsAutoMode);
    }

    [Fact]
    public void A_monster_with_behaviour_picks_the_nearest_hero_and_chases_it()
    {
        var hero = UnitFloor.Spawn("7", GameUnitType.Player, new Vector3(5, 0, 0));
        var monster = MonsterFloor.Spawn(2, MonsterFloor.Brute, Vector3.Zero);

        // NoBrainEvent marks the pause after spawning. It outlasts these frames and the next 1.5
        // s, during which no target may be taken, and is gone a second later.
        Frames(3);
        Assert.True(monster.IsContainEvent(typeof(NoBrainEvent)));
        EngineLoop.Run(seconds: 1.5f);
        Assert.Null(monster.AtkTarget);

        EngineLoop.Run(seconds: 1);
        Assert.False(monster.IsContainEvent(typeof(NoBrainEvent)));
        Assert.Same(hero, monster.AtkTarget);
        // Either state counts as pursuit, since a chasing monster may be sidestepping at the
        // moment of the check.
        Assert.Contains(CtrlOf(monster), new[] { typeof(MonsterCtrlState_Chase), typeof(MonsterCtrlState_ReFindPath) });
    }

    /// <summary>
    /// A zero weight shuts out the slots behind it: {5, 0, 5, 5} gives Skill1 on every draw
    /// although the last two slots weigh 5. When the first weight is zero, as in {0, 0, 0, 9}, the
    /// answer is still Skill1. Cooling slots are passed over, so {5, 9, 7, 0} with two cooling
    /// leaves only Skill3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 5, 5, 5 }, 0, SkillNum.Skill1)]
    [InlineData(new[] { 5, 0, 5, 5 }, 0, SkillNum.Skill1)]
    [InlineData(new[] { 0, 0, 0, 9 }, 0, SkillNum.Skill1)]
    [InlineData(new[] { 5, 9, 0, 0 }, 1, SkillNum.Skill2)]
    [InlineData(new[] { 5, 9, 7, 0 }, 2, SkillNum.Skill3)]
    public void Skills_are_drawn_by_the_weights_of_the_free_slots(int[] weights, int coolSlots, SkillNum expected)
    {
        // Ten units away is beyond the behaviour's distance check, so the far condition's weights
        // apply.
        var hero = UnitFloor.Spawn("7", GameUnitType.Player, new Vector3(10, 0, 0));
        var monster = MonsterFloor.Spawn(3, MonsterFloor.Brute, Vector3.Zero);
        MonsterFloor.Condition(MonsterFloor.FarCondition).ai_target_over = [.. weights];
        // Puts the first slots on a 10 s cool time. No time passes before the draws, so they stay
        // blocked throughout.
        for (var slot = 0; slot < coolSlots; slot++)
            monster.MobStatus.SetSkillCoolTime(SkillNum.Skill1 + slot, 10);

        // The draw is weighted chance, so it is repeated; each case leaves a single possible
        // answer, and one stray result fails it.
        for (var draw = 0; draw < 20; draw++)
            Assert.Equal(expected, MonsterCtrlState_SkillSelect.SelectSkill(monster, hero));
    }

    [Fact]
    public void Near_and_low_on_health_the_monster_draws_from_the_near_list_for_low_health()
    {
        var hero = UnitFloor.Spawn("7", GameUnitType.Player, new Vector3(1, 0, 0));
        var monster = MonsterFloor.Spawn(4, MonsterFloor.Brute, Vector3.Zero);
        var near = MonsterFloor.Condition(MonsterFloor.NearCondition);
        // Shares are in ten-thousandths: 40 of 100 health is 4000, under 5000, so the "less" list
        // is used. With Skill1 cooling, only the weight 4 of Skill2 remains there. The "over" list
        // gives Skill2 no weight, so drawing from it could not pass.
        near.target_hp_percent_value = 5000;
        near.ai_target_over = [1, 0, 0, 0];
        near.ai_target_less = [3, 4, 0, 0];
        monster.MobStatus.MaxHp = 100;
        monster.MobStatus.SetHp(40);
        monster.MobStatus.SetSkillCoolTime(SkillNum.Skill1, 10);

        Assert.Equal(SkillNum.Skill2, MonsterCtrlState_SkillSelect.SelectSkill(monster, hero));
    }

    [Fact]
    public void A_dead_monster_falls_dissolves_and_sleeps_in_the_cache_but_a_broken_crate_stays()
    {
        var monster = MonsterFloor.Spawn(5, MonsterFloor.Mindless, Vector3.Zero);
        var crate = MonsterFloor.Spawn(6, MonsterFloor.Crate, new Vector3(3, 0, 0));
        // Lets both finish being set up before they die; the crate has reached IDLE by then.
        Frames(3);
        Assert.Equal(estateCode.IDLE, crate.GetCurrentState()?.GetStateName());

        monster.SetDied();
        crate.SetDied();
        Frames(2);
        // Two frames may already have carried the fall into its loop, so both death states are
        // accepted.
        Assert.Contains(CtrlOf(monster), new[] { typeof(MonsterCtrlState_Death), typeof(MonsterCtrlState_Death_Loop) });
        Assert.Equal(GameConf.layer_Death, monster.GameObject.Layer);

        // Four seconds cover the fall and the dissolve. The monster then leaves the registry under
        // its id and waits inactive in the cache, while the crate, of grade OBJECT, stays active
        // and registered.
        EngineLoop.Run(seconds: 4);
        Assert.False(monster.GameObject.ActiveSelf);
        Assert.Null(GameUnitManager.Instance.FindUnit(5));
        Assert.Contains(monster, GameUnitManager.Instance.CacheUnitsDic[GameUnitType.Monster]);
        Assert.True(crate.GameObject.ActiveSelf);
        Assert.Same(crate, GameUnitManager.Instance.FindUnit(6));
    }

    // A monster that its armour keeps standing under a killing knock-down cries as every monster hit does, then
    // falls, dissolves and sleeps in the cache, and a looping death clip does not hold it on the field.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_monster_felled_by_a_knock_down_its_armour_turns_away_cries_falls_and_goes(bool isDeathLooping)
    {
        const int CrySound = 2010;
        var cry = new HeardSound(CrySound, "Monster/cry");
        // The sound is set on the shared row, before the monster is made from it.
        MobDataManager.Instance.Get(MonsterFloor.Mindless)!.attacked_sound = CrySound;
        var monster = MonsterFloor.Spawn(5, MonsterFloor.Mindless, Vector3.Zero);
        Frames(3);
        if (isDeathLooping)
            monster.AniClipDic[estateCode.DEATH].IsLooping = true;

        // The armour refuses the knock-down reaction, so the monster can reach its death state
        // only because the hit leaves it no health.
        monster.SetSuperArmor(true, "Test");
        var hit = new SkillHitResult1
        {
            ReactionType = eTRIGGER_REACTION_TYPE.KNOCK_DOWN,
            FinalDamage = MonsterFloor.Health,
            FinalHp = 0,
            HitTime = ServerTime.UtcNow,
        };
        monster.AddEvent(typeof(ChangeDamageCtrlStateLocalEvent), hit);
        Frames(1);

        Assert.Equal(typeof(MonsterCtrlState_Death), CtrlOf(monster));
        // Exactly one cry: the hit and the death it causes must not each play the sound.
        Assert.Equal(1, cry.Heard());
        EngineLoop.Run(seconds: 5);
        Assert.Null(GameUnitManager.Instance.FindUnit(5));
        Assert.Contains(monster, GameUnitManager.Instance.CacheUnitsDic[GameUnitType.Monster]);
        // MonsterFloor fills no sound rows, so this table is emptied here.
        SoundInfoDataManager.Instance.ClearData();
    }

    [Fact]
    public void A_boxed_in_monster_looks_again_each_frame_and_steps_aside_as_soon_as_a_neighbour_moves_off()
    {
        var hero = UnitFloor.Spawn("7", GameUnitType.Player, new Vector3(0, 0, 12));
        var boxed = MonsterFloor.Spawn(8, MonsterFloor.Brute, Vector3.Zero);
        // Neighbours 1.2 units to either side leave no room to step aside, while the hero stands
        // straight ahead.
        MonsterFloor.Spawn(9, MonsterFloor.Brute, new Vector3(-1.2f, 0, 0));
        var neighbour = MonsterFloor.Spawn(10, MonsterFloor.Brute, new Vector3(1.2f, 0, 0));
        Frames(3);
        boxed.SetAttackTarget(hero);
        // The state is entered by hand, with a target already set, so the test need not wait for
        // the behaviour to choose it.
        boxed.AddCtrlStateImmediately(typeof(MonsterCtrlState_ReFindPath), SkillNum.Skill1);
        // The same state object is watched to the end. Its OpenPath must change from None to Right
        // within it, which shows that the search is repeated and not made only on entry.
        var detour = (MonsterCtrlState_ReFindPath)boxed.GetCurrentCtrlState()!;

        Frames(20);
        Assert.Equal((OpenPath.None, typeof(MonsterCtrlState_ReFindPath)), (detour.OpenPath, CtrlOf(boxed)));

        // Only the right-hand neighbour moves, so Right is the one side that opens.
        neighbour.SetPosition(new Vector3(6, 0, 0));
        Frames(1);
        Assert.Equal(OpenPath.Right, detour.OpenPath);
    }

    [Fact]
    public void A_stuck_monster_steps_aside_then_chases_but_a_monster_that_dies_meanwhile_stays_dead()
    {
        var hero = UnitFloor.Spawn("7", GameUnitType.Player, new Vector3(0, 0, 6));
        var walker = MonsterFloor.Spawn(8, MonsterFloor.Brute, Vector3.Zero);
        var victim = MonsterFloor.Spawn(9, MonsterFloor.Brute, new Vector3(4, 0, 0));
        Frames(3);
        walker.SetAttackTarget(hero);
        victim.SetAttackTarget(hero);
        walker.AddCtrlStateImmediately(typeof(MonsterCtrlState_ReFindPath), SkillNum.Skill1);
        victim.AddCtrlStateImmediately(typeof(MonsterCtrlState_ReFindPath), SkillNum.Skill1);
        // With free ground around it the side is chosen on entry, before any frame has run.
        Assert.Equal(OpenPath.Right, ((MonsterCtrlState_ReFindPath)victim.GetCurrentCtrlState()!).OpenPath);

        // Stops partway through the sidestep, so that death interrupts a detour still under way.
        EngineLoop.Run(seconds: 0.3f);
        victim.SetDied();
        HashSet<Type?> victimStates = [];
        // Ninety steps of 1/60 s make 1.5 s. The state is noted after each step, because a brief
        // return to Chase would be missed by a look at the end alone.
        for (var frame = 0; frame < 90; frame++)
        {
            EngineLoop.Step(1f / 60);
            victimStates.Add(CtrlOf(victim));
        }

        // The walker reaches Chase in the same time, so the victim had long enough to do so too
        // had it lived.
        Assert.Equal(typeof(MonsterCtrlState_Chase), CtrlOf(walker));
        Assert.DoesNotContain(typeof(MonsterCtrlState_Chase), victimStates);
        Assert.True(victim.IsDied());
    }

    [Fact]
    public void A_monster_chases_round_an_obstacle_bites_within_reach_and_pauses_with_the_skill_cooling()
    {
        // The obstacle lies across the straight line from the monster at z -6 to the hero at z 6,
        // reaching 5 units to each side of the middle.
        UnitFloor.Obstacle(length: 10);
        var hero = UnitFloor.Spawn("7", GameUnitType.Player, new Vector3(0, 0, 6));
        var monster = MonsterFloor.Spawn(10, MonsterFloor.Brute, new Vector3(0, 0, -6));
        // Brute's row lists no skills, so the bite is given to the row, the unit and the status's
        // list by hand after spawning.
        monster.MobStatus.TableInfo!.mob_skill = [MonsterFloor.Bite];
        monster.SetSkill([MonsterFloor.Bite]);
        // Both conditions weigh only the first slot, so the bite is chosen at any distance.
        MonsterFloor.Condition(MonsterFloor.FarCondition).ai_target_over = [1, 0, 0, 0];
        MonsterFloor.Condition(MonsterFloor.NearCondition).ai_target_over = [1, 0, 0, 0];
        monster.MobStatus.SkillInfoList.Clear();
        monster.MobStatus.SkillInfoList.Add(SkillActiveDataManager.Instance.Get(MonsterFloor.Bite));
        List<Vector3> crossings = [];

        // The time limit makes a monster that never arrives fail the check below instead of
        // looping forever.
        while (Time.Scaled < 15 && CtrlOf(monster) != typeof(MonsterCtrlState_Attack))
        {
            EngineLoop.Step();
            var position = monster.GetPosition();
            // Gathers positions close to the obstacle's line. They must all lie more than 5 units
            // from the middle, past an end, so walking through it would show.
            if (MathF.Abs(position.Z) < 0.5f)
                crossings.Add(position);
        }

        Assert.Equal(typeof(MonsterCtrlState_Attack), CtrlOf(monster));
        Assert.True(Vector3.Distance(hero.GetPosition(), monster.GetPosition()) <= MonsterFloor.BiteReach * 0.01f);
        Assert.NotEmpty(crossings);
        Assert.All(crossings, crossing => Assert.True(MathF.Abs(crossing.X) > 5, crossing.ToString()));
        // The cool time is already running when the attack state is first seen, not only after the
        // bite.
        Assert.False(monster.MobStatus.CanUseSkill(SkillNum.Skill1));

        // The bite plays its whole clip, then the monster pauses.
        var bitten = Time.Scaled;
        while (Time.Scaled < bitten + 2 && CtrlOf(monster) == typeof(MonsterCtrlState_Attack))
            EngineLoop.Step();

        // Time moves in frame steps and the state ends on a later frame, hence the 0.2 s of slack
        // above the clip's 0.8 s.
        Assert.InRange(Time.Scaled - bitten, MonsterFloor.BiteSeconds, MonsterFloor.BiteSeconds + 0.2f);
        Frames(1);
        Assert.True(monster.IsContainEvent(typeof(NoBrainEvent)));
    }

    [Fact]
    public void A_biting_monster_is_in_skill_distance_only_while_its_target_stands_within_the_bite()
    {
        var hero = UnitFloor.Spawn("7", GameUnitType.Player, new Vector3(0, 0, 1));
        var monster = MonsterFloor.Spawn(10, MonsterFloor.Brute, Vector3.Zero);
        monster.MobStatus.TableInfo!.mob_skill = [MonsterFloor.Bite];
        monster.SetSkill([MonsterFloor.Bite]);
        MonsterFloor.Condition(MonsterFloor.NearCondition).ai_target_over = [1, 0, 0, 0];
        monster.MobStatus.SkillInfoList.Clear();
        monster.MobStatus.SkillInfoList.Add(SkillActiveDataManager.Instance.Get(MonsterFloor.Bite));
        // The hero is within 1.5 units, yet the answer is false because no skill is being played.
        Assert.False(monster.IsInSkillDistance(checkHitEvent: false));

        while (Time.Scaled < 5 && monster.GetCurrentState()?.GetStateName() != estateCode.SKILL1)
            EngineLoop.Step();

        // Same moment, same distance: the plain check passes at 1 unit of 1.5, while the one that
        // also asks for the hit event does not yet.
        Assert.True(monster.IsInSkillDistance(checkHitEvent: false));
        Assert.False(monster.IsInSkillDistance(checkHitEvent: true));

        // The band's far end counts; a step beyond it does not.
        var reach = MonsterFloor.BiteReach * 0.01f;
        // Measured from where the monster stands now, since it may have moved. A distance of 1.5
        // still counts and 1.55 does not.
        hero.SetPosition(monster.GetPosition() + new Vector3(0, 0, reach));
        Assert.True(monster.IsInSkillDistance(checkHitEvent: false));
        hero.SetPosition(monster.GetPosition() + new Vector3(0, 0, reach + 0.05f));
        Assert.False(monster.IsInSkillDistance(checkHitEvent: false));
    }

    [Fact]
    public void A_boss_hit_through_half_health_turns_to_its_phase_once_untouchable_until_its_clip_ends()
    {
        const int phaseMessage = 320000501;
        var clip = AniDataDataManager.Instance.EntireItems.First(row => row.statecode == (int)estateCode.SKILL1);
        // The phase starts at 5000 ten-thousandths of health, plays the SKILL1 clip and has its
        // wave due after 50 hundredths of a second. It is set on the shared row before the boss is
        // spawned.
        AiInfoDataManager.Instance.Get(MonsterFloor.Behaviour)!.phase =
        [
            new(5000, clip.id, 50, 0, phaseMessage, MonsterFloor.NearCondition, MonsterFloor.FarCondition),
        ];
        var boss = MonsterFloor.Spawn(10, MonsterFloor.Brute, Vector3.Zero);
        // Lets the 0.5 s SPAWN clip finish, so the strikes don't land on a spawning boss.
        EngineLoop.Run(seconds: 1);

        // 60 of 100 health is 6000, still above the phase's 5000; the next strike leaves 4000 and
        // crosses it.
        Strike(boss, finalHp: 60);
        Assert.NotEqual(typeof(CharCtrlState_PhaseChange), CtrlOf(boss));

        Strike(boss, finalHp: 40);
        var phase = Assert.IsType<CharCtrlState_PhaseChange>(boss.GetCurrentCtrlState());
        Assert.Equal(clip.id, phase.PhaseAniData?.id);
        var boards = SignBoardManager.Instance;
        var words = phaseMessage.ToText(eSTRING_TYPE.NONE);
        // The board may be showing the message already or still hold it in its queue, and either
        // is accepted.
        Assert.True(
            boards.SignBoard?.LabelContent?.Text == words
                || boards.SignBoardDataQueue.Any(board => board.m_contents == words)
        );
        Frames(2);
        Assert.Equal(estateCode.SKILL1, boss.GetCurrentState()?.GetStateName());
        Assert.True(boss.IsInvincible.Value);

        // The phase's wave is due half a second in; the clip plays 0.8 s, then the monster goes on as before.
        EngineLoop.Run(seconds: 0.4f);
        Assert.False(phase.IsSummonComplete);
        EngineLoop.Run(seconds: 0.2f);
        Assert.True(phase.IsSummonComplete);
        // About 1.2 s after the phase began, well past its 0.8 s clip, so both the state and the
        // invincibility must have ended.
        EngineLoop.Run(seconds: 0.6f);
        Assert.NotEqual(typeof(CharCtrlState_PhaseChange), CtrlOf(boss));
        Assert.False(boss.IsInvincible.Value);

        // Health is still below half, but a phase already entered must not begin again.
        Strike(boss, finalHp: 30);
        Assert.NotEqual(typeof(CharCtrlState_PhaseChange), CtrlOf(boss));
    }

    [Fact]
    public void The_openings_scenes_play_out_and_hand_back_the_monster_and_a_dying_act_ends_in_its_fall()
    {
        var monster = MonsterFloor.Spawn(10, MonsterFloor.Mindless, Vector3.Zero);
        EngineLoop.Run(seconds: 1);

        // The base opening state has no scene to play, so it is left within one frame.
        monster.AddCtrlState(typeof(MonsterCtrlState_Opening_Base));
        Frames(1);
        Assert.NotEqual(typeof(MonsterCtrlState_Opening_Base), CtrlOf(monster));

        monster.AddCtrlState(typeof(MonsterCtrlState_Opening_Stop));
        // The clip lasts 0.3 s: at 0.2 s the scene still holds the monster, and at 0.4 s it has
        // let go.
        EngineLoop.Run(seconds: 0.2f);
        Assert.Equal(typeof(MonsterCtrlState_Opening_Stop), CtrlOf(monster));
        Assert.Equal(estateCode.OPENING_STOP, monster.GetCurrentState()?.GetStateName());
        EngineLoop.Run(seconds: 0.2f);
        Assert.NotEqual(typeof(MonsterCtrlState_Opening_Stop), CtrlOf(monster));
        Assert.False(monster.IsDied());

        // The extra argument makes the act end in death. The monster must live until the 0.3 s
        // clip is over, then go to the death loop.
        monster.AddCtrlState(typeof(MonsterCtrlState_Opening_Act), true);
        EngineLoop.Run(seconds: 0.2f);
        Assert.False(monster.IsDied());
        EngineLoop.Run(seconds: 0.2f);
        Assert.True(monster.IsDied());
        Assert.Equal(typeof(MonsterCtrlState_Death_Loop), CtrlOf(monster));
    }

    [Fact]
    public void A_monster_sent_to_a_point_behind_a_wall_gives_up_after_half_a_second_held_in_place()
    {
        UnitFloor.Obstacle(length: 10);
        var monster = MonsterFloor.Spawn(10, MonsterFloor.Mindless, new Vector3(0, 0, -1));
        EngineLoop.Run(seconds: 1);
        // A monster without behaviour has dropped automatic play by now, so it is switched on
        // again before the order to run.
        monster.SetAuto(true);

        // The general run state is asked for, and the monster enters its own version of it.
        monster.AddCtrlState(typeof(CharCtrlState_Run), new Vector3(0, 0, 6), 1f);
        Frames(1);
        Assert.Equal(typeof(MonsterCtrlState_Run), CtrlOf(monster));
        var start = Time.Scaled;
        while (Time.Scaled < start + 3 && CtrlOf(monster) == typeof(MonsterCtrlState_Run))
            EngineLoop.Step();

        Assert.NotEqual(typeof(MonsterCtrlState_Run), CtrlOf(monster));
        // The lower bound is the half second of being held. The rest leaves room for the walk to
        // the wall, which counts from the same start.
        Assert.InRange(Time.Scaled - start, 0.5f, 1.5f);
        Assert.True(monster.GetPosition().Z < 0);
    }

    /// <summary>
    /// Posts a light hit that leaves the unit at finalHp. The damage is worked out from current
    /// health so that the two agree: from 100 down to 60 is 40. The unit must have a status.
    /// </summary>
    private static void Strike(GameUnit unit, int finalHp) =>
        unit.AddEvent(
            typeof(ChangeDamageCtrlStateLocalEvent),
            new SkillHitResult1
            {
                ReactionType = eTRIGGER_REACTION_TYPE.LIGHT,
                FinalDamage = unit.Status!.CurHp - finalHp,
                FinalHp = finalHp,
                HitTime = ServerTime.UtcNow,
            }
        );
}
