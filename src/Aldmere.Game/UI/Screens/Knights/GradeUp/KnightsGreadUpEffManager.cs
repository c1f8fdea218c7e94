using System.Globalization;

namespace Aldmere;

/// <summary>The effect of a rise in grade: the groups and daily knights points that the new grade brings.</summary>
public sealed class KnightsGreadUpEffManager : UIBase
{
    [Bind]
    public Label lbl_curGroup = null!;

    [Bind]
    public Label lbl_curGetPoint = null!;

    public void Init()
    {
        var row = KnightsRankDataManager.Instance.Get(KnightsData.KnightsRank);
        lbl_curGroup.Text = (row?.GroupCountPerLevel ?? 0).ToString(CultureInfo.CurrentCulture);
        lbl_curGetPoint.Text = (row?.DailyPointsPerLevel ?? 0).ToString(CultureInfo.CurrentCulture);
    }

    /// <summary>The close button's own handler does nothing: the button's event closes the effect.</summary>
    public void OnCliCkClose() { }
}
