namespace Aldmere;

/// <summary>
/// What both of the tower's running states share: the floor's logic, the boxes that hold the hero back, the bundles
/// loaded during the fight, and the report of a floor's end, on whose answer the result follows.
/// </summary>
public abstract class ChallengeTower_RunningBase : DungeonState_Running
{
    public const string PcColliderTemplate = "Collider/PcCollider";

    public ChallengeTowerLogicManager? LogicManager { get; protected set; }

    public List<GameObject> PcColliderObjectList { get; } = [];

    public List<string> LoadedAssetBundleList { get; } = [];

    public TowerOfChallengeData? TableInfo { get; protected set; }

    /// <summary>Whether the floor was cleared, which picks the result state once the server has answered.</summary>
    public bool IsSuccessResult { get; protected set; }

    public override ContentType loadingType => ContentType.Challenge;

    protected static ChallengeTowerData Tower => VData.Instance.ChallengeTower;

    public override void SetNextUIState() => UIStateManager.Instance.SetNextState(typeof(ChallengeTowerUI_Running));

    public override void InitDungeon() => DungeonManager.Instance.Init(DungeonType.ChallengeTower);

    public override void OnUpdate()
    {
        base.OnUpdate();
        LogicManager?.Update();
    }

    public override void OnEvent(EventMessage msg)
    {
        // The floor's logic judges the hero's fall, so the chapters' offer of a revival does not come up here.
        if (msg.Msg == "DiedAvatar")
            return;

        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "ChallengeTowerStageClear":
                IsSuccessResult = true;
                ReportStageEnd(true);
                break;
            case "ChallengeTowerStageDefeat":
                IsSuccessResult = false;
                ReportStageEnd(false);
                break;
            case "RES_ChallengeStageEnd":
                Owner.SetNextState(
                    IsSuccessResult
                        ? typeof(ChallengeTowerState_ResultSucceed)
                        : typeof(ChallengeTowerState_ResultFalied)
                );
                break;
            case "DeathObjectType":
                Owner.MapLoader?.ForceUpdateTile();
                break;
            case "GoLobby":
                NetworkManager.Instance.SetIsPlaySingleDungeon(false);
                NetworkManager.Instance.RequestChallengeStageEnd(-1, -1, -1, -1, false).WrapNetworkErrors();
                break;
        }
    }

    public override void OnExit()
    {
        base.OnExit();
        foreach (var box in PcColliderObjectList.Where(box => box != null))
            ResManager.Destroy(box);

        PcColliderObjectList.Clear();
        LogicManager?.Destroy();
        foreach (var name in LoadedAssetBundleList)
            ResManager.Instance.AssetBundleMgr.UnloadAssetBundle(name, false);

        LoadedAssetBundleList.Clear();
        if (ResManager.Instance.IsBundleMode)
            ResManager.Instance.AssetBundleMgr.RemoveLoadAssetBundleCallBack(LoadAssetBundleCallBack);
    }

    /// <summary>The floor's end goes to the server with the hero's health, never above the tower's cap.</summary>
    public void ReportStageEnd(bool isClear)
    {
        NetworkManager.Instance.SetIsPlaySingleDungeon(false);
        var avatar = GameUnitManager.LiveAvatar;
        var health = Math.Min(avatar?.Status?.CurHp ?? 0, Tower.CheckMaxHp);
        NetworkManager
            .Instance.RequestChallengeStageEnd(
                Tower.ChallengeTowerIndex,
                Tower.StageNo2Climb,
                health,
                avatar?.OverDrivePoint ?? 0,
                isClear
            )
            .WrapNetworkErrors();
    }

    /// <summary>Makes the boxes of the tower's row that hold the hero back, each with its effect.</summary>
    public void LoadPcCollider()
    {
        if (TableInfo is not { } tower)
            return;

        int[] boxes =
        [
            tower.tower_of_challenge_pc_collision1,
            tower.tower_of_challenge_pc_collision2,
            tower.tower_of_challenge_pc_collision3,
            tower.tower_of_challenge_pc_collision4,
        ];
        foreach (var id in boxes)
        {
            if (TowerOfChallengePcCollisionDataManager.Instance.Get(id) is { } row)
                CreatePcCollider(row);
        }
    }

    public void CreatePcCollider(TowerOfChallengePcCollisionData row)
    {
        if (
            ResManager.LoadAndInstantiate(
                eResourcePathCategoryTypes.LocalResource,
                PcColliderTemplate,
                isLocalLoad: true
            )
            is not { } box
        )
            return;

        box.Transform.Position = row.end_box_pos;
        box.Transform.Rotation = Quaternion.Euler(row.end_box_rotation);
        box.Transform.LocalScale = row.end_box_scale;
        PcColliderObjectList.Add(box);
        if (FxInfoDataManager.Instance.Get(row.end_box_fx_1_name) is not { } fx)
            return;

        if (ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.Effect, fx.path) is not { } effect)
            return;

        effect.Transform.Position = row.fx_1_pos;
        effect.Transform.Rotation = Quaternion.Euler(row.fx_1_rotation);
        PcColliderObjectList.Add(effect);
    }

    /// <summary>In bundle mode, starts keeping the names of the bundles that the fight loads from here on.</summary>
    public void SetLoadAssetBundleCallBack()
    {
        if (!ResManager.Instance.IsBundleMode)
            return;

        LoadedAssetBundleList.Clear();
        ResManager.Instance.AssetBundleMgr.AddLoadAssetBundleCallBack(LoadAssetBundleCallBack);
    }

    /// <summary>Keeps the name of each bundle loaded during the fight, to let it go when the tower is left.</summary>
    public void LoadAssetBundleCallBack(string bundleName)
    {
        if (!LoadedAssetBundleList.Contains(bundleName))
            LoadedAssetBundleList.Add(bundleName);
    }

    /// <summary>The tower's floor map, under the hero's light.</summary>
    public static string GetMapName(TowerOfChallengeData? mapInfo)
    {
        var fileName = mapInfo?.stage_filename ?? "";
        var last = fileName.Split('_')[^1];
        var folder = fileName.Replace("_" + last, "");
        return $"{folder}/{fileName}";
    }

    /// <summary>The climb's record: the health carried up, unless none was, and the overdrive.</summary>
    protected static void ApplyCarriedHealth(PlayerUnit avatar)
    {
        var place = Tower.ChallengeTowerIndex - 1;
        if (place < 0 || place >= Tower.UserChallengeList.Count || avatar.Status is not { } status)
        {
            avatar.Status?.SetHp(avatar.Status.MaxHp);
            return;
        }

        var record = Tower.UserChallengeList[place];
        status.SetHp(record.m_heroHP != 0 ? record.m_heroHP : status.MaxHp);
        avatar.ServerOverDrivePoint(record.m_heroOverDrivePoint);
    }
}
