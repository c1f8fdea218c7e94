namespace Aldmere;

// Where the skip stands: in the first of its places that covers no control and no words of the screens under it.
public partial class TutorialFocusPanel
{
    /// <summary>A control as large as this share of the screen, as a dim that takes a touch, is no control.</summary>
    private const float LargestControlShare = 0.25f;

    /// <summary>The height of the screen in the interface's world units.</summary>
    private const float ScreenWorldHeight = 2;

    /// <summary>The frames after the panel came in which the place is looked at again, as the screen settles.</summary>
    private const int SettlingLooks = 3;

    private int looksAgain;

    /// <summary>
    /// Moves the skip, shown or not, to the first of the bottom-left corner, the bottom-right one and the middle of the
    /// top bar where it covers none of the controls and words that stand on screen, the lifted ones that the tutorial
    /// points at among them. Where each place covers one, the skip keeps its place.
    /// </summary>
    public TutorialFocusPanel PlaceSkipClear()
    {
        if (!UIManager.IsValid())
            return this;

        var skips = (ReadOnlySpan<Panel?>)[PanelSkipBtn, PanelSkipBtnRight, PanelSkipBtnTop];
        var controls = Controls();
        foreach (var place in skips)
        {
            if (place != null && !CoversAny(place, controls))
                return MoveSkip(place);
        }

        return this;
    }

    // A screen that opens with the step is laid out and anchored in the frames after: the place is looked at again.
    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (looksAgain >= SettlingLooks)
            return;

        looksAgain++;
        PlaceSkipClear();
    }

    private List<Bounds> Controls()
    {
        var largest =
            ScreenWorldHeight * ScreenWorldHeight * Screen.Width / Math.Max(Screen.Height, 1) * LargestControlShare;
        List<Bounds> controls = [];
        foreach (var collider in UIManager.Instance.GetComponentsInChildren<BoxCollider>())
        {
            if (!collider.Enabled || IsSkip(collider.Transform))
                continue;

            var bounds = collider.Bounds;
            if (bounds.Size.X * bounds.Size.Y < largest)
                controls.Add(bounds);
        }

        foreach (var label in UIManager.Instance.GetComponentsInChildren<Label>())
        {
            if (label.Enabled && label.Text.Length > 0 && !IsSkip(label.Transform))
                controls.Add(BoundsOf(label));
        }

        return controls;
    }

    private static Bounds BoundsOf(UIRect rect)
    {
        var corners = rect.WorldCorners;
        var (min, max) = (corners[0], corners[0]);
        foreach (var corner in corners)
            (min, max) = (Vector3.Min(min, corner), Vector3.Max(max, corner));

        return new Bounds((min + max) / 2, max - min);
    }

    private bool IsSkip(Transform node) =>
        (PanelSkipBtn != null && node.IsChildOf(PanelSkipBtn.Transform))
        || (PanelSkipBtnRight != null && node.IsChildOf(PanelSkipBtnRight.Transform))
        || (PanelSkipBtnTop != null && node.IsChildOf(PanelSkipBtnTop.Transform));

    // A place that is hidden is shown for the look, so that its anchor puts it where it would stand on this window.
    private static bool CoversAny(Panel place, List<Bounds> controls)
    {
        var wasShown = place.GameObject.ActiveSelf;
        place.GameObject.SetActive(true);
        place.Refresh();
        var skip = place.GetComponentInChildren<BoxCollider>()?.Bounds;
        place.GameObject.SetActive(wasShown);
        return skip is not { } box || controls.Exists(control => Overlap(box, control));
    }

    private static bool Overlap(Bounds one, Bounds other) =>
        one.Min.X < other.Max.X && other.Min.X < one.Max.X && one.Min.Y < other.Max.Y && other.Min.Y < one.Max.Y;
}
