using System.Globalization;

namespace Aldmere;

/// <summary>
/// A guild dungeon run: the dungeon's map and music, the hero at its start facing the boss, and the run's own
/// sub-state that walls the map, counts down, times the fight and ends it. The result's answer opens the result.
/// </summary>
public sealed class GuildDungeonState_Running : DungeonState_Running
{
    private const string MonsterBundles = "monsterep{0}";
    private const string ClipBundles = "aniep{0}";
    private const int EpisodeStride = 1000;
    private const int NoMusic = 0;

    /// <summary>Leaving this close to the season's end goes to the plain town, with a word why.</summary>
    private static readonly TimeSpan ListMargin = TimeSpan.FromMinutes(1);

    private const int SeasonTalliedText = 161000061;

    public GuildDungeonData? GuildDungeonTableData { get; private set; }

    public override ContentType loadingType => ContentType.GuildDungeon;

    private static GuildDungeonDataInfo Run => VData.Instance.GuildDungeon;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        Run.Init();
    }

    public override void OnExit()
    {
        base.OnExit();
        if (ScreenEffect.IsValid())
            ScreenEffect.Instance.RemoveGrayscale();

        if (BloodEffectManager.IsValid())
            BloodEffectManager.Instance.RemoveBloodEffect();
    }

    public override void SetNextUIState() => UIStateManager.Instance.SetNextState(typeof(GuildDungeonUI_Running));

    public override void InitDungeon() => DungeonManager.Instance.Init(DungeonType.GuildDungeon);

    public override IEnumerator InitScene()
    {
        GuildDungeonTableData = GuildDungeonDataManager.Instance.Get(Run.CurrentDungeonInfo?.ID ?? 0);
        yield return Owner.StartRoutine(LoadMap(GuildDungeonTableData?.filename ?? ""));
        yield return Owner.StartRoutine(LoadBundle());
        yield return Owner.StartRoutine(LoadCommon(NoMusic));
        GameUnitManager.Instance.RemoveAll();
        SoundManager.Instance.PlayAsyncBGM(GuildDungeonTableData?.bg_sound ?? 0, false);
        yield return null;
        while (!Owner.IsCompletedLoading())
            yield return null;

        yield return null;
        if (!GameMain.IsValid())
            new GameObject(nameof(GameMain)).AddComponent<GameMain>();

        CommonPostLoad();
        while (ResManager.Instance.AssetBundleMgr.IsLoading())
            yield return null;

        RemoveLoading();
    }

    /// <summary>The bundles of the dungeon's episode of thousands: dungeon 3012 loads those of 3.</summary>
    public static string[] BundlesOf(int dungeonId) =>
        [
            string.Format(CultureInfo.InvariantCulture, MonsterBundles, dungeonId / EpisodeStride),
            string.Format(CultureInfo.InvariantCulture, ClipBundles, dungeonId / EpisodeStride),
        ];

    public override IEnumerator LoadBundle()
    {
        yield return ResManager.Instance.AssetBundleMgr.LoadDungeonAssetBundles(
            BundlesOf(Run.CurrentDungeonInfo?.ID ?? 0)
        );
    }

    /// <summary>The guild dungeon has no chapter: its own sub-state takes the chapter's place.</summary>
    public override void SetChapterState() { }

    public override void SetDungeon()
    {
        var dungeon = DungeonManager.Instance;
        dungeon.CreateStartEffect();
        dungeon.DefaultCacheEffect();
        if (GameUIManager.IsValid())
            GameUIManager.Instance.Init();

        dungeon.CreateAvatar(false);
        if (GameUnitManager.LiveAvatar is { } hero && GuildDungeonTableData is { } row)
        {
            hero.SetPosition(row.player_spawn);
            hero.Transform.Rotation = Quaternion.Euler(row.player_rotation);
            hero.SetDestination(row.monster_pos);
        }

        if (GameUIManager.IsValid())
            GameUIManager.Instance.ControlModeChange(ApplicationManager.Instance.LocalInfo.GetGameControlType());

        var run = Owner.AddSubState<GuildDungeonState>();
        dungeon.RemoveDungeonState();
        dungeon.SetDungeonState(run);
    }

    public override void LockAutoPlay() => GameUIManager.LockAutoPlay();

    public override void OnEvent(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "GoLobby":
                GameStateManager.SendEventMessage("BossNoBrain");
                EndRun(isEscape: true);
                break;
            case "EndGuildDungeon":
                EndRun(isEscape: false);
                break;
            case "RES_GuildDungeonResult":
                Owner.SetNextState(typeof(GuildDungeonState_Result));
                break;
            case "GuildDungeonExit":
                GoTownWithOpenGuild(clearRun: true);
                break;
        }
    }

    /// <summary>Damage reports stop, and the result is asked once every report has been answered.</summary>
    private static void EndRun(bool isEscape)
    {
        var network = NetworkManager.Instance;
        network.SetCanSendGuildDungeonAddDamage(false);
        network.RequestGuildDungeonResult(isEscape).WrapNetworkErrors();
    }

    /// <summary>
    /// Back to the town: with the guild dungeon's lobby reopened while its list has more than a minute left, or else
    /// to the plain town with a word that the season is being tallied.
    /// </summary>
    public static void GoTownWithOpenGuild(bool clearRun)
    {
        if (clearRun)
            Run.DataInit();

        var expire = Run.GDungeonList?.ExpireDate ?? DateTime.UnixEpoch;
        var games = GameStateManager.Instance;
        if (IsListStillOpen(ServerTime.UtcNow, expire))
        {
            games.SetNextState(typeof(TownState_Ready), typeof(GuildDungeonMainState));
            return;
        }

        games.SetNextState(typeof(TownState_Ready));
        UIManager.Instance.AlertPopupState(SeasonTalliedText.ToText(eSTRING_TYPE.NONE), AlertPopupScript.BUTTONTYPE.OK);
    }

    /// <summary>Whether the lobby may open again: its list must outlast the next minute.</summary>
    public static bool IsListStillOpen(DateTime now, DateTime expire) => now + ListMargin < expire;
}
