using System.Globalization;

namespace Aldmere;

/// <summary>
/// The grade-up popup's view: the old grade and its gauge, a fade out, the rank-up effect, a fade in with the new
/// grade, and after five seconds in all the close.
/// </summary>
public sealed class PvPGradeUpPopup : Behaviour
{
    public const string CloseEvent = "ClosePvPGradeUpPopup";
    public const float DURATION_FADE_IN = 1;
    public const float DURATION_FADE_OUT = 1;
    private const string EffectPath = "UI/LevelUp/FX_UI_pvp_rank_up";
    private const string TopGrade = "MAX";
    private const float FirstLook = 1;
    private const float AfterFadeOut = 0.5f;
    private const float AfterEffect = 0.5f;
    private const float NewGradeLook = 1;
    private const float LastLook = 2;

    [Bind]
    public Sprite? SprGrade;

    [Bind]
    public ProgressBar? progress;

    [Bind]
    public Label? LblGrade;

    [Bind]
    public Label? LblGauge;

    [Bind]
    public TweenAlpha? TwPanel;

    [Bind]
    public GameObject? GoTitle;

    public GameObject? GoEffect { get; private set; }

    public void Init(CPvpResultPlayer resultInfo)
    {
        var actor = VData.Instance.UserData.GetActor();
        if (PvpGradeDataManager.Instance.Get(actor.PvPGrade) is { } current)
            InitSlot(actor.PvPExp, current);

        StartRoutine(RunGradeUp(resultInfo));
    }

    public void InitSlot(int curPoint, PvpGradeData? curData)
    {
        if (curData is null)
            return;

        var isTop = curData.need_grade_point < 1;
        SprGrade?.SpriteName = curData.icon_name;
        progress?.Value = isTop ? 1 : curPoint / (float)curData.need_grade_point;
        LblGrade?.Text = curData.grade_name.ToText();
        LblGauge?.Text = isTop
            ? TopGrade
            : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", curPoint, curData.need_grade_point);
    }

    /// <summary>
    /// The show of the new grade. A grade that the table lacks has nothing to show: the popup closes at once
    /// rather than staying over the result screen where nobody could close it.
    /// </summary>
    public IEnumerator RunGradeUp(CPvpResultPlayer resultInfo)
    {
        if (PvpGradeDataManager.Instance.Get(resultInfo.m_pvp_grade) is not { } next)
        {
            // A frame later, so that the popup that waits for the close stands among the popups.
            yield return null;
            UIStateManager.SendEventMessage(CloseEvent);
            yield break;
        }

        GameUtility.SetActive(GoTitle, false);
        yield return new WaitForSeconds(FirstLook);
        RunFade(false);
        yield return new WaitForSeconds(AfterFadeOut);
        MakeEffect();
        yield return new WaitForSeconds(AfterEffect);
        RunFade(true);
        InitSlot(resultInfo.m_pvp_exp, next);
        GameUtility.SetActive(GoTitle, true);
        yield return new WaitForSeconds(NewGradeLook);
        yield return new WaitForSeconds(LastLook);
        UIStateManager.SendEventMessage(CloseEvent);
    }

    public void MakeEffect()
    {
        GoEffect = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.Effect, EffectPath);
        if (GoEffect != null)
            GameUtility.SetInstancingObject(GoEffect, Transform, isSameParentLayer: true);
    }

    /// <summary>A fade in plays the panel's alpha animation backwards, a fade out forwards.</summary>
    public void RunFade(bool inFade)
    {
        if (TwPanel == null)
            return;

        TwPanel.Duration = inFade ? DURATION_FADE_IN : DURATION_FADE_OUT;
        if (inFade)
            TwPanel.PlayReverse();
        else
            TwPanel.PlayForward();
    }

    protected override void OnDestroy()
    {
        ResManager.Destroy(GoEffect);
        base.OnDestroy();
    }
}
