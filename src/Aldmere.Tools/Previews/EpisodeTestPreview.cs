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
        private const long PreviewHeroIndex = 1;
        private const int FirstLevel = 1;
        private const int HomeFrame = 3;
        private const long EveryTutorial = -1;

        private int frame;

        protected override void Start()
        {
            var record = new P_UserData
            {
                m_index = PreviewHeroIndex,
                m_templateID = eREQUIREMENT_CLASS.SWORDMAN,
                m_level = FirstLevel,
            };
            VData.Instance.ActorMng.SetActor(record, new P_PozData(), isNetwork: false);
            VData.Instance.UserData.HeroIndex = PreviewHeroIndex;
            VData.Instance.EpisodeMng.IsLoadComplete = true;
            TutorialManager.Instance.TutorialIndex = EveryTutorial;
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
