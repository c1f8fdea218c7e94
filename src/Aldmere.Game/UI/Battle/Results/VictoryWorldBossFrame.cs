/*
 * Reveals a world boss result in timed steps. OnEnter keeps the menu callback, hides the title and
 * info frames, raises GoProtector and starts CorEffect. The boss and this fight's score appear
 * after 2 seconds, the season figures and the menu buttons after 4, and after 6 the reveal is
 * marked complete and GoProtector is switched off.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>
/// The result of a fight against the world boss: the points of this fight, the time left in the season and the
/// hero's season totals. It cannot be skipped.
/// </summary>
public sealed class VictoryWorldBossFrame : Behaviour
{
    private const int VictoryText = 7562;
    private const int GainText = 7659;
    private const int SeasonText = 1373;
    private const float StepSeconds = 2f;
    private const int SecondsPerDay = 86400;
    private const int SecondsPerHour = 3600;
    private const int SecondsPerMinute = 60;
    /// <summary>
    /// A week is 604800 seconds. Being a float, it makes the progress division below fractional
    /// instead of whole-number.
    /// </summary>
    private const float SeasonSeconds = 7 * SecondsPerDay;

    [Bind]
    public Label? LabelVictory;

    [Bind]
    public Label? lbl_VictoryEff;

    [Bind]
    public Label? LblBoss;

    [Bind]
    public Label? LblGain;

    [Bind]
    public Label? LblSeason;

    [Bind]
    public ProgressBar? ProgressRemainTime;

    [Bind]
    public Label? LblTotal;

    [Bind]
    public Label? LblTryCnt;

    [Bind]
    public Label? LblBest;

    [Bind]
    public GameObject? TitleFrame;

    [Bind]
    public GameObject? InfoFrame;

    [Bind]
    public VictoryBasicButtonFrame ButtonFrame = null!;

    [Bind]
    public GameObject? GoProtector;

    public Action? ShowMenuItem { get; private set; }

    public float MaxAlpha { get; set; } = 0.7f;

    public float minAlpha { get; set; } = 0.3f;

    public float EffectSpeed { get; set; } = 0.02f;

    /// <summary>The boss of the season's current round, by its place in the season's list of bosses.</summary>
    public static string BossName(int bossNo)
    {
        var bosses = BasisType.WORLD_BOSS_SEASON_BOSS_ID;
        // bossNo is a place in the list, and the value found there is the mob id. A place outside
        // the list, or an id without mob data, gives an empty name.
        if (!bosses.HasInt(bossNo))
            return "";

        return MobDataManager.Instance.Get(bosses.GetInt(bossNo))?.name_string.ToText() ?? "";
    }

    /// <summary>The season's time left, in days, hours and minutes.</summary>
    public static string SeasonLeft(int seconds) =>
        string.Format(
            CultureInfo.InvariantCulture,
            SeasonText.ToText(eSTRING_TYPE.UI),
            seconds / SecondsPerDay,
            seconds % SecondsPerDay / SecondsPerHour,
            seconds % SecondsPerHour / SecondsPerMinute
        );

    public void OnEnter(Action? showMenuItem)
    {
        // Stored before the routine starts, because CorEffect calls it much later.
        ShowMenuItem = showMenuItem;
        GameUtility.SetActive(GoProtector, true);
        GameUtility.SetActive(TitleFrame, false);
        GameUtility.SetActive(InfoFrame, false);
        StartRoutine(CorEffect());
        ButtonFrame.OnEnter();
    }

    private IEnumerator CorEffect()
    {
        var boss = VData.Instance.WorldBoss;
        yield return new WaitForSeconds(StepSeconds);
        var victory = VictoryText.ToText(eSTRING_TYPE.UI);
        LabelVictory?.Text = victory;
        lbl_VictoryEff?.Text = victory;
        GameUtility.SetActive(TitleFrame, true);
        LblBoss?.Text = BossName(boss.CurrentBossNo);
        LblGain?.Text = $"{GainText.ToText(eSTRING_TYPE.UI)}    [62FF85]{boss.Score:N0}";
        yield return new WaitForSeconds(StepSeconds);

        // A season already over counts as 0 seconds left, which gives zeros in the text and a full
        // bar.
        var left = Math.Max(0, boss.RecvData.RemainSeasonEndSec);
        // For 200000 seconds the text receives 2 days, 7 hours and 33 minutes; the last 20 seconds
        // are dropped.
        LblSeason?.Text = SeasonLeft(left);
        // The bar fills as the season runs out: with 151200 seconds left it stands at 0.75. It
        // stays between 0 and 1 as long as no more than seven days are left.
        ProgressRemainTime?.Value = (SeasonSeconds - left) / SeasonSeconds;
        var own = boss.RecvData.OwnInfo();
        LblTotal?.Text = $"{own.totalPoint:N0}([62FF85]+{boss.Score:N0}[FFFFFF])";
        LblTryCnt?.Text = $"{own.tryCount:N0}";
        LblBest?.Text = $"{own.bestPoint:N0} pt";
        GameUtility.SetActive(InfoFrame, true);
        // The menu buttons become visible here, but their bag, skill and shop presses are ignored
        // until IsCompleteEffect is set one step later.
        ShowMenuItem?.Invoke();
        yield return new WaitForSeconds(StepSeconds);

        // VictoryManager ignores the skip control for this mode, so the flag is raised only once
        // the full reveal has run.
        VictoryStateManager.Instance.IsCompleteEffect = true;
        GameUtility.SetActive(GoProtector, false);
    }
}
