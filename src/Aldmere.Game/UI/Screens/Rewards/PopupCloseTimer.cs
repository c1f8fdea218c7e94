namespace Aldmere;

/// <summary>
/// Closes a popup after some seconds of the clock, unless the popup has gone first: a timer that outlived its popup
/// would close whichever popup opened next. The clock's seconds, not the game's: a frame adds at most a third of a
/// second of game time, so on a machine that draws a frame or two a second the game's five seconds lasted fifteen
/// and more, and the popup stood over the result long after its time. The seconds count from the first picture that
/// shows the popup, not from the frame that made it, which the first load of its pictures may make long on a starved
/// machine; and a popup that comes in by stages, as rewards that burst in one after another in the game's time,
/// stands a while longer once it shows whole, so that what it shows is seen. The popup is told when its time is up,
/// just before it is asked to go.
/// </summary>
public sealed class PopupCloseTimer(
    UIState popup,
    float seconds,
    Action? timeUp = null,
    Func<bool>? isShownWhole = null
)
{
    /// <summary>Seconds of the clock that the popup stands at least once it shows whole.</summary>
    public const float WholeSeconds = 1f;

    private IEnumerator? steps;
    private CoroutineController? controller;

    /// <summary>Starts the count; called as the popup makes its view, whose first picture goes up at the frame's end.</summary>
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
        yield return null;
        var shownAt = Time.RealtimeSinceStartup;
        float? wholeAt = null;
        while (!IsTimeUp(shownAt, ref wholeAt))
            yield return null;

        steps = null;
        controller = null;
        timeUp?.Invoke();
        popup.SelfRemove();
    }

    private bool IsTimeUp(float shownAt, ref float? wholeAt)
    {
        var now = Time.RealtimeSinceStartup;
        if (wholeAt is null && (isShownWhole?.Invoke() ?? true))
            wholeAt = now;

        return wholeAt is { } whole && now >= shownAt + seconds && now >= whole + WholeSeconds;
    }
}
