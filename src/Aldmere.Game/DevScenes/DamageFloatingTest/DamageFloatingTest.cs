namespace Aldmere;

/// <summary>
/// A stand-alone scene for the floating damage numbers: a swordsman stands facing the camera, and each release of Home
/// in the battle scene shows over him one hit of every kind written on the scene, in the colours and with the offset
/// and delay written there. Nothing in the game opens it.
/// </summary>
public sealed class DamageFloatingTest : MonoSingleton<DamageFloatingTest>
{
    /// <summary>Whose side the numbers are shown for.</summary>
    public UnitType UnitType { get; set; }

    /// <summary>The kinds of number one hit shows.</summary>
    public DamageFloatingType[] FloatingType { get; set; } = [];

    public int DamageNum { get; set; } = 100;

    public float DelayTime { get; set; } = 0.1f;

    public Color ElementalFireColor { get; set; } = Color.White;

    public Color ElementalWaterColor { get; set; } = Color.White;

    public Color ElementalGroundColor { get; set; } = Color.White;

    public Color ElementalWindColor { get; set; } = Color.White;

    public Vector2 ElementalOffset { get; set; } = new(0.25f, 0.25f);

    public PlayerUnit? Player { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        ApplicationManager.Instance.Init();
        VData.Instance.Init();
        UIStateManager.Instance.SetNextState(typeof(DungeonUI_Running));
        // Fresh data holds no hero of one's own, so the class's default hero stands in.
        var look =
            ActorManager.GetAvatarActor(eREQUIREMENT_CLASS.SWORDMAN, isNetwork: false)
            ?? ActorManager.GetDefaultActor(eREQUIREMENT_CLASS.SWORDMAN, isNetwork: false);

        Player = GameUnitManager.Instance.CreatePlayer("Player", look, false, false, GameUnitType.None);
        if (Player != null && Camera.Main is { } camera)
            Player.SetRotationToPos(camera.Transform.Position with { Y = Player.GetPosition().Y });
    }

    protected override void Update()
    {
        if (Input.GetKeyUp(KeyCode.Home) && GameMain.IsValid())
            PrintDamage();
    }

    /// <summary>Takes the scene's colours, offset and delay for every number from now on, and shows one hit.</summary>
    public void PrintDamage()
    {
        DamageFloating.ElementalFireColor = ElementalFireColor;
        DamageFloating.ElementalWaterColor = ElementalWaterColor;
        DamageFloating.ElementalGroundColor = ElementalGroundColor;
        DamageFloating.ElementalWindColor = ElementalWindColor;
        DamageFloating.ElementalOffset = ElementalOffset;
        DamageFloating.DelayTime = DelayTime;
        var hit = new SkillHitResult1();
        foreach (var kind in FloatingType)
            Fill(hit, kind, DamageNum);

        if (FloatingType.Length > 0 && Player != null)
            DamageFloating.StartDamageDisplay(Player.Transform, hit, UnitType == UnitType.Monster);
    }

    private static void Fill(SkillHitResult1 hit, DamageFloatingType kind, int damage)
    {
        switch (kind)
        {
            case DamageFloatingType.Normal:
                hit.NormalDamage = damage;
                break;
            case DamageFloatingType.ElemantalFire:
                (hit.NormalDamage, hit.ElementFireDamage, hit.ElementDamage) = (damage, damage, damage);
                break;
            case DamageFloatingType.ElemantalWater:
                (hit.NormalDamage, hit.ElementWaterDamage, hit.ElementDamage) = (damage, damage, damage);
                break;
            case DamageFloatingType.ElemantalGround:
                (hit.NormalDamage, hit.ElementGroundDamage, hit.ElementDamage) = (damage, damage, damage);
                break;
            case DamageFloatingType.ElemantalWind:
                (hit.NormalDamage, hit.ElementWindDamage, hit.ElementDamage) = (damage, damage, damage);
                break;
            case DamageFloatingType.Recovery:
                (hit.NormalDamage, hit.RecoveryHp) = (damage, damage);
                break;
            case DamageFloatingType.Stun:
                (hit.NormalDamage, hit.FunctionType) = (damage, eTRIGGER_FUNCTION_TYPE.STUN);
                break;
            case DamageFloatingType.Dodge:
                hit.IsMiss = true;
                break;
            case DamageFloatingType.Critical:
                (hit.IsCritical, hit.NormalDamage) = (true, damage);
                break;
        }
    }
}
