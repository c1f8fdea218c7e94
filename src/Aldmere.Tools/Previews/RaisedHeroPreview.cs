namespace Aldmere.Tools;

/// <summary>
/// Shows a harness of rewards and results at work: the second-level character that they show is stood in once the
/// harness has readied fresh data (which holds no character of its own), and the harness's key is released once its
/// screen is up.
/// </summary>
public abstract class RaisedHeroPreview<THarness>(KeyCode key) : HarnessPreview<THarness>
    where THarness : Component
{
    private const int KeyFrame = 3;

    protected override void Ready() => HarnessHero.Store(LevelUpTest.StartingLevel, LevelUpTest.StartingExp);

    protected override IEnumerable<HarnessStep> Steps(GameObject staged) => [Press(KeyFrame, key)];
}
