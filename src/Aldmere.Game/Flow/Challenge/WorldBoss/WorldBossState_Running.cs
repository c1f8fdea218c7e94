namespace Aldmere;

/// <summary>
/// A world boss run: the boss's map and music, the hero at its start facing the boss, and the run's own sub-state
/// that counts down, runs the clock and the boxes and ends the run. The finish's answer opens the result.
/// </summary>
public sealed class WorldBossState_Running : DungeonState_Running
{
    private const int HeroLayer = 12;
    private const int NoMusic = 0;

    public override ContentType loadingType => ContentType.WorldBoss;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        VData.Instance.WorldBoss.InitWorldBossDungeon();
    }

    public override void SetNextUIState() => UIStateManager.Instance.SetNextState(typeof(WorldBossUI_Running));

    public override void InitDungeon() => DungeonManager.Instance.Init(DungeonType.WorldBoss);

    public string GetMapName() => BasisType.WORLD_BOSS_MAP_PREFAB.GetString();

    public override IEnumerator InitScene()
    {
        yield return Owner.StartRoutine(LoadMap(GetMapName()));
        yield return Owner.StartRoutine(LoadBundle());
        yield return Owner.StartRoutine(LoadCommon(NoMusic));
        GameUnitManager.Instance.RemoveAll();
        SoundManager.Instance.PlayAsyncBGM(BasisType.WORLD_BOSS_BGM_ID.GetInt(), false);
        while (!Owner.IsCompletedLoading())
            yield return null;

        if (!GameMain.IsValid())
            new GameObject(nameof(GameMain)).AddComponent<GameMain>();

        CommonPostLoad();
        while (ResManager.Instance.AssetBundleMgr.IsLoading())
            yield return null;

        RemoveLoading();
    }

    public override IEnumerator LoadBundle()
    {
        yield return ResManager.Instance.AssetBundleMgr.LoadDungeonAssetBundles();
    }

    /// <summary>The world boss has no chapter: its own sub-state takes the chapter's place.</summary>
    public override void SetChapterState() { }

    public override void SetDungeon()
    {
        var dungeon = DungeonManager.Instance;
        dungeon.PostInit();
        if (GameUIManager.IsValid())
            GameUIManager.Instance.Init();

        dungeon.CreateAvatar(false);
        if (GameUnitManager.LiveAvatar is { } hero)
        {
            hero.ChangeLayer(HeroLayer);
            hero.SetPosition(WorldBossPoints.Start);
            hero.Transform.Rotation = Quaternion.Identity;
            hero.SetDestination(WorldBossPoints.Boss);
        }

        if (GameUIManager.IsValid())
        {
            var hud = GameUIManager.Instance;
            hud.ControlModeChange(ApplicationManager.Instance.LocalInfo.GetGameControlType());
            hud.playerInfo?.Init();
        }

        BlackOutManager.Instance.Init();
        var run = Owner.AddSubState<WorldBossState>();
        dungeon.RemoveDungeonState();
        dungeon.SetDungeonState(run);
    }

    /// <summary>The run is fought as the player likes; nothing locks its automatic battle.</summary>
    public override void LockAutoPlay() => GameUIManager.LockAutoPlay();

    public override void OnEvent(EventMessage msg)
    {
        // The run ends on the hero's fall by itself, so the chapters' offer of a revival does not come up here.
        if (msg.Msg == "DiedAvatar")
            return;

        base.OnEvent(msg);
        if (msg.Msg == "RES_WorldBossFinished")
            Owner.SetNextState(typeof(WorldBossState_Result), msg.Param<WorldBossResult>(0));
    }

    /// <summary>Leaving through the pause menu gives the run up: its finish goes out once, as the run's end does.</summary>
    public override void OnGoLobby(EventMessage msgEx, bool isEscape)
    {
        WorldBossState.SendFinish(isUserCancel: true);
        base.OnGoLobby(msgEx, false);
    }
}
