namespace Aldmere;

/// <summary>
/// Every unit of a battle or town: its control, animation and event machines, status, skin, timed functions,
/// stackable combat flags, layers, rim light and time scale, run in a fixed order each frame.
/// </summary>
public partial class GameUnit : Behaviour
{
    /// <summary>Below this squared length a vector counts as zero.</summary>
    protected const float ZeroSquaredLength = 9.9999994e-11f;

    /// <summary>The unit's own type.</summary>
    public GameUnitType UnitType { get; set; }

    /// <summary>The unit types that this unit treats as enemies.</summary>
    public GameUnitType EnemyFlags { get; set; }

    /// <summary>True while a derived unit loads its animation controller or its avatar.</summary>
    [NotCloned]
    public bool InIsLoading { get; set; }

    [NotCloned]
    public GameUnit? AtkTarget { get; private set; }

    /// <summary>Hidden by an invisibility event; nearest-enemy searches pass over it unless asked not to.</summary>
    [NotCloned]
    public bool IsHide { get; set; }

    [NotCloned]
    public GameUnitSkin? Skin { get; set; }

    [NotCloned]
    public GameUnitStatus? Status { get; set; }

    [NotCloned]
    public SingleFiniteStateMachine<GameUnit>? CtrlFSM { get; private set; }

    [NotCloned]
    public SingleFiniteStateMachine<GameUnit>? StateFSM { get; private set; }

    [NotCloned]
    public MultiFiniteStateMachine<GameUnit>? EventFSM { get; private set; }

    [NotCloned]
    public bool IsAvatar { get; private set; }

    [NotCloned]
    public bool IsVisible { get; private set; } = true;

    /// <summary>Weapon objects shown and hidden with the unit, set by derived units.</summary>
    public GameObject? weaponL { get; set; }

    public GameObject? weaponR { get; set; }

    /// <summary>The unit's time multiplier for the current frame.</summary>
    [NotCloned]
    public float TimeScale { get; private set; } = 1;

    /// <summary>A display offset: applied after each frame, withdrawn before the next.</summary>
    [NotCloned]
    public Vector3 PosOffset { get; private set; }

    /// <summary>
    /// The unit's three machines exist from creation; the registry is not asked, so units also run in a bare
    /// scene.
    /// </summary>
    protected override void Awake()
    {
        SetType();
        CtrlFSM = new SingleFiniteStateMachine<GameUnit>(this);
        StateFSM = new SingleFiniteStateMachine<GameUnit>(this);
        EventFSM = new MultiFiniteStateMachine<GameUnit>(this);
        InitStateFSM();
        InitCtrlFSM();
        InitCombat();
        InitStates();
    }

    /// <summary>Sets <see cref="UnitType"/> and <see cref="EnemyFlags"/>; none in the base.</summary>
    public virtual void SetType()
    {
        UnitType = GameUnitType.None;
        EnemyFlags = GameUnitType.None;
    }

    protected override void Update()
    {
        WithdrawOffset();
        EventFSM?.Update();
        StateFSM?.Update();
        CtrlFSM?.Update();
        Status?.Update(this);
        Skin?.OnUpdate(this);
        TickRims();
        UpdateTimeScale();
        CountDownFunctions();
    }

    protected override void LateUpdate()
    {
        ApplyOffset();
        EventFSM?.LateUpdate();
        StateFSM?.LateUpdate();
        CtrlFSM?.LateUpdate();
        LateUpdateTimeScale();
        Skin?.OnLateUpdate(this);
        Status?.LateUpdate(this);
    }

    protected override void FixedUpdate()
    {
        EventFSM?.FixedUpdate();
        StateFSM?.FixedUpdate();
        CtrlFSM?.FixedUpdate();
    }

    protected override void OnDestroy()
    {
        Status?.DestroyHUD();
        if (GameUnitManager.IsValid())
            DropMachines();

        DestroySkin();
        Status = null;
    }

    /// <summary>The status's HP and SP, layer, skin and HUD, once the derived unit has its data.</summary>
    public virtual void PostSetStatus(bool async, bool isNetwork)
    {
        if (Status is null)
            return;

        Status.PostStatus(this);
        InitLayer();
        SetSkin(async, isNetwork);
        InitHUD();
        Status.Update(this);
    }

    /// <summary>Derived units create their status first, then call this.</summary>
    public virtual void SetStatus() => Status?.InitStatus(this);

    public virtual void InitCombat()
    {
        AtkTarget = null;
        FunctionDic.Clear();
        RemoveFunctionList.Clear();
    }

    public virtual void InitStates()
    {
        IsInvincible = new StackableBoolean<string>();
        IsHalfInvincible = new StackableBoolean<string>();
        IsSuperArmor = new StackableBoolean<string>();
        IsNoBrain = new StackableBoolean<string>();
        IsAvatar = false;
        IsVisible = true;
    }

    public virtual void SetAvatar(bool avatar) => IsAvatar = avatar;

    public virtual void SetVisible(bool visible)
    {
        IsVisible = visible;
        if (Skin is null)
            return;

        Skin.SetVisible(visible);
        weaponL.OrNull()?.SetActive(visible);
        weaponR.OrNull()?.SetActive(visible);
    }

    public virtual void SetSkin(bool async, bool isNetwork) => Skin?.InitSkin(this, async, isNetwork);

    public virtual void DestroySkin()
    {
        Skin?.DestroySkin(this);
        Skin = null;
    }

    public bool IsLoading => InIsLoading || Skin?.IsLoading == true;

    public virtual void SetRenderQueue(int order) => Skin?.SetRenderQueue(order);

    public virtual void SetSortingLayer(string name) => Skin?.SetSortingLayer(name);

    public virtual void SetSortingOrder(int order) => Skin?.SetSortingOrder(order);

    public void SetPositionOffset(Vector3 offset) => PosOffset = offset;

    private void WithdrawOffset()
    {
        if (PosOffset.LengthSquared() >= ZeroSquaredLength)
            Transform.Position -= PosOffset;
    }

    private void ApplyOffset()
    {
        if (PosOffset.LengthSquared() >= ZeroSquaredLength)
            Transform.Position += PosOffset;
    }

    private void DropMachines()
    {
        EventFSM?.Clear();
        EventFSM = null;
        StateFSM?.Clear();
        StateFSM = null;
        CtrlFSM?.Clear();
        CtrlFSM = null;
    }
}
