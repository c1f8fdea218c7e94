/*
 * Sets up the data tables and the animation controller that monster tests run on. The constructor
 * fills the tables with rows whose ids refer to one another, so it must run before Spawn, which
 * creates a monster from its row by code. Spawn dresses the monster through Wear, whose clips come
 * from the same list as the animation rows. The tables are shared instances, so a row edited
 * through Condition is the row monsters read.
 */
namespace Aldmere.Tests.Units;

/// <summary>Monster rows, their behaviour and skill weights, and a controller of short clips that monsters play.</summary>
internal sealed class MonsterFloor : TableFixture
{
    public const string Controller = "MOB_FLOOR";
    public const int Brute = 401;
    public const int Mindless = 402;
    public const int Crate = 403;
    public const int Behaviour = 11;
    public const int NearCondition = 21;
    public const int FarCondition = 22;
    public const int Health = 100;
    public const int Bite = 31;
    /// <summary>
    /// Held in hundredths of a world unit: 150 is a reach of 1.5.
    /// </summary>
    public const int BiteReach = 150;
    public const float BiteSeconds = 0.8f;
    public const float OpeningSeconds = 0.3f;

    /// <summary>
    /// One list feeds both the animation rows and the controller's clips, so their names and
    /// lengths can't drift apart.
    /// </summary>
    private static readonly (estateCode Code, float Length, bool Loop)[] Clips =
    [
        (estateCode.SPAWN, 0.5f, false),
        (estateCode.SKILL1, BiteSeconds, false),
        (estateCode.STAND_HALF_HP, 1, true),
        (estateCode.OPENING_STOP, OpeningSeconds, false),
        (estateCode.OPENING_ACT_1, OpeningSeconds, false),
        .. UnitFloor.Clips,
    ];

    /// <summary>The floor's rows, with the animation and skill rows of others who fight on it.</summary>
    public MonsterFloor(IEnumerable<object>? otherAnimations = null, IEnumerable<object>? otherSkills = null)
    {
        // Ids count up in list order: SPAWN gets 1 and SKILL1 gets 2. Lengths are stored in
        // hundredths of a second, so the 0.8 s bite becomes 80.
        var id = 1;
        Fill(
            AniDataDataManager.Instance,
            [
                .. Clips.Select(clip => new
                {
                    id = id++,
                    ani_controller_name = Controller,
                    path = UnitFloor.ClipName(clip.Code),
                    statecode = (int)clip.Code,
                    ani_time = (int)(clip.Length * 100),
                }),
                .. otherAnimations ?? [],
            ]
        );
        // Looked up after the animation rows are filled, because the skill row refers to its clip
        // by the id just handed out.
        var biteClip = AniDataDataManager.Instance.EntireItems.First(row => row.statecode == (int)estateCode.SKILL1);
        Fill(
            SkillActiveDataManager.Instance,
            [
                new
                {
                    id = Bite,
                    ani_codename = biteClip.id,
                    skill_distance_max = BiteReach,
                    cool_Time = 300,
                },
                .. otherSkills ?? [],
            ]
        );
        // Behaviour 0 matches no behaviour row, which leaves Mindless and Crate without one.
        Fill(
            MobDataManager.Instance,
            Mob(Brute, eGRADE.NORMAL, Behaviour),
            Mob(Mindless, eGRADE.NORMAL, 0),
            Mob(Crate, eGRADE.OBJECT, 0)
        );
        Fill(
            AiInfoDataManager.Instance,
            new
            {
                id = Behaviour,
                wait_stay_time = 200,
                target_distance_check_value = 300,
                target_distance_less_getskill = NearCondition,
                target_distance_over_getskill = FarCondition,
            }
        );
        // These rows carry only ids. A test that needs skill weights writes them in through
        // Condition.
        Fill(AiSkillConditionDataManager.Instance, new { id = NearCondition }, new { id = FarCondition });
    }

    public static AiSkillConditionData Condition(int id) => AiSkillConditionDataManager.Instance.Get(id)!;

    /// <summary>A monster made by the registry, wearing the floor's controller, in automatic play.</summary>
    public static MonsterUnit Spawn(object id, int code, Vector3 position)
    {
        // Added only when no valid GameMain exists, so one test can spawn several monsters.
        if (!GameMain.IsValid())
            new GameObject("Battle").AddComponent<GameMain>();

        // With async off the monster is ready on return, and the lines below can use it at once.
        var monster = GameUnitManager.Instance.CreateMonster(id, code, isNetwork: false, async: false)!;
        Wear(monster);
        monster.SetPosition(position);
        monster.MobStatus.PreviewSetHpSp(monster, Health, 0);
        monster.SetAuto(true);
        monster.InitPathFind();
        return monster;
    }

    /// <summary>Gives a unit the floor's controller.</summary>
    public static void Wear(CharUnit monster)
    {
        monster.GameObject.AddComponent<Animator>();
        // Clip names come from UnitFloor.ClipName, as the rows' paths do; a different name here
        // would break the match between row and clip.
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
        monster.SetAnimatorController(controller, "Monster\\" + Controller);
    }

    /// <summary>
    /// The controller name carries a folder that the animation rows leave out, as
    /// MonsterStatus.GetAniCtrlName returns only the last part of the path.
    /// </summary>
    private static object Mob(int id, eGRADE grade, int behaviour) =>
        new
        {
            id,
            grade = (int)grade,
            ai_codename = behaviour,
            anicontroller_name = "Monster\\" + Controller,
            radius = 50,
            height = 200,
            hp = 100,
            move_speed = 300,
            hit_rate = 10000,
        };
}
