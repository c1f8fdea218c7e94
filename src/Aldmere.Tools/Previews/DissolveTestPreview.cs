namespace Aldmere.Tools;

/// <summary>Shows the dissolve harness under way: the tables are loaded for its monster and Home is released at once.</summary>
public sealed class DissolveTestPreview : IPreviewKind
{
    public GameObject? TryStage(GameObject template)
    {
        if (template.GetComponentInChildren<DissolveTest>(includeInactive: true) is null)
            return null;

        BuiltTables.In(ContentPaths.OfThisCheckout().Output).LoadAll();
        InputFeed.PressKey(KeyCode.Home);
        return EngineObject.Instantiate(template);
    }
}
