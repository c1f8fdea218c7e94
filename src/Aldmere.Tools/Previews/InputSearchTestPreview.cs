namespace Aldmere.Tools;

/// <summary>Shows the name-search harness at work: the tables are loaded for the names, and "Sword" is typed in.</summary>
public sealed class InputSearchTestPreview : IPreviewKind
{
    private const string Typed = "Sword";

    public GameObject? TryStage(GameObject template)
    {
        if (template.GetComponentInChildren<InputSearchTest>(includeInactive: true) is null)
            return null;

        BuiltTables.In(ContentPaths.OfThisCheckout().Output).LoadAll();
        var staged = EngineObject.Instantiate(template);
        staged.AddComponent<TypeLater>();
        return staged;
    }

    /// <summary>Puts the text into the harness's field once the interface has laid itself out.</summary>
    private sealed class TypeLater : Behaviour
    {
        private const int TypeFrame = 3;

        private int frame;

        protected override void Update()
        {
            frame++;
            if (frame == TypeFrame && GetComponentInChildren<InputSearchTest>()?.InputSearch is { } field)
                field.Value = Typed;
        }
    }
}
