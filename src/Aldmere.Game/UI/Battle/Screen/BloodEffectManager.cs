namespace Aldmere;

/// <summary>Owns the battle's full-screen warnings: the low-health blood and the ghost's black pulse.</summary>
public sealed class BloodEffectManager : MonoSingletonWithCreate<BloodEffectManager>
{
    public const float BloodHPRate = 0.25f;
    public const string BloodTemplate = "Effect/FXUI_Blood";
    public const string DeadTemplate = "Effect/FXUI_BloodDead";

    [NotCloned]
    public BaseBloodEffect? BloodEffect { get; private set; }

    [NotCloned]
    public BaseBloodEffect? GhostEffect { get; private set; }

    /// <summary>The hero was hit and lives: at low health the pulse restarts at the speed for the new health.</summary>
    public void SetBloodDamageEffect(float hpRate)
    {
        if (TakeBloodOverlay(hpRate) is { } overlay)
            overlay.OnEnter(hpRate);
    }

    /// <summary>As a hit does, but an overlay that is already there keeps its pulse.</summary>
    public void SetBloodEffect(float hpRate)
    {
        var existed = BloodEffect != null;
        if (TakeBloodOverlay(hpRate) is { } overlay && !existed)
            overlay.OnEnter(hpRate);
    }

    /// <summary>The hero died: the low-health overlay goes; only a death overlay would stay.</summary>
    public void SetBloodDeadEffect()
    {
        if (BloodEffect is not global::Aldmere.BloodDeadEffect)
            RemoveBloodEffect();

        BloodEffect?.OnEnter();
    }

    public void CheckRemoveBloodEffect(float hpRate)
    {
        if (hpRate > BloodHPRate)
            RemoveBloodEffect();
    }

    public void ShowBloodEffect() => BloodEffect?.OnShow();

    public void HideBloodEffect() => BloodEffect?.OnHide();

    public void ShowGhostEffect() => GhostEffect?.OnShow();

    public void HideGhostEffect() => GhostEffect?.OnHide();

    public void RemoveBloodEffect() => BloodEffect = Remove(BloodEffect);

    public void RemoveGhostEffect() => GhostEffect = Remove(GhostEffect);

    public void SetGhostEffect()
    {
        if (GhostEffect != null)
            return;

        var overlay = CreateEffect(DeadTemplate);
        if (overlay == null)
            return;

        var ghost = overlay.GameObject.AddComponent<GhostEffect>();
        if (overlay is BloodDeadEffect dead)
        {
            ghost.TextureBackground = dead.TextureBackground;
            ghost.TextureBlood = dead.TextureBlood;
            Destroy(dead);
        }

        GhostEffect = ghost;
        ghost.OnEnter();
    }

    /// <summary>An overlay's instance under the first interface panel, filling the screen.</summary>
    public static BaseBloodEffect? CreateEffect(string path)
    {
        var instance = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, path);
        if (instance == null)
            return null;

        instance.Transform.SetParent(UIManager.Instance.PanelVell1, keepWorldPose: false);
        instance.Transform.LocalPosition = Vector3.Zero;
        instance.Transform.LocalRotation = Quaternion.Identity;
        instance.Transform.LocalScale = Vector3.One;
        return instance.GetComponent<BaseBloodEffect>();
    }

    protected override void OnDestroy()
    {
        RemoveBloodEffect();
        RemoveGhostEffect();
        base.OnDestroy();
    }

    private BaseBloodEffect? TakeBloodOverlay(float hpRate)
    {
        if (hpRate > BloodHPRate)
            return null;

        if (BloodEffect is not null and not global::Aldmere.BloodEffect)
            RemoveBloodEffect();

        BloodEffect ??= CreateEffect(BloodTemplate);
        return BloodEffect;
    }

    private static BaseBloodEffect? Remove(BaseBloodEffect? overlay)
    {
        if (overlay == null)
            return null;

        overlay.RemoveEffect();
        ResManager.Destroy(overlay.GameObject);
        return null;
    }
}
