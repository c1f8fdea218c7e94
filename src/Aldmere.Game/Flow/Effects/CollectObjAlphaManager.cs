namespace Aldmere;

/// <summary>Fades a gatherable object's materials in and out, one fade at a time.</summary>
public sealed class CollectObjAlphaManager : Behaviour
{
    public const string AlphaProperty = "_Alpha";
    public const string CutoffProperty = "_Cutoff";

    [NotCloned]
    public List<Material>? FadeMaterial { get; private set; }

    public void Init() => SetFadeMaterial();

    public void SetFadeMaterial()
    {
        FadeMaterial = [.. GetComponentsInChildren<MeshRenderer>().Select(renderer => renderer.Material)];
        SetFloat(CutoffProperty, 0);
    }

    public void FadeIn(float duration) => Fade(0, 1, duration);

    public void FadeOut(float duration) => Fade(1, 0, duration);

    public void SetFloat(string property, float val)
    {
        if (FadeMaterial is not { Count: > 0 } materials)
            return;

        foreach (var material in materials.Where(material => material != null))
            material.SetFloat(property, val);
    }

    /// <summary>Stops a running fade where it is and starts from the fade's own beginning.</summary>
    private void Fade(float from, float to, float duration)
    {
        if (FadeMaterial is not { Count: > 0 })
            return;

        Tweens.Kill(this);
        Tweens.Value(from, to, duration, value => SetFloat(AlphaProperty, value)).SetEase(Ease.Linear).SetId(this);
    }
}
