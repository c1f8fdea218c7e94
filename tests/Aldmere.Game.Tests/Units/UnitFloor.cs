namespace Aldmere.Tests.Units;

/// <summary>
/// A flat floor, and characters that stand on it with a controller of short clips, each with its row.
/// </summary>
internal sealed class UnitFloor : TableFixture
{
    /// <summary>The clips of the floor's controller: state code, length in seconds, whether it loops.</summary>
    public static readonly (estateCode Code, float Length, bool Loop)[] Clips =
    [
        (estateCode.IDLE, 1, true),
        (estateCode.RUN, 1, true),
        (estateCode.DAMAGE, 0.5f, false),
        (estateCode.STUN, 1, true),
        (estateCode.PULL, 1, true),
        (estateCode.DEATH, 1, false),
        (estateCode.DEATH_LOOP, 2, true),
        (estateCode.REVIVAL, 1, false),
        (estateCode.KO, 1.5f, false),
        (estateCode.KO_LOOP, 1, true),
        (estateCode.KO_DAMAGE, 0.5f, false),
        (estateCode.KO_KO, 0.5f, false),
        (estateCode.STANDUP, 0.5f, false),
        (estateCode.KO_DEATH, 1, false),
        (estateCode.KO_DEATH_LOOP, 1, true),
        (estateCode.ATTACK1, 1, false),
    ];

    public UnitFloor(int knockBackSpeed = 1000)
    {
        var id = 1;
        Fill(
            AniDataDataManager.Instance,
            [
                .. Clips.Select(clip => new
                {
                    id = id++,
                    ani_controller_name = FloorStatus.Controller,
                    path = ClipName(clip.Code),
                    statecode = (int)clip.Code,
                    ani_time = (int)(clip.Length * 100),
                }),
            ]
        );
        Load(
            BasisDataManager.Instance,
            new object[] { BasisType.KnockBackSpeed.Key, DataUnit.Integer, knockBackSpeed.ToString() }
        );
    }

    /// <summary>A wall across the floor whose face looks along +x at that x.</summary>
    public static void Wall(float face)
    {
        Block("Wall", new Vector3(face - 0.5f, 1, 0), new Vector3(1, 2, 10));
    }

    /// <summary>Ground and a wall of that length across the middle, scanned into a navigation graph.</summary>
    public static void Obstacle(float length)
    {
        Block("Ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        Block("Obstacle", new Vector3(0, 1, 0), new Vector3(length, 2, 1));
        new GameObject("Navigation").AddComponent<NavGraph>();
    }

    private static void Block(string name, Vector3 centre, Vector3 size)
    {
        var block = new GameObject(name) { Layer = GameConf.layer_Wall };
        block.AddComponent<BoxCollider>().Size = size;
        block.Transform.Position = centre;
    }

    /// <summary>The id of the floor's animation row of a state.</summary>
    public static int RowOf(estateCode code) => Array.FindIndex(Clips, clip => clip.Code == code) + 1;

    /// <summary>Hit rows by id, each hitting enemies.</summary>
    public void HitRows(params int[] ids) =>
        Fill(SkillHitDataDataManager.Instance, [.. ids.Select(id => new { id, target_type = 1 })]);

    /// <summary>Pools the four hit volumes, each a node whose first child takes the shape.</summary>
    public static BattlePoolManager HitVolumes()
    {
        var pool = BattlePoolManager.Instance;
        foreach (var name in new[] { "BoxBlue", "BoxRed", "CylinderBlue", "CylinderRed" })
        {
            var template = new GameObject(name);
            new GameObject("Volume", template.Transform).AddComponent<BoxCollider>().IsTrigger = true;
            template.SetActive(false);
            pool.CreatePool(template, name, 0, 100);
        }

        return pool;
    }

    /// <summary>Effect rows: id, start time in hundredths and path.</summary>
    public void FxRows(params (int Id, int Start, string Path)[] rows) =>
        Fill(
            FxInfoDataManager.Instance,
            [
                .. rows.Select(row => new
                {
                    id = row.Id,
                    start_time = row.Start,
                    path = row.Path,
                }),
            ]
        );

    public static string ClipName(estateCode code) => code.ToString();

    /// <summary>A registered character with the floor's controller, standing in its first control state.</summary>
    public static TestUnit Spawn(
        string id,
        GameUnitType type,
        Vector3 position,
        int hp = 100,
        params SkillActiveData[] skills
    )
    {
        var unit = new GameObject(id).AddComponent<TestUnit>();
        foreach (var skill in skills)
            unit.Skills.SetSkillPack(skill);

        unit.Kind = type;
        unit.SetType();
        unit.Status = new FloorStatus();
        unit.SetStatus();
        unit.Status.SetID(id);
        unit.Status.PreviewSetHpSp(unit, hp, 10);
        unit.SetPosition(position);
        unit.GameObject.AddComponent<CharacterController>();
        unit.GameObject.AddComponent<Animator>();
        unit.SetOriginLayer(type == GameUnitType.Player ? GameConf.layer_Player : GameConf.layer_Monster);
        var controller = new AnimatorController
        {
            Clips =
            [
                .. Clips.Select(clip => new AnimationClip(ClipName(clip.Code))
                {
                    Length = clip.Length,
                    IsLooping = clip.Loop,
                }),
            ],
        };
        unit.SetAnimatorController(controller, "Animator\\" + FloorStatus.Controller);
        GameUnitManager.Instance.RegisterUnit(id, unit);
        unit.AddCtrlState(typeof(CharCtrlState_Spawn));
        return unit;
    }
}
