namespace Aldmere;

/// <summary>
/// A run of the daily dungeon: the chosen level's map, music and hero's place, the run's own judge of its goal, and
/// the report of its end, whose answer decides the victory.
/// </summary>
public sealed class DailyDungeonState_Running : DungeonState_Running
{
    private const int PlayerLayer = GameConf.layer_Player;

    public DailyDungeonData? Table_DAILY_DUNGEON { get; private set; }

    private static DailyDungeonDataInfo Daily => VData.Instance.DailyDungeon;

    public override ContentType loadingType => ContentType.Daily;

    public override void SetNextUIState() => UIStateManager.Instance.SetNextState(typeof(DailyDungeonUI_Running));

    public override void InitDungeon() => DungeonManager.Instance.Init(DungeonType.Daily);

    public override IEnumerator InitScene()
    {
        Table_DAILY_DUNGEON = Daily.SelectDailyTable;
        yield return Owner.StartRoutine(LoadMap(GetMapName()));
        yield return Owner.StartRoutine(LoadBundle());
        yield return Owner.StartRoutine(LoadCommon(0));
        GameUnitManager.Instance.RemoveAll();
        SoundManager.Instance.PlayAsyncBGM(Table_DAILY_DUNGEON?.bg_sound ?? 0, false);
        yield return null;
        while (!Owner.IsCompletedLoading())
            yield return null;

        if (!GameMain.IsValid())
            new GameObject(nameof(GameMain)).AddComponent<GameMain>();

        CommonPostLoad();
        while (ResManager.Instance.AssetBundleMgr.IsLoading())
            yield return null;

        RemoveLoading();
        LockAutoPlay();
    }

    public override IEnumerator LoadBundle()
    {
        yield return ResManager.Instance.AssetBundleMgr.LoadDungeonAssetBundles();
    }

    /// <summary>The daily dungeon has no chapter: its own judge takes the chapter's place.</summary>
    public override void SetChapterState() { }

    public override void SetDungeon()
    {
        var dungeon = DungeonManager.Instance;
        dungeon.CreateStartEffect();
        dungeon.DefaultCacheEffect();
        LockAutoPlay();
        if (GameUIManager.IsValid())
            GameUIManager.Instance.Init();

        dungeon.CreateAvatar(false);
        if (GameUnitManager.LiveAvatar is { } avatar && Table_DAILY_DUNGEON is { } row)
        {
            avatar.GameObject.SetLayerRecursively(PlayerLayer);
            avatar.SetPosition(row.player_spawn);
            avatar.Transform.Rotation = Quaternion.Euler(row.player_rotation);
        }

        if (GameUIManager.IsValid())
        {
            var hud = GameUIManager.Instance;
            var local = ApplicationManager.Instance.LocalInfo;
            hud.ControlModeChange(local.GetGameControlType());
            hud.playerInfo?.Init();
            hud.MakeControlModeEffect();
            hud.MakeControlSpeedUpEffect(local.IsDungeonSpeedUp);
        }

        BlackOutManager.Instance.Init();
        var judge = Owner.AddSubState<DailyDungeonState>();
        dungeon.RemoveDungeonState();
        dungeon.SetDungeonState(judge);
    }

    /// <summary>A level above the highest cleared is fought once by hand, without speed-up or automatic battle.</summary>
    public override void LockAutoPlay()
    {
        if (Daily.SelectLevel > Daily.HighestClearLevel)
            DungeonManager.Instance.LockSpeedUpAndAutoPlay();
    }

    public override void OnEvent(EventMessage msg)
    {
        // The run's judge decides the hero's fall, so the chapters' offer of a revival does not come up here.
        if (msg.Msg == "DiedAvatar")
            return;

        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case DailyDungeonState.ClearEvent:
                ReportEnd(msg);
                break;
            case DailyDungeonState.FailEvent:
                ReportEnd(msg);
                Owner.SetNextState(typeof(DailyDungeonState_ResultFalied));
                break;
        }
    }

    /// <summary>Leaving through the pause menu gives the run up, and the town follows.</summary>
    public override void OnGoLobby(EventMessage msgEx, bool isEscape)
    {
        NetworkManager.Instance.SetIsPlaySingleDungeon(false);
        NetworkManager.Instance.RequestDailyDungeonResult(0, 0, 0, 0, true).WrapNetworkErrors();
        base.OnGoLobby(msgEx, false);
    }

    public string GetMapName()
    {
        var fileName = Table_DAILY_DUNGEON?.filename ?? "";
        var last = fileName.Split('_')[^1];
        var folder = fileName.Replace("_" + last, "");
        return $"{folder}/{fileName}";
    }

    private static void ReportEnd(EventMessage msg)
    {
        NetworkManager.Instance.SetIsPlaySingleDungeon(false);
        NetworkManager
            .Instance.RequestDailyDungeonResult(IntAt(msg, 0), IntAt(msg, 1), IntAt(msg, 2), IntAt(msg, 3), false)
            .WrapNetworkErrors();
    }

    private static int IntAt(EventMessage msg, int index) =>
        msg.Params?.ElementAtOrDefault(index) is int value ? value : 0;
}
