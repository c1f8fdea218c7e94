namespace Aldmere;

/// <summary>
/// The game's drop-down list. Its entries are instances of a template, may have pictures, and may lie in a scroll
/// area. Without an entry template it is the plain popup list.
/// </summary>
public partial class UICustomPopupList : PopupList
{
    /// <summary>Slower than this, the game is in slow motion and the list opens without unrolling.</summary>
    private const float SlowestAnimatedTimeScale = 0.1f;

    /// <summary>The template of the scroll area: a scroll view that holds a wrap list or a grid.</summary>
    [Bind]
    public ScrollView? scrollView;

    /// <summary>The entry template. It may hold a label, and under that a sprite for the picture.</summary>
    [Bind]
    public GameObject? itemObj;

    /// <summary>Shifts the open list: to the right, and toward its control.</summary>
    public Vector2 offset;

    /// <summary>Whether hit areas and the highlight take the entry template's bounds, instead of whole rows.</summary>
    public bool useItemBackground = true;

    /// <summary>Told of each entry object, with its place, once the list is built.</summary>
    public Action<int, GameObject>? showCallback;

    private bool isDrag;

    public override int ActiveFontSize =>
        ScrollAreaRowSize() ?? (itemObj == null ? base.ActiveFontSize : Mathf.RoundToInt(GetItemBounds().Size.Y));

    public override float ActiveFontScale => itemObj == null ? base.ActiveFontScale : 1;

    /// <summary>The bounds of the entry template's widgets, in its own space.</summary>
    public Bounds GetItemBounds() => itemObj == null ? default : WidgetBounds.Relative(itemObj.Transform);

    public override void OnSelect(bool isSelected)
    {
        if (!isDrag)
            base.OnSelect(isSelected);
    }

    public void OnItemDragStart(GameObject entry) => isDrag = true;

    public void OnItemDragEnd(GameObject entry) => isDrag = false;

    public override void Show()
    {
        isDrag = false;
        if (itemObj == null || !CanOpen)
        {
            base.Show();
            return;
        }

        itemObj.SetActive(false);
        if (OpenDropDown() is not { } dropDown || !AddFrame(dropDown))
            return;

        var area = AddScrollArea(dropDown);
        var entries = AddEntries(dropDown, area);
        var above = OpensAbove;
        ArrangeFrame(dropDown, area, entries, above);
        foreach (var (index, entry) in entries.Index())
            showCallback?.Invoke(index, entry);

        KeepInsidePanel(dropDown);
        if (area != null)
            ScrollToChoice(area);

        if (IsAnimated)
            AnimateOpening(dropDown, above);

        ForgetMissingChoice();
    }

    protected override Vector3 GetHighlightPosition()
    {
        if (itemObj == null || !useItemBackground || HighlightWidget == null || HighlightedLabel == null)
            return base.GetHighlightPosition();

        var entry = HighlightedLabel.GetComponentInParent<PointerListener>()?.Transform ?? HighlightedLabel.Transform;
        return WidgetBounds.Relative(HighlightWidget.Transform.Parent!, entry).Center
            - new Vector3(HighlightWidget.LocalBox.Center, 0);
    }

    /// <summary>Downward, things start at the top of the list, however deep in it they lie.</summary>
    protected override void AnimatePosition(GameObject obj, bool placeAbove, float bottom) =>
        SlideFrom(
            obj,
            placeAbove ? bottom : obj.Transform.Parent!.InverseTransformPoint(DropDown!.Transform.Position).Y
        );

    /// <summary>The highlight follows only a label that is still sliding into its place.</summary>
    protected override IEnumerator UpdateTweenPosition()
    {
        if (HighlightedLabel.OrNull()?.GetComponent<TweenPosition>() is { Enabled: true })
            yield return base.UpdateTweenPosition();

        IsTweening = false;
    }

    private void AnimateOpening(GameObject dropDown, bool above)
    {
        AnimateColor(Background!);
        if (Time.TimeScale is > 0 and < SlowestAnimatedTimeScale)
            return;

        AnimateColor(HighlightWidget!);
        Labels.ForEach(AnimateColor);
        var place = dropDown.Transform.LocalPosition;
        AnimateScale(dropDown, above, Background!.Height);
        if (offset.Y == 0)
            return;

        // Both slides move the same object, so this one starts from where the unrolling would.
        var start = dropDown.Transform.LocalPosition.Y - offset.Y;
        dropDown.Transform.LocalPosition = place;
        AnimatePosition(dropDown, true, start);
    }
}
