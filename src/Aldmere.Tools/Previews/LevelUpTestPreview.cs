namespace Aldmere.Tools;

/// <summary>
/// Shows the level-up harness at work: the tables are loaded for the popup, the character that the harness sets up is
/// stood in once the harness has readied fresh data (which holds no character of its own), and Home is released once the results screen is up.
/// </summary>
public sealed class LevelUpTestPreview : IPreviewKind
{
    public GameObject? TryStage(GameObject template)
    {
        if (template.GetComponentInChildren<LevelUpTest>(includeInactive: true) is null)
            return null;

        BuiltTables.In(ContentPaths.OfThisCheckout().Output).LoadAll();
        var staged = EngineObject.Instantiate(template);
        staged.AddComponent<HomeLater>();
        return staged;
    }

    /// <summary>Stores the current character after the harness has readied the data, and releases Home after it.</summary>
    private sealed class HomeLater : Behaviour
    {
        private const int HomeFrame = 3;

        private int frame;

        protected override void Start() => HarnessHero.Store(LevelUpTest.StartingLevel, LevelUpTest.StartingExp);

        protected override void Update()
        {
            frame++;
            if (frame == HomeFrame)
                InputFeed.PressKey(KeyCode.Home);
        }
    }
}
