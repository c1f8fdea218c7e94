namespace Aldmere;

/// <summary>
/// Every further floor of a visit, in the scene that is already loaded: the last floor's monsters go, the hero stays
/// with the health it ended with, and the next floor counts down.
/// </summary>
public sealed class ChallengeTower_ReRunning : ChallengeTower_RunningBase
{
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        IsSuccessResult = false;
        var units = GameUnitManager.Instance;
        foreach (var monster in units.GetUnitList(GameUnitType.Monster)?.ToList() ?? [])
            units.Remove(monster);

        units.RemoveAllCache();
        InitStatusManager();
        InitPoolManager();
        InitSpeechManager();
    }

    public override IEnumerator InitScene()
    {
        TableInfo = TowerOfChallengeDataManager.Instance.Get(Tower.ChallengeTowerIndex);
        LoadPcCollider();
        LogicManager ??= new ChallengeTowerLogicManager();
        if (TableInfo is not null)
            LogicManager.Init(TableInfo, Tower.StageNo2Climb);

        FollowTheHero();
        while (!GameMain.IsValid() || !IsNewHudUp())
            yield return null;

        if (GameUnitManager.LiveAvatar is not { } avatar)
            yield break;

        GameMain.Instance.SetAvatarCamera(avatar.Transform, DungeonType.None);
        LockAutoPlay();
        if (GameUIManager.IsValid())
        {
            var hud = GameUIManager.Instance;
            hud.Init();
            avatar.InitHUD();
            avatar.Status?.ShowHUD(true);
            hud.ControlModeChange(ApplicationManager.Instance.LocalInfo.GetGameControlType());
            hud.playerInfo?.Init();
            hud.MakeControlModeEffect();
            hud.MakeControlSpeedUpEffect(ApplicationManager.Instance.LocalInfo.IsDungeonSpeedUp);
        }

        avatar.IsAutoMode = false;
        DungeonManager.CreateAvatarPet(avatar);
        SetLoadAssetBundleCallBack();
    }

    // The result took the last floor's HUD away; the running screen makes a new one, which must be the one set up.
    private static bool IsNewHudUp() =>
        UIStateManager.Instance.GetCurState() is ChallengeTowerUI_Running { BasicUIState.GameMainUIObj: { } hud }
        && GameUIManager.IsValid()
        && hud.GetComponentInChildren<GameUIManager>() == GameUIManager.Instance;

    // The victory's camera circled the hero; the fight's camera follows it again.
    private static void FollowTheHero()
    {
        if (Camera.Main is not { } camera)
            return;

        camera.Transform.SetParent(null, keepWorldPose: true);
        if (camera.GameObject.GetComponent<CameraTransparentlyEffect>() is { } occlusion)
            EngineObject.Destroy(occlusion);

        var follow = camera.GameObject.GetOrAddComponent<TargetCamera>();
        follow.Target = GameUnitManager.LiveAvatar?.Transform;
        follow.SetCamera(false, DungeonType.None);
    }
}
