namespace Aldmere.Tools;

/// <summary>Shows the stage layout harness: the tables are loaded for the stage it names before it lays it out.</summary>
public sealed class StageLayoutTestPreview : IPreviewKind
{
    public GameObject? TryStage(GameObject template)
    {
        if (template.GetComponentInChildren<StageLayoutTest>(includeInactive: true) is null)
            return null;

        BuiltTables.In(ContentPaths.OfThisCheckout().Output).LoadAll();
        return EngineObject.Instantiate(template);
    }
}
