namespace Aldmere;

/// <summary>
/// Keeps one pool of instances for each effect template, and hands them out wrapped in reusable handles.
/// </summary>
public sealed partial class ParticleEffectManager : GameObjectPoolContainer<ParticleEffectManager>
{
    public const string Category = nameof(eResourcePathCategoryTypes.Effect);

    /// <summary>No instance of a pool is made in advance; at most this many exist at once.</summary>
    public const int PoolLimit = 30;

    private const int PoolPrimed = 0;

    public ParticleEffectGripperPooling GripperPooling { get; private set; } = new();

    /// <summary>An instance of the effect, bound to a handle; none when it cannot be had now.</summary>
    /// <param name="loadCallBack">Receives the handle when the template had to be loaded first.</param>
    public ParticleEffectGripper? GetObject(
        string name,
        bool isGameOptionIgnore,
        Action<ParticleEffectGripper?>? loadCallBack
    )
    {
        if (!EffectsShown(isGameOptionIgnore) || ObjectPool is not { } pool)
            return null;

        var instance = pool.GetObject(name);
        if (instance == null && !pool.IsPool(name))
            instance = LoadPool(name, loadCallBack);

        return instance == null ? null : Bind(instance, name);
    }

    /// <summary>A load completion: pools the template under the name that the request carried.</summary>
    public new void OnCompletedLoad(EngineObject? loaded, params object?[] ps)
    {
        if (loaded is GameObject template && ps is [string name, ..])
            CreatePool(template, name, PoolPrimed, PoolLimit);
    }

    /// <summary>Gives back every instance that is out and still hangs under the manager.</summary>
    public void AllRelease()
    {
        foreach (var effect in GetComponentsInChildren<ParticleAutoReturnObject>())
            effect.Release();
    }

    /// <summary>Whether effects may be made: the player's option, unless the caller must show its effect.</summary>
    public static bool EffectsShown(bool isGameOptionIgnore) =>
        isGameOptionIgnore || !ApplicationManager.IsValid() || ApplicationManager.Instance.LocalInfo.IsFx;

    protected override void Awake()
    {
        base.Awake();
        GripperPooling ??= new();
    }

    private GameObject? LoadPool(string name, Action<ParticleEffectGripper?>? loadCallBack)
    {
        var template = ResManager.Load<GameObject>(
            Category,
            name + ResManager.TemplateSuffix,
            isLocalLoad: false,
            isPrintError: true,
            loadCallBack: late => OnLateTemplate(late, name, loadCallBack)
        );
        if (template == null)
            return null;

        OnCompletedLoad(template, name);
        return ObjectPool?.GetObject(name, isPrintError: true);
    }

    private void OnLateTemplate(GameObject? template, string name, Action<ParticleEffectGripper?>? loadCallBack)
    {
        if (!IsValid() || template == null)
            return;

        OnCompletedLoad(template, name);
        if (ObjectPool?.GetObject(name, isPrintError: true) is { } instance)
            loadCallBack?.Invoke(Bind(instance, name));
    }

    private ParticleEffectGripper Bind(GameObject instance, string name)
    {
        var effect = instance.GetOrAddComponent<ParticleAutoReturnObject>();
        effect.EffectName = name;
        var gripper = GripperPooling.Create();
        gripper.SetParticleEffect(effect);
        return gripper;
    }

    /// <summary>The store of handles that are not in use, first in, first out.</summary>
    public sealed class ParticleEffectGripperPooling : PoolingObject<ParticleEffectGripper>;
}
