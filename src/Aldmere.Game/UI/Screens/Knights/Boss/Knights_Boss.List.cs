namespace Aldmere;

// The ladder of bosses: a cell for each, the one in focus outlined, scrolled into view when the focus moves.
public sealed partial class Knights_Boss
{
    private void InitBossList()
    {
        wrapContent.MinIndex = 0;
        wrapContent.MaxIndex = totalRaidInfo.Count - 1;
        wrapContent.OnInitializeItem = OnInitialize;
        wrapContent.ResetToStart();
        scrollView.ResetPosition();
        wrapContent.Refresh();
        if (raidInfoData is not null)
            UpdateAndScrollTarget(raidInfoData.ID);
    }

    public void OnInitialize(GameObject row, int wrapIndex, int realIndex)
    {
        if (row.GetComponent<KnightsRaidBossSlot>() is not { } cell)
            return;

        var shown = realIndex >= 0 && realIndex < totalRaidInfo.Count;
        row.SetActive(shown);
        if (shown)
        {
            var boss = totalRaidInfo[realIndex];
            cell.InitOnList(boss, realIndex, wrapIndex, boss.ID == raidInfoData?.ID);
        }
    }

    /// <summary>Scrolls the ladder until the boss's cell stands wholly in view, when it does not yet.</summary>
    public void UpdateAndScrollTarget(int id)
    {
        var target = totalRaidInfo.FindIndex(row => row.ID == id);
        if (target < 0)
            return;

        scrollView.CurrentMomentum = Vector3.Zero;
        if (!IsIndexVisible(target))
            wrapContent.ScrollTo(Math.Max(0, target - 1));
    }

    /// <summary>Whether the cell of the index stands in the list's view.</summary>
    public bool IsIndexVisible(int targetIndex)
    {
        foreach (var child in wrapContent.Transform.Children)
        {
            if (
                child.GetComponent<KnightsRaidBossSlot>() is { } cell
                && cell.GameObject.ActiveSelf
                && cell.RealIndex == targetIndex
            )
                return scrollView.Panel.IsVisible(child.Position);
        }

        return false;
    }
}
