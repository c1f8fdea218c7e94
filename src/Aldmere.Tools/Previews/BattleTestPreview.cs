namespace Aldmere.Tools;

/// <summary>Shows the battle harness at work: its keys are pressed on the first frame, laying the traps and firing the bullets.</summary>
public sealed class BattleTestPreview : IPreviewKind
{
    public GameObject? TryStage(GameObject template)
    {
        if (template.GetComponentInChildren<BattleTest>(includeInactive: true) is null)
            return null;

        InputFeed.Key(KeyCode.Space, down: true);
        InputFeed.Key(KeyCode.Z, down: true);
        InputFeed.Key(KeyCode.Space, down: false);
        InputFeed.Key(KeyCode.Z, down: false);
        return EngineObject.Instantiate(template);
    }
}
