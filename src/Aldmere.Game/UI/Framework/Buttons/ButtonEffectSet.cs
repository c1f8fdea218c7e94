namespace Aldmere;

/// <summary>The press effects below a reused object, which must be at rest whenever it shows something new.</summary>
internal sealed class ButtonEffectSet
{
    private ButtonScale[] scales = [];
    private ButtonOffset[] offsets = [];
    private Button[] colors = [];

    public void Collect(Component owner)
    {
        scales = owner.GetComponentsInChildren<ButtonScale>();
        offsets = owner.GetComponentsInChildren<ButtonOffset>();
        colors = owner.GetComponentsInChildren<Button>();
    }

    public void Reset()
    {
        IEnumerable<IButtonEffect> effects = [.. scales, .. offsets, .. colors];
        foreach (var effect in effects.Where(EngineObject.Exists))
            effect.ResetEffect();
    }
}
