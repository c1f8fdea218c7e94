namespace Aldmere.Tools;

/// <summary>
/// Shows the card-pack harness at work: the opening is put under the interface's second panel, as the game's openings
/// are, and Home is released once the town's screen is up.
/// </summary>
public sealed class CardGachaEffTestPreview : HarnessPreview<CardGachaEffTest>
{
    private const int HomeFrame = 3;

    protected override void Ready() => HarnessHero.Store();

    protected override IEnumerable<HarnessStep> Steps(GameObject staged) =>
        [new(HomeFrame, () => OpenUnderThePanel(staged))];

    private static void OpenUnderThePanel(GameObject staged)
    {
        if (staged.GetComponentInChildren<CardGachaEffTest>() is { } harness && UIManager.IsValid())
            harness.Parent = UIManager.Instance.PanelVell2.GameObject;

        InputFeed.PressKey(KeyCode.Home);
    }
}
