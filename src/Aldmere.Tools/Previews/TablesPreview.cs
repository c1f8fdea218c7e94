namespace Aldmere.Tools;

/// <summary>Loads the built tables first for a scene whose viewer reads them, such as the gacha result's.</summary>
public sealed class TablesPreview : IPreviewKind
{
    public GameObject? TryStage(GameObject template)
    {
        if (template.GetComponentInChildren<GachaTestSceneManager>(includeInactive: true) is not null)
            BuiltTables.In(ContentPaths.OfThisCheckout().Output).LoadAll();

        return null;
    }
}
