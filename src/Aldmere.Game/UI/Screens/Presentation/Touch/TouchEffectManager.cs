namespace Aldmere;

/// <summary>Keeps the pool of the little bursts that a touch leaves on the interface.</summary>
public sealed class TouchEffectManager : MonoSingletonWithCreateDontDestroy<TouchEffectManager>
{
    private const string TemplatePath = "Effect/UI/FX_UI_touch";
    private const int PrimerAmount = 1;

    /// <summary>How many bursts may show at once; a touch beyond them leaves none.</summary>
    public const int SpawnLimit = 10;

    public GameObjectPool? ObjectPool { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        ObjectPool = GameObject.GetOrAddComponent<GameObjectPool>();
        // Without its template there is no pool, and touches leave nothing.
        if (ResManager.Load<GameObject>(eResourcePathCategoryTypes.LocalResource, TemplatePath, true) is { } template)
            ObjectPool.CreatePool(template, nameof(TouchEffect), PrimerAmount, SpawnLimit);
    }

    public GameObject? GetObject(string name) =>
        ObjectPool != null && ObjectPool.IsPool(name) ? ObjectPool.GetObject(name, isPrintError: true) : null;

    public void ReleaseObject(Component? component) => ObjectPool?.ReleaseObject(component);
}
