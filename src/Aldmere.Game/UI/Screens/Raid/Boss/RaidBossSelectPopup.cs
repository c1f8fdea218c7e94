namespace Aldmere;

/// <summary>The list of raids, one card a row, its clip fitted to the safe area as the weekdays' list is.</summary>
public sealed class RaidBossSelectPopup : UIBase
{
    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public WrapList? WrapContent;

    public float mainRatio { get; private set; }

    public float screenRatio { get; private set; }

    /// <summary>The list panel's clip centre and size as they were when the list was set up.</summary>
    public (Vector2 Center, Vector2 Size) initClipRegion { get; private set; }

    /// <summary>The raid groups on offer, as the raid list gave them.</summary>
    public static List<CRaidGroupInfo> RaidSelectList => VData.Instance.Raid.RaidDic ?? [];

    private Panel? ListPanel => ScrollView?.GetComponent<Panel>();

    public void Init()
    {
        mainRatio = DailyDungeonSelectPopup.MainRatio;
        if (ListPanel is { } panel)
            initClipRegion = (panel.ClipCenter, panel.ClipSize);

        setViewOffset();
        if (WrapContent is { } rows)
        {
            rows.MinIndex = 0;
            rows.MaxIndex = RaidGroupDataManager.Instance.Count;
            rows.OnInitializeItem = OnInitializeInfo;
        }

        WidgetUtility.ResetWrapContent(ScrollView, WrapContent);
    }

    public void OnInitializeInfo(GameObject cell, int wrapIndex, int realIndex)
    {
        if (cell.GetComponent<RaidBossLine>() is not { } line)
            return;

        var isShown = realIndex >= 0 && realIndex < RaidGroupDataManager.Instance.Count;
        cell.SetActive(isShown);
        if (isShown)
            line.OnEnter(realIndex, RaidSelectList);
    }

    /// <summary>Fits the list's clip to the safe area, always from the region saved at set-up.</summary>
    public void setViewOffset()
    {
        if (ListPanel is not { } panel)
            return;

        var height = Math.Max(Screen.Height, 1);
        screenRatio = Screen.SafeArea.Width / height;
        var offset = DailyDungeonSelectPopup.ClipWidening(
            mainRatio,
            screenRatio,
            (float)Screen.Width / height,
            UIResolutionMng.GetInitialManualHeight()
        );
        panel.ClipCenter = initClipRegion.Center + new Vector2(offset / 2, 0);
        panel.ClipSize = initClipRegion.Size + new Vector2(offset, 0);
        ScrollView?.ResetPosition();
    }
}
