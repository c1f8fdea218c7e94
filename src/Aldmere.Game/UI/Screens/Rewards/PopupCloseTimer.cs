namespace Aldmere;

/// <summary>
/// Closes a popup after some seconds of the clock, unless the popup has gone first: a timer that outlived its popup
/// would close whichever popup opened next. The clock's seconds, not the game's: a frame adds at most a third of a
/// second of game time, so on a machine that draws a frame or two a second the game's five seconds lasted fifteen
/// and more, and the popup stood over the result long after its time. The popup is told when its time is up, just
/// before it is asked to go.
/// </summary>
public sealed class PopupCloseTimer(UIState popup, float seconds, Action? timeUp = null)
{
    private IEnumerator? steps;
    private CoroutineController? controller;

    public void Start()
    {
        Stop();
        steps = CloseLater();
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

    private IEnumerator CloseLater()
    {
        yield return new WaitForSecondsRealtime(seconds);
        steps = null;
        controller = null;
        timeUp?.Invoke();
        popup.SelfRemove();
    }
}
