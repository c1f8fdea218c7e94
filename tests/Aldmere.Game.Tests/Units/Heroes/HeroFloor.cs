namespace Aldmere.Tests.Units.Heroes;

/// <summary>
/// A hero's skills on the test floor: a four-step combo, one skill, a dodge and an overdrive, each with a short clip,
/// its animation row and its skill row, all played through the hero's own control states.
/// </summary>
internal sealed class HeroFloor : TableFixture
{
    public const string Controller = "HERO_FLOOR";
    public const int StepReach = 200;
    public const int SkillReach = 400;
    public const int SkillSp = 4;
    public const int SkillCoolHundredths = 500;
    public const int DodgeCoolHundredths = 300;
    public const float ComboStepSeconds = 0.5f;
    public const int FullGauge = 100;

    /// <summary>Every skill of the floor hits once, this far into its clip.</summary>
    public const int HitHundredths = 20;

    /// <summary>The clips of the hero's controller: state code, seconds, whether it loops.</summary>
    private static readonly (estateCode Code, float Length, bool Loop)[] Clips =
    [
        (estateCode.IDLE, 1, true),
        (estateCode.RUN, 1, true),
        (estateCode.ATTACK1, ComboStepSeconds, false),
        (estateCode.ATTACK2, ComboStepSeconds, false),
        (estateCode.ATTACK3, ComboStepSeconds, false),
        (estateCode.ATTACK4, ComboStepSeconds, false),
        (estateCode.SKILL1, 0.8f, false),
        (estateCode.SURVIVE, 0.4f, false),
        (estateCode.OVERDRIVE, 1, false),
        (estateCode.DAMAGE, 0.5f, false),
        (estateCode.DEATH, 1, false),
        (estateCode.DEATH_LOOP, 2, true),
        (estateCode.VICTORY, 1, false),
    ];

    private readonly MonsterFloor? monsters;

    /// <summary>The hero's rows alone, or with the monster floor's, whose monsters then fight the hero.</summary>
    public HeroFloor(bool withMonsters = false)
    {
        if (withMonsters)
        {
            monsters = new MonsterFloor(AnimationRows(), Skills());
        }
        else
        {
            Fill(AniDataDataManager.Instance, [.. AnimationRows()]);
            Fill(SkillActiveDataManager.Instance, [.. Skills()]);
        }

        Fill(SkillHitDataDataManager.Instance, StrikeRow());
        foreach (var skill in Enum.GetValues<SkillNum>().Where(IsFloorSkill))
            Skill(skill).hit_Data = [new SkillHitDataGroup(HitHundredths, Strike)];
        LoadCertainHits([BasisType.OverDriveSkillMaxPoint.Key, DataUnit.Integer, FullGauge.ToString()]);
    }

    public override void Dispose()
    {
        base.Dispose();
        monsters?.Dispose();
    }

    /// <summary>The hero's animation rows number from here, apart from the monsters'.</summary>
    private const int FirstAnimationRow = 100;

    public const int Strike = 70;

    public static int RowOf(estateCode code) => FirstAnimationRow + Array.FindIndex(Clips, clip => clip.Code == code);

    private static IEnumerable<object> AnimationRows() =>
        Clips.Select(clip => new
        {
            id = RowOf(clip.Code),
            ani_controller_name = Controller,
            path = UnitFloor.ClipName(clip.Code),
            statecode = (int)clip.Code,
            ani_time = (int)(clip.Length * 100),
        });

    /// <summary>A blow that reaches two units ahead and deals the whole attack.</summary>
    private static object StrikeRow() =>
        new
        {
            id = Strike,
            hit_type = (int)eHIT_TYPE.HITBOX,
            hit_shape = (int)eHIT_SHAPE.QUADRANGLE,
            target_type = (int)eTAGET_TYPE.ENEMY,
            target_hit_count = 5,
            damage_percent = 10000,
            width = 300,
            length = 250,
            height = 200,
        };

    private static bool IsFloorSkill(SkillNum skill) => SkillActiveDataManager.Instance.Get(SkillId(skill)) is not null;

    public static SkillActiveData Skill(SkillNum skill) => SkillActiveDataManager.Instance.Get(SkillId(skill))!;

    private static int SkillId(SkillNum skill) => 800 + (int)skill;

    private static IEnumerable<object> Skills()
    {
        for (var step = SkillNum.Attack1; step <= SkillNum.Attack4; step++)
            yield return Row(step, estateCode.ATTACK1 + (int)step, reach: StepReach);

        yield return Row(SkillNum.Skill1, estateCode.SKILL1, SkillReach, SkillSp, SkillCoolHundredths);
        yield return Row(SkillNum.Survive, estateCode.SURVIVE, StepReach, cool: DodgeCoolHundredths);
        yield return Row(SkillNum.OverDrive, estateCode.OVERDRIVE, SkillReach);
    }

    private static object Row(SkillNum skill, estateCode clip, int reach, int sp = 0, int cool = 0) =>
        new
        {
            id = SkillId(skill),
            ani_codename = RowOf(clip),
            skill_distance_max = reach,
            sp,
            cool_Time = cool,
            damage_Percent = 10000,
        };

    /// <summary>A registered hero with the floor's controller and every skill, ready to be given a first state.</summary>
    public static FloorHero Spawn(string id, Vector3 position, bool avatar = true, int sp = 20)
    {
        var hero = new GameObject(id).AddComponent<FloorHero>();
        foreach (
            var skill in Enum.GetValues<SkillNum>().Where(skill => skill is > SkillNum.None and <= SkillNum.OverDrive)
        )
            hero.Skills.SetSkillPack(Skill(skill));

        hero.SetType();
        hero.PcStatus = new FloorHeroStatus();
        hero.SetStatus();
        hero.InitCombat();
        hero.Status!.SetID(id);
        hero.Ability!.BaseAbility.SetAbility(eOPTION_LIST.ability_move_speed, 400);
        hero.Ability.BaseAbility.SetAbility(eOPTION_LIST.ability_hit_rate, 10000);
        hero.Ability.BaseAbility.SetAbility(eOPTION_LIST.ability_attack_power, 40);
        hero.Status.PreviewSetHpSp(hero, 500, sp);
        foreach (var skill in hero.Skills.SkillPacks.Keys.Where(skill => skill != SkillNum.OverDrive))
            hero.PcStatus.SkillCoolTimes[skill] = new CoolTime();

        hero.SetPosition(position);
        hero.SetOriginLayer(GameConf.layer_Player);
        var controller = new AnimatorController
        {
            Clips =
            [
                .. Clips.Select(clip => new AnimationClip(UnitFloor.ClipName(clip.Code))
                {
                    Length = clip.Length,
                    IsLooping = clip.Loop,
                }),
            ],
        };
        hero.SetAnimatorController(controller, "Animator\\" + Controller);
        GameUnitManager.Instance.RegisterUnit(id, hero);
        hero.SetAvatar(avatar);
        return hero;
    }
}

/// <summary>A hero whose skills are the floor's rather than an actor's.</summary>
internal sealed class FloorHero : PlayerUnit
{
    public SkillManager Skills { get; } = new();

    public override SkillManager GetSkillMng() => Skills;
}

/// <summary>A hero status that plays the floor's controller.</summary>
internal sealed class FloorHeroStatus : PlayerStatus
{
    public override string GetAniCtrlName() => HeroFloor.Controller;
}
