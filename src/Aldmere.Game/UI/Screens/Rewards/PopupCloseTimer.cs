namespace Aldmere;

/// <summary>
/// Closes a popup after some seconds of game time, unless the popup has gone first: a timer that outlived its popup
/// would close whichever popup opened next.
/// </summary>
public sealed class PopupCloseTimer(UIState popup, float seconds)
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
        yield return new WaitForSeconds(seconds);
        steps = null;
        controller = null;
        popup.SelfRemove();
    }
}
