using System.Globalization;

namespace Aldmere;

/// <summary>The run's points and its time left, written into the HUD's own clock.</summary>
public sealed class WorldBossScoreBoard : Behaviour
{
    [Bind]
    public Label? LblScore;

    /// <summary>The HUD's battle clock, taken once the HUD is there.</summary>
    public Label? LblTimer { get; private set; }

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        if (!VData.IsValid() || VData.Instance.WorldBoss is not { } run)
            return;

        if (LblTimer == null && GameUIManager.IsValid())
            LblTimer = GameUIManager.Instance.lbl_Time;

        LblScore?.Text = run.Score.ToString("n0", CultureInfo.InvariantCulture);
        LblTimer?.Text = TimeLeft(run.LimitTime);
    }

    /// <summary>Whole minutes and seconds of the time left, cut toward zero.</summary>
    public static string TimeLeft(float limitTime) => GameUIManager.TimeText((int)limitTime);
}
