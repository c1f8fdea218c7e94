namespace Aldmere;

/// <summary>The effect objects of the card screens: each goes under its parent at rest, in the parent's layer.</summary>
public static class CardEffects
{
    /// <summary>
    /// A copy of an effect or a template under a parent. A resolution-scaled one has its particles made smaller on a
    /// screen below the design size, as the interface is.
    /// </summary>
    public static GameObject? Make(
        eResourcePathCategoryTypes category,
        string path,
        Transform? parent,
        bool isResolutionScaled
    )
    {
        var effect = ResManager.LoadAndInstantiate(category, path);
        if (effect is null || parent is null)
            return effect;

        effect.Transform.SetParent(parent, keepWorldPose: false);
        effect.Transform.LocalPosition = Vector3.Zero;
        effect.Transform.LocalRotation = Quaternion.Identity;
        effect.Transform.LocalScale = Vector3.One;
        GameUtility.SetLayer(effect, parent.GameObject.Layer);
        if (isResolutionScaled && UIResolutionMng.IsChangeResolutionMinimum)
        {
            foreach (var particles in effect.GetComponentsInChildren<ParticleSystem>(true))
                particles.Scale(UIResolutionMng.ResolutionRatio, includeChildren: false);
        }

        return effect;
    }

    /// <summary>An effect of the card screens under the interface's top panel.</summary>
    public static GameObject? MakeOnTop(string path, bool isResolutionScaled = true) =>
        Make(eResourcePathCategoryTypes.Effect, path, UIManager.Instance.PanelVell3, isResolutionScaled);
}
