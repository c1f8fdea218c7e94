namespace Aldmere.Tools;

/// <summary>
/// Shows the chapter-map harness at work: the tables are loaded for the map, a first-level swordsman is made the current
/// character (the map shows his action points) with no episode progress yet (as a new character's arrives) and every tutorial behind him; the town's arrival popups are called off, and Home is released once the town's screen is up, so that the
/// episode's map stands open.
/// </summary>
public sealed class EpisodeTestPreview : IPreviewKind
{
    public GameObject? TryStage(GameObject template)
    {
        if (template.GetComponentInChildren<EpisodeTest>(includeInactive: true) is null)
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

        protected override void Start()
        {
            HarnessHero.Store();
            VData.Instance.EpisodeMng.IsLoadComplete = true;
        }

        protected override void Update()
        {
            frame++;
            if (frame != HomeFrame)
                return;

            TownFloatingPopupManager.Instance.Clear();
            InputFeed.PressKey(KeyCode.Home);
        }
    }
}
