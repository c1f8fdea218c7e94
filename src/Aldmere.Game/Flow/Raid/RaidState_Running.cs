namespace Aldmere;

/// <summary>
/// A raid as the server runs it: the raid's map and its monsters' bundles behind the loading screen, the sectors that
/// the server opens, the party's start at the end of the count, the monsters that the server spawns, gold drops,
/// members who leave, the own hero's death, and a fallen hero who watches another.
/// </summary>
public sealed partial class RaidState_Running : DungeonState_Running
{
    private const string MonsterBundle = "monsterraid";
    private const string ClipBundle = "aniraid";
    private const int NobodyToWatchText = 10260;

    /// <summary>The player gave up reviving, and the camera follows another hero.</summary>
    public bool IsBystander { get; private set; }

    /// <summary>The last play time that the server sent, in seconds; negative until one came.</summary>
    public int PlayTimeSec { get; private set; } = -1;

    /// <summary>The fight's start has reached the own hero.</summary>
    public bool startRaid { get; private set; }

    public override ContentType loadingType => ContentType.Raid;

    private static RaidDataInfo Raid => VData.Instance.Raid;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        IsBystander = false;
        PlayTimeSec = -1;
        startRaid = false;
    }

    public override void OnExit()
    {
        base.OnExit();
        if (ScreenEffect.IsValid())
            ScreenEffect.Instance.RemoveGrayscale();

        if (BloodEffectManager.IsValid())
            BloodEffectManager.Instance.RemoveBloodEffect();
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        UpdateBystander();
    }

    public override void SetNextUIState() => UIStateManager.Instance.SetNextState(typeof(RaidUI_Running));

    public override IEnumerator InitScene()
    {
        var row = RaidDataManager.Instance.Get(Raid.RaidIdx);
        yield return Owner.StartRoutine(LoadMap(GetMapName(row)));
        yield return Owner.StartRoutine(LoadBundle());
        yield return Owner.StartRoutine(LoadCommon(row?.raid_bg_sound ?? 0));
        yield return Owner.StartRoutine(DungeonManager.Instance.PrecacheMonster(true));
        while (Loading is { } loading && !loading.IsCompleted())
            yield return null;

        EnsureBattleScene();
        CommonPostLoad();
        yield return null;
        while (ResManager.Instance.AssetBundleMgr.IsLoading())
            yield return null;

        RemoveLoading();
        SendEndLoading();
        SendOtherHeroBlockList();
        GameStateManager.SendEventMessage("StartRaid");
        LockAutoPlay();
    }

    public override IEnumerator LoadBundle()
    {
        yield return ResManager.Instance.AssetBundleMgr.LoadDungeonAssetBundles(MonsterBundle, ClipBundle);
    }

    public override void InitDungeon() => DungeonManager.Instance.Init(DungeonType.Raid);

    public override void SetChapterState()
    {
        var chapter = Owner.AddSubState<ChapterRaidState>(Raid.RaidIdx);
        DungeonManager.Instance.SetDungeonState(chapter);
    }

    public override void SetDungeon()
    {
        var dungeon = DungeonManager.Instance;
        dungeon.PostInit();
        LockAutoPlay();
        if (GameUIManager.IsValid())
            GameUIManager.Instance.Init();

        dungeon.CreateAvatar(true);
        var mode = GameUIManager.IsValid()
            ? GameUIManager.Instance.ControlModeChange(ApplicationManager.Instance.LocalInfo.GetGameControlType())
            : ControlType.Default;
        Raid.IsAutoBeforePause = mode == ControlType.AutoBattle;
        if (GameUnitManager.LiveAvatar is not { } avatar)
            return;

        if (mode == ControlType.AutoBattle)
            avatar.SetDestination(GetLastSectorEndBoxPosition());

        var hasStarted = PlayTimeSec >= 0;
        avatar.SetInput(hasStarted);
        avatar.SetAuto(hasStarted && Raid.IsAutoBeforePause);
    }

    public override Vector3 GetLastSectorEndBoxPosition() =>
        DungeonManager.Instance.GetGameProcessor<ChapterRaidState>()?.GetLastSectorEndBoxPosition() ?? Vector3.Zero;

    /// <summary>Leaving a running raid always counts as an escape.</summary>
    public override void OnGoLobby(EventMessage msgEx, bool isEscape) => GoLobby(true);

    /// <summary>Automatic battle stays locked in a raid and difficulty until it has been cleared once.</summary>
    public override void LockAutoPlay()
    {
        if (!NetworkManager.HasClearedRaid(Raid.RaidIdx))
            GameUIManager.LockAutoPlay();
    }

    public static string GetMapName(RaidData? mapInfo) => $"{mapInfo?.filename}/{mapInfo?.filename}";

    /// <summary>Tells the server the scene stands; with others in the room the player is told to wait for them.</summary>
    public static void SendEndLoading()
    {
        if (
            (Raid.Roomheroes ?? []).OfType<CBattleHeroInfo>().Count(hero => hero.m_index > 0) > 1
            && GameUIManager.IsValid()
        )
            GameUIManager.Instance.ViewWaitOtherHeroMessage(true);

        NetworkManager.Instance.SendRaidEndLoading();
    }

    /// <summary>The block list is always known already, so nothing is asked for.</summary>
    public static void SendOtherHeroBlockList() { }

    /// <summary>Leaves the raid for the town; the server's answer brings the town back.</summary>
    public static void GoLobby(bool isEscape)
    {
        if (TouchInputManager.IsValid())
            TouchInputManager.Instance.SetUpdate(false);

        if (DungeonManager.IsValid())
            DungeonManager.Instance.SetFinish();

        NetworkManager.Instance.RequestRaidRoomExit(isEscape, false).WrapNetworkErrors();
    }

    /// <summary>The hero to watch: the living other hero that sorts last, the master only when no other lives.</summary>
    public static GameUnit? GetBystander()
    {
        var heroes = (GameUnitManager.Instance.GetUnitList(GameUnitType.Player) ?? [])
            .Where(unit => unit != null)
            .ToList();
        if (heroes.Count == 0)
            return null;

        heroes.Sort(new PlayerSorter());
        for (var index = heroes.Count - 1; index >= 0; index--)
        {
            if (!heroes[index].IsAvatar && !heroes[index].IsDied())
                return heroes[index];
        }

        return null;
    }

    public void UpdateBystander()
    {
        if (!IsBystander || GetBystander() is not { } watched || !GameMain.IsValid())
            return;

        GameMain.Instance.CameraMng?.SetTarget(watched.Transform);
    }

    public void OnBystander()
    {
        IsBystander = true;
        UIStateManager.SendEventMessage("CloseDefeatPopupAndContinue");
        ScreenEffect.Instance.AddGrayscale([GameConf.layer_Ui1, GameConf.layer_Ui2, GameConf.layer_Ui3]);
    }
}
