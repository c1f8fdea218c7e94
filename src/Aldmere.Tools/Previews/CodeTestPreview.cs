namespace Aldmere.Tools;

/// <summary>Shows the sandbox at work: the tables are loaded for its heroes, and F1 brings a monster once he stands.</summary>
public sealed class CodeTestPreview : IPreviewKind
{
    private const int MonsterFrame = 3;

    public GameObject? TryStage(GameObject template) =>
        template.GetComponentInChildren<CodeTest>(includeInactive: true) is null
            ? null
            : KeysLater.Stage(template, (MonsterFrame, KeyCode.F1));
}
