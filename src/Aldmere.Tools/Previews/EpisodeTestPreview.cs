namespace Aldmere.Tools;

/// <summary>
/// Shows the chapter-map harness at work: the tables are loaded for the map, a first-level swordsman is made the
/// current character (the map shows his action points) with no episode progress yet (as a new character's arrives)
/// and every tutorial behind him; the town's arrival popups are called off, and Home is released once the town's
/// screen is up, so that the episode's map stands open.
/// </summary>
public sealed class EpisodeTestPreview : HarnessPreview<EpisodeTest>
{
    private const int HomeFrame = 3;

    protected override void Ready()
    {
        HarnessHero.Store();
        VData.Instance.EpisodeMng.IsLoadComplete = true;
    }

    protected override IEnumerable<HarnessStep> Steps(GameObject staged) => [new(HomeFrame, OpenTheMap)];

    private static void OpenTheMap()
    {
        TownFloatingPopupManager.Instance.Clear();
        InputFeed.PressKey(KeyCode.Home);
    }
}
