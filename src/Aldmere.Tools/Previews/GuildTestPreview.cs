namespace Aldmere.Tools;

/// <summary>
/// Shows the guild harness at work: the hero stood in has the level at which guilds open, Home opens the guild screen
/// once the town is up, and C its create popup.
/// </summary>
public sealed class GuildTestPreview : HarnessPreview<GuildTest>
{
    private const int HomeFrame = 3;
    private const int CreateFrame = 8;

    protected override void Ready()
    {
        if (TutorialDataManager.Instance.TryGetValue(TownTutorials.Guild, out var row))
            HarnessHero.Store(row.tutorial_conditon_count);
        else
            HarnessHero.Store();
    }

    protected override IEnumerable<HarnessStep> Steps(GameObject staged) =>
        [Press(HomeFrame, KeyCode.Home), Press(CreateFrame, KeyCode.C)];
}
