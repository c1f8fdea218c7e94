/*
 * Carries one scuffle from the request for the state to the move to the result or the town.
 * SetParams clears what the last match left, and the InitScene routine loads the map, builds the
 * dungeon, takes the loading screen away and then reports to the server. After that OnUpdate
 * advances the buffs and the watching camera every frame, while OnEvent sorts incoming messages by
 * name to their handlers. The own avatar's input follows IsStartBattle in SetDungeon and
 * OnStartSync, and a play-time message can also switch it on. OnExit hands the camera back and
 * destroys the leftover effects.
 */
namespace Aldmere;

/// <summary>
/// A scuffle as the server runs it: the arena and the heroes behind the loading screen, then the count, the fight of
/// each against all, the pick-ups and the buffs they give, and, once the own hero has fallen, watching the others
/// until the result is asked for.
/// </summary>
public sealed partial class ScufflesState_Running : DungeonState_Running
{
    public bool IsBystander { get; private set; }

    /// <summary>
    /// True from the moment the room exit is sent; OnFailedGoLobby or the next SetParams clears it,
    /// which allows another request.
    /// </summary>
    public bool IsReqGoLobby { get; private set; }

    /// <summary>The expiry effects left where pick-ups were taken; they go with the fight.</summary>
    public List<GameObject> BuffEndFxList { get; private set; } = [];

    public List<ScufflesBuffFxInfo?> BuffFxList { get; private set; } = [];

    public override ContentType loadingType => ContentType.Scuffle;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        // State objects are reused, so a value left by the last scuffle would leak into this one.
        // The base call has already started InitScene, whose first step must therefore not rely on
        // these fields.
        IsBystander = false;
        IsReqGoLobby = false;
        BuffEndFxList = [];
        BuffFxList = [];
    }

    public override void SetLoading(ContentType contentType, float ratio, params object?[] loadingParams) =>
        Owner.SetLoading<ScufflesLoadingState>(contentType, ratio, loadingParams);

    public override void SetNextUIState() => UIStateManager.Instance.SetNextState(typeof(ScufflesUI_Running));

    public override void InitDungeon() => DungeonManager.Instance.Init(DungeonType.Scuffles);

    public override void SetChapterState() { }

    public override void LockAutoPlay() => GameUIManager.LockAutoPlay();

    /// <summary>
    /// Folder and file share one name, so "arena" gives "arena/arena"; without a row the result is
    /// just "/".
    /// </summary>
    public static string GetMapName(ScufflesInfoData? tData) =>
        $"{tData?.scuffles_map_filename}/{tData?.scuffles_map_filename}";

    public override IEnumerator InitScene()
    {
        var tData = VData.Instance.Scuffles.GetScufflesData;
        yield return Owner.StartRoutine(LoadMap(GetMapName(tData)));
        yield return Owner.StartRoutine(LoadCommon(tData?.scuffles_bg_sound ?? 0));
        // The dungeon is built only once the loading screen has run to its end; without a screen
        // the routine just gives up one frame.
        if (Loading is { } loading)
        {
            while (!loading.IsCompleted())
                yield return null;
        }
        else
        {
            yield return null;
        }

        SetDungeon();
        while (ResManager.Instance.AssetBundleMgr.IsLoading())
            yield return null;

        RemoveLoading();
        // Heroes announced while the screen was still filling were skipped by OnEvent, so their
        // bars are made here in one go.
        SetAllEnemyHUD();
        NetworkManager.Instance.RequestScufflesEndLoading().WrapNetworkErrors();
    }

    public override void SetDungeon()
    {
        if (!GameUIManager.IsValid() || !DungeonManager.IsValid())
            return;

        DungeonManager.Instance.PostInit();
        // The avatar and input code below runs with a GameMain present, and OnPlayTimeSync ignores
        // its messages without one.
        if (!GameMain.IsValid())
            new GameObject(nameof(GameMain)).AddComponent<GameMain>();

        LockAutoPlay();
        GameUIManager.Instance.Init();
        DungeonManager.Instance.CreateAvatar(true);
        GameUIManager.Instance.ControlModeChange(ApplicationManager.Instance.LocalInfo.GetGameControlType());
        if (GameUnitManager.LiveAvatar is { } avatar)
        {
            // Must follow CreateAvatar, as LiveAvatar is read here. Input stays off if the battle
            // has not started yet.
            avatar.Transform.Position = VData.Instance.Scuffles.AvatarStartPos;
            avatar.SetInput(VData.Instance.Scuffles.IsStartBattle);
        }
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        UpdateBuffs();
        // However many fingers lift in one frame, the camera moves on by one hero.
        if (IsBystander && AnyTouchLifted())
            ChangeBystander();
    }

    public override void OnExit()
    {
        base.OnExit();
        if (BloodEffectManager.IsValid())
            BloodEffectManager.Instance.RemoveBloodEffect();

        // Watching may have left the camera on another hero.
        if (Camera is { } camera && GameUnitManager.LiveAvatar is { } avatar)
            camera.SetTarget(avatar);

        foreach (var fx in BuffEndFxList.Where(fx => fx != null))
            ResManager.Destroy(fx);

        BuffEndFxList = [];
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "NOTI_BuffObjectCreate":
                NOTI_BuffObjectCreate(msg);
                break;
            case "NOTI_BuffObjectDestroy":
                NOTI_BuffObjectDestroy(msg);
                break;
            case "InScufflesHero":
                // Until loading completes the hero is passed over, and SetAllEnemyHUD picks it up
                // later.
                if (Loading is not { } loading || loading.IsCompleted())
                    SetEnemyHUD(msg.Param<PlayerUnit>(0));
                break;
            case "NOTI_StartSync":
                OnStartSync(msg);
                break;
            case "NOTI_PlayTimeSync":
                OnPlayTimeSync(msg.Param<uint>(0));
                break;
            case "NOTI_ExitHero":
                NOTI_ExitHero(msg.Param<long>(0));
                break;
            case "NOTI_Scuffles_Dead":
                NOTI_Scuffles_Dead(msg);
                break;
            case "OnCallbackPausePopupResult":
                OnCallbackResult();
                break;
            case "OnFailedGoLobby":
                IsReqGoLobby = false;
                break;
            case "NOTI_ScufflesResult":
                // This only requests the change, which happens at the next update, so further
                // messages can still arrive here before then.
                Owner.SetNextState(typeof(ScufflesState_Result));
                break;
            case "EndBattleConnectProcessing":
                Owner.SetNextState(typeof(TownState_Ready));
                break;
        }
    }

    /// <summary>Leaves the room once; a second request waits until the first one has failed.</summary>
    public override void OnGoLobby(EventMessage msgEx, bool isEscape)
    {
        if (IsReqGoLobby)
            return;

        IsReqGoLobby = true;
        if (DungeonManager.IsValid())
            DungeonManager.Instance.SetFinish();

        NetworkManager.Instance.SendScufflesRoomExit().WrapNetworkErrors();
    }

    public void OnStartSync(EventMessage msgEx)
    {
        if (GameUnitManager.LiveAvatar is { } avatar)
            avatar.SetInput(VData.Instance.Scuffles.IsStartBattle);
    }

    private static void OnPlayTimeSync(uint seconds)
    {
        // A value above the int range turns negative in the cast, such as 4294967295 to -1, and is
        // ignored; 0 passes.
        if ((int)seconds < 0 || !GameMain.IsValid())
            return;

        // A running clock is enough to free an avatar whose input is still off, without asking
        // IsStartBattle.
        if (GameUnitManager.LiveAvatar is { IsInput: false } avatar)
            avatar.SetInput(true);
    }

    public static void SetAllEnemyHUD()
    {
        foreach (var unit in VData.Instance.Scuffles.GetEnemyUnitList())
            SetEnemyHUD(unit);
    }

    /// <summary>Gives another hero the status bar of an enemy.</summary>
    public static void SetEnemyHUD(GameUnit? enemyUnit)
    {
        if (enemyUnit is not PlayerUnit { PcStatus: { } status } unit)
            return;

        // A hero can come here twice, by its own event and by SetAllEnemyHUD, so the old bar goes
        // before a new one is made.
        status.DestroyHUD();
        status.InitHUD(unit);
        status.SetHUDColor(false);
        status.ShowHUD(true);
    }

    private static bool AnyTouchLifted()
    {
        for (var finger = 0; finger < Input.TouchCount; finger++)
        {
            if (Input.GetTouch(finger).IsLifted)
                return true;
        }

        return Input.GetMouseButtonUp(0);
    }
}
