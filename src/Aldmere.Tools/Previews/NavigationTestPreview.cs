namespace Aldmere.Tools;

/// <summary>
/// Shows the path-movement harness at work: the tables are loaded for the town, and S is held while P is released
/// once the hero stands there, so that he sets off for a spawn place with the marker shown at it.
/// </summary>
public sealed class NavigationTestPreview : HarnessPreview<NavigationTest>
{
    private const int HoldFrame = 1;
    private const int MoveFrame = 3;

    protected override IEnumerable<HarnessStep> Steps(GameObject staged) =>
        [new(HoldFrame, () => InputFeed.Key(KeyCode.S, down: true)), Press(MoveFrame, KeyCode.P)];
}
