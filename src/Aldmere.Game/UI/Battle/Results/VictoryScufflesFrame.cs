/*
 * Reveals a scuffle's result in two timed steps. OnEnter hides the title, info and button frames,
 * blanks the labels and starts CorEffect. After 2 seconds that routine shows the outcome and the
 * total points; after 4 it shows the point details and starts the buttons' own effect. The points
 * come from the result received in VData, and the outcome decides which backgrounds, words and
 * title text are used.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>The result of a scuffle, won or lost: the total points, then those for taking part and for kills.</summary>
public sealed class VictoryScufflesFrame : Behaviour
{
    /// <summary>
    /// These numbers are ids of UI texts, turned into words by Ui. KillCountText names a format
    /// string, which needs a {0} placeholder for the kill count to appear.
    /// </summary>
    private const int VictoryText = 7562;
    private const int DefeatText = 7563;
    private const int TotalText = 7639;
    private const int WinPointsText = 7636;
    private const int LossPointsText = 7637;
    private const int KillText = 7638;
    private const int KillCountText = 34037;
    private const float StepSeconds = 2f;

    [Bind]
    public GameObject? go_victoryTitleBg;

    [Bind]
    public GameObject? go_defeatTitleBg;

    [Bind]
    public GameObject? go_VictoryInfoBg;

    [Bind]
    public GameObject? go_DefeatInfoBg;

    [Bind]
    public Label? LabelVictory;

    [Bind]
    public Label? lbl_VictoryEff;

    [Bind]
    public Label? LabelDefeat;

    [Bind]
    public Label? lbl_DefeatEff;

    [Bind]
    public Label? LblTotalPt;

    [Bind]
    public Label? LblTryPtTitle;

    [Bind]
    public Label? LblTryPt;

    [Bind]
    public Label? LblKillTitle;

    [Bind]
    public Label? LblKillPt;

    [Bind]
    public GameObject? TitleFrame;

    [Bind]
    public GameObject? InfoFrame;

    [Bind]
    public VictoryBasicButtonFrame ButtonFrame = null!;

    [Bind]
    public GameObject? GoVictoryEffect;

    public float MaxAlpha { get; set; } = 0.7f;

    public float minAlpha { get; set; } = 0.3f;

    public float EffectSpeed { get; set; } = 0.02f;

    /// <summary>
    /// The two title labels are blanked along with the values, because CorEffect writes them anew
    /// for each result.
    /// </summary>
    private IEnumerable<Label?> PointLabels => [LblTotalPt, LblTryPtTitle, LblTryPt, LblKillTitle, LblKillPt];

    /// <summary>The points for taking part, with those for surviving when the scuffle was won.</summary>
    public static int TakingPartPoints(RecvScufflesResultData result) =>
        result.TryPoint + (result.IsWin ? result.SurvivePoint : 0);

    public void OnEnter()
    {
        GameUtility.SetActive(TitleFrame, false);
        GameUtility.SetActive(InfoFrame, false);
        GameUtility.SetActive(ButtonFrame, false);
        // The button frame is entered while hidden; CorEffect activates it and starts its effect
        // at the end of the reveal.
        ButtonFrame.OnEnter();
        InitLabel();
        StartRoutine(CorEffect());
    }

    public void InitLabel()
    {
        foreach (var background in new[] { go_victoryTitleBg, go_defeatTitleBg, go_VictoryInfoBg, go_DefeatInfoBg })
            GameUtility.SetActive(background, false);

        GameUtility.SetActive(LabelVictory, false);
        GameUtility.SetActive(LabelDefeat, false);
        foreach (var label in PointLabels)
            label?.Text = "";
    }

    /// <summary>The buttons come in; the outcome does not change how.</summary>
    public void SetResultEffect(bool isWin) => StartRoutine(ButtonFrame.CorEffect());

    protected override void OnDestroy()
    {
        if (GoVictoryEffect != null)
            ResManager.Destroy(GoVictoryEffect);

        base.OnDestroy();
    }

    private IEnumerator CorEffect()
    {
        var scuffles = VData.Instance.Scuffles;
        // The result is taken before the first wait, so replacing RecvResultData during the reveal
        // does not change what is shown. The kill count is read from scuffles only after both
        // waits.
        var result = scuffles.RecvResultData;
        yield return new WaitForSeconds(StepSeconds);
        var isWin = result.IsWin;
        // Each pair gets opposite values, so one background of the two is on whatever InitLabel or
        // an earlier result left behind.
        GameUtility.SetActive(go_victoryTitleBg, isWin);
        GameUtility.SetActive(go_defeatTitleBg, !isWin);
        ShowWord(LabelVictory, lbl_VictoryEff, VictoryText, isWin);
        ShowWord(LabelDefeat, lbl_DefeatEff, DefeatText, !isWin);
        GameUtility.SetActive(TitleFrame, true);
        LblTotalPt?.Text = $"{Ui(TotalText)}    [62FF85]{GameUtility.GetCommaThreeDigits(result.TotalPoint)}";
        yield return new WaitForSeconds(StepSeconds);

        GameUtility.SetActive(go_VictoryInfoBg, isWin);
        GameUtility.SetActive(go_DefeatInfoBg, !isWin);
        LblTryPtTitle?.Text = Ui(isWin ? WinPointsText : LossPointsText);
        // With a TryPoint of 100 and a SurvivePoint of 50, a win shows 150 and a loss 100. The
        // title above it changes with the outcome for the same reason.
        LblTryPt?.Text = GameUtility.GetCommaThreeDigits(TakingPartPoints(result));
        var kills = string.Format(CultureInfo.InvariantCulture, Ui(KillCountText), scuffles.KillCount);
        LblKillTitle?.Text = $"{Ui(KillText)} ([E6455F]{kills}[FFFFFF])";
        LblKillPt?.Text = GameUtility.GetCommaThreeDigits(result.KillPoint);
        GameUtility.SetActive(InfoFrame, true);
        // The frame was hidden in OnEnter, so it is activated before its effect starts. The
        // effect's routine is started on this component, not on the button frame.
        GameUtility.SetActive(ButtonFrame, true);
        SetResultEffect(isWin);
    }

    private static string Ui(int text) => text.ToText(eSTRING_TYPE.UI);

    /// <summary>
    /// The word and its effect label carry the same text and are switched together. Text is written
    /// even for the outcome that stays hidden.
    /// </summary>
    private static void ShowWord(Label? word, Label? effect, int text, bool isShown)
    {
        word?.Text = Ui(text);
        effect?.Text = Ui(text);
        GameUtility.SetActive(word, isShown);
        GameUtility.SetActive(effect, isShown);
    }
}
