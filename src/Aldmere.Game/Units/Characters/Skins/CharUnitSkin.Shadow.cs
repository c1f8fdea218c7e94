/*
 * Loads, fades and removes the ground shadow, and runs the routine that makes the body blink.
 * TakeShadow registers a loaded shadow, whether the load returns it or hands it to the callback.
 * ShadowObject and ShadowRendereres are filled and emptied together, and flicker holds the one
 * running routine so that it can be stopped.
 */
namespace Aldmere;

// The ground shadow, and the flicker that hides and shows the body in turn.
public partial class CharUnitSkin
{
    private const string ShadowCategory = "Shadow";
    private const string ShadowTemplate = "Shadow";

    /// <summary>
    /// One phase of the flicker: a full hide and show takes at least 0.14 seconds.
    /// </summary>
    private static readonly WaitForSeconds flickerWait = new(0.07f);

    private Routine? flicker;

    public virtual void InitShadow(GameUnit unit)
    {
        if (ShadowObject.OrNull() is not null)
            return;

        var shadow = ResManager.LoadAndInstantiate(ShadowCategory, ShadowTemplate, loadCallBack: TakeShadow);
        if (shadow is not null)
            TakeShadow(shadow);
    }

    public void RemoveShadow()
    {
        if (ShadowObject.OrNull() is not { } shadow)
            return;

        ShadowRendereres.Clear();
        ResManager.Destroy(shadow);
        // Cleared so that InitShadow, which returns early while a shadow exists, can load a new
        // one.
        ShadowObject = null;
    }

    public override GameObject? SetShadow(bool visible)
    {
        ShadowObject.OrNull()?.SetActive(visible);
        return ShadowObject.OrNull();
    }

    public override void SetShadowAlpha(float alpha)
    {
        foreach (var renderer in ShadowRendereres.Where(renderer => renderer.OrNull() is not null))
        {
            var material = renderer.Material;
            // Replaces the alpha alone; red, green and blue stay as they are.
            if (material.HasProperty(ShaderProperty.Color))
                material.SetColor(ShaderProperty.Color, material.GetColor(ShaderProperty.Color) with { A = alpha });
        }
    }

    /// <summary>Hides and shows the body in turn, starting with hiding, while the unit is visible.</summary>
    public void StartFlicker(GameUnit unit)
    {
        // Ends a running flicker first, so two never toggle the same body, and leaves it shown, as
        // the routine assumes.
        StopFlicker(unit);
        flicker = unit.StartRoutine(Flicker(unit));
    }

    public void StopFlicker(GameUnit unit)
    {
        if (flicker is not null)
            unit.StopRoutine(flicker);

        flicker = null;
        // The routine may have been stopped in a hidden phase.
        SetVisible(true);
    }

    private IEnumerator Flicker(GameUnit unit)
    {
        var shown = true;
        while (true)
        {
            yield return flickerWait;
            // While the unit is invisible the phase stands still and nothing is switched on.
            if (!unit.IsVisible)
                continue;

            shown = !shown;
            SetVisible(shown);
        }
    }

    private void TakeShadow(GameObject shadow)
    {
        ShadowObject = shadow;
        ShadowRendereres.AddRange(shadow.GetComponentsInChildren<Renderer>(includeInactive: true));
        // Comes last, so overrides find the object and its renderers already registered.
        PlaceShadow(shadow);
    }

    /// <summary>Skins of kinds put the shadow under their unit.</summary>
    protected virtual void PlaceShadow(GameObject shadow) { }
}
