namespace Aldmere;

// The staged moments of a battle: a boss's entrance and death, the blur behind a popup, and the count-down.
public partial class UIManager
{
    /// <summary>The layers that a boss's entrance shows: the boss, the monsters and the scenery.</summary>
    public const int BossEntranceMask =
        1 << GameConf.layer_Default
        | 1 << GameConf.layer_Obstacle
        | 1 << GameConf.layer_Map
        | 1 << GameConf.layer_Monster
        | 1 << GameConf.layer_Evade
        | 1 << GameConf.layer_RaidUnit;
    private const int BlurIterations = 2;
    private const float CountSeconds = 1;

    /// <summary>Set by the battle scene.</summary>
    public CameraManager? m_cameraMng;

    private int RestoreCullMask;
    private BlurFilter? blur;

    private static PlayerUnit? Hero => GameUnitManager.LiveAvatar;

    /// <summary>Shows only the boss and the scenery, with the hero held still, until the camera calls the end.</summary>
    public void bossSpawnCameraStart(MapSpawnGroupData spawnSet, MonsterUnit bossUnit, Method.FunctionVoid? callback)
    {
        GameMain.Instance?.IsBossSpawning = true;
        if (Camera.Main is { } camera)
        {
            RestoreCullMask = camera.CullingMask;
            camera.CullingMask = BossEntranceMask;
        }

        DungeonDirectionMode(false);
        var wasAutomatic = GameUIManager.Instance?.uiControlMode == ControlType.AutoBattle;
        VData.Instance.Raid.IsAutoBeforePause = wasAutomatic;
        if (wasAutomatic)
            Hero?.IsAutoMode = false;

        SetLockAvatar(true);

        // Before the camera's routine, which may end in its first step and show the effect again.
        BloodEffectManager.Instance.HideBloodEffect();
        if (m_cameraMng != null)
            StartRoutine(m_cameraMng.BossSpawnCameraStart(spawnSet, bossUnit, callback));
        else
            bossSpawnCameraEnd(callback);
    }

    public void bossSpawnCameraEnd(Method.FunctionVoid? callback)
    {
        GameMain.Instance?.IsBossSpawning = false;
        Camera.Main?.CullingMask = RestoreCullMask;
        DungeonDirectionMode(true);
        SetLockAvatar(false);
        if (GetCurrentScene != SCENE_ORDER.TOWN)
            Hero?.IsAutoMode = VData.Instance.Raid.IsAutoBeforePause;

        BloodEffectManager.Instance.ShowBloodEffect();
        callback?.Invoke();
    }

    public void bossDeathCameraStart()
    {
        if (m_cameraMng != null)
            StartRoutine(m_cameraMng.BossDeathCameraStart());
    }

    /// <summary>Takes the hero out of the player's hands, or gives it back. Either way it comes to rest.</summary>
    public void SetLockAvatar(bool isLock)
    {
        if (Hero is not { } hero)
            return;

        hero.IsInputMode = !isLock;
        if (isLock)
            hero.ResetMove();

        hero.AddCtrlState(typeof(CharCtrlState_Ready));
        hero.RemoveEvent(typeof(OnSkillMoveEvent));
    }

    public void SetMainCameraBlur(bool isEnable)
    {
        if (!isEnable)
        {
            blur.OrNull()?.Enabled = false;
            return;
        }

        if (Camera.Main?.GetComponent<BlurFilter>() is not { } filter)
            return;

        blur = filter;
        blur.Iterations = BlurIterations;
        blur.Enabled = true;
    }

    /// <summary>Shows one number of a count-down for a second.</summary>
    public void ShowCountEffect(int count, int parentLayer = GameConf.layer_Ui2) =>
        ShowCountEffectAt(count, pivot: null, parentLayer);

    public void ShowCountEffectAt(int count, Transform? pivot, int parentLayer = GameConf.layer_Ui2) =>
        StartRoutine(CorCountEffect(count, parentLayer, pivot));

    private IEnumerator CorCountEffect(int count, int parentLayer, Transform? pivot)
    {
        var effect = ResManager.LoadAndInstantiate(
            eResourcePathCategoryTypes.Effect,
            $"UI/loby/FX_UI_loby_raidstart_1_{count}",
            isLocalLoad: false,
            isManaged: true
        );
        if (effect == null)
            yield break;

        var layer = parentLayer is GameConf.layer_Ui1 or GameConf.layer_Ui3 ? parentLayer : GameConf.layer_Ui2;
        GameUtility.SetInstancingObject(effect, FindRootPanel(layer), isSameParentLayer: true);
        if (pivot != null)
            effect.Transform.Position = pivot.Position;

        yield return new WaitForSeconds(CountSeconds);
        if (effect.IsAlive)
            ResManager.Destroy(effect);
    }
}
