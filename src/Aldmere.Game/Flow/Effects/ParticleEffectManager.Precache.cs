namespace Aldmere;

// Loading the effects of a battle's heroes and monsters before it begins, so that their first use shows at once.
public sealed partial class ParticleEffectManager
{
    /// <summary>State codes above this one are skills, which a hero's effects are preloaded for only when owned.</summary>
    private const int LastCommonStateCode = 499;

    /// <summary>The effects still to be loaded.</summary>
    private readonly HashSet<FxInfoData> preCacheList = [];

    /// <summary>The clip rows of a hero that it can play: those of skills it does not own are dropped.</summary>
    public static List<AniDataData> GetUsedAniList(List<AniDataData> aniList, ActorData actor)
    {
        for (var index = aniList.Count - 1; index >= 0; index--)
        {
            var row = aniList[index];
            if (row.statecode > LastCommonStateCode && !Owns(actor, (estateCode)row.statecode))
                aniList.RemoveAt(index);
        }

        return aniList;
    }

    public static List<FxList> GetFxListFromAniData(List<AniDataData> aniList) =>
        [.. aniList.SelectMany(row => row.fx)];

    public void CreateMonsterPool(Dictionary<int, int> info)
    {
        foreach (var code in info.Keys)
            CreateMonsterPool(code, flush: false);

        FlushPreCacheList();
    }

    public void CreateMonsterPool(int code, bool flush)
    {
        if (MobDataManager.Instance.Get(code) is { } monster)
            CollectFxList(GetFxListFromAniData(MonsterStatus.GetAniDataList(monster)));

        if (flush)
            FlushPreCacheList();
    }

    public void CreatePlayerPool(List<ActorData> info)
    {
        foreach (var actor in info)
            CreatePlayerPool(actor, flush: false);

        FlushPreCacheList();
    }

    public void CreatePlayerPool(ActorData? actor, bool flush)
    {
        if (actor is not null)
        {
            var rows = DataManagerHelper.GetAniDataList(actor.aniCtrl.ToUpperInvariant());
            CollectFxList(GetFxListFromAniData(GetUsedAniList(rows, actor)));
        }

        if (flush)
            FlushPreCacheList();
    }

    /// <summary>Adds the rows of the plain effect ids; the element variants are not preloaded.</summary>
    public void CollectFxList(List<FxList> fxList)
    {
        foreach (var entry in fxList)
        {
            if (entry.fx >= 1 && FxInfoDataManager.Instance.Get(entry.fx) is { path.Length: > 0 } row)
                preCacheList.Add(row);
        }
    }

    public void FlushPreCacheList()
    {
        foreach (var row in preCacheList)
            ReqLoadAsync(row.path);

        preCacheList.Clear();
    }

    /// <summary>Queues the load of a template whose arrival makes its pool; nothing when the pool stands.</summary>
    public void ReqLoadAsync(string path)
    {
        if (string.IsNullOrEmpty(path) || ObjectPool?.IsPool(path) == true)
            return;

        AsyncLoadManager.Instance.ReqLoadAsync(
            Category,
            path + ResManager.TemplateSuffix,
            typeof(GameObject),
            this,
            OnCompletedLoad,
            path
        );
    }

    public void ReqLoadAsync(int Index)
    {
        if (Index >= 1 && FxInfoDataManager.Instance.Get(Index) is { } row)
            ReqLoadAsync(row.path);
    }

    protected override void OnDestroy()
    {
        if (AsyncLoadManager.IsValid())
            AsyncLoadManager.Instance.RemoveLoadAsync(this);

        base.OnDestroy();
    }

    private static bool Owns(ActorData actor, estateCode code)
    {
        var skill = SkillManager.GetSKillNumFromStateCode(code);
        return skill != SkillNum.None && actor.SkillMng?.GetSkillPack(skill) is not null;
    }
}
