namespace Aldmere;

/// <summary>
/// Closes a popup after some seconds of the clock, unless the popup has gone first: a timer that outlived its popup
/// would close whichever popup opened next. The clock's seconds, not the game's: a frame adds at most a third of a
/// second of game time, so on a machine that draws a frame or two a second the game's five seconds lasted fifteen
/// and more, and the popup stood over the result long after its time. The seconds count from the first picture that
/// shows the popup whole, not from the frame that made it: the first load of its pictures may make that frame long on
/// a starved machine, and a popup that comes in by stages, as rewards that burst in one after another or buttons that
/// come last, is read only once all of it stands. A popup hidden under a screen set over it, as the level-up under
/// the skills that its button opens, is not being read: its time starts again from the picture that shows it whole
/// once that screen has closed, so it never goes unseen. The popup is told when its time is up, just before it is
/// asked to go.
/// </summary>
public sealed class PopupCloseTimer(
    UIState popup,
    float seconds,
    Action? timeUp = null,
    Func<bool>? isShownWhole = null
)
{
    private IEnumerator? steps;
    private CoroutineController? controller;

    /// <summary>Starts the count; called as the popup makes its view, whose first picture goes up at the frame's end.</summary>
    /// <param name="secondsThisTime">The popup's seconds this time, where they depend on how it was opened.</param>
    public void Start(float? secondsThisTime = null)
    {
        Stop();
        steps = CloseLater(secondsThisTime ?? seconds);
        controller = CoroutineManager.StartCoroutineOnManager(steps);
    }

    public void Stop()
    {
        if (steps is null)
            return;

        CoroutineManager.StopCoroutineOnManager(steps, controller);
        steps = null;
        controller = null;
    }

    private IEnumerator CloseLater(float standing)
    {
        yield return null;
        float? wholeAt = null;
        while (!IsTimeUp(standing, ref wholeAt))
            yield return null;

        steps = null;
        controller = null;
        timeUp?.Invoke();
        popup.SelfRemove();
    }

    private bool IsTimeUp(float standing, ref float? wholeAt)
    {
        if (IsHidden())
        {
            wholeAt = null;
            return false;
        }

        var now = Time.RealtimeSinceStartup;
        if (wholeAt is null && (isShownWhole?.Invoke() ?? true))
            wholeAt = now;

        return now >= wholeAt + standing;
    }

    private bool IsHidden() => popup is UISubState_Base { UIObj: { } view } && !view.ActiveInHierarchy;
}
