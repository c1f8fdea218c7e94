namespace Aldmere.Tools;

/// <summary>
/// Shows a card growth harness at work: the tables are loaded for its cards, the current character is stood in once
/// the harness has readied fresh data on its first frame, and C is pressed once the town's screen is up, so that its
/// popup stands open with the material cards laid in.
/// </summary>
public sealed class CardGrowthTestPreview : HarnessPreview<CardCombineTest>
{
    private const int HeroFrame = 2;
    private const int KeyFrame = 4;

    protected override bool Shows(GameObject template) =>
        base.Shows(template) || template.GetComponentInChildren<CardUpgradeTest>(includeInactive: true) is not null;

    protected override IEnumerable<HarnessStep> Steps(GameObject staged) =>
        [new(HeroFrame, () => HarnessHero.Store()), Press(KeyFrame, KeyCode.C)];
}
