namespace Aldmere.Tools;

/// <summary>Shows the effect-scaling harness with its effect out: Home is released on the first frames.</summary>
public sealed class ParticleEffTestPreview : IPreviewKind
{
    public GameObject? TryStage(GameObject template)
    {
        if (template.GetComponentInChildren<ParticleEffTest>(includeInactive: true) is null)
            return null;

        InputFeed.PressKey(KeyCode.Home);
        return EngineObject.Instantiate(template);
    }
}
