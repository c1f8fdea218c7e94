namespace Aldmere;

/// <summary>One grade of the arena.</summary>
public sealed class PvpGradeData : TableRow
{
    [Column(0)]
    public int id;

    /// <summary>The points that complete the grade, or 0 for the top grade.</summary>
    [Column(1)]
    public int need_grade_point;

    [Column(2), TextRef]
    public int grade_name;

    [Column(3), SpriteRef]
    public string icon_name = "";

    [Column(4)]
    public int ui_grade_point;
}

/// <summary>Holds the rows of <see cref="PvpGradeData"/> by id.</summary>
public sealed class PvpGradeDataManager()
    : DataTable<PvpGradeDataManager, PvpGradeData>(ResourceType.PvpGradeDataDB, row => row.id);
