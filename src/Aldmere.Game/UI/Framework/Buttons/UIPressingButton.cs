/*
 * Starts a routine on each press that checks once a frame whether the next repeat is due.
 * IsPressed links the two: a release or disabling clears it, and the loop then ends by itself.
 */
namespace Aldmere;

/// <summary>Repeats actions while its button is held, after a first delay. Times are real seconds.</summary>
public class UIPressingButton : Behaviour, IPressHandler
{
    public float startDelay = 0.4f;
    public float interval = 0.05f;

    /// <summary>The UI event that each repeat raises; empty for none.</summary>
    public string eventMsg = "";

    public List<EventDelegate> onPressing = [];
    private Routine? repeating;

    public bool IsPressed { get; private set; }

    public float NextPressTime { get; private set; }

    public void OnPress(bool isPressed)
    {
        IsPressed = isPressed;
        StartPressing();
    }

    public void StartPressing()
    {
        if (!IsPressed)
            return;

        // A release and a new press can both come before the old routine wakes to see them, so it
        // is stopped here to keep a single loop.
        StopRoutine(repeating);
        repeating = StartRoutine(Repeat());
    }

    protected override void OnDisable() => IsPressed = false;

    private IEnumerator Repeat()
    {
        NextPressTime = Time.RealtimeSinceStartup + startDelay;
        while (IsPressed)
        {
            if (NextPressTime < Time.RealtimeSinceStartup)
                Fire();

            yield return null;
        }
    }

    private void Fire()
    {
        // Counted from now, not from the time that was due, so a slow frame causes one repeat and
        // no burst to catch up.
        NextPressTime = Time.RealtimeSinceStartup + interval;
        EventDelegate.Execute(onPressing);
        if (!string.IsNullOrEmpty(eventMsg))
            UIStateManager.SendEventMessage(eventMsg);
    }
}
