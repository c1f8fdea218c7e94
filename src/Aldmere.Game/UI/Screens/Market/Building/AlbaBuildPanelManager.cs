namespace Aldmere;

/// <summary>
/// The build view: its own stick walks the hero, the camera follows the hero as in town, and the hero shows the
/// marker of where the stall would stand; the build button dims while the marker touches something.
/// </summary>
public partial class AlbaBuildPanelManager : MonoSingleton<AlbaBuildPanelManager>
{
    [Bind]
    public Sprite? SpritePadPoint;

    [Bind]
    public Sprite? SpritePad;

    [Bind]
    public Widget? PadEffect;

    [Bind]
    public GameObject? BuildBtnDim;

    public TargetCamera? targetCamera { get; private set; }

    public AlbaTouchInputManager? TouchInputMng { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        TouchInputMng = new AlbaTouchInputManager();
        TouchInputMng.SetUI(SpritePadPoint, SpritePad, PadEffect);
        if (GameUnitManager.LiveAvatar is { } hero)
        {
            SetAvatarCamera(hero.Transform);
            hero.ChangePlacement(true);
        }

        HideTownWhenShown().Forget();
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        CharacterMoveUpdate();
    }

    protected override void OnDestroy()
    {
        GameUnitManager.LiveAvatar?.ChangePlacement(false);
        if (TownMainManager.IsValid())
            GameUtility.SetActive(TownMainManager.Instance.GoCenterRoot, true);

        Clear();
        base.OnDestroy();
    }

    /// <summary>The camera follows the hero with the town's preset, and the stick pushes along the camera's turn.</summary>
    public void SetAvatarCamera(Transform target)
    {
        targetCamera ??= Camera.Main?.GameObject.GetComponent<TargetCamera>();
        if (targetCamera is null)
            return;

        targetCamera.Target = target;
        targetCamera.SetCamera(true, DungeonType.None);
        TouchInputMng?.SetFixedRotate(targetCamera.CameraRotation);
    }

    public void CharacterMoveUpdate() => TouchInputMng?.Update();

    public void Clear()
    {
        TouchInputMng?.Clear();
        TouchInputMng = null;
    }

    /// <summary>Once the town's backdrop shows, it and the town's centre buttons step aside for the build view.</summary>
    private async Task HideTownWhenShown()
    {
        while (TownMainManager.IsValid() && TownMainManager.Instance.GoBackground is { ActiveSelf: false })
            await Await.NextFrame();

        if (!TownMainManager.IsValid() || !EngineObject.Exists(this))
            return;

        GameUtility.SetActive(TownMainManager.Instance.GoBackground, false);
        GameUtility.SetActive(TownMainManager.Instance.GoCenterRoot, false);
    }
}
