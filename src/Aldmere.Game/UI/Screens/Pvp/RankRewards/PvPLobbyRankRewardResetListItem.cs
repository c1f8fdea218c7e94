using System.Globalization;

namespace Aldmere;

/// <summary>One bracket of the season's reset: the range of points, and the points it comes down to.</summary>
public sealed class PvPLobbyRankRewardResetListItem : Behaviour
{
    private const int PointsText = 66077;

    [Bind]
    public Label? LabelLeftScore;

    [Bind]
    public Label? LabelRightScore;

    public void OnEnter(PvpTierData tier)
    {
        LabelLeftScore?.Text = $"{Points(tier.pvp_point_min)}~{Points(tier.pvp_point_max)}";
        LabelRightScore?.Text = Points(tier.tier_point);
    }

    private static string Points(int points) =>
        string.Format(PointsText.ToText(eSTRING_TYPE.UI), points.ToString("n0", CultureInfo.InvariantCulture));
}
