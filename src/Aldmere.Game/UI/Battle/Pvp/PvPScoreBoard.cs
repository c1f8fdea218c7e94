using System.Globalization;

namespace Aldmere;

/// <summary>
/// The match's board at the top of the battle screen: the fight's clock, and both heroes' names and levels in a
/// duel or both sides' scores in a team match. The clock runs in real time, whatever the battle's time scale.
/// </summary>
public sealed class PvPScoreBoard : Behaviour
{
    private const int LevelText = 1232;
    private const int WaitingText = 66131;
    private const int SecondsPerMinute = 60;

    [Bind]
    public GameObject? Go1vs1Frame;

    [Bind]
    public GameObject? Go3vs3Frame;

    [Bind]
    public Label? LblTime;

    [Bind]
    public Label? LblHeroNameAlly1vs1;

    [Bind]
    public Label? LblHeroNameEnemy1vs1;

    [Bind]
    public Label? LblScoreAlly3vs3;

    [Bind]
    public Label? LblScoreEnemy3vs3;

    public float SavedRemainSec { get; set; }

    public float SavedInfoTime { get; set; }

    /// <summary>The start count has begun; the clock is written only from then on.</summary>
    public bool IsReadyToFight { get; set; }

    public int RemainSec =>
        Math.Max(0, (int)MathF.Ceiling(SavedRemainSec - (Time.RealtimeSinceStartup - SavedInfoTime)));

    private static bool IsTeamMatch => VData.Instance.PvP.Mode == ePVP_MODE_TYPE.TEAM_GAME;

    protected override void Awake()
    {
        base.Awake();
        GameUtility.SetActive(Go1vs1Frame, false);
        GameUtility.SetActive(Go3vs3Frame, false);
        LblTime?.Text = WaitingText.ToText(eSTRING_TYPE.UI);
    }

    protected override void Update()
    {
        base.Update();
        if (LblTime == null)
            return;

        var seconds = RemainSec;
        LblTime.GameObject.SetActive(true);
        if (seconds <= 0 || !IsReadyToFight)
            return;

        LblTime.Text = ClockText(seconds);
    }

    /// <summary>"4:05": whole minutes unpadded, then the seconds in two digits.</summary>
    public static string ClockText(int seconds) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0}:{1}",
            seconds / SecondsPerMinute,
            (seconds % SecondsPerMinute).ToString("D2", CultureInfo.InvariantCulture)
        );

    public void SetRemainBattleTime(int remainSec, bool isTeamMatch)
    {
        SavedRemainSec = remainSec;
        SavedInfoTime = Time.RealtimeSinceStartup;
    }

    public void SetReadyToFight() => IsReadyToFight = true;

    public void InitPvPBoard()
    {
        GameUtility.SetActive(Go3vs3Frame, IsTeamMatch);
        GameUtility.SetActive(Go1vs1Frame, !IsTeamMatch);
    }

    public void SetAllyHeroName(string heroName, int heroLv) =>
        LblHeroNameAlly1vs1?.Text = heroName.Length == 0 ? "" : $"{heroName} {LevelOf(heroLv)}";

    public void SetEnemyHeroName(string heroName, int heroLv) =>
        LblHeroNameEnemy1vs1?.Text = heroName.Length == 0 ? "" : $"{LevelOf(heroLv)} {heroName}";

    public void SetAllyScore(int score)
    {
        if (IsTeamMatch)
            LblScoreAlly3vs3?.Text = score.ToString("n0", CultureInfo.CurrentCulture);
    }

    public void SetEnemyScore(int score)
    {
        if (IsTeamMatch)
            LblScoreEnemy3vs3?.Text = score.ToString("n0", CultureInfo.CurrentCulture);
    }

    private static string LevelOf(int level) =>
        string.Format(CultureInfo.InvariantCulture, LevelText.ToText(eSTRING_TYPE.UI), level);
}
