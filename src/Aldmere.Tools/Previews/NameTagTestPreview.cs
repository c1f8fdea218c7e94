namespace Aldmere.Tools;

/// <summary>
/// Shows the name-tag harness at work: the tables are loaded for its hero, Home is released once its battle screen is
/// up, and Insert after it, so that the hero stands with his tag and a speech bubble.
/// </summary>
public sealed class NameTagTestPreview : IPreviewKind
{
    public GameObject? TryStage(GameObject template)
    {
        if (template.GetComponentInChildren<NameTagTest>(includeInactive: true) is null)
            return null;

        BuiltTables.In(ContentPaths.OfThisCheckout().Output).LoadAll();
        var staged = EngineObject.Instantiate(template);
        staged.AddComponent<KeysLater>();
        return staged;
    }

    /// <summary>Releases Home once the harness has readied the game, and Insert a few frames later.</summary>
    private sealed class KeysLater : Behaviour
    {
        private const int HomeFrame = 3;
        private const int InsertFrame = 6;

        private int frame;

        protected override void Update()
        {
            frame++;
            if (frame == HomeFrame)
                InputFeed.PressKey(KeyCode.Home);
            else if (frame == InsertFrame)
                InputFeed.PressKey(KeyCode.Insert);
        }
    }
}
