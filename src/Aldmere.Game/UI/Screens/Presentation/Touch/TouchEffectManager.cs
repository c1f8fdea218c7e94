namespace Aldmere;

/// <summary>Keeps the pool of the little bursts that a touch leaves on the interface.</summary>
public sealed class TouchEffectManager : MonoSingletonWithCreateDontDestroy<TouchEffectManager>
{
    private const string TemplatePath = "Effect/UI/FX_UI_touch";
    private const int PrimerAmount = 1;
    private const int SpawnLimit = 10;

    public GameObjectPool? ObjectPool { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        ObjectPool = GameObject.GetOrAddComponent<GameObjectPool>();
        var template = ResManager.Load<GameObject>(eResourcePathCategoryTypes.LocalResource, TemplatePath, true);
        ObjectPool.CreatePool(template, nameof(TouchEffect), PrimerAmount, SpawnLimit);
    }

    public GameObject? GetObject(string name) => ObjectPool?.GetObject(name, isPrintError: true);

    public void ReleaseObject(Component? component) => ObjectPool?.ReleaseObject(component);
}
