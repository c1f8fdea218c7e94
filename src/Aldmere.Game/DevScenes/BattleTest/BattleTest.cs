namespace Aldmere;

/// <summary>
/// A stand-alone scene for trying the skill hit table's traps and bullets: Space lays every trap written on the
/// scene, Z fires every bullet, each with its effects and hurting nothing. Nothing in the game opens it.
/// </summary>
public sealed class BattleTest : Behaviour
{
    private const string VolumeTemplate = "Collider/CylinderRed";
    private const float VolumeHalfHeight = 0.5f;
    private static readonly Vector3 VolumeLift = new(0, 0.1f, 0);
    private static readonly Vector3 VolumeTilt = new(0, 0, 1);

    [Bind]
    public TargetCamera? Camera { get; set; }

    public DummyTrapData[] TapDataArray { get; set; } = [];

    public DummyBulletData[] BulletDataArray { get; set; } = [];

    protected override void Awake()
    {
        ApplicationManager.Instance.Init();
        ResManager.Instance.Init(bundle: false);
        VData.Instance.Init();
    }

    protected override void Start() => Camera?.SetCamera(false, DungeonType.None);

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Space))
            foreach (var trap in TapDataArray)
                CreateTrap(trap);

        if (Input.GetKeyDown(KeyCode.Z))
            foreach (var bullet in BulletDataArray)
                CreateSkillHitInfo(bullet, Vector3.Zero, 0);
    }

    /// <summary>Lays the copies of one trap, each a step further and later than the one before; always at least one.</summary>
    public void CreateTrap(DummyTrapData data)
    {
        var copy = 0;
        do
        {
            var startDelay = data.trap_Offset_Time * Config.Hundredths * copy;
            CreateSkillHitInfo(data, data.trap_Offset_Position * copy, startDelay);
            copy++;
        } while (copy < data.trap_Offset_Count);
    }

    public void CreateSkillHitInfo(DummyTrapData trapData, Vector3 offset, float startDelay)
    {
        if (CreateVolume(trapData.position, trapData.trap_Radius) is not { } volume)
            return;

        var row = new SkillHitDataData(
            trapData.trap_Radius,
            trapData.trap_Life_Time,
            trapData.trap_Damage_Check_Time,
            trapData.trap_Start_Effect,
            trapData.trap_Life_Effect,
            trapData.trap_Explode_Effect,
            trapData.trap_Delay_Explode_Time,
            trapData.trap_Offset_Position,
            trapData.trap_Offset_Time,
            trapData.trap_Offset_Count
        );
        volume.GetOrAddComponent<DummyHitBoxTrap>().Init(row, offset, startDelay);
    }

    public void CreateSkillHitInfo(DummyBulletData bulletData, Vector3 offset, float startDelay)
    {
        if (CreateVolume(bulletData.position, bulletData.bullet_Radius) is not { } volume)
            return;

        var row = new SkillHitDataData(
            bulletData.bullet_Radius,
            bulletData.bullet_Speed,
            bulletData.bullet_Effect,
            bulletData.bullet_Remove_Effect,
            bulletData.bullet_Angle_Course,
            bulletData.bullet_Life_Time
        );
        volume.GetOrAddComponent<DummyHitBoxBullet>().Init(row, offset, startDelay);
    }

    /// <summary>A cylinder volume of the radius, standing just above the position; null when its template is missing.</summary>
    private static GameObject? CreateVolume(Vector3 position, int radius)
    {
        var volume = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.LocalResource, VolumeTemplate);
        if (volume == null)
            return null;

        if (volume.Transform.ChildCount > 0)
        {
            var shape = volume.Transform.GetChild(0);
            var width = radius * Config.Hundredths;
            shape.LocalScale = new(width, VolumeHalfHeight, width);
            shape.LocalPosition = new(0, VolumeHalfHeight, 0);
        }

        volume.Transform.Rotation = Quaternion.Euler(VolumeTilt);
        volume.Transform.Position = position + VolumeLift;
        volume.GetOrAddComponent<Rigidbody>();
        volume.SetActive(true);
        return volume;
    }
}
