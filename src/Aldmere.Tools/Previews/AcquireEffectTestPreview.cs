namespace Aldmere.Tools;

/// <summary>Shows the reward harness at work: Home is released once the town's screen is up.</summary>
public sealed class AcquireEffectTestPreview : IPreviewKind
{
    public GameObject? TryStage(GameObject template) =>
        template.GetComponentInChildren<AcquireEffectTest>(includeInactive: true) is null
            ? null
            : RaisedHeroKey.Stage(template, KeyCode.Home);
}
