namespace Aldmere;

/// <summary>
/// Pools the pieces of the battle interface that come and go per unit or per hit: status bars, damage numbers, buff
/// icons, the raid's party panels and the death effect.
/// </summary>
public sealed class BattleStatusManager : GameObjectPoolContainer<BattleStatusManager>
{
    public const string DeathEffectName = "DeathEffect";

    private const string Category = nameof(eResourcePathCategoryTypes.UI);
    private const string TemplateFolder = "Dungeon/Windows/";
    private const int InitialCount = 0;

    /// <summary>The limit of a pool that nobody set up, made on its first request.</summary>
    private const int UnlistedCount = 5;

    private static readonly (string Name, int Count, bool RaidOnly)[] Pools =
    [
        ("PlayerStatusInfo", 20, false),
        ("MonsterStatusInfo", 200, false),
        ("EliteMonsterStatusInfo", 200, false),
        ("DamageFloating", 50, false),
        ("BuffIcon", 40, false),
        ("RaidPlayerInfo", 5, true),
    ];

    /// <summary>The limit each pool was set up with.</summary>
    public Dictionary<string, int> PoolCountDict { get; } = [];

    public void ReqLoadAsync(
        string category,
        string path,
        Type type,
        object? reqObj,
        OnCompletedAsyncLoad? cb,
        string filename,
        int defaultPoolCnt,
        int flexiblePoolCnt
    )
    {
        PoolCountDict.TryAdd(filename, flexiblePoolCnt);
        AsyncLoadManager.Instance.ReqLoadAsync(
            category,
            path,
            type,
            this,
            cb,
            filename,
            defaultPoolCnt,
            flexiblePoolCnt
        );
    }

    /// <summary>An instance of a pool, made on the spot for a pool that nobody set up; null when none can be had.</summary>
    public override GameObject? GetObject(string name)
    {
        if (ObjectPool is not { } pool)
            return null;

        var instance = pool.GetObject(name);
        if (instance == null && !pool.IsPool(name))
        {
            var template = ResManager.Load<GameObject>(Category, TemplatePath(name), isPrintError: true);
            if (template != null)
            {
                CreatePool(template, name, InitialCount, PoolCountDict.GetValueOrDefault(name, UnlistedCount));
                instance = pool.GetObject(name, isPrintError: true);
            }
        }

        if (instance != null && IsAutoParticleReturnObject(name))
            instance.GetOrAddComponent<ParticleAutoReturnObject>();

        return instance;
    }

    public override K? GetObject<K>()
        where K : class => GetObject(typeof(K).Name)?.GetComponent<K>();

    /// <summary>Whether the pool's instances go back by themselves once their particles have finished.</summary>
    public static bool IsAutoParticleReturnObject(string name) => name == DeathEffectName;

    protected override void Awake()
    {
        base.Awake();
        var isRaid = DungeonManager.IsValid() && DungeonManager.DungeonType == DungeonType.Raid;
        foreach (var (name, count, raidOnly) in Pools)
        {
            if (raidOnly && !isRaid)
                continue;

            ReqLoadAsync(
                Category,
                TemplatePath(name),
                typeof(GameObject),
                this,
                OnCompletedLoad,
                name,
                InitialCount,
                count
            );
        }
    }

    protected override void OnDestroy()
    {
        if (AsyncLoadManager.IsValid())
            AsyncLoadManager.Instance.RemoveLoadAsync(this);

        base.OnDestroy();
    }

    private static string TemplatePath(string name) => TemplateFolder + name + ResManager.TemplateSuffix;
}
