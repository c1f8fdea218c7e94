/*
 * Passes typed settings on to the log filter, the sound manager and the tutorial manager. Input
 * that does not fit is mostly ignored without a message.
 */
namespace Aldmere;

/// <summary>Commands for the log filter, sounds and tutorials.</summary>
public sealed class CheatSystem : CheatBase
{
    public void SetGameLogFilter(string text)
    {
        var items = GetParams(text);
        // Both words are needed, and the second must read as true or false in any letter case;
        // otherwise the filter stays as it was.
        if (items is not { Length: >= 2 } || !GameLogFilter.IsValid() || !bool.TryParse(items[1], out var isOn))
            return;

        // Enum.TryParse also accepts a number, even one that no member has, and passes it on.
        if (Enum.TryParse<GameLogType>(items[0], ignoreCase: true, out var type))
            GameLogFilter.Instance.SetType(type, isOn);
    }

    public void PlaySound(string text)
    {
        var id = ToInt(GetParams(text), 0);
        if (SoundManager.IsValid() && Hero is { } hero)
            SoundManager.Instance.PlaySFX(id, hero.Transform, isCastByAvatar: true);
    }

    /// <summary>Starts the tutorial and forgets it; a tutorial that fails only leaves a line in the log.</summary>
    public void PlayTutorial(string text)
    {
        var items = GetParams(text);
        if (items == null)
            return;

        // PlayTutorial returns a task that nobody awaits. The continuation runs only when that
        // task fails, and reading its exception there also marks it as observed.
        TutorialManager
            .Instance.PlayTutorial(ToInt(items, 0))
            .ContinueWith(
                failed => Debug.LogWarning($"The tutorial {text} failed: {failed.Exception?.InnerException?.Message}"),
                CancellationToken.None,
                TaskContinuationOptions.OnlyOnFaulted,
                TaskScheduler.Default
            );
    }

    public void PlayEffect(string text) { }

    protected override void Start()
    {
        AddCommand(SetGameLogFilter);
        AddCommand(PlaySound);
        AddCommand(PlayTutorial);
        AddCommand(PlayEffect);
    }
}
