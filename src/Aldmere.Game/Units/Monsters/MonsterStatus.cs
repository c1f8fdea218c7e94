namespace Aldmere;

/// <summary>
/// A monster's status: its monster and AI rows, its current boss phase, its skill rows and their cool times, and the
/// overhead gauge or boss display that shows its HP.
/// </summary>
public partial class MonsterStatus : CharStatus
{
    public MobData? TableInfo { get; private set; }

    /// <summary>What the monster decides, by the rules that a raid's monster on the server follows too.</summary>
    public MonsterMind? Mind { get; private set; }

    /// <summary>Null when the monster row names no behaviour.</summary>
    public AiInfoData? AISetInfo => Mind?.Ai;

    /// <summary>All zeros while no phase has begun.</summary>
    public PhaseGroup CurPhase
    {
        get => Mind?.Phase ?? default;
        set => Mind?.Phase = value;
    }

    /// <summary>In the order of the row's skills; an id without a row keeps its place as null.</summary>
    public List<SkillActiveData?> SkillInfoList { get; } = [];

    public Dictionary<SkillNum, CoolTime> SkillCoolTimes { get; private set; } = [];

    public override void InitStatus(GameUnit unit)
    {
        base.InitStatus(unit);
        SkillCoolTimes = [];
        CardSkillBuffMng = new CardSkillManager();
        if (unit is CharUnit monster)
            CardSkillBuffMng.Init(monster);
    }

    /// <summary>Takes a monster row: its behaviour, its skill rows and its abilities.</summary>
    public void SetInfo(MobData row)
    {
        TableInfo = row;
        ThinkWith(HitDice.Shared);

        if (GetAbility(row) is { } ability)
            Ability?.SumBaseAbility(ability);
    }

    /// <summary>
    /// Gives the monster a mind of its row that draws from a source: the game's own in a chapter, or one seeded alike
    /// where a fight must repeat as another does.
    /// </summary>
    public void ThinkWith(HitDice dice)
    {
        SkillInfoList.Clear();
        if (TableInfo is not { } row)
            return;

        Mind = new MonsterMind(row, dice);
        SkillInfoList.AddRange(Mind.Skills);
    }

    /// <summary>The AI's idle wait in seconds, shortened at random by up to a fifth.</summary>
    public float GetWaitTime() => Mind?.WaitSeconds() ?? 0;

    public void SetSkillCoolTime(SkillNum skill, float seconds)
    {
        if (SkillCoolTimes.TryGetValue(skill, out var coolTime))
        {
            coolTime.SetTime(seconds);
            return;
        }

        SkillCoolTimes[skill] = new CoolTime(seconds);
    }

    /// <summary>A skill never used, or one whose cool time has run out.</summary>
    public bool CanUseSkill(SkillNum skill) => !SkillCoolTimes.TryGetValue(skill, out var coolTime) || coolTime.IsCool;

    /// <summary><see cref="CanUseSkill"/> as one check made once, which the mind asks at every choice of a skill.</summary>
    public Func<SkillNum, bool> SkillReadiness => skillReadiness ??= CanUseSkill;

    private Func<SkillNum, bool>? skillReadiness;

    public override void Update(GameUnit owner)
    {
        base.Update(owner);
        foreach (var coolTime in SkillCoolTimes.Values)
            coolTime.TimeUpdate();
    }

    public override void SetHp(int hp)
    {
        base.SetHp(hp);
        AfterHpChange();
    }

    public override void SetAddHp(int add)
    {
        base.SetAddHp(add);
        AfterHpChange();
    }

    public override string GetAniCtrlName() => TableInfo is null ? "" : GetAniCtrlName(TableInfo);

    public override string GetAniAvatarName() => TableInfo?.avatar_name ?? "";

    /// <summary>The last part of the row's controller path.</summary>
    public static string GetAniCtrlName(MobData row) => row.anicontroller_name.Split('\\')[^1];

    /// <summary>The animation rows of the row's controller, which the animation table names in capitals.</summary>
    public static List<AniDataData> GetAniDataList(MobData row) =>
        DataManagerHelper.GetAniDataList(GetAniCtrlName(row).ToUpperInvariant());

    private void AfterHpChange()
    {
        ChangeHpForHUD();
        if (IsBossObject() && CurHp < 1)
            HideBossDisplay();
    }
}
