namespace Aldmere;

/// <summary>
/// The tags that float over heroes in the town and in the shared battles: one pooled tag a hero, made when the hero
/// comes into the scene and given back when it goes, and marked by the network for allies, fights and revivals.
/// </summary>
public sealed partial class NameTagManager : MonoSingletonWithCreate<NameTagManager>
{
    public const int COUNT_PLAYER_IN_TOWN = 100;
    public const string NameTagPoolKey = "NameTag";
    private const string NameTagTemplate = "/Common/NameTag/NameTag";
    private const int TagLayer = GameConf.layer_Player;
    private const int PanelDepth = -20;
    private const int PanelSortingOrder = 10;
    private const float PixelsToWorld = 0.01f;
    private const float RevivalPerHundred = 0.01f;

    private static readonly Color AllyColor = new Color32(99, 227, 28, 255);
    private static readonly Color EnemyColor = new Color32(204, 70, 0, 255);

    public GameObjectPool? NameTagPool { get; private set; }

    public Dictionary<long, NameTagData> NameTagDic { get; } = [];

    /// <summary>Hero tags show in the town and in the battles that heroes share.</summary>
    public static bool CanNameTagView() =>
        TownManager.IsValid()
        || DungeonManager.IsDungeon(DungeonType.PvP)
        || DungeonManager.IsDungeon(DungeonType.Raid)
        || DungeonManager.IsDungeon(DungeonType.Collect)
        || DungeonManager.IsDungeon(DungeonType.GuildWar)
        || DungeonManager.IsDungeon(DungeonType.Scuffles);

    protected override void Awake()
    {
        base.Awake();
        GameObject.Layer = TagLayer;
        var panel = GameObject.GetOrAddComponent<Panel>();
        panel.Depth = PanelDepth;
        panel.SortingOrder = PanelSortingOrder;
        NameTagPool = GameObject.GetOrAddComponent<GameObjectPool>();
        if (ResManager.Load<GameObject>(eResourcePathCategoryTypes.UI, NameTagTemplate) is { } template)
            NameTagPool.CreatePool(template, NameTagPoolKey, 0, COUNT_PLAYER_IN_TOWN);

        CreatePoolOfStallTags();
        CreatePoolOfTradingOrderTags();
        CreatePoolOfPetTags();

        Transform.LocalScale = new(PixelsToWorld);
    }

    /// <summary>The hero and stall tags still out go back to the pool before it goes with the scene.</summary>
    protected override void OnDestroy()
    {
        if (NameTagDic.Count > 0 || stallTagDic.Count > 0)
        {
            foreach (var heroIndex in NameTagDic.Keys.ToList())
                ReleaseObjectNameTag(heroIndex);

            foreach (var uid in stallTagDic.Keys.ToList())
                ReleaseObjectStallTag(uid);

            NameTagPool = null;
        }

        base.OnDestroy();
    }

    public void InHero(long heroIndex)
    {
        if (!NameTagDic.ContainsKey(heroIndex) && CanNameTagView())
            CreateNameTag(heroIndex);
    }

    public void OutHero(long heroIndex) => ReleaseObjectNameTag(heroIndex);

    /// <summary>Makes a hero's tag in whatever mode the scene is in, for the developer scenes that look at tags.</summary>
    public void InHeroAnywhere(long heroIndex)
    {
        if (!NameTagDic.ContainsKey(heroIndex))
            CreateNameTag(heroIndex);
    }

    /// <summary>Refills a hero's tag after a change of guild, or makes it when the hero has none.</summary>
    public void ChangeNameTag(long heroIndex)
    {
        if (!CanNameTagView())
            return;

        if (NameTagDic.ContainsKey(heroIndex))
            RenewalNameTag(heroIndex);
        else
            CreateNameTag(heroIndex);
    }

    public void RenewalNameTag(long heroIndex)
    {
        if (NameTagDic.TryGetValue(heroIndex, out var data))
            RenewalNameTag(data);
    }

    public static void RenewalNameTag(NameTagData data) => TagOf(data)?.Renewal(data);

    public void SetActive(long heroIndex, bool active)
    {
        if (NameTagDic.TryGetValue(heroIndex, out var data) && data.GoNameTag != null)
            data.GoNameTag.SetActive(active);
    }

    public void SetActiveAll(bool active)
    {
        foreach (var data in NameTagDic.Values.Where(data => data.GoNameTag != null))
            data.GoNameTag!.SetActive(active);
    }

    public void ChangeNameTagColor(long heroIndex, bool isAlly)
    {
        if (TagOfHero(heroIndex)?.LabelHeroName is { } name)
            name.Color = isAlly ? AllyColor : EnemyColor;
    }

    public void SetWarState(long heroIndex, bool isFight) => TagOfHero(heroIndex)?.SetWarState(isFight);

    public void StartCollect(long heroIndex, float duration, CollectionUnit unit) =>
        TagOfHero(heroIndex)?.StartCollect(duration, unit);

    public void StopCollect(long heroIndex) => TagOfHero(heroIndex)?.StopCollect();

    /// <summary>A revived hero cannot be hurt for the collect dungeon's time; without it the countdown is 0.</summary>
    public void SetReviveSuper(long heroIndex, bool isSuper)
    {
        var seconds = isSuper ? (VData.Instance.Collect.CDungeonData?.revival_invincible ?? 0) * RevivalPerHundred : 0;
        TagOfHero(heroIndex)?.SetReviveSuper(seconds);
    }

    public NameTagData? GetNameTagData(long heroIndex) => NameTagDic.GetValueOrDefault(heroIndex);

    private void CreateNameTag(long heroIndex)
    {
        var unit = GameUnitManager.Instance.FindUnit(heroIndex);
        var actor = VData.Instance.ActorMng.GetActor(heroIndex);
        if (unit == null || actor is null)
            return;

        var data = NameTagDic.GetValueOrDefault(heroIndex) ?? new NameTagData();
        data.Owner = unit as CharUnit;
        data.ActorData = actor;
        if (data.GoNameTag == null)
        {
            if (NameTagPool is not { } pool || !pool.IsPool(NameTagPoolKey))
                return;

            data.GoNameTag = pool.GetObject(NameTagPoolKey);
            if (data.GoNameTag == null)
                return;

            data.GoNameTag.Transform.SetParent(Transform, keepWorldPose: false);
            data.GoNameTag.Transform.LocalScale = Vector3.One;
            GameUtility.SetLayer(data.GoNameTag, GameObject.Layer);
            data.GoNameTag.GetOrAddComponent<CameraFacingBillboard>();
        }

        NameTagDic[heroIndex] = data;
        RenewalNameTag(data);
    }

    private void ReleaseObjectNameTag(long heroIndex)
    {
        if (NameTagDic.Remove(heroIndex, out var data) && TagOf(data) is { } tag)
            NameTagPool?.ReleaseObject(tag);
    }

    private NameTag? TagOfHero(long heroIndex) => NameTagDic.TryGetValue(heroIndex, out var data) ? TagOf(data) : null;

    private static NameTag? TagOf(NameTagData data) =>
        data.GoNameTag != null ? data.GoNameTag.GetComponent<NameTag>() : null;
}
