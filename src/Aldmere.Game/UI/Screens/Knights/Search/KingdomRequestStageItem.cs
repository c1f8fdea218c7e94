/*
 * Shows one stage of the kingdom requests and whether a group may take it. InitByTableData fills
 * in the fixed values of the stage and then calls InitByKnightsGroup, which sets the colours and
 * the dimming and can also be called alone when only the group has changed. The owner holds the
 * selection: a press writes this stage to it, and the highlight is read back from it, so owner
 * must be set before the stage is filled in.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>
/// One stage of the kingdom requests: its picture, name and description, time away, action points, level floor and
/// rewards; a press picks it. It is dimmed while the group cannot take it.
/// </summary>
public sealed class KingdomRequestStageItem : UIBase
{
    private const int ActionPointTitleText = 140000165;
    private const int LevelTitleText = 140000170;
    private const int ExpTitleText = 140000166;
    private const int PointTitleText = 140000167;
    private const int EventTagDetail = 1;

    [Bind]
    public Picture tex_Bg = null!;

    [Bind]
    public Label lbl_Title = null!;

    [Bind]
    public Label lbl_Desc = null!;

    [Bind]
    public Label lbl_Time = null!;

    [Bind]
    public Label? lbl_ApTitle;

    [Bind]
    public Label lbl_ApCost = null!;

    [Bind]
    public Label? lbl_LevelTitle;

    [Bind]
    public Label levelLowerLimit = null!;

    [Bind]
    public Label? lbl_ExpTitle;

    [Bind]
    public Label lbl_Exp = null!;

    [Bind]
    public Label lbl_HalfExp = null!;

    [Bind]
    public Label? lbl_PointTitle;

    [Bind]
    public Label lbl_Point = null!;

    [Bind]
    public GameObject go_Highlight = null!;

    [Bind]
    public GameObject? go_Dim;

    [Bind]
    public GameObject? go_EventTag;

    public Knights_Search? owner { get; set; }

    public KingdomRequestInfoData? info { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        // The title labels, the dimming and the event tag are optional in the layout; the
        // null-conditional access skips those that are not bound.
        lbl_ApTitle?.Text = ActionPointTitleText.ToText();
        lbl_LevelTitle?.Text = LevelTitleText.ToText();
        lbl_ExpTitle?.Text = ExpTitleText.ToText();
        lbl_PointTitle?.Text = PointTitleText.ToText();
        go_EventTag?.SetActive(BasisType.SetActiveEventTag.GetInt(EventTagDetail) != 0);
    }

    /// <summary>
    /// Without an owner a press does nothing.
    /// </summary>
    public void OnClickItem() => owner?.SelectedStageInfo = info;

    public void InitByTableData(KingdomRequestInfoData? row, KnightsData.Group? selectedGroup)
    {
        // A missing row leaves the item as it was, with its previous stage and texts.
        if (row is null)
            return;

        info = row;
        UIUtility.LoadPicture(tex_Bg, row.StageBgPath);
        lbl_Title.Text = row.StageNameId.ToText();
        lbl_Desc.Text = row.StageDescId.ToText();
        // The play time is in milliseconds, the same value from which the group's row reckons its
        // end time.
        lbl_Time.Text = KingdomTimes.MinutesSeconds(row.StagePlayTime);
        lbl_ApCost.Text = Number(row.NeedActionPoint);
        levelLowerLimit.Text = Number(row.NeedGroupLevel);
        lbl_Exp.Text = Number(row.ClearExp);
        // Half the experience, with the fraction cut off: 25 gives 12.
        lbl_HalfExp.Text = $"[s]{Number((int)(row.ClearExp * 0.5))}[/s]";
        lbl_Point.Text = Number(row.ClearKnightsPoint);
        // Set before InitByKnightsGroup, which may switch the highlight off again for a stage that
        // the group cannot take.
        go_Highlight.SetActive(owner is not null && owner.SelectedStageInfo == row);
        InitByKnightsGroup(selectedGroup);
    }

    /// <summary>A group at home takes a stage that its level reaches; a group away takes none.</summary>
    public void InitByKnightsGroup(KnightsData.Group? of)
    {
        if (info is null)
            return;

        // With no group to judge by, the stage is not dimmed but its level floor is red; the
        // highlight is left as it was.
        if (of is null)
        {
            go_Dim?.SetActive(false);
            levelLowerLimit.Color = GameUtility.GetColor(eUICOLOR.RED);
            return;
        }

        // Free when there is no end time or once it has come; the very moment of the end already
        // counts as free.
        var isFree = !of.TryGetKingdomRequestEndTime(out var end) || ServerTime.UtcNow >= end;
        lbl_ApCost.Color = GameUtility.GetColor(eUICOLOR.WHITE);
        // A level equal to the floor is enough: a floor of 50 takes a group at 50 and turns the
        // number red at 49.
        var reaches = of.GroupLevel >= info.NeedGroupLevel;
        levelLowerLimit.Color = GameUtility.GetColor(reaches ? eUICOLOR.WHITE : eUICOLOR.RED);
        if (isFree && reaches)
        {
            go_Dim?.SetActive(false);
            return;
        }

        go_Dim?.SetActive(true);
        // A dimmed stage loses its highlight even while the owner still has it selected. This
        // method never switches it back on; InitByTableData does.
        go_Highlight.SetActive(false);
    }

    private static string Number(int value) => value.ToString(CultureInfo.CurrentCulture);
}
