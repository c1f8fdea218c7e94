/*
 * Runs a match from loading to its end. InitScene loads the map and the common parts, waits for
 * the loading screen, builds the HUD and the avatar, reports the end of loading to the server and
 * then places the heroes. From there OnEvent carries the match: messages bring heroes in and out,
 * unlock the avatar's input and choose the next state. Sides, mode, scores and hero lists are read
 * from the shared PvP data, while Entrance decides the loading screen and whether the clock is set
 * anew. PvPState_Ready and PvPState_Result use the static loading and exit helpers too.
 */
namespace Aldmere;

/// <summary>
/// A match as the server runs it: the mode's map and the heroes behind the match's loading screen, then the start
/// count, the clock, the heroes that come and go, the own hero's death, and the result that ends it.
/// </summary>
public sealed class PvPState_Running : DungeonState_Running
{
    private const int DuelMusic = 1;
    private const int TeamMusic = 2;
    private const string MapFolder = "Map/";

    public PvPEntranceType Entrance { get; private set; }

    public override ContentType loadingType => ContentType.PvP;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        // Read before loading, since SetLoading picks its screen by it. A reconnect also carries
        // the remaining seconds in parameter 1 and the real time they were taken at in parameter
        // 2, which InitBattleTime reads.
        Entrance = GetParam<PvPEntranceType>(0);
    }

    public override void OnExit()
    {
        base.OnExit();
        if (ScreenEffect.IsValid())
            ScreenEffect.Instance.RemoveGrayscale();

        if (BloodEffectManager.IsValid())
            BloodEffectManager.Instance.RemoveBloodEffect();
    }

    public override void SetLoading(ContentType contentType, float ratio, params object?[] loadingParams) =>
        ShowLoading(this, Entrance, contentType, ratio, loadingParams);

    public override void SetNextUIState() => UIStateManager.Instance.SetNextState(typeof(PvPUI_Running));

    public override void LockAutoPlay() => GameUIManager.LockAutoPlay();

    public override IEnumerator InitScene()
    {
        yield return Owner.StartRoutine(LoadMap(GetMapName(VData.Instance.PvP.ModeData)));
        // The zero names no tune here; InitDungeon starts the match's music by its mode.
        yield return Owner.StartRoutine(LoadCommon(0));
        // With no loading screen the wait ends at once.
        while (Loading is { } loading && !loading.IsCompleted())
            yield return null;

        SetDungeon();
        while (ResManager.Instance.AssetBundleMgr.IsLoading())
            yield return null;

        RemoveLoading();
        SendEndLoading();
        // Comes after SetDungeon, because it fills the HUD and moves units that must exist by
        // then.
        PostInitScene();
    }

    public override void InitDungeon()
    {
        DungeonManager.Instance.Init(DungeonType.PvP);
        var music = VData.Instance.PvP.Mode == ePVP_MODE_TYPE.TEAM_GAME ? TeamMusic : DuelMusic;
        SoundManager.Instance.PlayAsyncBGM(BasisType.PVP_BGM_ID.GetInt(music), false);
    }

    /// <summary>
    /// Left empty, so a match does none of the base class's chapter work.
    /// </summary>
    public override void SetChapterState() { }

    public override void SetDungeon()
    {
        DungeonManager.Instance.PostInit();
        // OnPlayTimeSync does nothing without a GameMain, so one is made when the scene has none.
        if (!GameMain.IsValid())
            new GameObject(nameof(GameMain)).AddComponent<GameMain>();

        if (GameUIManager.IsValid())
        {
            LockAutoPlay();
            GameUIManager.Instance.Init();
        }

        DungeonManager.Instance.CreateAvatar(true);
        if (GameUnitManager.LiveAvatar is { } avatar)
        {
            // The avatar stands locked until OnStartSync counts below one or OnPlayTimeSync finds
            // it still locked.
            avatar.SetInput(false);
            FaceTheCamera();
        }

        if (GameUIManager.IsValid())
            GameUIManager.Instance.ControlModeChange(ApplicationManager.Instance.LocalInfo.GetGameControlType());
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "InPvPHero":
                // The hero is the message's second parameter, not its first.
                OnInHero(msg.Param<CBattleHeroInfo>(1));
                break;
            case "NOTI_PvPStartSync":
                OnStartSync(msg.Param<int>(0));
                break;
            case "NOTI_PlayTimeSync":
                OnPlayTimeSync(msg.Param<uint>(0));
                break;
            case "NOTI_PvP_OutHero":
                OnOutHero(msg.Param<long>(0));
                break;
            case "NOTI_PvP_Dead":
                OnDeadHero(msg.Param<long>(0), msg.Param<long>(1));
                break;
            case "SetPvpLoose":
                GlowStrongPopupManager.Instance.SetDungeonResult(ePOPUP_TYPE.DEFEAT_PVP);
                break;
            // The three result messages end the match alike; the result and the number keep their
            // positions, which PvPState_Result reads as parameters 0 and 1.
            case "NOTI_PvP1_RewardResult_I" or "NOTI_PvP1_RewardResult_F" or "NOTI_PvP3_RewardResult_T":
                Owner.SetNextState(typeof(PvPState_Result), msg.Param<CPvpResultPlayer>(0), msg.Param<int>(1));
                break;
            case "NOTI_PvP1_Restart":
                // Goes back through the ready state, which respawns the enemies and removes the
                // map before this state runs again.
                Owner.SetNextState(typeof(PvPState_Ready), PvPEntranceType.Rematch);
                break;
            case "EndBattleConnectProcessing":
                Owner.SetNextState(typeof(TownState_Ready), typeof(PvPLobbyState));
                break;
        }
    }

    public override void OnGoLobby(EventMessage msgEx, bool isEscape) => ReqTownServerAddress(msgEx, isEscape);

    public void ReqTownServerAddress(EventMessage msgEx, bool isEscape)
    {
        // A room request under way stops the call before the dungeon is marked finished, so a
        // repeated press changes nothing.
        if (VData.Instance.PvP.IsReqPvPInOut)
            return;

        if (DungeonManager.IsValid())
            DungeonManager.Instance.SetFinish();

        GoLobby(isEscape);
    }

    /// <summary>Leaves the battle room; an escape forgets the waiting room too. The server's exit push follows.</summary>
    public static void GoLobby(bool isEscape)
    {
        if (isEscape)
            VData.Instance.PvP.RoomID = 0;

        var request = Protocol.NewInstance();
        request.PutBool("1", isEscape);
        Protocol.REQUEST_PVP1_ROOM_EXIT.SendAsync(request).WrapNetworkErrors();
    }

    /// <summary>The match's loading screen, or the plain one when a running match is entered again.</summary>
    public static void ShowLoading(
        DungeonState_Base state,
        PvPEntranceType entrance,
        ContentType contentType,
        float ratio,
        object?[] loadingParams
    )
    {
        if (entrance == PvPEntranceType.Reconnect)
            state.Owner.SetLoading<LoadingState>(contentType, ratio, loadingParams);
        else
            state.Owner.SetLoading<PvPLoadingState>(contentType, ratio, loadingParams);
    }

    /// <summary>
    /// Gives the name that LoadMap takes: "Map/ARENA" becomes "ARENA", and a missing row or prefab
    /// gives an empty name.
    /// </summary>
    public static string GetMapName(PvpInfoData? row) => (row?.map_prefab ?? "").Replace(MapFolder, "");

    public static void SendEndLoading() => NetworkManager.Instance.RequestPvpEndLoading().WrapNetworkErrors();

    /// <summary>Sets the clock of a match entered again, and both sides' scores.</summary>
    public void InitBattleTime()
    {
        if (Entrance != PvPEntranceType.Reconnect || !GameUIManager.IsValid())
            return;

        if (GameUIManager.Instance.ScoreBoard is not { } board)
            return;

        var pvp = VData.Instance.PvP;
        // Loading has used up part of the match, so that time is taken off. With 90 seconds left
        // at real time 100 and the clock now at 112.7, 12 whole seconds have passed and the board
        // shows 78.
        var passed = (int)(Time.RealtimeSinceStartup - GetParam<float>(2));
        board.SetRemainBattleTime(GetParam<int>(1) - passed, pvp.Mode == ePVP_MODE_TYPE.TEAM_GAME);
        board.SetAllyScore(pvp.AllyTeamScore);
        board.SetEnemyScore(pvp.EnemyTeamScore);
    }

    /// <summary>
    /// Without a HUD it returns at once, so neither the clock is set nor the heroes are placed.
    /// </summary>
    public void PostInitScene()
    {
        if (!GameUIManager.IsValid())
            return;

        GameUIManager.Instance.InitPvPPlayersInfo();
        InitBattleTime();
        var pvp = VData.Instance.PvP;
        SetPvPUnitPosition(pvp.AllyHeroes, true);
        SetPvPUnitPosition(pvp.EnemyHeroes, false);
    }

    public static void SetPvPUnitPosition(CBattleHeroInfo?[]? heroes, bool isAlly)
    {
        // A missing list counts as empty, and OfType passes over empty slots.
        foreach (var hero in (heroes ?? []).OfType<CBattleHeroInfo>())
            SetPvPUnitPosition(hero, isAlly);
    }

    /// <summary>Stands a hero where the server put it, with the health bar and name tag of its side.</summary>
    public static void SetPvPUnitPosition(CBattleHeroInfo hero, bool isAlly)
    {
        // A hero with no unit yet is not placed, but its name tag still gets its side's colour.
        if (GameUnitManager.Instance.FindUnit(hero.m_index) is { } unit)
        {
            unit.Transform.Position = hero.m_position;
            unit.SetRotation(hero.m_dir);
            // The bar is torn down before it is made again, as the same hero can come here both
            // from PostInitScene and from OnInHero. The colour follows InitHUD so that it lands on
            // the new bar.
            unit.Status?.DestroyHUD();
            unit.Status?.InitHUD(unit);
            unit.Status?.SetHUDColor(isAlly);
            unit.Status?.ShowHUD(true);
        }

        if (NameTagManager.IsValid())
            NameTagManager.Instance.ChangeNameTagColor(hero.m_index, isAlly);
    }

    private static void FaceTheCamera()
    {
        if (Camera.Main is not { } camera)
            return;

        var forward = camera.Transform.Forward;
        // Turns every player unit, not just the avatar, against the camera's horizontal direction.
        // A camera looking along (0.6, -0.5, 0.8) gives an offset of -0.6 in X and -0.8 in Z,
        // while Y stays the unit's own. PostInitScene later overrides this with the server's
        // direction for the heroes it finds.
        foreach (var unit in GameUnitManager.Instance.GetUnitList(GameUnitType.Player) ?? [])
            unit.Transform.LookAt(
                unit.Transform.Position + new Vector3(-forward.X, unit.Transform.Forward.Y, -forward.Z)
            );
    }

    private void OnInHero(CBattleHeroInfo? hero)
    {
        // Heroes announced during loading are passed over here; PostInitScene places those in the
        // ally and enemy lists once loading is done.
        if (hero is null || (Loading is { } loading && !loading.IsCompleted()))
            return;

        var pvp = VData.Instance.PvP;
        var isAlly = hero.m_faction == pvp.Faction;
        if (!GameUIManager.IsValid())
            return;

        var hud = GameUIManager.Instance;
        hud.AddPvPPlayerInfo(isAlly, hero);
        SetPvPUnitPosition(hero, isAlly);
        // Only outside the team game does the score board carry a single hero's name and level for
        // each side.
        if (pvp.Mode == ePVP_MODE_TYPE.TEAM_GAME || hud.ScoreBoard is not { } board)
            return;

        if (isAlly)
            board.SetAllyHeroName(hero.m_name, hero.m_level);
        else
            board.SetEnemyHeroName(hero.m_name, hero.m_level);
    }

    private static void OnStartSync(int count)
    {
        // Counts such as 3, 2 and 1 keep the input locked; 0 or less opens it.
        if (GameUnitManager.LiveAvatar is { } avatar)
            avatar.SetInput(count < 1);
    }

    private static void OnPlayTimeSync(uint seconds)
    {
        // The cast turns values above the int range negative, so 4294967295 becomes -1 and is
        // ignored.
        if ((int)seconds < 0 || !GameMain.IsValid())
            return;

        // A running clock means that the match has begun, so an avatar still locked, as after a
        // reconnect without a start count, is released here. One already in input mode is left
        // alone.
        if (GameUnitManager.LiveAvatar is { IsInputMode: false } avatar)
            avatar.SetInput(true);
    }

    private static void OnOutHero(long heroIndex)
    {
        if (GameUnitManager.Instance.FindUnit(heroIndex) is { } unit)
            GameUnitManager.Instance.Remove(unit);
    }

    private static void OnDeadHero(long dead, long killer)
    {
        // Only the own hero's death is passed on to the UI, with the killer's index; the death of
        // another hero changes nothing here.
        if (GameUnitManager.Instance.FindUnit(dead) is CharUnit unit && unit.IsAvatar)
            UIStateManager.SendEventMessage("NOTI_PvP_Dead", killer);
    }
}
