namespace Aldmere;

/// <summary>
/// A viewer for the dialogue window and the tutorial focus: it plays a line between two talkers the way the talks do,
/// then points at a button with a hand and a text. Made for looking at both in a preview or a window of any size.
/// </summary>
public sealed class TalkTestSceneManager : Behaviour
{
    private const string TalkTemplate = "Common/TalkPanel";
    private const string FocusTemplate = "Common/Tutorial/TutorialFocusPanel";
    private const string LeftTalker = "brenna";
    private const string RightTalker = "tamsin";
    private const string LeftName = "Captain of the watch\nBrenna Vale";
    private const string RightName = "Scout of the watch\nTamsin";
    private const string Line =
        "There you are. Wolves came down from the hills last night and scattered the mill's flock.";
    private const string Hint = "Tap the board to see the watch's tasks.";

    /// <summary>Talk shows the dialogue window; Focus points at <see cref="Target"/>.</summary>
    public string Mode { get; set; } = "Talk";

    [Bind]
    public Transform? Target { get; set; }

    protected override void Start()
    {
        if (Mode == "Focus")
            StartRoutine(ShowFocusOnceLaidOut());
        else
            ShowTalk();
    }

    private void ShowTalk()
    {
        var made = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, TalkTemplate);
        if (made?.GetComponent<TalkWindow>() is not { } window)
            return;

        GameUtility.AddChild(made.Transform, Transform, scale: Vector3.One);
        window.Show();
        window.SetSkipBtn(true);
        StartRoutine(PlayLine(window));
    }

    private static IEnumerator PlayLine(TalkWindow window)
    {
        yield return window.StartRoutine(window.SetScreenBg());
        window.StartRoutine(window.Appear(RightTalker, false));
        yield return window.StartRoutine(window.Appear(LeftTalker, true));
        window.StartRoutine(window.Cutout(false));
        yield return window.StartRoutine(window.Cutin(true));
        yield return window.StartRoutine(window.SetTextBg());
        window.StartRoutine(window.NameAppear(LeftName, true));
        window.StartRoutine(window.NameAppear(RightName, false));
        window.SetNextBtn(true);
        yield return window.StartRoutine(window.RunText(Line, true));
    }

    /// <summary>Waits, as a tutorial page does, for the screen to have taken the window's size.</summary>
    private IEnumerator ShowFocusOnceLaidOut()
    {
        const int LayoutFrames = 3;
        for (var frame = 0; frame < LayoutFrames; frame++)
            yield return null;

        ShowFocus();
    }

    private void ShowFocus()
    {
        var made = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, FocusTemplate);
        if (made?.GetComponent<TutorialFocusPanel>() is not { } panel || Target == null)
            return;

        GameUtility.AddChild(made.Transform, Transform, scale: Vector3.One);
        Transform[] targets = [Target];
        panel
            .SetFocusObject(targets)
            .SetProtectorRectangle(targets)
            .AddFocusEffectRectangle(targets)
            .SetFocusTouch(targets)
            .SetFocusTextBox(Hint)
            .SetSkipBtn(false);
    }
}
