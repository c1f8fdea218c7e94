namespace Aldmere.Tools;

/// <summary>
/// Shows the guild harness at work: the hero stood in has the level at which guilds open, Home opens the guild screen
/// once the town is up, and C its create popup.
/// </summary>
public sealed class GuildTestPreview : IPreviewKind
{
    private const int HomeFrame = 3;
    private const int CreateFrame = 8;

    public GameObject? TryStage(GameObject template)
    {
        if (template.GetComponentInChildren<GuildTest>(includeInactive: true) is null)
            return null;

        var staged = KeysLater.Stage(template, (HomeFrame, KeyCode.Home), (CreateFrame, KeyCode.C));
        if (TutorialDataManager.Instance.TryGetValue(TownTutorials.Guild, out var row))
            staged.GetComponent<KeysLater>()!.HeroLevel = row.tutorial_conditon_count;

        return staged;
    }
}
