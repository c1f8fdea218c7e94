/*
 * Plays the knights raid result as one timed routine, in the order title, reward, daily progress
 * and button. OnEnter starts CorEffect, which reads the score, goal and points once before its
 * first wait, decides between win and loss, and hands that decision to the methods that fill each
 * part. Those methods pick colours, words and effects by it. The last step shows the button, sets
 * IsCompleteEffect in VictoryStateManager and takes away the protector.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>
/// The result of the order's raid, won or lost: the boss and the score against the goal, the knights points gained,
/// and the order's points of the day against its rank's daily goal. It cannot be skipped.
/// </summary>
public sealed class VictoryKnightsRaidFrame : Behaviour
{
    private const int ScoreText = 7659;
    private const int DefeatWordText = 140000066;
    /// <summary>
    /// The victory word is looked up one id after the defeat word, so the two texts have to stay
    /// neighbours in the table.
    /// </summary>
    private const int VictoryWordText = DefeatWordText + 1;
    private const float TitleWaitSeconds = 1.5f;
    private const float InfoWaitSeconds = 1f;
    /// <summary>
    /// Right-aligns the points and left-aligns the goal in four places each, which holds the slash
    /// still: 50 of 200 gives two spaces, 50/200 and one space. Longer numbers widen the text.
    /// </summary>
    private const string DailyFormat = "{0,4}/{1,-4}";

    private static readonly Color WinName = Color.FromBytes(149, 221, 255);
    private static readonly Color LossRed = Color.FromBytes(255, 0, 2);
    private static readonly Color WinWord = Color.FromBytes(255, 183, 11);
    private static readonly Color WinBottom = Color.FromBytes(25, 57, 117);
    private static readonly Color LossBottom = Color.FromBytes(48, 5, 9);
    private static readonly Color WinProgressTop = Color.FromBytes(1, 94, 234);
    private static readonly Color LossProgressTop = Color.FromBytes(111, 0, 6);
    private static readonly Color WinProgressBottom = Color.FromBytes(0, 192, 250);
    private static readonly Color LossProgressBottom = Color.FromBytes(178, 97, 104);

    [Bind]
    public GameObject? GoProtector;

    [Bind]
    public GameObject? TitleFrame;

    [Bind]
    public GameObject? go_titleBackground_victory;

    [Bind]
    public GameObject? go_titleBackground_defeat;

    [Bind]
    public Label? lbl_bossName;

    [Bind]
    public Label? lbl_result;

    [Bind]
    public Label? lbl_resultEff;

    [Bind]
    public Label? lbl_score;

    [Bind]
    public GameObject? RewardFrame;

    [Bind]
    public Picture? texture_reward;

    [Bind]
    public Label? lbl_rewardCount;

    [Bind]
    public Label? lbl_dayLimmit;

    [Bind]
    public GameObject? go_rewardFx_victory;

    [Bind]
    public GameObject? go_rewardFx_defeat;

    [Bind]
    public TweenScale? tween_reward_victory;

    [Bind]
    public TweenAlpha? tween_reward_defeat;

    [Bind]
    public GameObject? InfoFrame;

    [Bind]
    public ProgressBar? pg_DailyAchivePoint;

    [Bind]
    public Sprite? spr_bottomBackground;

    [Bind]
    public Sprite? spr_progressBackground;

    [Bind]
    public Label? lbl_DailyAchivePoint;

    [Bind]
    public VictoryBasicButtonFrame ButtonFrame = null!;

    /// <summary>The order's points of the day against its rank's daily goal, as the bar and its label show them.</summary>
    public static (float Ratio, string Text) DailyProgress(int rank, int achieved)
    {
        // A rank without a row gives an empty bar and no text.
        if (!KnightsRankDataManager.Instance.TryGetValue(rank, out var row))
            return (0, "");

        var goal = row.DailyPointsPerLevel;
        // The cast avoids integer division, which would turn 50 of 200 into 0 instead of 0.25. A
        // goal of 0 gives 0 rather than infinity or NaN, and points above the goal give more than
        // 1: 300 of 200 is 1.5.
        var ratio = goal == 0 ? 0 : (float)achieved / goal;
        return (ratio, string.Format(CultureInfo.InvariantCulture, DailyFormat, achieved, goal));
    }

    /// <summary>
    /// Starts the reveal. The result's button comes with the last of it: its row is a panel of its own, over the
    /// protector, and a button shown over a result still empty would close one that nobody saw.
    /// </summary>
    public void OnEnter()
    {
        GameUtility.SetActive(GoProtector, true);
        GameUtility.SetActive(ButtonFrame, false);
        StartRoutine(CorEffect());
        ButtonFrame.OnEnter();
    }

    public void SetTitleFrame(bool isVictory, string bossName, long getScore, long goalScore)
    {
        GameUtility.SetActive(TitleFrame, true);
        GameUtility.SetActive(go_titleBackground_victory, isVictory);
        GameUtility.SetActive(go_titleBackground_defeat, !isVictory);
        lbl_bossName?.GradientBottom = isVictory ? WinName : LossRed;
        lbl_bossName?.Text = bossName;
        var word = (isVictory ? VictoryWordText : DefeatWordText).ToText(eSTRING_TYPE.UI);
        foreach (var label in new[] { lbl_result, lbl_resultEff })
        {
            label?.EffectColor = isVictory ? WinWord : LossRed;
            label?.Text = word;
        }

        // The bracketed codes are colour markup for the label: the colour covers the reached score
        // only, and [-] ends it before the goal.
        var scoreColor = isVictory ? "[62FF85]" : "[DB2D3E]";
        lbl_score?.Text = $"{ScoreText.ToText(eSTRING_TYPE.UI)}    {scoreColor}{getScore:N0}[-]/{goalScore:N0}";
    }

    public void SetBottomFrame(bool isVictory)
    {
        GameUtility.SetActive(InfoFrame, true);
        var (ratio, text) = DailyProgress(KnightsData.KnightsRank, KnightsData.DailyAchievedKnightsPoint);
        pg_DailyAchivePoint?.Value = ratio;
        lbl_DailyAchivePoint?.Text = text;
        spr_bottomBackground?.Color = isVictory ? WinBottom : LossBottom;
        spr_progressBackground?.GradientTop = isVictory ? WinProgressTop : LossProgressTop;
        spr_progressBackground?.GradientBottom = isVictory ? WinProgressBottom : LossProgressBottom;
    }

    public void SetCountLabel(bool isVictroy, int count)
    {
        // The count shows only for a win that earned points, so a defeat or a gain of 0 hides it;
        // the text is written either way.
        GameUtility.SetActive(lbl_rewardCount, isVictroy && count > 0);
        lbl_rewardCount?.Text = $"{count:N0}";
    }

    public IEnumerator Cor_RewardFrameEffect(bool isVictory, int getRewardCount)
    {
        GameUtility.SetActive(RewardFrame, true);
        // A win without points turns on neither effect: the first test fails on the count and the
        // second on the win.
        GameUtility.SetActive(go_rewardFx_victory, isVictory && getRewardCount > 0);
        GameUtility.SetActive(go_rewardFx_defeat, !isVictory);
        // Both tweens are switched off first, so that only the one for this outcome is enabled
        // again by the routine below.
        tween_reward_victory?.Enabled = false;
        tween_reward_defeat?.Enabled = false;
        yield return StartRoutine(isVictory ? Cor_RewardIconFx_Victory(getRewardCount) : Cor_RewardIconFx_Defeat());
    }

    public IEnumerator Cor_RewardIconFx_Victory(int getRewardCount)
    {
        SetCountLabel(true, getRewardCount);
        // A win that gained nothing shows lbl_dayLimmit in place of the count and skips the tween.
        if (getRewardCount <= 0)
        {
            GameUtility.SetActive(lbl_dayLimmit, true);
            yield break;
        }

        if (tween_reward_victory == null)
            yield break;

        tween_reward_victory.Enabled = true;
        tween_reward_victory.PlayForward();
        yield return new WaitForSeconds(tween_reward_victory.Duration);
        // The tween runs out and back with a wait for each way, so a duration of 0.3 seconds holds
        // the caller for 0.6.
        tween_reward_victory.PlayReverse();
        yield return new WaitForSeconds(tween_reward_victory.Duration);
    }

    /// <summary>
    /// Unlike the win, the defeat tween plays one way only and is left at its end.
    /// </summary>
    public IEnumerator Cor_RewardIconFx_Defeat()
    {
        SetCountLabel(false, 0);
        if (tween_reward_defeat == null)
            yield break;

        tween_reward_defeat.Enabled = true;
        tween_reward_defeat.PlayForward();
        yield return new WaitForSeconds(tween_reward_defeat.Duration);
    }

    private IEnumerator CorEffect()
    {
        var raid = VData.Instance.KnightsRaid;
        var score = raid.DisplayCurrScore;
        var goal = raid.DisplayGoalScore;
        // Reaching the goal exactly counts as a win: 5000 of 5000 is won, 4999 is lost.
        var isVictory = score >= goal;
        var points = raid.GETPOINT;
        ShowRewardIcon();
        // A missing table row falls back to id 0, and a boss that is not found to an empty name.
        var bossId = raid.CurrTableData?.BossID ?? 0;
        var bossName = MobDataManager.Instance.Get(bossId)?.name_string.ToText() ?? "";
        GameUtility.SetActive(TitleFrame, false);
        GameUtility.SetActive(RewardFrame, false);
        GameUtility.SetActive(InfoFrame, false);
        GameUtility.SetActive(lbl_dayLimmit, false);
        // With a win tween of 0.5 seconds the title comes at 1.5 seconds, the reward at 3 and the
        // bottom with the button at 5: 1 second for both ways of the tween and 1 more of
        // InfoWaitSeconds.
        yield return new WaitForSeconds(TitleWaitSeconds);

        SetTitleFrame(isVictory, bossName, score, goal);
        yield return new WaitForSeconds(TitleWaitSeconds);
        yield return StartRoutine(Cor_RewardFrameEffect(isVictory, points));
        yield return new WaitForSeconds(InfoWaitSeconds);

        SetBottomFrame(isVictory);
        GameUtility.SetActive(ButtonFrame, true);
        VictoryStateManager.Instance.IsCompleteEffect = true;
        GameUtility.SetActive(GoProtector, false);
    }

    // The icon may still be loading; it is put in place when it comes, unless the frame has gone meanwhile.
    private void ShowRewardIcon()
    {
        var goods = eREWARD_TYPE.KNIGHTS_POINT.ToIconTexGoodsType();
        var icon = IconTextureManager.Instance.GetTexture(goods, OnRewardIcon);
        if (icon is not null)
            OnRewardIcon(icon);
    }

    private void OnRewardIcon(Texture2D icon)
    {
        if (this != null && texture_reward != null)
            texture_reward.Texture = icon;
    }
}
