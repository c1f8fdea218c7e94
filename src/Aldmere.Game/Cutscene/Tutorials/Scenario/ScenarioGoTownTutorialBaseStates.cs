namespace Aldmere;

/// <summary>
/// The one-step tutorial on the victory screen of an early chapter: it points at the first result button. It reports
/// nothing to the server.
/// </summary>
public class ScenarioGoTownTutorialBaseStates : TutorialBaseState
{
    protected const string CompletionEvent = "CompleteScenarioTutorial";

    /// <summary>
    /// An abandoned tutorial ends through "CompleteTutorial", and must not leave the popups locked. A loading that
    /// comes up takes the result away, and the tutorial with it.
    /// </summary>
    public override void OnEvent(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "StartLodingState":
                End();
                break;
            case "SkipTutorial":
                TutorialManager.Instance.IsSkip = true;
                End();
                break;
            case CompletionEvent:
                TutorialManager.Instance.IsSkip = false;
                End();
                break;
            case "CompleteTutorial":
                UIStateManager.SendEventMessage("SetLockClosePopupSetting", false);
                break;
        }
    }

    protected static void End()
    {
        UIStateManager.SendEventMessage("SetLockClosePopupSetting", false);
        TutorialManager.Instance.ClearTutorial();
    }
}

/// <summary>Waits for the victory screen to offer itself.</summary>
public class ScenarioGoTownTutorialStateStart : ScenarioGoTownTutorialBaseStates
{
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "OpenTutorialDungeonClear")
            return;

        (msg as EventMessageEx)?.Response(true);
        OwnerTutorialPlayer?.SetNextTutorialState(typeof(ScenarioGoTownTutorialStatePage01));
    }
}

/// <summary>
/// Points at the first result button; its tap goes on as usual and ends the tutorial. The hand comes before any line,
/// so it says above itself to tap, as the other hands on a result do.
/// </summary>
public class ScenarioGoTownTutorialStatePage01 : ScenarioGoTownTutorialBaseStates
{
    private const int FirstButton = 0;

    /// <summary>A result already being left, for the town or another chapter, has nothing left to point home at.</summary>
    public override void Play()
    {
        if (TutorialFocusPanel.IsScreenChanging() || VictoryStateManager.IsLeavingResult())
        {
            End();
            return;
        }

        UIStateManager.SendEventMessage("SetLockClosePopupSetting", true);
        var target = FindResultButton();
        if (IsNullOrStop(target))
            return;

        TutorialPages.FocusClick(target!, words: TutorialPages.TapToGoOn(), wordsAt: eTextBoxPosition.Top);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialFocus")
            return;

        TutorialManager.Instance.RemoveTutorialFocus();
        CutsceneManager.SendEventMessage(CompletionEvent);
    }

    private static Transform? FindResultButton()
    {
        if (!UIManager.IsValid())
            return null;

        var frame = UIManager.Instance.PanelVell1.GameObject.GetComponentInChildren<VictoryBasicButtonFrame>();
        var buttons = frame?.Buttons;
        return buttons is { Length: > FirstButton } ? buttons[FirstButton].OrNull()?.Transform : null;
    }
}
