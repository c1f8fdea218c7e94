using System.Globalization;

namespace Aldmere;

/// <summary>
/// The talk that the town shows for a completed quest or mission: it cannot be skipped, and its last line ends with
/// a reward button under fireworks.
/// </summary>
public class CutsceneRewardTalk : CutsceneTalkBase
{
    private const string QuestNameTag = "%#QUEST_NAME%#";
    private const string QuestCountTag = "%#QUEST_COUNT%#";
    private const string MissionNameTag = "%#MISSION_NAME%#";
    private const string MissionCountTag = "%#MISSION_COUNT%#";
    private const float FireworkSeconds = 3f;
    private const float LastLinePause = 1.5f;

    private bool isExiting;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        TalkCode = TryGetParam(0, out int code) ? code : -1;
        isExiting = false;
        SetItem();
        IsFirst = true;
    }

    /// <summary>
    /// Takes the line of the code. A quest or mission without a completion talk (code 0) opens no window: one made
    /// only to fade out again would show its empty portrait frames over the town for the second that the fade takes.
    /// </summary>
    public void SetItem()
    {
        TalkText = TalkCode >= 0 ? QuestDialogDataManager.Instance.Get(TalkCode) : null;
        if (TalkText is null && TalkWnd == null)
            return;

        TakeWindow();
        TalkWnd.OrNull()?.SetSkipBtn(false);
    }

    public override void Play()
    {
        if (TalkWnd == null)
            return;

        IsNext = false;
        if (TalkText is null && !isExiting)
            Stop();
        else
            TalkWnd.StartRoutine(Talk());
    }

    public override void Stop()
    {
        if (TalkWnd == null)
            return;

        isExiting = true;
        IsNext = false;
        CloseWindow();
    }

    public override void Next()
    {
        SoundManager.Instance.ReleaseVoice();
        Advance();
    }

    public override void Reward() => Advance();

    public override void Destroy()
    {
        if (DestroyWindow())
            Remove();
    }

    /// <summary>A talk without a window, or whose code has no line, has nothing to show and ends by itself.</summary>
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

        if (TalkWnd == null)
        {
            Remove();
            return;
        }

        if (TalkWnd.IsExit())
        {
            Destroy();
            Remove();
        }
    }

    public string ReplaceText(string text)
    {
        var achieved = VData.IsValid() ? VData.Instance.EpisodeMng.EpisodeAchievementEvent : null;
        var questName = achieved?.GetFirstQuestName() ?? "QuestName";
        var questCount = achieved is null ? "QuestCount" : Count(achieved.QuestClearList.Count);
        var missionName = achieved?.GetFirstMissionName() ?? "MissionName";
        var missionCount = achieved is null ? "MissionCount" : Count(achieved.MissionClearList.Count);
        return text.Replace(QuestNameTag, questName)
            .Replace(QuestCountTag, questCount)
            .Replace(MissionNameTag, missionName)
            .Replace(MissionCountTag, missionCount);
    }

    public void SetName(ref int TextStringIndex, bool left)
    {
        if (TalkWnd != null)
            TalkWnd.StartRoutine(TalkWnd.NameAppear(NameOf(TextStringIndex, eSTRING_TYPE.QUEST), left));
    }

    // The first one cleared is named; the count says how many others there are.
    private static string Count(int cleared) => (cleared - 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Completes the line being typed, or moves on from one written out; a press before its words, as the back key
    /// while the talker comes in, does nothing.
    /// </summary>
    private void Advance()
    {
        if (TalkWnd?.TextBox == null)
            return;

        IsNext = false;
        if (!AreWordsShown)
            return;

        if (TalkWnd.TextBox.IsPrinting)
        {
            StopWindowRoutines();
            TalkWnd.CompleteText();
        }
        else
        {
            IsNext = true;
        }
    }

    private IEnumerator Talk()
    {
        if (TalkWnd is not { } window || TalkText is not { } row)
            yield break;

        BeginLine();
        window.SetNextBtn(false);
        window.SetRewardBtn(false);
        var leftSpeaks = IsLeftSpeaking(row);
        var leftIn = IsComingIn(row.icon_action_type1, window.LeftChar);
        var rightIn = IsComingIn(row.icon_action_type2, window.RightChar);
        TalkCode = NextCodeOf(row);
        var isFirst = IsFirst;
        if (isFirst)
        {
            yield return window.StartRoutine(window.SetScreenBg());
            window.StartRoutine(window.RunFireworkEffect(FireworkSeconds));
        }

        yield return BringTalkersIn(window, row, leftIn, rightIn);

        window.StartRoutine(window.Cutout(!leftSpeaks));
        if (!(leftSpeaks ? leftIn : rightIn))
            yield return new WaitForSeconds(CutinDelay);

        yield return window.StartRoutine(window.Cutin(leftSpeaks));
        if (isFirst)
        {
            window.StartRoutine(window.RunFireworkEffect(FireworkSeconds));
            yield return window.StartRoutine(window.SetTextBg());
        }

        IsFirst = false;
        var leftName = row.position1_name;
        var rightName = row.position2_name;
        if (leftIn)
            SetName(ref leftName, true);

        if (rightIn)
            SetName(ref rightName, false);

        yield return null;
        if (TalkCode < 0)
        {
            window.SetNextBtn(false);
            window.SetRewardBtn(true);
            window.CompleteBtn.OrNull()?.SetActive(true);
        }

        var text = TextOf(row.dialog);
        if (text.Length > 0)
            text = ReplaceText(text);

        SoundManager.Instance.PlayVoice(row.sound_1);
        var typing = window.StartRoutine(window.RunText(text, true));
        ShowWords();
        yield return typing;
        yield return new WaitForSeconds(LastLinePause);
        yield return LeaveTogether(window, row);
    }
}
