namespace Aldmere.Tools;

/// <summary>Shows the damage harness at work: Home is released once its battle screen is up.</summary>
public sealed class DamageFloatingTestPreview : IPreviewKind
{
    private const int HomeFrame = 3;

    public GameObject? TryStage(GameObject template) =>
        template.GetComponentInChildren<DamageFloatingTest>(includeInactive: true) is null
            ? null
            : KeysLater.Stage(template, (HomeFrame, KeyCode.Home));
}
