namespace Aldmere;

/// <summary>What the three talk states share: the line they are on, the window they show it in, and its texts.</summary>
public abstract class CutsceneTalkBase : CutsceneState
{
    protected const string UserNameTag = "%#USER_NAME%#";
    protected const string NoName = "NoName";
    protected const float CutinDelay = 0.2f;
    private const int LeftTalker = 1;
    private const int ComesIn = 1;
    private const int GoesOut = 3;
    private static readonly bool[] Sides = [true, false];

    public int TalkCode { get; protected set; } = -1;

    public QuestDialogData? TalkText { get; protected set; }

    public TalkWindow? TalkWnd { get; protected set; }

    public bool IsNext { get; protected set; }

    public bool IsFirst { get; protected set; } = true;

    /// <summary>
    /// The words of the line on its way stand in the box. Until they do, while the backdrop fades in and the talkers
    /// come in, a press has nothing to read on: it may show the line whole once it comes, and never moves the talk
    /// past it.
    /// </summary>
    public bool AreWordsShown { get; private set; }

    /// <summary>
    /// The line read last, whose talkers leave after it: they stand beside it for as long as it is read, and go as the
    /// next line comes, so that a line is read beside the one who says it. After the talk's last line they go with the
    /// window.
    /// </summary>
    protected QuestDialogData? LeavesAfter { get; set; }

    /// <summary>The player's hero's name, or a stand-in without player state.</summary>
    protected static string UserName =>
        VData.IsValid() && VData.Instance.UserData.GetActorOrNull() is { } actor ? actor.name : "PlayerName";

    /// <summary>The code of the line after this one, or -1 at the end of the chain.</summary>
    protected static int NextCodeOf(QuestDialogData row) => row.next_codename < 1 ? -1 : row.next_codename;

    protected static bool IsLeftSpeaking(QuestDialogData row) => row.dialog_talker == LeftTalker;

    protected static bool IsComingIn(int actionType, TalkImage? portrait) =>
        actionType == ComesIn && portrait?.IsAppear != true;

    protected static bool IsGoingOut(int actionType) => actionType == GoesOut;

    private static bool HasTalker(string? iconName, TalkImage? portrait) =>
        !string.IsNullOrEmpty(iconName) || portrait?.IsAppear == true;

    /// <summary>The text of a text id, or the empty text for no id or a missing text.</summary>
    protected static string TextOf(int textId, eSTRING_TYPE kind = eSTRING_TYPE.NONE) =>
        textId >= 1 ? textId.ToText(kind) : "";

    protected static string NameOf(int textId, eSTRING_TYPE kind) =>
        TextOf(textId, kind) is { Length: > 0 } name ? name : NoName;

    /// <summary>A line begins to come in: the words in the box are no longer its own.</summary>
    protected void BeginLine() => AreWordsShown = false;

    /// <summary>
    /// The line's words go into the box. A press made over a picture from before, as the talker came in, was aimed at
    /// a window without them: taken late by a busy window, it reaches nothing.
    /// </summary>
    protected void ShowWords()
    {
        AreWordsShown = true;
        UICamera.SpendPressesMadeOver(Time.FrameCount - 1);
    }

    /// <summary>A window made for this talk, or the one it already has.</summary>
    protected void TakeWindow()
    {
        if (TalkWnd != null)
            return;

        var window = CutsceneManager.IsValid() ? CutsceneManager.Instance.GetTalkWindow() : null;
        TalkWnd = window?.GetComponent<TalkWindow>();
    }

    /// <summary>Stops the talk routine and everything that it started on the window.</summary>
    protected void StopWindowRoutines()
    {
        if (TalkWnd == null)
            return;

        TalkWnd.StopAllRoutines();
        CoroutineManager.StopCoroutine(TalkWnd.GameObject, remove: false);
    }

    /// <summary>
    /// Stops what the window shows and fades it out. A window already fading out goes on as it is, so that a talk
    /// asked again and again to close (the back key pressed meanwhile) is not held back by a fade that starts anew.
    /// </summary>
    protected void CloseWindow()
    {
        if (TalkWnd == null || TalkWnd.IsLeaving)
            return;

        StopWindowRoutines();
        TalkWnd.StartRoutine(TalkWnd.Exit());
    }

    /// <summary>Destroys the window and forgets the line.</summary>
    protected bool DestroyWindow()
    {
        if (TalkWnd == null)
            return false;

        if (CutsceneManager.IsValid())
            CutsceneManager.Instance.DestroyTalkWindow(TalkWnd.GameObject);

        TalkText = null;
        TalkCode = -1;
        TalkWnd = null;
        IsNext = false;
        return true;
    }

    /// <summary>Starts the entrance of each side that comes in as a named routine, and waits for both.</summary>
    protected IEnumerator BringTalkersIn(TalkWindow window, QuestDialogData row, bool leftIn, bool rightIn)
    {
        // A line of one talker leaves the other side empty rather than showing a blank frame and a placeholder name.
        window.ShowSide(left: true, HasTalker(row.icon_name1, window.LeftChar));
        window.ShowSide(left: false, HasTalker(row.icon_name2, window.RightChar));
        var left = leftIn ? window.Appear(row.icon_name1, true) : null;
        var right = rightIn ? window.Appear(row.icon_name2, false) : null;
        CoroutineManager.StartCoroutine(window.GameObject, left);
        CoroutineManager.StartCoroutine(window.GameObject, right);
        while (IsRunning(window, left) || IsRunning(window, right))
            yield return null;
    }

    /// <summary>Fades out each side that leaves after this line, and waits as long as a portrait's fade.</summary>
    protected static IEnumerator LeaveTogether(TalkWindow window, QuestDialogData row)
    {
        var fade = 0f;
        foreach (var left in Sides)
        {
            if (!IsGoingOut(left ? row.icon_action_type1 : row.icon_action_type2))
                continue;

            window.StartRoutine(window.Leave(left));
            fade = (left ? window.LeftChar : window.RightChar).OrNull()?.Disappear.OrNull()?.GetTotalTime() ?? 0;
        }

        if (fade > 0)
            yield return new WaitForSeconds(fade);
    }

    /// <summary>Takes out the talkers who leave after the line read last, before the next line comes.</summary>
    protected IEnumerator TakeOutThoseWhoLeave(TalkWindow window)
    {
        if (LeavesAfter is not { } read)
            yield break;

        LeavesAfter = null;
        yield return TakeTalkersOut(window, read);
    }

    /// <summary>Takes out each side that leaves after this line, one after the other, each until it has gone.</summary>
    private static IEnumerator TakeTalkersOut(TalkWindow window, QuestDialogData row)
    {
        if (IsGoingOut(row.icon_action_type1))
            yield return window.StartRoutine(window.Leave(left: true));

        if (IsGoingOut(row.icon_action_type2))
            yield return window.StartRoutine(window.Leave(left: false));
    }

    private static bool IsRunning(TalkWindow window, IEnumerator? routine) =>
        routine is not null && CoroutineManager.IsRunningCoroutine(window.GameObject, routine);
}
