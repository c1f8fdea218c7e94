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

    /// <summary>The places of the skip, in the order in which they are tried.</summary>
    private Panel?[] Places => [PanelSkipBtn, PanelSkipBtnLow, PanelSkipBtnRight, PanelSkipBtnTop];

    /// <summary>
    /// Moves the skip, shown or not, to the first of the bottom-left corner, the same nearer the edge, the bottom-right
    /// corner and the middle of the top bar where it covers none of the controls and words that stand on screen, the
    /// lifted ones that the tutorial points at among them; where each place covers some, to the one that covers least.
    /// </summary>
    public TutorialFocusPanel PlaceSkipClear()
    {
        if (!UIManager.IsValid())
            return this;

        var controls = Controls();
        var (least, leastCovered) = ((Panel?)null, float.MaxValue);
        foreach (var place in Places)
        {
            if (place == null)
                continue;

            var covered = Covered(place, controls);
            if (covered < leastCovered)
                (least, leastCovered) = (place, covered);

            if (covered == 0)
                break;
        }

        return MoveSkip(least);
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

            AddIfSmall(controls, collider.Bounds, largest);
        }

        // A button that is locked or dimmed still shows what it is.
        foreach (var button in UIManager.Instance.GetComponentsInChildren<Button>())
        {
            if (!IsSkip(button.Transform) && button.GetComponentInChildren<Widget>() is { } look)
                AddIfSmall(controls, BoundsOf(look), largest);
        }

        foreach (var label in UIManager.Instance.GetComponentsInChildren<Label>())
        {
            if (label.Enabled && label.Text.Length > 0 && !IsSkip(label.Transform))
                controls.Add(BoundsOf(label));
        }

        return controls;
    }

    private static void AddIfSmall(List<Bounds> controls, Bounds bounds, float largest)
    {
        if (bounds.Size.X * bounds.Size.Y < largest)
            controls.Add(bounds);
    }

    private static Bounds BoundsOf(UIRect rect)
    {
        var corners = rect.WorldCorners;
        var (min, max) = (corners[0], corners[0]);
        foreach (var corner in corners)
            (min, max) = (Vector3.Min(min, corner), Vector3.Max(max, corner));

        return new Bounds((min + max) / 2, max - min);
    }

    private bool IsSkip(Transform node)
    {
        foreach (var place in Places)
        {
            if (place != null && node.IsChildOf(place.Transform))
                return true;
        }

        return false;
    }

    /// <summary>How much of the controls and words the skip would cover in a place, as an area; 0 for none.</summary>
    /// <remarks>A hidden place is shown for the look, so that its anchor puts it where it would stand.</remarks>
    private static float Covered(Panel place, List<Bounds> controls)
    {
        var wasShown = place.GameObject.ActiveSelf;
        place.GameObject.SetActive(true);
        place.Refresh();
        var skip = place.GetComponentInChildren<BoxCollider>()?.Bounds;
        place.GameObject.SetActive(wasShown);
        if (skip is not { } box)
            return float.MaxValue;

        var covered = 0f;
        foreach (var control in controls)
            covered += Overlap(box, control);

        return covered;
    }

    private static float Overlap(Bounds one, Bounds other)
    {
        var width = MathF.Min(one.Max.X, other.Max.X) - MathF.Max(one.Min.X, other.Min.X);
        var height = MathF.Min(one.Max.Y, other.Max.Y) - MathF.Max(one.Min.Y, other.Min.Y);
        return width > 0 && height > 0 ? width * height : 0;
    }
}
