namespace Aldmere;

/// <summary>
/// A hero on the field or in town: the player's own, another player's from server data, a knights-raid party
/// member or a screen's preview. It adds to the character its hero status and skin, its own control states,
/// regeneration, the overdrive gauge, aiming, the half-automatic mode and the look of its equipment, cards and pet.
/// </summary>
public partial class PlayerUnit : CharUnit
{
    public const int HeroLayer = 12;
    private const float TownControllerHeight = 2;
    private const float FieldControllerHeight = 6;
    private const float GaugeHeight = 1.85f;
    private const float BubbleHeight = 2.45f;

    /// <summary>The generic control states that a hero runs in its own form.</summary>
    private static readonly Dictionary<Type, Type> HeroCtrlStates = new()
    {
        [typeof(CharCtrlState_Ready)] = typeof(PlayerCtrlState_Ready),
        [typeof(CharCtrlState_Manual)] = typeof(PlayerCtrlState_Manual),
        [typeof(CharCtrlState_Chase)] = typeof(PlayerCtrlState_Chase),
        [typeof(CharCtrlState_Combo)] = typeof(PlayerCtrlState_Combo),
        [typeof(CharCtrlState_Attack)] = typeof(PlayerCtrlState_Attack),
        [typeof(CharCtrlState_Run)] = typeof(PlayerCtrlState_Run),
        [typeof(CharCtrlState_Death)] = typeof(PlayerCtrlState_Death),
        [typeof(CharCtrlState_Damage)] = typeof(PlayerCtrlState_Damage),
        [typeof(CharCtrlState_Death_Loop)] = typeof(PlayerCtrlState_Death_Loop),
        [typeof(CharCtrlState_Down_Death)] = typeof(PlayerCtrlState_Down_Death),
        [typeof(CharCtrlState_Down_Death_Loop)] = typeof(PlayerCtrlState_Down_Death_Loop),
        [typeof(CharCtrlState_Auto)] = typeof(PlayerCtrlState_Auto),
        [typeof(CharCtrlState_Targeting)] = typeof(PlayerCtrlState_Targeting),
    };

    private bool isUser;
    private bool isInitUser;

    [NotCloned]
    public PlayerStatus PcStatus { get; set; } = new();

    [NotCloned]
    public PlayerUnitSkin? PcSkin { get; set; }

    /// <summary>Whether the unit shows the account's current hero, once <see cref="InitUser"/> has decided it.</summary>
    public bool IsUser => isInitUser && isUser;

    public override void SetType()
    {
        UnitType = GameUnitType.Player;
        EnemyFlags = GameUnitType.Monster | GameUnitType.EnemyPlayer | GameUnitType.Env;
    }

    public override void InitCombat()
    {
        base.InitCombat();
        IsHalfAuto = false;
        OverDrivePoint = 0;
        SkillHitDrivePointDic.Clear();
        Targeting = new TargetingInfo(this);
    }

    public override void InitStates()
    {
        base.InitStates();
        InitNetwork();
        IsInputMode = false;
    }

    public override void SetAvatar(bool avatar)
    {
        base.SetAvatar(avatar);
        IsInputMode = avatar;
    }

    public override void SetStatus()
    {
        Status ??= PcStatus;
        base.SetStatus();
    }

    public override void SetSkin(bool async, bool isNetwork)
    {
        if (Skin is null)
            Skin = PcSkin = new PlayerUnitSkin();

        base.SetSkin(async, isNetwork);
    }

    public override void InitLayer() => SetOriginLayer(HeroLayer);

    public override bool IsAuto => base.IsAuto && !IsHalfAuto;

    public override SkillManager GetSkillMng() => PcStatus.Actor?.SkillMng ?? base.GetSkillMng();

    public override Type GetMappingUnitState(Type cur, object?[]? nextParams) =>
        cur == typeof(CharUnitState_Command) ? typeof(PlayerUnitState_Command) : cur;

    public override Type GetMappingCtrlState(Type cur, object?[]? nextParams)
    {
        var mapped = base.GetMappingCtrlState(cur, nextParams);
        return HeroCtrlStates.GetValueOrDefault(mapped, mapped);
    }

    /// <summary>A controller sized for the town's small steps or the field's, and the animator that plays the clips.</summary>
    public void InitMove()
    {
        var controller = CharacterCtrl ?? GameObject.AddComponent<CharacterController>();
        controller.Height = TownManager.IsValid() ? TownControllerHeight : FieldControllerHeight;
        controller.Center = new Vector3(0, controller.Height / 2, 0);
        if (GetComponent<Animator>().OrNull() is null)
            GameObject.AddComponent<Animator>();
    }

    public override Vector3 GetGaugePosition() => GetPosition() + (Vector3.UnitY * GaugeHeight);

    public override Vector3 GetBubblePosition() => GetPosition() + (Vector3.UnitY * BubbleHeight);

    /// <summary>Whether the hero has the skill points that the skill costs.</summary>
    public bool IsEnoughSp(SkillNum skillNum) => GetSkillPack(skillNum) is { } pack && PcStatus.CurSp >= pack.SP;

    protected override void Awake()
    {
        base.Awake();
        InitMove();
        InitPathFind();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        CheckCardFx(DungeonManager.UseUnscaledTime);
    }

    protected override void Update()
    {
        base.Update();
        IsRegeneration();
    }

    protected override void OnDestroy()
    {
        RemoveAllCardFx();
        RemovePet();
        base.OnDestroy();
    }
}
