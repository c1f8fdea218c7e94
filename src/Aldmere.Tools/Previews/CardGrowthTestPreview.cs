namespace Aldmere.Tools;

/// <summary>
/// Shows a card growth harness at work: the tables are loaded for its cards, the current character is stood in once
/// the harness has readied fresh data on its first frame, and C is pressed once the town's screen is up, so that its
/// popup stands open with the material cards laid in.
/// </summary>
public sealed class CardGrowthTestPreview : IPreviewKind
{
    public GameObject? TryStage(GameObject template)
    {
        if (
            template.GetComponentInChildren<CardCombineTest>(includeInactive: true) is null
            && template.GetComponentInChildren<CardUpgradeTest>(includeInactive: true) is null
        )
            return null;

        BuiltTables.In(ContentPaths.OfThisCheckout().Output).LoadAll();
        var staged = EngineObject.Instantiate(template);
        staged.AddComponent<KeyLater>();
        return staged;
    }

    /// <summary>Stands the hero in after the harness's first frame and presses C a few frames later.</summary>
    private sealed class KeyLater : Behaviour
    {
        private const int HeroFrame = 2;
        private const int KeyFrame = 4;

        private int frame;

        protected override void Update()
        {
            frame++;
            if (frame == HeroFrame)
                HarnessHero.Store();
            else if (frame == KeyFrame)
                InputFeed.PressKey(KeyCode.C);
        }
    }
}
