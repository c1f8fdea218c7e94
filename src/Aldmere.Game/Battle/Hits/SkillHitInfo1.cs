namespace Aldmere;

/// <summary>
/// The hit volume of one skill use: a pooled trigger that takes along the caster's attack numbers, gathers the units it
/// touches, and hits them once, on contact or on a clock, as its row says, before it goes back to the pool.
/// </summary>
public sealed partial class SkillHitInfo1 : Behaviour
{
    private const string PivotName = "SkillDirObj";
    private const float SecondsPerHundredth = 0.01f;
    private const float OffsetEpsilon = 1e-10f;

    /// <summary>The pause between the end of the hits and the release of the volume.</summary>
    private static readonly WaitForSeconds destroyWait = new(3);

    /// <summary>The flight of a bullet, from its firing on; none for another kind of hit.</summary>
    [NotCloned]
    private BulletFlight<CharUnit>? flight;

    /// <summary>Seconds since the bullet was fired.</summary>
    private float flownSeconds;

    /// <summary>What the formulas read of the caster, as it stood when the skill was used.</summary>
    [NotCloned]
    public SkillHitStats Stats { get; private set; } = new();

    /// <summary>The caster's passive and buff values at the moment of use.</summary>
    public Dictionary<eOPTION_LIST, float> PassiveBuffDictionary => Stats.PassiveBuffDictionary;

    /// <summary>The units gathered for the next hit, in order of arrival.</summary>
    [NotCloned]
    public List<CharUnit> AddDamageCharList { get; } = [];

    /// <summary>The effects that this volume made, destroyed with it.</summary>
    [NotCloned]
    public List<GameObject> ChildEffectList { get; } = [];

    public CharUnit? CastingUnit { get; private set; }

    /// <summary>
    /// Where the volume's hits draw from: the game's one source, or one of their own where a hit must repeat as the
    /// same hit does elsewhere. A volume goes back to the game's source when it is released.
    /// </summary>
    [NotCloned]
    public HitDice Dice { get; set; } = HitDice.Shared;

    public SkillHitDataData? SkillHitData { get; private set; }

    public SkillPack? SkillPack { get; private set; }

    public GameUnitType CastingUnitType { get; private set; }

    public GameUnitType EnemyFlags { get; private set; }

    public GameObject? SkillDirObj { get; private set; }

    /// <summary>The number of this use of the skill, handed back to the caster when a hit lands.</summary>
    public int SkillUniqNum { get; set; }

    public float StartDelay { get; private set; }

    /// <summary>Seconds of life left for a bullet or a trap.</summary>
    public float Duration { get; set; }

    /// <summary>Seconds left before a trap arms.</summary>
    public float TrapExplodeDelay { get; set; }

    public bool IsVisible { get; private set; } = true;

    /// <summary>The caster is a named monster or a boss, which never miss.</summary>
    public bool IsBossMob { get; private set; }

    public Vector3 CastingPos { get; set; }

    public Vector3 ForwardDir { get; set; }

    /// <summary>The way a bullet travels.</summary>
    public Vector3 BulletDir { get; set; }

    [NotCloned]
    public SoundContainer SfxContainer { get; } = new();

    public Routine? CorHitColliderCheck { get; private set; }

    private eHIT_TYPE HitType => (eHIT_TYPE)(SkillHitData?.hit_type ?? 0);

    private eHIT_SHAPE HitShape => (eHIT_SHAPE)(SkillHitData?.hit_shape ?? 0);

    private bool IsPiercing => HitType == eHIT_TYPE.BULLET && SkillHitData?.bullet_spear_type == true;

    /// <summary>Binds the volume to one use of a skill, and starts the routine that decides when it hits.</summary>
    public void Init(
        CharUnit castingCharUnit,
        SkillHitDataData skillHitData,
        SkillPack skillPack,
        Vector3 skillOffset,
        float startDelay,
        int skillUniqNum
    )
    {
        CastingUnit = castingCharUnit;
        PlaceByOffset(skillOffset);
        StartDelay = startDelay;
        SkillHitData = skillHitData;
        SkillPack = skillPack;
        SkillUniqNum = skillUniqNum;
        CastingUnitType = castingCharUnit.UnitType;
        EnemyFlags = castingCharUnit.EnemyFlags;
        if (HitType == eHIT_TYPE.BULLET)
            Duration = skillHitData.bullet_life_time * SecondsPerHundredth;
        else if (HitType == eHIT_TYPE.TRAP)
            Duration = skillHitData.trap_life_time * SecondsPerHundredth;

        TrapExplodeDelay = skillHitData.trap_delay_explode_time * SecondsPerHundredth;
        Stats = SkillHitSnapshot.Take(castingCharUnit, skillPack);
        IsVisible = castingCharUnit.IsVisible;
        CastingPos = castingCharUnit.GetPosition();
        ForwardDir = castingCharUnit.Transform.Forward;
        BulletDir = HitTargets.CourseOf(skillHitData, ForwardDir);
        flight = null;
        flownSeconds = 0;
        IsBossMob =
            castingCharUnit is MonsterUnit monster
            && monster.MobStatus.GetGrade() is eGRADE.NAMED or eGRADE.BOSS or eGRADE.RADEBOSS;
        CorHitColliderCheck = GameStateManager.Instance.StartRoutine(StartHitColliderCheck());
        if (SkillDirObj.OrNull() is { } pivot)
            Destroy(pivot);

        SkillDirObj = null;
    }

    /// <summary>Ends the routine at whatever phase it is in, and releases the volume.</summary>
    public void StopHitColliderCheck()
    {
        if (CorHitColliderCheck is not { } routine)
            return;

        routine.Stop();
        CorHitColliderCheck = null;
        Destroy();
    }

    /// <summary>Stops the volume and destroys the effects it made, as a skill preview leaves.</summary>
    public void StopAndDestroyEffect()
    {
        StopHitColliderCheck();
        DestroyChildEffects();
    }

    /// <summary>Asks the running spawn group to summon the row's group.</summary>
    public void Summon()
    {
        if (SkillHitData is { summon_group: > 0 } row)
            GameStateManager.SendEventMessage("SkillSummon", row);
    }

    public void PlaySFX(int sfx, bool isCastByAvatar)
    {
        if (sfx >= 1)
            SfxContainer.Attach(sfx, Transform, false, isCastByAvatar);
    }

    /// <summary>Measures the offset in the volume's own frame, which the hit aligned with the caster.</summary>
    private void PlaceByOffset(Vector3 skillOffset)
    {
        SkillDirObj = SkillDirObj.OrNull() ?? new GameObject(PivotName, Transform);
        SkillDirObj.Transform.LocalPosition = skillOffset;
        if (skillOffset.LengthSquared() >= OffsetEpsilon)
            Transform.Position = SkillDirObj.Transform.Position;
    }
}
