namespace Aldmere;

/// <summary>The grades' help popup: each widget shows the grade of its place in the table.</summary>
public sealed class PvPLobbyGradeInfoPopup : Behaviour
{
    [Bind]
    public UIPvPGradeIcon[] GradeIcons = [];

    public void OnEnter() => Renewal();

    public void Renewal()
    {
        var rows = PvpGradeDataManager.Instance.EntireItems.ToList();
        for (var index = 0; index < rows.Count && index < GradeIcons.Length; index++)
            GradeIcons[index].SetGrade(rows[index]);
    }
}
