namespace Aldmere;

/// <summary>
/// A registry of named effects that makes an instance on request, places it as its effect row says, plays it and
/// destroys it once it has finished, or, for a looping one kept for clearing, when it is cleared.
/// </summary>
public sealed class ParticleManager : IDisposable
{
    public const string HitEffectName = "HitEffect";
    public const string StunEffectName = "StunEffect";

    private const string Category = nameof(eResourcePathCategoryTypes.Effect);

    private Dictionary<string, FxInfoData?> _dfPool = [];
    private List<PooledParticleSystem> _goClearPool = [];

    public ParticleManager()
    {
        reset();
        addPool(HitEffectName, FxInfoDataManager.Instance.Get(BasisType.HitFxId.GetInt(-1)));
        addPool(StunEffectName, FxInfoDataManager.Instance.Get(BasisType.StunFxId.GetInt(-1)));
    }

    /// <summary>Registers an effect row under a name; a name can be registered once.</summary>
    public void addPool(string _poolName, FxInfoData? fs)
    {
        if (!_dfPool.TryAdd(_poolName, fs))
            Debug.LogError($"The effect {_poolName} is registered already.");
    }

    /// <summary>Makes and plays one instance of a registered effect; none when effects are off or it is unknown.</summary>
    public PooledParticleSystem? getPool(
        string path,
        Transform? trans,
        bool clear,
        Action<PooledParticleSystem?>? loadCallBack
    )
    {
        if (
            !ParticleEffectManager.EffectsShown(isGameOptionIgnore: false)
            || _dfPool.GetValueOrDefault(path) is not { } row
        )
            return null;

        var instance = ResManager.LoadAndInstantiate(
            Category,
            row.path,
            false,
            true,
            late => loadCallBack?.Invoke(Make(late))
        );
        return instance == null ? null : Make(instance);

        PooledParticleSystem Make(GameObject made)
        {
            var effect = made.AddComponent<PooledParticleSystem>();
            if (clear)
                _goClearPool.Add(effect);

            if (made.Transform.ChildCount > 0)
            {
                var first = made.Transform.GetChild(0);
                first.LocalPosition += row.pos;
                first.LocalEulerAngles += row.rot;
            }

            if (row.attach_bool)
                made.Transform.SetParent(trans, keepWorldPose: false);
            else if (trans != null)
                made.Transform.SetPositionAndRotation(trans.Position, trans.Rotation);

            effect.onPoolCreate(path);
            AssetGPULoader.Instance.PreLoadObject(made);
            return effect;
        }
    }

    /// <summary>The bone a registered effect belongs to; the waist for one that is not registered.</summary>
    public eBONE_NAME getFx(string path) =>
        _dfPool.GetValueOrDefault(path) is { } row ? (eBONE_NAME)row.bone_name : eBONE_NAME.BONE_WAIST;

    public void clearPool(string path)
    {
        for (var index = _goClearPool.Count - 1; index >= 0; index--)
        {
            var effect = _goClearPool[index];
            if (effect == null)
            {
                _goClearPool.RemoveAt(index);
                continue;
            }

            if (effect.Path != path)
                continue;

            effect.clear();
            _goClearPool.RemoveAt(index);
        }
    }

    public void ClearAllPool()
    {
        for (var index = _goClearPool.Count - 1; index >= 0; index--)
        {
            if (_goClearPool[index] != null)
                _goClearPool[index].clear();

            _goClearPool.RemoveAt(index);
        }

        _goClearPool.Clear();
    }

    public void reset()
    {
        foreach (var effect in _goClearPool.Where(effect => effect != null))
            effect.clear();

        _dfPool.Clear();
        _goClearPool.Clear();
    }

    public void Dispose()
    {
        reset();
        _dfPool = [];
        _goClearPool = [];
    }
}
