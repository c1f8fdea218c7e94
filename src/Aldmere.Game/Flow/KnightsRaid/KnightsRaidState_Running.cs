namespace Aldmere;

/// <summary>
/// A knights raid: the stage's map and music, the group's knights at their starts and no hero of the player's own,
/// and the raid's sub-state that counts down, applies the raid skills and ends the fight. The finish's answer opens
/// the result.
/// </summary>
public sealed class KnightsRaidState_Running : DungeonState_Running
{
    private const int NoMusic = 0;

    public KnightsRaidInfoData? krData { get; private set; }

    public override ContentType loadingType => ContentType.KnightsRaid;

    public override void SetNextUIState() => UIStateManager.Instance.SetNextState(typeof(KnightsRaidUI_Running));

    public override void InitDungeon() => DungeonManager.Instance.Init(DungeonType.KnightsRaid);

    public string GetMapName() => krData?.MapPrefabPath ?? "";

    public override IEnumerator InitScene()
    {
        krData = KnightsRaidInfoDataManager.Instance.LastSeenData;
        if (krData is not null)
            VData.Instance.KnightsRaid.InitKnightsRaid(krData);

        yield return Owner.StartRoutine(LoadMap(GetMapName()));
        yield return Owner.StartRoutine(LoadBundle());
        yield return Owner.StartRoutine(LoadCommon(NoMusic));
        ReqPreLoad();
        yield return null;
        GameUnitManager.Instance.RemoveAll();
        SoundManager.Instance.PlayAsyncBGM(krData?.BackgroundSoundID ?? 0, false);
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

    public void ReqPreLoad() => UIStateManager.SendEventMessage("SetPrecache");

    /// <summary>The raid has no chapter: its own sub-state takes the chapter's place.</summary>
    public override void SetChapterState() { }

    public override void SetDungeon()
    {
        var dungeon = DungeonManager.Instance;
        dungeon.PostInit();
        if (GameUIManager.IsValid() && krData is not null)
        {
            GameUIManager.Instance.Init();
            GameUIManager.Instance.CreateKnightsRaidInfo(krData);
        }

        var raid = Owner.AddSubState<KnightsRaidState>();
        dungeon.RemoveDungeonState();
        dungeon.SetDungeonState(raid);
    }

    /// <summary>The knights fight by themselves; nothing locks their automatic battle.</summary>
    public override void LockAutoPlay() => GameUIManager.LockAutoPlay();

    public override void OnEvent(EventMessage msg)
    {
        if (msg.Msg == "DiedAvatar")
            return;

        base.OnEvent(msg);
        if (msg.Msg == "RES_KnightsRaidFinished")
            Owner.SetNextState(typeof(KnightsRaidState_Result));
    }
}
