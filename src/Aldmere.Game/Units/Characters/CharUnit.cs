namespace Aldmere;

/// <summary>
/// A unit with a skeleton, an animation controller and a character controller: the base of heroes and monsters.
/// Its clips carry the timing of combat, which it hands to its current animation state.
/// </summary>
public partial class CharUnit : GameUnit
{
    /// <summary>The clip that plays each animation state code on the current controller.</summary>
    [NotCloned]
    public Dictionary<estateCode, AnimationClip> AniClipDic { get; } = [];

    /// <summary>The animation row of each state code on the current controller.</summary>
    [NotCloned]
    public Dictionary<estateCode, AniDataData> AniTableDic { get; } = [];

    /// <summary>The clip events the animation states registered, by kind.</summary>
    [NotCloned]
    public Dictionary<AnimEvent, List<AniClipEventData>> AniEventDic { get; private set; } = [];

    [NotCloned]
    public AniClipEvent? AniClipEventCallee { get; private set; }

    /// <summary>The controller last set; empty after the animator was let go.</summary>
    [NotCloned]
    public string? CurPathAniCtrl { get; private set; }

    /// <summary>Speeds animation and movement for the current frame.</summary>
    [NotCloned]
    public float AniSpeed { get; private set; } = 1;

    /// <summary>Decides by itself: fights and moves without the player's input.</summary>
    public bool IsAutoMode { get; set; }

    public virtual bool IsAuto => IsAutoMode && !IsNoBrain.Value;

    public void SetAuto(bool auto) => IsAutoMode = auto;

    public override void InitCombat()
    {
        IsAutoMode = false;
        base.InitCombat();
    }

    public new CharUnitState? GetCurrentState() => base.GetCurrentState() as CharUnitState;

    /// <summary>A hero's level is its character record's, a monster's its row's; 1 for a hero without a record.</summary>
    public override int GetLevel() =>
        this switch
        {
            PlayerUnit hero => hero.PcStatus.Actor?.level ?? 1,
            MonsterUnit monster => monster.MobStatus.TableInfo?.level ?? 1,
            _ => 1,
        };

    public override float DeltaTime() => Time.DeltaTime * TimeScale * AniSpeed;

    public float GetAniSpeed() => AniSpeed;

    public void SetAniSpeed(float speed) => AniSpeed = speed;

    public void UpdateAniSpeed() => GetCurrentState()?.SetAniSpeed(TimeScale * AniSpeed);

    public override void UpdateTimeScale() => UpdateAniSpeed();

    public override void LateUpdateTimeScale()
    {
        base.LateUpdateTimeScale();
        AniSpeed = 1;
    }

    public override bool IsCurrentStateName(estateCode code) =>
        GetCurrentState() is { } state && state.GetStateName() == code;

    /// <summary>Sets HP to none and dies at once.</summary>
    public void SetDied()
    {
        Status?.SetHp(0);
        AddCtrlStateImmediately(typeof(CharCtrlState_Death));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ResetMove();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (IsLoading)
        {
            ShowHUD(false);
            return;
        }

        DestroyHUD();
        ClearFSM();
    }

    protected override void OnDestroy()
    {
        if (IsLoading)
        {
            InIsLoading = false;
            OnDisable();
        }

        base.OnDestroy();
    }
}
