/*
 * Runs the first floor of a tower visit by loading its scene from nothing, where a later floor
 * reuses the loaded one. SetParams makes the floor logic, then InitScene loads map, bundles and
 * common resources in turn, drops the loading screen and only then starts that logic on the floor.
 * SetChapterState and SetDungeon supply the chapter state, hero and HUD. Events, the end report
 * and cleanup come from the base class.
 */
namespace Aldmere;

/// <summary>The first floor of a visit to the tower: the floor's map, the common resources, the hero, then the floor.</summary>
public sealed class ChallengeTower_Running : ChallengeTower_RunningBase
{
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        LogicManager = new ChallengeTowerLogicManager();
        IsSuccessResult = false;
    }

    public override IEnumerator InitScene()
    {
        TableInfo = TowerOfChallengeDataManager.Instance.Get(Tower.ChallengeTowerIndex);
        // A stage_filename of "a_b_01" gives the map "a_b/a_b_01"; a missing row gives just "/".
        yield return Owner.StartRoutine(LoadMap(GetMapName(TableInfo)));
        yield return Owner.StartRoutine(LoadBundle());
        yield return Owner.StartRoutine(LoadCommon(0));
        GameUnitManager.Instance.RemoveAll();
        // Read once, so the music and the logic use the same floor across the waits between them.
        var stage = Tower.StageNo2Climb;
        var floor = TableInfo is null ? null : TowerFloors.Floor(TableInfo, stage);
        if (floor is not null)
            LogicManager?.PlayerBGM(floor);

        // Needs TableInfo, and makes no boxes when it is null.
        LoadPcCollider();
        yield return Owner.StartRoutine(DungeonManager.Instance.PrecacheMonster(false));
        while (!Owner.IsCompletedLoading())
            yield return null;

        yield return null;
        if (!GameMain.IsValid())
            new GameObject(nameof(GameMain)).AddComponent<GameMain>();

        CommonPostLoad();
        while (ResManager.Instance.AssetBundleMgr.IsLoading())
            yield return null;

        RemoveLoading();
        if (TableInfo is not null)
            LogicManager?.Init(TableInfo, stage);

        LockAutoPlay();
        // Registered last, so bundles loaded above stay off the list that OnExit unloads.
        SetLoadAssetBundleCallBack();
    }

    public override IEnumerator LoadBundle()
    {
        yield return ResManager.Instance.AssetBundleMgr.LoadDungeonAssetBundles();
    }

    public override void SetChapterState()
    {
        var chapter = Owner.AddSubState<ChapterChallengeTowerState>(Tower.ChallengeTowerIndex);
        DungeonManager.Instance.RemoveDungeonState();
        DungeonManager.Instance.SetDungeonState(chapter);
    }

    public override void SetDungeon()
    {
        var dungeon = DungeonManager.Instance;
        dungeon.CreateStartEffect();
        dungeon.DefaultCacheEffect();
        LockAutoPlay();
        if (GameUIManager.IsValid())
            GameUIManager.Instance.Init();

        dungeon.CreateAvatar(false);
        if (GameUnitManager.LiveAvatar is { } avatar)
        {
            avatar.GameObject.SetLayerRecursively(GameConf.layer_Player);
            // Carried health of 0 becomes full health.
            ApplyCarriedHealth(avatar);
        }

        var control = ApplicationManager.Instance.LocalInfo.GetGameControlType();
        BlackOutManager.Instance.Init();
        if (!GameUIManager.IsValid())
            return;

        var hud = GameUIManager.Instance;
        hud.ControlModeChange(control);
        hud.playerInfo?.Init();
        hud.MakeControlModeEffect();
        hud.MakeControlSpeedUpEffect(ApplicationManager.Instance.LocalInfo.IsDungeonSpeedUp);
    }
}
