using System.Globalization;

namespace Aldmere;

/// <summary>A grade's widget: its icon, the points at which it begins, and its name on the label that belongs to it.</summary>
public sealed class UIPvPGradeIcon : Behaviour
{
    private const int PointText = 66077;

    [Bind]
    public Sprite? SpriteGrade;

    [Bind]
    public GradeLabel[] GradeLabels = [];

    [Bind]
    public Label? LabelPoint;

    public void SetGrade(int tableIndex)
    {
        if (PvpGradeDataManager.Instance.Get(tableIndex) is { } row)
            SetGrade(row);
    }

    public void SetGrade(PvpGradeData tableData)
    {
        SpriteGrade?.SpriteName = tableData.icon_name;
        var points = tableData.ui_grade_point.ToString("n0", CultureInfo.InvariantCulture);
        LabelPoint?.Text = string.Format(PointText.ToText(eSTRING_TYPE.UI), points);
        foreach (var label in GradeLabels)
            label.SetGradeName(tableData);
    }

    /// <summary>A label that shows a grade's name only for the grade it belongs to.</summary>
    public sealed class GradeLabel
    {
        public int Index;

        [Bind]
        public Label? LabelName;

        public void SetGradeName(PvpGradeData row) => LabelName?.Text = Index == row.id ? row.grade_name.ToText() : "";
    }
}
