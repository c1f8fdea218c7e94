namespace Aldmere;

/// <summary>Pools the volumes that skills hit with: a box or a cylinder, blue for heroes and red for the others.</summary>
public sealed class BattlePoolManager : GameObjectPoolContainer<BattlePoolManager>
{
    private const string TemplateFolder = "Collider/";
    private const int InitialCount = 0;
    private const int FlexibleCount = 100;

    private static readonly string[] PoolNames = ["BoxBlue", "BoxRed", "CylinderBlue", "CylinderRed"];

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
