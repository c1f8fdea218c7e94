namespace Aldmere;

/// <summary>
/// Sits on the main camera and follows a target at a fixed offset and turn, with a preset for each kind of place.
/// The follow can be handed to an unseen stand-in, so that the camera lags behind a fast skill move and catches up.
/// </summary>
public sealed partial class TargetCamera : Behaviour
{
    public const string DummyName = "TargetCameraDumy";
    public const string ListenerName = "Target AudioListener";

    private const float Negligible = 1e-5f;
    private static readonly Vector3 EarHeight = new(0, 1, 0);

    public Transform? Target { get; set; }

    /// <summary>The camera's place from the target.</summary>
    public Vector3 CameraPosition { get; set; }

    /// <summary>The camera's turn, in degrees.</summary>
    public Vector3 CameraRotation { get; set; } = new(40, 0, 0);

    /// <summary>Extra distance along the line from the target to the camera.</summary>
    public float ZoomValue { get; set; }

    public Vector3 TownPosFar { get; set; } = new(8.5f, 7.5f, -8.5f);
    public Vector3 TownPosMiddle { get; set; } = new(6, 5.5f, -6);
    public Vector3 TownPosNear { get; set; } = new(4, 4, -4);
    public Vector3 TownRot { get; set; } = new(28.5f, -45, 0);
    public float TownFOV { get; set; } = 35;

    /// <summary>The place and turn of dungeons, and of the knights raid.</summary>
    public Vector3 DungeonPos { get; set; } = new(5.8f, 6.86f, -5.8f);

    public Vector3 DungeonRot { get; set; } = new(35, -45, 0);

    /// <summary>The field of view of dungeons, matches and the guild war.</summary>
    public float DungeonFOV { get; set; } = 45;

    public float KnightsRaidFOV { get; set; } = 65;
    public Vector3 PvPPos { get; set; } = new(0, 6.86f, -8);
    public Vector3 PvPRot { get; set; } = new(35, 0, 0);

    /// <summary>
    /// The opening's pass runs north, so its camera looks along it: up on the pad is up the road, and the road's
    /// fights stand ahead of the hero on screen rather than off its side.
    /// </summary>
    public Vector3 OpeningPos { get; set; } = new(0, 6.86f, -8.2f);

    public Vector3 OpeningRot { get; set; } = new(35, 0, 0);

    public Vector3 GuildWarPos { get; set; } = new(8.5f, 6.86f, 0);
    public Vector3 GuildWarRot { get; set; } = new(35, 270, 0);

    /// <summary>Kept for scenes that set it; nothing reads it.</summary>
    public Vector3 BossPos { get; set; }

    /// <summary>Whether the follow moves the stand-in instead of the camera.</summary>
    [NotCloned]
    public bool IsDumyMove { get; set; }

    [NotCloned]
    public GameObject? DumyObj { get; private set; }

    [NotCloned]
    public AudioListener? TargetAudioListener { get; private set; }

    [NotCloned]
    public AudioListener? MainAudioListener { get; private set; }

    public Vector3 cameraPosition
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Vector3 getDumyPosition => DumyObj.OrNull()?.Transform.Position ?? Vector3.Zero;

    /// <summary>Takes the preset of the town, at the player's chosen distance, or of a kind of battle.</summary>
    public void SetCamera(bool isTown, DungeonType dungeonType)
    {
        float fov;
        Vector3 rotation;
        if (isTown)
        {
            CameraPosition = TownOffset(CameraPosition);
            (rotation, fov) = (TownRot, TownFOV);
        }
        else
        {
            (CameraPosition, rotation, fov) = dungeonType switch
            {
                DungeonType.KnightsRaid => (DungeonPos, DungeonRot, KnightsRaidFOV),
                DungeonType.GuildWar => (GuildWarPos, GuildWarRot, DungeonFOV),
                DungeonType.PvP => (PvPPos, PvPRot, DungeonFOV),
                DungeonType.Opening => (OpeningPos, OpeningRot, DungeonFOV),
                _ => (DungeonPos, DungeonRot, DungeonFOV),
            };
        }

        CameraRotation = rotation;
        GetComponent<Camera>()?.FieldOfView = fov;

        // The town's buttons stand about the window's sides as on a wide screen; on a narrower one the town keeps the
        // wide screen's breadth in view, so that what stands near its sides is not drawn under them.
        GetComponent<Camera>()?.NarrowestAspect = isTown ? UIResolutionMng.StandardRatio : 0;
        Transform.Rotation = Quaternion.Euler(rotation);
    }

    /// <summary>Places the camera for a boss's entrance, turned at once.</summary>
    public void SetBossSpawnCamera(float posX, float posY, float posZ, float rotX, float rotY, float rotZ)
    {
        CameraPosition = new Vector3(posX, posY, posZ);
        CameraRotation = new Vector3(rotX, rotY, rotZ);
        Transform.Rotation = Quaternion.Euler(CameraRotation);
    }

    public void SetBossSpawnCamera(Vector3 offset, Vector3 rotation) =>
        SetBossSpawnCamera(offset.X, offset.Y, offset.Z, rotation.X, rotation.Y, rotation.Z);

    public void SetDumyMove(bool isMove) => IsDumyMove = isMove;

    public void CameraRotateUpdate()
    {
        if (Target != null && !IsDumyMove)
            Transform.Rotation = Quaternion.Euler(CameraRotation);
    }

    protected override void Start()
    {
        DumyObj = new GameObject(DummyName);
        MainAudioListener = GetComponent<AudioListener>();
        var ears = new GameObject(ListenerName, Transform);
        TargetAudioListener = ears.AddComponent<AudioListener>();
        TargetAudioListener.Enabled = false;
    }

    protected override void LateUpdate()
    {
        Follow();
        PlaceListener();
    }

    protected override void OnDestroy()
    {
        if (DumyObj != null)
            Destroy(DumyObj);
    }

    private void Follow()
    {
        if (Target == null)
            return;

        var focus = Target.Position;
        focus.Y = MathF.Floor(focus.Y);
        var away = Transform.Position - focus;
        var dir = away.Length() < Negligible ? Vector3.Zero : away.Normalized;
        var spot = focus + CameraPosition + (dir * ZoomValue);
        if (IsDumyMove && DumyObj != null)
        {
            DumyObj.Transform.SetPositionAndRotation(spot, Transform.Rotation);
            return;
        }

        Transform.Position = spot;
    }

    private void PlaceListener()
    {
        if (MainAudioListener == null || TargetAudioListener == null)
            return;

        var hasTarget = Target != null;
        MainAudioListener.Enabled = !hasTarget;
        TargetAudioListener.Enabled = hasTarget;
        if (hasTarget)
            TargetAudioListener.Transform.Position = Target!.Position + EarHeight;
    }

    private Vector3 TownOffset(Vector3 current)
    {
        var option = ApplicationManager.IsValid() ? ApplicationManager.Instance.LocalInfo.TownCameraFov : 0;
        return option switch
        {
            0 => TownPosFar,
            1 => TownPosMiddle,
            2 => TownPosNear,
            _ => current,
        };
    }
}
