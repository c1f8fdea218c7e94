using System.Globalization;

namespace Aldmere;

/// <summary>
/// The knights raid's score against its goal, turning green once reached and shaking as it rises, and the time left.
/// </summary>
public sealed class KnightsRaidScoreBoard : UIBase
{
    private const int GoalText = 100101044;
    private const string Reached = "[62FF85]";
    private const string ScoreFormat = "n0";

    [Bind]
    public Label LblScore = null!;

    [Bind]
    public Label? lbl_scoreEffect;

    /// <summary>The HUD's battle clock, taken when the board starts.</summary>
    public Label? LblTimer { get; private set; }

    [Bind]
    public Label lbl_goalScore = null!;

    /// <summary>How long, how far and how fast the score shakes as it rises; set on the template.</summary>
    public float shakeDuration = 0.2f;

    public float shakePower = 10;

    public int shakeVibrato = 20;

    private const float ShakeRandomness = 90;

    /// <summary>
    /// Where the score stood in its board when the board started, which each shake starts from: in the board's own
    /// place, which a window of another shape moves and scales with the board.
    /// </summary>
    public Vector3 pos_original { get; private set; }

    public long prevScore { get; private set; }

    public long cachedGoalScore { get; private set; }

    protected override void Start()
    {
        base.Start();
        if (GameUIManager.IsValid())
            LblTimer = GameUIManager.Instance.lbl_Time;

        pos_original = LblScore.Transform.LocalPosition;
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
        if (score > prevScore)
        {
            prevScore = score;
            PlayFx_ScoreUpdate();
        }

        var text = raid.DisplayCurrScore.ToString(ScoreFormat, CultureInfo.CurrentCulture);
        LblScore.Text = score >= cachedGoalScore ? Reached + text : text;
        lbl_scoreEffect?.Text = LblScore.Text;
        if (LblTimer is not null)
        {
            var seconds = Math.Max(0, (int)raid.LimitTime);
            LblTimer.Text = $"{seconds / 60:D2}:{seconds % 60:D2}";
        }
    }

    /// <summary>Shakes the score and its effect from where the score stood, cutting short a shake still running.</summary>
    public void PlayFx_ScoreUpdate()
    {
        Transform[] shaken = lbl_scoreEffect is null
            ? [LblScore.Transform]
            : [LblScore.Transform, lbl_scoreEffect.Transform];
        foreach (var label in shaken)
        {
            Tweens.Kill(label);
            label.LocalPosition = pos_original;
            label.ShakePosition(shakeDuration, shakePower, shakeVibrato, ShakeRandomness, fadeOut: true);
        }
    }
}
