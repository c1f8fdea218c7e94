using System.Globalization;

namespace Aldmere;

/// <summary>
/// A stand-alone sandbox: a magician made the avatar, played by the keys and the pointer, with the scene's camera
/// following him. Q switches him to auto play, F1 brings a monster of the scene's row, F2 hits him, Z to B use his
/// skills; a label shows his health. Nothing in the game opens it.
/// </summary>
public sealed partial class CodeTest : Behaviour
{
    private const string PlayerId = "1";
    private const int PathMask = (1 << 8) | (1 << 10) | (1 << 13);
    private static readonly Vector3 PlayerPlace = new(0, 0, 2);
    private static readonly Vector3 MonsterPlace = new(0, 0, 10);

    private static readonly KeyCode[] SkillKeys = [KeyCode.Z, KeyCode.X, KeyCode.C, KeyCode.V, KeyCode.B];

    private bool isSetUp;

    /// <summary>The harness that woke last.</summary>
    public static CodeTest? Instance { get; private set; }

    public PlayerUnit? Player { get; private set; }

    /// <summary>The monster brought last.</summary>
    public GameUnit? Monster { get; private set; }

    public TouchInputManager? TouchInput { get; private set; }

    /// <summary>Shows the player's health.</summary>
    [Bind]
    public Label? Lable1 { get; set; }

    /// <summary>Kept for the stored scene; nothing writes it.</summary>
    [Bind]
    public Label? Lable2 { get; set; }

    /// <summary>The monster row brought by F1.</summary>
    public int mobIndex { get; set; }

    /// <summary>The id of the monster brought last; the next takes the one after it.</summary>
    public int mobID { get; set; } = 100;

    protected override void Awake() => Instance = this;

    protected override void Update()
    {
        if (!isSetUp)
            SetUp();

        if (Input.GetKeyDown(KeyCode.Q) && Player != null)
            Player.IsAutoMode = true;

        if (Input.GetKeyDown(KeyCode.F1))
            BringMonster();

        if (Input.GetKeyDown(KeyCode.F2) && Player != null)
            HitPlayer(Player);

        if (Player == null)
            return;

        for (var slot = 0; slot < SkillKeys.Length; slot++)
        {
            if (Input.GetKeyDown(SkillKeys[slot]))
                Player.AddEvent(typeof(PlayerNormalSkillInputEvent), slot);
        }

        TouchInput?.Update();
        if (Lable1 != null)
            Lable1.Text = (Player.Status?.CurHp ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    private void SetUp()
    {
        isSetUp = true;
        if (EngineObject.FindObjectOfType<NavGraph>() is { } paths)
        {
            paths.Mask = PathMask;
            paths.Scan();
        }

        TouchInput = new TouchInputManager();
        VData.Instance.Init();
        var look =
            ActorManager.GetAvatarActor(eREQUIREMENT_CLASS.MAGICIAN, isNetwork: false)
            ?? ActorManager.GetDefaultActor(eREQUIREMENT_CLASS.MAGICIAN, isNetwork: false);
        Player = GameUnitManager.Instance.CreatePlayer(PlayerId, look, false, false, GameUnitType.None);
        if (Player == null)
            return;

        Player.SetPosition(PlayerPlace);
        Player.SetAvatar(true);
        FollowWithCamera(Player);
    }

    private void FollowWithCamera(PlayerUnit player)
    {
        if (Camera.Main is not { } camera)
            return;

        var rig = camera.GameObject.GetOrAddComponent<TargetCamera>();
        camera.GameObject.GetOrAddComponent<CameraShake>();
        rig.Target = player.Transform;
        rig.SetCamera(isTown: false, DungeonType.None);
        TouchInput?.SetFixedRotate(rig.CameraRotation);
    }
}
