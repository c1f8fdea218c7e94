namespace Aldmere;

/// <summary>Shorthands for resizing effects, and for loading those that carry words.</summary>
public static class ParticleUtility
{
    public static void Scale(this ParticleSystem particles, float scale, bool includeChildren = true) =>
        ParticleScaler.Scale(particles, scale, includeChildren);

    public static void ScaleByTransform(
        this ParticleSystem particles,
        float scale,
        bool scaleWithParticleShape = false,
        bool includeChildren = true
    ) => ParticleScaler.ScaleByTransform(particles, scale, scaleWithParticleShape, includeChildren);

    /// <summary>Scales the system on each direct child.</summary>
    public static void ScaleByTransform(
        this Transform trans,
        float scale,
        bool scaleWithParticleShape = false,
        bool includeChildren = true
    )
    {
        foreach (var child in trans)
            child.GetComponent<ParticleSystem>()?.ScaleByTransform(scale, scaleWithParticleShape, includeChildren);
    }

    /// <summary>Scales the system on each direct child.</summary>
    public static void ScaleByTransformVector3(
        this Transform trans,
        Vector3 scale,
        float gravityScale,
        bool includeChildren = true
    )
    {
        foreach (var child in trans)
        {
            if (child.TryGetComponent<ParticleSystem>(out var particles))
                ParticleScaler.ScaleByTransformVector3(particles, scale, gravityScale, includeChildren);
        }
    }

    /// <summary>Instantiates the current language's variant of an effect, or the plain one when it has none.</summary>
    public static GameObject? GetParticleEffectByLanguageSetting(string path, Action<GameObject>? loadCallBack = null)
    {
        var effect = LoadLanguageVariant(path) ?? LoadEffect(path);
        if (effect != null)
            loadCallBack?.Invoke(effect);

        return effect;
    }

    // Most effects have no variant, which must not count as a missing asset.
    private static GameObject? LoadLanguageVariant(string path)
    {
        if (!ApplicationManager.IsValid())
            return null;

        var variant = $"{path}_{ApplicationManager.Instance.LocalInfo.GetLocalizedCodename(isSupported: true)}";
        var template = ResManager.Load<GameObject>(
            eResourcePathCategoryTypes.Effect,
            $"{variant}.prefab",
            isPrintError: false
        );
        return template != null ? LoadEffect(variant) : null;
    }

    private static GameObject? LoadEffect(string path) =>
        ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.Effect, path, isLocalLoad: false, isManaged: true);
}
