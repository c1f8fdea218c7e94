namespace Aldmere.Tests.Units.Heroes;

public sealed class HeroBattleTests : SceneTest
{
    private const string BoxVolume =
        "<Node layer=\"14\"><Node name=\"Collider\"><BoxCollider isTrigger=\"true\" size=\"1\" /></Node></Node>";
    private const string RoundVolume =
        "<Node layer=\"14\"><Node name=\"Collider\"><CapsuleCollider isTrigger=\"true\" radius=\"0.5\" height=\"2\" /></Node></Node>";

    /// <summary>Enough to outlast a few combos, so the monsters get their turn.</summary>
    private const int MonsterHealth = 600;
    private const float WallHalfLength = 4;

    /// <summary>The first blow's reach in the tests of the attack button, so that the strike's box holds the monster at its end.</summary>
    private const int FirstBlowReach = 160;

    private static readonly string[] Volumes = ["BoxBlue", "BoxRed", "CylinderBlue", "CylinderRed"];

    private readonly HeroFloor floor = new(withMonsters: true);

    public HeroBattleTests()
    {
        foreach (var volume in Volumes)
            Profile.Write(
                $"assets/LocalResource/Collider/{volume}.prefab",
                volume.StartsWith("Box") ? BoxVolume : RoundVolume
            );

        Resources.MountFolder(Profile["assets"]);
        ResManager.Instance.Init(false);
        var pools = BattlePoolManager.Instance;
        Aldmere.Frames.Until(() => Volumes.All(volume => pools.ObjectPool!.IsPool(volume)));
    }

    public override void Dispose()
    {
        floor.Dispose();
        base.Dispose();
    }

    [Fact]
    public void An_automatic_hero_beats_the_monsters_that_come_round_a_wall_at_it()
    {
        UnitFloor.Obstacle(WallHalfLength * 2);
        MobDataManager.Instance.Get(MonsterFloor.Brute)!.mob_skill = [MonsterFloor.Bite];
        var hero = HeroFloor.Spawn("1", new Vector3(0, 0, -4));
        MonsterUnit[] monsters =
        [
            MonsterFloor.Spawn(11, MonsterFloor.Brute, new Vector3(-2, 0, 4)),
            MonsterFloor.Spawn(12, MonsterFloor.Brute, new Vector3(2, 0, 5)),
        ];
        foreach (var monster in monsters)
            monster.MobStatus.PreviewSetHpSp(monster, MonsterHealth, 0);

        foreach (var condition in new[] { MonsterFloor.NearCondition, MonsterFloor.FarCondition })
        {
            MonsterFloor.Condition(condition).ai_target_over = [1, 0, 0, 0];
            MonsterFloor.Condition(condition).ai_target_less = [1, 0, 0, 0];
        }

        hero.SetAuto(true);
        hero.AddCtrlState(typeof(CharCtrlState_Ready));
        HashSet<Type> heroStates = [];
        List<int> blows = [];
        var health = monsters.Select(monster => monster.MobStatus.CurHp).ToArray();
        var widest = 0f;
        var monstersAttacked = false;
        for (var second = 0; second < 60 && monsters.Any(monster => !monster.IsDied()); second++)
        {
            for (var frame = 0; frame < 60; frame++)
            {
                EngineLoop.Step(EngineLoop.DefaultFrameSeconds);
                heroStates.Add(hero.GetCurrentCtrlState()!.GetType());
                monstersAttacked |= monsters.Any(monster =>
                    monster.GetCurrentState()?.GetStateName() == estateCode.SKILL1
                );
                widest = MathF.Max(widest, MathF.Abs(hero.GetPosition().X));
                for (var index = 0; index < monsters.Length; index++)
                {
                    var now = monsters[index].MobStatus.CurHp;
                    if (now < health[index] && now > 0)
                        blows.Add(health[index] - now);

                    health[index] = now;
                }
            }
        }

        Assert.All(monsters, monster => Assert.True(monster.IsDied()));
        Assert.False(hero.IsDied());
        Assert.True(monstersAttacked);
        Assert.True(widest > WallHalfLength, $"the hero kept within {widest} of the wall's middle");
        // Attack 40 against no defence deals from 95 % of it to all of it, 38 to 40; killing blows are cut short.
        Assert.NotEmpty(blows);
        Assert.All(blows, blow => Assert.InRange(blow, 38, 40));
        Assert.Superset(
            new HashSet<Type>
            {
                typeof(PlayerCtrlState_SelectSkill),
                typeof(PlayerCtrlState_Chase),
                typeof(PlayerCtrlState_AutoCombo),
            },
            heroStates
        );
    }

    /// <summary>
    /// Under the aim that picks the nearest enemy by itself, one press of the attack button runs the hero up to a
    /// monster beyond the first blow's reach, and the blow lands there; a monster within reach is struck at once.
    /// </summary>
    [Theory]
    [InlineData(8f, true)]
    [InlineData(1.5f, false)]
    public void The_attack_button_under_the_aim_runs_up_to_a_far_enemy_and_strikes_it(float apart, bool runs)
    {
        HeroFloor.Skill(SkillNum.Attack1).skill_distance_max = FirstBlowReach;
        GameUnitManager.Instance.AvatarInfo.SetID("1");
        var hero = HeroFloor.Spawn("1", new Vector3(0, 0, -apart / 2));
        var monster = MonsterFloor.Spawn(11, MonsterFloor.Mindless, new Vector3(0, 0, apart / 2));
        monster.MobStatus.PreviewSetHpSp(monster, MonsterHealth, 0);
        hero.IsAutoTarget = true;
        hero.AddCtrlState(typeof(CharCtrlState_Ready));
        EngineLoop.Run(seconds: 1);

        new GameObject("Controls").AddComponent<GameUIManager_ControllerModule>().OnPressAttackBtn();
        var struckFrom = float.NaN;
        var hasRun = false;
        for (var frame = 0; frame < 4 * 60 && float.IsNaN(struckFrom); frame++)
        {
            EngineLoop.Step(EngineLoop.DefaultFrameSeconds);
            hasRun |= hero.GetCurrentCtrlState() is PlayerCtrlState_Chase;
            if (hero.GetCurrentCtrlState() is PlayerCtrlState_Combo { CurSkillNum: SkillNum.Attack1 })
                struckFrom = Vector3.Distance(hero.GetPosition(), monster.GetPosition());
        }

        Assert.Equal(runs, hasRun);
        Assert.InRange(struckFrom, 0, FirstBlowReach / 100f);
        EngineLoop.Run(seconds: 1);
        Assert.True(monster.MobStatus.CurHp < MonsterHealth, "the blow did not land");
    }

    /// <summary>
    /// In automatic battle, the attack button held from the start does not pin the hero to swings at air where it
    /// stands: it runs up to the monster beyond its reach and strikes it.
    /// </summary>
    [Fact]
    public void The_attack_button_held_in_automatic_battle_strikes_a_far_monster_instead_of_the_air()
    {
        HeroFloor.Skill(SkillNum.Attack1).skill_distance_max = FirstBlowReach;
        GameUnitManager.Instance.AvatarInfo.SetID("1");
        var hero = HeroFloor.Spawn("1", new Vector3(0, 0, -4));
        var monster = MonsterFloor.Spawn(11, MonsterFloor.Mindless, new Vector3(0, 0, 4));
        monster.MobStatus.PreviewSetHpSp(monster, MonsterHealth, 0);
        hero.SetAuto(true);
        hero.AddCtrlState(typeof(CharCtrlState_Ready));
        EngineLoop.Run(seconds: 1);
        hero.AddCtrlStateImmediately(typeof(CharCtrlState_Ready));
        hero.SetPosition(new Vector3(0, 0, -4));

        var controls = new GameObject("Controls").AddComponent<GameUIManager_ControllerModule>();
        for (var frame = 0; frame < 3 * 60; frame++)
        {
            controls.OnPressAttackBtn();
            EngineLoop.Step(EngineLoop.DefaultFrameSeconds);
        }

        Assert.True(monster.MobStatus.CurHp < MonsterHealth, "the held button swung at the air");
    }

    /// <summary>
    /// The attack key goes down while the fight loads, before its controls exist, and stays down: nothing acts while
    /// the hero waits for the start, and from the start the held key runs the combo, blow after blow.
    /// </summary>
    [Fact]
    public void The_attack_key_held_since_the_fights_loading_runs_the_combo_once_the_fight_starts()
    {
        InputFeed.Key(KeyCode.Space, down: true);
        Frames(10);

        GameUnitManager.Instance.AvatarInfo.SetID("1");
        var hero = HeroFloor.Spawn("1", new Vector3(0, 0, -0.75f));
        var monster = MonsterFloor.Spawn(11, MonsterFloor.Mindless, new Vector3(0, 0, 0.75f));
        monster.MobStatus.PreviewSetHpSp(monster, MonsterHealth, 0);
        hero.IsAutoTarget = true;
        hero.IsInputMode = false;
        hero.AddCtrlState(typeof(CharCtrlState_Ready));
        HeldAttackControls.Build();
        HashSet<SkillNum> blows = [];
        RecordBlows(hero, blows, seconds: 1);
        Assert.Empty(blows);
        Assert.Equal(MonsterHealth, monster.MobStatus.CurHp);

        hero.IsInputMode = true;
        RecordBlows(hero, blows, seconds: 3);
        Assert.Superset(new HashSet<SkillNum> { SkillNum.Attack1, SkillNum.Attack2 }, blows);
        Assert.True(monster.MobStatus.CurHp < MonsterHealth, "the held key's blows did not land");
    }

    private static void RecordBlows(PlayerUnit hero, HashSet<SkillNum> blows, float seconds)
    {
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            EngineLoop.Step(EngineLoop.DefaultFrameSeconds);
            if (hero.GetCurrentCtrlState() is PlayerCtrlState_Combo { CurSkillNum: var blow })
                blows.Add(blow);
        }
    }

    /// <summary>
    /// A skill key tapped while the attack key is held, in a blow that lets no skill in at that moment (before the blow
    /// strikes, or in the combo's last blow, which no skill cuts), starts its skill as soon as the blow lets it in, or
    /// once a hit that cuts the blow short has been flinched from, and the held key then goes on with the combo.
    /// </summary>
    [Theory]
    [InlineData(estateCode.ATTACK1, false, estateCode.ATTACK1)]
    [InlineData(estateCode.ATTACK4, false, estateCode.ATTACK4)]
    [InlineData(estateCode.ATTACK1, true, estateCode.DAMAGE)]
    public void A_skill_key_tapped_under_the_held_attack_key_starts_its_skill_once_the_blow_lets_it_in(
        estateCode tappedIn,
        bool flinches,
        estateCode startedAfter
    )
    {
        const float MostSeconds = 3;
        GameUnitManager.Instance.AvatarInfo.SetID("1");
        var hero = HeroFloor.Spawn("1", new Vector3(0, 0, -0.75f));
        var monster = MonsterFloor.Spawn(11, MonsterFloor.Mindless, new Vector3(0, 0, 0.75f));
        monster.MobStatus.PreviewSetHpSp(monster, MonsterHealth * 100, 0);
        hero.AddCtrlState(typeof(CharCtrlState_Ready));
        EngineLoop.Run(seconds: 1);
        HeldAttackControls.Build();

        InputFeed.Key(KeyCode.Space, down: true);
        StepUntil("the held combo's blow", () => IsBlowBeforeItStrikes(hero, tappedIn), MostSeconds);
        InputFeed.PressKey(KeyCode.Alpha1);
        if (flinches)
        {
            EngineLoop.Step(EngineLoop.DefaultFrameSeconds);
            var hit = new SkillHitResult1 { ReactionType = eTRIGGER_REACTION_TYPE.LIGHT, HitTime = ServerTime.UtcNow };
            hero.AddCtrlStateImmediately(typeof(CharCtrlState_Damage), hit, Vector3.Zero);
        }

        var blowAtStart = estateCode.NONE;
        StepUntil(
            "the skill to start",
            () =>
            {
                if (hero.GetCurrentCtrlState() is not PlayerCtrlState_Attack)
                    blowAtStart = hero.GetCurrentState()?.GetStateName() ?? estateCode.NONE;

                return hero.GetCurrentCtrlState() is PlayerCtrlState_Attack { CurSkillNum: SkillNum.Skill1 };
            },
            MostSeconds
        );

        Assert.Equal(startedAfter, blowAtStart);
        Assert.True(hero.PcStatus.SkillCoolTimes[SkillNum.Skill1].RemainingTime > 0, "no cool time started");
        Assert.Equal(20 - HeroFloor.SkillSp, hero.PcStatus.CurSp);
        StepUntil("the combo to go on", () => hero.GetCurrentCtrlState() is PlayerCtrlState_Combo, MostSeconds);
        InputFeed.Key(KeyCode.Space, down: false);
    }

    private static void StepUntil(string what, Func<bool> isOver, float mostSeconds)
    {
        for (var played = 0f; !isOver(); played += EngineLoop.DefaultFrameSeconds)
        {
            Assert.True(played < mostSeconds, $"{what} did not come within {mostSeconds} s");
            EngineLoop.Step(EngineLoop.DefaultFrameSeconds);
        }
    }

    /// <summary>The blow of the held combo is playing and has not struck yet.</summary>
    private static bool IsBlowBeforeItStrikes(PlayerUnit hero, estateCode blow) =>
        hero.GetCurrentCtrlState() is PlayerCtrlState_Combo
        && hero.GetCurrentState()?.GetStateName() == blow
        && !hero.IsHit();

    [Fact]
    public void A_talk_holds_the_hero_and_the_monsters_where_they_stand_until_it_closes()
    {
        UnitFloor.Obstacle(WallHalfLength * 2);
        MobDataManager.Instance.Get(MonsterFloor.Brute)!.mob_skill = [MonsterFloor.Bite];
        GameUnitManager.Instance.AvatarInfo.SetID("1");
        var hero = HeroFloor.Spawn("1", new Vector3(0, 0, -4));
        List<MonsterUnit> monsters =
        [
            MonsterFloor.Spawn(11, MonsterFloor.Brute, new Vector3(-2, 0, -1)),
            MonsterFloor.Spawn(12, MonsterFloor.Brute, new Vector3(2, 0, -1)),
        ];
        foreach (var monster in monsters)
            monster.MobStatus.PreviewSetHpSp(monster, MonsterHealth, 0);

        foreach (var condition in new[] { MonsterFloor.NearCondition, MonsterFloor.FarCondition })
            MonsterFloor.Condition(condition).ai_target_over = [1, 0, 0, 0];

        hero.SetAuto(true);
        hero.AddCtrlState(typeof(CharCtrlState_Ready));
        EngineLoop.Run(seconds: 2.5f);
        Assert.Contains(monsters, monster => CtrlOf(monster) is MonsterCtrlState_Chase or MonsterCtrlState_Attack);

        // The talk opens with the fight under way; whoever was moving or swinging comes to rest at once.
        var hold = new TalkHold();
        hold.Begin();
        Frames(2);
        var late = MonsterFloor.Spawn(13, MonsterFloor.Brute, new Vector3(0, 0, 1));
        late.MobStatus.PreviewSetHpSp(late, MonsterHealth, 0);
        hold.Add(late);
        monsters.Add(late);
        Frames(2);
        List<CharUnit> fighters = [hero, .. monsters];
        var places = fighters.Select(unit => unit.GetPosition()).ToArray();
        var health = fighters.Select(unit => unit.Status!.CurHp).ToArray();
        for (var frame = 0; frame < 6 * 60; frame++)
        {
            EngineLoop.Step(EngineLoop.DefaultFrameSeconds);
            for (var index = 0; index < fighters.Count; index++)
            {
                Assert.True(
                    Vector3.Distance(places[index], fighters[index].GetPosition()) < 0.01f,
                    $"unit {index} moved"
                );
                Assert.Equal(health[index], fighters[index].Status!.CurHp);
            }
        }

        Assert.False(hero.IsAuto);
        Assert.All(monsters, monster => Assert.IsType<CharCtrlState_Manual>(monster.GetCurrentCtrlState()));

        // Closed, the talk gives the fight back: the monsters come on and blows fall again.
        hold.End();
        EngineLoop.Run(seconds: 4);
        Assert.True(hero.IsAuto);
        Assert.Contains(
            monsters,
            monster => Vector3.Distance(places[fighters.IndexOf(monster)], monster.GetPosition()) > 0.5f
        );
        Assert.Contains(fighters, unit => unit.Status!.CurHp < health[fighters.IndexOf(unit)]);
    }

    private static GameUnitCtrlState? CtrlOf(GameUnit unit) => unit.GetCurrentCtrlState();
}
