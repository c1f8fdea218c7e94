namespace Aldmere.Tests.Units.Heroes;

/// <summary>The server's answers to the own hero's skill uses, and the skills of a mode that the server does not run.</summary>
public sealed class SkillAnswerTests : SceneTest
{
    private readonly HeroFloor floor = new();

    public override void Dispose()
    {
        floor.Dispose();
        base.Dispose();
    }

    private static FloorHero Avatar()
    {
        GameUnitManager.Instance.AvatarInfo.SetID("1");
        var hero = HeroFloor.Spawn("1", Vector3.Zero);
        hero.AddCtrlState(typeof(CharCtrlState_Ready));
        Frames(3);
        Assert.Same(hero, GameUnitManager.Instance.Avatar);
        return hero;
    }

    [Fact]
    public void An_accepted_skill_takes_the_servers_points_and_cool_time_with_two_milliseconds_added()
    {
        var hero = Avatar();
        var answer = new WireObject();
        answer.PutInt("1", HeroFloor.Skill(SkillNum.Skill1).id);
        answer.PutInt("3", 7);
        answer.PutFloatArray("4", [0, 0, 0]);
        answer.PutInt("6", 1500);
        hero.PcStatus.SetWaitingResponse(SkillNum.Skill1, true);

        NetworkManager.ReceiveMySkillUse(new Response(answer));

        Assert.Equal(7, hero.PcStatus.CurSp);
        Assert.Equal(1.502f, hero.PcStatus.SkillCoolTimes[SkillNum.Skill1].TotalTime, 4);
        Assert.False(hero.PcStatus.IsWaitingForResponse(SkillNum.Skill1));
    }

    [Theory]
    [InlineData(1, 0, SkillNum.Skill1, estateCode.SKILL1)]
    [InlineData(2, 0, SkillNum.Survive, estateCode.SURVIVE)]
    [InlineData(3, 0, SkillNum.OverDrive, estateCode.OVERDRIVE)]
    public void A_refused_skill_waits_out_its_animation_and_is_no_longer_waiting(
        int type,
        int index,
        SkillNum skill,
        estateCode clip
    )
    {
        var hero = Avatar();
        hero.PcStatus.SetWaitingResponse(skill, true);
        var refusal = new WireObject();
        refusal.PutInt("t", type);
        refusal.PutInt("i", index);

        NetworkManager.ReceiveMySkillUse(new Response(refusal, false, ResultCode.FAIL));

        var clipSeconds = AniDataDataManager.Instance.Get(HeroFloor.RowOf(clip))!.ani_time * 0.01f;
        Assert.Equal(clipSeconds, hero.PcStatus.SkillCoolTimes[skill].TotalTime, 4);
        Assert.False(hero.PcStatus.IsWaitingForResponse(skill));
    }

    /// <summary>A blow that the server refuses stops on the screen, instead of playing out a swing that lands nowhere.</summary>
    [Fact]
    public void A_refused_blow_that_the_hero_already_swings_is_taken_back_and_the_hero_stands_ready()
    {
        var hero = Avatar();
        hero.AddCtrlState(typeof(CharCtrlState_Combo), SkillNum.Attack1);
        Frames(2);
        hero.StartOwnSkill(SkillNum.Attack1, hero.GetSkillPack(SkillNum.Attack1)!);
        Assert.IsType<PlayerCtrlState_Combo>(hero.GetCurrentCtrlState());
        var refusal = new WireObject();
        refusal.PutInt("t", 0);
        refusal.PutInt("i", 0);

        NetworkManager.ReceiveMySkillUse(new Response(refusal, false, ResultCode.FAIL));
        Frames(1);

        Assert.IsType<PlayerCtrlState_Manual>(hero.GetCurrentCtrlState());
        Assert.True(hero.SkillGate.CastUntil <= PlayerUnit.GateNow);
    }

    /// <summary>
    /// A skill that plays holds the others back until it may be cut short, as the server holds the hero in its clip; a
    /// blow that the server refused, because a knock reached the hero there first, never played: it waits out its own
    /// clip, and a skill tapped under it is free as soon as the hero is, as the server takes it then.
    /// </summary>
    [Theory]
    [InlineData(true, SkillUseResult.VIOLATION_COOLTIME)]
    [InlineData(false, SkillUseResult.OK)]
    public void Only_a_skill_that_plays_holds_back_the_others(bool isAccepted, SkillUseResult skillAfter)
    {
        // Each clip holds the hero to its end, so that the other skills' hold is plain.
        foreach (var slot in new[] { SkillNum.Attack4, SkillNum.Survive })
            HeroFloor.Skill(slot).skill_skip = [];
        var hero = Avatar();
        var account = new ActorData();
        account.InitDefault(new P_UserData { m_index = 1, m_level = 1 }, default, isNetwork: false);
        foreach (var (slot, pack) in hero.Skills.SkillPacks)
            account.SkillMng!.SkillPacks[slot] = pack;
        VData.Instance.ActorMng.SetActor(account);
        VData.Instance.UserData.HeroIndex = account.index;
        var answer = new WireObject();
        if (isAccepted)
        {
            answer.PutInt("1", HeroFloor.Skill(SkillNum.Survive).id);
            answer.PutInt("3", hero.PcStatus.CurSp);
            answer.PutFloatArray("4", [0, 0, 0]);
            answer.PutInt("6", HeroFloor.DodgeCoolHundredths * 10);
        }
        else
        {
            answer.PutInt("t", 0);
            answer.PutInt("i", 3);
        }

        NetworkManager.ReceiveMySkillUse(
            isAccepted ? new Response(answer) : new Response(answer, false, ResultCode.FAIL)
        );

        Assert.Equal(skillAfter, hero.JudgeOwnSkill(SkillNum.Skill1));
    }

    /// <summary>
    /// A blow asked for just before a knock-back reached the hero is refused by the server, which the knock reached
    /// first: the hero flinches, and its input, which waited for that answer, is free at once for the blow after.
    /// </summary>
    [Fact]
    public void A_refusal_frees_the_input_that_waited_for_the_servers_answer()
    {
        var hero = Avatar();
        hero.AddInputLockNetEvent(PlayerCtrlState_BaseNetAttack.UseSkillMessage);
        Frames(1);
        Assert.False(hero.IsInputMode);
        var refusal = new WireObject();
        refusal.PutInt("t", 0);
        refusal.PutInt("i", 2);

        NetworkManager.ReceiveMySkillUse(new Response(refusal, false, ResultCode.FAIL));
        Frames(1);

        Assert.True(hero.IsInputMode);
    }

    /// <summary>
    /// A knock-back ends the hold of the clip that it cut short, as on the server: once the flinch is over the next
    /// blow is taken, long before the cut clip would have ended.
    /// </summary>
    [Fact]
    public void A_knock_back_ends_the_cut_clips_hold_so_the_next_blow_waits_for_the_flinch_alone()
    {
        var hero = Avatar();
        hero.SkillGate.CastUntil = PlayerUnit.GateNow + TimeSpan.FromSeconds(3);
        Assert.Equal(SkillUseResult.VIOLATION_COOLTIME, hero.JudgeOwnSkill(SkillNum.Attack1));

        var knock = new SkillHitResult1 { ReactionType = eTRIGGER_REACTION_TYPE.KNOCK_BACK };
        hero.AddCtrlStateImmediately(typeof(CharCtrlState_Damage), knock, hero.GetPosition());
        Assert.Equal(SkillUseResult.VIOLATION_COOLTIME, hero.JudgeOwnSkill(SkillNum.Attack1));

        EngineLoop.Run(seconds: 0.5f);
        Assert.Equal(SkillUseResult.OK, hero.JudgeOwnSkill(SkillNum.Attack1));
    }

    /// <summary>
    /// A hit from the server that throws the own hero out of its clip ends the clip's hold, as the server ends it; a
    /// hold in place, a light hit and an armoured moment leave the clip playing and holding.
    /// </summary>
    [Theory]
    [InlineData(eTRIGGER_REACTION_TYPE.PULL, eTRIGGER_FUNCTION_TYPE.NONE, false, true)]
    [InlineData(eTRIGGER_REACTION_TYPE.KNOCK_DOWN, eTRIGGER_FUNCTION_TYPE.NONE, false, true)]
    [InlineData(eTRIGGER_REACTION_TYPE.LIGHT, eTRIGGER_FUNCTION_TYPE.STUN, false, true)]
    [InlineData(eTRIGGER_REACTION_TYPE.LIGHT, eTRIGGER_FUNCTION_TYPE.MOVE_BLOCK, false, false)]
    [InlineData(eTRIGGER_REACTION_TYPE.LIGHT, eTRIGGER_FUNCTION_TYPE.NONE, false, false)]
    [InlineData(eTRIGGER_REACTION_TYPE.PULL, eTRIGGER_FUNCTION_TYPE.NONE, true, false)]
    public void A_hit_that_throws_the_own_hero_out_of_its_clip_ends_the_clips_hold_as_on_the_server(
        eTRIGGER_REACTION_TYPE reaction,
        eTRIGGER_FUNCTION_TYPE function,
        bool isArmoured,
        bool cuts
    )
    {
        var hero = Avatar();
        hero.SetSuperArmor(isArmoured, "a test's armour");
        hero.SkillGate.CastUntil = PlayerUnit.GateNow + TimeSpan.FromSeconds(3);
        var hit = new SkillHitResult1
        {
            ReactionType = reaction,
            ReactionValue = 0.1f,
            FunctionType = function,
            FunctionValue = 0.1f,
            FinalHp = hero.PcStatus.CurHp,
        };

        hero.AddEvent(typeof(ChangeDamageCtrlStateNetEvent), hit);

        Assert.Equal(cuts, hero.SkillGate.CastUntil <= PlayerUnit.GateNow);
    }

    [Fact]
    public void Outside_the_shared_battles_a_skill_request_sends_and_predicts_nothing()
    {
        var hero = Avatar();
        NetworkManager.Instance.ConnectBattle();

        NetworkManager.Instance.RequestUseSkill(hero, SkillNum.Skill1, 1, 0, Vector3.Zero);

        Assert.Null(hero.GetCurrentEvent<ChangeSkillStateNetEvent>());
        Assert.False(hero.PcStatus.IsWaitingForResponse(SkillNum.Skill1));
    }

    [Fact]
    public void A_notice_of_another_heros_skill_that_names_the_own_hero_changes_nothing()
    {
        var hero = Avatar();
        NetworkManager.UseSkill(
            1,
            HeroFloor.Skill(SkillNum.Skill1).id,
            Vector3.One,
            Vector3.Zero,
            Vector3.Zero,
            Vector3.Zero
        );
        Frames(1);

        Assert.IsType<PlayerCtrlState_Manual>(hero.GetCurrentCtrlState());
        Assert.Equal(Vector3.Zero, hero.GetPosition());
    }

    [Fact]
    public void Another_heros_skill_lays_each_copy_of_its_trap_where_it_stands()
    {
        new GameObject("Flow").AddComponent<GameStateManager>();
        var other = HeroFloor.Spawn("2", new Vector3(4, 0, 0), avatar: false);
        other.AddCtrlState(typeof(CharCtrlState_Ready));
        Frames(3);
        var trap = SkillHitDataDataManager.Instance.Get(HeroFloor.Strike)!;
        trap.hit_type = (int)eHIT_TYPE.TRAP;
        trap.trap_offset_count = 3;
        trap.trap_offset_time = 500;
        var skill = HeroFloor.Skill(SkillNum.Skill1);
        var use = new ChangeSkillStateNetEvent.SkillUseParameter(
            skill.id,
            other.GetPosition(),
            Vector3.Zero,
            Vector3.Zero,
            Vector3.Zero,
            1,
            true
        );

        other.AddEvent(typeof(ChangeSkillStateNetEvent), use);

        Assert.Equal(3, TrapsLaid());
        Assert.All(
            EngineObject.FindObjectsOfType<Transform>().Where(IsTrap),
            laid => Assert.Equal(4, laid.Position.X, 3)
        );
        Frames(1);
        Assert.Null(other.GetCurrentEvent<TrapEffect>());
    }

    private static bool IsTrap(Transform place) => place.GameObject.Name == "EffectStartObject";

    private static int TrapsLaid() => EngineObject.FindObjectsOfType<Transform>().Count(IsTrap);
}
