namespace Aldmere;

/// <summary>The two things the scenario pages do: show the next line, and point at a widget to be tapped.</summary>
public static class ScenarioPages
{
    public static void PlayLine(bool hidesSkip)
    {
        if (TutorialManager.Instance.TutorialTalk is not { } talk)
            return;

        talk.PlayNow();
        if (hidesSkip)
            talk.TalkWnd.OrNull()?.SetSkipBtn(false);
    }

    /// <summary>Lifts the target above the cover with a hand on it; its tap works as usual and moves the page on.</summary>
    public static void FocusClick(Transform target)
    {
        var tutorials = TutorialManager.Instance;
        tutorials.CreateTutorialFocus();
        if (tutorials.TutorialFocus is not { } focus)
            return;

        Transform[] targets = [target];
        focus
            .FocusPanel?.SetFocusObject(targets)
            .SetProtectorRectangle(targets)
            .AddFocusEffectRectangle(targets)
            .SetFocusTouch(targets)
            .SetSkipBtn(false)
            .AddCallbackTouchClick(focus.Next, targets);
    }
}
