using System.Globalization;

namespace Aldmere;

/// <summary>A story talk: lines of the dialogue table, typed out one after another, each after a click.</summary>
public class CutsceneTalk : CutsceneTalkBase
{
    private const string OrderCountTag = "%#ORDER_COUNT%#";

    /// <summary>
    /// Next was pressed while the talkers came in, before the line's words: the line shows whole as soon as they stand,
    /// without the rest of the backdrop's fade or the pause before the speaker steps forward.
    /// </summary>
    private bool isHurried;

    /// <summary>The talkers who leave after the line are fading out; the next line waits for them.</summary>
    private bool isTakingOut;

    /// <summary>Next was pressed while the talkers left: the talk moves on once they have gone.</summary>
    private bool isNextHeld;

    /// <summary>
    /// Set by a caller after the start; runs once, as the reader ends the talk by its last line or its skip, and never
    /// for a talk cut short otherwise, as by closing the game or a pause that stops it.
    /// </summary>
    public Action? onRead { get; set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        TalkCode = TryGetParam(0, out int code) ? code : -1;
        onRead = null;
        SetItem();
        IsFirst = true;
    }

    public void SetItem()
    {
        TalkText = QuestDialogDataManager.Instance.TryGetValue(TalkCode, out var row) ? row : null;

        // A story talk may be skipped from its first line: the new window, which opens without its skip, shows it too.
        TakeWindow();
        TalkWnd.OrNull()?.SetSkipBtn(true);
    }

    public override void Play()
    {
        if (TalkWnd == null)
            return;

        IsNext = false;
        isHurried = false;
        isTakingOut = false;
        isNextHeld = false;
        TalkWnd.StartRoutine(Talk());
    }

    public override void Stop()
    {
        if (TalkWnd == null)
            return;

        IsNext = false;
        CloseWindow();
    }

    public override void Skip()
    {
        if (TalkWnd != null)
            TellRead();

        Stop();
    }

    /// <summary>The reader has ended the talk: its caller hears of it once.</summary>
    private void TellRead()
    {
        var read = onRead;
        onRead = null;
        read?.Invoke();
    }

    public override void Next()
    {
        SoundManager.Instance.ReleaseVoice();
        if (TalkWnd?.TextBox == null)
            return;

        IsNext = false;
        if (!AreWordsShown)
            isHurried = true;
        else if (TalkWnd.TextBox.IsPrinting)
            TalkWnd.CompleteText();
        else if (isTakingOut)
            isNextHeld = true;
        else
            IsNext = true;
    }

    public override void Destroy()
    {
        DestroyWindow();
        Remove();
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (IsNext)
        {
            SetItem();
            if (TalkCode < 0)
            {
                TellRead();
                Stop();
            }

            Play();
        }

        // Without a window the talk has nothing to show or close, so it ends at once.
        if (TalkWnd == null || TalkWnd.IsExit())
            Destroy();
    }

    public override void OnExit()
    {
        base.OnExit();
        GameStateManager.SendEventMessage("EndCutScenePlay", this);
        UIStateManager.SendEventMessage("EndCutScenePlay", this);
    }

    public string ReplaceText(string text)
    {
        var orders = VData.IsValid()
            ? VData.Instance.TradingOrder.TargetRewardCount.ToString(CultureInfo.InvariantCulture)
            : "OrderCount";
        return text.Replace(UserNameTag, UserName).Replace(OrderCountTag, orders);
    }

    public void SetName(ref int TextStringIndex, bool left)
    {
        if (TalkWnd != null)
            TalkWnd.StartRoutine(TalkWnd.NameAppear(NameOf(TextStringIndex, eSTRING_TYPE.NONE), left));
    }

    /// <summary>Shows the current line: talkers in, the speaker in front, the name plates, the text typed out.</summary>
    private IEnumerator Talk()
    {
        if (TalkWnd is not { } window || TalkText is not { } row)
            yield break;

        // Next stands while the talkers come in, beside the skip, so that a press then is taken rather than lost: it
        // shows the line whole as soon as they stand, as a press while it is typed does, however often it is made.
        // On the first line both come once the backdrop has dimmed the screen: standing alone over the undimmed scene
        // they would offer to skip or hurry a talk that has not yet shown itself. The backdrop takes a press meanwhile.
        BeginLine();
        var leftSpeaks = IsLeftSpeaking(row);
        var leftIn = IsComingIn(row.icon_action_type1, window.LeftChar);
        var rightIn = IsComingIn(row.icon_action_type2, window.RightChar);
        TalkCode = NextCodeOf(row);
        if (IsFirst)
        {
            window.SetNextBtn(false);
            window.SetSkipBtn(false);
            yield return window.StartRoutine(window.SetScreenBg(() => isHurried));
            window.SetSkipBtn(true);
        }

        window.SetNextBtn(true);

        yield return BringTalkersIn(window, row, leftIn, rightIn);

        window.StartRoutine(window.Cutout(!leftSpeaks));
        if (!isHurried && !(leftSpeaks ? leftIn : rightIn))
            yield return new WaitForSeconds(CutinDelay);

        yield return window.StartRoutine(window.Cutin(leftSpeaks));
        if (IsFirst)
            yield return window.StartRoutine(window.SetTextBg());

        IsFirst = false;
        ShowNewNames(row, leftIn, rightIn);
        window.SetNextBtn(true);
        var text = TextOf(row.dialog);
        if (text.Length > 0)
            text = ReplaceText(text);

        SoundManager.Instance.PlayVoice(row.sound_1);
        window.StartRoutine(window.RunText(text, true));
        ShowWords();
        if (isHurried)
            window.CompleteText();

        // The talkers who leave after this line stay until it is written out (or a click has completed it):
        // leaving as it began to type would leave the line without its speaker. Next stays on while they leave, and a
        // press meanwhile is kept until they have gone, so that no press goes unanswered.
        while (window.TextBox?.IsPrinting == true)
            yield return null;

        // A press made over a picture of the line still being typed was meant to show it whole: taken late by a busy
        // window once the line has written itself out, it would move on past words never read.
        UICamera.SpendPressesMadeOver(Time.FrameCount - 1);
        isTakingOut = true;
        yield return TakeTalkersOut(window, row);
        isTakingOut = false;
        if (!isNextHeld)
            yield break;

        isNextHeld = false;
        IsNext = true;
    }

    private void ShowNewNames(QuestDialogData row, bool leftIn, bool rightIn)
    {
        var leftName = row.position1_name;
        var rightName = row.position2_name;
        if (leftIn)
            SetName(ref leftName, true);

        if (rightIn)
            SetName(ref rightName, false);
    }
}
