namespace Aldmere;

/// <summary>
/// A monster: a character unit made from a monster row, driven by its own control states or, where the server
/// drives it, by network movement. It keeps the damage it takes for the kill report.
/// </summary>
public partial class MonsterUnit : CharUnit
{
    private const int MonsterLayer = 13;
    private const int RaidMonsterLayer = 22;
    private const float Hundredth = 0.01f;
    private const float ControllerHeight = 6;
    private const float BoxHeight = 3;
    private const float GaugeRaisePerHundredth = 0.005f;
    private const float BubbleRaise = 0.5f;

    [NotCloned]
    public MonsterStatus MobStatus { get; private set; } = new();

    [NotCloned]
    public MonsterUnitSkin? MobSkin { get; private set; }

    [NotCloned]
    public SkillManager SkillMng { get; } = new();

    /// <summary>Empty until the first hit is recorded.</summary>
    [NotCloned]
    public SortedSet<DamageEvent> DamageEvents { get; } = [];

    /// <summary>A monster finds its way with a path follower of its own, as every character does at creation.</summary>
    protected override void Awake()
    {
        base.Awake();
        InitPathFind();
    }

    public override void SetType()
    {
        UnitType = DungeonManager.IsDungeon(DungeonType.GuildWar) ? GameUnitType.GuildWarTower : GameUnitType.Monster;
        EnemyFlags = GameUnitType.Player;
    }

    public override void InitLayer() =>
        SetOriginLayer(DungeonManager.IsDungeon(DungeonType.Raid) ? RaidMonsterLayer : MonsterLayer);

    /// <summary>A reused monster keeps its status object and only forgets its phase.</summary>
    public override void SetStatus()
    {
        if (Status is MonsterStatus reused)
            reused.CurPhase = default;
        else
            Status = MobStatus;

        base.SetStatus();
    }

    public void SetMonsterInfo(string id, MobData? row)
    {
        if (row is null || Status is null)
            return;

        MobStatus.SetID(id);
        MobStatus.SetInfo(row);
        SkillMng.SetSkills(row.mob_skill);
        Transform.Position = Vector3.Zero;
        Transform.Rotation = Quaternion.Identity;
    }

    public void SetSkill(List<int> skillIds) => SkillMng.SetSkills(skillIds);

    public override SkillManager GetSkillMng() => SkillMng;

    /// <summary>The monster stays hidden until its spawn state shows it.</summary>
    public override void PostSetStatus(bool async, bool isNetwork)
    {
        base.PostSetStatus(async, isNetwork);
        SetAnimator(isNetwork);
        InitNetwork();
        SetExtent();
        SetDefaultEffect();
        SetVisible(false);
    }

    /// <summary>Takes the row's controller and avatar, unless the controller is already the row's.</summary>
    /// <param name="useUnscaledTime">A monster that the server drives plays in real time.</param>
    public void SetAnimator(bool useUnscaledTime)
    {
        if (MobStatus.TableInfo is not { } row || row.anicontroller_name.Length == 0)
            return;

        if (string.Equals(CurPathAniCtrl, row.anicontroller_name, StringComparison.OrdinalIgnoreCase))
            return;

        // The body's clips play on the unit itself, which a monster with a model gets its animator for.
        if (row.model_name.Length > 0 && GetAnimator(useUnscaledTime) is null)
            GameObject.AddComponent<Animator>();

        ForgetTransforms();
        SetAnimatorController(row.anicontroller_name, useUnscaledTime);
    }

    public override void SetAnimatorController(string pathAniCtrl, bool useUnscaledTime)
    {
        base.SetAnimatorController(pathAniCtrl, useUnscaledTime);
        SetAnimatorAvatar(MobStatus.GetAniAvatarName(), useUnscaledTime);
    }

    /// <summary>The row's lasting effects, for a monster in play; a cached one has no id.</summary>
    public void SetDefaultEffect()
    {
        if (IsCacheUnit() || MobStatus.TableInfo is not { } row)
            return;

        foreach (var fx in row.mob_fx.Where(fx => fx >= 1))
            AddParticle(fx, isAutoRemove: true);
    }

    public override void SetSkin(bool async, bool isNetwork)
    {
        MobSkin ??= new MonsterUnitSkin();
        Skin = MobSkin;
        base.SetSkin(async, isNetwork);
    }

    public override Type GetMappingUnitState(Type cur, object?[]? nextParams) =>
        cur == typeof(CharUnitState_Command) ? typeof(MonsterUnitState_Command) : cur;

    public override void SetTargetingCollider()
    {
        base.SetTargetingCollider();
        var collider = GetComponentInChildren<GameUnitTargetingCollider>(includeInactive: true).OrNull();
        if (collider is null)
        {
            var holder = new GameObject(GameUnitTargetingCollider.ObjectName, Transform);
            holder.Transform.LocalScale = Vector3.One;
            collider = holder.AddComponent<GameUnitTargetingCollider>();
        }

        collider.Init(this);
        var row = MobStatus.TableInfo;
        collider.Fit((row?.radius ?? 0) * Config.Hundredths, (row?.height ?? 0) * Config.Hundredths);
        UpdateChildLayers();
    }

    /// <summary>Above the head bone, or by the row's height where the model has none.</summary>
    public override Vector3 GetGaugePosition()
    {
        var head = FindTransform("FX_Head", error: false).OrNull();
        if (head is not null)
            return head.Position;

        var height = MobStatus.TableInfo?.height ?? 0;
        return GetPosition() + new Vector3(0, height * GaugeRaisePerHundredth, 0);
    }

    public override Vector3 GetBubblePosition() => GetGaugePosition() + new Vector3(0, BubbleRaise, 0);

    /// <summary>Sizes the character controller; a box-shaped monster blocks with a box instead.</summary>
    public void SetExtent()
    {
        if (MobStatus.TableInfo is not { } row)
            return;

        var controller = CharacterCtrl ?? GameObject.AddComponent<CharacterController>();
        controller.Radius = row.radius * Hundredth;
        controller.Height = ControllerHeight;
        controller.Center = new Vector3(0, ControllerHeight / 2, 0);
        if (row.collsion_shape != (int)eCOLLISION_SHAPE.QUADRANGLE)
            return;

        controller.Enabled = false;
        var box = GameObject.AddComponent<BoxCollider>();
        box.Size = new Vector3(row.radius * Hundredth, BoxHeight, row.height * Hundredth);
    }
}
