/*
 * Fills and reveals the heading of a battle result according to the victory's kind: chapter, raid,
 * daily or pass. OnEnter stores the current victory, resets the view and writes the texts;
 * CorEffect then shows the parts that the kind calls for, and OnCompleteEffect sets the final look
 * without waiting. Both reveal paths depend on OnEnter, since Kind and the star count come from
 * the VictoryInfo it stored. Without a victory Kind is null, so no case matches and no texts are
 * filled.
 */
using VictoryType = Aldmere.CBasicVictoryInfo.eVictoryType;

namespace Aldmere;

/// <summary>The top of a result: where the fight was, the caption, the stars earned and how long it took.</summary>
public sealed partial class VictoryBasicTitleFrame : Behaviour
{
    private const int VictoryText = 7562;
    private const int DailyDungeonText = 4001;
    private const int PassVictoryText = 90024;
    private const int PassCountText = 90037;
    private const int PlayTimeText = 50001;

    /// <summary>Three stars let the chapter be cleared with tickets from now on.</summary>
    private const int PassStars = 3;

    private const float PassCountShare = 0.7f;
    private static readonly Vector3 PassCaptionPosition = new(0, -11, 0);

    [Bind]
    public GameObject? starsParent;

    /// <summary>The earned stars, first star first.</summary>
    [Bind]
    public GameObject[] stars = [];

    [Bind]
    public Label? LabelStage;

    [Bind]
    public Label? LabelVictory;

    [Bind]
    public Label? lbl_VictoryEff;

    [Bind]
    public Label? LabelPlayTime;

    /// <summary>Says that the chapter may now be cleared with tickets.</summary>
    [Bind]
    public GameObject? go_CanPass;

    [Bind]
    public Label? lbl_PassComplete;

    [Bind]
    public GameObject? go_passAnim;

    [Bind]
    public TweenPosition? tween_Pass;

    [Bind]
    public GameObject? eff_passEff;

    public CBasicVictoryInfo? VictoryInfo { get; private set; }

    private VictoryType? Kind => VictoryInfo?.VictoryType;

    public void OnEnter()
    {
        VictoryInfo = VictoryStateManager.Instance.BasicVictoryInfo;
        GameUtility.SetActive(starsParent, false);
        foreach (var label in new[] { LabelStage, lbl_PassComplete, LabelVictory })
            HideEmpty(label);

        GameUtility.SetActive(go_CanPass, false);
        GameUtility.SetActive(go_passAnim, false);
        FillTexts();
        // The play time is emptied before it is filled, so a Pass result, for which FillPlayTime
        // returns early, keeps it empty and hidden.
        HideEmpty(LabelPlayTime);
        FillPlayTime();
    }

    /// <summary>
    /// Chapters and raids show stars and texts, a daily dungeon only texts, and a pass runs its own
    /// animation. A missing victory matches no case, so the routine ends at once.
    /// </summary>
    public IEnumerator CorEffect()
    {
        switch (Kind)
        {
            case VictoryType.Chapter or VictoryType.Raid:
                ShowStars();
                GameUtility.SetActive(go_CanPass, CanPass());
                ShowTexts();
                yield return null;
                break;
            case VictoryType.Daily:
                ShowTexts();
                yield return null;
                break;
            case VictoryType.Pass:
                yield return RevealPass();
                break;
        }
    }

    /// <summary>
    /// Sets each part outright rather than continuing the reveal, so it gives the end state both
    /// after a skip and after a full run.
    /// </summary>
    public void OnCompleteEffect()
    {
        var isPass = Kind == VictoryType.Pass;
        if (isPass)
        {
            GameUtility.SetActive(lbl_PassComplete, true);
            GameUtility.SetActive(go_passAnim, false);
        }
        else if (CanPass())
        {
            GameUtility.SetActive(go_CanPass, true);
        }

        GameUtility.SetActive(LabelPlayTime, !isPass);
        GameUtility.SetActive(LabelVictory, true);
        // OnEnter has already hidden the stars, so without a victory they can be left as they are.
        if (starsParent != null && VictoryInfo is not null)
        {
            if (Kind is VictoryType.Chapter or VictoryType.Raid)
                ShowStars();
            else
                starsParent.SetActive(false);
        }

        GameUtility.SetActive(LabelStage, !isPass);
    }

    /// <summary>
    /// Registered by FillTexts as the tween's finish handler, so the animation goes away once the
    /// tween has ended.
    /// </summary>
    public void OnFinishedTweenPass() => GameUtility.SetActive(go_passAnim, false);

    private static void HideEmpty(Label? label)
    {
        if (label == null)
            return;

        label.Text = "";
        label.GameObject.SetActive(false);
    }

    /// <summary>
    /// Kind is null without a victory, so a match with Chapter proves that VictoryInfo is set,
    /// which the ! relies on. Raids never qualify, even with three stars.
    /// </summary>
    private bool CanPass() => Kind == VictoryType.Chapter && VictoryInfo!.StarResult >= PassStars;

    private void FillTexts()
    {
        switch (Kind)
        {
            case VictoryType.Chapter:
                FillChapterTexts();
                break;
            case VictoryType.Raid:
                FillRaidTexts();
                break;
            case VictoryType.Daily:
                FillDailyTexts();
                break;
            case VictoryType.Pass:
                SetVictoryCaption(PassVictoryText.ToText(eSTRING_TYPE.UI));
                if (lbl_PassComplete != null)
                    lbl_PassComplete.Text = PassCountText.ToCountText(VictoryInfo!.PassClearCount, eSTRING_TYPE.UI);

                if (tween_Pass != null)
                    tween_Pass.SetOnFinished(OnFinishedTweenPass);

                break;
        }
    }

    private void FillChapterTexts()
    {
        var dungeon = VData.Instance.Dungeon;
        // Without an episode the stage and caption labels stay empty, as OnEnter left them; a raid
        // without its group does the same.
        if (MapEpisodeDataManager.Instance.Get(dungeon.episodeIdx) is not { } episode)
            return;

        SetStage($"{DataManagerHelper.GetEpisodeText(episode)} {dungeon.chapterName}");
        SetVictoryCaption(VictoryText.ToText(eSTRING_TYPE.UI));
    }

    private void FillRaidTexts()
    {
        if (RaidGroupDataManager.Instance.Get(VData.Instance.Raid.GetSelectGroupIndex()) is not { } group)
            return;

        SetStage(group.raid_name.ToText());
        SetVictoryCaption(VictoryText.ToText(eSTRING_TYPE.UI));
    }

    // The weekday's dungeon and its difficulty.
    private void FillDailyTexts()
    {
        var daily = VData.Instance.DailyDungeon;
        var day = DailyDungeonDataInfo.GetDailyString(daily.SelectDay);
        var level = DailyDungeonDataInfo.GetLevelString(daily.SelectLevel);
        SetStage($"{DailyDungeonText.ToText(eSTRING_TYPE.UI)}({day})({level})");
        SetVictoryCaption(VictoryText.ToText(eSTRING_TYPE.UI));
    }

    private void FillPlayTime()
    {
        // A Pass result gets no play time, in step with OnCompleteEffect, which hides the label
        // for that kind.
        if (VictoryInfo is null || Kind == VictoryType.Pass || LabelPlayTime == null)
            return;

        var duration = ClearTime.TextOf(ClearTime.SecondsOf(VictoryInfo));
        LabelPlayTime.Text = $"{PlayTimeText.ToText(eSTRING_TYPE.UI)}    {duration}";
    }

    private void SetStage(string text)
    {
        if (LabelStage != null)
            LabelStage.Text = text;
    }

    /// <summary>
    /// lbl_VictoryEff carries the same text as LabelVictory, so a caption has to be set through
    /// here to keep the two alike.
    /// </summary>
    private void SetVictoryCaption(string text)
    {
        if (LabelVictory != null)
            LabelVictory.Text = text;

        if (lbl_VictoryEff != null)
            lbl_VictoryEff.Text = text;
    }

    /// <summary>
    /// Needs a victory, as it reads VictoryInfo without a null test; both callers make sure of that
    /// by checking for a chapter or raid. With a StarResult of 2, places 0 and 1 light up and place
    /// 2 goes dark.
    /// </summary>
    private void ShowStars()
    {
        GameUtility.SetActive(starsParent, true);
        for (var i = 0; i < stars.Length; i++)
            GameUtility.SetActive(stars[i], i < VictoryInfo!.StarResult);
    }

    private void ShowTexts()
    {
        GameUtility.SetActive(LabelStage, true);
        GameUtility.SetActive(LabelVictory, true);
        GameUtility.SetActive(LabelPlayTime, true);
    }

    private IEnumerator RevealPass()
    {
        if (LabelVictory != null)
        {
            LabelVictory.Transform.LocalPosition = PassCaptionPosition;
            LabelVictory.GameObject.SetActive(true);
        }

        GameUtility.SetActive(go_passAnim, true);
        // Without the tween there is no length to wait for, so the reveal ends after one frame;
        // lbl_PassComplete then appears through OnCompleteEffect.
        if (tween_Pass == null)
        {
            yield return null;
            yield break;
        }

        tween_Pass.GameObject.SetActive(true);
        tween_Pass.PlayForward();
        // The count appears at 70 % of the tween: with a duration of 1 second it shows after 0.7
        // seconds, while the tween is still running.
        yield return new WaitForSeconds(tween_Pass.Duration * PassCountShare);
        GameUtility.SetActive(eff_passEff, true);
        GameUtility.SetActive(lbl_PassComplete, true);
    }
}
