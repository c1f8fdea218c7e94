namespace Aldmere.Tools;

/// <summary>
/// Loads the built tables first for a scene whose viewer reads them, such as the gacha result's, the stage layout's,
/// the title intro's and the item gacha opening's.
/// </summary>
public sealed class TablesPreview : IPreviewKind
{
    private static readonly Type[] Readers =
    [
        typeof(GachaTestSceneManager),
        typeof(StageLayoutTest),
        typeof(TitleAnimTest),
    ];

    public GameObject? TryStage(GameObject template)
    {
        var parts = template.GetComponentsInChildren<Component>(includeInactive: true);
        if (Array.Exists(parts, part => Array.Exists(Readers, reader => reader.IsInstanceOfType(part))))
            BuiltTables.In(ContentPaths.OfThisCheckout().Output).LoadAll();

        return null;
    }
}
