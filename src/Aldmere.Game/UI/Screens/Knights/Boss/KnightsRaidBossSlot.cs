/*
 * Shows one raid boss, either as a cell of the scrolling list or as the selected boss, and sends
 * its row as a message when clicked. Both Init methods store the row first, as OnClick does
 * nothing without it.
 */
namespace Aldmere;

/// <summary>A boss of the raid's ladder: its monster cell with its level, outlined in focus, dim out of the group's reach.</summary>
public sealed class KnightsRaidBossSlot : ChapterMonsterSlot
{
    private const string LevelFormat = "Lv.{0}";

    [Bind]
    public GameObject go_outline = null!;

    [Bind]
    public Label? lbl_bottom;

    [Bind]
    public GameObject? go_dim;

    public KnightsRaidInfoData? data { get; private set; }

    public int RealIndex { get; private set; }

    public int WrapIndex { get; private set; }

    public void InitOnList(KnightsRaidInfoData row, int realIndex, int wrapIndex, bool isFocused)
    {
        data = row;
        RealIndex = realIndex;
        WrapIndex = wrapIndex;
        Init(MobDataManager.Instance.Get(row.BossID));
        // Follows Init so that the element sprite ends up hidden whatever Init did with it.
        spr_Element.GameObject.SetActive(false);
        lbl_bottom?.Text = string.Format(LevelFormat, row.Level);
        // A group at level 4 sees a boss that needs 5 dimmed; at level 5 it is clear.
        go_dim?.SetActive(KnightsData.GetGroup.GroupLevel < row.NeedLevel);
        go_outline.SetActive(isFocused);
    }

    /// <summary>
    /// Leaves both indexes, the level label and the dim as they were, and the outline is always on.
    /// </summary>
    public void InitOnSelected(KnightsRaidInfoData row)
    {
        data = row;
        Init(MobDataManager.Instance.Get(row.BossID));
        spr_Element.GameObject.SetActive(false);
        go_outline.SetActive(true);
    }

    public void OnClick()
    {
        if (data is not null)
            UIStateManager.SendEventMessage("OnClickKnightsBossSlot", data);
    }
}
