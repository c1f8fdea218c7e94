namespace Aldmere;

/// <summary>
/// The list of weekdays, one card a row, fitted to the safe area; it opens scrolled to the weekday chosen, unless a
/// scroll already ran its course.
/// </summary>
public sealed class DailyDungeonSelectPopup : UIBase
{
    public const float MainRatio = 1.7777778f;

    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public WrapList? WrapContent;

    public float mainRatio { get; private set; }

    public float screenRatio { get; private set; }

    /// <summary>The list panel's clip centre and size as they were when the list was last laid out.</summary>
    public (Vector2 Center, Vector2 Size) initClipRegion { get; private set; }

    public List<DailyDungeonGroupData> dungeons { get; } = [];

    public bool isOnScroll { get; private set; }

    private bool isFilled;

    private Panel? ListPanel => ScrollView?.GetComponent<Panel>();

    public override void OnCreate(UIStateManager? owner)
    {
        base.OnCreate(owner);
        if (WrapContent == null)
            return;

        WrapContent.MinIndex = 0;
        WrapContent.OnInitializeItem = OnInitializeRow;
    }

    public void Init()
    {
        FillOnce();
        mainRatio = MainRatio;
        if (ListPanel is { } panel)
            initClipRegion = (panel.ClipCenter, panel.ClipSize);

        setViewOffset();
        WidgetUtility.ResetWrapContent(ScrollView, WrapContent);
        var day = VData.Instance.DailyDungeon.SelectDay;
        if (ScrollView is not { } view || WrapContent is not { } rows || day == DAILY.MON || isOnScroll)
            return;

        var momentum = view.DragEffect;
        view.DragEffect = DragEffect.None;
        var rowsToMove = (int)day - 1;
        CoroutineManager.StartCoroutineOnManager(
            GameUtility.MovePage(true, rows.ItemSize, rowsToMove, view),
            finishCallBack: ended =>
            {
                isOnScroll = !ended;
                if (view == null)
                    return;

                view.RestrictWithinBounds(true, view.CanMoveHorizontally, view.CanMoveVertically);
                view.DragEffect = momentum;
            }
        );
    }

    /// <summary>Fits the list's clip to the safe area, from the region saved when it was laid out.</summary>
    public void setViewOffset()
    {
        if (ListPanel is not { } panel)
            return;

        var height = Math.Max(Screen.Height, 1);
        screenRatio = Screen.SafeArea.Width / height;
        var offset = ClipWidening(
            mainRatio,
            screenRatio,
            (float)Screen.Width / height,
            UIResolutionMng.GetInitialManualHeight()
        );
        panel.ClipCenter = initClipRegion.Center + new Vector2(offset / 2, 0);
        panel.ClipSize = initClipRegion.Size + new Vector2(offset, 0);
        ScrollView?.ResetPosition();
    }

    /// <summary>
    /// How much wider the clip grows for a safe area wider than the design's, or narrower (negative) for one that a
    /// notch or a narrow screen cuts.
    /// </summary>
    public static float ClipWidening(float mainRatio, float safeRatio, float screenAspect, float manualHeight)
    {
        if (mainRatio < safeRatio)
            return manualHeight * (safeRatio - mainRatio);

        return -(manualHeight * (screenAspect - safeRatio) / (screenAspect / mainRatio));
    }

    private void FillOnce()
    {
        if (isFilled)
            return;

        isFilled = true;
        dungeons.AddRange(DailyDungeonGroupDataManager.Instance.EntireItems);
        WrapContent?.MaxIndex = dungeons.Count;
    }

    private void OnInitializeRow(GameObject row, int wrapIndex, int realIndex)
    {
        if (row.GetComponent<RaidBossLine>() is not { } line)
            return;

        var isShown = realIndex >= 0 && realIndex < dungeons.Count;
        row.SetActive(isShown);
        if (isShown)
            line.OnEnter(realIndex, dungeons);
    }
}
