namespace Aldmere;

/// <summary>Pools the volumes that skills hit with: a box or a cylinder, blue for heroes and red for the others.</summary>
public sealed class BattlePoolManager : GameObjectPoolContainer<BattlePoolManager>
{
    private const string TemplateFolder = "Collider/";
    private const int InitialCount = 0;
    private const int FlexibleCount = 100;

    private static readonly string[] PoolNames = ["BoxBlue", "BoxRed", "CylinderBlue", "CylinderRed"];

    // The pools that have gone beyond their limit, each told in the log once.
    private readonly HashSet<string> overflowing = [];

    /// <summary>Puts a pool under the parent unless it holds one.</summary>
    public static void CreateUnder(GameObject? parent)
    {
        if (parent == null || parent.GetComponentInChildren<BattlePoolManager>(true) != null)
            return;

        var holder = new GameObject(nameof(BattlePoolManager));
        holder.Transform.SetParent(parent.Transform, keepWorldPose: false);
        holder.AddComponent<BattlePoolManager>();
    }

    /// <summary>Ends the pool under the parent, with the hit checks of its volumes.</summary>
    public static void DestroyUnder(GameObject? parent)
    {
        if (parent?.GetComponentInChildren<BattlePoolManager>(true) is not { } pool || pool == null)
            return;

        foreach (var volume in pool.GameObject.GetComponentsInChildren<SkillHitInfo1>(true))
            volume.StopHitColliderCheck();

        EngineObject.Destroy(pool.GameObject);
    }

    /// <summary>
    /// A volume for a hit. A hit that a unit has struck is never refused: with every volume of the pool out, one more is
    /// made beyond its limit, and the log says so. None comes only while the pool's template has not loaded, which is
    /// reported as the fault that it is.
    /// </summary>
    public GameObject? GetVolume(string name)
    {
        if (ObjectPool is not { } pool || !pool.IsPool(name))
        {
            Faults.Report(FaultKind.MissingAsset, $"{TemplateFolder}{name}, which a hit came for before it had loaded");
            return null;
        }

        var volume = pool.GetObjectBeyondLimit(name);
        var made = pool.QSystem!.CreatedObjectCount(name);
        if (made > FlexibleCount && overflowing.Add(name))
            Debug.LogWarning($"{name}: {made} hit volumes at once, beyond the pool's {FlexibleCount}");

        return volume;
    }

    protected override void Awake()
    {
        base.Awake();
        foreach (var name in PoolNames)
            AsyncLoadManager.Instance.ReqLocalLoadAsync(
                ResManager.LocalCategory,
                TemplateFolder + name,
                typeof(GameObject),
                this,
                OnCompletedLoad,
                name,
                InitialCount,
                FlexibleCount
            );
    }

    protected override void OnDestroy()
    {
        if (AsyncLoadManager.IsValid())
            AsyncLoadManager.Instance.RemoveLoadAsync(this);

        base.OnDestroy();
    }
}
