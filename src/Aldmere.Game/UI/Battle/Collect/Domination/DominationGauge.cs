using System.Globalization;

namespace Aldmere;

/// <summary>The two camps' shares of the midland's score: the ally's part fills from the left.</summary>
public sealed class DominationGauge : Behaviour
{
    private const float Percent = 100;

    [Bind]
    public ImageWidget? spr_gaugeA;

    [Bind]
    public ImageWidget? spr_gaugeB;

    [Bind]
    public Label? label_percentFactionA;

    [Bind]
    public Label? label_percentFactionB;

    public void Init()
    {
        if (spr_gaugeA != null)
            spr_gaugeA.FillAmount = 0.5f;
    }

    /// <summary>The ally's share of both scores; none when both are nothing.</summary>
    public static float? ShareOf(double scoreA, double scoreB) =>
        scoreA + scoreB == 0 ? null : (float)(scoreA / (scoreA + scoreB));

    public void UpdateGauge(double scoreA, double scoreB)
    {
        if (ShareOf(scoreA, scoreB) is not { } after)
            return;

        if (label_percentFactionA != null)
            label_percentFactionA.Text = string.Format(CultureInfo.InvariantCulture, "{0:N2}%", after * Percent);

        if (label_percentFactionB != null)
            label_percentFactionB.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0:N2}%",
                Percent - (after * Percent)
            );

        if (spr_gaugeA != null)
            spr_gaugeA.FillAmount = after;
    }
}
