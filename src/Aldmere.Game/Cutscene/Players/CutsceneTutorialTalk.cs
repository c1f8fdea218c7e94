namespace Aldmere;

/// <summary>
/// The dialogue of a tutorial: one line each time a page asks for it, written at once, and a click on next that
/// tells the page.
/// </summary>
public class CutsceneTutorialTalk : CutsceneTalkBase
{
    private const char LineBreak = '\n';

    /// <summary>
    /// How long after a line's words its Next and its skip come. They stand in the text box's corner, where the target
    /// of the hand before the line may have been: the second press of a double tap on that target, a moment after the
    /// first moved the talk on, finds neither there, and the line is not passed by unread.
    /// </summary>
    private const float ButtonsSettleSeconds = 0.4f;

    /// <summary>The line's words stand with the buttons that act on them; before that a Next has nothing to read on.</summary>
    private bool isLineStanding;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        TalkCode = TryGetParam(0, out int code) ? code : -1;
        SetItem();
        IsFirst = true;
        TalkWnd.OrNull()?.SetSkipBtn(false);
    }

    public void SetItem()
    {
        TalkText = TalkCode < 0 ? null : QuestDialogDataManager.Instance.Get(TalkCode);
        TakeWindow();
    }

    /// <summary>Shows the window with the next line of the chain, and its skip.</summary>
    public void PlayNow() => PlayNow("", "");

    /// <summary>The same, with names that take the place of the line's own when they are given.</summary>
    public void PlayNow(string talkerNameL, string talkerNameR) => Play(talkerNameL, talkerNameR, offersSkip: true);

    /// <summary>Shows the window with the next line of the chain, with no skip.</summary>
    public void PlayNowWithoutSkip() => Play("", "", offersSkip: false);

    private void Play(string talkerNameL, string talkerNameR, bool offersSkip)
    {
        SetItem();
        if (TalkWnd == null)
            return;

        Show();
        StopWindowRoutines();
        TalkWnd.StartRoutine(Talk(talkerNameL, talkerNameR, offersSkip));
    }

    public void Show() => TalkWnd.OrNull()?.Show();

    public void Hide() => TalkWnd.OrNull()?.Hide();

    public void HideTalker() => TalkWnd.OrNull()?.HideTalker(true);

    public override void Next()
    {
        SoundManager.Instance.ReleaseVoice();
        if (TalkWnd?.TextBox == null)
            return;

        IsNext = false;
        if (!AreWordsShown || !isLineStanding)
            return;

        if (TalkWnd.TextBox.IsPrinting)
        {
            StopWindowRoutines();
            TalkWnd.CompleteText();
            return;
        }

        CutsceneManager.SendEventMessage("NextTutorialTalk");
    }

    public override void Skip() => TutorialManager.Instance.OnSkip();

    public override void Stop()
    {
        if (TalkWnd == null)
            return;

        IsNext = false;
        TalkWnd.SetNextBtn(false);
        if (TalkWnd.GameObject.ActiveInHierarchy)
            CloseWindow();
        else
            StopWindowRoutines();
    }

    public override void Destroy()
    {
        DestroyWindow();
        RemoveStateImmediately();
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (IsNext)
        {
            SetItem();
            if (TalkCode < 0)
                Stop();

            Play();
        }

        if (TalkWnd != null && TalkWnd.IsExit())
            Destroy();
    }

    public string ReplaceText(string text) => text.Replace(UserNameTag, UserName);

    /// <summary>The words of the line shown last, as the window wrote them; empty before the first.</summary>
    public string ShownLine => TalkText is { } row ? ReplaceText(TextOf(row.dialog)) : "";

    public void SetName(ref int TextStringIndex, bool left, bool isAppear) =>
        ShowName(NameOf(TextStringIndex, eSTRING_TYPE.NONE), left, isAppear);

    public void SetName(string TextString, bool left, bool isAppear) =>
        ShowName(TextString.Length > 0 ? TextString : NoName, left, isAppear);

    private void ShowName(string name, bool left, bool isAppear)
    {
        if (TalkWnd == null)
            return;

        if (isAppear)
        {
            TalkWnd.StartRoutine(TalkWnd.NameAppear(name, left));
            return;
        }

        var parts = name.Split(LineBreak);
        TalkWnd.SetClassName(parts.Length < 2 ? "" : parts[0], left);
        TalkWnd.SetName(parts.Length < 2 ? name : parts[1], left);
    }

    /// <summary>
    /// Brings the line in: the talkers who leave after the line before go, then come the backdrop, the talkers, the
    /// words, and a moment after them the buttons that act on them. The skip comes with the Next, for a skip standing alone on a blank window asks to leave what has not yet
    /// said what it is.
    /// </summary>
    private IEnumerator Talk(string talkerNameL, string talkerNameR, bool offersSkip)
    {
        if (TalkWnd is not { } window || TalkText is not { } row)
            yield break;

        BeginLine();
        isLineStanding = false;
        window.SetNextBtn(false);
        window.SetSkipBtn(false);
        yield return TakeOutThoseWhoLeave(window);

        var leftSpeaks = IsLeftSpeaking(row);
        var leftIn = IsComingIn(row.icon_action_type1, window.LeftChar);
        var rightIn = IsComingIn(row.icon_action_type2, window.RightChar);
        TalkCode = NextCodeOf(row);
        TutorialManager.Instance.CurrentTalkCode = TalkCode;
        if (IsFirst)
            yield return window.StartRoutine(window.SetScreenBg());

        yield return BringTalkersIn(window, row, leftIn, rightIn);

        window.StartRoutine(window.Cutout(!leftSpeaks));
        window.StartRoutine(window.Cutin(leftSpeaks));
        if (IsFirst)
            yield return window.StartRoutine(window.SetTextBg());

        IsFirst = false;
        ShowNames(row, talkerNameL, talkerNameR, leftIn, rightIn);
        StandLine(window, offersSkip);
        var text = TextOf(row.dialog);
        if (text.Length > 0)
            text = ReplaceText(text);

        SoundManager.Instance.PlayVoice(row.sound_1);
        yield return window.StartRoutine(window.RunText(text, false));
        ShowWords();
        LeavesAfter = row;
    }

    /// <summary>
    /// Puts up the buttons that act on the line, a moment after its words. A press made over a picture from before,
    /// while the talker came in or the words stood alone, was aimed at a window without those buttons: it reaches
    /// neither, so that no line goes by unread.
    /// </summary>
    private void StandLine(TalkWindow window, bool offersSkip) =>
        window.StartRoutine(OfferButtonsSoon(window, offersSkip && !OpeningTutorialManager.IsValid()));

    private IEnumerator OfferButtonsSoon(TalkWindow window, bool offersSkip)
    {
        yield return new WaitForSeconds(ButtonsSettleSeconds);
        window.SetNextBtn(true);
        window.SetSkipBtn(offersSkip);
        UICamera.SpendPressesMadeOver(Time.FrameCount - 1);
        isLineStanding = true;
    }

    private void ShowNames(QuestDialogData row, string talkerNameL, string talkerNameR, bool leftIn, bool rightIn)
    {
        var leftName = row.position1_name;
        var rightName = row.position2_name;
        if (talkerNameL.Length > 0)
            SetName(talkerNameL, true, leftIn);
        else
            SetName(ref leftName, true, leftIn);

        if (talkerNameR.Length > 0)
            SetName(talkerNameR, false, rightIn);
        else
            SetName(ref rightName, false, rightIn);
    }
}
