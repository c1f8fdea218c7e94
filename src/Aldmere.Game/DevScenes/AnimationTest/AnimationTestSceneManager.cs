namespace Aldmere;

/// <summary>
/// A viewer for one character or monster: lists its clips as buttons and plays them, attacks and skills through the
/// unit's own attack state, shows the events that each clip fires, tries the camera presets of the town, dungeons
/// and matches around it, replays a boss's entrance from a spawn group and swaps the plain floor for a map.
/// </summary>
public sealed partial class AnimationTestSceneManager : Behaviour
{
    private const string DefaultUnitId = "100000";
    private const string DefaultBossGroup = "1010302";
    private const float ErrLogFadeRate = 0.5f;
    private const float TurnSpeed = 100;
    private const float RigSpeed = 20;
    private const float ZoomSpeed = 60;
    private const float NarrowestFov = 5;
    private const float WidestFov = 100;
    private const float ClipCrossFade = 0.01f;
    private const float ClipEndPause = 0.1f;

    public int Fx_Index { get; set; }
    public eBONE_NAME Fx_Bone_Name { get; set; }
    public string Fx_Bone_Custom_Name { get; set; } = "";
    public bool Fx_Attach_Bool { get; set; }
    public Vector3 Fx_Position { get; set; }
    public Vector3 Fx_Rotation { get; set; }
    public int Fx_Start_Time { get; set; }
    public string Fx_Path { get; set; } = "";
    public bool Fx_Weapon_Left { get; set; }

    [Bind]
    public UIRoot? Root { get; set; }

    [Bind]
    public Grid? Grid { get; set; }

    [Bind]
    public Label? LblCamBtn { get; set; }

    [Bind]
    public Label? LblErrLog { get; set; }

    [Bind]
    public InputField? InputID { get; set; }

    [Bind]
    public InputField? InputName { get; set; }

    [Bind]
    public InputField? InputBoss { get; set; }

    /// <summary>The map that the map button loads.</summary>
    public string TempMapName { get; set; } = "MAP_Meadow/MAP_Meadow_01";

    /// <summary>The model's template that names the figure shown, in the monster category.</summary>
    public string UnitTemplate { get; set; } = "Capshroom";

    [Bind]
    public TargetCamera? TargetCam { get; set; }

    [Bind]
    public GameObject? GoCube { get; set; }

    [NotCloned]
    public float ErrLogAlpha { get; private set; }

    [Bind]
    public CharUnit? Unit { get; set; }

    [NotCloned]
    public OriginCamData? CamData { get; private set; }

    [NotCloned]
    public CamModeType CamMode { get; private set; }

    [NotCloned]
    public MapManager MapMng { get; private set; } = new();

    [NotCloned]
    public bool IsMapLoad { get; private set; }

    /// <summary>The camera presets that the camera button steps through.</summary>
    public enum CamModeType
    {
        Default = 0,
        Town = 1,
        Dungeon = 2,
        PvP = 3,
    }

    public void ShowErrLog(string msg)
    {
        LblErrLog?.Text = msg;
        ErrLogAlpha = 1;
        LblErrLog?.Alpha = 1;
    }

    /// <summary>The skill slot that a clip's name stands for; −1 for a clip that is no attack or skill.</summary>
    public static SkillNum GetSkillType(string clipName)
    {
        var name = clipName.ToLowerInvariant();
        foreach (var (part, skill) in SkillClipNames)
        {
            if (name.Contains(part, StringComparison.Ordinal))
                return skill;
        }

        return SkillNum.None;
    }

    /// <summary>No asset list is kept here; the clips come from the unit's own controller.</summary>
    public static List<EngineObject> GetAssetsOfType(string fileExtension) => [];

    public void OnClickMap()
    {
        IsMapLoad = !IsMapLoad;
        if (IsMapLoad)
        {
            GoCube.OrNull()?.SetActive(false);
            MapMng.LoadMap(TempMapName, isCreateScene: true);
            MapMng.SetRenderSettings();
            return;
        }

        MapMng.Destroy();
        GoCube.OrNull()?.SetActive(true);
    }

    public void OnClickFxTestByID()
    {
        if (Unit == null)
            ShowErrLog(NoFxUnitText);
        else if (Fx_Index < 1)
            ShowErrLog(NoFxRowText);
    }

    /// <summary>Does nothing: the scene's effect fields are for its author to read.</summary>
    public void OnClickFxTestByData() { }

    /// <summary>Does nothing: the scene shows the unit that it holds.</summary>
    public void OnClickSpawnMonster(object? sender) { }

    protected override void Awake()
    {
        // The application applies the player's town camera as it starts; the scene keeps its own view instead.
        CamData = TargetCam.OrNull() is { } rig ? OriginCamData.Capture(rig) : null;
        ApplicationManager.Instance.Init();
        ResManager.Instance.Init(false);
        VData.Instance.Init();
        if (TargetCam.OrNull() is { } placed)
            CamData?.Reset(placed);

        InputID?.Value = DefaultUnitId;
        InputName?.Value = UnitTemplate;
        InputBoss?.Value = DefaultBossGroup;
        LblCamBtn?.Text = CamButtonText + CamModeType.Default;
    }

    protected override void Start()
    {
        ListenToClipEvents();
        DrawAnimationList();
    }

    protected override void Update()
    {
        FadeErrLog();
        if (IsTyping())
            return;

        TurnUnit();
        MoveRig();
        Zoom();
    }

    private static readonly (string Part, SkillNum Skill)[] SkillClipNames =
    [
        ("attack_1", SkillNum.Attack1),
        ("attack_2", SkillNum.Attack2),
        ("attack_3", SkillNum.Attack3),
        ("attack_4", SkillNum.Attack4),
        ("skill_1", SkillNum.Skill1),
        ("skill_2", SkillNum.Skill2),
        ("skill_3", SkillNum.Skill3),
        ("skill_4", SkillNum.Skill4),
        ("survival", SkillNum.Survive),
    ];

    private void FadeErrLog()
    {
        if (LblErrLog == null)
            return;

        if (ErrLogAlpha > 0)
            ErrLogAlpha = Math.Max(0, ErrLogAlpha - (Time.DeltaTime * ErrLogFadeRate));

        LblErrLog.Alpha = ErrLogAlpha;
    }

    private bool IsTyping()
    {
        var typing = InputField.Selection;
        return typing != null && (typing == InputID || typing == InputName || typing == InputBoss);
    }

    private void TurnUnit()
    {
        if (Unit == null)
            return;

        var turn =
            (Input.GetKey(KeyCode.LeftArrow) ? TurnSpeed : 0) - (Input.GetKey(KeyCode.RightArrow) ? TurnSpeed : 0);
        if (turn != 0)
            Unit.Transform.Rotate(0, turn * Time.DeltaTime, 0);
    }

    private void MoveRig()
    {
        if (TargetCam == null)
            return;

        var x = (Input.GetKey(KeyCode.D) ? 1 : 0) - (Input.GetKey(KeyCode.A) ? 1 : 0);
        var y = (Input.GetKey(KeyCode.W) ? 1 : 0) - (Input.GetKey(KeyCode.S) ? 1 : 0);
        if (x != 0 || y != 0)
            TargetCam.Transform.LocalPosition += new Vector3(x, y, 0) * RigSpeed * Time.DeltaTime;
    }

    private void Zoom()
    {
        if (Camera.Main is not { } camera)
            return;

        if (Input.GetKey(KeyCode.UpArrow) && camera.FieldOfView > NarrowestFov)
            camera.FieldOfView -= ZoomSpeed * Time.DeltaTime;

        if (Input.GetKey(KeyCode.DownArrow) && camera.FieldOfView < WidestFov)
            camera.FieldOfView += ZoomSpeed * Time.DeltaTime;
    }

    /// <summary>The camera as the scene woke: its pose and field of view, and the rig's offset, turn and zoom.</summary>
    public sealed record OriginCamData(
        Vector3 CamPos,
        Vector3 CamRot,
        float fieldOfView,
        Vector3 TargetCamPos,
        Vector3 TargetCamRot,
        float TargetCamZoom
    )
    {
        public static OriginCamData Capture(TargetCamera rig) =>
            new(
                rig.Transform.Position,
                rig.Transform.EulerAngles,
                rig.GetComponent<Camera>()?.FieldOfView ?? 0,
                rig.CameraPosition,
                rig.CameraRotation,
                rig.ZoomValue
            );

        public void Reset(TargetCamera rig)
        {
            rig.Transform.Position = CamPos;
            rig.Transform.EulerAngles = CamRot;
            rig.GetComponent<Camera>()?.FieldOfView = fieldOfView;
            rig.CameraPosition = TargetCamPos;
            rig.CameraRotation = TargetCamRot;
            rig.ZoomValue = TargetCamZoom;
        }
    }
}
