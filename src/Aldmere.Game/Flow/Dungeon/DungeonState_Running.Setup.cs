namespace Aldmere;

// The battle's set-up behind the loading screen, step by step, with the bar's target at each.
public partial class DungeonState_Running
{
    private const float MapLoadRatio = 0.25f;
    private const string ChaosSuffix = "_Chaos";
    private const string MonsterBundleFormat = "monsterep{0}";
    private const string ClipBundleFormat = "aniep{0}";
    private const int FirstEpisode = 1001;

    public override IEnumerator InitScene()
    {
        var chapter = MapChapterDataManager.Instance.Get(GetChapterIndex());
        yield return Owner.StartRoutine(LoadMap(GetMapName(chapter)));
        yield return Owner.StartRoutine(LoadBundle());
        yield return Owner.StartRoutine(LoadCommon(chapter?.chapter_bg_sound_id ?? 0));
        yield return Owner.StartRoutine(DungeonManager.Instance.PrecacheMonster(false));
        while (!Owner.IsCompletedLoading())
            yield return null;

        yield return null;
        EnsureBattleScene();
        CommonPostLoad();
        if (GameUIManager.IsValid())
        {
            var hud = GameUIManager.Instance;
            hud.playerInfo?.Init();
            hud.MakeControlModeEffect();
            hud.MakeControlSpeedUpEffect(ApplicationManager.Instance.LocalInfo.IsDungeonSpeedUp);
        }

        while (ResManager.Instance.AssetBundleMgr.IsLoading())
            yield return null;

        RemoveLoading();
        if (IsFirstRunOfFirstChapter())
        {
            PushMessagingManager.Instance.RequestEventTracking(eAnalytics2.A_CHECKPOINT_START_STAGE_1_1);
            // The fight waits for the guide as it waits under a talk: nobody walks, spawns or strikes, and the
            // battle's clock has not begun, until the guide is confirmed. The guide holds for itself, so a talk or a
            // tutorial's line that ends beneath it gives nothing back.
            TalkHold.Begin(TalkHold.Guide);
            UIStateManager.SendEventMessage("PopAutoBattleGuide", (Action)AfterAutoBattleGuide);
            yield break;
        }

        StartQuestDialog();
    }

    /// <summary>
    /// The guide has closed: the start goes on, and the fight stays held through the talk that follows, which holds
    /// for itself before the guide lets go. A guide closed because the battle itself is going away starts nothing.
    /// </summary>
    internal void AfterAutoBattleGuide()
    {
        if (!IsStillRunning())
            return;

        if (StartQuestDialog())
            TalkHold.Begin(TalkHold.Talk);

        TalkHold.End(TalkHold.Guide);
    }

    private bool IsStillRunning() => Owner.MainFSM.CurrentState == this && Owner.MainFSM.NextState is null;

    public override IEnumerator LoadBundle()
    {
        var chapter = GetChapterIndex();
        var episode = chapter / 100 - chapter / 10000 * 100;
        yield return ResManager.Instance.AssetBundleMgr.LoadDungeonAssetBundles(
            string.Format(MonsterBundleFormat, episode),
            string.Format(ClipBundleFormat, episode)
        );
    }

    public IEnumerator LoadMap(string path)
    {
        var loader = Owner.SetLoadMap(path, false, true);
        SetLoading(loadingType, MapLoadRatio);
        while (Owner.MapLoader is not null)
        {
            if (loader.IsComplected())
            {
                loader.PostLoadAsync();
                yield break;
            }

            yield return null;
        }
    }

    public virtual IEnumerator LoadCommon(int bgm)
    {
        InitDungeon();
        InitStatusManager();
        InitSpeechManager();
        InitPoolManager();
        DungeonManager.Instance.PrecacheAvatarAffect();
        DungeonManager.Instance.PrecacheMonsterAffect();
        UIStateManager.SendEventMessage("SetPrecache");
        SoundManager.Instance.PlayAsyncBGM(bgm, false);
        UIManager.Instance.LoadScene(SCENE_ORDER.DUNGEON, null);
        yield return Owner.StartRoutine(AsyncLoadingRatio(1));
    }

    public IEnumerator AsyncLoadingRatio(float end) =>
        Owner.AsyncLoadingRatio(end, ratio => SetLoading(loadingType, ratio));

    public virtual void InitDungeon() => DungeonManager.Instance.Init(DungeonType.Scenario);

    public virtual void SetChapterState()
    {
        if (!DungeonManager.IsDungeon(DungeonType.Scenario))
            return;

        var chapter = Owner.AddSubState<ChapterSingleState>(GetChapterIndex());
        DungeonManager.Instance.SetDungeonState(chapter);
    }

    public virtual void SetDungeon()
    {
        var dungeon = DungeonManager.Instance;
        dungeon.CreateStartEffect();
        dungeon.DefaultCacheEffect();
        dungeon.CreateAvatar(false);
        if (GameUnitManager.Instance.Avatar.OrNull() is { } avatar)
            avatar.SetDestination(GetLastSectorEndBoxPosition());

        LockAutoPlay();
        if (GameUIManager.IsValid())
            GameUIManager.Instance.Init();

        var speed = DungeonTimeScaleManager.Instance;
        speed.OnChangeSpeedUp(speed.IsSpeedUpMode, true);
        BlackOutManager.Instance.Init();
    }

    public virtual Vector3 GetLastSectorEndBoxPosition() =>
        DungeonManager.Instance.GetGameProcessor<ChapterSingleState>()?.GetLastSectorEndBoxPosition() ?? Vector3.Zero;

    public void CommonPostLoad()
    {
        SetChapterState();
        SetDungeon();
    }

    public int GetChapterIndex() => VData.Instance.Dungeon.chapterIdx;

    /// <summary>The chapter's map, under the other light when the hero's camp does not hold the contested land.</summary>
    public static string GetMapName(MapChapterData? mapInfo)
    {
        var fileName = mapInfo?.filename ?? "";
        var last = fileName.Split('_')[^1];
        var folder = fileName.Replace("_" + last, "");
        var user = VData.Instance.UserData;
        var camp = user.GetActor().pClass.GetCamp();
        return user.IsNormalMap(camp) ? $"{folder}/{fileName}" : $"{folder}{ChaosSuffix}/{fileName}{ChaosSuffix}";
    }

    // The battle scene's main object wakes once the interface stands, which it reads.
    protected static void EnsureBattleScene()
    {
        if (!GameMain.IsValid())
            new GameObject(nameof(GameMain)).AddComponent<GameMain>();
    }

    private static bool IsFirstRunOfFirstChapter() =>
        DungeonManager.IsFirstChapter
        && VData.Instance.EpisodeMng.GetChapterEnterInfo(FirstEpisode, DungeonManager.FirstChapter) is { m_bClear: 0 };
}
