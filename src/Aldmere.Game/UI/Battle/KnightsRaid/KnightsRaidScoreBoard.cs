using System.Globalization;

namespace Aldmere;

/// <summary>The knights raid's score against its goal, turning green once reached, and the time left.</summary>
public sealed class KnightsRaidScoreBoard : UIBase
{
    private const int GoalText = 100101044;
    private const string Reached = "[62FF85]";
    private const string ScoreFormat = "n0";

    [Bind]
    public Label LblScore = null!;

    [Bind]
    public Label? lbl_scoreEffect;

    [Bind]
    public Label? LblTimer;

    [Bind]
    public Label lbl_goalScore = null!;

    public long prevScore { get; private set; }

    public long cachedGoalScore { get; private set; }

    protected override void Start()
    {
        base.Start();
        var raid = VData.Instance.KnightsRaid;
        cachedGoalScore = raid.GoalScore;
        lbl_goalScore.Text = string.Format(
            GoalText.ToText(),
            raid.DisplayGoalScore.ToString(ScoreFormat, CultureInfo.CurrentCulture)
        );
    }

    protected override void Update()
    {
        base.Update();
        if (!VData.IsValid() || VData.Instance.KnightsRaid is not { } raid)
            return;

        var score = raid.Score;
        prevScore = Math.Max(prevScore, score);
        var text = raid.DisplayCurrScore.ToString(ScoreFormat, CultureInfo.CurrentCulture);
        LblScore.Text = score >= cachedGoalScore ? Reached + text : text;
        lbl_scoreEffect?.Text = LblScore.Text;
        if (LblTimer is not null)
        {
            var seconds = Math.Max(0, (int)raid.LimitTime);
            LblTimer.Text = $"{seconds / 60:D2}:{seconds % 60:D2}";
        }
    }
}
