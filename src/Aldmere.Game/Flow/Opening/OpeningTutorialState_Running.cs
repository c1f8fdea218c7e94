namespace Aldmere;

/// <summary>
/// The opening battle: loads its bundles and map behind the loading screen, prepares the director and the ready-made
/// hero, then hands the battle to the opening's tutorial, whose pages lead to the town when they end.
/// </summary>
public sealed class OpeningTutorialState_Running : DungeonState_Running
{
    public const string MapName = "MAP_OPENING/MAP_OPENING";
    private const string BundleMark = "opening";
    private const string TutorialSounds = "soundtutorial";
    private const string TutorialMusic = "soundtutorialbgm";
    private const int OpeningMusic = (int)OpeningTutorialSound.BGM_OPENING_START;
    private const int OpeningWithoutRow = 1;

    public override void SetNextUIState() => UIStateManager.Instance.SetNextState(typeof(OpeningTutorialUI_Running));

    public override void InitDungeon() => DungeonManager.Instance.Init(DungeonType.Opening);

    public override void LockAutoPlay() => GameUIManager.LockAutoPlay();

    public override void OnExit()
    {
        base.OnExit();
        if (OpeningTutorialManager.IsValid())
            OpeningTutorialManager.Instance.OnExitOpeningTutorial();
    }

    public override IEnumerator InitScene()
    {
        yield return Owner.StartRoutine(LoadBundle());
        Owner.StartRoutine(DungeonManager.Instance.PrecacheMonster(false));
        yield return Owner.StartRoutine(LoadMap(MapName));
        yield return Owner.StartRoutine(LoadCommon(OpeningMusic));
        if (Owner.Loading is null)
            yield return null;

        while (!Owner.IsCompletedLoading())
            yield return null;

        EnsureBattleScene();
        SetDungeon();
        while (ResManager.Instance.AssetBundleMgr.IsLoading())
            yield return null;

        RemoveLoading();
        if (GameUIManager.IsValid())
        {
            GameUIManager.Instance.playerInfo?.Init();
            GameUIManager.Instance.MakeControlModeEffect();
        }

        CutsceneManager.SendEventMessage("OpenOpeningTutorial");
    }

    public override IEnumerator LoadBundle()
    {
        var bundles = ResManager.Instance.AssetBundleMgr;
        bundles.LoadAssetBundles(TutorialSounds, TutorialMusic);
        yield return ResManager.Instance.StartPatch(eAssetBundleLoadSceneType.OPENING_TUTORIAL);
        yield return bundles.LoadDungeonAssetBundles();
        yield return LoadBundle(BundleMark);
    }

    /// <summary>The battle's common set-up without the talk of chapters, then the director and the tutorial.</summary>
    public override IEnumerator LoadCommon(int bgm)
    {
        InitDungeon();
        InitStatusManager();
        InitPoolManager();
        UIStateManager.SendEventMessage("SetPrecache");
        SoundManager.Instance.PlayAsyncBGM(bgm, false);
        UIManager.Instance.LoadScene(SCENE_ORDER.DUNGEON, null);
        yield return Owner.StartRoutine(AsyncLoadingRatio(1));
        yield return Owner.StartRoutine(OpeningTutorialManager.Instance.Init());
        var row = DataManagerHelper.GetTutorialDataByType(eTUTORIAL_TYPE.OPENING);
        TutorialManager.Instance.PlayTutorial(row?.id ?? OpeningWithoutRow).WrapNetworkErrors();
    }

    /// <summary>The hero aims as the HUD shows from the first fight on, as in every other battle.</summary>
    public override void SetDungeon()
    {
        var dungeon = DungeonManager.Instance;
        dungeon.PostInit();
        dungeon.CreateAvatar(false);
        LockAutoPlay();
        if (GameUIManager.IsValid())
        {
            var hud = GameUIManager.Instance;
            hud.Init();
            hud.ControlModeChange(hud.uiControlMode);
        }

        BlackOutManager.Instance.Init();
    }
}
