namespace Aldmere.Tools;

/// <summary>Shows the level-up harness at work: Home is released once the results screen is up.</summary>
public sealed class LevelUpTestPreview : IPreviewKind
{
    public GameObject? TryStage(GameObject template) =>
        template.GetComponentInChildren<LevelUpTest>(includeInactive: true) is null
            ? null
            : RaisedHeroKey.Stage(template, KeyCode.Home);
}
