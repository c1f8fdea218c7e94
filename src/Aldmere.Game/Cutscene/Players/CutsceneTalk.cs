using System.Globalization;

namespace Aldmere;

/// <summary>A story talk: lines of the dialogue table, typed out one after another, each after a click.</summary>
public class CutsceneTalk : CutsceneTalkBase
{
    private const string OrderCountTag = "%#ORDER_COUNT%#";

    /// <summary>
    /// Next was pressed before the line's words, while the talkers of the line before left or these came in: the line
    /// shows whole as soon as they stand, without the rest of the backdrop's fade or the pause before the speaker
    /// steps forward.
    /// </summary>
    private bool isHurried;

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
        LeavesAfter = null;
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

    /// <summary>
    /// Shows the current line: the talkers of the line read before it leave, then these come in, the speaker steps
    /// forward, the name plates show and the text is typed out.
    /// </summary>
    private IEnumerator Talk()
    {
        if (TalkWnd is not { } window || TalkText is not { } row)
            yield break;

        BeginLine();
        TalkCode = NextCodeOf(row);

        // The first line's Skip and Next come with its words box, once the backdrop has dimmed the screen and the
        // talkers stand: standing alone over the scene, or over talkers with no words, they would offer to skip or
        // hurry a talk that has not yet shown itself. The backdrop takes a press meanwhile. On a later line Next stands
        // in the box while the talkers change, so that a press then is taken rather than lost: it shows the line whole
        // as soon as they stand, as a press while it is typed does, however often it is made.
        if (IsFirst)
        {
            window.SetNextBtn(false);
            window.SetSkipBtn(false);
            yield return window.StartRoutine(window.SetScreenBg(() => isHurried));
        }
        else
        {
            window.SetNextBtn(true);
        }

        yield return TakeOutThoseWhoLeave(window);

        var leftSpeaks = IsLeftSpeaking(row);
        var leftIn = IsComingIn(row.icon_action_type1, window.LeftChar);
        var rightIn = IsComingIn(row.icon_action_type2, window.RightChar);
        yield return BringTalkersIn(window, row, leftIn, rightIn);

        window.StartRoutine(window.Cutout(!leftSpeaks));
        if (!isHurried && !(leftSpeaks ? leftIn : rightIn))
            yield return new WaitForSeconds(CutinDelay);

        yield return window.StartRoutine(window.Cutin(leftSpeaks));
        if (IsFirst)
            yield return window.StartRoutine(window.SetTextBg());

        IsFirst = false;
        ShowNewNames(row, leftIn, rightIn);
        window.SetSkipBtn(true);
        window.SetNextBtn(true);
        var text = TextOf(row.dialog);
        if (text.Length > 0)
            text = ReplaceText(text);

        SoundManager.Instance.PlayVoice(row.sound_1);
        window.StartRoutine(window.RunText(text, true));
        ShowWords();
        LeavesAfter = row;
        if (isHurried)
            window.CompleteText();

        while (window.TextBox?.IsPrinting == true)
            yield return null;

        // A press made over a picture of the line still being typed was meant to show it whole: taken late by a busy
        // window once the line has written itself out, it would move on past words never read.
        UICamera.SpendPressesMadeOver(Time.FrameCount - 1);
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
